/*
 * Runs the loading scene from its first frames to the hand-over. Begin waits for BundleDownloader
 * and starts the settings; their completion starts _appInitialization, whose completion starts
 * _runtimeDataInitialization, and WaitAndHandOver then waits for the campaign, sounds and splash
 * before calling InitializeSystems. A server failure is carried between these steps in the static
 * InternetError and the two ServerConnection properties. OpenForceUpdatePanel breaks the chain by
 * stopping the routines.
 */
using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Startup.Boot;

/// <summary>Drives the loading scene: the managers, then the two trees of steps, then the hand-over to the first screen.</summary>
public sealed partial class AppInitializer : SingletonMonoBehaviour<AppInitializer>
{
    /// <summary>A server error waits to be shown. Only a boot clears it.</summary>
    public static bool InternetError;

    /// <summary>Whole seconds from the first scene to the loading scene.</summary>
    public static float MainMenuLoadTime;
    public static DateTime AppStartTime;

    /// <summary>When the launch before this one began, in UTC.</summary>
    public static DateTime LastSessionStartDateTime;

    private SceneObject _forceUpdatePanelAsset = null!;
    private SceneObject _gdprAsset = null!;

    /// <summary>Switched on, in order, once every manager is there.</summary>
    private SceneObject[] _settingsInitializationCompletedActiveGameObjectArray = [];
    private SettingsInitter _settingsInitter = null!;
    private InitializerBase _appInitialization = null!;
    private InitializerBase _runtimeDataInitialization = null!;
    /// <summary>
    /// Null if the builder was given no tutorial check; ChooseFirstMatch then never picks the
    /// tutorial map.
    /// </summary>
    private OnBoardCheckBase? _tutorialMapOpen;
    private MainMenuSceneAllMono _mainMenuSceneAll = null!;
    private bool _forceUpdatePanelActive;

    /// <summary>
    /// A static constructor runs once, so the handler is added once. It puts back the two statics
    /// that would otherwise carry over a reset.
    /// </summary>
    static AppInitializer() => Runtime.Resetting += () => (InternetError, MainMenuLoadTime) = (false, 0);

    public static string? ServerConnectionFunction { get; private set; }
    public static string? ServerConnectionFunctionError { get; private set; }

    /// <summary>A player whose system speaks Chinese is sent to the other download site.</summary>
    public static bool IsChinese => PopupRenderViewMonoNewLanguage.DeviceLanguage().Split(' ')[0] == "Chinese";

    public static AppInitializer Build(
        SceneObject forceUpdatePanel,
        SceneObject gdpr,
        SettingsInitter settingsInitter,
        InitializerBase appInitialization,
        InitializerBase runtimeDataInitialization,
        MainMenuSceneAllMono mainMenuSceneAll,
        OnBoardCheckBase? tutorialMapOpen,
        params SceneObject[] activeOnceSettingsAreUp
    ) =>
        Template.Of<AppInitializer>(app =>
        {
            app._forceUpdatePanelAsset = forceUpdatePanel;
            app._gdprAsset = gdpr;
            app._settingsInitter = settingsInitter;
            app._appInitialization = appInitialization;
            app._runtimeDataInitialization = runtimeDataInitialization;
            app._mainMenuSceneAll = mainMenuSceneAll;
            app._tutorialMapOpen = tutorialMapOpen;
            app._settingsInitializationCompletedActiveGameObjectArray = activeOnceSettingsAreUp;
        });

    /// <summary>
    /// Only records the failure, and a later call overwrites an earlier one. The popup comes when
    /// OnSettingsInitializationCompleted or InitializeSystems finds the flag set.
    /// </summary>
    public static void InstantServerError(string? function, string? error) =>
        (InternetError, ServerConnectionFunction, ServerConnectionFunctionError) = (true, function, error);

    /// <summary>Ends start-up for good.</summary>
    public static void OpenForceUpdatePanel()
    {
        if (!IsLoaded)
            return;
        // Stopping comes before the check for an open panel, so a repeated call still halts
        // whatever has started since, without switching the panel on twice.
        Routine.StopAll();
        Instance.StopRoutines();
        if (Instance._forceUpdatePanelActive)
            return;
        Instance._forceUpdatePanelActive = true;
        Instance._forceUpdatePanelAsset.SetActive(true);
        if (Instance._gdprAsset.Exists())
            Instance._gdprAsset.SetActive(false);
    }

    protected override void OnCreate()
    {
        _mainMenuSceneAll.Object.DontDestoryOnLoadWithParenting();
        InitSingleton(this, false);
    }

    protected override void OnStart()
    {
        // The panel may have been opened between creation and start; the loading steps must not
        // begin behind it.
        if (!_forceUpdatePanelActive)
            StartRoutine(Begin());
    }

