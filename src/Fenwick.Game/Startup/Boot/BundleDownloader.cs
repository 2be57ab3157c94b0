namespace Fenwick.Game.Startup.Boot;

/// <summary>The first to act in the loading scene: starts the managers that all others rely on, and says when it has.</summary>
public sealed class BundleDownloader : Component
{
    private const float SquarishAspect = 1.21f;
    private const float ScalerAspect = 1.2f;

    public static bool ASSETS_READY { get; private set; }
    public List<AbstractScriptableManagerBase> StartSettings { get; set; } = [];

    protected override void OnCreate() => GameConfig.GAME_SETTINGS_READY = ASSETS_READY = false;

    protected override void OnStart() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        InitialSceneMono.StartSettingsInitialized = StartSettings;
        StartSettings.ForEach(manager => manager.Initialize());
        QualityManager.Instance.Init();
        AnalyticsSettings.FirstOpenAnalytics(Marrow_Library.PlayerPrefs.Analytics_First_Open_App, "first_open_app");
        yield return Wait.Frame;

        GameConfig.VerticalPhone = Screen.Aspect <= SquarishAspect;
        GameConfig.VerticalScaler = ScalerAspect / Screen.Aspect;
        MessageBroker.Publish(new EventFPSChange());
        AdSettings.Instance?.StartAttribution();
        ASSETS_READY = true;
        Object.Destroy();
    }
}
