namespace Fenwick.Engine.Loop;

/// <summary>Game time, constant within a frame, and the wall clock.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame is a stall, and the game does not try to catch up with it.</summary>
    public const float MaxDelta = 1 / 3f;
    private const int DefaultFrameRate = 60;

    public static float Delta { get; private set; } = 1f / DefaultFrameRate;
    public static float UnscaledDelta { get; private set; } = 1f / DefaultFrameRate;
    public static float Time => (float)PreciseTime;
    public static float UnscaledTime => (float)PreciseUnscaledTime;
    public static double PreciseTime { get; private set; }
    public static double PreciseUnscaledTime { get; private set; }
    public static int Frame { get; private set; }
    public static float TimeScale { get; set; } = 1;

    /// <summary>Always positive, since game code divides by it.</summary>
    public static int TargetFrameRate
    {
        get;
        set => field = value > 0 ? value : DefaultFrameRate;
    } = DefaultFrameRate;
    public static TimeProvider Provider { get; set; } = TimeProvider.System;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * TimeScale;
        PreciseUnscaledTime += seconds;
        PreciseTime += Delta;
        Frame++;
    }

    internal static void Reset()
    {
        PreciseTime = PreciseUnscaledTime = Frame = 0;
        Delta = UnscaledDelta = 1f / DefaultFrameRate;
        TimeScale = 1;
        TargetFrameRate = DefaultFrameRate;
        Provider = new FrameTime();
    }

    /// <summary>A wall clock that moves only with the frames.</summary>
    private sealed class FrameTime : TimeProvider
    {
        private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(PreciseUnscaledTime);
    }
}
