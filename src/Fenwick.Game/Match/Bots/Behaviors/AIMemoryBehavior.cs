namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>How a bot perceives, and what it remembers: without a target it goes for the enemy it noticed most strongly.</summary>
public sealed class AIMemoryBehavior : AIBehaviorBase, IUpdateListener
{
    private readonly List<MemoryPackage> _memoryPackageList = [];
    private float _memoryEvaluateDelayTimer;
    private float _lastLockPoint = -1;

    public float MemoryTime { get; set; } = 5;
    public float MemoryEvaluateDelay { get; set; } = 0.5f;

    /// <summary>How long the bot goes after an enemy it cannot see.</summary>
    public float LockTime { get; set; } = 2.5f;

    /// <summary>The pause after each look at an enemy.</summary>
    public float VisionEvaluateDelay { get; set; } = 0.15f;

    /// <summary>The reaction time.</summary>
    public float TargetDetectionDelay { get; set; } = 1;

    /// <summary>Degrees to either side.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>For the distance of a nearer enemy, the widest turn that the bot makes to switch to him.</summary>
    public Curve AssisgningTargetDistanceAngleCurve { get; set; } = Curve.Linear((0, 120), (10, 50), (40, 15));

    public void AddMemory(AimAssistTarget? target, MemoryType type)
    {
        if (target is null || target.PlayerID == Stats.PlayerId || target.IsFriend(Stats.PlayerTeamValue))
            return;
        if (_memoryPackageList.Find(package => package.PlayerId == target.PlayerID) is { } known)
        {
            known.AddMemory(target, type);
            return;
        }
        var fresh = new MemoryPackage(target);
        fresh.AddMemory(target, type);
        _memoryPackageList.Add(fresh);
        EvaluateMemory();
    }

    public void OnUpdate() => _memoryEvaluateDelayTimer -= Clock.Delta;

    public void OnUpdateThread()
    {
        if (_memoryEvaluateDelayTimer > 0)
            return;
        _memoryEvaluateDelayTimer = MemoryEvaluateDelay;
        EvaluateMemory();
    }

    private void EvaluateMemory()
    {
        if (Mind.AbsoluteTarget is not null)
            return;
        MemoryPackage? best = null;
        var bestPoint = 0f;
        foreach (var package in _memoryPackageList)
            if (package.GetPoint(MemoryTime) is var point && point > bestPoint)
                (best, bestPoint) = (package, point);
        if (best is null || (_lastLockPoint >= bestPoint && Mind.LockedMovement && Mind.LockedTarget != best.Target))
            return;
        _lastLockPoint = bestPoint;
        Mind.LockTarget(best.Target, LockTime);
    }
}
