namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>The answer to a friend request: accept or decline, and a mark while the answer is on its way.</summary>
public sealed class PendingRequestItem : Component
{
    private Label _name = null!;
    private UiRect _buttons = null!;
    private Image _processing = null!;

    public PlayerFriendData? Details { get; private set; }
    public bool IsProcessing => _processing.Object.ActiveSelf;

    /// <summary>With a name, for a list of requests; without, beside a row that already names the player.</summary>
    public static PendingRequestItem Build(bool showName) =>
        Ui.Build<PendingRequestItem>(item =>
            Ui.Row(
                    (item._name = Ui.PlayerText("", TextSize.Body)).Hidden(!showName),
                    item._buttons = Ui.Row(
                            Ui.Button(
                                "FW_SocializeWindow/Accept",
                                () => item._ReplyFriendRequest(true),
                                ButtonStyle.Good
                            ),
                            Ui.Button("FW_SocializeWindow/Decline", () => item._ReplyFriendRequest(false))
                        )
                        .Gap(10),
                    item._processing = Ui.Spinner(40).Hidden()
                )
                .Gap(12)
        );

    protected override void OnStart()
    {
        _buttons.Object.SetActive(true);
        _processing.Object.SetActive(false);
    }

    public void Init(PlayerFriendData friend)
    {
        Details = friend;
        _name.Text = friend.Name;
        _buttons.Object.SetActive(true);
        _processing.Object.SetActive(false);
    }

    public void _ReplyFriendRequest(bool approve)
    {
        if (Details == null)
            return;
        _buttons.Object.SetActive(false);
        _processing.Object.SetActive(true);
        PlayfabSocializeSettings.Instance.ReplyFriendRequest(Details.PlayfabId, approve);
    }
}
