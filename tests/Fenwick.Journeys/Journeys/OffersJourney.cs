using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The offers a player meets in his first hour: the starter pack that greets the next start and keeps its countdown
/// across starts, and a bundle for gold in the store's offers, sold at its price beside the one it would cost alone.
/// </summary>
internal sealed class OffersJourney : Journey
{
    private const int Gold = 200,
        BundlePrice = 150,
        BundleCredits = 4000,
        Mistral = 3;

    public override string Name => "offers";

    private static StoreWindow? Store =>
        WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow)
            ? WindowSettings.Instance.GetCreatedWindow(WindowTypes.StoreWindow) as StoreWindow
            : null;

    private static int Balance(CurrencyTypes currency) => PlayfabLocalLayer.Instance.PlayerCurrencies[currency];

    protected internal override async Task Play()
    {
        await ReachHome(closeStartOffers: false);
        switch (Launch)
        {
            case 0:
                await TheFirstStartGreetsWithNothing();
                break;
            case 1:
                await TheNextStartGreetsWithTheStarterPack();
                break;
            default:
                await TheCountdownGoesOnAcrossStarts();
                await TheStoreSellsABundleForGold();
                break;
        }
    }

    private async Task TheFirstStartGreetsWithNothing()
    {
        await Until(() =>
            TutorialSettings.Finished && MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.GameStart
        );
        Assert.Null(PopupWindow.Current);
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Edit(account, player => player.Wallet.Add("HC", Gold))
        );
        await Relaunch();
    }

    private async Task TheNextStartGreetsWithTheStarterPack()
    {
        await Until(() => StartOffer is { PopupName: "StarterPack" }, within: 20);
        var view = PopupWindow.Current!.CurrentPopupPanel!;
        Assert.False(CanClick("Close button"));
        await See("Starter pack");
        await Until(() => CanClick("Close button"), within: 5);
        Assert.InRange(view.TimePassedInPopup, 1.9f, 2.2f);
        await Look("start-offer", allSizes: true);
        var timer = StartOffer!.TimedOfferScriptableObject!.TimerHandler;
        Assert.InRange(timer.GetTimeLeftInSeconds(), 47 * 3600, 48 * 3600 - 1);
        Share("end", timer.Timer!.EndTime.Ticks);
        await Click("Close button");
        await Until(() => IsAtHome && PopupWindow.Current is null);

        // Home keeps the pack at hand, with the same countdown, for as long as it is on sale.
        await Until(() => CanClick("Starter pack button"));
        await See(timer.GetPrettyTimeLeft());
        await Look("home");
        await Click("Starter pack button");
        await Until(() => PopupWindow.Current?.CurrentPopupData?.PopupName == "StarterPack");
        await Until(() => CanClick("Close button"), within: 5);
        await Click("Close button");
        await Until(() => IsAtHome && PopupWindow.Current is null);
        await Relaunch(after: TimeSpan.FromHours(3));
    }

    private async Task TheCountdownGoesOnAcrossStarts()
    {
        await Until(() => StartOffer is { PopupName: "StarterPack" }, within: 20);
        var timer = StartOffer!.TimedOfferScriptableObject!.TimerHandler;
        Assert.Equal(await Shared<long>("end"), timer.Timer!.EndTime.Ticks);
        Assert.InRange(timer.GetTimeLeftInSeconds(), 44 * 3600, 45 * 3600);
        await CloseStartOffers();
    }

    private async Task TheStoreSellsABundleForGold()
    {
        await Click("Store");
        await Until(() => Store is { IsVisible: true });
        await Click("Promotion tab");
        await Seconds(1);
        await See("Field kit");
        await See($"{BundlePrice * 3}");
        await Look("store-offers", allSizes: true);
        await AGiftIsClaimedOnce();

        var (gold, credits) = (Balance(CurrencyTypes.HardCurrency), Balance(CurrencyTypes.SoftCurrency));
        Assert.Equal(0, PlayfabLocalLayer.Instance.Weapons[Mistral].Level);
        await Click("Buy offer_field_kit");
        await Until(() => Balance(CurrencyTypes.HardCurrency) == gold - BundlePrice);
        await Until(
            () =>
                Balance(CurrencyTypes.SoftCurrency) == credits + BundleCredits
                && PlayfabLocalLayer.Instance.Weapons[Mistral].Level > 0
                && PlayfabFunctionHandler.IsIdle,
            within: 30
        );
        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) =>
                server.Inspect(
                    account,
                    player => (player.Wallet["HC"], player.Inventory.Find($"{Mistral}") is not null)
                )
        );
        Assert.Equal((gold - BundlePrice, true), onServer);
        await GoHome();
    }

    /// <summary>The welcome gift is the player's at once and goes from the store; the server gives it once.</summary>
    private async Task AGiftIsClaimedOnce()
    {
        var (gold, credits) = (Balance(CurrencyTypes.HardCurrency), Balance(CurrencyTypes.SoftCurrency));
        await Click("Claim welcome_gift");
        await Until(
            () =>
                Balance(CurrencyTypes.HardCurrency) == gold + 50
                && Balance(CurrencyTypes.SoftCurrency) == credits + 2000
                && !CanClick("Claim welcome_gift")
                && PlayfabFunctionHandler.IsIdle,
            within: 30
        );
        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Inspect(account, player => (player.Wallet["HC"], player.Wallet["SC"]))
        );
        Assert.Equal((gold + 50, credits + 2000), onServer);
    }

    private async Task Look(string name, bool allSizes = false)
    {
        await Seconds(0.6f);
        foreach (var (width, height) in allSizes ? [(1920, 1080), (1280, 720), (2560, 1080)] : new[] { (1920, 1080) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            Shot(allSizes ? $"{name}-{width}x{height}" : name);
            CheckLayout();
        }
        Screen.Resize(1920, 1080);
    }
}
