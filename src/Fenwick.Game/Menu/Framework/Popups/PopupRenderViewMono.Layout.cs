namespace Fenwick.Game.Menu.Framework.Popups;

public partial class PopupRenderViewMono
{
    /// <summary>Texts 0 and 1 are the title and the message. Its button runs action 0 and closes it.</summary>
    public static PopupRenderViewMono BuildOneButton() =>
        Ui.Build<PopupRenderViewMono>(view =>
        {
            var confirm = Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Action);
            var dialog = Ui.Dialog("", null, Ui.Paragraph().As(out var message), Ui.Actions(confirm));
            (view._textsToFill, view._buttonsToFill, view._closeButton) = (
                // A third text names the button, for a popup whose one answer is more than "OK".
                [dialog.Title, message, confirm.GetInChildren<Label>()!],
                [confirm],
                dialog.CloseButton.Hidden(false)
            );
            return dialog;
        });

    public static PopupRenderViewMono BuildQuit() =>
        Ui.Build<PopupRenderViewMono>(view =>
            Ui.Dialog(
                    "FW_Menu/QuitTitle",
                    null,
                    Ui.Paragraph("FW_Menu/QuitText"),
                    Ui.Actions(
                        Ui.Button("FW_Menu/Stay", view.ClosePopup),
                        Ui.Button("FW_Menu/QuitGame", _QuitGame, ButtonStyle.Danger, Icons.Exit)
                    )
                )
                .With(dialog => view._closeButton = dialog.CloseButton.Hidden(false))
        );
}
