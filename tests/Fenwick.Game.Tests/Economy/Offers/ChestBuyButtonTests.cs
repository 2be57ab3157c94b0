/*
 * Checks what pressing the buy button of a chest does: buy it for gold, show an ad for it, or open
 * one already held. The constructor sets up the main menu and the contents of the legendary chest;
 * tests then set the balance through Gold, build a button and press it. Balance, held chests and
 * catalog live in shared settings objects, so a test arranges those that decide the outcome before
 * it presses the button.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class ChestBuyButtonTests : ItemTest
{
    /// <summary>
    /// Must equal the gold price of LegendaryChest in the catalog the tests run with; the purchase
    /// test asserts this through button.Price before it relies on the sums.
    /// </summary>
    private const int LegendaryPrice = 250;

    public ChestBuyButtonTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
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

    /// <summary>
    /// The currency is set before Init, so that the button is initialised knowing which of the
    /// catalog prices applies.
    /// </summary>
    private static ChestInfoPopupBuyButton Button(ChestTypes chest)
    {
        var button = ChestInfoPopupBuyButton.Build();
        button.CurrencyType = CurrencyTypes.HardCurrency;
        button.Init(StoreSettings.Instance.GetCatalogItemById($"{chest}")!, chest, null);
        return button;
    }

    private static int Gold
    {
        get => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];
        set => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = value;
    }

    /// <summary>
    /// With 260 gold the chest is bought and 10 remain. With 249, one short of the price, nothing
    /// is taken and no purchase is awaited.
    /// </summary>
    [Theory]
    [InlineData(LegendaryPrice + 10, 10, true)]
    [InlineData(LegendaryPrice - 1, LegendaryPrice - 1, false)]
    public void A_chest_is_bought_at_its_catalog_price_and_only_with_enough_gold(int gold, int left, bool bought)
    {
        Gold = gold;
        var button = Button(ChestTypes.LegendaryChest);
        Assert.Equal(LegendaryPrice, button.Price);
        button.OnBuyButtonClick();
        Assert.Equal(left, Gold);
        // A bought chest heads for the chest screen, which waits for the server to have sold it.
        Assert.Equal(bought, PlayfabStoreSettings.Instance.IsAwaitingPurchase("LegendaryChest"));
        Assert.False(ChestControllerSettings.Instance.IsChestOpenning);
        TakeErrors();
    }

    /// <summary>Only a cheap chest stands for an ad, and for a player who pays only one that costs nothing.</summary>
    [Theory]
    [InlineData(21, false, false)]
    [InlineData(20, false, true)]
    [InlineData(20, true, false)]
    [InlineData(0, true, true)]
    public void A_chest_is_had_for_an_ad_only_when_cheap_enough_for_who_the_player_is(
        int price,
        bool payer,
        bool forAnAd
    )
    {
        LoadCatalog(
            new CatalogItem
            {
                ItemId = nameof(ChestTypes.RareChest),
                ItemClass = "Chest",
                VirtualCurrencyPrices = { ["HC"] = (uint)price },
            }
        );
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        // Whether a player counts as a payer follows from the total spent, so the largest int
        // makes a certain payer and 0 a certain non-payer.
        PlayfabLocalLayer.Instance.TotalValueToDateInUSD = payer ? int.MaxValue : 0;
        var button = ChestInfoPopupBuyButton.Build();
        button._targetAdPlacement = Placements.FreeChest;
        button.CurrencyType = CurrencyTypes.HardCurrency;
        button.Init(
            StoreSettings.Instance.GetCatalogItemById(nameof(ChestTypes.RareChest))!,
            ChestTypes.RareChest,
            null
        );
        Gold = 1000;
        // The test ad network has its first ad loaded.
        Runtime.StepFor(2);

        button.OnBuyButtonClick();

        Assert.Equal(forAnAd, button.IsForAnAd);
        Assert.Equal(forAnAd, TestAdPanel.Current is not null);
        // When an ad takes the place of the price the gold stays at 1000. Otherwise the chest is
        // bought outright, leaving 979 at a price of 21 and 980 for the payer at 20.
        Assert.Equal(forAnAd ? 1000 : 1000 - price, Gold);
        // A skipped ad gives nothing, and the chest may be tried for again.
        TestAdPanel.Current?.Skip();
        Step();
        if (forAnAd)
            Assert.True(button.Button.Interactable);
        TakeErrors();
    }

    [Fact]
    public void A_held_chest_is_opened_rather_than_bought()
    {
        // The gold would easily cover the price, so an unchanged balance shows that the held chest
        // was used and not that the purchase failed.
        Gold = 1000;
        PlayfabLocalLayer.Instance.GetItem("LegendaryChest").RemainingUses = 1;
        var button = Button(ChestTypes.LegendaryChest);
        Assert.True(button.HasRemainingUses);
        button.OnBuyButtonClick();
        Assert.Equal(1000, Gold);
        Assert.True(ChestControllerSettings.Instance.IsChestOpenning);
        TakeErrors();
    }
}
