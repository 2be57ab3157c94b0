namespace Fenwick.Game.Social.Chat;

/// <summary>
/// The game's one connection to the chat service. It reconnects by itself, and what is sent or subscribed meanwhile waits
/// for the connection.
/// </summary>
public sealed partial class NetworkChatHandler : Component, IChatListener
{
    public const string GlobalChatChannel = "GlobalChatChannel";
    public const int ChatMaxMessageCount = 100;

    private const float RetrySeconds = 1;
    private const float SecondsBeforePopup = 10;
    private const string ConnectingTag = "ChatConnecting";

    private static NetworkChatHandler? _instance;

    private bool _disconnectRoutineRunning;
    private DateTime _connectedTime;

    /// <summary>Every state change goes out in this one message, so that a flapping connection costs nothing.</summary>
    private readonly EventNetworkChatStatusChanged _eventNetworkChatStatusChanged = new();

    static NetworkChatHandler() =>
        Runtime.Resetting += () =>
        {
            _instance?.ChatClient?.Dispose();
            (_instance, IsConnected, ClosedConnection) = (null, false, false);
        };

    /// <summary>Made on first use, and again after a full restart.</summary>
    public static NetworkChatHandler Instance =>
        _instance ??= new SceneObject(nameof(NetworkChatHandler)).Add<NetworkChatHandler>();
    public static bool IsInitialized => _instance is { _isInitialized: true };
    public static bool IsConnected;

    /// <summary>Set while this device changes its account: no connection is made until the restart.</summary>
    public static bool ClosedConnection;

    /// <summary>Set once the client is made, and again whenever home is set up.</summary>
    private bool _isInitialized;

    /// <summary>How often the client is serviced: often enough that a status asked for half a second ago has come.</summary>
    private float _chatUpdateInterval = 0.1f;
    private ChatClient? _chatClient;

    public ChatClient? ChatClient => _chatClient;

    private static string LocalId => PlayfabDataManager.LocalPlayerPlayfabID;

    public static void Connect()
    {
        if (IsInitialized && Instance.ChatClient != null && !ClosedConnection)
            Routine.Start(Instance.ConnectRoutine(), ConnectingTag, Instance);
    }

    public static void Disconnect()
    {
        Log.Info("disconnect from chat handler");
        _instance?.ChatClient?.Disconnect();
    }

    /// <summary>Starts the chat, once the player has been loaded.</summary>
    public void AdjustChatClientLogics()
    {
        if (ChatClient == null)
        {
            _chatClient = new(this);
            Routine.Start(ServiceRoutine(_chatClient), owner: this);
        }
        _isInitialized = true;
        Connect();
    }

