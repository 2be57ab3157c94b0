/*
 * Shows a modal question whose Confirm button runs the caller's action and then closes, while
 * Cancel only closes; Show queues it through PopupWindow, and Build makes the view and stores the
 * action.
 */
namespace Fenwick.Game.Menu.Profile;

/// <summary>Asks once more before something that cannot be undone from here.</summary>
public sealed class ConfirmationPopup : PopupRenderViewMono
{
    /// <summary>
    /// Does nothing until Build replaces it, so Confirm needs no null check.
    /// </summary>
    private Action _onConfirm = () => { };

    public static void Show(string text, Action onConfirm) =>
        PopupWindow.Show(
            new PopupData { PopupName = "Confirmation", Prefab = () => Build(text, onConfirm) },
            increaseCounter: false
        );

    public static ConfirmationPopup Build(string text, Action onConfirm) =>
        Ui.Build<ConfirmationPopup>(view =>
        {
            view._onConfirm = onConfirm;
            var dialog = Ui.Dialog(
                    "FW_General/AreYouSure",
                    view.ClosePopup,
                    Ui.Paragraph(text),
                    Ui.Actions(
                        Ui.Button("FW_SocializeWindow/Cancel", view.ClosePopup),
                        Ui.Button("FW_General/Confirm", view.Confirm, ButtonStyle.Danger)
                    )
                )
                .Width(800);
            view._closeButton = dialog.CloseButton;
            return Ui.Modal(dialog);
        });

    private void Confirm()
    {
        // Runs before the popup closes, so an exception from the action would leave it open.
        _onConfirm();
        ClosePopup();
    }
}
