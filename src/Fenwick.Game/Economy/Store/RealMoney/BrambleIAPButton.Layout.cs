namespace Fenwick.Game.Economy.Store.RealMoney;

public partial class BrambleIAPButton
{
    /// <summary>The amber button of an offer, with the product's price.</summary>
    public static BrambleIAPButton Build(float width = 360) => Build(width, null);

    /// <summary>As <see cref="Build(float)"/>, and writes what the pack would cost without the offer into a label.</summary>
    public static BrambleIAPButton Build(float width, Label? wasPrice) =>
        Ui.Build<BrambleIAPButton>(button =>
        {
            var ink = Palette.On(Palette.Action);
            button._priceText = Ui.Heading("", TextSize.Body, ink);
            button._discountText = wasPrice;
            return (button._button = Ui.Button(ButtonStyle.Action, null, button._priceText))
                .Named("Buy offer")
                .Width(width);
        });
}
