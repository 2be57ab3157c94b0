namespace Fenwick.Game.Social.Lobby;

/// <summary>A friend in the party window: his name, level and league, what he is doing, and a button that asks him.</summary>
public sealed class LobbyWindowFriendItem : Component
{
    private Label _playerName = null!,
        _level = null!,
        _state = null!;
    private Image _online = null!;
    private Button _inviteButton = null!;
    private IDisposable? _lobbyUpdates;

    public PlayerFriendData Details { get; private set; } = null!;

    public static LobbyWindowFriendItem Build(PlayerFriendData friend) =>
        Ui.Build<LobbyWindowFriendItem>(item =>
        {
            item.Details = friend;
            return Ui.Tile(
                    item._online = Ui.Box(Palette.Faint, Shapes.Pill).Size(14),
                    Ui.Column(
                            item._playerName = Ui.PlayerText(friend.Name, TextSize.Body),
                            Ui.Row(item._level = Ui.Caption(), item._state = Ui.Caption()).Gap(12)
                        )
                        .Gap(4)
                        .Grow(),
                    item._inviteButton = Ui.Button(
                            "FW_LobbyWindow/Invite",
                            item._InviteToRoomGeneralLogicAction,
                            ButtonStyle.Good,
                            Icons.AddFriend
                        )
                        .Named($"Invite {friend.PlayfabId}")
                )
                .Gap(12)
                .Height(88)
                .Named($"Party friend {friend.PlayfabId}");
        });

    protected override void OnCreate() =>
        _lobbyUpdates = MessageBroker.Subscribe<NetworkChatLobbyGroupChannelData>(_ =>
        {
            if (Object.ActiveInHierarchy)
                Init(Details);
        });

    protected override void OnDestroy() => _lobbyUpdates?.Dispose();

    protected override void OnEnable() => Init(Details);

    public void Init(PlayerFriendData friend)
    {
        Details = friend;
        if (friend.RequestStatu != FriendRequestStatus.Approve)
        {
            Object.Destroy();
            return;
        }
        var level = friend.Statistics.Find(statistic =>
            statistic.StatisticName == nameof(Data.Players.Statistics.Level)
        );
        _level.Text = level == null ? "" : $"{Loc.Text("FW_General/Level")} {level.Value}";
        _playerName.Text = RichText.Escape(friend.Name);
        UpdateStatu();
    }

    public void UpdateStatu()
    {
        var status = Details.Statu.Value;
        var first = status switch
        {
            FriendStatu.InGame => SocializeItemStates.InMatch,
            FriendStatu.Online => SocializeItemStates.IsOnline,
            _ => SocializeItemStates.IsOffline,
        };
        UpdateVisuals(
            status switch
            {
                FriendStatu.Offline => SocializeItemStates.IsOffline,
                FriendStatu.InLobby or FriendStatu.WaitingToEnterLobby => SocializeItemStates.InLobby,
                FriendStatu.InGame => SocializeItemStates.InMatch,
                FriendStatu.Online => Details.RoomInvitationStatus switch
                {
                    RoomInvitationStatus.InLobby => SocializeItemStates.InLobby,
                    RoomInvitationStatus.Invited => SocializeItemStates.Invited,
                    RoomInvitationStatus.Leader => SocializeItemStates.Leader,
                    _ => first,
                },
                _ => first,
            }
        );
    }

    public void UpdateVisuals(SocializeItemStates state)
    {
        (_state.Text, _state.Color, _online.Color) = state switch
        {
            SocializeItemStates.InMatch => (Loc.Text("FW_SocializeWindow/InMatch"), Palette.Action, Palette.Action),
            SocializeItemStates.InLobby => (Loc.Text("FW_SocializeWindow/InLobby"), Palette.Info, Palette.Info),
            SocializeItemStates.Invited => (Loc.Text("FW_LobbyWindow/Invited"), Palette.Info, Palette.Good),
            SocializeItemStates.Leader => (Loc.Text("FW_LobbyWindow/Leader"), Palette.Action, Palette.Good),
            SocializeItemStates.IsOnline => (Loc.Text("FW_SocializeWindow/Online"), Palette.Good, Palette.Good),
            _ => (Loc.Text("FW_SocializeWindow/Offline"), Palette.Faint, Palette.Faint),
        };
        _inviteButton.Object.SetActive(state is SocializeItemStates.IsOnline or SocializeItemStates.IsOffline);
    }

    public void _InviteToRoomGeneralLogicAction()
    {
        PlayfabSocializeSettings.Instance.InvitePlayerToLobby(Details.PlayfabId);
        Init(Details);
    }

    public void SetAsFirstSibling() => Object.Transform.SetAsFirstSibling();
}
