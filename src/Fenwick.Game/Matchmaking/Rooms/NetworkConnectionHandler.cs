namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>The game's way into rooms: learns the relay's region, joins a room and loads its map. It lasts as long as the game.</summary>
public sealed class NetworkConnectionHandler : Component
{
    private const string RegionKey = Marrow_Library.PlayerPrefs.LastCloudRegion;

    /// <summary>Where an older build kept the region it had chosen.</summary>
    private const string OldRegionKey = "PUNCloudBestRegion";

    private const float ProbeRetrySeconds = 1;

    private NetRunner? _runnerInstance;

    /// <summary>The room object that this client opened its room with, as its master.</summary>
    private LobbyHandler? _matchMakingLobbyHandler;

    private readonly Dictionary<Callbacks, List<Action>> _callbackDictionary = [];
    private string _cloudRegion = "";
    private NetRunner? _probe;
    private float _nextProbeTime;

    /// <summary>The states of the connection that callbacks wait for.</summary>
    public enum Callbacks
    {
        Disconnected = 0,
        OfflineMode = 1,
        Online = 2,
        JoinedOrCreatedRoomResult = 3,
        JoinedOrCreatedRoomError = 4,
    }

    static NetworkConnectionHandler() => NetTemplate.Discover(typeof(NetworkConnectionHandler).Assembly);

    /// <summary>Made on first use.</summary>
    public static NetworkConnectionHandler Instance
    {
        get => field.Exists() ? field : field = Template.Of<NetworkConnectionHandler>();
    }

    /// <summary>The runner of the last room that was joined.</summary>
    public NetRunner? Runner => _runnerInstance;

    public bool IsInRoom => Runner is { IsShutDown: false };

    /// <summary>The players in the room that this client is in, itself included; 0 out of any room.</summary>
    public int CountOfPlayersInCurrentRoom => IsInRoom ? Runner!.Players.Count : 0;

    /// <summary>The game reaches its server over the same sockets whether it hosts it or not, so it is always online.</summary>
    public static CurrentNetworkStates CurrentNetworkState => CurrentNetworkStates.Online;

    /// <summary>How many real players are on their way into the room. Matchmaking sets it before it joins.</summary>
    public int ExpectedPlayers { get; set; } = 1;

    /// <summary>Learnt once for each profile; empty until then.</summary>
    public string CloudRegion
    {
        get => _cloudRegion;
        set
        {
            Prefs.Plain.SetString(RegionKey, value);
            _cloudRegion = value;
        }
    }

    /// <summary>Runs the callback once the region is known: at once if it is, else from the routine that this returns.</summary>
    public RoutineHandle? Connect(Action? callback = null)
    {
        CrashlyticsEventSettings.Log($"Connect started current region:{CloudRegion}");
        if (CloudRegion.Length == 0)
            return Routine.Start(WaitPhotonConnectionCoroutine(callback), owner: this);
        callback?.Invoke();
        return null;
    }

    /// <summary>Joins the room, making it if need be, and then loads its map.</summary>
    public void JoinOrCreateRoom(
        RoomCreationProperties room,
        Action? resultCallback = null,
        Action? errorCallback = null
    )
    {
        if (room.IsPrivate && WindowSettings.IsReadyStatic && !NetworkLobbySettings.Instance.ItWillJoinSameParty)
        {
            WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
            WindowSettings
                .Instance.GetWindow<LoadingWindow>()
                .UpdateLoadingWindowData(
                    Loc.Text("FW_RoomConnection/CreatingRoom"),
                    Marrow_Library.LoadingSettings.CreatingRoomPercentage
                );
        }
        var runner = InitializeRunner();
        var modes = GameModeSettings.Instance;
        modes.ChangeSelectedGameMode(room.GameMode);
        GameConfig.CurrentMapString = room.MapName;
        modes.ChangeSelectedMapDetails(room.MapName);
        modes.SelectedRoomName = "";
        GameConfig.MapLoaded = false;
        NetworkLobbySettings.Instance.StartLoadingSelectedScene(runner);

        // The first player may be gone again before he has described the room.
        runner.PlayerLeft += _ => OpenRoom(runner, room);
        // The room object goes with its room, and the handler outlives both.
        runner.ShutDown += _ => _matchMakingLobbyHandler = null;
        Start(
            runner,
            room.RoomName,
            room.MaxPlayers,
            joined =>
            {
                if (joined)
                {
                    if (CloudRegion.Length == 0 && room.Region.Length == 0)
                        CloudRegion = runner.Region;
                    OpenRoom(runner, room);
                    resultCallback?.Invoke();
                }
                else if (runner.Outcome != ShutdownReason.Ok)
                    errorCallback?.Invoke();
            }
        );
    }

    /// <summary>Runs the callback in the next frame: a bot match is a room like any other, so there is nothing to switch.</summary>
    public void SetOfflineMode(Action callback)
    {
        _callbackDictionary.Remove(Callbacks.Online);
        AddStateAction(Callbacks.OfflineMode, callback);
        CallStateAction(Callbacks.OfflineMode);
    }