    /// <summary>
    /// Zero and negative values count as nothing stored. The upper bound is there because
    /// FromFileTimeUtc throws for a value beyond DateTime.MaxValue, so a damaged entry gives null
    /// instead of stopping start-up.
    /// </summary>
    private static DateTime? StoredTime(string key) =>
        Prefs.Plain.GetLong(key) is > 0 and var ticks && ticks <= DateTime.MaxValue.ToFileTimeUtc()
            ? DateTime.FromFileTimeUtc(ticks)
            : null;

    private static void StoreNow(string key) => Prefs.Plain.SetLong(key, Clock.UtcNow.ToFileTimeUtc());

    private static void ShowNoConnection() => MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: true);

    /// <summary>
    /// The failure callback of both trees. It shows the popup and does not itself carry the chain
    /// on to the next step.
    /// </summary>
    private static void OnInitializedErrorTestsEnded()
    {
        GameConfig.InstantServerError("", "");
        ShowNoConnection();
    }

    /// <summary>The campaign behind an install is told late, and is waited for once a day at most.</summary>
    private static IEnumerable<Wait> WaitForCampaign()
    {
        // Lifted for the length of the wait, and set again at the end only if there is still no
        // campaign.
        RemoteConfigSettings.LockedCampaing = false;
        if (
            StoredTime(PlayerPrefs.CampaingControlledDate) is not { } last
            || Clock.UtcNow - last > TimeSpan.FromDays(1)
        )
        {
            // Checks once a second and stops at the first campaign found. A limit of 5 allows at
            // most five waits, and zero or less allows none.
            for (
                var left = DebugSettings.Instance.DebugSettingsData.CampaingMaxWaitTime;
                left > 0 && RemoteConfigSettings.Instance.CurrentCampaing is null;
                left--
            )
                yield return Wait.Seconds(1);
            // Stored whether or not a campaign came. A launch 23 hours later skips the wait, one
            // 25 hours later waits again.
            StoreNow(PlayerPrefs.CampaingControlledDate);
        }
        RemoteConfigSettings.LockedCampaing = RemoteConfigSettings.Instance.CurrentCampaing is null;
    }

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // BundleDownloader clears this flag when created and sets it after initializing its
        // managers, which have to be up before the settings start.
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY);
        Routine.Start(_settingsInitter.Initialize(OnSettingsInitializationCompleted), owner: this);
        // Must be read before StoreNow overwrites the same key with this launch's time. With
        // nothing usable stored, the present time stands in.
        LastSessionStartDateTime = StoredTime(PlayerPrefs.LastSessionStartDateTime) ?? Clock.UtcNow;
        StoreNow(PlayerPrefs.LastSessionStartDateTime);
    }

    private void OnSettingsInitializationCompleted()
    {
        Array.ForEach(_settingsInitializationCompletedActiveGameObjectArray, item => item.SetActive(true));
        if (!GDPRCanvas.IsAccepted)
            _gdprAsset.SetActive(true);
        else if (Prefs.Plain.HasKey(PlayerPrefs.APP_LOADING_TIME))
            MainMenuLoadTime = Prefs.Plain.GetFloat(PlayerPrefs.APP_LOADING_TIME);
        else if (_gdprAsset.Exists())
            _gdprAsset.SetActive(false);

        // Reports an error recorded before the settings were up. The two details are emptied once
        // passed on, but InternetError stays set for InitializeSystems.
        if (InternetError)
        {
            GameConfig.InstantServerError(ServerConnectionFunction, ServerConnectionFunctionError);
            ServerConnectionFunction = ServerConnectionFunctionError = "";
            ShowNoConnection();
        }
        _appInitialization.InitAndStart(LoadRuntimeData, null, OnInitializedErrorTestsEnded);
        // Speaks for the settings only: it is set as soon as InitAndStart returns, and doesn't
        // mean that the runtime data has been loaded.
        GameConfig.GAME_SETTINGS_READY = true;
    }

    private void LoadRuntimeData() =>
        _runtimeDataInitialization.InitAndStart(
            () => Routine.Start(WaitAndHandOver(), owner: this),
            null,
            OnInitializedErrorTestsEnded
        );

    private IEnumerable<Wait> WaitAndHandOver()
    {
        // Comes before the hand-over because ChooseFirstMatch reads the current campaign to decide
        // on the bot match.
        yield return Wait.For(WaitForCampaign());
        // The in-game sounds are not waited for here; StartWhenLoaded does that, and only when a
        // match is to open.
        yield return Wait.Until(() =>
            InitialSceneMono.MAIN_MENU_SOUNDS_READY
            && InitialSceneMono.SPLASH_READY
            && !PlayfabDataManager.Instance.ResettingDailyProgress
        );
        InitializeSystems();
    }
}
