/*
 * Fills a fresh world with components and routines, lets it run for a while, then steps it 1,000
 * times to get the mean frame time and the bytes allocated, which must be zero.
 */
using System.Diagnostics;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>The cost of the loop itself: 2,000 updating components and 500 waiting routines.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Frames = 1000;

    public string Name => "engine";

    public void Run(BenchReport report)
    {
        Runtime.Reset();
        for (var i = 0; i < 2000; i++)
            Template.Of<Spinner>();
        // Waits range from 0 to 0.998 seconds, so the routines do not all come due on the same
        // frame.
        for (var i = 0; i < 500; i++)
            Routine.Start(Tick(i / 500f));
        // Runs ahead of the counters, so that start-up work stays out of the figures.
        Runtime.StepFor(5);
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (var i = 0; i < Frames; i++)
            Runtime.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        report.Note("frame_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames);
        report.AtMost("frame_bytes", allocated, 0);
        Runtime.Reset();
    }

    private static IEnumerable<Wait> Tick(float seconds)
    {
        while (true)
            yield return Wait.Seconds(seconds);
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate() => Transform.Rotate(0, Clock.Delta, 0);
    }
}