    protected override void OnCreate()
    {
        _instance = this;
        _connectedTime = DateTime.MinValue;
        ClosedConnection = false;
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuInitialized()).AddTo(this);
        EventManager.Subscribe<EventFriendsDataUpdate>(_ => UpdatePlayerFriendList()).AddTo(this);
        EventManager.Subscribe<EventSceneChange>(OnSceneChange).AddTo(this);
        LoadBlockedUsers();
        Object.DontDestoryOnLoadWithParenting();
    }

    protected override void OnDestroy()
    {
        ChatClient?.Dispose();
        Routine.StopOwnedBy(this);
        if (_instance == this)
            (_instance, IsConnected) = (null, false);
    }

    void IChatListener.DebugReturn(ChatDebugLevel level, string message) =>
        Trace("Network Chat Handler Debug Return : " + message + ".Debug level: " + level);

    void IChatListener.OnChatStateChange(ChatState state)
    {
        Trace($"Chat state: {state}");
        IsConnected = state == ChatState.Connected;
        if (IsConnected)
            Guard(OnConnected);
        else if (state == ChatState.Disconnected)
            Guard(OnDisconnected);
        Guard(() =>
        {
            _eventNetworkChatStatusChanged.ChatState = state;
            MessageBroker.Publish(_eventNetworkChatStatusChanged);
        });
    }

    private void OnMainMenuInitialized()
    {
        if (!BackendClient.HasCurrent)
            return;
        AdjustChatClientLogics();
        // Home again after a map: friends see the player as back, not still in his match.
        if (_localPlayerState == FriendStatu.InGame)
            SetStatus(CurrentLobby is null ? FriendStatu.Online : FriendStatu.InLobby);
        foreach (var channel in GlobalChannels.Values.Where(channel => channel.UnsubscribeInGame).ToList())
            SubscribeToChannel(channel);
    }

    private void OnSceneChange(EventSceneChange change)
    {
        if (!change.Scene.IsMapScene())
            return;
        SetStatus(FriendStatu.InGame);
        foreach (var channel in GlobalChannels.Values.Where(channel => channel.UnsubscribeInGame).ToList())
            UnsubscribeFromChannel(channel);
    }

    private void OnConnected()
    {
        _connectedTime = GameConfig.CurrentPlayfabServerTime;
        Routine.StopOwnedBy(this, ConnectingTag);
        _disconnectRoutineRunning = false;
        SetStatus(_localPlayerState);
        UpdatePlayerFriendList();
        foreach (var channel in GlobalChannels.Values.Where(channel => !channel.LocalUserUnsubscribed).ToList())
            SubscribeToChannel(channel);
        ChatClient!.Watch(_addedFriendsForOfflineAdding);
        while (_unsent.TryDequeue(out var data))
        {
            Trace("CONNECTED AND SENDING MESSAGE : " + data.MessageCommandType);
            PublishMessage(data);
        }
        MessageBroker.Publish(new EventNetworkChatHandlerConnect());
    }

    private void OnDisconnected()
    {
        if (ClosedConnection)
            return;
        // Each failed attempt of the reconnection ends here again, and the one routine already running covers it.
        if (_disconnectRoutineRunning)
        {
            Log.Warning("OnDisconnected network chat handler coroutine running");
            return;
        }
        LastUpdatedFriends.Clear();
        _disconnectRoutineRunning = true;
        // Not the handler's own, so that a connection in between does not stop it: the popup answers how things stand
        // ten seconds after the loss.
        Routine.Start(ReconnectRoutine());
        if (MatchMakingSettings.Instance is { MatchMakingEnabled: true } matchmaking)
            matchmaking.StopMatchMaking(MatchMakingCancelReason.Disconnected);
    }

    private IEnumerable<Wait> ServiceRoutine(ChatClient client)
    {
        while (true)
        {
            yield return Wait.Seconds(_chatUpdateInterval);
            Guard(client.Service);
        }
    }

    private IEnumerable<Wait> ConnectRoutine()
    {
        var client = ChatClient!;
        yield return Wait.Seconds(RetrySeconds);
        if (ClosedConnection || client.State is ChatState.Connecting or ChatState.Connected)
            yield break;
        client.Connect(BackendClient.Current, GameConfig.PhotonNetworkVersion);

        // A connection that succeeds stops this routine.
        while (client.State != ChatState.Disconnected)
            yield return Wait.Seconds(RetrySeconds);
        yield return Wait.Seconds(RetrySeconds);
        Connect();
    }

    private IEnumerable<Wait> ReconnectRoutine()
    {
        Connect();
        yield return Wait.Seconds(SecondsBeforePopup);
        if (
            !IsConnected
            && !ClosedConnection
            && MainMenuFlowSettings.IsLoaded
            && AdSettings.Instance is not { IsAdActive: true }
        )
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(false);
        _disconnectRoutineRunning = false;
    }

    /// <summary>A listener that fails must not take the rest of a delivery with it.</summary>
    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"EXCEPTION : {error.Message}:{error.StackTrace}");
            CrashlyticsEventSettings.LogException(error);
        }
    }

    private static void Trace(string message, bool warning = false)
    {
        if (!DebugSettings.LogsActive)
            return;
        if (warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }
}
