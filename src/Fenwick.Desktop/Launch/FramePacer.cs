using System.Diagnostics;

namespace Fenwick.Desktop.Launch;

/// <summary>Holds the loop to the target frame rate, and measures its frames.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;
    private double _due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one began.</summary>
    public float NextFrame()
    {
        // Counting from when the last frame was due makes up for oversleeping, but a slow frame earns no credit.
        var now = _watch.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1.0 / Clock.TargetFrameRate, now);
        if (_due > now)
            Thread.Sleep(TimeSpan.FromSeconds(_due - now));
        now = _watch.Elapsed.TotalSeconds;
        var seconds = now - _last;
        _last = now;
        return (float)seconds;
    }
}
