/*
 * Holds one match together: its characters, the receivers of custom calls, and the way back to the
 * menu. OnCreate publishes the object as Instance and hooks it to events, each tick sends the
 * pending sync values, and OnDestroy cleans up the players and withdraws Instance. LeaveRoom is
 * the deliberate way out and shuts the runner down once the menu is ready; a lost connection is
 * turned by OnDespawned into the end of the game mode. _leavingRoom keeps the first from being
 * taken for the second.
 */
namespace Fenwick.Game.Match.Combat.Network;

/// <summary>Something that all clients hold a copy of, and whose copies talk through the match's network manager.</summary>
public interface INetworkCustomFunctionReceiver
{
    /// <summary>
    /// Names the same object on each client, as calls are sent under this id. Two receivers must
    /// not share one, since removal goes by the id alone.
    /// </summary>
    int NetworkUniqueId { get; }

    /// <summary>Only the client that controls this player is listened to.</summary>
    int OwnerPlayerId { get; }

    void OnNetworkFunction(byte[] data);
}

/// <summary>The hub of one match: its characters, its remote calls, and the way out. The master spawns it.</summary>
public sealed partial class FenwickNetworkManager : NetBehaviour, IStatsNetworkSerializer
{
    public static readonly NetTemplate Prefab = FenwickMasterOnlyNetworkObject.TemplateOf<FenwickNetworkManager>(
        "match"
    );

    private const float MenuPollSeconds = 0.1f;

    private readonly List<CharacterNetwork> _allPlayerList = [];
    public readonly Dictionary<int, Transform> AllTransformList = [];
    public readonly Dictionary<int, INetworkCustomFunctionReceiver> AllNetworkCustomFunctionReceiverList = [];
    private CharacterNetwork? _localPlayer;
    /// <summary>
    /// Set once the exit has begun: a second LeaveRoom then does nothing, and OnDespawned does not
    /// take the end of the session for a lost connection.
    /// </summary>
    private bool _leavingRoom;

    static FenwickNetworkManager() => Runtime.Resetting += () => Instance = null!;

    /// <summary>Null outside a room.</summary>
    public static FenwickNetworkManager Instance { get; private set; } = null!;

    /// <summary>Whether the local player has come through the mode's opening state.</summary>
    public bool LocalPlayerReady { get; set; }

    public bool LocalPlayerCanSpawn { get; set; }
    public bool DataUpdateCompleted { get; set; } = true;

    /// <summary>The real players' characters, in order of arrival.</summary>
    public List<CharacterNetwork> AllPlayerList => _allPlayerList;

    public NetRunner TargetRunner => Runner;
    public int LocalPlayerID => Runner.LocalPlayer;
    public bool IsMaster => LobbyHandler.Instance is { IsMaster: true };

    public int RoomMaxPlayerCount => GameModeSettings.Instance.SelectedMapSettings.SelectedLimit;

    /// <summary>
    /// Remembers the character while it is spawned and searches the list again once it is gone, so
    /// a new body is picked up without any reset. Null while the local player has no character in
    /// the list.
    /// </summary>
    public CharacterNetwork? LocalPlayer =>
        _localPlayer is { IsSpawned: true } ? _localPlayer : _localPlayer = FindPlayerByActorID(LocalPlayerID);

    private static PlayerStatManager Players => PlayerStatManager.Instance;
    private static GameModeData Mode => RunningMatch.Mode;
    private PlayerStats LocalStats => Players.Find(LocalPlayerID);

    public static void UpdateStatNetworkSerializers()
    {
        foreach (var stats in Players.PlayerStatList)
            stats.InitializeNetworkSerializer();
    }

    public void AddPlayerToList(CharacterNetwork character)
    {
        _allPlayerList.Add(character);
        AllTransformList[character.PlayerID] = character.Transform;
    }

    public void RemovePlayerFromList(CharacterNetwork character) => _allPlayerList.Remove(character);

    public bool HasTransform(int id) => AllTransformList.ContainsKey(id);

    public Transform? GetTransform(int id) => AllTransformList.GetValueOrDefault(id);

    public CharacterNetwork? FindPlayerByActorID(int actorId)
    {
        foreach (var character in _allPlayerList)
            if (character.PlayerID == actorId)
                return character;
        return null;
    }

    public PlayerPlayfabData? FindPlayerPlayfabData(int playerId)
    {
        if (LobbyHandler.Instance?.GetPlayerNetworkBehaviourWithId(playerId) is { } record)
            return record.PlayfabData;
        // Reports the missing player without throwing, so callers get null and have to deal with
        // it.
        CrashlyticsEventSettings.LogException(new NotImplementedException($"null player:{playerId}"));
        return null;
    }

