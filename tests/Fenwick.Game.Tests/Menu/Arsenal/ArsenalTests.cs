/*
 * Tests the arsenal's card lists and carousels and the item, skin and dismantle screens around
 * them, on a main menu built anew for each test. The constructor hands out the starter kit and
 * clears the errors of the start, so that a later TakeErrors deals with the test's own. Tests
 * typically set the player's state in Layer or the registries, open a screen through OpenOn or
 * Windows, press a control, step some frames and read the result back. Windows, pops and fades run
 * over frames, so the Step counts decide which moment is checked. Two cell classes hold their
 * models back until a test releases them.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Menu.Arsenal;

public sealed class ArsenalTests : ItemTest
{
    public ArsenalTests()
    {
        OwnStarterKit();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        // The friends list asks a server, which these tests have none of.
        TakeErrors();
    }

    private static WindowSettings Windows => WindowSettings.Instance;
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Covers a member however it is declared, so that a lookup by name does not depend on its
    /// visibility. Reflection still leaves out the private members of base classes, and a search
    /// for those has to climb the types itself.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Ten_uses_of_a_consumable_are_bought_at_once_and_its_level_stays()
    {
        var screen = OpenOn<UpgradableUIControllerPlayerConsumableWeaponItem>("Consumables");
        var item = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!.SelectedData.PlayerItem;
        var stack = Layer.GetItem(item.CatalogItemData.ItemId);
        // Both values are taken out before the click, as the stack is asked for again afterwards
        // and may be the same object with a new count. A stack without a count is taken as 0.
        var (uses, level) = (stack.RemainingUses ?? 0, item.Level);
        Layer.ModifyCurrency(item.UpgradeCurrencyType, 10 * item.UpgradeCurrencyPrice, false);
        // Read after the grant, so that the last check sees the price alone: the balance must fall
        // by exactly ten times the price of one use.
        var balance = Layer.PlayerCurrencies[item.UpgradeCurrencyType];

        ConsumableBuyButton(screen).Click();

        Assert.Equal(uses + 10, Layer.GetItem(item.CatalogItemData.ItemId).RemainingUses);
        Assert.Equal(level, Layer.GetPlayerWeaponData(item.WeaponId)!.Level);
        Assert.Equal(balance - 10 * item.UpgradeCurrencyPrice, Layer.PlayerCurrencies[item.UpgradeCurrencyType]);
    }

    [Fact]
    public void The_count_of_uses_pops_as_uses_are_bought_and_settles_at_its_size_after_two_quick_buys()
    {
        var screen = OpenOn<UpgradableUIControllerPlayerConsumableWeaponItem>("Consumables");
        var item = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!.SelectedData.PlayerItem;
        // Pays for two purchases of ten uses, so that the second click below is a real purchase as
        // well and not a refusal.
        Layer.ModifyCurrency(item.UpgradeCurrencyType, 20 * item.UpgradeCurrencyPrice, false);

        ConsumableBuyButton(screen).Click();
        Step(5);
        // Five frames into the pop the count is the one label drawn larger than 1.1, which finds
        // it without its name. Single fails if no label has swollen or if several have.
        var count = screen.GetAllInChildren<Label>().Single(label => label.Transform.LocalScale.X > 1.1f);
        // The second purchase falls into the first one's pop. An animation that took the swollen
        // size for the size to return to would leave the label too large, and the check for a
        // scale of exactly one would catch it.
        ConsumableBuyButton(screen).Click();
        Step(60);
        // The purchase asks a server, which these tests have none of.
        TakeErrors();

        Assert.Equal(Vector3.One, count.Transform.LocalScale);
    }

    /// <summary>
    /// The stage is the number of bars dimmed to 0.5, counted from the left: 12 uses dim none, 6
    /// dim one, 2 dim two, and an empty stock dims all three.
    /// </summary>
    [Theory]
    [InlineData(12, 0, new[] { 1f, 1, 1 })]
    [InlineData(6, 1, new[] { 0.5f, 1, 1 })]
    [InlineData(2, 2, new[] { 0.5f, 0.5f, 1 })]
    [InlineData(0, 3, new[] { 0.5f, 0.5f, 0.5f })]
    public void The_stock_gauge_dims_a_bar_for_each_stage_of_uses_that_the_consumable_falls_short_of(
        int uses,
        int stage,
        float[] bars
    )
    {
        var screen = OpenOn<UpgradableUIControllerPlayerConsumableWeaponItem>("Consumables");
        var item = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!.SelectedData.PlayerItem;
        // The count is written straight to the item, with no purchase. The gauge has to pick it up
        // within the 20 frames that follow, which also give its animator time to take on the new
        // stage.
        Layer.GetItem(item.CatalogItemData.ItemId).RemainingUses = uses;
        Step(20);
        var stock = screen.GetInChildren<CollectItemUIMono>()!;
        Assert.Equal(item.CatalogItemData.ItemId, stock.ItemId);
        Assert.Equal(stage, stock._animator!.GetInteger("StateIndex"));
        // Only an empty stock is warned of.
        Assert.Equal(uses == 0, Sounds.Playing.Any(sound => sound.Event.Path == "event:/ui/warning"));
        // The bar of the stage reached breathes between 0.6 and 1; the others are plainly lit or dim.
        Assert.Equal(
            bars,
            stock._minMapMaxMapArray.Take(3).Select(bar => bar.Image.Alpha is > 0.55f and < 1 ? 1 : bar.Image.Alpha)
        );
    }

    [Fact]
    public void Consumables_that_the_player_cannot_pay_for_ten_times_are_not_bought()
    {
        var screen = OpenOn<UpgradableUIControllerPlayerConsumableWeaponItem>("Consumables");
        var item = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!.SelectedData.PlayerItem;
        var currency = item.UpgradeCurrencyType;
        // Empties the purse first and then fills it to one coin less than ten uses cost. That is
        // the highest balance at which the purchase must be refused, so a comparison that is off
        // by one shows up here.
        Layer.ModifyCurrency(currency, -Layer.PlayerCurrencies[currency], false);
        Layer.ModifyCurrency(currency, 10 * item.UpgradeCurrencyPrice - 1, false);
        var uses = Layer.GetItem(item.CatalogItemData.ItemId).RemainingUses;

        ConsumableBuyButton(screen).Click();

        Assert.Equal(uses, Layer.GetItem(item.CatalogItemData.ItemId).RemainingUses);
        Assert.Equal(10 * item.UpgradeCurrencyPrice - 1, Layer.PlayerCurrencies[currency]);
    }

    [Fact]
    public void A_dismantle_consumes_the_spare_fragments_that_it_pays_for_and_not_what_was_noted_at_load()
    {
        var skin = InventorySettings.Instance.GetSkin(9, 1);
        // The three counts differ so that the right one can be told by the result. The player
        // holds 15 uses, 3 of them spare, and an old note speaks of 7. Taking the spare ones
        // leaves 12; going by the note would leave 8.
        var owned = new PlayerWeaponSkinItem(9, 1) { CurrentFragmentCount = 3 };
        owned.ConsumingForDismantleList.Add(7);
        Layer.WeaponSkins[9] = new() { [1] = owned };
        Layer.GetItem(owned.CatalogSkin.ItemId).RemainingUses = 15;
        var tokens = Layer.PlayerCurrencies[CurrencyTypes.DismantleToken];
        var reward = skin.ItemRarity.GetRarityValue(WeaponSkinSettings.Instance.SkinFragmentData.DismantleRewards!);

        var popup = Template.Build(SkinDismantlePopup.Build);
        var handler = popup.GetInChildren<SkinDismantleHandler>()!;
        // The list is drawn up before the dismantle, as the popup does it for the player, and the
        // dismantle works on what the list found.
        handler.ListDismantableSkins();
        handler.DismantleSkins();
        Step(2);

        Assert.Equal(12, Layer.GetItem(owned.CatalogSkin.ItemId).RemainingUses);
        Assert.Equal(tokens + 3 * reward, Layer.PlayerCurrencies[CurrencyTypes.DismantleToken]);
        // The spare count and the old note both have to end at zero, or a further dismantle could
        // start from fragments that are gone.
        Assert.Equal((0, 0), (owned.CurrentFragmentCount, owned.ConsumingForDismantleList.Count));
    }

    [Fact]
    public void An_arsenal_sent_to_an_item_opens_on_its_panel_and_its_carousel_starts_on_it()
    {
        // The last boots in the table, not the first, so that a carousel that just starts at its
        // beginning does not pass by chance.
        var boots = InventorySettings.Instance.AllBootData[^1];
        InventorySettings.Instance.ArsenalCustomReddotLogicItemId = $"{boots.ID}";
        // A stale index of an earlier opening must not win over the item asked for.
        InventorySettings.Instance.ArsenalDisabledReddotLogicIndex = 0;

        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);

        var screen = Windows.GetWindow<ArsenalWindow>().GetInChildren<UpgradableUIControllerPlayerBootItem>()!;
        Assert.True(screen.Object.ActiveInHierarchy);
        Assert.Same(boots, screen.GetInChildren<ScrollViewUIControllerPlayerBootItem>()!.SelectedData);
    }

    [Fact]
    public void An_upgrade_popup_from_homes_ready_card_leaves_the_next_arsenal_on_the_weapons_cards()
    {
        // The dot's name is the weapon's id as text, 9 being the owned rifle. The living dots are
        // brought up to date before the home card is asked, since it takes its offers from them.
        RedDotSettings.Instance.Add([RedDotMainCategory.WeaponUpgrade], "9");
        RedDotSettings.Instance.UpdateLivingDots();
        var ready = Windows.GetWindow<MainMenuWindow>().GetInChildren<WeaponUpgradeBuyReadyShowroom>()!;
        // The card walks through every upgrade that waits; the owned rifle's comes round.
        for (
            var pick = 0;
            pick < 20 && ready.CurrentOfferType != WeaponUpgradeBuyReadyShowroom.OfferType.Weapon;
            pick++
        )
            ready.UpdateReddotOrder();

        // Opens the upgrade as a popup over the home window, without a visit to the arsenal.
        // Nothing of it may linger: a mark like ArsenalStartsOnItem left behind would open the
        // next arsenal on the carousels instead of the cards.
        ready._OnClick(customArsenal: false);
        Step(5);
        Assert.IsType<PopupRenderViewMonoUpgrade>(PopupWindow.Current?.CurrentPopupPanel);
        PopupWindow.Current!._CloseCurrentPopup();
        Step(5);
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);

        Assert.True(Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalKindViews>()!.ShowsCards);
    }

    [Fact]
    public void A_special_armour_on_sale_asks_for_its_own_cards_as_a_special_weapon_does()
    {
        var armour = InventorySettings.Instance.AllArmorData.Single(piece => piece.ID == 76);
        // The test is about a piece still to be bought, at level 0. This fails at once if the
        // starter kit should come to contain it, before the later checks could mislead.
        Assert.Equal(0, armour.PlayerItem.Level);
        // Special armour is upgraded with cards of its own, like a special weapon, but is no weapon.
        armour.weaponCardType = ItemUpgradeCardTypes.SpecialItem;
        InventorySettings.Instance.ArsenalCustomReddotLogicItemId = "76";

        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);

        var screen = Windows.GetWindow<ArsenalWindow>().GetInChildren<UpgradableUIControllerPlayerArmorItem>()!;
        Assert.Same(armour, screen.GetInChildren<ScrollViewUIControllerPlayerArmorItem>()!.SelectedData);
        var cards = Windows
            .GetWindow<ArsenalWindow>()
            .GetInChildren<UpgradableSharedUIController>(true)!
            .RequiredWeaponPointPanel;
        var point = CatalogArmorData.GetCatalogArmorData(76).SpecialWeaponPoint;
        // Where the catalogue names no special point for the armour, its cards are counted under
        // the armour's own id, so the panel is expected to show item 76.
        Assert.Equal(point?.ItemUpgradePointId ?? "76", cards.ItemId);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_arsenal_built_ahead_makes_the_cards_it_opens_on_and_its_opening_makes_none()
    {
        var data = PlayfabDataManager.Instance;
        // The window is built while the player's data counts as missing, and the same method is
        // called again once the data is there. MakeCardsAhead therefore has to bear being called
        // twice, making nothing the first time and the cards the second.
        data.IsLocalDataReady = false;
        Windows.BuildAhead(WindowTypes.ArsenalWindow, window => ((ArsenalWindow)window).MakeCardsAhead());
        var arsenal = Assert.Single(Windows.WindowList.OfType<ArsenalWindow>());
        var weapons = arsenal.GetInChildren<ArsenalCardController_Weapon>(includeInactive: true)!;
        // Nothing is known of the player's items before his data.
        Assert.Empty(weapons.Cards);

        data.IsLocalDataReady = true;
        arsenal.MakeCardsAhead();
        // Keeps the card objects themselves as a set. Comparing sets after the opening shows that
        // the same objects are used again, while it leaves the opening free to put them in another
        // order.
        var made = weapons.Cards.ToHashSet();
        // Making the cards must not bring the window up: it stays hidden until OpenWindow.
        Assert.False(arsenal.Object.ActiveInHierarchy);
        Assert.NotEmpty(made);
        Assert.All(made, card => Assert.NotNull(card.Item));
        // The other kinds make theirs once the player turns to them.
        Assert.Empty(arsenal.GetInChildren<ArsenalCardController_Armor>(includeInactive: true)!.Cards);

        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(3);
        Assert.Same(arsenal, Windows.GetWindow<ArsenalWindow>());
        Assert.True(weapons.Object.ActiveInHierarchy);
        Assert.Equal(made, weapons.Cards.ToHashSet());
        // The opening's own refresh still sorts them, the equipped first.
        Assert.True(Layer.IsItemEquipped(weapons.Cards.First(card => card.Object.ActiveSelf).Item!));
    }

    [Fact]
    public void The_equipped_card_comes_first_and_the_others_keep_their_order_on_ties()
    {
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(3);
        var list = Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalCardController_Weapon>()!;
        var shown = list.Cards.Where(card => card.Object.ActiveSelf).Select(card => card.Item!).ToList();

        Assert.True(Layer.IsItemEquipped(shown[0]));
        // Passes over the equipped cards at the head. One that stood further down would stay in
        // this list and be judged by the same order as the rest.
        var owned = shown.SkipWhile(Layer.IsItemEquipped).ToList();
        // Level 0 goes to the end, and within both groups the greater power comes first. LINQ's
        // sort is stable, so cards equal in both keep the order they have on the screen, and a tie
        // alone cannot fail the comparison.
        Assert.Equal(
            owned.OrderBy(item => item.Level == 0 ? 1 : 0).ThenByDescending(item => item.GetCurrentPower()),
            owned
        );
    }

    [Fact]
    public void A_card_list_keeps_its_filter_and_order_across_a_look_at_an_item_and_shows_all_after_another_window()
    {
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(3);
        var list = Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalCardController_Weapon>()!;
        // Narrows the list to one slot and turns the order once, which brings it to falling
        // rarity. Both are choices that differ from how the list opens, so that keeping them and
        // losing them can be told apart.
        list.OnTopbarButtonClick((int)SlotTypes.Ranged);
        list.OnOrderChangeButton();
        var snipers = Shown(list);
        Assert.All(snipers, item => Assert.Equal(SlotTypes.Ranged, item.WeaponData.SlotType));

        // A click on a card leads to the item's own window, and going back counts as the same
        // visit. The 30 frames let each change of windows finish before the next step.
        list.Cards.First(card => card.Object.ActiveSelf).Object.Get<Button>()!.Click();
        Step(30);
        Assert.Equal(WindowStates.Opened, Windows.GetWindow<ItemBuyUpgradeWindow>().WindowState);
        Windows.CloseWindowsAndGoBack();
        Step(30);
        // Fetched again after the way back, so that the test does not rest on the arsenal still
        // being the same object.
        list = Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalCardController_Weapon>()!;
        Assert.Equal(snipers, Shown(list));
        var order = OrderType.RarityDescending.GetOrderTypeLocalization();
        Assert.Contains(list.GetAllInChildren<Label>(), label => label.Text == order);

        // Leaves the arsenal and visits the settings in between. That ends the visit, so the next
        // opening must show weapons of other slots again.
        Windows.CloseWindowsAndGoBack();
        Step(30);
        Windows.OpenWindow(WindowTypes.SettingsWindow);
        Step(30);
        Windows.CloseWindowsAndGoBack();
        Step(30);
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);
        list = Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalCardController_Weapon>()!;
        Assert.Contains(Shown(list), item => item.WeaponData.SlotType != SlotTypes.Ranged);

        static List<PlayerWeaponItem> Shown(ArsenalCardController_Weapon list) =>
            [.. list.Cards.Where(card => card.Object.ActiveSelf).Select(card => card.Item!)];
    }

    [Fact]
    public void An_arsenal_sent_to_an_item_shows_its_carousels_for_that_visit_only()
    {
        // Set once here and not touched again by the test. As the second opening shows the cards,
        // the first visit has to have used the mark up.
        InventorySettings.Instance.ArsenalStartsOnItem = true;
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);
        var weapons = Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalKindViews>()!;
        Assert.False(weapons.ShowsCards);

        Windows.CloseWindowsAndGoBack();
        Step(30);
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(5);
        Assert.True(Windows.GetWindow<ArsenalWindow>().GetInChildren<ArsenalKindViews>()!.ShowsCards);
    }

    [Fact]
    public void A_card_counts_the_cards_towards_its_next_level_and_at_the_top_level_reads_full_with_no_ready_arrow()
    {
        var rifle = Registry.GetWeapon(9)!.PlayerItem;
        // One use stands for the weapon itself and does not count towards the upgrade. With 1 +
        // price uses the card therefore reads price/price and not a number above it.
        Layer.GetItem($"{rifle.GlobalID}").RemainingUses = 1 + rifle.UpgradeCardPrice;
        var helmet = Registry.GetHelmet(49)!.PlayerItem;
        // Makes sure of the ground that the rest stands on: the starter kit has to give helmet 49
        // at its top level, or the checks for a full card would test something else.
        Assert.Equal(helmet.MaxLevel, helmet.Level);

        var ready = Template.Build(AbstractArsenalCard<PlayerWeaponItem>.Build<ArsenalCard_Weapon>);
        ready.Init(rifle, null);
        Assert.True(Arrow(ready));
        Assert.Contains(Texts(ready), text => text == $"{rifle.UpgradeCardPrice}/{rifle.UpgradeCardPrice}");

        var topped = Template.Build(AbstractArsenalCard<PlayerHelmetItem>.Build<ArsenalCard_Helmet>);
        topped.Init(helmet, null);
        Assert.False(Arrow(topped));
        Assert.False(topped.IsUpgradable);
        Assert.Contains(Utility.Translate("FW_Arsenal/MaxLevel"), Texts(topped));
        Assert.DoesNotContain(Texts(topped), text => text.Contains('/', StringComparison.Ordinal));
        // At the top level there is no next price to measure against, so the bar has to be set to
        // its end rather than worked out from a count.
        var bar = topped.GetInChildren<Slider>()!;
        Assert.Equal(bar.Max, bar.Value);

        // Looks among hidden images too, as an arrow that is switched off is still part of the
        // card. ActiveSelf then tells whether it shows.
        static bool Arrow(Component card) =>
            card
                .Object.GetAllInChildren<Image>(true)
                .Single(image => image.Object.Name == "Upgrade ready")
                .Object.ActiveSelf;
        // Takes the labels that are really visible, so that a count left in a hidden label is not
        // mistaken for text on the card.
        static List<string> Texts(Component card) =>
            [
                .. card.GetAllInChildren<Label>()
                    .Where(label => label.Object.ActiveInHierarchy)
                    .Select(label => label.Text),
            ];
    }

    [Theory]
    [InlineData(null, 100, 2)]
    [InlineData(
        "{\"SkinRarityFragmentCount\":{\"Common\":9,\"Rare\":9,\"Epic\":9,\"Legendary\":9,\"Special\":9}}",
        100,
        2
    )]
    [InlineData(
        "{\"DismantleRewards\":{\"Common\":7,\"Rare\":7,\"Epic\":7,\"Legendary\":7,\"Special\":7},\"SkinRarityBuyPrices\":{\"Common\":1,\"Rare\":1,\"Epic\":1,\"Legendary\":1,\"Special\":1},\"SkinRarityUnitPrices\":{\"Common\":1,\"Rare\":1,\"Epic\":1,\"Legendary\":1,\"Special\":1},\"SkinRarityFragmentCount\":{\"Common\":3,\"Rare\":3,\"Epic\":3,\"Legendary\":3,\"Special\":3}}",
        7,
        3
    )]
    public void Skin_tables_are_replaced_whole_or_fall_back_to_the_built_in_ones(
        string? document,
        int reward,
        int commonFragments
    )
    {
        // The rewards are spoilt to 1 beforehand, so that a result of 100 proves that the built-in
        // table was put back. Text that is not JSON and a document with a single table both end at
        // 100 and 2, and the 9 of the partial one is not taken. The complete document ends at its
        // own 7 and 3.
        var settings = WeaponSkinSettings.Instance;
        settings.SkinFragmentData.DismantleRewards = new(1, 1, 1, 1, 1);
        settings.Apply(document ?? "not json");
        if (document is null)
            TakeErrors();

        Assert.Equal(reward, ItemRarity.Legendary.GetRarityValue(settings.SkinFragmentData.DismantleRewards!));
        Assert.Equal(
            commonFragments,
            ItemRarity.Uncommon.GetRarityValue(settings.SkinFragmentData.SkinRarityFragmentCount)
        );
        // A newly made settings object still has its built-in 12, so applying a document must not
        // write into tables shared between instances.
        Assert.Equal(12, new WeaponSkinSettings().SkinFragmentData.SkinRarityFragmentCount.Special);
    }

    [Fact]
    public void Points_are_chosen_in_tens_within_the_balance_and_a_fallen_balance_lowers_the_choice_quietly()
    {
        var point = ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(ItemUpgradeCardTypes.RiflePoint)!;
        // With 25 points the presses go 10, 20 and then 25, since a full step to 30 would pass the
        // balance, and a further press stays at 25. When the balance falls to 12 the choice
        // becomes 12 itself, not the ten below it.
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = 25;
        var widget = Template.Build(WeaponPointSelectionUI.Build);
        widget.Init(point);
        var changes = 0;
        widget.OnChange = () => changes++;

        List<int> seen = [];
        for (var press = 0; press < 4; press++)
        {
            widget.IncreaseUsage();
            seen.Add(widget.TargetUse);
        }
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = 12;
        widget.ClampTargetUse();

        Assert.Equal([10, 20, 25, 25], seen);
        // Four presses account for the four changes. Lowering the choice to the balance is the
        // quiet part and must not call OnChange.
        Assert.Equal((12, 4), (widget.TargetUse, changes));
    }

    /// <summary>
    /// The boost's popup tells of its last item, here a soldier with no live model; its button leaves whatever else was
    /// queued and opens the arsenal on the first item.
    /// </summary>
    [Fact]
    public void A_boost_popup_tells_of_its_last_item_and_leads_to_its_first_in_the_arsenal()
    {
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // The times are set around the server's clock, from an hour ago to two hours ahead, so
        // that the boost is running whenever the test is run. The first id is a weapon's and the
        // last a soldier's, so the two ends of the list cannot be mixed up.
        var boost = new ItemBoostData
        {
            ItemIdArray = ["2", "47"],
            StartDate = now.AddHours(-1),
            EndDate = now.AddHours(2),
            BoostToLevel = 10,
        };
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "TestBoost",
                Prefab = PopupRenderViewMonoItemBoost.Build,
                ItemData = boost,
            }
        );
        // Waits behind the popup on show. If the button merely closed the current popup, this one
        // would come up over the arsenal.
        PopupWindow.Current!.EnqueuePopup(
            new PopupData { PopupName = "Behind", Prefab = PopupRenderViewMonoItemBoost.Build }
        );
        Step(3);
        var popup = Stage.FindAll<PopupRenderViewMonoItemBoost>().Single();
        // The soldier has no live model here, so the area meant for one has to be hidden instead
        // of standing empty.
        Assert.False(popup.RenderArea.ActiveSelf);
        Assert.Contains(
            popup.GetAllInChildren<Label>(),
            label => label.Text.Contains("fights as", StringComparison.Ordinal)
        );

        popup.OnGoItemButtonClicked();
        Step(10);

        // The popup window may be gone altogether or still be there with an empty queue; both are
        // accepted.
        Assert.Empty(PopupWindow.Current?.CurrentPopupDataList ?? []);
        Assert.Equal("2", Windows.GetWindow<ArsenalWindow>().SelectedReddotItemId);
        Assert.DoesNotContain(
            Stage.FindAll<PopupRenderViewMonoItemBoost>(),
            view => view.CurrentData.PopupName == "Behind"
        );
        TakeErrors();
    }

    [Fact]
    public void A_live_boost_shows_its_time_left_and_its_button_turns_the_stats_to_the_boosted_level_and_back()
    {
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        MonetizationSettings.Instance.LiveEventData.ItemBoostDataArray =
        [
            new()
            {
                // The ids are texts in the boost's data, so weapon 9 is written as "9". Its boost
                // goes to level 30, above what the starter rifle has, which is why its power must
                // rise.
                ItemIdArray = ["9"],
                StartDate = now.AddHours(-1),
                EndDate = now.AddHours(2),
                BoostToLevel = 30,
            },
        ];
        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        screen.JumpTo(Registry.GetWeapon(9)!);
        Step(30);
        var boost = screen.GetAllInChildren<Button>().Single(button => button.Object.Name == "Boost button");
        Assert.True(boost.Object.ActiveInHierarchy);
        // The end lies two hours after the time read above, and some frames have passed since, so
        // the timer already stands just below two hours.
        Assert.Contains(
            screen.GetAllInChildren<Label>(),
            label => label.Text.StartsWith("01H 59M", StringComparison.Ordinal)
        );
        // Kept as a list of values from before the first press. The boosted rows are compared with
        // it by power alone, and after the second press every row has to be back at its old value.
        var plain = Powers(screen);

        boost.Click();
        Assert.True(Powers(screen).First() > plain.First());
        Assert.Contains(
            screen.GetAllInChildren<Label>(),
            label => label.Text.Contains("fires as", StringComparison.Ordinal)
        );

        boost.Click();
        Assert.Equal(plain, Powers(screen));
    }

    [Fact]
    public void A_tier_upgrade_fades_the_window_away_and_leaves_the_item_turning_in_full_view()
    {
        // The window has no parameter for its item: it is left in the static CurrentItem, which
        // therefore has to be set before the window is asked for.
        ItemBuyUpgradeWindow.CurrentItem = Registry.GetWeapon(9)!.PlayerItem;
        var window = Windows.GetWindow<ItemBuyUpgradeWindow>();
        Step(30);
        var controls = window.Object.GetAllInChildren<UiGroup>(true).Single(group => group.Object.Name == "Controls");

        // Ten levels make a tier, so level 11 is the first of the second one. The item is changed
        // before the result is processed, since the window is to celebrate the item as it is after
        // the upgrade.
        ItemBuyUpgradeWindow.CurrentItem = Weapon(9, level: 11);
        window.ProcessResult(UpgradeResult.Success, instantUpgrade: false);
        // Twenty frames are enough for the controls to have faded out while the effect still runs.
        // Ninety more see the effect over and the controls back.
        Step(20);
        Assert.True(GameConfig.VFXBusy);
        Assert.Equal(0, Shown(controls.Object), 2);
        Assert.Equal(1, Shown(window.RenderRawImage.Object));

        Step(90);
        Assert.False(GameConfig.VFXBusy);
        Assert.Equal(1, Shown(controls.Object));

        // How much of an object shows through the groups that hold it.
        static float Shown(SceneObject shown)
        {
            // Alphas multiply down the tree: a group at 0.5 inside another at 0.5 shows at 0.25.
            // An object without a group counts as 1 and changes nothing.
            var alpha = 1f;
            for (var at = shown.Transform; at is not null; at = at.Parent)
                alpha *= at.Object.Get<UiGroup>()?.Alpha ?? 1;
            return alpha;
        }
    }

    [Fact]
    public void The_item_window_of_an_item_at_its_top_level_shows_no_cards_dot_or_tiers_left_to_reach()
    {
        ItemBuyUpgradeWindow.CurrentItem = Registry.GetHelmet(49)!.PlayerItem;
        var window = Windows.GetWindow<ItemBuyUpgradeWindow>();
        Step(5);

        // The panel is looked for with hidden objects included, because it stays in the window and
        // is switched off. The dot, the buy buttons and the tier label are looked for among what
        // is shown.
        Assert.False(window.GetInChildren<RequiredWeaponPointPanel>(true)!.Object.ActiveSelf);
        Assert.DoesNotContain(window.GetAllInChildren<Image>(), image => image.Object.Name == "Upgrade dot");
        Assert.Empty(window.GetAllInChildren<BuyWithCurrencyButton>());
        Assert.DoesNotContain(
            window.GetAllInChildren<Label>(),
            label => label.Text == Utility.Translate("FW_General/Tier")
        );
    }

    [Fact]
    public void A_window_opened_again_forgets_the_last_items_ability_and_skins()
    {
        // Armour 24 has an ability and weapon 19 shows none, so the label found in the first round
        // must be gone in the second.
        ItemBuyUpgradeWindow.CurrentItem = Registry.GetArmor(24)!.PlayerItem;
        var item = Windows.GetWindow<ItemBuyUpgradeWindow>();
        Step(3);
        Assert.Contains(item.GetAllInChildren<Label>(), label => label.Term == "FW_Arsenal/Ability");
        item.Close();
        Step(20);
        ItemBuyUpgradeWindow.CurrentItem = Registry.GetWeapon(19)!.PlayerItem;
        Windows.GetWindow<ItemBuyUpgradeWindow>();
        Step(3);
        // Reads the window variable of the first opening on purpose: the same object has been
        // filled again, and that reuse is what could leave the old ability standing.
        Assert.DoesNotContain(item.GetAllInChildren<Label>(), label => label.Term == "FW_Arsenal/Ability");

        // The skins of weapon 9 are listed first and those of 19 after them. A cell left over from
        // the first round would name the wrong weapon, and NotEmpty keeps an empty list from
        // passing.
        foreach (var weapon in new[] { 9, 19 })
        {
            Windows.CloseWindows();
            Step(20);
            Registry.SelectedWeaponData = Registry.GetWeapon(weapon);
            Windows.OpenWindow(WindowTypes.WeaponSkinWindow);
            Step(30);
            var cells = Windows.GetWindow<WeaponSkinWindow>().GetAllInChildren<WeaponSkinWindowItem>();
            Assert.NotEmpty(cells);
            Assert.All(cells, cell => Assert.Equal(weapon, cell.Skin.WeaponData.ID));
        }
    }

    [Fact]
    public void A_carousel_hazes_the_models_aside_and_not_the_centred_one_and_takes_the_haze_back_with_the_model()
    {
        // The haze depends on the quality, so the test asks for a high one before the carousel
        // makes its cells.
        GameConfig.CurrentQuality = Qualities.High;
        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        Step(30);
        var cells = screen
            .GetAllInChildren<UpgradableScrollViewUIItem_PlayerWeaponItem>()
            .Where(cell => cell.Model is not null)
            .ToList();
        // Null means that the renderer has no extra material, 0 that it has one without any tint.
        // The centred model is expected to give 0, so it carries the material as well, just not to
        // be seen.
        float? Haze(UpgradableScrollViewUIItem_PlayerWeaponItem cell) =>
            cell.Model!.Renderers[0].ExtraMaterial?.Properties.FindFloat("_Tint");

        Assert.Equal(0, Haze(cells.Single(cell => cell.IsCenteredSnapped())));
        var aside = cells.First(cell => !cell.IsCenteredSnapped());
        Assert.True(Haze(aside) > 0);
        // The model is held here, since the cell gives it up as it moves to the pool and its
        // renderers have to be checked after that.
        var model = aside.Model!;

        // Dropping the quality meanwhile must not leave the haze on a model in the pools.
        GameConfig.CurrentQuality = Qualities.VeryLow;
        aside.MoveToPool();
        Assert.All(model.Renderers, renderer => Assert.Null(renderer.ExtraMaterial));
    }

    [Fact]
    public void On_a_low_end_device_only_the_centred_cell_holds_a_model_and_no_cell_aside_shows_a_spinner()
    {
        GameConfig.CurrentQuality = Qualities.VeryLow;
        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        // Moves on by one, so that there is also a cell that has been in the centre and left it.
        // That one must have given its model back.
        screen.NextItem();
        Step(60);
        var cells = screen.GetAllInChildren<UpgradableScrollViewUIItem_PlayerWeaponItem>();
        Assert.All(
            cells.Where(cell => !cell.IsCenteredSnapped()),
            cell =>
            {
                Assert.Null(cell.Model);
                Assert.False(Spinning(cell));
            }
        );
        Assert.NotNull(cells.Single(cell => cell.IsCenteredSnapped()).Model);

        // A model still on its way when its cell leaves the centre: the spinner stops at once, and the model, once
        // it comes, goes back to the pools.
        var late = Template.Build(() =>
            AbstractUpgradableScrollViewUIItem<WeaponData, PlayerWeaponItem>.Build<LateModelCell>(
                screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!
            )
        );
        // At 0.5 the cell is in the middle, the one place where this quality asks for a model. At
        // 0.8 it is well outside the 0.05 to either side that counts as centred.
        late.UpdatePosition(0.5f);
        late.UpdateContent(Registry.GetWeapon(2)!);
        Assert.True(Spinning(late));
        late.UpdatePosition(0.8f);
        Assert.False(Spinning(late));
        late.Arrive();
        Assert.Null(late.Model);
        Assert.False(Spinning(late));

        static bool Spinning(Component cell) =>
            cell.Object.GetAllInChildren<Image>().Any(image => image.Object.Name == "Spinner");
    }

    [Fact]
    public void The_soldiers_carousel_starts_on_the_soldier_whose_upgrade_is_worth_most()
    {
        var screen = OpenOn<UpgradableUIControllerPlayerCharacterItem>("Characters", cards: false);
        var (cheap, dear) = (Registry.AllCharacterData[0], Registry.AllCharacterData[^1]);
        var dots = RedDotSettings.Instance.DotDictionary[RedDotMainCategory.CharacterUpgrade].Items;
        // Dots that the menu's start has set are removed, leaving two with known worth. The dearer
        // one is added second and belongs to the last soldier, so neither the first dot nor the
        // first cell gives the right answer.
        dots.Clear();
        dots.Add(new() { Name = $"{cheap.ID}", Value = 10 });
        dots.Add(new() { Name = $"{dear.ID}", Value = 1000 });

        // The method is found by its name at run time. Renaming it does not break the build but
        // makes this call fail.
        var start = (int)
            typeof(UpgradableUIControllerPlayerCharacterItem).GetMethod("GetCurrentIndex", All)!.Invoke(screen, null)!;

        Assert.Equal(Registry.AllCharacterData.Length - 1, start);
    }

    /// <summary>
    /// The middle is 0.5, and the distance has to be less than 0.05: at 0.46 and 0.54 it is 0.04,
    /// which is centred, while at 0.45 and 0.55 it is the full 0.05, which is not.
    /// </summary>
    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.46f, true)]
    [InlineData(0.54f, true)]
    [InlineData(0.55f, false)]
    public void A_cell_is_centred_strictly_within_a_twentieth_of_the_middle(float position, bool centred)
    {
        var cell = QueuedCell();
        cell.UpdatePosition(position);
        Assert.Equal(centred, cell.IsCenteredSnapped());
    }

    [Fact]
    public void A_model_that_comes_for_an_item_the_cell_moved_on_from_goes_back_and_the_cells_own_is_awaited()
    {
        GameConfig.CurrentQuality = Qualities.High;
        var cell = QueuedCell();
        cell.UpdatePosition(0.5f);
        var (first, second) = (Registry.GetWeapon(2)!, Registry.GetWeapon(3)!);
        cell.UpdateContent(first);
        cell.UpdateContent(second);
        // Both requests are open now. Answer 0 belongs to the first weapon and answer 1 to the
        // second, whatever order they are released in.
        Assert.Equal(2, cell.Asked);

        cell.Arrive(0);
        Step(3);
        // The late model of the first weapon must not be shown. The count of requests stays at 2,
        // so the cell goes on waiting for the one it has already asked for and does not ask again.
        Assert.Null(cell.Model);
        Assert.Equal(2, cell.Asked);
        cell.Arrive(1);
        Step(3);
        Assert.Same(second.PlayerItem.RenderViewDataScriptableObject, cell.Model!.RenderViewData);
    }

    private QueuedModelCell QueuedCell()
    {
        // The weapons' screen is opened for its scroll view, which a cell needs as its owner. The
        // cell itself is built beside the carousel, so the test alone moves it and fills it.
        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        return Template.Build(() =>
            AbstractUpgradableScrollViewUIItem<WeaponData, PlayerWeaponItem>.Build<QueuedModelCell>(
                screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!
            )
        );
    }

    /// <summary>A carousel cell whose models come one by one, in any order, when the test lets them.</summary>
    private sealed class QueuedModelCell : AbstractUpgradableScrollViewUIItem<WeaponData, PlayerWeaponItem>
    {
        /// <summary>
        /// Requests in the order they were made. Answered ones stay in the list, so the numbers
        /// passed to Arrive do not shift and Asked counts all requests made so far.
        /// </summary>
        private readonly List<Action> _answers = [];

        public int Asked => _answers.Count;

        public void Arrive(int answer) => _answers[answer]();

        /// <summary>
        /// Puts off the whole call to the base and not just its answer. When Arrive runs it, the
        /// cell's own callback is used, so the cell handles the model just as it does in the game.
        /// </summary>
        protected override void RequestModel(WeaponData item, Transform parent, Action<UIRenderViewMono> onCompleted) =>
            _answers.Add(() => base.RequestModel(item, parent, onCompleted));
    }

    /// <summary>A carousel cell whose model comes only when the test lets it.</summary>
    private sealed class LateModelCell : AbstractUpgradableScrollViewUIItem<WeaponData, PlayerWeaponItem>
    {
        /// <summary>
        /// Holds the latest request alone, a newer one taking the place of the one before. Calling
        /// Arrive before any request does nothing.
        /// </summary>
        private Action? _arrive;

        public void Arrive() => _arrive?.Invoke();

        protected override void RequestModel(WeaponData item, Transform parent, Action<UIRenderViewMono> onCompleted) =>
            _arrive = () => base.RequestModel(item, parent, onCompleted);
    }

    [Fact]
    public void An_attachment_cell_is_titled_with_the_attachments_name_in_the_players_language()
    {
        // Asks first that all attachments have a name. An empty translation would be matched by
        // any empty label, and the check on the cell below would then prove nothing.
        Assert.All(
            InventorySettings.Instance.AllAttachmentData,
            attachment => Assert.NotEqual("", Utility.Translate("FW_Arsenal/Attachment/" + attachment.NameKey))
        );
        var fitted = Registry.GetWeapon(9)!.PlayerItem.ActiveAttachments.First();
        var cell = Template.Build(() => AttachmentUIItem.Build(withStats: false));
        cell.Initialize(fitted, null);
        Assert.Contains(
            cell.GetAllInChildren<Label>(),
            label =>
                label.Text
                == Utility.Translate("FW_Arsenal/Attachment/" + fitted.CatalogItemData.AttachmentData.NameKey)
        );
    }

    [Fact]
    public void A_glove_skin_not_owned_shows_a_lock_over_the_gloves_and_an_owned_one_none()
    {
        var panel = OpenOn<GloveSkinWindowPanel>("Gloves");
        Step(20);
        // The label has to be active along with all its parents, since the lock may stay in the
        // panel and be switched off for a skin that is owned.
        bool Locked() =>
            panel
                .GetAllInChildren<Label>()
                .Any(label => label.Term == "FW_Arsenal/Locked" && label.Object.ActiveInHierarchy);
        // Uses the gloves that the player wears, or number 23 if he wears none. Their skin 2 is
        // the one not owned and their skin 0 the owned one.
        var gloves = Layer.EquippedGlove?.GloveId ?? 23;

        panel.UpdateSkinVisual(InventorySettings.Instance.GetGloveSkin(gloves, 2).PlayerItem);
        Assert.True(Locked());
        panel.UpdateSkinVisual(InventorySettings.Instance.GetGloveSkin(gloves, 0).PlayerItem);
        Assert.False(Locked());
    }

    [Fact]
    public void The_dismantle_header_counts_the_spare_fragments_and_empties_after_a_dismantle()
    {
        // Four fragments are spare out of eight uses, so a header that counted the uses would read
        // 8 instead of 4.
        var owned = new PlayerWeaponSkinItem(9, 1) { CurrentFragmentCount = 4 };
        Layer.WeaponSkins[9] = new() { [1] = owned };
        Layer.GetItem(owned.CatalogSkin.ItemId).RemainingUses = 8;
        // Recording starts before the list is drawn up. Single below thus also proves that listing
        // the skins sends no such event and that the dismantle sends it once.
        var heard = Record<EventDismantleCurrencyChange>();
        var popup = Template.Build(SkinDismantlePopup.Build);
        var handler = popup.GetInChildren<SkinDismantleHandler>()!;
        var header = popup.GetInChildren<SkinCategoryItem>()!;

        handler.ListDismantableSkins();
        Assert.Equal("4", header.CategoryQuantity.Text);
        handler.DismantleSkins();
        Step(2);

        Assert.Equal("0", header.CategoryQuantity.Text);
        Assert.Equal(
            (DismantleChangeType.DismantleDuplicates, 4),
            (heard.Single().ChangeType, heard[0].SkinFragmentCount)
        );
    }

    [Fact]
    public void The_upgrade_dot_sits_on_the_buy_buttons_corner_in_the_item_window_and_on_the_carousel()
    {
        var rifle = Registry.GetWeapon(9)!.PlayerItem;
        // Plenty of points for the rifle's next upgrade, as the dot appears when the cards for it
        // are there.
        Layer.PlayerWeaponPoints[rifle.UpgradeCardType] = 10_000;
        static void OnCorner(Component root)
        {
            var buy = root.GetAllInChildren<BuyWithCurrencyButton>().First(buy => buy.Object.ActiveInHierarchy).Button;
            var dot = root.GetAllInChildren<Badge>()
                .Single(badge => badge.Object.Name == "Upgrade dot" && badge.Object.ActiveInHierarchy);
            var (button, mark) = (buy.Rect.OnScreen, dot.Rect.OnScreen);
            // It overlaps the button, on its right-hand side, and not some place in the row beside it.
            Assert.True(
                mark.X < button.X + button.Width
                    && mark.X + mark.Width > button.X
                    && mark.Y < button.Y + button.Height
                    && mark.Y + mark.Height > button.Y,
                $"dot {mark} off button {button}"
            );
            // The dot's middle lies to the right of the button's middle: on a button from 100 to
            // 300 it has to be beyond 200.
            Assert.True(mark.X + mark.Width / 2 > button.X + button.Width / 2);
        }

        ItemBuyUpgradeWindow.CurrentItem = rifle;
        var item = Windows.GetWindow<ItemBuyUpgradeWindow>();
        Step(5);
        // The same check is used for both places, the item window here and the arsenal's carousel
        // at the end, as the dot is drawn in each of them.
        OnCorner(item);
        Windows.CloseWindow<ItemBuyUpgradeWindow>(WindowSettings.Immediately);
        Step(3);

        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        screen.JumpTo(Registry.GetWeapon(9)!);
        Step(30);
        OnCorner(Windows.GetWindow<ArsenalWindow>());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 960)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_carousels_arrows_lie_clear_of_the_models_beside_the_chosen_one(int width, int height)
    {
        // The size is changed before the arsenal is opened, so that the screen is laid out for it
        // from the start. The sizes run from 4:3 to more than 21:9, as narrow screens leave the
        // least room between models.
        Screen.Resize(width, height);
        var screen = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        var view = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!;
        // The second item is chosen because it has a neighbour on both sides. On the first there
        // would be one model aside, and the count of two below would fail.
        view.SelectCellInstant(1);
        Step(30);
        var shared = Windows
            .GetWindow<ArsenalWindow>()
            .GetAllInChildren<UpgradableSharedUIController>(true)
            .Single(controls => controls.Object.ActiveInHierarchy);
        // Measures the spot where the model stands and not the whole cell, which may reach further
        // than what is seen.
        var models = view
            .LiveCells.Where(live => live.Index != view.SelectedIndex)
            .Select(live => live.Cell.GetAllInChildren<UiRect>().Single(rect => rect.Object.Name == "Spot").OnScreen)
            .ToList();
        Assert.Equal(2, models.Count);

        // Two rectangles overlap when they do so across and down at once. An arrow above or below
        // a model is therefore clear of it, even if it shares its columns.
        foreach (var arrow in new[] { shared.PreviousButton.Rect.OnScreen, shared.NextButton.Rect.OnScreen })
            Assert.All(
                models,
                model =>
                    Assert.False(
                        arrow.X < model.X + model.Width
                            && arrow.X + arrow.Width > model.X
                            && arrow.Y < model.Y + model.Height
                            && arrow.Y + arrow.Height > model.Y,
                        $"arrow {arrow} over model {model}"
                    )
            );
    }

    [Fact]
    public void The_cards_show_for_an_item_that_they_upgrade_and_not_for_one_at_its_top_level_or_that_takes_none()
    {
        var screen = OpenOn<UpgradableUIControllerPlayerHelmetItem>("Helmets", cards: false);
        var view = screen.GetInChildren<ScrollViewUIControllerPlayerHelmetItem>()!;
        // The arsenal holds several sets of shared controls, and the active one belongs to the
        // kind on show. It is looked up anew at each call, because the test goes from helmets to
        // weapons to boots.
        static RequiredWeaponPointPanel Cards() =>
            Windows
                .GetWindow<ArsenalWindow>()
                .GetAllInChildren<UpgradableSharedUIController>(true)
                .Single(shared => shared.Object.ActiveInHierarchy)
                .RequiredWeaponPointPanel;
        var top = InventorySettings.Instance.AllHelmetData.First(helmet =>
            helmet.PlayerItem.Level == helmet.PlayerItem.MaxLevel
        );
        view.SelectCellInstant(Array.IndexOf(InventorySettings.Instance.AllHelmetData, top));
        Step(5);
        // Confirms that the carousel has come to rest on the helmet asked for. Hidden cards would
        // say nothing if another item were selected.
        Assert.Same(top, view.SelectedData);
        Assert.False(Cards().Object.ActiveSelf);

        var weapons = OpenOn<UpgradableUIControllerPlayerWeaponItem>("Weapons", cards: false);
        weapons.JumpTo(Registry.GetWeapon(9)!);
        Step(30);
        Assert.True(Cards().Object.ActiveInHierarchy);

        // Boots bought for coins alone: no count of no cards, and no lock with nothing to say beside the buy button.
        var boots = OpenOn<UpgradableUIControllerPlayerBootItem>("Boots", cards: false);
        // Level 0 and a card price of 0 together: boots still to be bought, for which no cards are
        // asked.
        var free = Registry.AllBootData.First(boot => boot.PlayerItem is { Level: 0, UpgradeCardPrice: 0 });
        boots.JumpTo(free);
        Step(30);
        var shared = Windows
            .GetWindow<ArsenalWindow>()
            .GetAllInChildren<UpgradableSharedUIController>(true)
            .Single(controls => controls.Object.ActiveInHierarchy);
        Assert.True(shared.BuyButton.Object.ActiveInHierarchy);
        Assert.False(Cards().Object.ActiveSelf);
        // The lock's frame has to be shown exactly when it has a text to go with it, whichever of
        // the two cases these boots fall into.
        Assert.Equal(shared.RequirementsText.Text != "", shared.RequirementsParent.ActiveSelf);
    }

    /// <summary>The values of the shown stat rows, power first.</summary>
    /// <summary>What the arsenal's screens share with their openers and with each other is kept in plain fields.</summary>
    [Theory]
    [InlineData(
        typeof(ItemBuyUpgradeWindow),
        "CurrentItem,_rentPanel,_rentButton,_rentBuyButton,_rentText,_rentTimerCoroutine,_currentShownAbility"
    )]
    [InlineData(typeof(ArsenalCard_Weapon), "Item,_lastItem,_onClick,_lockedAlpha,_isChestView")]
    [InlineData(typeof(ArsenalWindow), "SelectedReddotItemId")]
    [InlineData(typeof(StatsPanel), "_statParent,_statsUIItemArray")]
    [InlineData(typeof(WeaponSkinWindow), "_parent,_prefab,_instantiatedItemList,_weaponImageTransform,_appliedSkin")]
    [InlineData(typeof(GloveSkinWindowPanel), "_scrollParent,_prefab,_weaponImageTransform,_initialized")]
    [InlineData(typeof(WeaponGloveSkinWindowItem), "_frameCorners,_statUIItemArray,_playerWeaponSkinData")]
    [InlineData(typeof(SkinCategoryItem), "ContentParent,CategoryTitle,CategoryQuantity,PerkInfo")]
    [InlineData(typeof(WeaponUpgradeBuyReadyShowroom), "IndexOfItem,CurrentOfferType,_autoChangeCoroutine")]
    [InlineData(typeof(WeaponPointSelectionUI), "OnChange,_increaseButton,_decreaseButton")]
    [InlineData(
        typeof(AttachmentSlotUIButton),
        "AttachmentSlotType,_icon,_button,_activeObject,_deactiveObject,_onClick"
    )]
    [InlineData(typeof(UpgradableItemStarUIMono), "_lvlTextPrefix,_levelText,_stars,_tierParent")]
    [InlineData(
        typeof(PlayfabCatalogItemDataUI),
        "_upgradableItemStarUIMono,Index,PlayfabCatalogItemData,UpgradableItem,AttachmentItem,UIPrefabType"
    )]
    [InlineData(
        typeof(UpgradableSharedUIController),
        "CenteredRenderViewMono,NextButton,EquippedButton,BuyButton,RentPurchaseButton,RequirementsText"
    )]
    [InlineData(typeof(AbilityUIMono), "_titleText,_descriptionText,_abilityIcon,_videoManager,_currentFXData")]
    [InlineData(
        typeof(UpgradableUIControllerPlayerArmorItem),
        "InspectAnimationWindowType,BoostActivatedItemId,_boostedFX,_updateBoostTimeCoroutineHandle,_openOfferCoroutine"
    )]
    public void Arsenal_screens_keep_their_state_in_fields(Type type, string names) =>
        Assert.All(
            names.Split(','),
            name =>
            {
                // Climbs from the type to its bases, since GetField does not return a base class's
                // private fields. The first type that has the field ends the search, and running
                // out of types fails the test.
                for (var at = type; at is not null; at = at.BaseType)
                    if (at.GetField(name, All) is not null)
                        return;
                Assert.Fail($"{type.Name} has no field {name}");
            }
        );

    /// <summary>
    /// GetMethod with a bare name looks for public methods and throws if there are several of that
    /// name, so UpdateButtons has to stay public and without overloads for this to hold.
    /// </summary>
    [Fact]
    public void The_item_windows_buttons_can_be_redrawn_by_a_window_that_derives_from_it() =>
        Assert.True(typeof(ItemBuyUpgradeWindow).GetMethod(nameof(ItemBuyUpgradeWindow.UpdateButtons))!.IsVirtual);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rarity_tints_a_card_and_keeps_its_images_opacity_only_when_told_to(bool keepAlpha)
    {
        var rarity = Registry.GetWeapon(9)!.PlayerItem.RaritySettings;
        var card = Ui.Card(Palette.Rarity(0));
        // The order matters: wash, stripe and glow are compared by place with the rarity's plain,
        // highlight and shadow colours. All three start at half opacity, so that keeping it and
        // replacing it give different colours.
        Image[] images = [card.Wash, card.Stripe, card.Glow];
        foreach (var image in images)
            image.Color = image.Color.WithAlpha(0.5f);
        var background = UIRarityBackground.On(card, keepAlpha: true);

        background.Init(rarity, keepAlpha);

        Color[] colours = [rarity.Color, rarity.HighlightColor, rarity.ShadowColor];
        Assert.Equal(
            colours.Select(colour => keepAlpha ? colour.WithAlpha(0.5f) : colour),
            images.Select(image => image.Color)
        );
    }

    [Fact]
    public void An_ability_shown_again_is_left_as_it_is_and_the_same_ability_grown_with_its_item_is_redrawn()
    {
        var view = Template.Build(() => AbilityUIMono.Build());
        // Two levels of one item whose ability has grown between them, with the same look and another value.
        (IUpgradableItem Low, IUpgradableItem High)[] levels =
        [
            .. Registry.AllArmorData.Select(armour =>
                (
                    (IUpgradableItem)new PlayerArmorItem(armour.ID, 1),
                    (IUpgradableItem)new PlayerArmorItem(armour.ID, 50)
                )
            ),
            .. Registry.AllCharacterData.Select(soldier =>
                (
                    (IUpgradableItem)new PlayerCharacterItem(soldier.ID, 1),
                    (IUpgradableItem)new PlayerCharacterItem(soldier.ID, 50)
                )
            ),
            .. Registry.AllWeaponData.Select(weapon =>
                ((IUpgradableItem)Weapon(weapon.ID, 1), (IUpgradableItem)Weapon(weapon.ID, 50))
            ),
        ];
        // Both levels need an ability with the same look and a different text. If the look changed
        // too, a view that compared the look alone would redraw as well and pass.
        var (low, high) = levels.First(pair =>
            pair.Low.Ability is { } first
            && pair.High.Ability is { } last
            && first.VFXData == last.VFXData
            && first.Description != last.Description
        );
        var description = view.GetAllInChildren<Label>().ElementAt(1);

        view.Initialize(low.Ability!, low.GlobalID, isActive: false);
        Assert.Equal(low.Ability!.Description, description.Text);
        // A mark that survives as long as the view leaves the label alone. Drawing the ability
        // again would overwrite it with the description.
        description.Text = "drawn";
        // The same ability comes again, this time with 75 given as the id. What is shown is
        // decided by the ability, so the mark has to stay.
        view.Initialize(low.Ability, 75, isActive: false);
        Assert.Equal("drawn", description.Text);

        view.Initialize(high.Ability!, high.GlobalID, isActive: false);
        Assert.Equal(high.Ability!.Description, description.Text);
    }

    [Fact]
    public void A_level_shown_without_stars_is_still_numbered_within_its_tier()
    {
        var view = Template.Build(() => UpgradableItemStarUIMono.Build(prefix: null, stars: 0));
        // With ten levels to a tier, level 12 is the second level of the second tier and reads 2.
        // Having no stars must not make the label fall back to 12.
        view.Initialize(12, 50);
        Assert.Equal("2", view.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_glove_skins_cell_names_the_bonus_that_the_skin_gives()
    {
        // Comparing with true passes over skins that have no catalogue entry, for which the
        // question gives null. Values of 0 are no bonus and are passed over too.
        var skin = Registry.AllGloveSkinData.First(glove =>
            glove.PlayerItem.CatalogSkin?.StatsArray.Any(stat => stat.Value != 0) == true
        );
        var cell = Template.Build(WeaponGloveSkinWindowItem.Build);
        cell.Initialize(skin);
        var bonus = skin.PlayerItem.CatalogSkin!.StatsArray.First(stat => stat.Value != 0);
        // Single also demands that the cell has one row of stats, and Same that the row shows the
        // catalogue's own object.
        Assert.Same(bonus, cell.GetAllInChildren<StatsUIItem>().Single().Stats);
    }

    [Fact]
    public void A_tile_of_a_worn_item_shows_its_stars_and_keeps_its_tap_when_filled_again()
    {
        var tile = Template.Build(() => PlayfabCatalogItemDataUI.Build(ItemDataUIPrefabType.ProfileWindowEquippedItem));
        var tapped = new List<int>();
        tile.InitializeWithCallback(Weapon(9, level: 25), 3, tapped.Add, 0, locked: false);
        var full = VFXSettings.Instance.StartFullSprite;
        // Level 25 lies in the third tier, 21 to 30, and so fills three stars. Level 2, given
        // below, lies in the first and leaves one, which shows that the stars of the former item
        // are cleared.
        Assert.Equal(3, tile.GetAllInChildren<Image>().Count(image => image.Sprite == full));

        // Filled again without a callback. The one given before has to stay, and it still reports
        // the 3 that it was given with.
        tile.Initialize(Weapon(9, level: 2), 0, locked: false);
        Assert.Equal(1, tile.GetAllInChildren<Image>().Count(image => image.Sprite == full));
        tile.OnButtonClicked();
        Assert.Equal([3], tapped);
    }

    /// <summary>
    /// Gives the values in the order of the rows, which is why the boost test can take the first
    /// one as the power and compare the whole list for the way back.
    /// </summary>
    private static List<float> Powers(Component screen) =>
        [.. screen.GetAllInChildren<StatsUIItem>().Select(row => row.Stats.RoundedValue)];

    /// <summary>
    /// Opens the arsenal, turns to the tab whose label has the term of the given kind, and returns
    /// the first active component of type T in the window. With cards set, true shows the kind's
    /// cards and false its carousel; null leaves the face that it opened with. The name has to
    /// match a tab exactly, as FindIndex otherwise gives -1.
    /// </summary>
    private T OpenOn<T>(string tab, bool? cards = null)
        where T : Component
    {
        Windows.OpenWindow(WindowTypes.ArsenalWindow);
        Step(3);
        var window = Windows.GetWindow<ArsenalWindow>();
        window
            .GetInChildren<TabViewUIController>()!
            .ChangeActivityForTargetIndex(
                window
                    .GetAllInChildren<TabViewUIItem>()
                    .FindIndex(item => item.GetInChildren<Label>(true)!.Term == $"FW_Arsenal/Kind/{tab}")
            );
        // The tab has to have turned before the face is changed, because the search for
        // ArsenalKindViews passes over hidden kinds and would otherwise find those of the tab
        // being left.
        Step(3);
        if (cards is { } face)
            window.GetInChildren<ArsenalKindViews>()!.Show(face);
        Step(3);
        return window.GetInChildren<T>()!;
    }

    /// <summary>
    /// Takes the first buy button that is really visible, as the screen may hold others that are
    /// switched off. First throws if there is none, so a missing button fails the test at the
    /// click.
    /// </summary>
    private static Button ConsumableBuyButton(Component screen) =>
        screen.Object.GetAllInChildren<BuyWithCurrencyButton>().First(buy => buy.Object.ActiveInHierarchy).Button;
}
