namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Fights with small random steps, mostly backwards.</summary>
public class AIWarMovementBehaviorBase : AIMovementBehaviorBase
{
    public override Vector3 GetMovementPosition() => Beside(right: Rng.Range(-3, 2), ahead: Rng.Range(-7, 2));
}
