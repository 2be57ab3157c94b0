namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>What can be done about one player: end the friendship or the request, block him, or report him.</summary>
public sealed class FriendDataPopupUI : PopupRenderViewMono
{
    private PlayerFriendData _friend = null!;

    public static void Show(PlayerFriendData friend) =>
        PopupWindow.Show(new PopupData { PopupName = "FriendData", Prefab = () => Build(friend) });

    public static FriendDataPopupUI Build(PlayerFriendData friend) =>
        Ui.Build<FriendDataPopupUI>(popup =>
        {
            popup._friend = friend;
            var blocked = NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId);
            var dialog = Ui.Dialog(
                "FW_SocializeWindow/Player",
                popup.ClosePopup,
                Ui.PlayerText(friend.Name, TextSize.Heading),
                Ui.Caption(friend.PlayfabId, Palette.Quiet),
                Ui.Actions(
                    friend.RequestStatu is FriendRequestStatus.Approve or FriendRequestStatus.SendedRequest
                        ? Ui.Button("FW_SocializeWindow/RemoveFriend", popup.RemoveFriend, ButtonStyle.Danger)
                        : Ui.Button("FW_SocializeWindow/AddFriend", popup.AddFriend, ButtonStyle.Good),
                    Ui.Button(blocked ? "FW_SocializeWindow/Unblock" : "FW_SocializeWindow/Block", popup.Block),
                    Ui.Button("FW_SocializeWindow/Report", popup.Report, icon: Icons.Flag)
                )
            );
            dialog.Width(900);
            popup.CloseButton = dialog.CloseButton;
            return dialog;
        });

    private void RemoveFriend()
    {
        PlayfabSocializeSettings.Instance.ReplyFriendRequest(_friend.PlayfabId, false);
        ClosePopup();
    }

    private void AddFriend()
    {
        PlayfabSocializeSettings.Instance.SendFriendRequest(_friend.PlayfabId);
        ClosePopup();
    }

    private void Block()
    {
        var chat = NetworkChatHandler.Instance;
        if (chat.IsUserBlocked(_friend.PlayfabId))
            chat.UnBlockUser(_friend.PlayfabId);
        else
            chat.BlockUser(_friend.PlayfabId);
        ClosePopup();
    }

    /// <summary>A reported player is blocked too, so that his lines no longer reach the player.</summary>
    private void Report()
    {
        var friend = _friend;
        ClosePopup();
        PopupRenderViewMonoReportPlayer.Show(
            friend.PlayfabId,
            friend.Name,
            () =>
            {
                if (!NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId))
                    NetworkChatHandler.Instance.BlockUser(friend.PlayfabId);
            }
        );
    }
}
