namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// A member gives gold or credits to his clan's bank, from his own balance; or, for nothing, the amount of an ad
/// button once in six hours for each button, or the clan's timed gift once each time he has collected it. The clan's
/// totals and the member's own record of what he gave are summed here.
/// </summary>
internal sealed class ClanDonate : CloudFunction<ClanDonate.Arguments>
{
    public sealed record Arguments(string CurrencyType, int CurrencyAmount, string ClanId, bool IsAdWatching);

    public const string AdValuePrefix = "clan_donate_ad_";
    public const string TimedGift = "FreeClanGold";
    public const string DonationItem = "ClanDonation";
    private const string ValuesDocument = "v0.2_CustomValues";
    private const string TimedDocument = "v0.6_TimedItemSettings_1";
    private const string AdClaimsKey = "ClanAdDonations";
    private const string TimedClaimKey = "ClanTimedDonation";
    private const int MaxAmount = 1_000_000;
    private static readonly TimeSpan AdPause = TimeSpan.FromHours(6);

    private sealed record CustomValue(string ID, int Value);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        Refusal.Unless(Clans.CallerRole(call, clan.Id) >= ClanRole.Member, CloudAnswers.NotAllowed);
        var (currency, amount) = (arguments.CurrencyType, arguments.CurrencyAmount);
        Refusal.Unless(currency is Wallet.Hard or Wallet.Soft && amount is > 0 and <= MaxAmount);
        if (!arguments.IsAdWatching)
            call.Caller.Wallet.Spend(currency, amount);
        else
            Refusal.Unless(ClaimFree(call, currency, amount), CloudAnswers.NotAllowed);
        clan.Wallet.Add(currency, amount);
        clan.Statistics.Add(currency == Wallet.Hard ? Clans.HardDonation : Clans.SoftDonation, amount);
        Record(call, clan, currency, amount);
        return CloudAnswers.Success;
    }

    /// <summary>A free donation: an ad button whose pause is over, or the timed gift collected since the last one.</summary>
    private static bool ClaimFree(CallContext call, string currency, int amount)
    {
        var data = call.Caller.Data;
        var adAmount = call
            .Content.Title<List<CustomValue>>(ValuesDocument)
            ?.Find(value => value.ID == AdValuePrefix + currency)
            ?.Value;
        if (adAmount == amount)
        {
            var claims = data.Read<Dictionary<string, DateTime>>(AdClaimsKey) ?? [];
            var button = currency + "_" + amount;
            if (claims.TryGetValue(button, out var last) && call.Now - last < AdPause)
                return false;
            claims[button] = call.Now;
            data.Set(AdClaimsKey, WireJson.Write(claims));
            return true;
        }
        if (currency != Wallet.Soft || amount != TimedGiftAmount(call))
            return false;
        var collected = data.Read<Dictionary<string, Economy.RequestCollectTimedItem.Record>>(
                Economy.RequestCollectTimedItem.RecordsKey
            )
            ?.GetValueOrDefault(TimedGift)
            ?.LastCollectedTimeLong;
        var given = data[TimedClaimKey] is { } text && long.TryParse(text, out var time) ? time : 0;
        if (collected is not { } at || at <= given)
            return false;
        data.Set(TimedClaimKey, at.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    private static int? TimedGiftAmount(CallContext call)
    {
        var rule = call
            .Content.Title<Dictionary<string, Economy.RequestCollectTimedItem.Rule>>(TimedDocument)
            ?.GetValueOrDefault(TimedGift);
        return rule == null
            ? null
            : (int?)
                call.Catalog.Find(rule.CatalogItemId)?.Bundle?.BundledVirtualCurrencies?.GetValueOrDefault(Wallet.Soft);
    }

    /// <summary>The member's record of his gifts, made with his first.</summary>
    private static void Record(CallContext call, Account clan, string currency, int amount)
    {
        var donor = call.Session.AccountId;
        var stack = DonationRecords.Of(clan, donor) ?? DonationRecords.Add(clan, donor);
        var totals = DonationRecords.Totals(stack);
        totals[currency == Wallet.Hard ? DonationRecords.HardKey : DonationRecords.SoftKey] += amount;
        DonationRecords.Write(stack, donor, totals);
    }
}
