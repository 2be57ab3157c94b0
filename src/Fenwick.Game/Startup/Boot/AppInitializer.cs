using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Startup.Boot;

/// <summary>Drives the loading scene: the managers, then the two trees of steps, then the hand-over to the first screen.</summary>
public sealed partial class AppInitializer : SingletonMonoBehaviour<AppInitializer>
{
    private bool _forceUpdatePanelActive;

    static AppInitializer() => Runtime.Resetting += () => (InternetError, MainMenuLoadTime) = (false, 0);

    /// <summary>A server error waits to be shown. Only a boot clears it.</summary>
    public static bool InternetError { get; set; }
    public static string? ServerConnectionFunction { get; private set; }
    public static string? ServerConnectionFunctionError { get; private set; }

    /// <summary>Whole seconds from the first scene to the loading scene.</summary>
    public static float MainMenuLoadTime { get; set; }
    public static DateTime AppStartTime { get; set; }

    /// <summary>When the launch before this one began, in UTC.</summary>
    public static DateTime LastSessionStartDateTime { get; private set; }

    public SceneObject ForceUpdatePanel { get; set; } = null!;
    public SceneObject GdprCanvas { get; set; } = null!;

    /// <summary>Switched on, in order, once every manager is there.</summary>
    public SceneObject[] ActiveAfterSettings { get; set; } = [];
    public SettingsInitter SettingsInitter { get; set; } = null!;
    public InitializerBase AppInitialization { get; set; } = null!;
    public InitializerBase RuntimeDataInitialization { get; set; } = null!;
    public OnBoardCheckBase? TutorialMapOpen { get; set; }
    public MainMenuSceneAllMono MainMenuSceneAll { get; set; } = null!;

    public static void InstantServerError(string? function, string? error) =>
        (InternetError, ServerConnectionFunction, ServerConnectionFunctionError) = (true, function, error);

    /// <summary>Ends start-up for good.</summary>
    public static void OpenForceUpdatePanel()
    {
        if (!IsLoaded)
            return;
        Routine.StopAll();
        Instance.StopRoutines();
        Instance._forceUpdatePanelActive = true;
        Instance.ForceUpdatePanel.SetActive(true);
        if (Instance.GdprCanvas.Exists())
            Instance.GdprCanvas.SetActive(false);
    }

    protected override void OnCreate()
    {
        MainMenuSceneAll.Object.DontDestoryOnLoadWithParenting();
        InitSingleton(this, false);
    }

    protected override void OnStart()
    {
        if (!_forceUpdatePanelActive)
            StartRoutine(Begin());
    }

    private static DateTime? StoredTime(string key) =>
        Prefs.Plain.GetLong(key) is > 0 and var ticks && ticks <= DateTime.MaxValue.ToFileTimeUtc()
            ? DateTime.FromFileTimeUtc(ticks)
            : null;

    private static void StoreNow(string key) => Prefs.Plain.SetLong(key, Clock.UtcNow.ToFileTimeUtc());

    private static void ShowNoConnection() => MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: true);

    private static void OnInitializedErrorTestsEnded()
    {
        GameConfig.InstantServerError("", "");
        ShowNoConnection();
    }

    /// <summary>The campaign behind an install is told late, and is waited for once a day at most.</summary>
    private static IEnumerable<Wait> WaitForCampaign()
    {
        RemoteConfigSettings.LockedCampaing = false;
        if (
            StoredTime(PlayerPrefs.CampaingControlledDate) is not { } last
            || Clock.UtcNow - last > TimeSpan.FromDays(1)
        )
        {
            for (
                var left = DebugSettings.Instance.DebugSettingsData.CampaingMaxWaitTime;
                left > 0 && RemoteConfigSettings.Instance.CurrentCampaing is null;
                left--
            )
                yield return Wait.Seconds(1);
            StoreNow(PlayerPrefs.CampaingControlledDate);
        }
        RemoteConfigSettings.LockedCampaing = RemoteConfigSettings.Instance.CurrentCampaing is null;
    }

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY);
        Routine.Start(SettingsInitter.Initialize(OnSettingsInitializationCompleted), owner: this);
        LastSessionStartDateTime = StoredTime(PlayerPrefs.LastSessionStartDateTime) ?? Clock.UtcNow;
        StoreNow(PlayerPrefs.LastSessionStartDateTime);
    }

    private void OnSettingsInitializationCompleted()
    {
        Array.ForEach(ActiveAfterSettings, item => item.SetActive(true));
        if (GDPRCanvas.IsAccepted)
            MainMenuLoadTime = Prefs.Plain.GetFloat(PlayerPrefs.APP_LOADING_TIME, MainMenuLoadTime);
        else
            GdprCanvas.SetActive(true);

        if (InternetError)
        {
            GameConfig.InstantServerError(ServerConnectionFunction, ServerConnectionFunctionError);
            ServerConnectionFunction = ServerConnectionFunctionError = "";
            ShowNoConnection();
        }
        AppInitialization.InitAndStart(LoadRuntimeData, null, OnInitializedErrorTestsEnded);
        GameConfig.GAME_SETTINGS_READY = true;
    }

    private void LoadRuntimeData() =>
        RuntimeDataInitialization.InitAndStart(
            () => Routine.Start(WaitAndHandOver(), owner: this),
            null,
            OnInitializedErrorTestsEnded
        );

    private IEnumerable<Wait> WaitAndHandOver()
    {
        yield return Wait.For(WaitForCampaign());
        yield return Wait.Until(() =>
            InitialSceneMono.MAIN_MENU_SOUNDS_READY
            && InitialSceneMono.SPLASH_READY
            && !PlayfabDataManager.Instance.ResettingDailyProgress
        );
        InitializeSystems();
    }
}
