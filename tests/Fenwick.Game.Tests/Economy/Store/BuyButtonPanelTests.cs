/*
 * Covers the panel that shows one price per currency and the single currency button whose back,
 * word and price take their colours from a look. Each test builds the UI from code, writes the
 * player's balances, points or subscription straight into the PlayfabLocalLayer singleton, and
 * reads labels, colours and active flags back.
 */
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
        // A subscriber's price is 45 less 10%, which is 40.5 and rounds up to 41; anyone else sees
        // 45. The subscription and the points are set before this call.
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
        // Holding the buttons back deactivates the button objects themselves, while HidePanels
        // below deactivates the price panels.
        Assert.All(panel.Panels, price => Assert.False(price.Button.Object.ActiveSelf));
        panel.HidePanels();
        Assert.All(panel.Panels, price => Assert.False(price.Panel.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_price_keeps_its_look_s_text_colour_whether_or_not_the_player_can_pay_it(bool tierLook)
    {
        var gold = PlayfabLocalLayer.Instance.PlayerCurrencies;
        gold[CurrencyTypes.HardCurrency] = 10;
        var button = BuyWithCurrencyButton.Build();
        button.UpdateSprite(tierLook);
        button.Init(new(CurrencyTypes.HardCurrency, 85), null, activateInsufficientColor: true);
        // The label is looked up afresh on each call, and Single also demands that exactly one
        // label reads 85.
        Label Price() => button.GetAllInChildren<Label>().Single(label => label.Text == "85");
        // Against a price of 85 these balances are far short, enough, and short by one, so the
        // colour is checked on both sides of the limit.
        foreach (var held in new[] { 10, 110, 84 })
        {
            gold[CurrencyTypes.HardCurrency] = held;
            Step();
            Assert.Equal(button.BuyText.Color, Price().Color);
        }
    }

    [Fact]
    public void A_tier_look_recolours_the_button_its_word_and_its_price_unless_the_price_keeps_its_own()
    {
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 0;
        var button = BuyWithCurrencyButton.Build();
        button.Init(new(CurrencyTypes.HardCurrency, 85), null);
        Label Price() => button.GetAllInChildren<Label>().Single(label => label.Text == "85");
        (Color Back, Color Ink) Look() => (button.Button.Image!.Color, button.BuyText.Color);
        var classic = Look();
        button.UpdateSprite(true);
        var tier = Look();
        Assert.NotEqual(classic.Back, tier.Back);
        Assert.NotEqual(classic.Ink, tier.Ink);
        Assert.Equal(tier.Ink, Price().Color);
        button.UpdateSprite(false);
        Assert.Equal((classic, classic.Ink), (Look(), Price().Color));
        // With this flag off, the next UpdateSprite still recolours the back and the word, but the
        // price keeps the classic ink that it got from the call before.
        button.UpdatePriceTextColor = false;
        button.UpdateSprite(true);
        Assert.Equal((tier, classic.Ink), (Look(), Price().Color));
    }
}
