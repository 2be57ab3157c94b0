namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>A way of noticing an enemy. The value is its weight.</summary>
public enum MemoryType
{
    Events = 2,
    AroundAI = 4,
    InVision = 6,
    GetDamage = 10,
}

/// <summary>One way in which a bot noticed an enemy, and when it last did.</summary>
public sealed class MemoryContainer(float seenTime, MemoryType visionType)
{
    public float SeenTime = seenTime;
    public MemoryType VisionType = visionType;

    public float TimePassed => Clock.Time - SeenTime;

    /// <summary>A fresh notice is worth its weight many times over, fading to nothing over the memory time.</summary>
    public float GetPoint(float memoryTime) =>
        MathF.Max((memoryTime - TimePassed) * AIMemoryBehavior.Time_Effect * (int)VisionType, 0);
}

/// <summary>What a bot remembers of one enemy: where it last noticed him, and when in each way.</summary>
public sealed class MemoryPackage(AimAssistTarget target)
{
    /// <summary>Kept when the enemy comes back with another body, so that the package stays his.</summary>
    public readonly int PlayerId = target.PlayerID;
    public AimAssistTarget Target = target;
    public Vector3 LastPositionSeen = target.Transform.Position;
    public List<MemoryContainer> MemoryContainerList = [];

    public void AddMemory(MemoryType type)
    {
        if (MemoryContainerList.Find(container => container.VisionType == type) is { } known)
            known.SeenTime = Clock.Time;
        else
            MemoryContainerList.Add(new(Clock.Time, type));
    }

    /// <summary>A dead enemy, or one whose body has gone, is forgotten until he is noticed anew.</summary>
    public float GetPoint(float memoryTime)
    {
        if (!AIMind.IsPresent(Target) || Target.PlayerID != PlayerId || Target.IsDead)
        {
            foreach (var container in MemoryContainerList)
                container.SeenTime = 0;
            return 0;
        }
        var point = 0f;
        foreach (var container in MemoryContainerList)
            point += container.GetPoint(memoryTime);
        return point;
    }
}
