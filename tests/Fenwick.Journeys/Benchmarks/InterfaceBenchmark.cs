/*
 * Builds a store page of 45 cards and measures stepping and painting it, first at rest and then
 * with its number text changing. A long warm-up comes first, so the resting run can be held to no
 * allocation and no layout passes. The changing run comes last, since its work would otherwise
 * count against those limits.
 */
using System.Diagnostics;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>What a busy screen costs while it rests, and while one of its texts changes every frame.</summary>
internal sealed class InterfaceBenchmark : IBenchmark
{
    private const int WarmUpFrames = 3000;
    private const int Frames = 600;

    public string Name => "interface";

    public void Run(BenchReport report)
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
        var screen = Ui.Screen(
            0,
            Ui.Page(
                "Store",
                null,
                top: 0,
                Ui.Number().As(out var timer),
                Ui.Scroll(
                    Ui.Grid(
                        10,
                        Ui.Repeat(
                            45,
                            index =>
                                Ui.Card(
                                        Palette.Rarity(index % 6),
                                        Ui.Icon(Icons.Rifle, 64),
                                        Ui.Heading($"Item {index}", TextSize.Body),
                                        Ui.Price(Icons.Coin, index * 150),
                                        Ui.Stars(1, 1)
                                    )
                                    .Clickable()
                        )
                    )
                )
            )
        );
        Input.FeedPointer(Screen.Size / 2);
        Time(WarmUpFrames);

        // Both counters only grow, so they are read just before the resting run and subtracted
        // just after it; anything placed in between would be charged to the screen at rest.
        var (passes, allocated) = (UiRect.LayoutPasses, GC.GetAllocatedBytesForCurrentThread());
        var resting = Time(Frames);
        report.AtMost("allocatedBytes", GC.GetAllocatedBytesForCurrentThread() - allocated, 0);
        report.AtMost("layoutPasses", UiRect.LayoutPasses - passes, 0);
        report.AtLeast("elements", screen.GetAllInChildren<UiRect>().Count, 500);
        report.AtMost("drawCalls", InterfacePainter.Paint().Batches.Length, 20);
        report.Note("restingMs", resting);
        report.Note("changingMs", Time(Frames, frame => timer.Text = $"{frame}"));
    }

    /// <summary>
    /// Returns the mean milliseconds per frame, not a median. The change is applied before the
    /// step, so its cost falls within the same timed frame; without one, the screen is left alone.
    /// </summary>
    private static double Time(int frames, Action<int>? change = null)
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            change?.Invoke(frame);
            Runtime.Step();
            InterfacePainter.Paint();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }
}
