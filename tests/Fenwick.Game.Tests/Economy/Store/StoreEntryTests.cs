namespace Fenwick.Game.Tests.Economy.Store;

public sealed class StoreEntryTests : ItemTest
{
    public StoreEntryTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        Step(3);
    }

    [Theory]
    [InlineData("UncommonChest", CurrencyTypes.SoftCurrency, "1,500")]
    [InlineData("RareChest", CurrencyTypes.HardCurrency, "20")]
    [InlineData("RareChest", CurrencyTypes.SoftCurrency, "0")]
    public void A_price_shows_what_the_catalog_asks_in_its_currency(string item, CurrencyTypes currency, string shown)
    {
        var price = PlayfabStorePriceUpdateUI.Build(item, currency);
        Assert.Equal(shown, price.GetInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_owned_chests_button_shows_only_with_chests_to_open(int held, bool shown)
    {
        Own(held > 0 ? [Held("9"), Held("RareChest", uses: held)] : [Held("9")]);
        var button = PlayfabItemRemainingUsage.Build(ChestTypes.RareChest);
        // Only what is active is found.
        Assert.Equal(shown, button.GetInChildren<Button>() is not null);
        if (shown)
            Assert.Contains(button.GetAllInChildren<Label>(), label => label.Text == $"x{held}");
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
        store._ChangeMenu((int)StoreCategory.Promotion);
        Runtime.StepFor(2);
        Assert.Equal(StoreCategory.Promotion, StoreSettings.Instance.TargetStoreCategory);
    }

    [Fact]
    public void A_store_built_ahead_stays_hidden_until_it_opens_and_is_the_one_that_opens()
    {
        Own(Held("9"));
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var windows = WindowSettings.Instance;
        windows.BuildAhead(WindowTypes.StoreWindow);
        windows.BuildAhead(WindowTypes.StoreWindow);
        var built = Assert.Single(windows.WindowList.OfType<StoreWindow>());
        Step(2);
        Assert.False(built.Object.ActiveInHierarchy);
        Assert.False(windows.IsWindowExist(WindowTypes.StoreWindow));
        Assert.IsType<MainMenuWindow>(windows.GetCurrentWindow());

        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        for (var frame = 0; frame < 120 && !built.IsVisible; frame++)
            Step();
        Assert.True(built.IsVisible);
        Assert.Same(built, windows.GetCurrentWindow());
        Assert.Single(windows.WindowList.OfType<StoreWindow>());
    }

    [Fact]
    public void An_entry_that_the_player_cannot_pay_for_spends_nothing_and_sends_him_to_the_store()
    {
        Own(Held("9"));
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
