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
        await WhatIsInsideAChest();
        await Click("Store");
        await Until(() => Store is { IsVisible: true });
        await Seconds(1.5f);
        Assert.Equal(StoreCategory.Chests, StoreSettings.Instance.TargetStoreCategory);
        await Look("chests");
        await TheOffersPageSellsItsCrate();

        // Far more gold than the player has, beyond the shortfall that the popup offers, sends him to the gold.
        var shortBy = 250 - Balance(CurrencyTypes.HardCurrency);
        Assert.True(shortBy >= StoreSettings.Instance.HardCurrencyMaxLimit);
        await Click("Buy LegendaryChest");
        // Once a day a timed pack of gold comes up first; closed, the next try goes on to the gold.
        await Until(() =>
            StoreSettings.Instance.TargetStoreCategory == StoreCategory.HardCurrency || CanClick("Close button")
        );
        if (PopupWindow.Current?.CurrentPopupData is { } pack && CanClick("Close button"))
        {
            await Look("gold-pack");
            await Click("Close button");
            await Until(() => PopupWindow.Current?.CurrentPopupData != pack);
            await Click("Buy LegendaryChest");
        }
        await Until(() => StoreSettings.Instance.TargetStoreCategory == StoreCategory.HardCurrency);
        await Seconds(1);
        await Look("short-of-gold");
        await Click("Chests");
        await Seconds(1);

        // A bought chest is the player's at once, and opens once the server has sold it.
        var credits = Balance(CurrencyTypes.SoftCurrency);
        await Click("Buy UncommonChest");
        Assert.Equal(credits - 1500, Balance(CurrencyTypes.SoftCurrency));
        await See("Uncommon Chest");
        await Look("opening");
        await BackToTheStore();

        await Click("Buy RareChest");
        await Until(() => TestAdPanel.Current != null);
        await Look("ad");
        await Until(() => TestAdPanel.Current == null, within: 10);
        await See("Rare Chest");
        await BackToTheStore();
        Share("credits", Balance(CurrencyTypes.SoftCurrency));
        Share("items", Holdings());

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
        gold += 100;

        // The cards' tab sells packs of one kind of card at the pack's own price.
        await Click("WeaponPoints tab");
        var packs = await Find<WeaponPointOfferCreator>();
        await Until(() => packs.Cells.Count == 3);
        await Look("cards");
        var snipers = PlayfabLocalLayer.Instance.GetItem("SniperPoint").RemainingUses ?? 0;
        await Click(packs.Cells[0].BuyButton.Button);
        await Until(() => Balance(CurrencyTypes.HardCurrency) == gold - 85 && PlayfabFunctionHandler.IsIdle);
        Assert.Equal(snipers + 50, PlayfabLocalLayer.Instance.GetItem("SniperPoint").RemainingUses ?? 0);
        Share("gold", gold - 85);
        Share("items", Holdings());
        await Relaunch();
    }

    private async Task AfterRestart()
    {
        Assert.Equal(await Shared<int>("gold"), Balance(CurrencyTypes.HardCurrency));
        Assert.Equal(await Shared<int>("credits"), Balance(CurrencyTypes.SoftCurrency));
        Assert.Equal(await Shared<string[]>("items"), Holdings());
        // The featured picture was kept on the device, and shows again from there.
        Assert.True(File.Exists(Path.Combine(DataFolder.Cache, ImageFromURL.CacheFileOf("pictures/spray_2.png"))));
        await Click("Credits chip");
        await Until(() => Store is { IsVisible: true });
        await Seconds(1.5f);
        Assert.Equal(StoreCategory.SoftCurrency, StoreSettings.Instance.TargetStoreCategory);
        await Look("credits");
        await Click("Promotion tab");
        await Get(() =>
            Stage.Find<PlayfabStoreItemUI>() is { ItemImage.Object.ActiveInHierarchy: true } entry ? entry : null
        );
    }

    /// <summary>The offers' page holds a bundle of its own, filled as the page shows and sold for real money.</summary>
    private async Task TheOffersPageSellsItsCrate()
    {
        await Click("Promotion tab");
        var crate = await Bundle("store_supply_crate", cells: 2);
        await BringIntoView(crate, "supply crate");
        await Look("supply-crate");
        var smokes = PlayfabLocalLayer.Instance.GetItem("29").RemainingUses ?? 0;
        await Click(crate.GetInChildren<BrambleIAPButton>()!);
        await See("Test purchase: no money is taken");
        await Click("Buy");
        await Until(
            () =>
                (PlayfabLocalLayer.Instance.GetItem("29").RemainingUses ?? 0) == smokes + 10
                && PlayfabFunctionHandler.IsIdle,
            within: 30
        );
        // The chests in it open as they arrive.
        await ContinueUntil(() => CanClick("Chests tab"));
        await TheOffersPageSellsAWeaponSet();
        await TheOffersPageFeaturesASpray();
        await Click("Chests tab");
    }

    /// <summary>Beside the crate, a set of a rifle and a pistol, both the player's once bought.</summary>
    private async Task TheOffersPageSellsAWeaponSet()
    {
        var bundle = await Bundle("store_kestrel_set", cells: 2);
        await BringIntoView(bundle, "Kestrel Set");
        await Look("weapon-set");
        List<string> unlocked = [];
        using var shows = EventManager.Subscribe<EventOverlayRewardShow>(shown =>
        {
            if (shown is { RewardScreenisShowing: true, RewardItemContent.ItemId: var id })
                unlocked.Add(id);
        });
        await Click(bundle.GetInChildren<BrambleIAPButton>()!);
        await See("Test purchase: no money is taken");
        await Click("Buy");
        // Each weapon steps forward on its own before the store comes back.
        await ContinueUntil(() =>
            unlocked.Contains("2")
            && unlocked.Contains("4")
            && !UITranscationSettings.Instance.IsShowingRewardBusy
            && CanClick("Chests tab")
        );
        Assert.Equal(
            (1, 1),
            (PlayfabLocalLayer.Instance.Weapons[2].Level, PlayfabLocalLayer.Instance.Weapons[4].Level)
        );
    }

    private Task<PopupRenderViewMonoPlayfabIAPBundleOffer> Bundle(string productId, int cells) =>
        Get(() =>
            Stage
                .FindAll<PopupRenderViewMonoPlayfabIAPBundleOfferInitializer>()
                .FirstOrDefault(page => page._iapProductId == productId)
                ?._target
                is { } view
            && view.InstantiatedBundleItems.Count == cells
                ? view
                : null
        );

    /// <summary>
    /// Turns the wheel over the offers' row, as a player does, until the card stands wholly in view at 1280x720 with its
    /// price uncovered.
    /// </summary>
    private async Task BringIntoView(Component card, string what)
    {
        var row = card.GetInParent<ScrollView>()!;
        await PointAt(row.Rect.WorldPoint(Anchor.Centre));
        for (var notch = 0; notch < 40 && !WhollyIn(row.Rect, card.Rect); notch++)
        {
            var (middle, centre) = (card.Rect.WorldPoint(Anchor.Centre), row.Rect.WorldPoint(Anchor.Centre));
            await Wheel(0.5f * MathF.Sign(centre.X - middle.X));
            await Seconds(0.2f);
        }
        Assert.True(WhollyIn(row.Rect, card.Rect), $"The {what} never comes wholly into view.");
        var buy = card.GetInChildren<BrambleIAPButton>()!;
        await Until(() => Pointer.CanReach(buy.Rect), within: 20);
    }

    private static bool WhollyIn(UiRect row, UiRect card) =>
        row.ContainsScreenPoint(card.WorldPoint(Anchor.TopLeft))
        && row.ContainsScreenPoint(card.WorldPoint(Anchor.BottomRight));

    /// <summary>The featured spray shows the picture that its catalog entry links to, which the server keeps.</summary>
    private async Task TheOffersPageFeaturesASpray()
    {
        var featured = await Get(() =>
            Stage.Find<PlayfabStoreItemUI>() is { ItemImage.Object.ActiveInHierarchy: true } entry ? entry : null
        );
        Assert.Equal(400, featured.ItemImage.Sprite?.Texture?.Width);
        Assert.Equal(400, Prefs.Plain.GetInt("pictures/spray_2.png", -1));
        for (var notch = 0; notch < 12 && !CanClick($"Buy {StoreBlocks.FeaturedItem}"); notch++)
            await Wheel(-1);
        await Look("featured");
        var (credits, sprays) = (
            Balance(CurrencyTypes.SoftCurrency),
            PlayfabLocalLayer.Instance.GetItem(StoreBlocks.FeaturedItem).RemainingUses ?? 0
        );
        await Click($"Buy {StoreBlocks.FeaturedItem}");
        Assert.Equal(credits - 50, Balance(CurrencyTypes.SoftCurrency));
        await ContinueUntil(() => CanClick("Chests tab"));
        Assert.Equal(sprays + 1, PlayfabLocalLayer.Instance.GetItem(StoreBlocks.FeaturedItem).RemainingUses ?? 0);
    }

    /// <summary>Every stack the player holds, so that a restart can be compared.</summary>
    private static string[] Holdings() =>
        [
            .. PlayfabLocalLayer
                .Instance.UserInventory.Where(stack => stack.RemainingUses > 0)
                .Select(stack => $"{stack.RemainingUses} of {stack.ItemId}")
                .Order(),
        ];

    /// <summary>Through whatever the chest showed, until the store takes clicks again and the server has answered.</summary>
    private Task BackToTheStore() => ContinueUntil(() => CanClick("Buy LegendaryChest"));

    /// <summary>
    /// Through whatever the grants show, until the store is ready again and the server has answered. Continue is pressed
    /// as a player presses it: once, and again only after the screen has answered, by taking the pressed one away or
    /// coming over it, so that no press lands on a screen that is already on its way out.
    /// </summary>
    private async Task ContinueUntil(Func<bool> ready)
    {
        const float within = 60;
        var deadline = Clock.UnscaledTime + within;
        while (!(ready() && PlayfabFunctionHandler.IsIdle))
        {
            Assert.True(Clock.UnscaledTime <= deadline, $"Waited {within} s through the grants.");
            if (Clickable("Continue") is not { } button)
            {
                await Frames();
                continue;
            }
            // Another that comes in front while the pointer settles is the one to press.
            if (!await ClickUnless(button, "Continue", () => Clickable("Continue") != button))
                continue;
            // A screen that never answers is pressed again, as a player would after a moment.
            var answered = Clock.UnscaledTime + AnswerPatience;
            while (CanClick(button) && Clock.UnscaledTime < answered)
                await Frames();
        }
    }

    /// <summary>How long a pressed Continue may stay in front before the press counts as unanswered.</summary>
    private const float AnswerPatience = 5;

    /// <summary>The free chest on home tells what a chest holds, in a popup that closes at the smallest window too.</summary>
    private async Task WhatIsInsideAChest()
    {
        await Click("Chest info");
        await See("What is inside");
        await Look("chest-info");
        await Click("Close button");
        await Until(() => !Shows("What is inside"));
    }

    /// <summary>
    /// Checks the screen at the widest shape, the smallest window and as it is, and keeps a picture of each. A popup on
    /// show can be closed at each: the balances that it dims never lie over its close button.
    /// </summary>
    private async Task Look(string name)
    {
        foreach (var (width, height, suffix) in new[] { (2560, 1080, "-wide"), (640, 360, "-small"), (1280, 720, "") })
        {
            Screen.Resize(width, height);
            await Seconds(0.4f);
            CheckLayout();
            Shot(name + suffix);
            var closing = PopupWindow.Current is { } popups
                ? popups.Object.GetAllInChildren<Button>().Where(button => button.Name == "Close button").ToList()
                : [];
            foreach (var close in closing.Where(button => button.Object.ActiveInHierarchy))
                Assert.True(Pointer.CanReach(close.Rect), $"The popup's close button is covered at {width}x{height}.");
        }
    }
}
