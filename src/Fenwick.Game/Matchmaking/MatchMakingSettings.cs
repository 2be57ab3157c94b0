using System.Globalization;

namespace Fenwick.Game.Matchmaking;

/// <summary>Owns one attempt to get into a match, from the play button until a map loads or the attempt is stopped.</summary>
public sealed partial class MatchMakingSettings : AbstractScriptableManager<MatchMakingSettings>
{
    public const string MATCHMAKING_START_EVENT = "matchmaking_start";
    public const string MATCHMAKING_COMPLETE = "matchmaking_complete";

    /// <summary>The tag of every timer of an attempt, so that none outlives it into the next.</summary>
    private const string AttemptTag = "Matchmaking";

    /// <summary>A rehearsal of matchmaking that tells analytics nothing, neither of its start nor of its end.</summary>
    private bool _simulation;

    private float _matchmakingStartTime = -1;
    private string[]? _friendsToPlay;
    private string? _leaderId;
    private int _friendMatchmakingLeaguePoint;
    private bool _isLeaderInGroup;

    /// <summary>The try count of the last start; a party's start passes -5.</summary>
    public int FriendMatchmakingTryCount;

    private RoutineHandle? _connectionCoroutine;
    private string _targetRoom = "";

    public bool MatchMakingEnabled { get; set; }
    public bool CanCancelMatchmaking { get; set; }

    /// <summary>A stop has torn the attempt down already.</summary>
    public bool MatchmakingCancelled { get; private set; }

    /// <summary>The attempt has given up on other players.</summary>
    public bool AIMatch { get; private set; }
    public bool MapLoading { get; set; }

    /// <summary>The party, with its leader first; null for a player on his own.</summary>
    public string[]? FriendsToPlay => _friendsToPlay;
    public string? LeaderId => _leaderId;
    public bool IsFriendMatchMakingLeader => _isLeaderInGroup;
    public bool IsFriendMatchmakingEnabled => _leaderId is not null;
    public float ElapsedTime => Clock.Time - _matchmakingStartTime;
    public NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;

    private static GameModeSettings Modes => GameModeSettings.Instance;
    private bool IsSolo => _friendsToPlay is null;
    private int LeaguePoint => IsSolo ? PlayfabLocalLayer.Instance.TotalLeaguePoint : _friendMatchmakingLeaguePoint;

    public static MatchMakingSettings CreateAsset() => new() { _simulation = false };

    /// <summary>The play button. The mode is drawn once the search begins.</summary>
    public void ProcessRandomGameMode()
    {
        Modes.ChangeSelectedGameMode(GameModeIdConverting.RANDOM);
        ProcessGameMode();
    }

    public void ProcessGameMode()
    {
        if (Modes.SelectedGameModeType == GameModeIdConverting.TutorialMap)
            Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
        MatchMakingEnabled = false;
        if (AIRemoteConfigSettings.Instance.ShouldForceTestPlayAI)
        {
            Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
            if (!TutorialSettings.Finished)
            {
                StartMatchMaking(null, null, false, 0, 0);
                return;
            }
        }
        MainMenuFlowSettings.Instance.StartMatchBeforeFlow(StartMatchmakingWithDefaultValues);
    }

    public void StartMatchmakingWithDefaultValues() => StartMatchMaking(null, null, false, 0, 0);

    public void StartMatchMaking(
        string[]? friendsToPlay,
        string? leaderId,
        bool isLeaderInGroup,
        int friendMatchmakingTryCount,
        int friendMatchmakingLeaguePoint
    )
    {
        // The way to a match begins: what home ran goes before the wait window and the load add their own.
        MemoryManagerMono.SettleBeforeLoading();
        // A second start only shows the wait window again: the attempt that runs keeps its flags and its timers.
        OpenNetworkLobbyWindow();
        if (MatchMakingEnabled)
        {
            Log.Error("#PHOTON#Matchmaking already enabled");
            return;
        }

        // Playing again can be quicker than the last match's goodbye, whose end must not be taken for this attempt's.
        if (Connection.IsInRoom)
        {
            Log.Warning("#PHOTON#Already in room");
            Connection.Disconnect();
        }

        BeginAttempt();
        _createAIAfterTimeHandle.Stop();
        FriendMatchmakingTryCount = friendMatchmakingTryCount;
        NetworkChatHandler.SetStatus(FriendStatu.InGame);
        (_matchmakingStartTime, _friendsToPlay, _leaderId, _isLeaderInGroup, _friendMatchmakingLeaguePoint) = (
            Clock.Time,
            friendsToPlay,
            leaderId,
            isLeaderInGroup,
            friendMatchmakingLeaguePoint
        );
        NetworkLobbySettings.Instance.LeaderId = leaderId ?? "";

        ShowDeveloperRoom("Map : NONE \nElo : ");
        ShowDeveloper("Matchmaking Started");
        foreach (
            var count in (ReadOnlySpan<string>)
                ["Count Of Players : ", "Counf Of Players On Master : ", "Count of players in room : "]
        )
            ShowDeveloper(count + 0);
        MatchMakingEnabled = true;
        RunInAttempt(TryJoinGameCoroutine());
        EventManager.Send(EventMatchMakingStart.Create());
        CanCancelMatchmaking = true;
        if (_simulation)
            return;
        var local = PlayfabLocalLayer.Instance;
        AnalyticsSettings.LogEvent(
            MATCHMAKING_START_EVENT,
            new("game_mode", Modes.SelectedGameModeType.ToString()),
            new("elo", local.Elo.ToString(CultureInfo.InvariantCulture)),
            new("league_point", local.TotalLeaguePoint.ToString(CultureInfo.InvariantCulture))
        );
    }

