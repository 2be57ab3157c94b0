namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    private const float CheckInterval = 1;
    private const int BytesPerMemoryUnit = 100_000;
    private const int FramesBetweenMemoryReads = 120;

    /// <summary>Seconds over which one frame rate is measured.</summary>
    public float _fpsRefreshTime = 1;

    /// <summary>Seconds between two samples of the safe area.</summary>
    public float SAFE_AREA_CHECK_INTERVAL = 1;

    [RunTime]
    private int _frameCounter;

    [RunTime]
    private float _timeCounter;
    private long _memory;

    private RoutineHandle _checks;
    private RoutineHandle _meter;
    private RoutineHandle _safeArea;

    public int CurrentFPS { get; set; }

    /// <summary>The connection check runs for the life of the app; the meter and the sampler start again on each scene.</summary>
    private void StartWatching()
    {
        _checks.Stop();
        _checks = Routine.Start(CheckEverySecond());
        StartMeasuring();
    }

    private void StartMeasuring()
    {
        _meter.Stop();
        _meter = Routine.Start(MeasureFrameRate(), segment: Segment.Late);
        _safeArea.Stop();
        _safeArea = Routine.Start(SampleSafeArea());
    }

    /// <summary>A full restart makes a new switchboard whose routines take over; the old ones must not run on beside them.</summary>
    private void StopWatching()
    {
        _checks.Stop();
        _meter.Stop();
        _safeArea.Stop();
    }

    private static IEnumerable<Wait> CheckEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            GameConfig.CheckConnection();
        }
    }

    private IEnumerable<Wait> SampleSafeArea()
    {
        while (true)
        {
            SafeArea = Screen.SafeArea;
            yield return Wait.Seconds(SAFE_AREA_CHECK_INTERVAL);
        }
    }

    private IEnumerable<Wait> MeasureFrameRate()
    {
        // One full collection when the meter starts; from then on the heap is read as it stands.
        _memory = ShowRAM ? GC.GetTotalMemory(forceFullCollection: true) / BytesPerMemoryUnit : 0;
        var memoryFrames = 0;
        while (true)
        {
            if (_timeCounter < _fpsRefreshTime)
            {
                _timeCounter += Clock.Delta;
                _frameCounter++;
                if (++memoryFrames == FramesBetweenMemoryReads && ShowRAM)
                {
                    memoryFrames = 0;
                    _memory = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMemoryUnit;
                }
            }
            else
            {
                // The frame that closes the window is not counted in it.
                CurrentFPS = (int)MathF.Ceiling(_frameCounter / _timeCounter);
                if (ShowFPSPanel || ShowRAM)
                    DebugCanvas?.SetFPSText(DescribeFrameRate());
                (_frameCounter, _timeCounter) = (0, 0);
            }
            yield return Wait.Frame;
        }
    }

    private string DescribeFrameRate()
    {
        var memory = ShowRAM ? $"_RAM: {_memory}" : "";
        var scale = ShowScale ? $"_Scale: {Display.RenderScale}" : "";
        return $"FPS: {CurrentFPS}{memory}{scale}..{BUILD_NAME}";
    }
}
