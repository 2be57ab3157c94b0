using Newtonsoft.Json;

namespace Fenwick.Protocol.Api;

/// <summary>An answer of the backend.</summary>
public class BackendResult
{
    /// <summary>What the caller passed along with the request. It never travels.</summary>
    [JsonIgnore]
    public object? CustomData { get; set; }
}

public sealed class LoginResult : BackendResult
{
    public string PlayFabId { get; set; } = "";
    public EntityKey Entity { get; set; } = new("");
    public bool NewlyCreated { get; set; }
    public string SessionToken { get; set; } = "";

    /// <summary>Absent when the relay runs on the host that answered.</summary>
    public string? RelayHost { get; set; }
    public int RelayPort { get; set; }

    /// <summary>Only after an identity login.</summary>
    public PlayerInfo? InfoResultPayload { get; set; }
}

public sealed class RoomRelayResult : BackendResult
{
    /// <summary>Absent when the relay runs on the host that answered.</summary>
    public string? RelayHost { get; set; }
    public int RelayPort { get; set; }
}

/// <summary>The children found, as one JSON object from child key to value, in the order of the query.</summary>
public sealed class RealtimeResult : BackendResult
{
    public string Json { get; set; } = "{}";
}

public sealed class TimeResult : BackendResult
{
    public DateTime Time { get; set; }
}

public sealed class CatalogResult : BackendResult
{
    public List<CatalogItem> Catalog { get; set; } = [];
}

public sealed class TitleDataResult : BackendResult
{
    public Dictionary<string, string> Data { get; set; } = [];
}

public sealed class NewsResult : BackendResult
{
    public List<NewsItem>? News { get; set; }
}

public sealed record NewsItem(string NewsId, string Title, string Body, DateTime Timestamp);

/// <summary>Where a bundle's file is, relative to the server, and the hash that it must have.</summary>
public sealed class BundleAddress : BackendResult
{
    public string Url { get; set; } = "";
    public string Sha256 { get; set; } = "";
    public int Size { get; set; }
}

public sealed class PlayerInfoResult : BackendResult
{
    public PlayerInfo InfoResultPayload { get; set; } = new();
}

public sealed class ProfileResult : BackendResult
{
    public PlayerProfile PlayerProfile { get; set; } = new();
}

public sealed class DataResult : BackendResult
{
    public Dictionary<string, UserDataRecord> Data { get; set; } = [];
}

public sealed class DisplayNameResult : BackendResult
{
    public string DisplayName { get; set; } = "";
}

public sealed class PurchaseResult : BackendResult
{
    /// <summary>The stacks that grew.</summary>
    public List<ItemInstance> Items { get; set; } = [];
}

public sealed class LeaderboardResult : BackendResult
{
    public string StatisticName { get; set; } = "";
    public List<LeaderboardEntry> Leaderboard { get; set; } = [];
    public DateTime? NextReset { get; set; }
}

public sealed class FriendsResult : BackendResult
{
    public List<FriendEntry> Friends { get; set; } = [];
}

public sealed record FriendEntry(
    string FriendPlayFabId,
    string? TitleDisplayName,
    List<string> Tags,
    PlayerProfile Profile
);
