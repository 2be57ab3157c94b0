namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>The player's friends and friend requests, and a field that asks a player by his id.</summary>
public sealed class SocializeWindow : WindowBase
{
    private const float ButtonPause = 3;

    private TextField _friendName = null!;
    private Button _addFriendButton = null!,
        _refreshButton = null!;
    private Label _friendLimit = null!,
        _empty = null!;
    private UiRect _list = null!;
    private int _latestMemberType;

    public static SocializeWindow Build() =>
        Ui.Build<SocializeWindow>(window =>
        {
            window.MenuHeader = "FW_SocializeWindow/Title";
            return Page(
                Ui.Column(
                        Ui.Row(
                                window._friendName = Ui.Field(
                                        "FW_SocializeWindow/EnterId",
                                        LinkBox.MaxLength,
                                        _ => window._SendAddFriendRequest()
                                    )
                                    .Grow(),
                                window._addFriendButton = Ui.Button(
                                    "FW_SocializeWindow/AddFriend",
                                    window._SendAddFriendRequest,
                                    ButtonStyle.Action
                                ),
                                window._refreshButton = Ui.IconButton(Icons.Refresh, window._RefreshFriendList)
                                    .Named("Refresh"),
                                Ui.Button(
                                    "FW_SocializeWindow/Party",
                                    window._OpenParty,
                                    ButtonStyle.Info,
                                    Icons.Friends
                                )
                            )
                            .Gap(12),
                        Ui.Row(
                                Ui.Caption("FW_SocializeWindow/YourId"),
                                ButtonCopyPlayerIdtoClipBoard.Build(),
                                Ui.Row().Grow(),
                                OnlineFriendsPanel.Build(),
                                window._friendLimit = Ui.Number("", TextSize.Body, Palette.Quiet)
                            )
                            .Gap(12),
                        Ui.Tabs(
                            [
                                "FW_SocializeWindow/Friends",
                                "FW_SocializeWindow/Requests",
                                "FW_SocializeWindow/MetLately",
                            ],
                            window.UpdateMembers
                        ),
                        Ui.Row(
                                Ui.Stack(
                                        Ui.Scroll(window._list = Ui.Column().Gap(8)).Fill(),
                                        window._empty = Ui.Caption("FW_SocializeWindow/NoFriends").At(Anchor.Centre)
                                    )
                                    .Grow(),
                                GlobalChatSmallUIController.Build().Object.Rect.Width(420)
                            )
                            .Gap(16)
                            .Stretch()
                            .Grow()
                    )
                    .Gap(16)
                    .Width(1100)
                    .Grow()
            );
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<EventFriendsDataUpdate>(_ => OnFriendsDataUpdate()).AddTo(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnFriendsDataUpdate();
    }

    public void OnFriendsDataUpdate()
    {
        var friends = PlayfabSocializeSettings.Instance;
        _friendLimit.Text = $"{friends.FriendCount}/{friends.MaxFriendCount}";
        UpdateMembers(_latestMemberType);
    }

    /// <summary>0: friends and the requests the player sent; 1: the requests he received; 2: the players met lately.</summary>
    public void UpdateMembers(int type)
    {
        _latestMemberType = type;
        var shown = (
            type == 2
                ? MetLately()
                : PlayfabSocializeSettings.Instance.Friends.Where(friend =>
                    (friend.RequestStatu == FriendRequestStatus.Request) == (type == 1)
                )
        )
            .OrderBy(friend => friend.PriorityInLists)
            .ToList();
        _list.Emptied();
        foreach (var friend in shown)
            _list.Holding(SocializeWindowFriendItem.Build(friend));
        _empty.Object.SetActive(shown.Count == 0);
        _empty.Text = Loc.Text(
            type switch
            {
                1 => "FW_SocializeWindow/NoRequests",
                2 => "FW_SocializeWindow/NoneMetLately",
                _ => "FW_SocializeWindow/NoFriends",
            }
        );
    }

    /// <summary>The real players of the last matches who are not friends yet, newest first, under the names they had.</summary>
    private static IEnumerable<PlayerFriendData> MetLately()
    {
        var file = Marrow_Library.JsonHelperFileNames.LAST_PLAYERS_PLAYED;
        var met = (JsonHelper.FileExist(file) ? JsonHelper.ReadFromDisk<List<AIPlayerInfo>>(file) : null) ?? [];
        var friends = PlayfabSocializeSettings.Instance;
        foreach (var player in Enumerable.Reverse(met).Where(player => friends.FindFriend(player.PlayfabId) == null))
        {
            var record = PlayerFriendData.Find(player.PlayfabId);
            record.PlayerReferance.DisplayName = player.Name;
            record.CountryCode = (CountryCode)player.Country;
            yield return record;
        }
    }

    public void _SendAddFriendRequest()
    {
        if (_friendName.Text == "")
            return;
        if (BrambleDynamicLinkManager.IsLink(_friendName.Text))
        {
            BrambleDynamicLinkManager.ReceiveLink(_friendName.Text);
            _friendName.Text = "";
            return;
        }
        // A party's code, pasted here, asks its leader for an invitation.
        if (PlayfabSocializeSettings.Instance.RequestLobbyInvitationWithCode(_friendName.Text))
        {
            _friendName.Text = "";
            SystemMessagePopUp.Show(
                Loc.Text("FW_LobbyWindow/Party"),
                Loc.Text("FW_LobbyWindow/CodeSent"),
                isPositive: true
            );
        }
        else if (PlayfabSocializeSettings.Instance.SendFriendRequest(_friendName.Text))
            _friendName.Text = "";
        Pause(_addFriendButton);
    }

    /// <summary>The party window, which makes a party when the player has none.</summary>
    public void _OpenParty() => WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);

    public void _RefreshFriendList()
    {
        PlayfabSocializeSettings.Instance.RefreshFriendList();
        Pause(_refreshButton);
    }

    private void Pause(Button button)
    {
        button.Interactable = false;
        Routine.After(ButtonPause, () => button.Interactable = true, owner: this);
    }
}

/// <summary>One player of the friends window: his name, what he is doing, and what can be done about him.</summary>
public sealed class SocializeWindowFriendItem : Component
{
    private PlayerFriendData _details = null!;

