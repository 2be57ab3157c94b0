using System.Diagnostics;
using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>
/// The yardstick of a shared machine: frames that show nothing, taken just before the frames they are compared with,
/// so that a figure is judged against the machine as it was while that figure was taken.
/// </summary>
internal static class EmptyWindow
{
    private const int WarmUpFrames = 10;
    private const int Frames = 120;

    /// <summary>
    /// The median of empty frames, in milliseconds; not a number without a window, or in parts where the window shows
    /// frames only whole.
    /// </summary>
    public static double MedianMs(GameWindow? window, bool inParts = false)
    {
        if (window is null || (inParts && !window.ShowsParts))
            return double.NaN;
        var times = new List<double>(Frames);
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.ShowEmpty(inParts);
            if (frame >= WarmUpFrames)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Median(times);
    }

    public static double Median(IReadOnlyCollection<double> values) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);
}
