namespace Fenwick.Protocol.Accounts;

/// <summary>Everything about the calling account, in one answer.</summary>
public sealed class PlayerInfo
{
    public AccountInfo AccountInfo { get; set; } = new();
    public PlayerProfile? PlayerProfile { get; set; }
    public List<StatisticValue>? PlayerStatistics { get; set; }
    public Dictionary<string, UserDataRecord> UserData { get; set; } = [];
    public Dictionary<string, UserDataRecord> UserReadOnlyData { get; set; } = [];
    public List<ItemInstance> UserInventory { get; set; } = [];
    public Dictionary<string, int> UserVirtualCurrency { get; set; } = [];
    public Dictionary<string, CurrencyRecharge> UserVirtualCurrencyRechargeTimes { get; set; } = [];

    /// <summary>The starter bundle is granted once, even if the inventory is empty again later.</summary>
    public bool StarterKitGranted { get; set; }
}

/// <summary>An account and the ways of signing in to it.</summary>
public sealed class AccountInfo
{
    public string PlayFabId { get; set; } = "";
    public string? Username { get; set; }
    public DateTime Created { get; set; }
    public AccountTitleInfo TitleInfo { get; set; } = new();
    public DeviceLink? AndroidDeviceInfo { get; set; }
    public DeviceLink? IosDeviceInfo { get; set; }
    public PlatformLink? AppleAccountInfo { get; set; }
    public IdentityLink? FacebookInfo { get; set; }
    public IdentityLink? GoogleInfo { get; set; }
}

public sealed class AccountTitleInfo
{
    public string? DisplayName { get; set; }
    public string? AvatarUrl { get; set; }
    public EntityKey TitlePlayerAccount { get; set; } = new("");
}

/// <summary>An account's id within this title.</summary>
public sealed record EntityKey(string Id);

/// <summary>A linked device, by the id that the game shows. Its secret is never sent back.</summary>
public sealed record DeviceLink(string DeviceId);

/// <summary>A linked named identity.</summary>
public sealed record IdentityLink(string Name);

public sealed record PlatformLink(string AppleSubjectId);
