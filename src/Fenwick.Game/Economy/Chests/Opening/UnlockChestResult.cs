namespace Fenwick.Game.Economy.Chests.Opening;

/// <summary>What came out of a chest: the lines as rolled, in the order shown, and with the league's bonus.</summary>
public class UnlockChestResult
{
    public ChestTypes ChestId;
    public PlayfabItemContent[] ChestContent = [];

    /// <summary>What the server was asked to grant.</summary>
    public PlayfabItemContent[] ChestContentWithLeagueReward = [];

    /// <summary>A copy of the bonus lines of its own, granted locally when the chest screen closes.</summary>
    public PlayfabItemContent[]? ChestContentWithLeagueRewardLocal;
}

/// <summary>Every card that a chest's guaranteed slots can hold, for the chest's information popup.</summary>
public sealed class EveryPossibilityChestCardResult
{
    public PlayfabItemContent[] ChestContent = [];
}
