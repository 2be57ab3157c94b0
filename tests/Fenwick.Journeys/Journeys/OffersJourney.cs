using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The offers a player meets in his first hour: the starter pack that greets the next start and keeps its countdown
/// across starts; a bundle for gold in the store's offers, sold at its price beside the one it would cost alone; the
/// showroom's pages; ten uses of a consumable before a match; and the free deal of the day, still taken after a relog.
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
            case 2:
                await TheCountdownGoesOnAcrossStarts();
                await TheStoreSellsABundleForGold();
                await TheShowroomTurnsAndEachPageOpensItsOffer();
                await AWeaponOnOfferIsNamedAtHomeAndOpensItsOffer();
                await TheConsumableOfferBeforeAMatchSellsTenUses();
                await TheFreeDealOfTheDayIsTaken();
                break;
            default:
                await TheFreeDealStaysTakenAfterARelog();
                break;
        }
    }

    private static PopupRenderViewMonoDailyOffer? Deals => Stage.Find<PopupRenderViewMonoDailyOffer>();

    private static List<DailyOfferUIItem> DealCells => Deals?.GetAllInChildren<DailyOfferUIItem>() ?? [];

    private async Task OpenDeals()
    {
        await Click("Daily deals");
        await Until(() => Deals is { Object.ActiveInHierarchy: true });
        await Seconds(0.3f);
    }

    /// <summary>The first deal of the day is free; taking it gives its credits, here and on the server.</summary>
    private async Task TheFreeDealOfTheDayIsTaken()
    {
        await OpenDeals();
        Assert.False(DealCells[0].IsClaimed);
        var credits = Balance(CurrencyTypes.SoftCurrency);
        await Click("Collect");
        await Until(() => DealCells is [{ IsClaimed: true }, ..]);
        await Until(() => Balance(CurrencyTypes.SoftCurrency) > credits && PlayfabFunctionHandler.IsIdle, within: 30);
        Share("credits", Balance(CurrencyTypes.SoftCurrency));
        await Look("daily-deal-taken");
        await GoHome();
        await Relaunch();
    }

    private async Task TheFreeDealStaysTakenAfterARelog()
    {
        await CloseStartOffers();
        Assert.Equal(await Shared<int>("credits"), Balance(CurrencyTypes.SoftCurrency));
        await OpenDeals();
        Assert.True(DealCells[0].IsClaimed);
        Assert.False(DealCells[1].IsClaimed);
        await See("Taken");
        await Look("daily-deal-after-relog");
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
        // The bundle stands at the end of the offers: the wheel brings it whole into view.
        await PointAt(new(960, 540));
        await Wheel(-4);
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

    /// <summary>
    /// The showroom at home turns a page every five seconds, and each page opens its own offer: the season pass among
    /// them, and a pack for real money, which the test store sells.
    /// </summary>
    private async Task TheShowroomTurnsAndEachPageOpensItsOffer()
    {
        var showroom = await Get(() =>
            Stage.Find<ShowroomScrollPopupViewUIController>() is { Available: true, Cards.Count: > 1 } found
                ? found
                : null
        );
        // From one turn of the page to the next.
        var first = showroom.CurrentIndex;
        await Until(() => showroom.CurrentIndex != first, within: 10);
        var (from, start) = (showroom.CurrentIndex, Clock.Time);
        await Until(() => showroom.CurrentIndex != from, within: 10);
        Assert.InRange(Clock.Time - start, 4.8f, 5.6f);
        string[] names = [.. showroom.Cards.Select(card => card.CurrentData.PopupName ?? "")];
        Assert.Contains("SeasonPass", names);
        Assert.Contains("OperatorPack", names);
        Assert.Contains("VaultPack", names);
        Assert.Contains("TinkerUnlock", names);
        Assert.Contains(NoAdsOffer.Name, names);
        foreach (var name in names)
        {
            // A purchase makes the pages anew.
            var card = await Get(() => showroom.Cards.FirstOrDefault(card => card.CurrentData.PopupName == name));
            // Each page in its turn, as home shows it.
            await Until(() => showroom.Cards.ElementAtOrDefault(showroom.CurrentIndex) == card, within: 60);
            await Seconds(0.7f);
            Shot("showroom-card-" + name);
            await Click(card);
            await Until(() => PopupWindow.Current?.CurrentPopupData?.PopupName == name);
            var view = PopupWindow.Current!.CurrentPopupPanel;
            if (name == "SeasonPass")
                Assert.IsType<PopupRenderViewMonoPremiumPass>(view);
            // An unlock for real money, shown as a bundle is, with the character it brings in the showcase.
            if (name == "TinkerUnlock")
                Assert.IsType<PopupMonetizationOfferUnlockRenderViewMono>(view);
            // The pack for a player of the first levels, which the level content names.
            if (name == NoAdsOffer.Name)
                Assert.Equal("no_ads_pack", PopupWindow.Current.CurrentPopupData!.RuntimeIAPItemId);
            await Until(() => CanClick("Close button"), within: 5);
            if (name == NoAdsOffer.Name)
                await Look("showroom-no-ads");
            if (name == "TinkerUnlock")
                await Look("showroom-unlock");
            if (name == "OperatorPack")
            {
                await Look("showroom-pack");
                await Click(view!.GetInChildren<BrambleIAPButton>()!);
                await See("Test purchase: no money is taken");
                await Click("Buy");
                await Until(() => PlayfabLocalLayer.Instance.IsPurchaser && PlayfabFunctionHandler.IsIdle, within: 30);
                await GoHome();
                continue;
            }
            await Click("Close button");
            await Until(() => PopupWindow.Current?.CurrentPopupData?.PopupName != name);
            await GoHome();
        }
    }

    /// <summary>Home names a weapon that is on offer and not owned, whose press opens its offer.</summary>
    private async Task AWeaponOnOfferIsNamedAtHomeAndOpensItsOffer()
    {
        var button = await Get(() =>
            Stage.Find<WeaponShowRoomPopupButton>() is { PopupToShow: not null } found ? found : null
        );
        var first = button.PopupToShow!.Name;
        await Seconds(0.5f);
        await Look("weapon-offer-button");
        await Click("Weapon offer button");
        await Until(() => PopupWindow.Current?.CurrentPopupData?.PopupName == first);
        Assert.IsType<PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono>(PopupWindow.Current!.CurrentPopupPanel);
        await Until(() => CanClick("Close button"), within: 5);
        await Look("weapon-offer");
        await Click("Close button");
        await GoHome();
    }

    /// <summary>A player who has paid is offered ten of a consumable before his match, for its price in its currency.</summary>
    private async Task TheConsumableOfferBeforeAMatchSellsTenUses()
    {
        await Click("Play");
        var view = await Find<PopupRenderViewMonoConsumableWeaponBuy>();
        var item = view.TargetItem!;
        var uses = PlayfabLocalLayer.Instance.GetItem(item.CatalogItemData.ItemId).RemainingUses ?? 0;
        await Look("before-match-consumable");
        await Click("Buy");
        await Until(() => PlayfabLocalLayer.Instance.GetItem(item.CatalogItemData.ItemId).RemainingUses == uses + 10);
        await Until(() => PlayfabFunctionHandler.IsIdle, within: 30);
        var onServer = await OnServer(
            new[] { PlayfabDataManager.LocalPlayerPlayfabID, item.CatalogItemData.ItemId },
            static (server, ids) => server.Inspect(ids[0], player => player.Inventory.Find(ids[1])?.Uses)
        );
        Assert.Equal(uses + 10, onServer);
        MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);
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
