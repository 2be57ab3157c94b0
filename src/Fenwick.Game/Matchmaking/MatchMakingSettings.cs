using System.Globalization;

namespace Fenwick.Game.Matchmaking;

/// <summary>Owns one attempt to get into a match, from the play button until a map loads or the attempt is stopped.</summary>
public sealed partial class MatchMakingSettings : AbstractScriptableManager<MatchMakingSettings>
{
    public const string MATCHMAKING_START_EVENT = "matchmaking_start";
    public const string MATCHMAKING_COMPLETE = "matchmaking_complete";

    /// <summary>The tag of every timer of an attempt, so that none outlives it into the next.</summary>
    private const string AttemptTag = "Matchmaking";

    private float _matchmakingStartTime = -1;
    private int _friendMatchmakingLeaguePoint;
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
    public string[]? FriendsToPlay { get; private set; }
    public string? LeaderId { get; private set; }
    public bool IsFriendMatchMakingLeader { get; private set; }
    public int FriendMatchmakingTryCount { get; private set; }
    public bool IsFriendMatchmakingEnabled => LeaderId is not null;
    public float ElapsedTime => Clock.Time - _matchmakingStartTime;

    private static NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;
    private static GameModeSettings Modes => GameModeSettings.Instance;
    private bool IsSolo => FriendsToPlay is null;
    private int LeaguePoint => IsSolo ? PlayfabLocalLayer.Instance.TotalLeaguePoint : _friendMatchmakingLeaguePoint;

    public static MatchMakingSettings CreateAsset() => new();

    /// <summary>The play button. The mode is drawn once the search begins.</summary>
    public void ProcessRandomGameMode()
    {
        Modes.ChangeSelectedGameMode(GameModeIdConverting.RANDOM);
        ProcessGameMode();
    }

    public void ProcessGameMode()
    {
        var isNewcomer = AIRemoteConfigSettings.Instance.ShouldForceTestPlayAI;
        if (isNewcomer || Modes.SelectedGameModeType == GameModeIdConverting.TutorialMap)
            Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
        MatchMakingEnabled = false;
        if (TutorialSettings.Finished)
            MainMenuFlowSettings.Instance.StartMatchBeforeFlow(StartMatchmakingWithDefaultValues);
        else
            StartMatchmakingWithDefaultValues();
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

    public void StartMatchmakingWithDefaultValues() => StartMatchMaking(null, null, false, 0, 0);

    public void StartMatchMaking(
        string[]? friendsToPlay,
        string? leaderId,
        bool isLeaderInGroup,
        int friendMatchmakingTryCount,
        int friendMatchmakingLeaguePoint
    )
    {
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
        (FriendsToPlay, LeaderId, IsFriendMatchMakingLeader) = (friendsToPlay, leaderId, isLeaderInGroup);
        (FriendMatchmakingTryCount, _friendMatchmakingLeaguePoint) = (
            friendMatchmakingTryCount,
            friendMatchmakingLeaguePoint
        );
        NetworkLobbySettings.Instance.LeaderId = leaderId ?? "";
        NetworkChatHandler.SetStatus(FriendStatu.InGame);
        CanCancelMatchmaking = true;

        var local = PlayfabLocalLayer.Instance;
        AnalyticsSettings.LogEvent(
            MATCHMAKING_START_EVENT,
            new("game_mode", Modes.SelectedGameModeType.ToString()),
            new("elo", local.Elo.ToString(CultureInfo.InvariantCulture)),
            new("league_point", local.TotalLeaguePoint.ToString(CultureInfo.InvariantCulture))
        );
        ShowDeveloperRoom("Map : NONE \nElo : ");
        ShowDeveloper("Matchmaking Started");
        foreach (
            var count in (ReadOnlySpan<string>)
                ["Count Of Players : ", "Counf Of Players On Master : ", "Count of players in room : "]
        )
            ShowDeveloper(count + 0);
        RunInAttempt(TryJoinGameCoroutine());
        EventManager.Send(EventMatchMakingStart.Create());
    }

    /// <summary>Does nothing in a running match, nor for a cancel click that comes after a room was agreed.</summary>
    public void StopMatchMaking(MatchMakingCancelReason reason)
    {
        CrashlyticsEventSettings.Log($"Stop Matchmaking: {reason}");
        if (reason == MatchMakingCancelReason.ClickedCancel && !CanCancelMatchmaking)
            return;
        if (!MatchMakingEnabled && !RoomLoadingCanvas.IsLoaded && !WindowSettings.IsReadyStatic)
        {
            NetworkEventManager.Trace($"we are in the game and cant stop mm:{reason}");
            return;
        }

        RoomLoadingCanvas.Instance?.Object.Destroy();
        if (MatchmakingCancelled)
            return;
        (CanCancelMatchmaking, MatchmakingCancelled) = (false, true);
        DropSearch();
        var isInLobby = !WindowSettings.IsReadyStatic || WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow);
        NetworkChatHandler.SetStatus(isInLobby ? FriendStatu.InLobby : FriendStatu.Online);
        Connection.StopMatchmakingCoroutines();
        if (!MatchMakingEnabled)
            return;

        MatchMakingEnabled = false;
        if (WindowSettings.IsReadyStatic)
            ReturnToMenu(reason);
        EventManager.Send(EventMatchMakingCancel.Create(reason));
    }

    /// <summary>Ends the wait for the relay's region.</summary>
    public void StopMatchmakingConnectionCoroutine() => _connectionCoroutine?.Stop();

    /// <summary>Joins a room that a leader has announced. Announcements are repeated, and only the first counts.</summary>
    public void OnJoinRoom(RoomCreationProperties properties)
    {
        if (!MatchMakingEnabled || properties.RoomName == _targetRoom || !Modes.IsPlayable(properties))
            return;
        _targetRoom = properties.RoomName;
        CanCancelMatchmaking = false;
        Connection.JoinOrCreateRoom(properties, DropSearch, OnErrorJoinRoom);
    }

    /// <summary>A line for the developers' log, when their matchmaking switch is on.</summary>
    internal static void ShowDeveloper(string text)
    {
        if (!DebugSettings.Instance.ShowMatchmakingPanel)
            return;
        DebugSettings.AddLog(text);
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
        (FriendsToPlay, LeaderId, IsFriendMatchMakingLeader) = (null, null, false);
        (_targetRoom, _matchmakingStartTime, Connection.ExpectedPlayers) = ("", Clock.Time, 1);
    }

    internal void OnErrorJoinRoom() => StopMatchMaking(MatchMakingCancelReason.Disconnected);

    protected override void OnInitilaztionComplete()
    {
        MessageBroker
            .Subscribe<EventPrivateNetworkChatDataCommand>(received =>
            {
                if (MatchMakingEnabled)
                    EloGroupChannelData?.PrivateCommand(received.NetworkChatData);
            })
            .AddTo(Compositedisposable);
        MessageBroker
            .Subscribe<EventNetworkChatStatusChanged>(_ =>
            {
                if (MatchMakingEnabled && !IsSolo && !NetworkChatHandler.IsConnected)
                    StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
            })
            .AddTo(Compositedisposable);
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
