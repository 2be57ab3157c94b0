namespace Fenwick.Game.Economy.Store.RealMoney;

public partial class BrambleIAPButton
{
    /// <summary>The amber button of an offer: the product's price, and what it would cost without the offer above it.</summary>
    public static BrambleIAPButton Build(float width = 360) =>
        Ui.Build<BrambleIAPButton>(button =>
        {
            var ink = Palette.On(Palette.Action);
            button._priceText = Ui.Heading("", TextSize.Body, ink);
            return (button._button = Ui.Button(ButtonStyle.Action, null, button._priceText))
                .Named("Buy offer")
                .Width(width);
        });
}
