/*
 * Builds the compensation popup's tree: two balloon wells with an arrow between them, spare
 * balloons on the left and received ones on the right, above a button that closes it. Build hands
 * both number labels and the close button to the view's fields, so it has to run before Init
 * writes the amounts.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoItemLuckyDrawCompensation
{
    public static PopupRenderViewMonoItemLuckyDrawCompensation Build() =>
        Ui.Build<PopupRenderViewMonoItemLuckyDrawCompensation>(view =>
        {
            var dialog = Ui.Dialog(
                "FW_LuckyLoons/CompensationTitle",
                null,
                Ui.Paragraph("FW_LuckyLoons/CompensationInfo").Centred(),
                Ui.Row(
                        Amount(out view._currentAmountText, Palette.Quiet),
                        Ui.Icon(Icons.ChevronRight, 48, Palette.Action),
                        Amount(out view._receviedAmountText, Palette.Action)
                    )
                    .Gap(32)
                    .Align(Anchor.Centre),
                Ui.Actions(BackButton.On(Ui.Button("FW_Rewards/Continue", view.ClosePopup, ButtonStyle.Action)))
            );
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });

    /// <summary>
    /// The label starts empty and leaves through the out parameter, since Init knows the number
    /// only later.
    /// </summary>
    private static UiRect Amount(out Label amount, Color color) =>
        Ui.Well(Ui.Icon(Icons.Balloon, 96), amount = Ui.Number("", TextSize.Title, color).Centred())
            .Align(Anchor.Centre)
            .Width(240);
}
