/*
 * Checks the popup that describes a chest: its row of possible items, the price handed to it,
 * which buy buttons it offers, its currency cells, and the way to it from the home screen. It also
 * covers the buy button's error message. Most tests go through Open, which asks PopupSettings for
 * the popup, lets it settle and finds it on the stage. The chest contents are shared settings
 * filled in by the constructor, so a test that needs other contents must replace them before
 * opening.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class ChestInfoPopupTests : ItemTest
{
    public ChestInfoPopupTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        // One ChestInfo serves all four chest types, with no gold and 50 to 100 credits. A test
        // that wants other amounts replaces the dictionary entry and leaves this shared object
        // alone.
        var chest = new ChestInfo(0, 0, 50, 100, [], 2, 3);
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary =
                {
                    [ChestTypes.CommonChest] = chest,
                    [ChestTypes.UncommonChest] = chest,
                    [ChestTypes.RareChest] = chest,
                    [ChestTypes.LegendaryChest] = chest,
                },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        Step(3);
    }

    /// <summary>
    /// A null timed item opens the popup without a free chest behind it. Single at the end also
    /// makes sure that exactly one popup is on the stage.
    /// </summary>
    private static PopupRenderViewMonoChestInfo Open(ChestTypes chest, CurrencyTypes currency, string? timedItem)
    {
        PopupSettings.Instance.ShowChestInfoPopup(
            $"{chest}",
            currency,
            timedItem is null ? null : TimedItemsSettings.Instance.GetTimedItemData(timedItem)!,
            isBothTimedAndPricedItem: true
        );
        Step(3);
        return Stage.FindAll<PopupRenderViewMonoChestInfo>().Single();
    }

    [Fact]
    public void The_row_of_what_a_chest_may_hold_comes_to_rest_card_by_card()
    {
        Own(Held("9"), Held("19"), Held("10"), Held("12"), Held("1"));
        var popup = Open(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency, null);
        var snapping = popup.GetInChildren<SpecialScroll>()!;
        var cards = popup.GetAllInChildren<LeagueWindowItemCard>();
        // At least two cards are needed: the test moves to the second one, and the expected
        // position divides by the count less one.
        Assert.True(cards.Count > 1);
        Assert.Equal(cards.Count, snapping.Buttons.Count);

        var row = snapping.Get<ScrollView>()!;
        snapping.MoveToTargetButtonNormal(snapping.Buttons[1]);
        Runtime.StepFor(1.5f);
        // The row's position runs from 0 at the first card to 1 at the last, so the second of n
        // cards rests at 1 / (n - 1); with five cards that would be 0.25. The comparison is to
        // three decimals.
        Assert.Equal(1f / (cards.Count - 1), row.HorizontalPosition, 3);
        Assert.Same(snapping.Buttons[1], snapping.Centred);
    }

    [Theory]
    [InlineData(CurrencyTypes.HardCurrency)]
    [InlineData(CurrencyTypes.None)]
    public void A_chest_sold_for_a_currency_is_shown_at_its_catalog_price_and_one_for_none_at_nothing(
        CurrencyTypes currency
    )
    {
        var catalog = StoreSettings
            .Instance.GetCatalogItemById(nameof(ChestTypes.RareChest))!
            .VirtualCurrencyPrices.GetValueOrDefault(PlayerInventoryHelper.ToKey(CurrencyTypes.HardCurrency));
        PopupSettings.Instance.ShowChestInfoPopup(nameof(ChestTypes.RareChest), currency, null, false);
        var texts = PopupSettings.Instance.ChestInfoPopup!.PopupData.TextsToFill!;
        // The popup receives its texts in a fixed order: price, currency name, then an entry that
        // is empty here. For None the price is 0 even though the catalog has one.
        Assert.Equal(
            (currency == CurrencyTypes.None ? "0" : $"{catalog}", $"{currency}", ""),
            (texts[0], texts[1], texts[2])
        );
        // Were the catalog price itself 0, the two rows could not be told apart by their price, so
        // this guards the meaning of the check above.
        Assert.NotEqual(0u, (uint)catalog);
    }

    /// <summary>
    /// Common and uncommon chests are had by waiting only, and their lone timed button moves to the
    /// centre. A rare chest offers both ways and keeps the timed button in its usual place, while a
    /// legendary one is sold by price only.
    /// </summary>
    [Theory]
    [InlineData(ChestTypes.CommonChest, true, false, true)]
    [InlineData(ChestTypes.UncommonChest, true, false, true)]
    [InlineData(ChestTypes.RareChest, true, true, false)]
    [InlineData(ChestTypes.LegendaryChest, false, true, false)]
    public void Opened_from_a_free_chest_the_popup_sells_by_time_by_price_or_both(
        ChestTypes chest,
        bool timed,
        bool priced,
        bool centred
    )
    {
        var popup = Open(chest, CurrencyTypes.HardCurrency, Keys.TimedItemData.FreeChest_1);
        Assert.True(popup.ButtonPanels.ActiveInHierarchy);
        Assert.Equal(
            (timed, priced),
            (popup.BuyTimedButton.Object.ActiveSelf, popup.BuyWithCurrencyButton.Object.ActiveSelf)
        );
        // The timed button is given its chest even when it stays hidden, as for the legendary
        // chest; its timer data is checked only where it is shown.
        Assert.Equal(chest, popup.BuyTimedButton.ChestId);
        Assert.Equal(centred, popup.BuyTimedButton.Transform.Parent == popup.CenterButtonTransform);
        if (timed)
            Assert.Equal(Keys.TimedItemData.FreeChest_1, popup.BuyTimedButton.Data?.ID);
    }

    /// <summary>
    /// Each row lacks one of the two conditions, which shows that the button panel needs both a
    /// currency and a timed item.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTypes.None, Keys.TimedItemData.FreeChest_1)]
    [InlineData(CurrencyTypes.HardCurrency, null)]
    public void Without_a_currency_or_a_free_chest_behind_it_the_popup_sells_nothing_itself(
        CurrencyTypes currency,
        string? timedItem
    ) => Assert.False(Open(ChestTypes.RareChest, currency, timedItem).ButtonPanels.ActiveInHierarchy);

    /// <summary>Credits come before gold; a currency the chest never holds has no cell, and equal ends read as one amount.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 55, 55, "55")]
    [InlineData(5, 10, 1000, 1500, "1K - 1.5K", "5 - 10")]
    public void A_chest_shows_a_cell_for_each_currency_it_holds_with_its_range(
        int minGold,
        int maxGold,
        int minCredits,
        int maxCredits,
        params string[] amounts
    )
    {
        // The entry is replaced before the popup opens. A range of 0 to 0 yields no cell, 55 to 55
        // yields "55", and 1000 to 1500 is shortened to "1K - 1.5K".
        ChestContentSettings.Instance.Data.ChestContentData.ChestContentDictionary[ChestTypes.RareChest] = new(
            minGold,
            maxGold,
            minCredits,
            maxCredits,
            [],
            0,
            1
        );
        var popup = Open(ChestTypes.RareChest, CurrencyTypes.HardCurrency, null);
        Assert.Equal(
            amounts,
            popup.Object.GetAllInChildren<ChestInfoPopupCurrencyContentUIItem>().Select(cell => cell.AmountText)
        );
    }

    [Fact]
    public void The_free_chest_on_home_opens_the_popup_that_sells_it()
    {
        // The first Single expects one free chest on the home screen, the second one info button
        // inside it.
        InfoButtons(Stage.FindAll<TimedUIItem_StoreFreeChest>().Single()).Single().Click();
        Step(3);
        var popup = Stage.FindAll<PopupRenderViewMonoChestInfo>().Single();
        Assert.Equal(popup.CenterButtonTransform, popup.BuyTimedButton.Transform.Parent);
        // The popup's own free chest does not open the popup again.
        Assert.Empty(InfoButtons(popup.BuyTimedButton));

        // Inactive buttons are included, so the empty result for the popup's own chest means that
        // it has no such button at all, not merely a hidden one.
        static IEnumerable<Button> InfoButtons(Component chest) =>
            chest
                .Object.GetAllInChildren<Button>(includeInactive: true)
                .Where(button => button.Object.Name == "Chest info");
    }

    [Fact]
    public void A_chest_bought_whose_data_cannot_be_read_again_says_so_and_lets_the_player_go_on()
    {
        var button = ChestInfoPopupBuyButton.Build();
        // The loading window is brought up first, as it would be during a purchase, so that its
        // absence at the end shows that the error handler closed it.
        WindowSettings.Instance.GetWindow<LoadingWindow>();
        button.OnErrorLocalPlayerData("The server is away");
        Step();
        var toast = Stage
            .FindAll<ToastFrame>()
            .Single()
            .Object.GetAllInChildren<Label>()
            .Select(label => label.PlainText);
        Assert.Contains(Loc.Text(ChestInfoPopupBuyButton.ErrorTitle), toast);
        Assert.Contains("The server is away", toast);
        // The window does not have to vanish at once; the test allows 1.2 seconds for it to go.
        Runtime.StepFor(1.2f);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
    }
}
