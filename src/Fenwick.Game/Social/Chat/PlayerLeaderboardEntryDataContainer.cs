namespace Fenwick.Game.Social.Chat;

/// <summary>One page of the leaderboard of a statistic.</summary>
public sealed record PlayerLeaderboardEntryDataContainer(
    string Leaderboard,
    List<LeaderboardEntry> PlayerLeaderboardEntries,
    DateTime? NextReset
);
