namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>A way of noticing an enemy. The value is its weight.</summary>
public enum MemoryType
{
    Events = 2,
    AroundAI = 4,
    InVision = 6,
    GetDamage = 10,
}

/// <summary>What a bot remembers of one enemy: when it last noticed him in each way.</summary>
public sealed class MemoryPackage(AimAssistTarget target)
{
    private const float Time_Effect = 8;

    private readonly Dictionary<MemoryType, float> _seenTimes = [];

    public int PlayerId { get; } = target.PlayerID;
    public AimAssistTarget Target { get; private set; } = target;

    public void AddMemory(AimAssistTarget body, MemoryType type) => (Target, _seenTimes[type]) = (body, Clock.Time);

    /// <summary>Each notice fades to nothing over the memory time, and all are forgotten when he dies or his body goes.</summary>
    public float GetPoint(float memoryTime)
    {
        if (!AIMind.IsPresent(Target) || Target.PlayerID != PlayerId || Target.IsDead)
            _seenTimes.Clear();
        var point = 0f;
        foreach (var (type, seen) in _seenTimes)
            point += MathF.Max(memoryTime - (Clock.Time - seen), 0) * Time_Effect * (int)type;
        return point;
    }
}
