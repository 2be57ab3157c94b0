/*
 * Builds single store widgets, or the whole store window over a main menu, and checks what the
 * player would read, press and spend. The constructor sets up that menu, and xUnit runs it anew
 * for each test case. Window tests fill the inventory with Own, call OpenStoreWindow, and step
 * frames until the StoreWindow is current and visible; only then do they look up tabs, blocks and
 * buttons by type and object name. Inventory, currencies, tutorial flags and the chosen category
 * live in shared singletons, so the tests set them before opening the window that depends on them.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class StoreEntryTests : ItemTest
{
    public StoreEntryTests()
    {
        // The menu view goes onto the WindowSettings template before the instance is asked to
        // initialise the main menu, and a few frames then run so that each test starts from a
        // settled menu.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        Step(3);
    }

    /// <summary>
    /// RareChest appears twice to prove that the currency picks the price: 20 in hard currency, and
    /// a written "0" in soft currency instead of an empty label. The first row also pins the comma
    /// between thousands.
    /// </summary>
    [Theory]
    [InlineData("UncommonChest", CurrencyTypes.SoftCurrency, "1,500")]
    [InlineData("RareChest", CurrencyTypes.HardCurrency, "20")]
    [InlineData("RareChest", CurrencyTypes.SoftCurrency, "0")]
    public void A_price_shows_what_the_catalog_asks_in_its_currency(string item, CurrencyTypes currency, string shown)
    {
        var price = PlayfabStorePriceUpdateUI.Build(item, currency);
        Assert.Equal(shown, price.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_pack_of_cards_sets_its_buy_button_on_the_line_of_the_cards_beside_it()
    {
        var entry = PlayfabStoreItemUI.Build("UncommonChest", CurrencyTypes.SoftCurrency, Icons.Chest, 1);
        var pack = TripleOfferResourcesUIItem.Build(0, height: StoreBlocks.CardHeight);
        Ui.Screen(10, Ui.Row(entry, pack).Gap(16).At(Anchor.Centre));
        // The pack is switched on before the frames run, because the child lookups below find only
        // active objects.
        pack.Object.SetActive(true);
        Step(2);
        var entryButton = entry.GetAllInChildren<Button>().Single(button => button.Object.Name == "Buy UncommonChest");
        var packButton = pack.BuyButton.GetInChildren<Button>()!;
        // The two cards must first stand at the same height themselves, or level buttons would say
        // nothing about the layout inside them. The last argument is a tolerance, so differences
        // up to half a unit pass.
        Assert.Equal(entry.Rect.OnScreen.Y, pack.Rect.OnScreen.Y, 0.5f);
        Assert.Equal(entryButton.Rect.OnScreen.Y, packButton.Rect.OnScreen.Y, 0.5f);
    }

    [Fact]
    public void A_pack_of_cards_bought_on_the_store_page_says_so_in_the_players_words()
    {
        // This title value is the price of the whole pack of 10, not of one card: 100 gold less 18
        // leaves the 82 checked below, while 18 a card would cost more than the player has.
        PlayfabDataManager.Instance.TitleCustomValues["point_currency_price_x10"] = new()
        {
            ID = "point_currency_price_x10",
            Value = 18,
        };
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
        var pack = TripleOfferResourcesUIItem.Build(10);
        pack.Init(
            isCenterOffer: true,
            null,
            isFake: false,
            ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(ItemUpgradeCardTypes.RiflePoint)!
        );

        pack._PurchaseWeaponPoint();
        Step(2);

        Assert.Equal(82, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        var completed = Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted");
        // Texts stay grouped by toast, so that the count of 2 below has to be reached within a
        // single toast and not across two of them.
        var toasts = Stage
            .FindAll<ToastFrame>()
            .Select(toast => toast.Object.GetAllInChildren<Label>().Select(label => label.PlainText).ToList())
            .ToList();
        // With no popup to close, the pack's own toast says it, in its title as in its text.
        Assert.Contains(toasts, toast => toast.Count(text => text == completed) == 2);
        // Localisation keys here begin with "FW_", so a label starting that way would be showing a
        // key instead of its translation.
        Assert.DoesNotContain(
            toasts.SelectMany(toast => toast),
            text => text.StartsWith("FW_", StringComparison.Ordinal)
        );
        TakeErrors();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_owned_chests_button_shows_only_with_chests_to_open(int held, bool shown)
    {
        // With none held, the chest is left out of the inventory altogether, so that row covers a
        // player without the chest, not a stack with zero uses.
        Own(held > 0 ? [Held("9"), Held("RareChest", uses: held)] : [Held("9")]);
        var button = PlayfabItemRemainingUsage.Build(ChestTypes.RareChest);
        // Only what is active is found.
        Assert.Equal(shown, button.GetInChildren<Button>() is not null);
        if (shown)
            Assert.Contains(button.GetAllInChildren<Label>(), label => label.Text == $"x{held}");
    }

    [Fact]
    public void A_store_entry_prices_its_button_in_the_catalog_price_of_its_currency()
    {
        var entry = PlayfabStoreItemUI.Build("UncommonChest", CurrencyTypes.SoftCurrency, Icons.Chest, 1);
        // The price is looked up beneath the button, not beneath the entry, which also proves that
        // it sits inside the part the player presses.
        var price = entry.GetInChildren<Button>()!.GetInChildren<PlayfabStorePriceUpdateUI>();
        Assert.NotNull(price);
        Assert.Equal("1,500", price.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_stores_chest_block_opens_the_chests_that_the_store_does_not_sell_while_the_player_holds_them()
    {
        Own(Held("9"), Held("CommonChest", uses: 2));
        // The test goes on to open a CommonChest, so the chest needs an entry for its content and
        // a drop rate for a rarity.
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.CommonChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        TutorialSettings.Instance.IsTutorialsFinished = true;
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        // Steps one frame at a time until the store is both current and visible. The limit of 120
        // frames keeps a store that never opens from hanging the run; the type check after the
        // loop fails if another window is still current.
        for (
            var frame = 0;
            frame < 120 && WindowSettings.Instance.GetCurrentWindow() is not StoreWindow { IsVisible: true };
            frame++
        )
            Step();
        var store = Assert.IsType<StoreWindow>(WindowSettings.Instance.GetCurrentWindow());
        var held = store.Object.GetAllInChildren<PlayfabItemRemainingUsage>().ToList();
        // The widgets must match HeldOnly in number and order, so a chest added to that list needs
        // its widget in the same place.
        Assert.Equal(StoreBlocks.HeldOnly, held.Select(usage => usage.ChestType));
        var open = Assert.Single(
            store.Object.GetAllInChildren<Button>(),
            button => button.Object.Name.StartsWith("Open owned", StringComparison.Ordinal)
        );
        Assert.Equal("Open owned CommonChest", open.Object.Name);
        Assert.Contains(open.GetAllInChildren<Label>(), label => label.Text == "x2");

        // Opening takes a use straight away: 2 are held before the click and 1 is left after it,
        // with no frame stepped in between.
        open.Click();
        Assert.Equal(ChestTypes.CommonChest, ChestControllerSettings.Instance.CurrentChestType);
        Assert.Equal(1, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
    }

    [Fact]
    public void A_tab_pressed_while_the_store_opens_stays_chosen()
    {
        Own(Held("9"));
        TutorialSettings.Instance.IsTutorialsFinished = true;
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        for (
            var frame = 0;
            frame < 120 && WindowSettings.Instance.GetCurrentWindow() is not StoreWindow { IsVisible: true };
            frame++
        )
            Step();
        var store = Assert.IsType<StoreWindow>(WindowSettings.Instance.GetCurrentWindow());
        Assert.True(store.IsVisible);
        // The tab is pressed as soon as the loop sees the store visible, before the further run
        // that lets the opening finish. If the opening then wrote its own category back, the
        // target would be Chests instead of Promotion.
        store._ChangeMenu((int)StoreCategory.Promotion);
        Runtime.StepFor(2);
        Assert.Equal(StoreCategory.Promotion, StoreSettings.Instance.TargetStoreCategory);
    }

    [Theory]
    [InlineData(TutorialState.Unfinished, false)]
    [InlineData(TutorialState.Finished, true)]
    public void The_store_scrolls_sideways_only_once_the_new_players_tutorials_are_done(
        TutorialState state,
        bool scrolls
    )
    {
        Own(Held("9"));
        // The state of each new-player tutorial and the overall flag are set to agree, so the
        // store gets the same answer from whichever it reads.
        foreach (var tutorial in TutorialSettings.Instance.OrderedNewUserTutorialArray)
            tutorial.SavedCurrentStepState = state;
        TutorialSettings.Instance.IsTutorialsFinished = state == TutorialState.Finished;
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.HardCurrency);
        for (
            var frame = 0;
            frame < 120 && WindowSettings.Instance.GetCurrentWindow() is not StoreWindow { IsVisible: true };
            frame++
        )
            Step();
        var store = Assert.IsType<StoreWindow>(WindowSettings.Instance.GetCurrentWindow());
        Runtime.StepFor(2);
        var row = store.GetInChildren<ScrollView>()!;
        // Locked is the opposite of scrolling, hence the negation: the Unfinished row expects a
        // locked row.
        Assert.Equal(scrolls, !row.Locked);
        // Whether or not he may scroll, the store shows the block it opened on: the chests for a new player.
        var shown = scrolls ? StoreCategory.HardCurrency : StoreCategory.Chests;
        var block = store.Object.GetAllInChildren<UiRect>().First(rect => rect.Object.Name == $"{shown} block");
        // An overlap is enough, so a block that is only partly inside the scroll area still counts
        // as in view.
        Assert.True(block.OnScreen.Overlaps(row.Rect.OnScreen), $"{shown} is out of view");
    }

    [Fact]
    public void The_tab_of_the_block_in_view_is_the_one_lit()
    {
        Own(Held("9"));
        TutorialSettings.Instance.IsTutorialsFinished = true;
        foreach (var tutorial in TutorialSettings.Instance.OrderedNewUserTutorialArray)
            tutorial.SavedCurrentStepState = TutorialState.Finished;
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        for (
            var frame = 0;
            frame < 120 && WindowSettings.Instance.GetCurrentWindow() is not StoreWindow { IsVisible: true };
            frame++
        )
            Step();
        var store = Assert.IsType<StoreWindow>(WindowSettings.Instance.GetCurrentWindow());
        Runtime.StepFor(2);
        // Tabs are reached through their labels: each label's parent is kept if its name ends in "
        // tab". Distinct is needed because a tab with several labels would otherwise be listed
        // once for each.
        var tabs = store
            .Object.GetAllInChildren<Label>()
            .Select(label => label.Transform.Parent?.Object)
            .Where(tab => tab?.Name.EndsWith(" tab", StringComparison.Ordinal) == true)
            .Distinct()
            .ToList();
        // Cutting the last four characters removes " tab", so "Chests tab" parses as Chests. A tab
        // whose name does not start with an exact StoreCategory name makes Enum.Parse throw.
        var categories = tabs.Select(tab => Enum.Parse<StoreCategory>(tab!.Name[..^4])).ToList();
        var shown = new List<string>();
        foreach (var category in categories)
        {
            store.ChangeMenu(category, true);
            Runtime.StepFor(0.5f);
            // A tab counts as lit when it has an active image on a child object, as its own
            // background does not count. All lit tabs are added, so none or two at once would
            // break the comparison with the category list.
            shown.AddRange(
                tabs.Where(tab => tab!.GetAllInChildren<Image>().Any(box => box.Object != tab)).Select(tab => tab!.Name)
            );
        }
        Assert.Equal(categories.Select(category => $"{category} tab"), shown);
    }

    [Fact]
    public void A_buy_button_shows_a_spinner_and_takes_no_click_until_the_store_knows_its_price()
    {
        var items = StoreSettings.Instance.PlayfabStoreItems;
        // ToDictionary makes a separate copy; a plain reference would be emptied by the Clear on
        // the next line.
        var catalog = items.ToDictionary();
        items.Clear();
        var button = BrambleIAPButton.Build();
        button.UpdateProduct("offer_currency_hc_3");
        Step();
        Assert.Equal((false, true, false), Showing(button));

        // The same dictionary is refilled and UpdateProduct is not called again, so the button has
        // to notice the price by itself within one frame.
        foreach (var (id, item) in catalog)
            items[id] = item;
        Step();
        Assert.Equal((true, false, true), Showing(button));
        Assert.Equal("USD 9.99", button.GetInChildren<Label>()!.Text);

        // Gives, in order, whether a label is active, whether a spinner is active and whether the
        // button takes clicks. Waiting is therefore (false, true, false) and ready is (true,
        // false, true).
        static (bool, bool, bool) Showing(BrambleIAPButton button) =>
            (
                button.GetInChildren<Label>() is not null,
                button.Object.GetAllInChildren<Image>().Any(image => image.Object.Name == "Spinner"),
                button.GetInChildren<Button>()!.Interactable
            );
    }

    [Theory]
    [InlineData(null, "USD 2.99/week")]
    [InlineData("FW_StoreWindow/Subscription/FreeTrial", "Free trial. then [PRICE] a week USD 2.99 week")]
    public void A_written_out_price_carries_its_period_and_reads_its_commas_as_points(string? prefix, string shown)
    {
        var button = BrambleIAPButton.Build();
        button.UpdateProduct("subscription_weekly_2");
        var (price, was) = (Ui.Text(""), Ui.Text(""));
        BrambleIAPCustomPriceText.On(
            button.Object,
            price,
            was,
            "FW_StoreWindow/Subscription/Week",
            prefix is null ? (LocalizedStringMarrow?)null : prefix
        );
        // The second label holds 5.98, twice the price of 2.99, and carries neither prefix nor
        // period in either row.
        Assert.Equal((shown, "USD 5.98"), (price.Text, was.Text));
    }

    /// <summary>
    /// In each row the paid and free parts add up to the amount: 960 + 240 = 1,200 and 24,000 +
    /// 6,000 = 30,000. The last pack has no free part, so its two numbers are equal.
    /// </summary>
    [Theory]
    [InlineData("offer_currency_hc_3", 1200, 960, "240")]
    [InlineData("offer_currency_sc_2", 30000, 24000, "6,000")]
    [InlineData("offer_currency_hc_1", 100, 100, null)]
    public void A_currency_pack_counts_its_free_part_apart_from_the_rest(
        string pack,
        int amount,
        int paid,
        string? free
    )
    {
        var button = BrambleCurrencyIAPButton.Build(pack, 2);
        Assert.Equal((amount, paid), (button.ProductAmount, button.DefaultAmount));
        var shown = button.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // A pack without a free part must leave out the word for "free" entirely, not show it with
        // a zero.
        if (free is null)
            Assert.DoesNotContain(Loc.Text("FW_General/Free"), shown);
        else
            Assert.Contains(free, shown);
    }

    [Fact]
    public void A_store_built_ahead_stays_hidden_until_it_opens_and_is_the_one_that_opens()
    {
        Own(Held("9"));
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var windows = WindowSettings.Instance;
        // Asking twice proves that building ahead does not add a second window, as the Single
        // below would throw on two.
        windows.BuildAhead(WindowTypes.StoreWindow);
        windows.BuildAhead(WindowTypes.StoreWindow);
        var built = Assert.Single(windows.WindowList.OfType<StoreWindow>());
        Step(2);
        Assert.False(built.Object.ActiveInHierarchy);
        // The built window is already in WindowList, yet IsWindowExist denies it and the main menu
        // stays current: a window built ahead does not count as open.
        Assert.False(windows.IsWindowExist(WindowTypes.StoreWindow));
        Assert.IsType<MainMenuWindow>(windows.GetCurrentWindow());

        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        // The loop watches the instance built earlier, so opening some other StoreWindow would not
        // satisfy it.
        for (var frame = 0; frame < 120 && !built.IsVisible; frame++)
            Step();
        Assert.True(built.IsVisible);
        Assert.Same(built, windows.GetCurrentWindow());
        Assert.Single(windows.WindowList.OfType<StoreWindow>());
    }

    [Fact]
    public void An_entry_of_an_open_store_that_the_player_cannot_pay_for_moves_the_store_to_its_currency()
    {
        Own(Held("9"));
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency] = 0;
        TutorialSettings.Instance.IsTutorialsFinished = true;
        foreach (var tutorial in TutorialSettings.Instance.OrderedNewUserTutorialArray)
            tutorial.SavedCurrentStepState = TutorialState.Finished;
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Promotion);
        for (
            var frame = 0;
            frame < 120 && WindowSettings.Instance.GetCurrentWindow() is not StoreWindow { IsVisible: true };
            frame++
        )
            Step();
        var store = Assert.IsType<StoreWindow>(WindowSettings.Instance.GetCurrentWindow());
        Runtime.StepFor(2);
        Assert.Equal("Promotion tab", LitTab());

        // Single demands exactly one active entry in the whole store, so a second one on sale
        // there would make this lookup throw.
        store.Object.GetAllInChildren<PlayfabStoreItemUI>().Single().GetInChildren<Button>()!.Click();
        Runtime.StepFor(2);

        Assert.Same(store, WindowSettings.Instance.GetCurrentWindow());
        Assert.Equal("SoftCurrency tab", LitTab());

        // Uses the captured store, so it can be called only once that is assigned. Single throws
        // unless exactly one tab is lit.
        string LitTab() =>
            store
                .Object.GetAllInChildren<Label>()
                .Select(label => label.Transform.Parent?.Object)
                .Where(tab => tab?.Name.EndsWith(" tab", StringComparison.Ordinal) == true)
                .Distinct()
                .Single(tab => tab!.GetAllInChildren<Image>().Any(box => box.Object != tab))!
                .Name;
    }

    [Fact]
    public void An_entry_that_the_player_cannot_pay_for_spends_nothing_and_sends_him_to_the_store()
    {
        Own(Held("9"));
        // RareChest asks 20 in hard currency, so a balance of 5 falls short. The balance must
        // still be 5 at the end, with the error raised once and the store as the current window.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 5;
        var entry = PlayfabStoreItemUI.Build("RareChest", CurrencyTypes.HardCurrency, Icons.Chest, 2);
        var errors = 0;
        entry.OnError.Add(() => errors++);
        Step();
        entry.GetInChildren<Button>()!.Click();
        Step(3);
        Assert.Equal((1, WindowTypes.StoreWindow), (errors, WindowSettings.Instance.GetCurrentWindow()?.WindowType));
        Assert.Equal(5, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
    }
}
