namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// The social screens' yes or no: before a friend is removed, and before a clan is founded, changed, left or a member
/// sent away. Text 0 is the question; the yes button runs action 0. The two buttons say keep and remove unless the
/// data's localized strings name what they say instead, no first and yes second.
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
            var remove = Ui.Button("FW_SocializeWindow/ConfirmRemove", view.ClosePopup, ButtonStyle.Danger);
            var keep = Ui.Button("FW_SocializeWindow/KeepFriend", view.ClosePopup);
            var dialog = Ui.Dialog(
                "FW_General/AreYouSure",
                null,
                Ui.Paragraph().As(out var question),
                Ui.Actions(keep, remove)
            );
            (view._textsToFill, view._localizedTextsToFill, view._buttonsToFill, view._closeButton) = (
                [question],
                [keep.Label!, remove.Label!],
                [remove],
                dialog.CloseButton.Hidden(false)
            );
            return dialog.Width(900);
        });
}
