/*
 * Spends and earns in the shop, plays a match shortened to 25 seconds, then reads the analytics
 * log back from disk. The steps come first because the checks look at the finished file: the
 * expected events must be among its lines, one JSON object to a line, and the raw text must hold
 * neither a purchase receipt, the device secret nor the session token.
 */
using Fenwick.Journeys.Harness;
using Newtonsoft.Json.Linq;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A purchase in the test store, a chest bought with credits and a short match leave their business, resource and match
/// events in the game's analytics log, and nothing in it that would let someone act as the player.
/// </summary>
internal sealed class AnalyticsLogJourney : Journey
{
    private const int MatchSeconds = 25;

    public override string Name => "analytics-log";

    /// <summary>
    /// A currency the player has no entry for counts as zero.
    /// </summary>
    private static int Balance(CurrencyTypes currency) =>
        PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currency);

    protected internal override async Task Play()
    {
        await ReachHome();
        var gold = Balance(CurrencyTypes.HardCurrency);
        await Click("Gold chip");
        await Click("Buy offer_currency_hc_1");
        await See("Test purchase: no money is taken");
        await Click("Buy");
        // Waits for the backend to be idle as well as for the 100 gold, so the chest is not bought
        // while the purchase is still being settled.
        await Until(() => Balance(CurrencyTypes.HardCurrency) == gold + 100 && PlayfabFunctionHandler.IsIdle);

        await Click("Chests");
        await Click("Buy UncommonChest");
        await See("Uncommon Chest");
        await GoHome();

        var mode = RigDraw(GameModeIdConverting.TeamDeathMatch, "Harbour", seats: 2);
        Shorten(mode, MatchSeconds);
        await ClickPlay();
        await Until(() => IsPlaying, within: 30);
        await Until(() => IsMatchOver, within: 120);
        await ReachMatchRewards();
        await Until(() => PlayfabFunctionHandler.IsIdle);
        // Leaves time for late events to reach the file before it is read.
        await Seconds(2);

        // The reports folder lies beside the data folder, not inside it.
        var log = Path.Combine(Path.GetDirectoryName(DataFolder.Root)!, "reports", "analytics.jsonl");
        var events = File.ReadAllLines(log).Select(JObject.Parse).ToList();
        // One matching line is enough. A line without parameters is given an empty object, so a
        // condition on a value finds null and fails instead of throwing.
        bool Has(string service, string name, Func<JObject, bool>? holds = null) =>
            events.Any(line =>
                (string?)line["service"] == service
                && (string?)line["name"] == name
                && (holds?.Invoke((JObject?)line["parameters"] ?? []) ?? true)
            );

        Assert.True(Has("analytics", "iap", values => (string?)values["product_id"] == "offer_currency_hc_1"));
        Assert.True(Has("analytics", "vtd_update"));
        Assert.True(Has("attribution", BusinessAnalytics.Tokens.Purchase));
        Assert.True(Has("analytics", ResourceAnalytics.EarnCurrency, values => (string?)values["source"] == "IAP"));
        Assert.True(
            Has(
                "analytics",
                ResourceAnalytics.SpendCurrency,
                values => (string?)values[ResourceAnalytics.CurrencyName] == "SoftCurrency"
            )
        );
        Assert.True(Has("analytics", "match_start"));
        Assert.True(Has("analytics", "match_end"));

        var text = File.ReadAllText(log);
        var receipt = TestStore.Instance.Products.Select(product => product.Receipt).OfType<string>().ToList();
        // Without a receipt the loop below would pass without having looked for one.
        Assert.NotEmpty(receipt);
        // Case is ignored because ToHexString writes capitals, while a log might hold the same
        // bytes in small letters.
        foreach (
            var secret in receipt
                .Append(Convert.ToHexString(DataFolder.Secret("device")))
                .Append(BackendClient.Current.SessionToken ?? "no session")
        )
            Assert.DoesNotContain(secret, text, StringComparison.OrdinalIgnoreCase);
    }
}
