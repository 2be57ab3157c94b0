namespace Fenwick.Game.Backend;

/// <summary>
/// What the game knows from the backend (the clock, title data, the catalog, player records), and one operation for each
/// thing that it tells the backend. It lives from the first scene to the end, or to a full restart.
/// </summary>
public sealed partial class PlayfabDataManager : Component
{
    public const int MAX_KILL_LIMIT = 200;

    private const string IdBeforeLogin = "Rookie";

    /// <summary>The clock runs this much behind, so that nothing looks due before the server agrees.</summary>
    private static readonly TimeSpan ServerTimeMargin = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RestartAfterPause = TimeSpan.FromSeconds(180);

    private static DateTime _latestPlayfabServerTime = Clock.UtcNow;
    private static DateTime _latestPlayfabServerTimeGainTime = DateTime.MinValue;
    private static bool _timeAnswered;

    static PlayfabDataManager()
    {
        Runtime.Resetting += () =>
        {
            Instance = null!;
            LocalPlayerPlayfabID = IdBeforeLogin;
            LocalPlayerEntityKey = null;
            TitleDataReceived = NewCreatedAccountFirstSession = false;
            _latestPlayfabServerTime = Clock.UtcNow;
            _latestPlayfabServerTimeGainTime = DateTime.MinValue;
            _timeAnswered = false;
        };
    }

    public static PlayfabDataManager Instance { get; private set; } = null!;
    public static bool TitleDataReceived { get; set; }
    private static string _localPlayerID = IdBeforeLogin;

    public static string LocalPlayerPlayfabID
    {
        get => _localPlayerID;
        set => _localPlayerID = value;
    }
    public static EntityKey? LocalPlayerEntityKey { get; set; }
    public static bool NewCreatedAccountFirstSession { get; set; }
    public static string PLAYFAB_TITLE_ID => SkinnableGameSystem.Flavour.TitleId;

    /// <summary>The last time that the server told, not advanced. Until it has told one, the device's at the start.</summary>
    public static DateTime LatestPlayfabServerTime => _latestPlayfabServerTime;

    /// <summary>Both the sending of a request that tells the time and its answer have been noted.</summary>
    private static bool HasServerTime => _timeAnswered && _latestPlayfabServerTimeGainTime != DateTime.MinValue;

    /// <summary>
    /// The server's clock now, for every timer, daily rule and expiry. Until the server has told the time, it is the
    /// device's: counting from the earliest date would put every timer centuries ahead.
    /// </summary>
    public DateTime CurrentPlayfabServerTime =>
        (HasServerTime ? _latestPlayfabServerTime + (Clock.UtcNow - _latestPlayfabServerTimeGainTime) : Clock.UtcNow)
        - ServerTimeMargin;

    /// <summary>The device's clock was more than an hour off when the server last told the time.</summary>
    public static bool IsPlayerInWrongTimeLine =>
        HasServerTime && (_latestPlayfabServerTime - _latestPlayfabServerTimeGainTime).Duration().TotalHours > 1;

    public bool IsWeekend => CurrentPlayfabServerTime.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>The device's time in the last frame.</summary>
    public DateTime LastUpdatedDateTime { get; private set; }

    private static BackendClient Client => BackendClient.Current;

    public static PlayfabDataManager Build() => new SceneObject(nameof(PlayfabDataManager)).Add<PlayfabDataManager>();

    /// <summary>To be called just before sending a request whose answer carries the time.</summary>
    public static void UtcNowLatestServerTimeGain() => _latestPlayfabServerTimeGainTime = Clock.UtcNow;

    public static void OnResultTime(TimeResult result)
    {
        _latestPlayfabServerTime = result.Time;
        _timeAnswered = true;
        Answer(result, result.Time);
    }

    /// <summary>After a long suspension nothing that the game holds can be trusted, so it starts again.</summary>
    public static void CheckInterrupt(bool pause)
    {
        if (!Instance.Exists())
            return;
        if (pause)
            Instance.LastUpdatedDateTime = Clock.UtcNow;
        else if (Clock.UtcNow - Instance.LastUpdatedDateTime >= RestartAfterPause)
            SceneChangeHelper.ResetGame();
    }

    /// <summary>Logs in to this device's account, outside the queue.</summary>
    public void LoginRequest(Action<LoginResult>? resultCallback, Action<BackendError>? errorCallback) =>
        Client.LoginWithDevice(Marrow_Library.DeviceUniqueIdentifier, resultCallback, errorCallback);

    protected override void OnCreate()
    {
        Instance = this;
        TitleDataReceived = false;
        LastUpdatedDateTime = Clock.UtcNow;
        Object.DontDestoryOnLoadWithParenting();
        StartDailyCountdownCoroutine();
        Runtime.Quitting += FlushBeforeClosing;
        Runtime.Paused += CheckInterrupt;
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => RestartStatisticsRoutine()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _dailyCountdownCoroutine.Stop();
        Runtime.Quitting -= FlushBeforeClosing;
        Runtime.Paused -= CheckInterrupt;
    }

    protected override void OnUpdate() => LastUpdatedDateTime = Clock.UtcNow;

    /// <summary>Calls the result callback of the request record that came back with a result, if there is one.</summary>
    private static void Answer<T>(BackendResult result, T value) =>
        (result.CustomData is RequestData<T> record ? record.ResultCallback : null)?.Invoke(value);

    private static void Send(string function, object? parameter) =>
        PlayfabFunctionHandler.ExecuteCloudScript(CloudScript.Request(function, parameter));

    /// <param name="id">What the request is about; the local player unless given.</param>
    private static void Send<T>(
        string function,
        object? parameter,
        Func<CloudResult, T> read,
        Action<T>? resultCallback,
        Action<string>? errorCallback = null,
        string? id = null,
        bool? playStream = null
    ) =>
        PlayfabFunctionHandler.ExecuteCloudScript(
            CloudScript.Request(function, parameter, playStream),
            result => Answer(result, read(result)),
            customData: new RequestData<T>(id ?? LocalPlayerPlayfabID, resultCallback, errorCallback)
        );

    private static void SendForText(
        string function,
        object? parameter,
        Action<string>? resultCallback,
        Action<string>? errorCallback = null,
        string? id = null,
        bool? playStream = null
    ) => Send(function, parameter, result => result.Text, resultCallback, errorCallback, id, playStream);

    private static void SendForFlag(
        string function,
        object? parameter,
        Action<bool>? resultCallback,
        Action<string>? errorCallback = null
    ) => Send(function, parameter, result => result.Text == "true", resultCallback, errorCallback);

    /// <summary>Queues everything that is being held back for a later call.</summary>
    public void SendWhatWaits()
    {
        SendStatistics();
        if (IsLocalDataReady)
        {
            RequestSendConsumedItemsToPlayfab();
            PlayfabLocalLayer.Instance.ProcessNextPlayerCustomDataUpdateRequest();
        }
    }

    private void FlushBeforeClosing()
    {
        SendWhatWaits();
        // An impatient player may end the process while it drains.
        Prefs.Plain.Save();
        PlayfabFunctionHandler.Drain();
    }
}
