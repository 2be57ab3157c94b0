namespace Fenwick.Game.Startup.Steps;

/// <summary>
/// Fetches time, title data, player and catalog. It stands in the trees twice: once to ask, straight after the login,
/// and once, with <see cref="WaitForData"/>, to apply the answer when the managers are there to take it.
/// </summary>
public sealed partial class InitializerRequestGetAllData : InitializerPlayfabRequestBase
{
    private const int TimeElement = 1,
        TitleElement = 2,
        PlayerElement = 4;

    /// <summary>Asks when false; applies the answer when true.</summary>
    public bool _waitForData;

    /// <summary>The text of the last answer, later the text being applied.</summary>
    private static string? _allData;
    private static string[]? _allDataConverted;
    private static CatalogResult? _catalogItemData;

    /// <summary>The answer's text once it and its catalog have both come.</summary>
    private static string? _allDataOnlineOnly;
    private static bool _onlineDataReceived;
    private static bool _onlineDataReceivedCatalog;
    private static TitleDataResult? _cachedGetTitleDataResult;
    private static PlayerInfoResult? _cachedGetPlayerCombinedInfoResult;

    /// <summary>The documents of the title data being read ahead, until they are applied.</summary>
    private static TitleDocuments? _documents;
    private RoutineHandle _waiting;

    static InitializerRequestGetAllData() => Runtime.Resetting += Forget;

    public static TitleDataResult? CachedGetTitleDataResult => _cachedGetTitleDataResult;

    /// <summary>An answer and its catalog have come and wait to be applied.</summary>
    public static bool FinalizedData =>
        _onlineDataReceived && _onlineDataReceivedCatalog && _cachedGetTitleDataResult != null;

    /// <summary>
    /// The answer is there and its documents have been read ahead. A step that waits for the answer waits for those
    /// too, which keeps the frame that applies them short.
    /// </summary>
    private static bool ReadyToApply => FinalizedData && _documents is not { IsRead: false };

    /// <summary>Drops an answer that has not been applied: after a restart it may be another account's.</summary>
    public static void Forget()
    {
        (_allData, _catalogItemData, _allDataOnlineOnly, _cachedGetTitleDataResult) = (null, null, null, null);
        (_onlineDataReceived, _onlineDataReceivedCatalog) = (false, false);
        _documents = null;
    }

    protected override void StartInitialization()
    {
        _waiting.Stop();
        if (!_waitForData)
        {
            (_allData, _catalogItemData, _allDataOnlineOnly, _cachedGetTitleDataResult) = (null, null, null, null);
            (_onlineDataReceived, _documents) = (false, null);
            _waiting = When(() => BackendClient.Current.IsLoggedIn || GameConfig.NoInternet, Request);
            return;
        }
        if (AppInitializer.InternetError)
            return;
        if (FinalizedData)
            Apply();
        else
            _waiting = When(() => ReadyToApply, Apply);
    }

    protected override void OnProcessesEnded()
    {
        base.OnProcessesEnded();
        _waiting.Stop();
    }

    private static void StartTests(TitleDataResult title, PlayerInfo player)
    {
        var config = RemoteConfigSettings.Instance;
        config.UserABTestSystemData =
            (
                player.UserReadOnlyData.GetValueOrDefault(Keys.PlayerCustomData.UserABTestSystemData)?.Value
                    is { } stored
                    ? JsonHelper.Deserialize<UserABTestSystemData>(stored)
                    : null
            ) ?? new();
        if (Document<ABTestSystem>(title, Keys.TitleData.ABTestSystem) is { } tests)
            config.InitializeABTestSystem(tests);
    }

    private void Request()
    {
        if (!BackendClient.Current.IsLoggedIn)
            return;
        PlayfabFunctionHandler.SendKeptCalls();
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        // The answer comes after this step has ended, so its routine belongs to the data manager.
        PlayfabFunctionHandler.ExecuteCloudScript(
            CloudScript.Request(CloudScript.FunctionNames.GetAllData, new { Platform = "GameVersionInfoAndroid" }),
            result => Routine.Start(Receive(result.Text), owner: PlayfabDataManager.Instance),
            extraDelay: -1
        );
        OnInializationCompleted();
    }

    private IEnumerable<Wait> Receive(string text)
    {
        // The catalog travels while the answer is read, in the version now in force; a variant that the answer's tests
        // choose and that names another version asks for that one instead.
        var early =
            RemoteConfigSettings.IsLoaded && text is not ("" or CloudAnswers.ForceUpdate)
                ? CatalogFetch.Start(CloudScript.ExecutionSettings.CatalogVersion)
                : null;
        while (!RemoteConfigSettings.IsLoaded)
            yield return Wait.Frame;
        _allData = text;
        if (text is "" or CloudAnswers.ForceUpdate)
        {
            AppInitializer.OpenForceUpdatePanel();
            yield break;
        }

        _allDataConverted = WireJson.Read<string[]>(text);
        PlayfabDataManager.OnResultTime(new() { Time = WireJson.Read<DateTime>(_allDataConverted[TimeElement]) });
        var player = _cachedGetPlayerCombinedInfoResult = WireJson.Read<PlayerInfoResult>(
            _allDataConverted[PlayerElement]
        );
        var title = _cachedGetTitleDataResult = WireJson.Read<TitleDataResult>(_allDataConverted[TitleElement]);
        _documents = TitleDocuments.Read(title);

        // A variant can change the catalog version.
        StartTests(title, player.InfoResultPayload);
        var version = CloudScript.ExecutionSettings.CatalogVersion;
        var fetch = early is { Version: var asked } && asked == version ? early : CatalogFetch.Start(version);
        fetch.Then(
            catalog =>
            {
                // A newer request has cleared what this answer belonged to.
                if (_cachedGetTitleDataResult != title)
                    return;
                (_catalogItemData, _onlineDataReceivedCatalog) = (catalog, true);
                (_allDataOnlineOnly, _onlineDataReceived) = (text, true);
            },
            OnPlayfabError
        );
    }

    private void Apply()
    {
        (_allData, _allDataOnlineOnly, _onlineDataReceived) = (_allDataOnlineOnly, "", false);
        if (string.IsNullOrEmpty(_allData) || _catalogItemData is not { } catalog)
        {
            Log.Error(Name + " has no answer to apply");
            return;
        }
        var manager = PlayfabDataManager.Instance;
        manager.IsLocalDataReady = false;
        var title = _cachedGetTitleDataResult!;
        OnResultTitleData(title);
        manager.OnResultCatalogItems(catalog);
        OnResultTitleDataAfterCatalog(title);
        _documents = null;
        manager.OnResultLocalPlayerData(_cachedGetPlayerCombinedInfoResult!);
        manager.StartDailyProgressReset();
        LevelBaseContentSettings.Instance.InitializeData();
        PlayfabLocalLayer.Instance.SendDataToPlayfab = true;
        _allData = null;
        if (manager.IsLocalDataReady)
        {
            _allDataConverted = null;
            OnInializationCompleted();
        }
        else
            _catalogItemData = null;
    }
}