    /// <summary>Keeps an action until the connection reaches the state; the same action waits only once.</summary>
    public void AddStateAction(Callbacks state, Action? action)
    {
        if (action is null)
            return;
        if (!_callbackDictionary.TryGetValue(state, out var waiting))
            _callbackDictionary[state] = waiting = [];
        if (!waiting.Contains(action))
            waiting.Add(action);
    }

    /// <summary>The actions that wait for the state run in the next frame, each on its own: one that throws stops no other.</summary>
    public void CallStateAction(Callbacks state)
    {
        if (_callbackDictionary.Remove(state, out var waiting))
            Routine.Start(NextFrame(waiting), owner: this);
    }

    /// <summary>Leaves the room, or gives up joining it.</summary>
    public void Disconnect(Action? callback = null)
    {
        Runner?.Shutdown();
        callback?.Invoke();
    }

    /// <summary>Drops every waiting callback, and gives up a room whose match has not begun.</summary>
    public void StopMatchmakingCoroutines()
    {
        _callbackDictionary.Clear();
        Routine.StopOwnedBy(this);
        if (FenwickNetworkManager.Instance is not { LocalPlayerReady: true })
            Disconnect();
    }

    protected override void OnCreate()
    {
        _cloudRegion = Prefs.Plain.GetString(RegionKey);
        Prefs.Plain.DeleteKey(OldRegionKey);
        Stage.MakePersistent(Object);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => ApplyMainMenuLogic()).AddTo(this);
    }

    /// <summary>A handler that is switched off keeps no one waiting on it.</summary>
    protected override void OnDisable() => StopMatchmakingCoroutines();

    protected override void OnDestroy()
    {
        _probe?.Shutdown();
        _runnerInstance?.Shutdown();
    }

    /// <summary>A probe asks the relay named at login; a room is joined on the relay that holds it.</summary>
    private static void Start(NetRunner runner, string room, int capacity, Action<bool> onStarted)
    {
        if (BackendClient.Current is not { RelayAddress: { } relay, SessionToken: { } ticket } backend)
        {
            Refuse();
            return;
        }
        if (room.Length == 0)
        {
            runner.Start(relay, ticket, room, capacity, onStarted);
            return;
        }
        backend.FindRelay(
            room,
            holder =>
            {
                if (runner.IsShutDown)
                    onStarted(false);
                else if (holder != null)
                    runner.Start(holder, ticket, room, capacity, onStarted);
                else
                    Refuse();
            }
        );

        void Refuse()
        {
            runner.Shutdown(ShutdownReason.BadTicket);
            onStarted(false);
        }
    }

    private void OpenRoom(NetRunner runner, RoomCreationProperties room)
    {
        if (!runner.IsMaster || (LobbyHandler.Instance ?? _matchMakingLobbyHandler) is { IsSpawned: true })
            return;
        var lobby = _matchMakingLobbyHandler = runner.Spawn<LobbyHandler>(LobbyHandler.Prefab);
        (lobby.RoomName, lobby.IsPrivate, lobby.GameModeId, lobby.MapName) = (
            room.RoomName,
            room.IsPrivate,
            room.GameMode,
            room.MapName
        );
    }

    private static IEnumerable<Wait> NextFrame(List<Action> actions)
    {
        yield return Wait.Frame;
        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Log.Error(failure.ToString());
                CrashlyticsEventSettings.LogException(failure);
            }
        }
    }

    private void ApplyMainMenuLogic()
    {
        _callbackDictionary.Clear();
        Routine.StopOwnedBy(this);
        if (TutorialSettings.Finished)
            Connect();
    }

    private NetRunner InitializeRunner()
    {
        _runnerInstance?.Shutdown();
        var runner = _runnerInstance = new NetRunner();
        NetworkEventManager.Watch(runner);
        PlayerStatManager.Instance.ClearDatas();
        var records = PlayfabDataManager.Instance.PlayfabDataDictionary;
        foreach (var id in records.Keys.Where(id => id != PlayfabDataManager.LocalPlayerPlayfabID).ToList())
            records.Remove(id);
        return runner;
    }

    /// <summary>Has no time limit of its own: matchmaking stops it when its patience ends. All who wait share one probe.</summary>
    private IEnumerable<Wait> WaitPhotonConnectionCoroutine(Action? callback)
    {
        while (CloudRegion.Length == 0)
        {
            if (_probe is null && Clock.UnscaledTime >= _nextProbeTime)
                Start(_probe = new NetRunner(), room: "", capacity: 1, OnProbeAnswered);
            yield return Wait.Frame;
        }
        callback?.Invoke();
    }

    private void OnProbeAnswered(bool reached)
    {
        var probe = _probe!;
        (_probe, _nextProbeTime) = (null, Clock.UnscaledTime + ProbeRetrySeconds);
        if (reached)
        {
            CloudRegion = probe.Region;
            Log.Info($"connection completed:{probe.Region} //{probe.Region}");
        }
        probe.Shutdown();
    }
}
