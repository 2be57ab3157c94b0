namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>The game's way into rooms: learns the relay's region, joins a room and loads its map. It lasts as long as the game.</summary>
public sealed class NetworkConnectionHandler : Component
{
    private const string RegionKey = Marrow_Library.PlayerPrefs.LastCloudRegion;
    private const float ProbeRetrySeconds = 1;

    private NetRunner? _probe;
    private float _nextProbeTime;

    static NetworkConnectionHandler() => NetTemplate.Discover(typeof(NetworkConnectionHandler).Assembly);

    /// <summary>Made on first use.</summary>
    public static NetworkConnectionHandler Instance
    {
        get => field.Exists() ? field : field = Template.Of<NetworkConnectionHandler>();
    }

    /// <summary>The runner of the last room that was joined.</summary>
    public NetRunner? Runner { get; private set; }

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
        get => Prefs.Plain.GetString(RegionKey);
        set => Prefs.Plain.SetString(RegionKey, value);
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
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData();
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
    public void SetOfflineMode(Action callback) => Routine.Start(NextFrame(callback), owner: this);

    /// <summary>Leaves the room, or gives up joining it.</summary>
    public void Disconnect(Action? callback = null)
    {
        Runner?.Shutdown();
        callback?.Invoke();
    }

    /// <summary>Drops every waiting callback, and gives up a room whose match has not begun.</summary>
    public void StopMatchmakingCoroutines()
    {
        Routine.StopOwnedBy(this);
        if (FenwickNetworkManager.Instance is not { LocalPlayerReady: true })
            Disconnect();
    }

    protected override void OnCreate()
    {
        Stage.MakePersistent(Object);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => ApplyMainMenuLogic()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _probe?.Shutdown();
        Runner?.Shutdown();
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

    private static void OpenRoom(NetRunner runner, RoomCreationProperties room)
    {
        if (!runner.IsMaster || LobbyHandler.Instance is { IsSpawned: true })
            return;
        var lobby = runner.Spawn<LobbyHandler>(LobbyHandler.Prefab);
        (lobby.RoomName, lobby.IsPrivate, lobby.GameModeId, lobby.MapName) = (
            room.RoomName,
            room.IsPrivate,
            room.GameMode,
            room.MapName
        );
    }

    private static IEnumerable<Wait> NextFrame(Action callback)
    {
        yield return Wait.Frame;
        callback();
    }

    private void ApplyMainMenuLogic()
    {
        Routine.StopOwnedBy(this);
        if (TutorialSettings.Finished)
            Connect();
    }

    private NetRunner InitializeRunner()
    {
        Runner?.Shutdown();
        Runner = new NetRunner();
        NetworkEventManager.Watch(Runner);
        PlayerStatManager.Instance.ClearDatas();
        var records = PlayfabDataManager.Instance.PlayfabDataDictionary;
        foreach (var id in records.Keys.Where(id => id != PlayfabDataManager.LocalPlayerPlayfabID).ToList())
            records.Remove(id);
        return Runner;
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
            Log.Info($"connection completed:{probe.Region}");
        }
        probe.Shutdown();
    }
}