    /// <summary>Does nothing in a running match, nor for a cancel click that comes after a room was agreed.</summary>
    public void StopMatchMaking(MatchMakingCancelReason reason)
    {
        StopMatchmakingConnectionCoroutine();
        CrashlyticsEventSettings.Log($"Stop Matchmaking: {reason}");
        if (!RoomLoadingCanvas.IsLoaded && !WindowSettings.IsReadyStatic)
        {
            NetworkEventManager.Trace($"we are in the game and cant stop mm:{reason}");
            return;
        }

        _createAIAfterTimeHandle.Stop();
        if (MatchmakingCancelled)
        {
            RoomLoadingCanvas.Instance?.Object.Destroy();
            return;
        }
        if (reason == MatchMakingCancelReason.ClickedCancel && !CanCancelMatchmaking)
            return;

        (CanCancelMatchmaking, MatchmakingCancelled) = (false, true);
        RoomLoadingCanvas.Instance?.Object.Destroy();
        DropSearch();
        _timeAICreationCoroutine.Stop();
        var isInLobby = !WindowSettings.IsReadyStatic || WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow);
        NetworkChatHandler.SetStatus(isInLobby ? FriendStatu.InLobby : FriendStatu.Online);
        Connection.StopMatchmakingCoroutines();
        _compositeDisposableForEloGroup.Dispose();
        _compositeDisposableForEloGroup = [];
        if (!MatchMakingEnabled)
            return;

        if (WindowSettings.IsReadyStatic)
            ReturnToMenu(reason);
        if (!_simulation)
            EventManager.Send(EventMatchMakingCancel.Create(reason));
        MatchMakingEnabled = false;
    }

    /// <summary>Tries the same party again, one try further on. Inside a room there is nothing to try again.</summary>
    public void RestartMatchmaking()
    {
        ShowDeveloper("Restart matchmaking");
        RoomLoadingCanvas.Instance?.Object.Destroy();
        MatchMakingEnabled = false;
        if (!Connection.IsInRoom)
            CompleteRestartMatchmaking();
    }

    public void CompleteRestartMatchmaking()
    {
        MatchMakingEnabled = false;
        StartMatchMaking(_friendsToPlay, _leaderId, _isLeaderInGroup, FriendMatchmakingTryCount + 1, 0);
    }

    /// <summary>Ends the wait for the relay's region.</summary>
    public void StopMatchmakingConnectionCoroutine() => _connectionCoroutine?.Stop();

    /// <summary>A progress line on the developers' overlay, when their matchmaking switch is on.</summary>
    internal static void ShowDeveloper(string text)
    {
        if (DebugSettings.Instance.ShowMatchmakingPanel)
            DebugCanvas.Instance?.AddStateText(text);
    }

    /// <summary>The overlay's read-out of the room being sought, for a developer watching matchmaking.</summary>
    internal static void ShowDeveloperRoom(string text)
    {
        if (DebugSettings.Instance.ShowMatchmakingPanel)
            DebugCanvas.Instance?.SetRoomPropsText(text);
    }

    internal static int DrawRoomNumber() => Rng.Range(11111, 99999);

    /// <summary>Forgets the last attempt, so that a map may load again. A custom game starts here too.</summary>
    internal void BeginAttempt()
    {
        DropSearch();
        (AIMatch, MapLoading, MatchmakingCancelled, MatchMakingEnabled) = (false, false, false, true);
        (_friendsToPlay, _leaderId, _isLeaderInGroup) = (null, null, false);
        (_targetRoom, _matchmakingStartTime, Connection.ExpectedPlayers) = ("", Clock.Time, 1);
    }

    protected override void OnInitilaztionComplete()
    {
        MessageBroker
            .Subscribe<EventPrivateNetworkChatDataCommand>(OnPrivateChatDataCommand)
            .AddTo(Compositedisposable);
        MessageBroker.Subscribe<EventNetworkChatStatusChanged>(OnNetworkChatStatusChanged).AddTo(Compositedisposable);
    }

    private void OnPrivateChatDataCommand(EventPrivateNetworkChatDataCommand received)
    {
        if (EloGroupChannelData is { } channel && MatchMakingEnabled)
            channel.PrivateCommand(received.NetworkChatData);
    }

    private void OnNetworkChatStatusChanged(EventNetworkChatStatusChanged changed)
    {
        if (changed.ChatState == ChatState.Disconnected && MatchMakingEnabled && !IsSolo)
            StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
    }

    /// <summary>The wait window, alone, deciding on its cancel button anew for this attempt.</summary>
    private static void OpenNetworkLobbyWindow()
    {
        var windows = WindowSettings.Instance;
        windows.CloseWindowsExceptOne(WindowTypes.NetworkLobbyWindow);
        windows.OpenWindow(WindowTypes.NetworkLobbyWindow);
        if (windows.GetCreatedWindow(WindowTypes.NetworkLobbyWindow) is NetworkLobbyWindow window)
            window.Init(GameModeSettings.Instance.SelectedMapSettings.SelectedLimit);
    }

    private static void ReturnToMenu(MatchMakingCancelReason reason)
    {
        var windows = WindowSettings.Instance;
        if (windows.IsWindowExist(WindowTypes.NetworkLobbyWindow))
        {
            windows.CloseWindow(WindowTypes.NetworkLobbyWindow);
            windows.ClearHistoryAndOpenMainMenu();
            if (reason != MatchMakingCancelReason.ClickedCancel)
                MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        }
        windows.CloseWindow(WindowTypes.LoadingWindow);
    }

    private RoutineHandle RunInAttempt(IEnumerable<Wait> steps) => Routine.Start(steps, AttemptTag, this);

    private void DropSearch()
    {
        Routine.StopOwnedBy(this, AttemptTag);
        StopMatchmakingConnectionCoroutine();
        DisposeOldGroup();
    }
}
