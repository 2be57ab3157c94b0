/*
 * Follows currency and item movements from game events to the reports they cause. The class takes
 * the place of the analytics sink, keeps only resource events in _sent, and gives the old sink
 * back in Dispose. Change raises a gain and Open a closed chest through EventManager, while the
 * merge test calls ResourceAnalytics directly and looks at its Waiting queue. The constructor adds
 * store entries for two bundles and the chest inside one of them, which the purchase tests rely
 * on.
 */
namespace Fenwick.Game.Tests.Services;

/// <summary>How gains and spends of currency, points and items reach analytics, and where a chest came from.</summary>
public sealed class ResourceAnalyticsTests : ItemTest, IAnalyticsSink
{
    private readonly IAnalyticsSink _service = DeviceServices.Analytics;
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Values)> _sent = [];

    public ResourceAnalyticsTests()
    {
        InitializerFirebase.IsReadyDependency = true;
        DeviceServices.Analytics = this;
        Own();
        var store = StoreSettings.Instance.PlayfabStoreItems;
        // Two copies of one chest let a test use up the remembered source one opening at a time.
        // The currency key here is "Currency_HC" and in the next bundle "HC"; both are expected in
        // the reports as "HardCurrency".
        store["chest_pack"] = new()
        {
            ItemId = "chest_pack",
            DisplayName = "Chest pack",
            Bundle = new()
            {
                BundledItems = ["RareChest", "RareChest"],
                BundledVirtualCurrencies = { ["Currency_HC"] = 50 },
            },
        };
        store["gem_pack"] = new()
        {
            ItemId = "gem_pack",
            Bundle = new() { BundledVirtualCurrencies = { ["HC"] = 80 } },
        };
        store["RareChest"] = new() { ItemId = "RareChest", DisplayName = "Rare chest" };
    }

    public override void Dispose()
    {
        DeviceServices.Analytics = _service;
        base.Dispose();
    }

    void IAnalyticsSink.Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Other reports, such as the purchase's own, are dropped here, so the tests can compare
        // the whole list.
        string[] resources =
        [
            AnalyticsEvents.EarnItem,
            AnalyticsEvents.SpendItem,
            ResourceAnalytics.EarnCurrency,
            ResourceAnalytics.SpendCurrency,
        ];
        if (service == "analytics" && resources.Contains(name))
            _sent.Add((name, parameters ?? new Dictionary<string, object?>()));
    }

    void IAnalyticsSink.SetUserProperty(string name, string? value) { }

    private static ResourceAnalytics Resources => AnalyticsSettings.Instance.ResourceAnalytics;

    private static void Change(string source, string currency, int amount) =>
        EventManager.Send(EventSourceChange.Create(source, currency, amount, ResourceEventItemTypes.Mission));

    /// <summary>
    /// Each chest holds 30 SC, so an opening that is reported shows up as one SoftCurrency record
    /// naming the chest and its source.
    /// </summary>
    private static void Open(ChestTypes chest) =>
        EventManager.Send(
            EventChestClosed.Create(
                new UnlockChestResult { ChestId = chest, ChestContentWithLeagueReward = [new("SC", 30)] }
            )
        );

    [Fact]
    public void Equal_movements_merge_until_sent_and_a_spend_is_queued_by_its_size()
    {
        Resources.TryToAddResourceEvent(GAResourceFlowType.Source, "SC", 20, ResourceEventItemTypes.Mission, "m1");
        Resources.TryToAddResourceEvent(
            GAResourceFlowType.Source,
            "SoftCurrency",
            5,
            ResourceEventItemTypes.Mission,
            "m1"
        );
        Resources.TryToAddResourceEvent(GAResourceFlowType.Sink, "SC", -50, ResourceEventItemTypes.Mission, "m1");

        // "SC" and "SoftCurrency" are the same currency, so 20 and 5 merge into 25. The spend of
        // -50 keeps a record of its own with the positive amount 50, its direction shown by the
        // flow type.
        Assert.Equal(
            [(GAResourceFlowType.Source, "SoftCurrency", 25f), (GAResourceFlowType.Sink, "SoftCurrency", 50f)],
            Resources.Waiting.Select(record => (record.FlowType, record.ItemName, record.Amount))
        );
        Resources.SendResourceEvents();
        Assert.Empty(Resources.Waiting);
    }

    [Fact]
    public void Chests_of_a_bought_bundle_keep_their_source_across_a_restart_until_opened()
    {
        EventManager.Send(EventSourceChange.Create("shop", "chest_pack", 1, ResourceEventItemTypes.IAP));
        Assert.Contains(
            _sent,
            sent =>
                sent.Name == ResourceAnalytics.EarnCurrency
                && sent.Values[ResourceAnalytics.CurrencyName] is "HardCurrency"
        );

        // Destroying the settings and creating them anew acts as a restart: the chest sources must
        // come back from storage, not from the old instance.
        AnalyticsSettings.DestroyInstance();
        AnalyticsSettings.CreateAsset().Initialize();
        _sent.Clear();
        Open(ChestTypes.RareChest);
        Open(ChestTypes.RareChest);
        Open(ChestTypes.RareChest);
        Open(ChestTypes.CustomRewardChest);

        // Four chests are opened but three are reported. The first two use up the sources of the
        // bought pair, the third has none left and falls back to UNKNOWN, and the custom reward
        // chest sends nothing.
        Assert.Equal(
            [("IAP", "RareChest"), ("IAP", "RareChest"), ("UNKNOWN", "RareChest")],
            _sent.Select(sent =>
                (sent.Values[ResourceAnalytics.Source], sent.Values[ResourceAnalytics.ItemIdParameter])
            )
        );
        Assert.All(_sent, sent => Assert.Equal("SoftCurrency", sent.Values[ResourceAnalytics.CurrencyName]));
    }

    [Fact]
    public void A_name_that_only_looks_like_a_currency_is_an_item_and_later_sends_go_on()
    {
        Change("board", "Lucky Charm", 1);
        Change("board", "HardCurrency", 3);

        Assert.Equal(
            [(AnalyticsEvents.EarnItem, "Lucky Charm"), (ResourceAnalytics.EarnCurrency, "HardCurrency")],
            _sent.Select(sent =>
                (
                    sent.Name,
                    sent.Values.GetValueOrDefault(AnalyticsKeys.ItemName) ?? sent.Values[ResourceAnalytics.CurrencyName]
                )
            )
        );
        Assert.Equal(0L, _sent[0].Values["current_item"]);
    }

    [Fact]
    public void A_purchase_is_reported_once_its_flow_has_ended_and_a_test_device_sends_nothing()
    {
        var flow = MainMenuFlowSettings.Instance;
        EventManager.Send(EventPurchaseValidate.Create(new Product { Id = "gem_pack" }, 0));
        // The flag is set again before each frame, so the flow counts as active whenever the frame
        // runs and the purchase has to wait.
        for (var frame = 0; frame < 3; frame++)
        {
            flow.IsPurchaseFlowActive = true;
            Step();
        }
        Assert.DoesNotContain(_sent, sent => sent.Values[ResourceAnalytics.Source] is "IAP");

        flow.IsPurchaseFlowActive = false;
        Step(2);
        Assert.Contains(
            _sent,
            sent =>
                sent.Values.GetValueOrDefault(ResourceAnalytics.CurrencyName) is "HardCurrency"
                && sent.Values[ResourceAnalytics.Value] is 80.0
                && sent.Values[ResourceAnalytics.Source] is "IAP"
        );

        // The list is cleared so that only the test device's change is judged: it must neither be
        // sent nor stay in the queue for later.
        _sent.Clear();
        AnalyticsSettings.TestDevice = true;
        Change("board", "HardCurrency", 3);
        Assert.Empty(_sent);
        Assert.Empty(Resources.Waiting);
    }
}
