/*
 * Lays out the donation dialog in two parts: the currency and amount, which stay in view, and
 * below them the question with its two buttons. The second part is captured as one object, so that
 * hiding it also takes away the means to confirm.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoDonate
{
    public static PopupRenderViewMonoDonate Build() =>
        Ui.Build<PopupRenderViewMonoDonate>(view =>
        {
            var dialog = Ui.Dialog(
                "FW_Clan/Donate",
                null,
                Ui.Row(
                        view._currencyIcon = Ui.Icon(Icons.Coin, 64),
                        view._currencyAmount = Ui.Number("", TextSize.Title)
                    )
                    .Gap(16)
                    .Align(Anchor.Centre),
                Ui.Column(
                        view._description = Ui.Paragraph(color: Palette.Text),
                        Ui.Actions(
                            Ui.Button("FW_Language/Keep", view.ClosePopup),
                            Ui.Button("FW_Clan/DonateConfirm", view._AcceptDonate, ButtonStyle.Action)
                        )
                    )
                    .Gap(24)
                    .AsObject(out view._targetAreYouSurePopup)
            );
            // The close button is kept outside the confirmation part, so hiding that part does not
            // hide it.
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
