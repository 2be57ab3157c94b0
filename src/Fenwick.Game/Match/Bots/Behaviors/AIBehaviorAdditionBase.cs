namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>An optional habit beside roaming or fighting.</summary>
public abstract class AIBehaviorAdditionBase : AIBehaviorBase
{
    private const float ChanceInFight = 51;

    public void EnableByChange(bool enabled) => Enabled = enabled && Roll(ChanceInFight);
}
