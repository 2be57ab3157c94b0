namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    private const float CheckInterval = 1;
    private const float FrameRateWindow = 1;
    private const int BytesPerMemoryUnit = 100_000;

    private RoutineHandle _checks;
    private RoutineHandle _meter;

    public int CurrentFPS { get; set; }

    /// <summary>What the overlay shows; empty unless a panel asks for it.</summary>
    public ReactiveProperty<string> FrameRateText { get; } = new("");

    private void StartWatching()
    {
        StopWatching();
        _checks = Routine.Start(CheckEverySecond());
        _meter = Routine.Start(MeasureFrameRate(), segment: Segment.Late);
    }

    private void StopWatching()
    {
        _checks.Stop();
        _meter.Stop();
    }

    private IEnumerable<Wait> CheckEverySecond()
    {
        while (true)
        {
            SafeArea = Screen.SafeArea;
            yield return Wait.Seconds(CheckInterval);
            GameConfig.CheckConnection();
        }
    }

    private IEnumerable<Wait> MeasureFrameRate()
    {
        while (true)
        {
            var frames = 0;
            var elapsed = 0f;
            for (; elapsed < FrameRateWindow; frames++)
            {
                elapsed += Clock.Delta;
                yield return Wait.Frame;
            }

            CurrentFPS = (int)MathF.Ceiling(frames / elapsed);
            if (ShowFPSPanel || ShowRAM)
                FrameRateText.Value = DescribeFrameRate();
            yield return Wait.Frame;
        }
    }

    private string DescribeFrameRate()
    {
        var memory = ShowRAM ? $"_RAM: {GC.GetTotalMemory(forceFullCollection: false) / BytesPerMemoryUnit}" : "";
        var scale = ShowScale ? $"_Scale: {Display.RenderScale}" : "";
        return $"FPS: {CurrentFPS}{memory}{scale}..{BUILD_NAME}";
    }
}
