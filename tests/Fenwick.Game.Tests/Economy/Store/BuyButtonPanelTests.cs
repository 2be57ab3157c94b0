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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_price_turns_a_red_that_reads_on_its_button_and_back_as_the_balance_moves_under_and_over_it(
        bool tierLook
    )
    {
        var gold = PlayfabLocalLayer.Instance.PlayerCurrencies;
        gold[CurrencyTypes.HardCurrency] = 10;
        var button = BuyWithCurrencyButton.Build();
        button.Init(new(CurrencyTypes.HardCurrency, 85), null);
        button.UpdateSprite(tierLook);
        Step();
        Label Price() => button.GetAllInChildren<Label>().Single(label => label.Text == "85");
        var back = button.Button.Image!.Color;
        Assert.Equal(Palette.BadOn(back), Price().Color);
        Assert.NotEqual(button.BuyText.Color, Price().Color);
        Assert.True(Contrast(Price().Color, back) >= 3, $"{Price().Color} on {back}");
        gold[CurrencyTypes.HardCurrency] = 110;
        Step();
        Assert.Equal(button.BuyText.Color, Price().Color);
        gold[CurrencyTypes.HardCurrency] = 84;
        Step();
        Assert.Equal(Palette.BadOn(back), Price().Color);
    }

    [Fact]
    public void The_warning_red_on_a_dark_panel_is_the_usual_one() =>
        Assert.Equal(Palette.Bad, Palette.BadOn(Palette.Raised));

    /// <summary>The ratio of the lighter colour's luminance to the darker's, as readability guidelines measure it.</summary>
    private static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (x, y) = (Luminance(a), Luminance(b));
        return (Math.Max(x, y) + 0.05f) / (Math.Min(x, y) + 0.05f);
    }
}
