/*
 * Tests the store cards that sell a chest or a single item. A card is built from code, given a
 * step to start, and then driven through its buy or info button; the results are read from
 * windows, popups, events and the card's labels. Balances and other player state are written to
 * the local layer singleton beforehand. Some parts of a card refresh only on an event, so the
 * order of changes and events matters.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class StoreBuyPanelTests : ItemTest
{
    public StoreBuyPanelTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        // Only the one chest and the common rarity are defined, which is all the content that
        // these tests call on.
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.LegendaryChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        Step(3);
    }

    [Fact]
    public void A_chest_bought_on_its_card_holds_the_menu_until_the_server_has_answered()
    {
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 1000;
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        Step();

        // The 1000 gold covers the chest's price of 250, so the click goes on to a real purchase.
        card.OnBuyButtonClick();
        Step();

        // One frame after the click the answer is still outstanding, so the loading window must be
        // up.
        Assert.True(WindowSettings.Instance.IsWindowExist<LoadingWindow>());
        TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_cards_info_button_shows_what_the_chest_may_hold_and_names_its_free_chest(bool withFreeChest)
    {
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        // The free chest is attached before the first step, so the card starts with it in place.
        if (withFreeChest)
            card.TimedUIItemStoreChest = TimedUIItem_StoreFreeChest.Build(
                Keys.TimedItemData.FreeChest_1,
                ChestTypes.LegendaryChest
            );
        Step();

        // The info button is found by the name of its object, which is made of the chest type and
        // the word info.
        card.GetAllInChildren<Button>().Single(button => button.Object.Name == "LegendaryChest info").Clicked.Invoke();
        Step(3);

        var shown = Stage.FindAll<PopupRenderViewMonoChestInfo>().Single().CurrentData;
        Assert.Equal("LegendaryChest", shown.Extras);
        // The third text carries the free chest's key, and is an empty string, not null, when the
        // card has no free chest.
        Assert.Equal(withFreeChest ? Keys.TimedItemData.FreeChest_1 : "", shown.TextsToFill![2]);
    }

    [Fact]
    public void A_chest_card_names_its_chest_and_the_league_it_is_sold_for_and_counts_a_chest_once_its_opening_is_watched()
    {
        // The league and the ready flag are set before the card is built, as the card takes its
        // texts from them when it starts.
        MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_3;
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        Step();
        var texts = card.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // The name is upper-cased with the game's language culture, since the casing rules differ
        // between languages.
        Assert.Contains(Loc.Text("FW_Arsenal/Chests/LegendaryChest").ToUpper(Utility.LanguageCulture), texts);
        Assert.Contains(LeagueTypes.League_3.ToLocalizedName(), texts);
        Assert.False(card.HasRemainingUses);

        // A chest that came without a word to the local layer, as the opening of another brings.
        PlayfabLocalLayer.Instance.GetItem("LegendaryChest").RemainingUses = 2;
        // The uses were written directly to the item, so the card has had no signal and still
        // reports none; the event below makes it look again.
        Assert.False(card.HasRemainingUses);
        EventManager.Send(EventChestAnimationWatch.Create(ChestTypes.LegendaryChest, false));

        Assert.True(card.HasRemainingUses);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_chest_that_the_player_cannot_pay_for_raises_its_events_and_offers_gold_unless_told_only_to_raise_them(
        bool onlyRaiseEvent,
        bool offered
    )
    {
        // Short by one: the missing-currency popup, not the store's tab.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 249;
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        card.OnlyRaiseEvent = onlyRaiseEvent;
        List<string> heard = [];
        // Both handlers are added before the click. They share one list so that the order, short
        // before error, can be checked too.
        card.OnInsufficientCurrency.Add(() => heard.Add("short"));
        card.OnError.Add(() => heard.Add("error"));
        Step();

        card.OnBuyButtonClick();
        Step(3);

        Assert.Equal(["short", "error"], heard);
        // OnlyRaiseEvent suppresses just the popup; the two events come in both cases.
        Assert.Equal(offered, PopupWindow.Current?.CurrentPopupData is not null);
        // A purchase that fails for lack of gold must not take any, so the balance stays at 249.
        Assert.Equal(249, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
    }

    /// <summary>
    /// With nothing held, the card leaves out the Owned label and its count; with 10 held, both
    /// stand between what is bought and the price of 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Rifle Cards", "x1", "2" })]
    [InlineData(10, new[] { "Rifle Cards", "x1", "Owned", "x10", "2" })]
    public void A_single_items_card_says_what_a_purchase_gives_and_names_what_the_player_holds(int held, string[] shown)
    {
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        if (held > 0)
            PlayfabLocalLayer.Instance.GetItem("RiflePoint").RemainingUses = held;
        // The card is built under a screen, so that its labels are active in the hierarchy and
        // pass the filter below.
        var card = Template.Under(
            Ui.Screen(0).Transform,
            () => PlayfabStoreItemBuyPanel.Build("RiflePoint", CurrencyTypes.HardCurrency, Icons.UpgradeCard, 2)
        );
        Step(2);
        // The whole sequence is compared, so an extra, missing or reordered visible label fails
        // the test.
        Assert.Equal(
            shown,
            card.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
                .Select(label => label.Text)
        );
    }

    [Fact]
    public void A_former_price_given_to_a_panel_reads_its_multiple_of_the_price()
    {
        var (cards, chest) = (
            PlayfabStoreItemBuyPanel.Build("RiflePoint", CurrencyTypes.HardCurrency, Icons.UpgradeCard, 2),
            PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency)
        );
        var (wasCards, wasChest) = (Ui.Text(""), Ui.Text(""));
        // Assigning the label is what fills it, as no step runs before the check. The cards' own
        // multiple applies here: 2 becomes 8, four times the price.
        cards.OldPriceText = wasCards;
        // The multiple is set before the label is assigned, so the former price is 250 * 2 = 500.
        chest.Value = 2;
        chest.OldPriceText = wasChest;

        Assert.Equal(("8", "500"), (wasCards.Text, wasChest.Text));
    }
}
