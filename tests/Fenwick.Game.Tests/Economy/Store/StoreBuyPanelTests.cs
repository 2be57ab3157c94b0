namespace Fenwick.Game.Tests.Economy.Store;

public sealed class StoreBuyPanelTests : ItemTest
{
    public StoreBuyPanelTests()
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

    [Fact]
    public void A_chest_bought_on_its_card_holds_the_menu_until_the_server_has_answered()
    {
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 1000;
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        Step();

        card.OnBuyButtonClick();
        Step();

        Assert.True(WindowSettings.Instance.IsWindowExist<LoadingWindow>());
        TakeErrors();
    }

    [Fact]
    public void A_chest_cards_info_button_shows_what_the_chest_may_hold()
    {
        var card = PlayfabStoreChestItemBuyPanel.Build(ChestTypes.LegendaryChest, CurrencyTypes.HardCurrency);
        Step();

        card.GetAllInChildren<Button>().Single(button => button.Object.Name == "LegendaryChest info").Clicked.Invoke();
        Step(3);

        Assert.Equal("LegendaryChest", Stage.FindAll<PopupRenderViewMonoChestInfo>().Single().CurrentData.Extras);
    }
}
