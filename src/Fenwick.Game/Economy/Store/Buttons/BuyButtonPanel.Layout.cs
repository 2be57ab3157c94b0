/*
 * Builds the two price buttons, the row of upgrade cards and the subscriber's badge, and stores
 * the parts in the fields through which the rest of the class updates them.
 */
namespace Fenwick.Game.Economy.Store.Buttons;

public sealed partial class BuyButtonPanel
{
    /// <summary>A button for credits and one for gold, one of which shows at a time, over the cards still needed.</summary>
    public static BuyButtonPanel Build(Action<CurrencyTypes>? onBuy = null) =>
        Ui.Build<BuyButtonPanel>(panel =>
        {
            var ink = Palette.On(Palette.Action);
            // The button's own object also serves as the panel's, so hiding the panel hides the
            // button with its coin and price. A click passes on the currency, and does nothing
            // when no onBuy was given.
            CurrencyPanel Price(CurrencyTypes currency, Sprite icon)
            {
                var price = Ui.Number("0", TextSize.Body, ink);
                var coin = Ui.Icon(icon, 30);
                var button = Ui.Button(ButtonStyle.Action, () => onBuy?.Invoke(currency), coin, price)
                    .Named($"Buy with {currency}");
                return new(currency, button.Object, price, button, [coin.Object]);
            }
            panel._panels =
            [
                Price(CurrencyTypes.SoftCurrency, Icons.Coin),
                Price(CurrencyTypes.HardCurrency, Icons.Gem),
            ];
            var row = Ui.Row(
                    panel._panels[0].Button,
                    Ui.Caption("FW_General/Or").Hidden().AsObject(out var or),
                    panel._panels[1].Button
                )
                .Gap(12)
                .Align(Anchor.Centre);
            // The other methods take a null _or to mean that the layout was not built, and return
            // early, so this field must be filled here.
            panel._or = or;
            var points = Ui.Row(
                    panel._weaponPointIcon = Ui.Icon(Icons.UpgradeCard, 36),
                    panel._weaponPointsText = Ui.Number("", TextSize.Body)
                )
                .Gap(8)
                .Align(Anchor.Centre)
                .AsObject(out panel._weaponPointsParent);
            var badge = Ui.Badge("", Palette.Good)
                .With(badge => panel._reducedPercentageText = badge.Label)
                .Hidden()
                .AsObject(out panel._subscriberBenefitsParent);
            // Only the price row is laid out again after a price change; the row of cards is not
            // in the list.
            panel._groupsToUpdateArray = [row];
            return Ui.Column(points, Ui.Stack(row, badge.At(Anchor.TopRight, -8, -20))).Gap(12).Align(Anchor.Centre);
        });
}
