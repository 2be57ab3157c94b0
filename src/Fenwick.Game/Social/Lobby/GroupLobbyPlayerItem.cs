namespace Fenwick.Game.Social.Lobby;

/// <summary>One place in the party: the member's name and whether he leads, is asked or is there, or an empty place.</summary>
public sealed class GroupLobbyPlayerItem : PopulatedObjectBase<PlayerFriendData?>
{
    private Label _playerNameText = null!;
    private Badge _hostStatus = null!,
        _invitedStatus = null!,
        _readyStatus = null!,
        _notReadyStatus = null!;
    private const float SlotHeight = 84;

    private Image _marker = null!;
    private Button _addFriend = null!;
    private Button onClickButton = null!;
    private NetworkChatLobbyGroupChannelData? _group;
    private PlayerFriendData? _groupMember;

    /// <summary>The actions of the member's popup.</summary>
    private readonly List<FriendFunctionTypes> _availableFunctions =
    [
        FriendFunctionTypes.ShowProfile,
        FriendFunctionTypes.AddFriend,
        FriendFunctionTypes.KickFromSquad,
        FriendFunctionTypes.Block,
        FriendFunctionTypes.Report,
    ];

    /// <summary>The side that this place belongs to in a private room.</summary>
    public PlayerTeam TargetTeam;

    /// <summary>Where the member's popup opens: by the place's right edge, where the friend button sits.</summary>
    public UiRect AddFriendIcon = null!;

    /// <summary>True while nobody has the place.</summary>
    public bool IsAvailable = true;

    public static GroupLobbyPlayerItem Build(PlayerTeam team) =>
        Ui.Build<GroupLobbyPlayerItem>(item =>
        {
            item.TargetTeam = team;
            // The name has the row to itself, and the marks go under it, so that a long name and two marks fit.
            var tile = Ui.Tile(
                    item._marker = Ui.Box(Palette.Faint, Shapes.Pill).Size(14),
                    Ui.Column(
                            item._playerNameText = Ui.Text(),
                            Ui.Row(
                                    item._hostStatus = Ui.Badge("FW_LobbyWindow/Leader", Palette.Action).Hidden(),
                                    item._invitedStatus = Ui.Badge("FW_LobbyWindow/Invited", Palette.Info).Hidden(),
                                    item._readyStatus = Ui.Badge("FW_LobbyWindow/InParty", Palette.Good).Hidden(),
                                    item._notReadyStatus = Ui.Badge("FW_LobbyWindow/Away", Palette.Faint).Hidden()
                                )
                                .Gap(8)
                        )
                        .Gap(0)
                        .Grow(),
                    item._addFriend = Ui.IconButton(Icons.AddFriend, item._AddFriend, ButtonStyle.Quiet)
                        .Size(52)
                        .Named("Add member as friend")
                        .Hidden(),
                    (item.AddFriendIcon = Ui.Stack().Size(8)).At(Anchor.Right, -40)
                )
                .Gap(12)
                .Height(SlotHeight);
            item.onClickButton = tile.Clickable();
            return tile;
        });

    public override void Init(PlayerFriendData? member) => Init(_group, member);

    public void Init(NetworkChatLobbyGroupChannelData? lobby, PlayerFriendData? member)
    {
        (_group, _groupMember) = (lobby, member);
        base.Init(member);
        IsAvailable = member == null;
        var own = member?.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        _playerNameText.Text =
            member == null
                ? Loc.Text("FW_LobbyWindow/EmptySlot")
                : RichText.Escape(member.Name)
                    + (own ? $"<COLOR=#26A615><SIZE=70%>  ({Loc.Text("FW_General/You")})</SIZE></color>" : "");
        _playerNameText.Color = member == null ? Palette.Faint : Palette.Text;
        _marker.Color = member?.TargetTeamForPrivateRoom switch
        {
            PlayerTeam.RedTeam => Palette.EnemyTeam,
            PlayerTeam.BlueTeam => Palette.OwnTeam,
            _ => Palette.Faint,
        };
        _notReadyStatus.Object.SetActive(member != null && !own && member.Statu.Value != FriendStatu.InLobby);
        // A member who came by a party's code may be a stranger; one can ask him from his place.
        _addFriend.Object.SetActive(
            member != null
                && !own
                && PlayfabSocializeSettings.Instance.FindFriend(member.PlayfabId)
                    is null
                        or { RequestStatu: FriendRequestStatus.Deny or FriendRequestStatus.None }
        );
        onClickButton.Interactable = member != null;
        UpdateVisuals(
            member == null ? SocializeItemStates.IsOffline
            : member.RoomInvitationStatus == RoomInvitationStatus.Leader ? SocializeItemStates.Leader
            : member.RoomInvitationStatus == RoomInvitationStatus.Invited ? SocializeItemStates.Invited
            : SocializeItemStates.Ready
        );
        Object.Name = member == null ? "Empty place" : $"Member {member.PlayfabId}";
    }

    public void UpdateVisuals(SocializeItemStates state)
    {
        _hostStatus.Object.SetActive(state == SocializeItemStates.Leader);
        _invitedStatus.Object.SetActive(state == SocializeItemStates.Invited);
        if (state == SocializeItemStates.IsOffline)
            _notReadyStatus.Object.SetActive(false);
        // A member who is away from the party's window is not shown as there.
        _readyStatus.Object.SetActive(state == SocializeItemStates.Ready && !_notReadyStatus.Object.ActiveSelf);
    }

    public void ShowYourselfAsHost(string displayName)
    {
        _playerNameText.Text = RichText.Escape(displayName);
        UpdateVisuals(SocializeItemStates.Leader);
    }

    public override void OnClick()
    {
        if (_groupMember != null)
            _OpenPlayerProfilePanel();
    }

    public void _OpenPlayerProfilePanel() => FriendDataPopupUI.Show(_groupMember!, AddFriendIcon, _availableFunctions);

    public void _AddFriend()
    {
        if (_groupMember != null)
            PlayfabSocializeSettings.Instance.SendFriendRequest(_groupMember.PlayfabId);
    }

    public bool ShowsAddFriend => _addFriend.Object.ActiveSelf;
}

/// <summary>How a player's row or place looks.</summary>
public enum SocializeItemStates
{
    Leader = 0,
    InLobby = 1,
    InMatch = 2,
    Invited = 3,
    Remove = 4,
    RequestSent = 5,
    IsOnline = 6,
    IsOffline = 7,
    Ready = 8,
}
