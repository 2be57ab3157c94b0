namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The party's window: its members and sides, what it plays (a public match or a private room, the mode and the map),
/// the friends who can be asked, and the party's chat. The leader chooses and starts; anyone may ask a friend.
/// </summary>
public sealed partial class LobbyWindow : WindowBase
{
    private const float StatusDelay = 3;
    private const float RefreshPause = 1;
    private const float RefreshingAlpha = 0.3f;

    /// <summary>Routines that the private-room lesson runs over this window; they end with it.</summary>
    public const string LOBBY_TUTORIAL_PRIVATE_ROOM = "LOBBY_TUTORIAL_PRIVATE_ROOM";

    private readonly string _privateRoom = "FW_LobbyWindow/PrivateRoom",
        _publicRoom = "FW_LobbyWindow/PublicRoom";
    private readonly Func<LobbyWindowFriendItem> _lobbyWindowFriendItemPrefab = LobbyWindowFriendItem.Build;

    private GroupLobbyPanel _groupLobbyPanel = null!;
    private LobbyTypeSelectionPanel _lobbyWindowType = null!;
    private SceneObject _lobbyTypeSelectionPanel = null!;
    private LobbyTypeButton[] _lobbyTypeButtonArray = [];
    private FriendUIScrollView _friendUIScrollView = null!;
    private HeaderItem _friendsHeader = null!;
    private GameModePanel _gameModeSelectionPanel = null!;
    private MapSelectionPanel _mapSelectionPanel = null!;
    private Label _lobbyTypeSelectionButtonText = null!,
        _gameModeSelectionPanelButtonText = null!,
        _mapSelectionPanelButtonText = null!,
        _server = null!,
        _noFriends = null!;
    private Image _loadingPanel = null!,
        _refreshImage = null!;
    private Button _refreshButton = null!,
        _startGameButton = null!,
        _allModesButton = null!;
    private NetworkChatUIController _networkChatPanel = null!;
    private Transform _friendListParent = null!;
    private readonly List<LobbyWindowFriendItem> _instantiatedLobbyWindowFriendItems = [],
        _instantiatedLobbyWindowFriendItems_Offline = [];
    private RoutineHandle _waitLobbyConnectionCoroutine;
    private IDisposable? _lobbyUpdates;

    public NetworkChatUIController NetworkChatPanel => _networkChatPanel;

    /// <summary>Where the friend rows stand.</summary>
    public Transform FriendListParent => _friendListParent;
    public GroupLobbyPanel GroupLobbyPanel => _groupLobbyPanel;

    private static PlayfabSocializeSettings Social => PlayfabSocializeSettings.Instance;
    private static NetworkChatLobbyGroupChannelData? Group => Social.CurrentNetworkLobbyGroup;
    private static bool IsLeader => Group?.IsMasterLocalPlayer ?? true;

    protected override void OnCreate()
    {
        _instantiatedLobbyWindowFriendItems.Clear();
        _instantiatedLobbyWindowFriendItems_Offline.Clear();
        if (Group == null)
            Social.CreateLobby();
        _loadingPanel.Object.SetActive(true);
        base.OnCreate();
        EventManager.Subscribe<EventFriendsDataUpdate>(_ => OnFriendsDataUpdate()).AddTo(this);
        EventManager.Subscribe<EventFriendDataRequestStarted>(_ => { }).AddTo(this);
        OnFriendsDataUpdate();
        if (!MatchMakingSettings.Instance.MatchMakingEnabled && Group is { } group)
            GameModeSettings.Instance.ChangeSelectedGameMode(group.GameMode);
        _lobbyUpdates = MessageBroker.Subscribe<NetworkChatLobbyGroupChannelData>(OnNetworkLobbyGroupUpdated);
    }

