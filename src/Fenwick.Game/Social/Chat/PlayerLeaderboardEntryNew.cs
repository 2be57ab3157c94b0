namespace Fenwick.Game.Social.Chat;

// TODO(Social/Chat): file itself in PlayerProfileSettings.ReuqestedLeaderBoardEntryDic.
/// <summary>A row of a leaderboard, with the board that it came from.</summary>
public sealed class PlayerLeaderboardEntryNew(LeaderboardEntry entry, Statistics targetStatistics)
{
    public string PlayFabId { get; } = entry.PlayFabId;
    public string DisplayName { get; } =
        string.IsNullOrEmpty(entry.DisplayName) ? "Player-" + entry.PlayFabId : entry.DisplayName;
    public int Position { get; } = entry.Position;
    public int StatValue { get; } = entry.StatValue;
    public PlayerProfile Profile { get; } = entry.Profile;
    public Statistics TargetStatistics => targetStatistics;
}
