namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>What a bot does with neither an enemy nor an objective.</summary>
public sealed class AIIdleBehaviorBase : AIBehaviorBase
{
    public AIBehaviorAdditionBase[] Additions { get; set; } = [];
    public AIMovementBehaviorBase TargetMovementBehavior { get; set; } = null!;

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        Additions = Adopt(Additions);
        TargetMovementBehavior = Adopt(TargetMovementBehavior);
    }

    public override void Destroy()
    {
        DestroyAll([.. Additions, TargetMovementBehavior]);
        base.Destroy();
    }

    protected override void OnEnableChange()
    {
        foreach (var addition in Additions)
            addition.Enabled = Enabled;
        TargetMovementBehavior.Enabled = Enabled;
    }
}