    protected override void OnDestroy()
    {
        _lobbyUpdates?.Dispose();
        Routine.Stop(LOBBY_TUTORIAL_PRIVATE_ROOM);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Group == null)
            Social.CreateLobby();
        if (Group is not { } group)
            return;
        _server.Text = group.Region.ToUpperInvariant();
        _lobbyTypeSelectionPanel.SetActive(false);
        _gameModeSelectionPanel.Object.SetActive(false);
        _mapSelectionPanel.Object.SetActive(false);
        _networkChatPanel.Init(group);
        ShowCaptions(group);
        if (group.IsMasterLocalPlayer)
            NetworkChatHandler.SetStatus(FriendStatu.InLobby);
        else
        {
            NetworkChatHandler.SetStatus(FriendStatu.WaitingToEnterLobby);
            Routine.After(StatusDelay, ShowJoinedStatus);
        }
        CheckServerLoadingWindow();
        Routine.Start(RefreshScrollNextFrame());
    }

    /// <summary>A member who went off to the card game meanwhile is busy, as in a match, until he comes back.</summary>
    private static void ShowJoinedStatus() =>
        NetworkChatHandler.SetStatus(
            Group == null ? FriendStatu.Online
            : CardGameView.Instance.Exists() ? FriendStatu.InGame
            : FriendStatu.InLobby
        );

    private IEnumerable<Wait> RefreshScrollNextFrame()
    {
        yield return Wait.Frame;
        if (this.Exists())
            _friendUIScrollView.RefreshScroll();
    }

    protected override void OnDisable()
    {
        Routine.StopOwnedBy(this);
        base.OnDisable();
    }

    /// <summary>Back asks first when others are in the party.</summary>
    public override bool BackFunctionInWindow()
    {
        if (Group is not { } group || group.PlayersInGroup.Count <= 1)
            Social.LeaveOrDestroyLobby();
        else
            Social.OpenAreYouSureToLeaveLobbyPop(LeaveRoom);
        return true;
    }

    public void LeaveRoom() => Social.LeaveOrDestroyLobby();

    private void OnNetworkLobbyGroupUpdated(NetworkChatLobbyGroupChannelData lobby)
    {
        if (Group is not { } group)
            return;
        ShowCaptions(group);
        _server.Text = group.Region.ToUpperInvariant();
    }

    private void ShowCaptions(NetworkChatLobbyGroupChannelData group)
    {
        // The leader starts, and reaches the modes from his own button; the others may look at them.
        _startGameButton.Object.SetActive(group.IsMasterLocalPlayer);
        _allModesButton.Object.SetActive(!group.IsMasterLocalPlayer);
        var isPrivate = group.LobbyGroupType == LobbyGroupType.PrivateRoom;
        _lobbyTypeSelectionButtonText.Text = Loc.Text(isPrivate ? _privateRoom : _publicRoom);
        _lobbyTypeSelectionButtonText.Color = isPrivate
            ? VFXSettings.Instance.PrivateGameMode
            : VFXSettings.Instance.MatchmakingGameMode;
        SetGameModeNameToButton();
        SetMapNameToButton();
    }

    public void SetGameModeNameToButton()
    {
        if (Group != null && GameModeSettings.Instance.GetGameMode(Group.GameMode) is { } mode)
            _gameModeSelectionPanelButtonText.Text = mode.LocalizedName.ToString();
    }

    public void SetMapNameToButton()
    {
        if (MatchMakingSettings.Instance.MatchMakingEnabled)
        {
            Log.Warning("CANT CHANGE GAME MODE WHILE MATCHMAKING IS ACTIVE");
            return;
        }
        if (Group is not { } group)
            return;
        GameModeSettings.Instance.ChangeSelectedGameMode(group.GameMode);
        var maps = GameModeSettings.Instance.SelectedGameMode.Maps;
        if (group.MapIndex is -1 or NetworkChatLobbyGroupChannelData.RandomMap)
            _mapSelectionPanelButtonText.Text = Loc.Text("FW_General/Random");
        // A map that the mode lacks leaves the caption as it was.
        else if (group.MapIndex >= 0 && group.MapIndex < maps.Length)
            _mapSelectionPanelButtonText.Text = maps[group.MapIndex].Name;
    }

    public void _OpenLobbyType() => OpenForLeader(_lobbyWindowType.Object);

    public void _OpenGameModeSelectionPanel() => OpenForLeader(_gameModeSelectionPanel.Object);

    public void _OpenMapSelectionPanel() => OpenForLeader(_mapSelectionPanel.Object);

    private static void OpenForLeader(SceneObject panel)
    {
        if (Group == null)
            Social.CreateLobby();
        if (!IsLeader)
        {
            PlayfabSocializeSettings.ShowNotLeader();
            return;
        }
        panel.SetActive(true);
    }

    /// <summary>Turns a public party into a private room or back; the party must fit half a map to search together.</summary>
    public void ChangeLobbyType()
    {
        if (Group is not { } group)
            return;
        if (!group.IsMasterLocalPlayer)
        {
            PlayfabSocializeSettings.ShowNotLeader();
            return;
        }
        var modes = GameModeSettings.Instance;
        var maps = (modes.GetGameMode(group.GameMode) ?? modes.SelectedGameMode).Maps;
        var map = maps[group.MapIndex < maps.Length ? group.MapIndex : 0];
        var toPublic = group.LobbyGroupType == LobbyGroupType.PrivateRoom;
        if (toPublic && group.PlayersInGroup.Count > map.DefaultLimit / 2)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_LobbyWindow/CantChangePrivateRoom"));
            return;
        }
        group.LobbyGroupType = toPublic ? LobbyGroupType.Public : LobbyGroupType.PrivateRoom;
        if (toPublic && modes.SelectedGameMode.IsLocked)
            Social.ChangeGameMode(modes.DefaultGameMode);
        group.MaxPlayerCount = toPublic ? map.DefaultLimit / 2 : map.DefaultLimit;
        ShowCaptions(group);
        Social.UpdateCurrentLobbyToOtherPlayers();
    }

    /// <summary>Starts the party's search or its private room, once everyone is ready for it.</summary>
    public void _StartGame()
    {
        if (Group is not { } group)
            return;
        if (DebugSettings.Instance.ShowFPSPanel)
        {
            Social.SendMatchmakingStart();
            return;
        }
        if (!NetworkLobbySettings.Instance.IsPrivateRoom)
        {
            // The mode that the party will play, which the search takes, whatever this player last looked at.
            var mode =
                GameModeSettings.Instance.GetGameMode(group.GameMode) ?? GameModeSettings.Instance.SelectedGameMode;
            var locked = group.PlayersInGroup.Where(member => mode.IsLockedForFriend(member)).ToList();
            if (locked.Count > 0)
            {
                var names = string.Concat(locked.Select(member => member.Name + " "));
                Warn(
                    Loc.Text(
                            locked.Count == 1
                                ? "FW_SocializeWindow/FriendNotQualified"
                                : "FW_SocializeWindow/FriendsNotQualified"
                        )
                        .Replace("[DisplayName]", names, StringComparison.Ordinal)
                );
                return;
            }
        }
        if (NetworkConnectionHandler.Instance.IsInRoom)
        {
            Warn(Loc.Text("FW_SocializeWindow/RoomIsNotReady"));
            NetworkConnectionHandler.Instance.Connect();
            return;
        }
        var local = PlayfabDataManager.LocalPlayerPlayfabID;
        if (
            group.PlayersInGroup.Exists(member =>
                member.PlayfabId != local && member.Statu.Value != FriendStatu.InLobby
            ) || (group.LobbyGroupType == LobbyGroupType.Public && group.PlayersInGroup.Count == 1)
        )
        {
            Warn(Loc.Text("FW_SocializeWindow/RoomIsNotReady"));
            return;
        }
        if (group.PlayersInGroup.Count > group.MaxPlayerCount)
        {
            Social.KickPlayer(group.PlayersInGroup[^1].PlayfabId);
            Warn(Loc.Text("FW_SocializeWindow/RoomIsNotReady"));
            return;
        }
        Social.SendMatchmakingStart();
    }

    /// <summary>All the modes with their rules, from which the leader may also choose.</summary>
    public void OpenModeWindow()
    {
        WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.ModeWindow);
    }

    /// <summary>The party's link goes to the clipboard, for a friend to paste into his friends window.</summary>
    public void _CopyLink()
    {
        if (BrambleDynamicLinkManager.Instance.DynamicLinkLobbyInvitation is { } link)
            ShareSystemSettings.Instance.ShareDynamicLink(link, includeScreenShot: false, null, null);
    }

    /// <summary>Readiness is decided by the leader's start.</summary>
    public void _SetReady() { }

    public void _RefreshFriendList()
    {
        _refreshImage.Color = _refreshImage.Color.WithAlpha(RefreshingAlpha);
        _refreshButton.Interactable = false;
        _loadingPanel.Object.SetActive(true);
        Social.RefreshFriendList();
        _loadingPanel.Object.SetActive(false);
        Routine.After(
            RefreshPause,
            () =>
            {
                _refreshImage.Color = _refreshImage.Color.WithAlpha(1);
                _refreshButton.Interactable = true;
            },
            owner: this
        );
    }

    /// <summary>Approved friends, online first, then in a match, in a party, and last those who are away.</summary>
    public static List<PlayerFriendData> GetApprovedPlayerList() =>
        [
            .. Social
                .Friends.Where(friend => friend.RequestStatu == FriendRequestStatus.Approve)
                .OrderBy(friend => friend.PriorityInLists),
        ];

    public void OnFriendsDataUpdate()
    {
        _loadingPanel.Object.SetActive(true);
        var friends = GetApprovedPlayerList();
        _friendsHeader.SetCount(friends.Count);
        Routine.Start(ShowFriendsNextFrame(friends));
        _noFriends.Object.SetActive(friends.Count == 0);
        _loadingPanel.Object.SetActive(false);
        CheckServerLoadingWindow();
    }

    /// <summary>The list takes the friends a frame later, once the window's layout has settled.</summary>
    private IEnumerable<Wait> ShowFriendsNextFrame(List<PlayerFriendData> friends)
    {
        yield return Wait.Frame;
        if (this.Exists() && _friendUIScrollView.Exists())
            _friendUIScrollView.UpdateData(friends);
    }

    /// <summary>Moves the mark to the kind chosen; the party changes once the kind panel closes.</summary>
    public void UpdateLobbyTypeButton(LobbyGroupType type)
    {
        foreach (var button in _lobbyTypeButtonArray)
            button.ChangeSelectedLobbyTypeManuel(type);
    }

    /// <summary>While the match network is not up, a loading window may still stand over the party; it goes once the menu is ready.</summary>
    public void CheckServerLoadingWindow()
    {
        if (NetworkConnectionHandler.CurrentNetworkState == CurrentNetworkStates.Online)
            return;
        _waitLobbyConnectionCoroutine.Stop();
        _waitLobbyConnectionCoroutine = Routine.Start(WaitForMenu(), owner: this);
    }

    private static IEnumerable<Wait> WaitForMenu()
    {
        yield return Wait.Until(() => WindowSettings.IsReadyStatic);
        WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
    }

    private static void Warn(string text) => SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), text);
}
