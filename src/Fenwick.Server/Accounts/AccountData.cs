using Newtonsoft.Json;

namespace Fenwick.Server.Accounts;

/// <summary>An account's keys and values, in two stores. Where both hold a key, the read-only one counts.</summary>
public sealed class AccountData(CallContext call, string accountId)
{
    private const int MaxKeys = 1000;
    private const int MaxKeyLength = 128;

    /// <summary>In characters. Every value is sent whole with the account, so the account's sum is bounded too.</summary>
    public const int MaxValueLength = 100_000;
    public const int MaxAccountLength = 1_000_000;
    private const string ClaimsKey = "ClaimedRewards";

    private List<DataRow> Rows => field ??= [.. call.Db.Data.Where(row => row.AccountId == accountId)];

    public string? this[string key] => (Find(DataStore.ReadOnly, key) ?? Find(DataStore.User, key))?.Value;

    /// <summary>The key's JSON, or nothing when it is missing or is not a <typeparamref name="T"/>.</summary>
    public T? Read<T>(string key)
        where T : class
    {
        try
        {
            return this[key] is { } json ? WireJson.Read<T>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the read-only store, and the other too if asked. A null value removes the key from both.</summary>
    public void Set(
        string key,
        string? value,
        DataPermission permission = DataPermission.Private,
        bool alsoUserData = false
    )
    {
        if (value == null)
        {
            Remove(DataStore.ReadOnly, key);
            Remove(DataStore.User, key);
            return;
        }
        Put(DataStore.ReadOnly, key, value, permission);
        if (alsoUserData)
            Put(DataStore.User, key, value, permission);
    }

    /// <summary>True the first time for each name. The game writes its own list of such rewards, so that cannot be relied on.</summary>
    public bool Claim(string name)
    {
        var claims = Read<List<string>>(ClaimsKey) ?? [];
        if (claims.Contains(name))
            return false;
        Set(ClaimsKey, WireJson.Write(claims.Append(name)));
        return true;
    }

    public void Remove(DataStore store, string key)
    {
        if (Find(store, key) is not { } row)
            return;
        Rows.Remove(row);
        call.Db.Remove(row);
    }

    public Dictionary<string, UserDataRecord> Records(
        DataStore store,
        bool includePrivate,
        IReadOnlyList<string>? keys = null
    ) =>
        Rows.Where(row =>
                row.Store == store
                && (includePrivate || row.Permission == DataPermission.Public)
                && keys?.Contains(row.Key) != false
            )
            .ToDictionary(
                row => row.Key,
                row => new UserDataRecord
                {
                    Value = row.Value,
                    LastUpdated = row.Updated,
                    Permission = row.Permission,
                }
            );

    private DataRow? Find(DataStore store, string key) => Rows.Find(row => row.Store == store && row.Key == key);

    private void Put(DataStore store, string key, string value, DataPermission permission)
    {
        var row = Find(store, key);
        Refusal.Unless(
            value.Length <= MaxValueLength
                && Rows.Sum(each => (long)each.Value.Length) - (row?.Value.Length ?? 0) + value.Length
                    <= MaxAccountLength,
            CloudAnswers.DataTooLarge
        );
        if (row == null)
        {
            Refusal.Unless(key.Length is > 0 and <= MaxKeyLength && Rows.Count < MaxKeys);
            Rows.Add(
                row = call
                    .Db.Add(
                        new DataRow
                        {
                            AccountId = accountId,
                            Store = store,
                            Key = key,
                        }
                    )
                    .Entity
            );
        }
        (row.Value, row.Permission, row.Updated) = (value, permission, call.Now);
    }
}
