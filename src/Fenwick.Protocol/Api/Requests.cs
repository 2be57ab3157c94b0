namespace Fenwick.Protocol.Api;

public sealed record NoArguments;

/// <summary>The secret alone finds the account. The id is only a label, which the game may show and log.</summary>
public sealed record DeviceLogin(string DeviceId, string Secret, string Model, CountryCode? Country = null)
{
    public override string ToString() => DeviceId;
}

/// <summary>A name and a password, which stand in for an account with an outside company.</summary>
public sealed record IdentityLogin(IdentityProvider Provider, string Name, string Password)
{
    public const int MinNameLength = 3;
    public const int MinPasswordLength = 6;

    public override string ToString() => Name;
}

public enum IdentityProvider
{
    Social,
    Platform,
}

/// <summary>With <paramref name="ForceLink"/>, a login that belongs to another account moves to the caller's.</summary>
public sealed record LinkRequest<T>(T Login, bool ForceLink);

public sealed record IdentityUnlink(IdentityProvider Provider);

public sealed record CatalogRequest(string? CatalogVersion);

public sealed record BundleRequest(string Path);

public sealed record ProfileRequest(string PlayerId);

/// <summary>Without keys, all are read. Of another account, only public keys are.</summary>
public sealed record DataRequest(string PlayerId, DataStore Store, IReadOnlyList<string>? Keys = null);

public enum DataStore
{
    User,
    ReadOnly,
}

public sealed record DataRemoval(IReadOnlyList<string> KeysToRemove);

/// <summary>Asks which relay holds a room, which another instance's relay may hold.</summary>
public sealed record RoomRelayRequest(string Room);

public sealed record DisplayNameChange(string DisplayName);

/// <summary>Sending the same record again repeats the answer, and not the purchase.</summary>
public sealed record PurchaseRequest(string ItemId, int Price, string VirtualCurrency, string? CatalogVersion)
{
    public Guid RequestId { get; init; } = Guid.NewGuid();
}

/// <summary>A page from <paramref name="StartPosition"/>, or the page around an account.</summary>
public sealed record LeaderboardRequest(
    string StatisticName,
    int MaxResultsCount,
    int StartPosition = 0,
    string? AroundPlayerId = null
);

public sealed record PlayerReport(string ReporteeId, string Comment);

/// <summary>A JSON value to keep at a path of the shared clan lists, replacing what was there.</summary>
public sealed record RealtimeWrite(string Path, string Json);

/// <summary>The children of a path, ordered by a number each holds, up to a value, and of those the last few.</summary>
public sealed record RealtimeQuery(string Path, string OrderByChild, double EndAt, int LimitToLast);
