namespace Fenwick.Game.Social.Chat;

/// <summary>One page of the leaderboard of a statistic.</summary>
public sealed class PlayerLeaderboardEntryDataContainer(
    string leaderboard,
    List<LeaderboardEntry> playerLeaderboardEntries,
    DateTime? nextReset
)
{
    public string Leaderboard = leaderboard;
    public List<LeaderboardEntry> PlayerLeaderboardEntries = playerLeaderboardEntries;
    public DateTime? NextReset = nextReset;
}
