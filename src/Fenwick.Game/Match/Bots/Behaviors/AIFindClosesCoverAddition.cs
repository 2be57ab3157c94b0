namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Answers whether and where a bot should take cover. It does not move the bot.</summary>
public sealed class AIFindClosesCoverAddition : AIBehaviorAdditionBase
{
    public float Possibility;
    public float RuntoCoverHealthLimit;

    public bool ShouldCover() => Stats.HealthAndArmor <= RuntoCoverHealthLimit || Roll(Possibility);

    public AICover? GetCover() =>
        AIManager
            .Instance.AICoverList.Where((cover, index) => index == 0 || !cover.IsOccupied)
            .MinBy(cover => Vector3.Distance(cover.Transform.Position, Position));
}
