using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Storage;

/// <summary>A player, or a clan: a clan is an account whose friends are its members.</summary>
[Index(nameof(NameKey), IsUnique = true)]
public sealed class AccountRow
{
    public required string Id { get; init; }
    public required string EntityId { get; init; }
    public string? DisplayName { get; set; }

    /// <summary>The display name as <see cref="DisplayNames.KeyOf"/> folds it, which no two accounts share.</summary>
    public string? NameKey { get; set; }
    public CountryCode Country { get; set; }
    public DateTime Created { get; init; }
    public DateTime LastLogin { get; set; }
    public int SpentCents { get; set; }
    public bool StarterKitGranted { get; set; }
    public string? BanReason { get; set; }

    /// <summary>A ban without an end is for good.</summary>
    public DateTime? BannedUntil { get; set; }
}

/// <summary>A row that belongs to an account, and goes when the account does.</summary>
public abstract class OwnedRow
{
    public required string AccountId { get; set; }
}

[PrimaryKey(nameof(SecretHash))]
public sealed class DeviceRow : OwnedRow
{
    public required string SecretHash { get; init; }
    public required string DeviceId { get; set; }
    public required string Model { get; set; }
}

[PrimaryKey(nameof(Provider), nameof(NameKey))]
public sealed class IdentityRow : OwnedRow
{
    public IdentityProvider Provider { get; init; }
    public required string NameKey { get; init; }
    public required string Name { get; init; }
    public required string PasswordHash { get; init; }
}

[PrimaryKey(nameof(TokenHash))]
public sealed class SessionRow : OwnedRow
{
    public required string TokenHash { get; init; }
    public DateTime Expires { get; init; }

    /// <summary>The account that the same client was logged in to just before, when that was another.</summary>
    public string? PreviousAccountId { get; init; }
}

[PrimaryKey(nameof(AccountId), nameof(Store), nameof(Key))]
public sealed class DataRow : OwnedRow
{
    public DataStore Store { get; init; }
    public required string Key { get; init; }
    public string Value { get; set; } = "";
    public DataPermission Permission { get; set; }
    public DateTime Updated { get; set; }
}

[PrimaryKey(nameof(AccountId), nameof(Currency))]
public sealed class BalanceRow : OwnedRow
{
    public required string Currency { get; init; }
    public int Amount { get; set; }
}

/// <summary>One change of a balance. An account's changes in a currency sum to its balance.</summary>
public sealed class LedgerRow : OwnedRow
{
    public long Id { get; init; }
    public required string Currency { get; init; }
    public int Change { get; init; }
    public required string Reason { get; init; }
    public DateTime At { get; init; }
}

public sealed class StackRow : OwnedRow
{
    public long Id { get; init; }
    public required string InstanceId { get; init; }
    public required string ItemId { get; init; }
    public int Uses { get; set; }

    /// <summary>A JSON object of texts.</summary>
    public string? CustomData { get; set; }
    public DateTime Acquired { get; init; }
}

[PrimaryKey(nameof(AccountId), nameof(Name))]
[Index(nameof(Name), nameof(Period), nameof(Value))]
public sealed class StatisticRow : OwnedRow
{
    public required string Name { get; init; }
    public int Value { get; set; }

    /// <summary>A row of an earlier period no longer counts, which is all that a reset is.</summary>
    public int Period { get; set; }
}

[PrimaryKey(nameof(AccountId), nameof(FriendId))]
public sealed class FriendRow : OwnedRow
{
    public required string FriendId { get; init; }
    public List<string> Tags { get; set; } = [];
}

[PrimaryKey(nameof(AccountId), nameof(Tag))]
public sealed class TagRow : OwnedRow
{
    public required string Tag { get; init; }
}

/// <summary>What one player, the owner of the row, has reported about another.</summary>
[PrimaryKey(nameof(AccountId), nameof(ReportedId))]
public sealed class ReportRow : OwnedRow
{
    public required string ReportedId { get; init; }
    public string? Comment { get; set; }
    public DateTime At { get; set; }
}

/// <summary>The answer to a request that changed something, kept in case it is sent again.</summary>
[PrimaryKey(nameof(AccountId), nameof(RequestId))]
public sealed class ReceiptRow : OwnedRow
{
    public Guid RequestId { get; init; }
    public required string Answer { get; init; }
    public DateTime At { get; init; }
}
