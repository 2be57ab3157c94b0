using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The store: reached from home and from the currency chips, a chest for credits and one for an ad, and gold from the test store.</summary>
internal sealed class StoreJourney : Journey
{
    public override string Name => "store";

    private static StoreWindow? Store =>
        WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow)
            ? WindowSettings.Instance.GetCreatedWindow(WindowTypes.StoreWindow) as StoreWindow
            : null;

    private static int Balance(CurrencyTypes currency) => PlayfabLocalLayer.Instance.PlayerCurrencies[currency];

    private static int Chests(ChestTypes chest) =>
        PlayfabLocalLayer.Instance.GetItem(chest.ToString()).RemainingUses ?? 0;

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
            await FirstVisit();
        else
            await AfterRestart();
    }

    private async Task FirstVisit()
    {
        await Click("Store");
        await Until(() => Store is { IsVisible: true });
        await Seconds(1.5f);
        Assert.Equal(StoreCategory.Chests, StoreSettings.Instance.TargetStoreCategory);
        await Look("chests");

        var credits = Balance(CurrencyTypes.SoftCurrency);
        await Click("Buy UncommonChest");
        Assert.Equal(credits - 1500, Balance(CurrencyTypes.SoftCurrency));
        await See("x1");
        await Until(() => PlayfabFunctionHandler.IsIdle && Chests(ChestTypes.UncommonChest) == 1);

        await Click("Buy RareChest");
        await Until(() => TestAdPanel.Current != null);
        await Look("ad");
        await Until(() => TestAdPanel.Current == null, within: 10);
        await Until(() => Chests(ChestTypes.RareChest) == 1 && PlayfabFunctionHandler.IsIdle);

        await Press(Key.Escape);
        await Until(() => CanClick("Play"));
        await Click("Gold chip");
        await Until(() => Store is { IsVisible: true });
        await Seconds(1.5f);
        Assert.Equal(StoreCategory.HardCurrency, StoreSettings.Instance.TargetStoreCategory);
        await Look("gold");

        var gold = Balance(CurrencyTypes.HardCurrency);
        await Click("Buy offer_currency_hc_1");
        await See("Test purchase: no money is taken");
        await Look("test-store");
        await Click("Buy");
        await Until(() => Balance(CurrencyTypes.HardCurrency) == gold + 100 && PlayfabFunctionHandler.IsIdle);
        Share("gold", gold + 100);
        await Relaunch();
    }

    private async Task AfterRestart()
    {
        Assert.Equal(await Shared<int>("gold"), Balance(CurrencyTypes.HardCurrency));
        Assert.Equal(1, Chests(ChestTypes.UncommonChest));
        Assert.Equal(1, Chests(ChestTypes.RareChest));
        await Click("Credits chip");
        await Until(() => Store is { IsVisible: true });
        await Seconds(1.5f);
        Assert.Equal(StoreCategory.SoftCurrency, StoreSettings.Instance.TargetStoreCategory);
        await Look("credits");
    }

    private async Task Look(string name)
    {
        await Seconds(0.4f);
        CheckLayout();
        Shot(name);
    }
}
