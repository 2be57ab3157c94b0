namespace Fenwick.Game.Backend.Login;

/// <summary>The account panel's messages: a fixed title, a headline and a detail line, either of which may be empty.</summary>
public sealed class AccountMessageView : PopupRenderViewMono
{
    public static AccountMessageView Build(string title, string? note) =>
        Ui.Build<AccountMessageView>(view =>
        {
            var confirm = Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Action);
            Node[] body =
            [
                Ui.Heading().As(out var headline),
                Ui.Paragraph().As(out var detail),
                .. note == null ? [] : (Node[])[Ui.Paragraph(note, color: Palette.Quiet)],
                Ui.Actions(confirm),
            ];
            var dialog = Ui.Dialog(title, null, body);
            (view._textsToFill, view._buttonsToFill, view._closeButton) = (
                [headline, detail],
                [confirm],
                dialog.CloseButton.Hidden(false)
            );
            return dialog;
        });

    public override void Init(PopupData data)
    {
        base.Init(data);
        // A line left empty takes no room.
        for (var line = 0; line < _textsToFill.Length; line++)
            _textsToFill[line].Object.SetActive(!string.IsNullOrEmpty(data.TextsToFill?.ElementAtOrDefault(line)));
    }
}
