namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// Asks before a player is removed: from the friends, or from the clan. Text 0 is the question; the remove button runs
/// action 0.
/// </summary>
public sealed class FriendRemovePopup : PopupRenderViewMono
{
    public static void Show(PlayerFriendData friend)
    {
        var data = PlayfabSocializeSettings.Instance.AreYouSureRemoveFriendPopup.PopupData.ShallowCopy();
        data.TextsToFill =
        [
            Loc.Text("FW_General/AreYouSure/RemoveFriend")
                .Replace("[Nickname]", RichText.Escape(friend.Name), StringComparison.Ordinal),
        ];
        data.ActionsToFill = [_ => PlayfabSocializeSettings.Instance.ReplyFriendRequest(friend.PlayfabId, false)];
        PopupWindow.Show(data);
    }

    public static FriendRemovePopup Build() =>
        Ui.Build<FriendRemovePopup>(view =>
        {
            var remove = Ui.Button(
                "FW_SocializeWindow/ConfirmRemove",
                view.ClosePopup,
                ButtonStyle.Danger,
                Icons.RemoveFriend
            );
            var dialog = Ui.Dialog(
                "FW_General/AreYouSure",
                null,
                Ui.Paragraph().As(out var question),
                Ui.Actions(Ui.Button("FW_SocializeWindow/KeepFriend", view.ClosePopup), remove)
            );
            (view._textsToFill, view._buttonsToFill, view._closeButton) = (
                [question],
                [remove],
                dialog.CloseButton.Hidden(false)
            );
            return dialog.Width(900);
        });
}
