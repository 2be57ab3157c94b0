namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class PremiumPassTests : ItemTest
{
    private const string Premium = "battle_pass_season1";
    private const string Elite = "battle_pass_elite_season1";

    public PremiumPassTests()
    {
        Template.Of<WindowSettings>().InstantiatedMainMenuCanvasView = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        MonetizationSettings.Instance.LiveEventData.BattlePassOfferDataArray = [new(Premium, Elite, 3, [])];
        MonetizationSettings.Instance.SetBattlePassOfferData();
        Step(3);
    }

    private static int Gold
    {
        get => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];
        set => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = value;
    }

    private static int PriceOf(string product) =>
        (int)StoreSettings.Instance.GetCatalogItemById(product)!.VirtualCurrencyPrices[Keys.Currency.HC];

    private static MilestoneUserData Season =>
        MilestoneSettings.Instance.GetUserMilestoneData(MonetizationSettings.Instance.LiveEventData.CurrentEventId);

    [Theory]
    [InlineData(Premium, false)]
    [InlineData(Elite, true)]
    public void A_pass_bought_for_gold_costs_its_catalog_price_and_becomes_the_season_pass(string product, bool elite)
    {
        Gold = 2000;
        PopupRenderViewMonoPremiumPass.BuyForGold(product, PriceOf(product));
        Step(3);
        Assert.Equal(2000 - PriceOf(product), Gold);
        Assert.Equal((true, elite), (Season.Pass, Season.ElitePass));
        Assert.Equal(0, PlayfabLocalLayer.Instance.GetItem(product).RemainingUses ?? 0);
        TakeErrors();
    }

    [Fact]
    public void Without_the_gold_a_pass_is_not_bought_and_the_player_is_shown_what_he_lacks()
    {
        Gold = PriceOf(Premium) - 1;
        PopupRenderViewMonoPremiumPass.BuyForGold(Premium, PriceOf(Premium));
        Step(3);
        Assert.Equal(PriceOf(Premium) - 1, Gold);
        Assert.False(Season.Pass);
        Assert.NotNull(PopupWindow.Current?.CurrentPopupData);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_pass_popup_offers_each_pass_for_gold_until_it_is_held(bool holdsPass, bool premium, bool elite)
    {
        Season.Pass = holdsPass;
        var view = PopupRenderViewMonoPremiumPass.Build();
        view.Init(new PopupData());
        Step();
        var offered = view
            .Object.GetAllInChildren<BuyWithCurrencyButton>(includeInactive: true)
            .Where(button => button.Object.ActiveSelf)
            .Select(button => button.PriceAndCurrency.Value)
            .ToList();
        Assert.Equal(
            [.. (premium ? [PriceOf(Premium)] : Array.Empty<int>()), .. elite ? [PriceOf(Elite)] : Array.Empty<int>()],
            offered
        );
    }
}
