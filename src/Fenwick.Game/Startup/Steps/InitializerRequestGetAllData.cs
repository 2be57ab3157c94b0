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
    private static (TitleDataResult Title, CatalogResult Catalog, PlayerInfoResult Player)? _answer;
    private RoutineHandle _waiting;

    static InitializerRequestGetAllData() => Runtime.Resetting += Forget;

    public static TitleDataResult? CachedGetTitleDataResult { get; private set; }
    public bool WaitForData { get; init; }

    /// <summary>Drops an answer that has not been applied: after a restart it may be another account's.</summary>
    public static void Forget() => (_answer, CachedGetTitleDataResult) = (null, null);

    protected override void StartInitialization()
    {
        _waiting.Stop();
        if (!WaitForData)
        {
            Forget();
            _waiting = When(() => BackendClient.Current.IsLoggedIn || GameConfig.NoInternet, Request);
        }
        else if (!AppInitializer.InternetError)
            _waiting = When(() => _answer != null, Apply);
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
        while (!RemoteConfigSettings.IsLoaded)
            yield return Wait.Frame;
        if (text is "" or CloudAnswers.ForceUpdate)
        {
            AppInitializer.OpenForceUpdatePanel();
            yield break;
        }

        var elements = WireJson.Read<string[]>(text);
        PlayfabDataManager.OnResultTime(new() { Time = WireJson.Read<DateTime>(elements[TimeElement]) });
        var player = WireJson.Read<PlayerInfoResult>(elements[PlayerElement]);
        var title = CachedGetTitleDataResult = WireJson.Read<TitleDataResult>(elements[TitleElement]);

        // A variant can change the catalog version.
        StartTests(title, player.InfoResultPayload);
        BackendClient.Current.Send(
            Routes.Catalog,
            new(CloudScript.ExecutionSettings.CatalogVersion),
            catalog =>
            {
                if (CachedGetTitleDataResult == title)
                    _answer = (title, catalog, player);
            },
            OnPlayfabError
        );
    }

    private void Apply()
    {
        var (title, catalog, player) = _answer!.Value;
        _answer = null;
        var manager = PlayfabDataManager.Instance;
        manager.IsLocalDataReady = false;
        OnResultTitleData(title);
        manager.OnResultCatalogItems(catalog);
        OnResultTitleDataAfterCatalog(title);
        manager.OnResultLocalPlayerData(player);
        manager.StartDailyProgressReset();
        LevelBaseContentSettings.Instance.InitializeData();
        PlayfabLocalLayer.Instance.SendDataToPlayfab = true;
        if (manager.IsLocalDataReady)
            OnInializationCompleted();
    }
}
