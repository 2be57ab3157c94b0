namespace Fenwick.Game.Social.Chat;

/// <summary>
/// A row of a leaderboard, with the board that it came from. The career profile keeps the newest row of each account, so
/// that a profile opened from a board shows the statistics that the board showed.
/// </summary>
public sealed class PlayerLeaderboardEntryNew
{
    public PlayerLeaderboardEntryNew(LeaderboardEntry entry, Statistics targetStatistics)
    {
        PlayFabId = entry.PlayFabId;
        DisplayName = string.IsNullOrEmpty(entry.DisplayName) ? "Player-" + entry.PlayFabId : entry.DisplayName;
        (Position, StatValue, Profile, TargetStatistics) = (
            entry.Position,
            entry.StatValue,
            entry.Profile,
            targetStatistics
        );
        if (PlayerProfileSettings.IsLoaded)
            PlayerProfileSettings.Instance.ReuqestedLeaderBoardEntryDic[PlayFabId] = this;
    }

    public string PlayFabId { get; }
    public string DisplayName { get; }
    public int Position { get; }
    public int StatValue { get; }
    public PlayerProfile Profile { get; }
    public Statistics TargetStatistics { get; }
}
