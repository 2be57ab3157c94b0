using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The offers that the menu places before a match and after a chest, and how they step aside.</summary>
internal sealed class MatchOffersJourney : Journey
{
    public override string Name => "match-offers";

    private static PopupWindow? Popups => PopupWindow.Current;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Until(() => TutorialSettings.Finished);
        // The offers of title data come with their own screens; these stand in for them at two of their places.
        // The game's own offers before a match take turns, one a match, and one with nothing to sell skips the place:
        // the stand-in takes their turn, so that the place itself is seen.
        var offers = MonetizationSettings.Instance._predefinedOfferArray;
        offers.RemoveAll(offer => offer.PopupData.PlacementArray?.Contains(MonetizationPlacements.MatchBefore) == true);
        offers.AddRange([
            Offer("Before the match", MonetizationPlacements.MatchBefore, order: 0, isOffer: true),
            Offer("After the chest", MonetizationPlacements.AfterChest, order: 1, isOffer: false),
            Offer("Chest offer", MonetizationPlacements.AfterChest, order: 2, isOffer: true),
            Offer("Never shown", MonetizationPlacements.AfterChest, order: 3, isOffer: true),
        ]);

        await Click("Play");
        await See("Before the match");
        var shown = Clock.Time;
        Assert.False(MatchMakingSettings.Instance.MatchMakingEnabled);
        Assert.False(CanClick("Close button"));
        await Look("before-match");
        await Until(() => CanClick("Close button"), within: 5);
        Assert.InRange(Clock.Time - shown, 1.9f, 2.4f);
        await Click("Close button");
        await Until(() => MatchMakingSettings.Instance.MatchMakingEnabled, within: 10);
        MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);
        await Until(() => IsAtHome && Popups is null, within: 30);

        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Click(tile.OpenButton);
        var chest = await Find<ChestRenderViewMono>();
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 20);
        while (!Shows("After the chest"))
        {
            if (CanClick("Continue"))
                await Click("Continue");
            await Frames();
        }
        List<string?> seen = [];
        while (Popups?.CurrentPopupData is { } popup)
        {
            seen.Add(popup.TextsToFill?[0]);
            await Look($"after-chest-{seen.Count}");
            await Until(() => CanClick("OK"), within: 5);
            await Click("OK");
            await Until(() => Popups?.CurrentPopupData != popup);
        }
        Assert.Equal(["After the chest", "Chest offer"], seen);

        // A player with matches behind him meets the offers that wait for him, each once a day.
        offers.RemoveAll(offer => offer.PopupData.PopupName is "After the chest" or "Chest offer" or "Never shown");
        PlayfabLocalLayer.Instance.TotalRoundCount = SeasonedRounds;
        await TheNextChestBringsSuppliesForAnAd(tile);
        await TheArsenalLendsAGunForAnAd();
        await LeavingAWeaponOffersAPackageOfLevels();
    }

    private const int SeasonedRounds = 12;

    private static string? ShownOffer => Popups?.CurrentPopupData?.PopupName;

    /// <summary>Once the free chest has charged again, its opening is followed by supplies for an ad, which the server gives.</summary>
    private async Task TheNextChestBringsSuppliesForAnAd(TimedUIItem_StoreFreeChest tile)
    {
        await Until(() => IsAtHome && Popups is null, within: 30);
        await SkipTime(TimeSpan.FromHours(25));
        await Until(() => tile.IsAvaible, within: 30);
        await Click(tile.OpenButton);
        var chest = await Find<ChestRenderViewMono>();
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 20);
        var deadline = Clock.UnscaledTime + 30;
        while (ShownOffer != "AdSupplyDrop")
        {
            Assert.True(Clock.UnscaledTime < deadline, $"No supplies came after the chest.");
            if (CanClick("Continue"))
                await Click("Continue");
            await Frames();
        }
        Assert.IsType<PopupMonetizationOfferRewardedRenderViewMono>(Popups!.CurrentPopupPanel);
        await Until(() => CanClick("Watch and claim"), within: 5);
        await Look("after-chest-ad-supplies");
        var credits = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        await Click("Watch and claim");
        await Until(() => TestAdPanel.Current is null, within: 15);
        await Until(
            () =>
                PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency] == credits + 1500
                && PlayfabFunctionHandler.IsIdle,
            within: 30
        );
        // The button rests once the day's supplies are taken.
        Assert.False(CanClick("Watch and claim"));
        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Inspect(account, player => player.Wallet["SC"])
        );
        Assert.Equal(credits + 1500, onServer);
        await Until(() => Popups is null || CanClick("Close button"), within: 10);
        if (Popups is not null)
            await Click("Close button");
        await Until(() => Popups is null, within: 10);
        await GoHome();
    }

    /// <summary>The arsenal offers the strongest gun that can be rented, for an ad; the rent puts it in the player's hands.</summary>
    private async Task TheArsenalLendsAGunForAnAd()
    {
        await Click("Arsenal");
        await Until(() => ShownOffer == "RentRifle", within: 10);
        var view = Assert.IsType<PopupMonetizationOfferRentRenderViewMono>(Popups!.CurrentPopupPanel);
        var id = view.CurrentData.RuntimeIAPItemId!;
        var weapon = int.Parse(id, CultureInfo.InvariantCulture);
        Assert.DoesNotContain(weapon, PlayfabLocalLayer.Instance.EquippedWeapons.Values);
        await Until(() => CanClick("Watch and rent"), within: 5);
        await Look("arsenal-rent");
        // The ad network has the next ad ready some time after the last.
        await Until(() => AdSettings.Instance.IsPlacementReady(Placements.WeaponRent), within: 60);
        await Click("Watch and rent");
        await Until(() => TestAdPanel.Current is null && ShownOffer != "RentRifle", within: 15);
        Assert.True(RentingSystem.Instance.GetRentData(id).RentEnabled);
        Assert.Contains(weapon, PlayfabLocalLayer.Instance.EquippedWeapons.Values);
        await GoHome();
    }

    /// <summary>Leaving a weapon's window offers several of its levels at once, priced in gold.</summary>
    private async Task LeavingAWeaponOffersAPackageOfLevels()
    {
        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        await Click("Weapons");
        var card = await Get(() =>
            Stage.FindAll<AbstractArsenalCard<PlayerWeaponItem>>().Find(card => card.Item is { Level: > 0 })
        );
        await Click(card);
        await Until(() => WindowSettings.Instance.IsWindowExist<ItemBuyUpgradeWindow>());
        await Seconds(0.5f);
        await Press(Key.Escape);
        await Until(() => ShownOffer == "UpgradePackage", within: 10);
        var view = Assert.IsType<PopupMonetizationOfferUpgradeRenderViewMono>(Popups!.CurrentPopupPanel);
        await Until(() => CanClick("Close button"), within: 5);
        await See("+5 Level");
        await Look("upgrade-package");
        Assert.True(view.TotalPrice > 0);
        await Click("Close button");
        await GoHome();
    }

    private static PopupDataHandler Offer(string title, MonetizationPlacements place, int order, bool isOffer) =>
        new()
        {
            Name = title,
            PopupData = new()
            {
                PopupName = title,
                Type = isOffer ? PopupType.Offer : PopupType.SystemMessage,
                MonetizationOfferPopupType = isOffer
                    ? MonetizationOfferPopupTypes.Classic_Bundle_Single
                    : MonetizationOfferPopupTypes.NONE,
                PlacementArray = [place],
                MonetizationOfferPopupOrder = order,
                Prefab = PopupRenderViewMono.BuildOneButton,
                TextsToFill = [title, "An offer for the journey's player."],
            },
        };

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
