namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>What a bot does with neither an enemy nor an objective.</summary>
public class AIIdleBehaviorBase : AIBehaviorBase, IStatListener
{
    private AIMovementBehaviorBase _targetMovementBehavior = null!;

    public AIBehaviorAdditionBase[] Additions = [];

    /// <summary>The walk the bot takes while idle.</summary>
    public AIMovementBehaviorBase TargetMovementBehavior
    {
        get => _targetMovementBehavior;
        set => _targetMovementBehavior = value;
    }

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        Additions = Adopt(Additions);
        _targetMovementBehavior = Adopt(_targetMovementBehavior);
        AssignBestMovementBehavior();
    }

    public override void Destroy()
    {
        DestroyAll([.. Additions, _targetMovementBehavior]);
        base.Destroy();
    }

    public virtual void OnAISpawn() => AssignBestMovementBehavior();

    /// <summary>An idle bot of this kind always takes the one walk it has.</summary>
    public virtual void AssignBestMovementBehavior() { }

    protected override void OnEnableChange()
    {
        foreach (var addition in Additions)
            addition.Enabled = Enabled;
        _targetMovementBehavior.Enabled = Enabled;
    }
}