    public PlayerFriendData Details => _details;

    public static SocializeWindowFriendItem Build(PlayerFriendData friend) =>
        Ui.Build<SocializeWindowFriendItem>(item =>
        {
            item._details = friend;
            var (state, color) = StateOf(friend);
            return Ui.Tile(
                    Ui.Box(color, Shapes.Pill).Size(14),
                    Ui.Column(Ui.PlayerText(friend.Name, TextSize.Body), Ui.Caption(state, Palette.Quiet))
                        .Gap(4)
                        .Grow(),
                    Ui.Row([.. item.Actions()]).Gap(10)
                )
                .Gap(16)
                .Height(92)
                .Named($"Friend {friend.PlayfabId}");
        });

    private static (string Term, Color Color) StateOf(PlayerFriendData friend) =>
        friend.RequestStatu switch
        {
            FriendRequestStatus.SendedRequest => ("FW_SocializeWindow/WaitingForAnswer", Palette.Faint),
            FriendRequestStatus.Request => ("FW_SocializeWindow/WantsToBeFriends", Palette.Info),
            _ => friend.Statu.Value switch
            {
                FriendStatu.Online => ("FW_SocializeWindow/Online", Palette.Good),
                FriendStatu.InGame => ("FW_SocializeWindow/InMatch", Palette.Action),
                FriendStatu.InLobby or FriendStatu.WaitingToEnterLobby => ("FW_SocializeWindow/InLobby", Palette.Info),
                _ => ("FW_SocializeWindow/Offline", Palette.Faint),
            },
        };

    private IEnumerable<Node> Actions()
    {
        var id = _details.PlayfabId;
        if (_details.RequestStatu == FriendRequestStatus.Request)
        {
            yield return Ui.Button(
                "FW_SocializeWindow/Accept",
                () => PlayfabSocializeSettings.Instance.ReplyFriendRequest(id, true),
                ButtonStyle.Good
            );
            yield return Ui.Button(
                "FW_SocializeWindow/Decline",
                () => PlayfabSocializeSettings.Instance.ReplyFriendRequest(id, false)
            );
            yield break;
        }
        yield return Ui.IconButton(Icons.More, () => FriendDataPopupUI.Show(_details), ButtonStyle.Quiet)
            .Named("Player actions");
    }
}
