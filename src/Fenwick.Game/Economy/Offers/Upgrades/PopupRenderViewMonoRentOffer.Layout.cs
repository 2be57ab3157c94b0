/*
 * Builds the rent popup's dialog and fills the view's fields with the parts that its logic writes
 * to later. One image serves twice: it shows the model, and its transform is the parent under
 * which the render is requested. The rent button gets its click handler only while the popup is
 * enabled, not here.
 */
namespace Fenwick.Game.Economy.Offers.Upgrades;

public sealed partial class PopupRenderViewMonoRentOffer
{
    public static PopupRenderViewMonoRentOffer Build() =>
        Ui.Build<PopupRenderViewMonoRentOffer>(view =>
        {
            view._rentButton = Ui.Button("FW_UpgradeOffer/RentForAnAd", null, ButtonStyle.Action, Icons.Video);
            var dialog = Ui.Dialog(
                    "FW_UpgradeOffer/RentTitle",
                    null,
                    Ui.Stack(
                            Ui.Box(Palette.Raised.WithAlpha(0.7f), Shapes.Stripes).Fill(),
                            (view._renderRawImage = UI3DRenderRawImage.Build())
                                .Fill()
                                .With(image => view._renderParent = image.Transform)
                        )
                        .Size(680, 340)
                        .Clipped(),
                    view._displayName = Ui.Title("", TextSize.Heading).Centred(),
                    Ui.Paragraph("FW_UpgradeOffer/RentText", TextSize.Small, Palette.Quiet).Centred(),
                    Ui.Actions(view._rentButton)
                )
                .Width(760);
            // Hidden(false) shows the close button, so the offer can be declined without an ad.
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