    /// <summary>
    /// The first receiver under an id stays; a later one with the same id is ignored.
    /// </summary>
    public void AddNetworkFunctionReceiver(INetworkCustomFunctionReceiver receiver) =>
        AllNetworkCustomFunctionReceiverList.TryAdd(receiver.NetworkUniqueId, receiver);

    public void RemoveNetworkFunctionReceiver(INetworkCustomFunctionReceiver receiver) =>
        AllNetworkCustomFunctionReceiverList.Remove(receiver.NetworkUniqueId);

    /// <summary>Goes back to the main menu. After a finished match the after-match flow does that, and this only announces it.</summary>
    public void LeaveRoom(bool sendLeaveEvent)
    {
        if (_leavingRoom)
            return;
        Routine.Stop(RunningMatch.RoutineTag);
        if (sendLeaveEvent)
        {
            // _leavingRoom is still false if the method returns below, so a later call that really
            // leaves is not turned away.
            EventManager.Send(EventLeaveRoom.Create());
            if (MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchAfter)
                return;
        }

        _leavingRoom = true;
        if (sendLeaveEvent && !WindowSettings.IsReadyStatic)
        {
            EventManager.Send(EventPreLoadSceneChange.Create());
            UITranscationSettings.Instance.ShowTranscation(LoadMainMenuScene);
        }
        Routine.Start(ShutDownInMenu(Runner));

        // The runner is handed over as an argument and the function is static, so the wait does
        // not lean on this object, which may be destroyed before the menu is ready.
        static IEnumerable<Wait> ShutDownInMenu(NetRunner runner)
        {
            while (!WindowSettings.IsReadyStatic)
                yield return Wait.Seconds(MenuPollSeconds);
            runner.Shutdown();
        }
    }

    public void LoadMainMenuScene()
    {
        // Others may play on: what is cleared away here must not be despawned for them.
        Runner.Disconnect();
        LeaveMap();
    }

    /// <summary>Clears the map away and shows the menu.</summary>
    public static void LeaveMap()
    {
        MapInitializer.Instance?.DestroyInGameCanvases();
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Default);
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Map);
        // Comes after the destroying, so that assets which only those objects used can go too.
        AssetLibrary.ReleaseUnused();
        MainMenuSceneAllMono.ActivateMainMenu();
    }

    protected override void OnCreate()
    {
        Instance = this;
        AnalyticsSettings.FirstOpenAnalytics(
            Marrow_Library.PlayerPrefs.Analytics_First_Open_GamePlay,
            "first_open_gameplay"
        );
        UpdateStatNetworkSerializers();
        EventManager.Subscribe<EventMasterChange>(_ => UpdateStatNetworkSerializers()).AddTo(this);
        EventManager
            .Subscribe<EventPlayerDisconnect>(left =>
                Known(left.PlayerDisconnectedData.PlayerId)?.Inventory.ClearThrowable()
            )
            .AddTo(this);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnBackInMenu()).AddTo(this);
    }

    /// <summary>
    /// Makes no call when no value is waiting; SetSyncValue stores values only on the master.
    /// </summary>
    protected override void OnTick() => StartSync();

    protected override void OnDespawned()
    {
        // An Outcome of null or Ok is no loss. Any other reason counts only if nobody is leaving
        // already and the menu is not up.
        var isLost = Runner.Outcome is not (null or ShutdownReason.Ok);
        if (!isLost || _leavingRoom || WindowSettings.IsReadyStatic)
            return;
        GameConfig.CurrentDisconnectReason = DisconnectReason.Disconnect;
        Mode.StopGameMode(true);
    }

    protected override void OnDestroy()
    {
        // If a newer manager has already taken over Instance, the players and the reference are
        // left alone.
        if (Instance != this)
            return;
        if (PlayerStatManager.IsLoaded)
        {
            // Walks a copy, so that clearing may change the player list meanwhile.
            foreach (var stats in Players.PlayerStatList.ToArray())
            {
                stats.Inventory.ClearThrowable();
                stats.ClearActiveEffects();
            }
        }
        Instance = null!;
    }

    /// <summary>Finding an unknown id would register a player who is not there.</summary>
    private static PlayerStats? Known(int playerId) =>
        Players.IsExist(playerId) || LobbyHandler.Instance?.GetPlayerNetworkBehaviourWithId(playerId) is not null
            ? Players.Find(playerId)
            : null;

    private void OnBackInMenu()
    {
        // Set before the shutdown, so that OnDespawned already sees a deliberate exit.
        _leavingRoom = true;
        Runner.Shutdown();
    }
}
