namespace Fenwick.Game.Economy.Chests.Opening;

/// <summary>What came out of a chest: the lines as rolled, in the order shown, and with the league's bonus.</summary>
public class UnlockChestResult
{
    public ChestTypes ChestId { get; set; }
    public PlayfabItemContent[] ChestContent { get; set; } = [];

    /// <summary>What the server was asked to grant.</summary>
    public PlayfabItemContent[] ChestContentWithLeagueReward { get; set; } = [];

    /// <summary>A copy of the bonus lines of its own, granted locally when the chest screen closes.</summary>
    public PlayfabItemContent[]? ChestContentWithLeagueRewardLocal { get; set; }
}

/// <summary>Every card that a chest's guaranteed slots can hold, for the chest's information popup.</summary>
public sealed class EveryPossibilityChestCardResult
{
    public PlayfabItemContent[] ChestContent { get; set; } = [];
}
