namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>The answer to a received request, in the request's row of the friends window.</summary>
public sealed class SocializeWindowPendingRequestFriendItem : Component
{
    private Label? _name;

    public PlayerFriendData? Details { get; private set; }

    /// <summary>Beside a row that names the player already, without a name of its own.</summary>
    public static SocializeWindowPendingRequestFriendItem Build(bool showName = false) =>
        Ui.Build<SocializeWindowPendingRequestFriendItem>(item =>
            Ui.Row(
                    showName ? item._name = Ui.PlayerText("", TextSize.Body) : null,
                    Ui.Button("FW_SocializeWindow/Accept", item._AcceptFriend, ButtonStyle.Good),
                    Ui.Button("FW_SocializeWindow/Decline", item._DeclineFriend)
                )
                .Gap(10)
        );

    public void Init(PlayerFriendData friend)
    {
        Details = friend;
        _name?.Text = friend.Name;
    }

    public void _AcceptFriend()
    {
        if (Details != null)
            PlayfabSocializeSettings.Instance.ReplyFriendRequest(Details.PlayfabId, true);
    }

    public void _DeclineFriend()
    {
        if (Details != null)
            PlayfabSocializeSettings.Instance.ReplyFriendRequest(Details.PlayfabId, false);
    }
}
