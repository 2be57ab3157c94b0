namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>How a bot perceives, and what it remembers: without a target it goes for the enemy it noticed most strongly.</summary>
public class AIMemoryBehavior : AIBehaviorBase, IUpdateListener
{
    public const float Time_Effect = 8;

    /// <summary>How long a notice counts.</summary>
    internal float _memoryTime = 5;
    private float _memoryEvaluateDelay = 0.5f;
    private float _memoryEvaluateDelayTimer;

    /// <summary>How long the bot goes after an enemy it cannot see.</summary>
    public float LockTime = 2.5f;
    internal readonly List<MemoryPackage> _memoryPackageList = [];
    private float _lastLockPoint = -1;

    /// <summary>The pause after each look at an enemy.</summary>
    public float VisionEvaluateDelay = 0.15f;

    /// <summary>The reaction time.</summary>
    public float TargetDetectionDelay = 1;

    /// <summary>Degrees to either side.</summary>
    public float FieldOfView = 50;

    /// <summary>For the distance of a nearer enemy, the widest turn that the bot makes to switch to him.</summary>
    public Curve AssisgningTargetDistanceAngleCurve = Curve.Linear((0, 120), (10, 50), (40, 15));

    /// <summary>Friends are not remembered: a bot locked on one would walk after him for nothing.</summary>
    public void AddMemory(AimAssistTarget? target, MemoryType type)
    {
        if (target is null || target.PlayerID == Stats.PlayerId || target.IsFriend(Stats.PlayerTeamValue))
            return;
        if (_memoryPackageList.Find(package => package.PlayerId == target.PlayerID) is { } known)
        {
            (known.Target, known.LastPositionSeen) = (target, target.Transform.Position);
            known.AddMemory(type);
            return;
        }
        var fresh = new MemoryPackage(target);
        fresh.AddMemory(type);
        _memoryPackageList.Add(fresh);
        EvaluateMemory();
    }

    public virtual void OnUpdate() => _memoryEvaluateDelayTimer -= Clock.Delta;

    public virtual void OnUpdateThread()
    {
        if (_memoryEvaluateDelayTimer > 0)
            return;
        _memoryEvaluateDelayTimer = _memoryEvaluateDelay;
        EvaluateMemory();
    }

    protected override void OnEnableChange() { }

    public void EvaluateMemory()
    {
        if (Mind.AbsoluteTarget is not null)
            return;
        MemoryPackage? best = null;
        var bestPoint = 0f;
        foreach (var package in _memoryPackageList)
            if (package.GetPoint(_memoryTime) is var point && point > bestPoint)
                (best, bestPoint) = (package, point);
        if (best is null || (_lastLockPoint >= bestPoint && Mind.LockedMovement && Mind.LockedTarget != best.Target))
            return;
        _lastLockPoint = bestPoint;
        Mind.LockTarget(best.Target, LockTime);
    }
}
