namespace Fenwick.Game.Economy.Store.RealMoney;

public partial class BrambleIAPButton
{
    /// <summary>The price shows once the store has told it, and a spinner in its place until then.</summary>
    protected SceneObject HoldPriceUntilKnown(Label price)
    {
        _purchaseButtonElements = [price.Object];
        _loadingObjects = [Ui.Spinner(32).Hidden().Object];
        return _loadingObjects[0];
    }

    /// <summary>The amber button of an offer, with the product's price.</summary>
    public static BrambleIAPButton Build(float width = 360) => Build(width, null);

    /// <summary>As <see cref="Build(float)"/>, and writes what the pack would cost without the offer into a label.</summary>
    public static BrambleIAPButton Build(float width, Label? wasPrice) =>
        Ui.Build<BrambleIAPButton>(button =>
        {
            var ink = Palette.On(Palette.Action);
            button._priceText = Ui.Heading("", TextSize.Body, ink);
            button._discountText = wasPrice;
            var spinner = button.HoldPriceUntilKnown(button._priceText);
            return (button._button = Ui.Button(ButtonStyle.Action, null, button._priceText, spinner))
                .Named("Buy offer")
                .Width(width);
        });
}
