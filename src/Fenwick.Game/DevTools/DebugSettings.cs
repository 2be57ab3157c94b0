using System.Globalization;

namespace Fenwick.Game.DevTools;

/// <summary>The developer's switches and the operator's debug document. Every static query answers "off" before start-up.</summary>
public sealed partial class DebugSettings : AbstractScriptableManager<DebugSettings>
{
    private const string ProVersionMark = "--DebugCanvasPro";

    static DebugSettings() => Runtime.Resetting += () => LogsActive = false;

    public static bool LogsActive { get; set; }
    public static bool FusionLogsActive => IsLoaded && Instance._fusionLogs;
    public static bool VFXLogsActive => LogsActive && IsLoaded && Instance._vfxLogsActive;
    public static bool SoundLogsActive => LogsActive && IsLoaded && Instance._soundLogsActive;
    public static bool ShowShootGizmos => LogsActive && IsLoaded && Instance._showShootGizmos;
    public static bool ShowImpactGizmos => LogsActive && IsLoaded && Instance._showImpactGizmos;

    /// <summary>The chat and the match speak over datagrams; nothing turns that off.</summary>
    public static bool IsUDPConnectionEnabled => true;

    /// <summary>Numbers the day's log files; nothing sets it, so they all end in "_ses0".</summary>
    public static int CurrentSession { get; set; }

    public static bool IsSubscriptionAgressiveEnabled =>
        IsLoaded
        && float.Parse(GameConfig.AppVersion, CultureInfo.InvariantCulture)
            <= Instance.DebugSettingsData.SubscriptionAgressiveVersion;

    /// <summary>The document in force: the asset's own until the title data brings the operator's.</summary>
    public DebugSettingsData DebugSettingsData = new();

    /// <summary>The panel of the overlay's create-enemy command.</summary>
    public Func<SceneObject>? EnemyTestCanvas;

    /// <summary>The screen's safe area when last sampled.</summary>
    [RunTime]
    public Rect SafeArea;

    /// <summary>The overlay, once a panel of it is asked for.</summary>
    public DebugCanvas? DebugCanvas { get; set; }
    public bool DifficultyTester => _difficultyTesting && _abTestingUIActive;

    private ABTestingUI? _instantiatedABTestingUI;

    /// <summary>Whether the backend is to record the player's cloud calls; the same for every function.</summary>
    public static bool IsPlayStreamEnable(string eventName) =>
        Instance?.DebugSettingsData is { } data
        && (
            data.EnableAllPlayStreamEvents
            || data.PlayStreamEnablePlayerIdArray.Contains(PlayfabDataManager.LocalPlayerPlayfabID)
        );

    public static void AddLog(string text) => AppendToDailyFile("/logs_", text);

    public static void AddException(string text) => AppendToDailyFile("/logs_exception_", text);

    public void InitializeDebugData(DebugSettingsData data)
    {
        DebugSettingsData = data;
        SetHideSplashRemoteData();
    }

    /// <summary>Keeps the operator's wish to hide the splash for the next launch, beside the other source's.</summary>
    private void SetHideSplashRemoteData()
    {
        var splash =
            JsonHelper.Deserialize<HideSplashData>(Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.HideSplash, ""))
            ?? new();
        splash.HideSplashPlayFab = DebugSettingsData.HideSplashAndroid;
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.HideSplash, JsonHelper.Serialize(splash));
    }

    protected override void OnInitilaztionComplete()
    {
        SafeArea = Screen.SafeArea;
        Log.Threshold = LoggerType;
        Stage.Loaded += OnSceneLoaded;
        Screen.Resized += OnScreenResized;
        Handle<EventMainMenuWindowChange>(OnMainMenuWindowChange);
        Handle<EventPlayerShootEffect>(MarkImpacts);
        if (ShowFPSPanel || ShowMatchmakingPanel || ShowRAM)
            DebugCanvas = DevTools.Overlay.DebugCanvas.Build();
        LogsActive = LoggerType == LogKind.Info;
        StartWatching();
        if (DebugCanvasPro && !GameConfig.PhotonNetworkVersion.Contains(nameof(DebugCanvasPro)))
            GameConfig.PhotonNetworkVersion += ProVersionMark;
    }

    protected override void OnDestroyComplete()
    {
        Stage.Loaded -= OnSceneLoaded;
        Screen.Resized -= OnScreenResized;
        StopWatching();
    }

    /// <summary>A resized window takes its new safe area in the same frame: what is laid out inside it must not wait for the next sample.</summary>
    private void OnScreenResized() => SafeArea = Screen.SafeArea;

    /// <summary>Shows the overlay's panel of match states, when there is an overlay.</summary>
    public static void OpenStatePanel() => Instance?.DebugCanvas?.OpenStatePanel();

    private void OnSceneLoaded(Scene scene, bool additive)
    {
        DebugCanvas?.SetMatchmakingDebugPanel(false);
        StartMeasuring();
        if (!_abTestingUIActive)
            return;
        // The remote values stand over the menu and never over a match.
        if (scene.IsMapScene())
        {
            if (_instantiatedABTestingUI.Exists())
                _instantiatedABTestingUI.Object.Destroy();
        }
        else if (!_instantiatedABTestingUI.Exists())
            _instantiatedABTestingUI = _aBTestingUI();
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowBase is MainMenuWindow && _abTestingUIActive && !_instantiatedABTestingUI.Exists())
            _instantiatedABTestingUI = _aBTestingUI();
    }

    private static void AppendToDailyFile(string prefix, string text) =>
        File.AppendAllText(
            DataFolder.Root
                + prefix
                + Clock.Now.ToString("dd_MM_yyyy", CultureInfo.InvariantCulture)
                + "_ses"
                + CurrentSession.ToString(CultureInfo.InvariantCulture)
                + ".txt",
            text + "\n"
        );

    private static void MarkImpacts(EventPlayerShootEffect shot)
    {
        const float size = 0.1f;
        const float seconds = 5;
        if (!ShowImpactGizmos)
            return;

        foreach (var (index, effect) in shot.ShootEffectDataList.Index())
        {
            var marker = MeshRenderer.Create(
                Primitives.Cube,
                Material.Lit(effect.IsHaveHit ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1)),
                name: $"shoot_{index}"
            );
            marker.Transform.Position = effect.HitPoint;
            marker.Transform.LocalScale = new Vector3(size);
            marker.Invoke(marker.Object.Destroy, seconds);
        }
    }
}
