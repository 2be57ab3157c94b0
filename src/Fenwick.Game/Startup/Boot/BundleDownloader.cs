namespace Fenwick.Game.Startup.Boot;

/// <summary>The first to act in the loading scene: starts the managers that all others rely on, and says when it has.</summary>
public sealed class BundleDownloader : Component
{
    private const float SquarishAspect = 1.21f;
    private const float ScalerAspect = 1.2f;

    public static bool ASSETS_READY;

    private List<AbstractScriptableManagerBase> _startSettings = [];

    /// <summary>Lives on the splash, since this component is gone two frames in.</summary>
    private ProgressBar? _downloadingFill;
    private Label? _stateText;

    /// <summary>How long the fill takes to go across; a new account's first start has one second more to fill.</summary>
    private float _fakeLoadingTime = 3;

    public static BundleDownloader? Instance { get; private set; }

    public static BundleDownloader Build(
        List<AbstractScriptableManagerBase> startSettings,
        ProgressBar? downloadingFill = null,
        Label? stateText = null
    ) =>
        Template.Of<BundleDownloader>(downloader =>
            (downloader._startSettings, downloader._downloadingFill, downloader._stateText) = (
                startSettings,
                downloadingFill,
                stateText
            )
        );

    /// <summary>Declares the assets ready, and fills the bar over the time that the rest of the start is expected to take.</summary>
    public void StartGameLoading()
    {
        AdSettings.Instance?.StartAttribution();
        ASSETS_READY = true;
        Object.Destroy();
        if (_downloadingFill is not { } fill)
            return;
        if (GameConfig.NoInternet)
        {
            fill.Object.SetActive(false);
            return;
        }
        Tween.Kill(fill);
        fill.Value = 0;
        fill.Object.SetActive(true);
        Tween
            .Value(fill, 0, 1, _fakeLoadingTime, value => fill.Value = value)
            .OnComplete(() => fill.Object.SetActive(false));
        _stateText?.Says("FW_Startup/Loading");
    }

    protected override void OnCreate()
    {
        AnalyticsSettings.FirstOpenAnalytics(Marrow_Library.PlayerPrefs.Analytics_First_Open_App, "first_open_app");
        GameConfig.GAME_SETTINGS_READY = ASSETS_READY = false;
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance = Instance == this ? null : Instance);
        _downloadingFill?.Object.SetActive(false);
    }

    protected override void OnStart() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        if (PlayfabDataManager.NewCreatedAccountFirstSession)
            _fakeLoadingTime += 1;
        _startSettings.ForEach(manager => manager.Initialize());
        InitialSceneMono.StartSettingsInitialized = _startSettings;
        QualityManager.Instance.Init();
        yield return Wait.Frame;

        GameConfig.VerticalPhone = Screen.Aspect <= SquarishAspect;
        GameConfig.VerticalScaler = ScalerAspect / Screen.Aspect;
        MessageBroker.Publish(new EventFPSChange());
        StartGameLoading();
    }
}
