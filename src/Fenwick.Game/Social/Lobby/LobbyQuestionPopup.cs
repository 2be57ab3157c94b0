namespace Fenwick.Game.Social.Lobby;

/// <summary>A question about the party, with two answers. Text 0 is the question; the buttons run actions 0 and 1.</summary>
public sealed class LobbyQuestionPopup : PopupRenderViewMono
{
    /// <summary>Whether to leave: action 0 leaves.</summary>
    public static LobbyQuestionPopup BuildLeave() =>
        Build(
            "FW_LobbyWindow/LeaveTitle",
            ("FW_LobbyWindow/Leave", ButtonStyle.Danger),
            ("FW_LobbyWindow/Stay", ButtonStyle.Plain)
        );

    /// <summary>An invitation: action 0 declines, action 1 joins.</summary>
    public static LobbyQuestionPopup BuildInvitation() =>
        Build(
            "FW_LobbyWindow/Invitation",
            ("FW_LobbyWindow/Decline", ButtonStyle.Plain),
            ("FW_LobbyWindow/Join", ButtonStyle.Action)
        );

    private static LobbyQuestionPopup Build(
        string title,
        (string Text, ButtonStyle Style) first,
        (string Text, ButtonStyle Style) second
    ) =>
        Ui.Build<LobbyQuestionPopup>(view =>
        {
            var (one, two) = (
                Ui.Button(first.Text, view.ClosePopup, first.Style),
                Ui.Button(second.Text, view.ClosePopup, second.Style)
            );
            var dialog = Ui.Dialog(title, null, Ui.Paragraph().As(out var question), Ui.Actions(one, two));
            (view._textsToFill, view._buttonsToFill) = ([question], [one, two]);
            return dialog.Width(900);
        });
}
