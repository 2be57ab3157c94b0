namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>
/// The object that describes a room. Whoever holds it is the master. Its arrival turns matchmaking into a match: every client
/// publishes its player's record, and the first also spawns the match's shared objects.
/// </summary>
public sealed class LobbyHandler : NetBehaviour
{
    public static readonly NetTemplate Prefab = FenwickMasterOnlyNetworkObject.TemplateOf<LobbyHandler>("lobby");

    private const float MASTER_CONTROL_TICK_TIME = 0.1f;
    private const int NameCapacity = 16;

    private float _LocalMasterUpdateTime;
    private float _lastMasterControlTickTime;

    static LobbyHandler() => Runtime.Resetting += () => Instance = null!;

    /// <summary>Null outside a room.</summary>
    public static LobbyHandler Instance { get; private set; } = null!;

    [Synced(OnChanged = nameof(OnMasterClientIdChange))]
    public int MasterClientID { get; private set; }

    /// <summary>The master's heartbeat.</summary>
    [Synced(OnChanged = nameof(OnMasterTimeChange))]
    public float LastMasterTime { get; private set; }

    [Synced(Capacity = NameCapacity)]
    public string RoomUniqueId { get; private set; } = "";

    [Synced(Capacity = NameCapacity)]
    public string RoomName { get; set; } = "";

    [Synced]
    public GameModeIdConverting GameModeId { get; set; }

    [Synced(Capacity = NameCapacity)]
    public string MapName { get; set; } = "";

    [Synced]
    public bool IsPrivate { get; set; }

    [Synced]
    public int AVGLeaguePoint { get; private set; }

    [Synced]
    public int AVGInventoryElo { get; private set; }

    /// <summary>The players' records, in the order in which they became ready here.</summary>
    public readonly List<LobbyPlayerDataNetworkBehaviour> LobbyPlayers = [];

    /// <summary>The record that this client spawned for its own player.</summary>
    public LobbyPlayerDataNetworkBehaviour LocalPlayer = null!;
    public int LocalPlayerID => Runner.LocalPlayer;
    public bool IsMaster => HasAuthority;

    /// <summary>Counts those who are still on their way, and those whose records have not arrived.</summary>
    public int ExpectedPlayerCount => Math.Max(Runner.Players.Count, NetworkConnectionHandler.Instance.ExpectedPlayers);

    /// <summary>Whether everyone who is expected has a record here and has loaded the map.</summary>
    public bool IsEveryoneReady =>
        LobbyPlayers.Count >= ExpectedPlayerCount && LobbyPlayers.TrueForAll(record => record.MapLoadedLocal);

    public void AddPlayer(LobbyPlayerDataNetworkBehaviour record)
    {
        LobbyPlayers.Add(record);
        CalculateRoomStatistics();
    }

    public void RemovePlayer(LobbyPlayerDataNetworkBehaviour record)
    {
        if (LobbyPlayers.Remove(record) && LobbyPlayers.Count > 0)
            CalculateRoomStatistics();
    }

    public LobbyPlayerDataNetworkBehaviour? GetPlayerNetworkBehaviourWithId(int id) =>
        LobbyPlayers.Find(record => record.PlayerId == id);

    [Rpc(From = RpcParty.Authority)]
    public void Rpc_SetMaster(int targetMasterId)
    {
        if (Dispatch(targetMasterId))
            return;
        if (targetMasterId == LocalPlayerID)
            FenwickMasterOnlyNetworkObject.RequestAllOwnerships();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => EventManager.RegisterHandler<EventPlayerDisconnect>(OnPlayerDisconnect);

    protected override void OnDisable() => EventManager.UnregisterHandler<EventPlayerDisconnect>(OnPlayerDisconnect);

    protected override void OnSpawned()
    {
        _LocalMasterUpdateTime = Clock.Time;
        if (IsMaster)
            RoomUniqueId = $"{Clock.UtcNow.ToFileTimeUtc()}_{PlayfabDataManager.LocalPlayerPlayfabID}";
        LocalPlayer = Runner.Spawn<LobbyPlayerDataNetworkBehaviour>(LobbyPlayerDataNetworkBehaviour.Prefab);
        if (IsMaster)
        {
            Runner.Spawn(AIManager.Prefab);
            Runner.Spawn(FenwickNetworkManager.Prefab);
            if (GameModeSettings.Instance.SelectedGameMode.GameModeDataNetworkBehaviourPrefab is { } modeData)
                Runner.Spawn(modeData);
        }
        NetworkLobbySettings.Instance.LastRoomUniqueId = RoomUniqueId;
        VibrationSettings.Instance?.Vibrate("MatchmakingFinish");
        MainMenuFlowSettings.Instance.InitLoadingScreen();
    }

    protected override void OnTick()
    {
        if (!IsMaster)
            return;
        if (MasterClientID != LocalPlayerID)
        {
            OnMasterClientIdChange();
            MasterClientID = LocalPlayerID;
        }
        LastMasterTime = Clock.Time;
    }

    protected override void OnRender()
    {
        if (Clock.Time - _lastMasterControlTickTime >= MASTER_CONTROL_TICK_TIME)
            CheckMasterSystem();
    }

    protected override void OnDespawned()
    {
        if (
            Runner.Outcome != ShutdownReason.Ok
            && (MatchMakingSettings.Instance.MatchMakingEnabled || RoomLoadingCanvas.Instance.Exists())
        )
            MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.Disconnected);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    private void OnMasterClientIdChange() => EventManager.Send(EventMasterChange.Create());

    private void OnMasterTimeChange() => _LocalMasterUpdateTime = Clock.Time;

    private void OnPlayerDisconnect(EventPlayerDisconnect left)
    {
        if (left.PlayerDisconnectedData.PlayerId == MasterClientID)
            CheckMasterSystem();
    }

    /// <summary>The relay replaces a master who has left. This replaces one who is connected but has stopped playing.</summary>
    public void CheckMasterSystem()
    {
        if (FenwickNetworkManager.Instance is not { LocalPlayerReady: true })
            return;
        _lastMasterControlTickTime = Clock.Time;
        if (IsMaster || Clock.Time - _LocalMasterUpdateTime <= NetworkLobbySettings.Instance.MasterDisconnectTime)
            return;
        var best = PhotonMasterSwitcher.GetBestMasterId(this);
        NetworkEventManager.Trace($"Best master: {best}");
        if (best != LocalPlayerID)
            return;
        CrashlyticsEventSettings.Log("master_update");
        FenwickMasterOnlyNetworkObject.RequestAllOwnerships();
    }

    /// <summary>The averages follow the records until the match begins, which a quick map load does not cut short.</summary>
    public void CalculateRoomStatistics()
    {
        if (!IsMaster || FenwickNetworkManager.Instance is { LocalPlayerReady: true })
            return;
        var count = Math.Max(LobbyPlayers.Count, 1);
        AVGLeaguePoint = (int)(LobbyPlayers.Sum(record => (long)record.LeaguePoint) / count);
        AVGInventoryElo = (int)(LobbyPlayers.Sum(record => (long)record.InventoryElo) / count);
    }
}
