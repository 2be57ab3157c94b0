/*
 * Builds a card for one kind of live road and puts on it the component that finds and opens that
 * road's popup.
 */
namespace Fenwick.Game.Economy.Offers.Store;

public sealed partial class PopupOpenButtonMonetizationOffer
{
    /// <summary>A card that names the road it opens.</summary>
    public static UiRect Build(MonetizationOfferPopupTypes popupType, string title, string text, Sprite icon)
    {
        var card = Ui.Card(
                Palette.Good,
                Ui.Row(Ui.Icon(icon, 72, Palette.Good), Ui.Heading(title, TextSize.Body).Grow()).Gap(16),
                Ui.Paragraph(text, TextSize.Small, Palette.Quiet)
            )
            .Gap(12)
            .Width(340)
            .Named($"{popupType} popup");
        // Clickable comes before Add because the component's OnCreate fetches the Button from this
        // same object.
        card.Clickable()
            .Object.Add<PopupOpenButtonMonetizationOffer>(button =>
                (button._parentObject, button._popupType) = (card.Object, popupType)
            );
        return card.Rect;
    }
}
