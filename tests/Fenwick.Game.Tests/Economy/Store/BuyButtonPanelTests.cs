namespace Fenwick.Game.Tests.Economy.Store;

public sealed class BuyButtonPanelTests : ItemTest
{
    [Theory]
    [InlineData(false, "45")]
    [InlineData(true, "41")]
    public void Only_the_price_s_currency_shows_and_a_subscriber_pays_less_rounded_up(bool subscriber, string shown)
    {
        Own(Held("9"));
        PlayfabLocalLayer.Instance.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = 3;
        PlayfabLocalLayer.Instance.IsSubscriber = subscriber;
        var panel = BuyButtonPanel.Build();
        panel.ActivePanel(new(CurrencyTypes.HardCurrency, 45), ItemUpgradeCardTypes.RiflePoint, 10);
        var gold = panel.Panels.Single(price => price.CurrencyType == CurrencyTypes.HardCurrency);
        var credits = panel.Panels.Single(price => price.CurrencyType == CurrencyTypes.SoftCurrency);
        Assert.Equal((true, false), (gold.Panel.ActiveSelf, credits.Panel.ActiveSelf));
        Assert.Equal(shown, gold.PriceText.Text);
        Assert.Contains(panel.GetAllInChildren<Label>(), label => label.Text == "3/10" && label.Color == Palette.Bad);
        Assert.Equal(
            subscriber,
            panel.GetAllInChildren<Label>().Any(label => label.Text == "-10%" && label.Object.ActiveInHierarchy)
        );
    }

    [Fact]
    public void Buttons_can_be_held_back_and_every_part_hidden()
    {
        var panel = BuyButtonPanel.Build();
        panel.ActivePanel(new(CurrencyTypes.SoftCurrency, 800), ItemUpgradeCardTypes.RiflePoint, 10);
        panel.ChangeButtonInteractable(false);
        Assert.All(panel.Panels, price => Assert.False(price.Button.Object.ActiveSelf));
        panel.HidePanels();
        Assert.All(panel.Panels, price => Assert.False(price.Panel.ActiveSelf));
    }

    [Fact]
    public void A_price_turns_red_and_back_as_the_balance_moves_under_and_over_it()
    {
        var gold = PlayfabLocalLayer.Instance.PlayerCurrencies;
        gold[CurrencyTypes.HardCurrency] = 10;
        var button = BuyWithCurrencyButton.Build();
        button.Init(new(CurrencyTypes.HardCurrency, 85), null);
        Step();
        Label Price() => button.GetAllInChildren<Label>().Single(label => label.Text == "85");
        Assert.Equal(Palette.Bad, Price().Color);
        gold[CurrencyTypes.HardCurrency] = 110;
        Step();
        Assert.Equal(button.BuyText.Color, Price().Color);
        gold[CurrencyTypes.HardCurrency] = 84;
        Step();
        Assert.Equal(Palette.Bad, Price().Color);
    }
}
