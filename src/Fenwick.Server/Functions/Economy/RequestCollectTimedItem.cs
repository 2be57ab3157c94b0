namespace Fenwick.Server.Functions.Economy;

/// <summary>
/// Pays what a timed reward has charged since its last collection, by the rules of the timed item document, and writes
/// the time of this one. Its answer is the count paid, "NO" when nothing has charged, and "ALREADY_HAVE" when the player
/// holds the most that can wait. The game's rewarded-ad charge and the event pass are the game's word only in the game:
/// here a charge comes from time alone.
/// </summary>
internal sealed class RequestCollectTimedItem : CloudFunction<RequestCollectTimedItem.Arguments>
{
    public const string RecordsKey = "TimedItemData";
    public const string NotReady = "NO";
    public const string AlreadyHave = "ALREADY_HAVE";
    private const string DocumentPrefix = "v0.6_TimedItemSettings_";
    private const string NothingId = "EMPTY_ITEM";
    private const string SubscriberChest = "SubscriptionChest";
    private const string CurrencyPrefix = "Currency_";
    private const float DailyHours = 24;
    private const int DaysThatStartCharged = 3;

    public sealed record Arguments(
        string TitleKey,
        string ID,
        string CatalogItemId,
        bool ChargeAll,
        bool ChargeOne,
        bool UpdateAlsoUserData,
        bool HasPass
    );

    public sealed record Rule(
        string CatalogItemId,
        int InitialDeposit,
        int MaximumCharge,
        int SubMaximumCharge,
        int RewardedVideoCount,
        float ChargeTimeInHours,
        float ChargeAmount,
        int PassMultiplier,
        bool RewardedVideoActive,
        bool OnlyRewardedVideo,
        bool LevelBaseContent,
        bool DontGrantItem
    );

    public sealed record Record(long LastCollectedTimeLong);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.TitleKey.StartsWith(DocumentPrefix, StringComparison.Ordinal));
        var rules = call.Content.Title<Dictionary<string, Rule>>(arguments.TitleKey);
        Refusal.Unless(rules?.GetValueOrDefault(arguments.ID) is not null, CloudAnswers.UnknownItem);
        var rule = rules![arguments.ID];
        Refusal.Unless(arguments.ID != SubscriberChest || call.Caller.IsSubscriber, CloudAnswers.NotAllowed);
        // A store product's item is granted by its purchase; the game then names nothing to grant.
        Refusal.Unless(arguments.CatalogItemId == rule.CatalogItemId || arguments.CatalogItemId == NothingId);
        var grants = arguments.CatalogItemId != NothingId && !rule.DontGrantItem;

        var account = call.Caller;
        var records = account.Data.Read<Dictionary<string, Record>>(RecordsKey) ?? [];
        var max = rule.SubMaximumCharge != 0 ? rule.SubMaximumCharge : rule.MaximumCharge;
        var now = call.Now;
        DateTime last;
        if (records.GetValueOrDefault(arguments.ID) is { } record)
            last = DateTime.FromFileTimeUtc(record.LastCollectedTimeLong);
        else if (max < rule.InitialDeposit)
        {
            // A deposit larger than the item can hold is the whole of the first charge.
            if (grants)
                account.Inventory.Grant(rule.CatalogItemId, rule.InitialDeposit);
            Save(call, arguments, records, now);
            return rule.InitialDeposit;
        }
        else
            last = now.AddDays(-DaysThatStartCharged);

        // Nothing charged says so first: a second collection in one window is never taken for a paid one.
        if (Charged(rule, last, now, max) <= 0)
            return NotReady;
        var owned = Owned(account, rule.CatalogItemId);
        if (owned >= max)
        {
            Save(call, arguments, records, now);
            return AlreadyHave;
        }
        var count = Charged(rule, last, now, max - owned);
        if (grants)
            account.Inventory.Grant(rule.CatalogItemId, count);
        Save(call, arguments, records, now);
        return count;
    }

    /// <summary>As the game counts them: whole steps, or for a daily item a change of calendar day.</summary>
    public static int Charged(Rule rule, DateTime last, DateTime now, int room)
    {
        var steps = (int)MathF.Floor((float)((now - last).TotalHours / rule.ChargeTimeInHours));
        if (steps == 0 && rule.ChargeTimeInHours == DailyHours)
            steps = now.DayOfYear != last.DayOfYear ? 1 : 0;
        return Math.Max(0, Math.Min((int)MathF.Floor(rule.ChargeAmount * steps), room));
    }

    private static int Owned(Account account, string catalogItemId) =>
        catalogItemId.StartsWith(CurrencyPrefix, StringComparison.Ordinal)
            ? account.Wallet[catalogItemId[CurrencyPrefix.Length..]]
            : account.Inventory.Count(catalogItemId);

    private static void Save(CallContext call, Arguments arguments, Dictionary<string, Record> records, DateTime now)
    {
        records[arguments.ID] = new(now.ToFileTimeUtc());
        call.Caller.Data.Set(RecordsKey, WireJson.Write(records), alsoUserData: arguments.UpdateAlsoUserData);
    }
}
