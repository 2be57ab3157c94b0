/*
 * Gives a call its working view of one account: the row, the parts built on first use and then
 * kept, and the tags, friends and reports. Changes go only into the change tracker of the call's
 * database context, and nothing here saves them. CallContext.Open keeps one instance for each id,
 * so code within a call shares the same wallet, inventory, data and statistics. Open does not
 * check that the id exists; Find does, and Create adds the row first.
 */
using System.Security.Cryptography;

namespace Fenwick.Server.Accounts;

/// <summary>One account as a call sees it. Each part is read when it is first needed, and saved with the call.</summary>
public sealed class Account(CallContext call, string id)
{
    private const int IdLength = 16;
    private const int OpeningHardCurrency = 50;
    private const int OpeningSoftCurrency = 5000;
    private const int MaxTags = 100;
    private const int MaxTagLength = 128;

    public string Id => id;
    /// <summary>
    /// Find looks among the tracked rows before it asks the database, so a row that Create has just
    /// added is found although it is not stored yet.
    /// </summary>
    public AccountRow Row => call.Db.Accounts.Find(id)!;
    public Wallet Wallet => field ??= new(call, id);
    public Inventory Inventory => field ??= new(call, this);
    public AccountData Data => field ??= new(call, id);
    public AccountStatistics Statistics => field ??= new(call, id);

    public bool IsSubscriber => call.Db.Tags.Find(id, ProfileTags.Subscriber) != null;

    /// <summary>
    /// The length counts hex digits, not bytes: 16 digits carry 64 random bits.
    /// </summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength);

    /// <summary>The inventory starts empty: that is how the game knows to ask for the starter kit.</summary>
    public static Account Create(CallContext call, string id, CountryCode country)
    {
        var row = new AccountRow
        {
            Id = id,
            EntityId = NewId(),
            Country = country,
            Created = call.Now,
            LastLogin = call.Now,
        };
        // The row must be tracked before the account is opened and used, or Row would find
        // nothing.
        call.Db.Add(row);
        var account = call.Open(row.Id);
        account.Wallet.Add(Wallet.Hard, OpeningHardCurrency);
        account.Wallet.Add(Wallet.Soft, OpeningSoftCurrency);
        return account;
    }

    public void AddTag(string tag)
    {
        // Shortened first, so that the lookup, the length check and the stored row all use the
        // same form.
        tag = ProfileTags.Short(tag);
        // A tag that is there already ends the call before the limits, so adding it again is not
        // refused even at 100 tags.
        if (call.Db.Tags.Find(id, tag) != null)
            return;
        Refusal.Unless(
            tag.Length is > 0 and <= MaxTagLength && call.Db.Tags.Count(row => row.AccountId == id) < MaxTags
        );
        call.Db.Add(new TagRow { AccountId = id, Tag = tag });
    }

    public void RemoveTag(string tag)
    {
        if (call.Db.Tags.Find(id, ProfileTags.Short(tag)) is { } row)
            call.Db.Remove(row);
    }

    /// <summary>Adds an entry to this account's friend list, or replaces its tags. The other's list does not change.</summary>
    public void SetFriend(string friendId, params string[] tags)
    {
        // Only a new entry looks the friend up, which refuses an unknown id; an entry that exists
        // is found by its pair of ids alone.
        var row =
            call.Db.Friends.Find(id, friendId)
            ?? call.Db.Add(new FriendRow { AccountId = id, FriendId = call.Find(friendId).Id }).Entity;
        // The whole list is replaced, so a call without tags empties it.
        row.Tags = [.. tags];
    }

    public List<FriendEntry> Friends()
    {
        var rows = call.Db.Friends.Where(row => row.AccountId == id).OrderBy(row => row.FriendId).ToList();
        // One request covers the profiles of all friends, rather than one for each row.
        var profiles = Profiles.Of(call, [.. rows.Select(row => row.FriendId)]);
        return
        [
            .. rows.Select(row => new FriendEntry(
                row.FriendId,
                profiles[row.FriendId].DisplayName,
                row.Tags,
                profiles[row.FriendId]
            )),
        ];
    }

    /// <summary>Reporting the same player again renews the one report.</summary>
    public void Report(string reportedId, string? comment)
    {
        Refusal.Unless(reportedId != id, CloudAnswers.NotAllowed);
        var row =
            call.Db.Reports.Find(id, reportedId)
            ?? call.Db.Add(new ReportRow { AccountId = id, ReportedId = call.Find(reportedId).Id }).Entity;
        // A null comment keeps the earlier one, while an empty text replaces it.
        row.Comment = comment ?? row.Comment;
        row.At = call.Now;
    }

    /// <summary>Everything about the account. Only for its owner.</summary>
    public PlayerInfo Info()
    {
        var profile = Profiles.Of(call, [id])[id];
        // The cents go out unconverted, whatever the field's name suggests: 499 is sent as 499.
        profile.TotalValueToDateInUSD = (uint)Row.SpentCents;
        // With several devices the lowest id is shown, so the answer does not change from call to
        // call.
        var device = call.Db.Devices.Where(row => row.AccountId == id).OrderBy(row => row.DeviceId).FirstOrDefault();
        var identities = call.Db.Identities.Where(row => row.AccountId == id).ToList();
        return new()
        {
            AccountInfo = new()
            {
                PlayFabId = id,
                Created = Row.Created,
                TitleInfo = new() { DisplayName = Row.DisplayName, TitlePlayerAccount = new(Row.EntityId) },
                AndroidDeviceInfo = device == null ? null : new(device.DeviceId),
                FacebookInfo = identities.Find(row => row.Provider == IdentityProvider.Social) is { } social
                    ? new(social.Name)
                    : null,
                AppleAccountInfo = identities.Find(row => row.Provider == IdentityProvider.Platform) is { } platform
                    ? new(platform.Name)
                    : null,
            },
            PlayerProfile = profile,
            PlayerStatistics = Statistics.All(),
            UserData = Data.Records(DataStore.User, includePrivate: true),
            UserReadOnlyData = Data.Records(DataStore.ReadOnly, includePrivate: true),
            UserInventory = Inventory.Instances(),
            UserVirtualCurrency = Wallet.All(),
            StarterKitGranted = Row.StarterKitGranted,
        };
    }
}
