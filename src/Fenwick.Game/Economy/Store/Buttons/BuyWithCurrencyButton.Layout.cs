/*
 * Builds the price button's object tree and hands its parts to the private fields that the
 * behaviour half of the class works on. The caption, icon and price label are assigned while they
 * are passed to the button, so one expression both lays them out and records them. The price
 * starts as "0" and the badge starts empty and hidden, until Init fills them.
 */
namespace Fenwick.Game.Economy.Store.Buttons;

public sealed partial class BuyWithCurrencyButton
{
    /// <param name="buyText">A word before the price, such as "Buy"; an empty one shows the price alone.</param>
    /// <param name="confirmation">Asks before paying, in this popup under this title, and says when it is done.</param>
    public static BuyWithCurrencyButton Build(
        string buyText = "",
        (PopupDataHandler Popup, string Title)? confirmation = null
    ) =>
        Ui.Build<BuyWithCurrencyButton>(buy =>
        {
            var ink = Palette.On(Palette.Action);
            (buy._colorUpdate, buy._updateTierColor) = (true, false);
            // A confirmation turns on both the question before paying and the success message;
            // without one, the popup is null and a click runs the action directly.
            buy._showPurchaseInfoPopup = confirmation != null;
            (buy._areYouSurePopup, buy._popupTitleLoc) = (confirmation?.Popup, confirmation?.Title);
            buy._button = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    buy._buyText = Ui.Heading(buyText, TextSize.Body, ink),
                    buy._currencyIcon = Ui.Icon(Icons.Coin, 30),
                    buy._priceText = Ui.Number("0", TextSize.Body, ink)
                )
                .Named("Buy button");
            buy._buttonImage = buy._button.Image;
            buy._shinny = Ui.Box(Color.White.WithAlpha(0.18f)).Height(3).Along(Anchor.Top, 6, 10).Object;
            // Held by the button's own rect, so the strip stays attached to it.
            buy._button.Rect.Holding(buy._shinny);
            return Ui.Stack(
                    buy._button,
                    Ui.Badge("", Palette.Good)
                        .At(Anchor.TopRight, -8, -20)
                        .With(badge => buy._reducedPercentageText = badge.Label)
                        .Hidden()
                        .AsObject(out var badge)
                )
                .With(_ => buy._subscriberBenefitsParent = badge);
        });
}
