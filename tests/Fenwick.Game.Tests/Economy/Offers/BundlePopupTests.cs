/*
 * Checks the offer popups against small catalogs made in the tests: cells and their animation,
 * currency splits, prices, purchases, timed closing, league dressing and the item on show. A
 * typical test loads a bundle with LoadCatalog, describes the offer in a PopupData from Record,
 * passes a freshly built view through Shown and asserts on the view or on the player's balance in
 * PlayfabLocalLayer. The catalog has to be loaded and the record filled in before Shown, because
 * the view takes its content from them while it initialises. The constructor sets up the main menu
 * and the upgradable items beforehand.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class BundlePopupTests : ItemTest
{
    /// <summary>
    /// The canvas prefab must be on the settings template before InitializeMainMenu, which builds
    /// the menu from those settings. The three steps let the menu settle before a test starts.
    /// </summary>
    public BundlePopupTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabLocalLayer.RegisterUpgradableItems();
        Step(3);
    }

    /// <summary>
    /// Builds a catalog bundle with an empty price table, so a test that sells for currency has to
    /// fill VirtualCurrencyPrices itself before LoadCatalog. Repeated ids in the item list are
    /// kept, and that is how a pack holds several of one item. Leaving out the currencies gives an
    /// empty table rather than null.
    /// </summary>
    private static CatalogItem Bundle(string id, string[] items, Dictionary<string, uint>? currencies = null) =>
        new()
        {
            ItemId = id,
            ItemClass = "Bundle",
            Bundle = new() { BundledItems = [.. items], BundledVirtualCurrencies = currencies ?? [] },
            VirtualCurrencyPrices = [],
        };

    /// <summary>
    /// Takes a view through its opening by hand, without PopupWindow: PreInit while it may still be
    /// inactive, then activation, then Init. It returns the same instance, so a test can call it
    /// again on a view it already has to check what a second showing does.
    /// </summary>
    private static T Shown<T>(T view, PopupData data)
        where T : PopupRenderViewMono
    {
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        return view;
    }

    /// <summary>
    /// The value is how many times its price the pack is said to be worth, and the tests derive
    /// their expected figures from it. The popup type suits a pack sold for real money; tests of
    /// packs sold for gold mostly overwrite it before showing the view.
    /// </summary>
    private static PopupData Record(string bundle, float value = 3) =>
        new()
        {
            IAPItemId = bundle,
            ValueOfPack = value,
            Title = "FW_Offers/OperatorPack/Title",
            MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Single,
        };

    [Fact]
    public void A_bundles_cells_stay_inside_their_row_as_each_jumps_in()
    {
        LoadCatalog(Bundle("Trio", ["22", "28", "29"], new() { ["SC"] = 500 }));
        // This test goes through PopupWindow instead of Shown, so the record must also carry the
        // popup type and the method that builds the view.
        var record = Record("Trio");
        (record.Type, record.Prefab) = (PopupType.Offer, PopupRenderViewMonoPlayfabIAPBundleOffer.Build);
        PopupWindow.Show(record);
        List<string> overflows = [];
        // The cells jump one after another, a quarter of a second apart, once the popup has opened.
        for (var frame = 0; frame < 150; frame++)
        {
            Step();
            // Problems are gathered on each frame, because a cell could leave its row in mid-jump
            // and be back inside by the end. Only those that mention PlayfabUIItem count here.
            overflows.AddRange(LayoutCheck.Problems().Where(problem => problem.Contains("PlayfabUIItem")));
        }
        // Without this check the test would also pass if the popup had never opened, since no
        // cells would mean no overflows.
        Assert.IsType<PopupRenderViewMonoPlayfabIAPBundleOffer>(PopupWindow.Current?.CurrentPopupPanel);
        Assert.Empty(overflows);
    }

    [Fact]
    public void A_bundle_shows_each_item_once_with_its_count_and_its_currencies_each_in_a_cell()
    {
        // Item 22 appears three times and 28 once, so four entries become two item cells, marked
        // x3 and x1. The 500 credits add a currency cell in front, three cells in all.
        LoadCatalog(Bundle("Repeats", ["22", "28", "22", "22"], new() { ["SC"] = 500 }));
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOffer.Build(), Record("Repeats"));
        var cells = view.InstantiatedBundleItems;
        Assert.Equal([Keys.ItemClass.Currency, "ConsumableWeapon", "ConsumableWeapon"], cells.Select(c => c.ItemClass));
        // The currency cell comes first and is skipped; the item cells follow in the order in
        // which their ids first appear in the bundle.
        Assert.Equal(["22", "28"], cells.Skip(1).Select(cell => cell.CatalogItem!.ItemId));
        Assert.Contains("x3", cells[1].GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Contains("x1", cells[2].GetAllInChildren<Label>().Select(label => label.Text));
        // Shown again, the popup starts afresh rather than adding to what it made.
        Shown(view, Record("Repeats"));
        Assert.Equal(3, view.InstantiatedBundleItems.Count);
    }

    [Fact]
    public void The_cells_come_in_one_after_another_once_the_popup_has_come_in()
    {
        LoadCatalog(Bundle("Three", ["22", "28", "29"]));
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOffer.Build(), Record("Three"));
        var cells = view.InstantiatedBundleItems;
        // The resting places are read before any frame has run, so they are the positions from
        // which the cells set out and to which they must return.
        var rest = cells.Select(cell => cell.Object.Rect.AnchoredPosition).ToArray();
        var start = Clock.Time;
        // Null means that the cell has not moved yet. Only the first departure from rest is
        // stored, so later frames of the same jump leave the time alone.
        var moved = new float?[cells.Count];
        while (Clock.Time - start < 2)
        {
            Step();
            foreach (var (index, cell) in cells.Index())
                if (moved[index] is null && cell.Object.Rect.AnchoredPosition != rest[index])
                    moved[index] = Clock.Time - start;
        }
        Assert.All(moved, time => Assert.NotNull(time));
        // The first cell also waits: the popup's own entrance takes 0.2 seconds, and one full
        // delay between animations follows before anything moves.
        Assert.True(moved[0] >= 0.2f + PopupRenderViewMonoPlayfabIAPBundleOffer.DELAY_BETWEEN_ANIMATIONS);
        Assert.True(moved[0] < moved[1] && moved[1] < moved[2]);
        // Two seconds must be enough for the last cell to land. A longer delay or more cells could
        // leave one in the air here, and the loop would need more time.
        Assert.Equal(rest, cells.Select(cell => cell.Object.Rect.AnchoredPosition));
    }

    /// <summary>
    /// The base is the amount divided by the value, rounded up, and the free part is whatever
    /// remains. So 1000 at a value of 3 gives 333.33, shown as 334, and 1000 - 334 = 666. Taking
    /// the free part as the remainder keeps the sum equal to the amount sold.
    /// </summary>
    [Theory]
    [InlineData(1000, 4f, "250", "+750")]
    [InlineData(1000, 3f, "334", "+666")]
    public void A_currency_pack_splits_its_amount_into_the_base_and_what_comes_free(
        uint amount,
        float value,
        string shownBase,
        string shownFree
    )
    {
        LoadCatalog(Bundle("Gold", [], new() { ["HC"] = amount }));
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySell.Build(), Record("Gold", value));
        Assert.Equal((shownBase, shownFree), (view.BaseText, view.FreeText));
        Assert.Empty(view.InstantiatedBundleItems);
    }

    /// <summary>
    /// A value of 0 hides the badge and leaves the button's figure at 0. A value of 2.2 shows the
    /// badge, and the button rounds up to 3, where rounding to the nearest would give 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(2.2f, true, 3)]
    public void An_offer_tags_its_value_only_when_it_has_one_and_its_button_counts_the_value_up(
        float value,
        bool tagged,
        int figure
    )
    {
        LoadCatalog(
            Bundle("Gold", [], new() { ["HC"] = 500 }),
            Bundle("GoldAndChest", ["CommonChest"], new() { ["HC"] = 500 })
        );
        var view = Shown(PopupMonetizationOfferRenderViewMono.Build(), Record("Gold", value));
        // The search includes inactive objects because an untagged offer still has its badge, only
        // switched off. Without that flag the first row would find nothing to index.
        Assert.Equal(
            (tagged, figure),
            (
                view.GetAllInChildren<Badge>(includeInactive: true)[0].Object.ActiveSelf,
                view.GetAllInChildren<BrambleIAPButton>().Single().HowMuchValue
            )
        );
        // A pack of one currency says its amount; one that holds an item as well leaves that to its cells.
        string[] Amounts() =>
            [.. view.GetAllInChildren<Label>().Where(label => label.Text == "500").Select(label => label.Text)];
        // Amounts reads the variable view when it is called, not when it is declared. The
        // assignment inside the next Shown call therefore points the second check at the new
        // popup.
        Assert.Equal(["500"], Amounts());
        Shown(view = PopupMonetizationOfferRenderViewMono.Build(), Record("GoldAndChest", value));
        Assert.Empty(Amounts());
    }

    /// <summary>
    /// Both currencies have a price, yet the view must offer the 300 gold. The crossed-out price is
    /// 2 x 300 = 600, and two EpicChest entries read as x2. A balance of 100 is short of 300, so
    /// the purchase must leave the gold unchanged and add no chest.
    /// </summary>
    [Fact]
    public void A_chest_pack_with_both_prices_sells_for_gold_and_takes_nothing_from_a_short_balance()
    {
        var pack = Bundle("Chests", ["EpicChest", "EpicChest"]);
        pack.VirtualCurrencyPrices = new() { ["HC"] = 300, ["SC"] = 9000 };
        LoadCatalog(pack);
        var layer = PlayfabLocalLayer.Instance;
        layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
        var data = Record("Chests", 2);
        data.MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single;
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend.Build(), data);
        Assert.Equal(new PriceAndCurrency(CurrencyTypes.HardCurrency, 300), view.Price);
        Assert.Equal(("600", "x2"), (view.FakePriceText, view.ChestAmountText));
        view.OnBuyWithCurrency();
        Assert.Equal(100, layer.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        // RemainingUses is nullable, and an item without a count is taken as none held.
        Assert.Equal(0, layer.GetItem("EpicChest").RemainingUses ?? 0);
    }

    /// <summary>
    /// The last two rows fall exactly on a half: 2.5 x 75 = 187.5 becomes 188, and 1.5 x 999 =
    /// 1498.5 becomes 1,499. The latter tells rounding halves up from rounding halves to the even
    /// number, which would give 1,498. It also covers the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(2, 300, "600")]
    [InlineData(2.5f, 75, "188")]
    [InlineData(1.5f, 999, "1,499")]
    public void A_chest_packs_crossed_out_price_is_its_value_times_its_price_to_the_nearest_whole_amount(
        float value,
        uint price,
        string shown
    )
    {
        var pack = Bundle("Chests", ["EpicChest"]);
        pack.VirtualCurrencyPrices = new() { ["HC"] = price };
        LoadCatalog(pack);
        var data = Record("Chests", value);
        data.MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single;
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend.Build(), data);
        Assert.Equal(shown, view.FakePriceText);
    }

    /// <summary>The pack's chests arrive on the device: the pack itself is no chest and would bring nothing.</summary>
    [Fact]
    public void A_chest_pack_bought_for_gold_delivers_the_chests_it_holds()
    {
        // Buying opens a chest at once, so its contents must be defined first. This chest holds 55
        // credits and no gold, which leaves the price as the only thing that changes the gold
        // balance: 1000 - 300 = 700.
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.RareChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        var pack = Bundle("Chests", ["RareChest", "RareChest"]);
        pack.VirtualCurrencyPrices = new() { ["HC"] = 300 };
        LoadCatalog(pack);
        var layer = PlayfabLocalLayer.Instance;
        layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 1000;
        var data = Record("Chests", 2);
        data.MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single;
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend.Build(), data);
        view.OnBuyWithCurrency();
        Assert.Equal(700, layer.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        // The first chest opens at once; the second waits on the device.
        Assert.Equal(
            (1, 0),
            (layer.GetItem("RareChest").RemainingUses ?? 0, layer.GetItem("Chests").RemainingUses ?? 0)
        );
    }

    /// <summary>
    /// The balance of 100 covers the price of 30, so this follows the successful path. The labels
    /// of all toast frames are gathered into one list, and the expected texts come through Loc, so
    /// the test does not depend on the wording of a translation.
    /// </summary>
    [Fact]
    public void A_pack_bought_for_gold_confirms_the_purchase_in_the_players_words()
    {
        var pack = Bundle("Frags", ["22", "22"]);
        pack.VirtualCurrencyPrices = new() { ["HC"] = 30 };
        LoadCatalog(pack);
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
        var data = Record("Frags", 2);
        data.MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single;
        Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend.Build(), data).OnBuyWithCurrency();
        Step(2);

        var toast = Stage
            .FindAll<ToastFrame>()
            .SelectMany(frame => frame.Object.GetAllInChildren<Label>())
            .Select(label => label.PlainText)
            .ToList();
        Assert.Contains(Loc.Text("FW_General/Success"), toast);
        Assert.Contains(Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted"), toast);
        TakeErrors();
    }

    [Fact]
    public void Closing_a_timed_bundle_warns_only_once_its_time_is_up()
    {
        LoadCatalog(Bundle("Timed", ["22"]));
        var timer = new TimerHandler { _name = "BundleTest", Hours = 1 };
        var data = Record("Timed");
        // The view learns its remaining time from the timer inside ItemData, so the timer is
        // attached and started before the view is shown.
        data.ItemData = new TimedOfferScriptableObject { TimerHandler = timer };
        timer.Initialize(createNewOne: true);
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferTimed.Build(), data);
        // Recording starts before the first click, so the list holds the closings caused by both
        // clicks.
        var closed = Record<EventPopupClosed>();
        // The close button shows after a while, as on every offer.
        Step(200);
        view.GetAllInChildren<Button>(includeInactive: true)[0].Click();
        Assert.False(view.WarningShown);
        Assert.Single(closed);

        // Ending the timer and showing the same view again replays the offer after its hour. This
        // time the click raises the warning instead of closing, which is why the list still holds
        // just the one event from the first click.
        timer.Timer!.FinishEndTime();
        Shown(view, data);
        Step(200);
        view.GetAllInChildren<Button>(includeInactive: true)[0].Click();
        Assert.True(view.WarningShown);
        Assert.Single(closed);
    }

    /// <summary>
    /// The league travels as text in the first entry of TextsToFill, so "2" gives the bronze title.
    /// The title is compared in upper case, which keeps the test independent of the label's own
    /// casing.
    /// </summary>
    [Theory]
    [InlineData("2", "BRONZE LEAGUE PACK")]
    [InlineData("", "RECRUIT LEAGUE PACK")]
    public void A_league_pack_reads_its_league_from_the_record(string league, string title)
    {
        LoadCatalog(Bundle("League", ["22"]));
        var data = Record("League");
        data.TextsToFill = [league];
        var view = Shown(PopupRenderViewMonoPlayfabIAPBundleOfferLeague.Build(), data);
        Assert.Equal(title, view.LeagueColorAdjuster._title!.Text.ToUpperInvariant());
    }

    /// <summary>A gold price goes first wherever the catalog names one, even one of nothing; credits only without it.</summary>
    [Theory]
    [InlineData(150, 900, CurrencyTypes.HardCurrency, 150)]
    [InlineData(0, 900, CurrencyTypes.HardCurrency, 0)]
    [InlineData(-1, 900, CurrencyTypes.SoftCurrency, 900)]
    public void A_bundle_for_currency_is_priced_in_gold_whenever_the_catalog_names_a_gold_price(
        int gold,
        int credits,
        CurrencyTypes currency,
        int price
    )
    {
        var pack = Bundle("Crate", ["RareChest"]);
        pack.VirtualCurrencyPrices = new() { ["SC"] = (uint)credits };
        // A gold value of -1 marks a catalog with no gold entry at all. The key is then left out
        // instead of being set to 0, because a price of 0 still counts as a gold price and must
        // win over the credits.
        if (gold >= 0)
            pack.VirtualCurrencyPrices["HC"] = (uint)gold;
        LoadCatalog(pack);
        // The value of 3 is passed explicitly because the crossed-out price below is worked out
        // from it: 150 gold is shown against 450, and 900 credits against 2700.
        var data = Record("Crate", 3);
        var view = Shown(PopupMonetizationOfferCurrencyRenderViewMono.Build(), data);
        Assert.Equal(new PriceAndCurrency(currency, price), view.PriceAndCurrency);
        // What it would cost without the offer, crossed out.
        Assert.Contains(
            view.Object.GetAllInChildren<Label>(includeInactive: true),
            label => label.Text == (3 * price).ToCurrencyFormatString()
        );
    }

    /// <summary>
    /// The record names a class of item rather than a bundle. The popup chooses an item of that
    /// class itself and writes its GlobalID back into the record as NonSerializedIAPItemId, so the
    /// starter kit has to be owned before the view is shown.
    /// </summary>
    [Fact]
    public void A_rent_offer_names_the_item_it_rents_over_its_title()
    {
        OwnStarterKit();
        var data = Record("");
        data.OfferExtraDataArray = [Keys.ItemClass.Weapon];
        var view = Shown(PopupMonetizationOfferRentRenderViewMono.Build(), data);
        var item = view.TargetUpgradableItem!;
        Assert.Equal($"{item.GlobalID}", data.NonSerializedIAPItemId);
        Assert.Contains(
            view.Object.GetAllInChildren<Label>(),
            label => label.Text == $"{Loc.Text("FW_Button/Rent")} {item.DisplayName}"
        );
    }

    [Fact]
    public void A_soldiers_offer_captions_his_abilities_between_his_stats_and_the_abilities()
    {
        OwnStarterKit();
        var data = Record("");
        data.OfferExtraDataArray = [Keys.ItemClass.Character];
        var view = Shown(PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono.Build(), data);
        // The comparison uses positions on screen, so the view is put on a screen and given a few
        // steps for its layout before any rectangle is read.
        Ui.Screen(0, view);
        Step(3);
        var caption = view
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Text == Loc.Text("FW_Arsenal/Ability") && label.Object.ActiveInHierarchy);
        var stats = view.GetInChildren<StatsPanel>()!.Object.Rect.OnScreen;
        var ability = view.GetAllInChildren<AbilityUIMono>().First(shown => shown.Object.ActiveInHierarchy);
        // Y grows upwards here: the stats must have the largest value, the caption a smaller one
        // and the first visible ability the smallest.
        var (y, above, below) = (caption.Rect.OnScreen.Centre.Y, stats.Centre.Y, ability.Object.Rect.OnScreen.Centre.Y);
        Assert.True(
            above > y && y > below,
            $"The caption stands at {y}, the stats at {above}, the ability at {below}."
        );
    }

    /// <summary>
    /// No item has the class "Nothing", so the search ends without a target. Single requires
    /// exactly one reported error, so a second error would fail the test too.
    /// </summary>
    [Fact]
    public void A_rent_offer_with_nothing_of_its_class_to_rent_says_so_and_closes()
    {
        var data = Record("");
        data.OfferExtraDataArray = ["Nothing"];
        var view = Shown(PopupMonetizationOfferRentRenderViewMono.Build(), data);
        Step(3);
        Assert.Null(view.TargetUpgradableItem);
        Assert.Contains("No rentable items found", TakeErrors().Single());
    }

    /// <summary>
    /// Types are compared exactly, not by inheritance. The character view is itself a
    /// UIRenderViewMono, so a looser check would accept it for item 9 as well.
    /// </summary>
    [Theory]
    [InlineData("65", typeof(PlayerCharacterUIRenderViewMono))]
    [InlineData("9", typeof(UIRenderViewMono))]
    public void The_showcase_turns_the_main_item_the_soldier_of_the_menus_for_a_character(string item, Type shown)
    {
        OwnStarterKit();
        LoadCatalog(Bundle("Single", [item]));
        var view = Shown(PopupMonetizationOfferUnlockRenderViewMono.Build(), Record("Single"));
        Step(10);
        // The model is not a child of the popup: it stands in a scene of its own that the raw
        // image displays, so the search has to start from RenderScene.
        var stage = view.GetInChildren<UI3DRenderRawImage>(includeInactive: true)!.RenderScene!;
        var model = stage.GetInChildren<UIRenderViewMono>()!;
        Assert.Equal((shown, true), (model.GetType(), model.Object.ActiveInHierarchy));
        Assert.Same(view.TargetUpgradableItem!.RenderViewDataScriptableObject, model.RenderViewData);
    }

    /// <summary>
    /// Only the name of a league is accepted, and anything else falls back to League_0. The "12"
    /// row matters because Enum.TryParse accepts numeric text and would return an undefined league.
    /// A null row stands for an empty array, not for an array holding null.
    /// </summary>
    [Theory]
    [InlineData("League_3", LeagueTypes.League_3)]
    [InlineData("12", LeagueTypes.League_0)]
    [InlineData("Gold", LeagueTypes.League_0)]
    [InlineData(null, LeagueTypes.League_0)]
    public void A_league_up_offer_is_dressed_for_the_league_that_its_first_extra_entry_names(
        string? named,
        LeagueTypes league
    )
    {
        OwnStarterKit();
        LoadCatalog(Bundle("Pack", ["9"]));
        var data = Record("Pack");
        data.OfferExtraDataArray = named is null ? [] : [named];
        var view = Shown(PopupMonetizationOfferLeagueUpRenderViewMono.Build(), data);
        Assert.Equal(league, view.League);
    }
}
