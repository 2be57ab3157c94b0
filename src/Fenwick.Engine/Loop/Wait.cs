namespace Fenwick.Engine.Loop;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time. Zero or less is one frame.</summary>
    public static Wait Seconds(float seconds) => seconds > 0 ? new(WaitKind.Seconds, seconds) : Frame;

    /// <summary>Time that the time scale does not touch.</summary>
    public static Wait RealSeconds(float seconds) => seconds > 0 ? new(WaitKind.RealSeconds, seconds) : Frame;

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(RoutineHandle other) => Until(() => !other.IsRunning);

    /// <summary>Runs other steps as part of this routine, at once.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Nested,
}

/// <summary>The part of the frame in which a routine is stepped.</summary>
public enum Segment
{
    Update,
    Late,
    Fixed,
}
