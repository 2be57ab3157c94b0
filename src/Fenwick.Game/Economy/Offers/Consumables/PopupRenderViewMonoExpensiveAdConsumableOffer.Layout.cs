/*
 * Lays out the popup and hands its parts to the fields that Init and the claim work with. The
 * pictures, the amount label and the warning are kept because they change after building: Init
 * fills the row and the amount, and _CloseWithoutPurchase shows the warning. Giving the offer up
 * takes two presses, as the dialog's close handler only brings up the warning, and the warning's
 * button runs ClosePopup.
 */
namespace Fenwick.Game.Economy.Offers.Consumables;

public sealed partial class PopupRenderViewMonoExpensiveAdConsumableOffer
{
    private const int RowLength = 3;

    public static PopupRenderViewMonoExpensiveAdConsumableOffer Build() =>
        Ui.Build<PopupRenderViewMonoExpensiveAdConsumableOffer>(view =>
        {
            view._watchAdButtonForGameBeforeOffer = Ui.Button(
                "FW_ConsumableOffers/WatchAd",
                null,
                ButtonStyle.Action,
                Icons.Video
            );
            // The same three pictures go to Init through the field and into the frames below. Each
            // needs a stack of its own there, because Init turns off a picture's parent to hide
            // picture and frame together.
            Image[] renders = Ui.Repeat(RowLength, _ => Ui.Picture(Icons.Grenade, 150, 150));
            view._renders = renders;
            var warning = Ui.Column(
                    Ui.Heading("FW_ConsumableOffers/GiveUp", TextSize.Body, Palette.Bad).Centred(),
                    Ui.Actions(Ui.Button("FW_ConsumableOffers/GiveUpConfirm", view.ClosePopup, ButtonStyle.Danger))
                )
                .Gap(12)
                .Pad(24)
                .Back(Palette.Panel)
                .Fill()
                .AsObject(out view._areYouSureOfferWillbeRemoved)
                .Hidden();
            var dialog = Ui.Dialog(
                    "FW_ConsumableOffers/AdTitle",
                    view._CloseWithoutPurchase,
                    Ui.Paragraph("FW_ConsumableOffers/AdText", TextSize.Small, Palette.Quiet),
                    Ui.Row(
                            Ui.Each(
                                renders,
                                render =>
                                    Ui.Stack(Ui.Box(Palette.Raised, Shapes.Cut).Fill(), render.At(Anchor.Centre))
                                        .Size(180)
                            )
                        )
                        .Gap(16)
                        .Align(Anchor.Centre),
                    view._buyAmount = Ui.Number("", TextSize.Title, Palette.Gold).Centred(),
                    Ui.Actions(view._watchAdButtonForGameBeforeOffer),
                    warning
                )
                .Width(760);
            view._closeButton = dialog.CloseButton;
            return Ui.Modal(dialog);
        });
}
