/*
 * Checks two measuring aids: the speed of the free camera under the mouse wheel, and named
 * stopwatches that are written to disk when stopped. Both run on stepped frames, so input or
 * elapsed time shows only after stepping.
 */
namespace Fenwick.Game.Tests.DevTools;

public sealed class MeasuringToolTests : GameTest
{
    [Fact]
    public void The_wheel_never_takes_the_free_cameras_speed_below_nothing()
    {
        var camera = new SceneObject("camera").Add<CameraController>();
        Step();
        Input.FeedWheel(-3);
        Step(2);
        Assert.Equal(0, camera.movementSpeed);
        // Two notches up from the floor give exactly 2. Had the speed been clamped only when read,
        // the earlier surplus would still weigh on it.
        Input.FeedWheel(2);
        Step(2);
        Assert.Equal(2, camera.movementSpeed);
    }

    [Fact]
    public void A_stopwatch_is_written_once_stopped_and_an_unknown_one_is_ignored()
    {
        var measurer = new SceneObject("measurer").Add<TimeMeasurer>();
        measurer.Track("load", "the menu's first frame");
        Step(30);
        // Stopping a name that was never tracked must neither throw nor disturb the running
        // stopwatch.
        measurer.Stop("nothing");
        measurer.Stop("load");

        Assert.Empty(measurer.TimeTrackers);
        var written = JsonHelper.ReadFromDisk<TimeTracker>(TimeMeasurer.FileName)!;
        Assert.Equal("load", written.Name);
        Assert.InRange(written.ElapsedTime, 1, 10_000);
        Assert.Matches(@"^\[\d\d\.\d\d\.\d{4} \d\d:\d\d:\d\d\]$", written.StopTime);
    }
}
