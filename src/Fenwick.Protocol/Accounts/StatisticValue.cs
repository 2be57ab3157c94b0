namespace Fenwick.Protocol.Accounts;

/// <summary>A statistic as stored. The version counts the resets of a periodic one.</summary>
public sealed record StatisticValue(string StatisticName, int Value, int Version = 0);

/// <summary>A change to a statistic: an amount to add for a summed one, else its new value.</summary>
public sealed record StatisticUpdate(string StatisticName, int Value);

public sealed record StatisticList(List<StatisticValue> Statistics);

/// <summary>One row of a leaderboard. Positions start at 0.</summary>
public sealed class LeaderboardEntry
{
    public string PlayFabId { get; set; } = "";
    public string? DisplayName { get; set; }
    public int Position { get; set; }
    public int StatValue { get; set; }
    public PlayerProfile Profile { get; set; } = new();
}
