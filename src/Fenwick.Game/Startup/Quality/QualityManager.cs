using System.Globalization;

namespace Fenwick.Game.Startup.Quality;

/// <summary>
/// Owns the graphics level of the whole app, the frame rate and the player's saved settings. It stands in the first
/// scene, under the root that outlasts every load, and hosts the routines that must outlast a scene.
/// </summary>
public sealed partial class QualityManager : SingletonMonoBehaviour<QualityManager>
{
    public const int LDPI = 120,
        MDPI = 160,
        HDPI = 240,
        XHDPI = 320,
        XXHDPI = 480;
    private const string LevelKey = "v11_Quality";
    private const string AutoKey = "v11_AutoQuality";
    private const int AutoOn = 1,
        AutoOff = 0;

    /// <summary>How often a second the frame-sliced systems run.</summary>
    private const int SystemRate = 15;

    /// <summary>
    /// A monitor is seen from further off than a phone, so its dots count for this much more: at an ordinary monitor's
    /// density, High draws every pixel.
    /// </summary>
    private const float MonitorDistance = HDPI / 96f;

    public readonly List<IQualityApplier> ObjectQualityChangerList = [];

    /// <summary>A factor on the look sensitivity, which whatever changes the frame rate, the scale or the settings puts back to 1.</summary>
    public float SensivityMultiplier = 1;
    private Qualities _currentQuality;

    /// <summary>Readies the manager first, for whatever asks before start-up has.</summary>
    public Qualities CurrentQuality
    {
        get
        {
            Init();
            return _currentQuality;
        }
    }
    public float CameraScale => Display.RenderScale;
    public bool IsAutoQualityActive
    {
        get => Prefs.Plain.GetInt(AutoKey, AutoOn) == AutoOn;
        set => Prefs.Plain.SetInt(AutoKey, value ? AutoOn : AutoOff);
    }
    private int AutoFrameRate => CurrentQuality < Qualities.Medium ? 30 : 60;
    private static float ScreenDensity => Screen.Dpi * MonitorDistance;

    public static QualityManager Build() => new SceneObject(nameof(QualityManager)).Add<QualityManager>();

    public void CalculateAutoQuality()
    {
        Init();
        Routine.Start(CalculateAutoQualityCoroutine(), owner: this);
    }

    /// <summary>The automatic level at once, or a frame later the saved one.</summary>
    private IEnumerable<Wait> CalculateAutoQualityCoroutine()
    {
        if (!IsAutoQualityActive)
        {
            yield return Wait.Frame;
            var saved = (Qualities)Prefs.Plain.GetInt(LevelKey, (int)Qualities.Medium);
            AssignChangedQuality(Enum.IsDefined(saved) ? saved : Qualities.Medium);
            yield break;
        }
        var level = CalculateAndroidQuality(Qualities.Low);
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.AutoQualityLevelName, level.ToString());
        AssignChangedQuality(level);
    }

    /// <summary>The level for this device. Once one has been chosen, it stays.</summary>
    public Qualities CalculateAndroidQuality(Qualities preferred)
    {
        if (Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.AutoQualityLevelName))
            return Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.AutoQualityLevelName) switch
            {
                nameof(Qualities.Medium) => Qualities.Medium,
                nameof(Qualities.High) => Qualities.High,
                nameof(Qualities.Ultra) => Qualities.Ultra,
                _ => preferred,
            };

        var hdr = SystemInfo.SupportsHdrRenderTexture;
        var computeInputs = SystemInfo.MaxComputeBufferInputsCompute;
        return SystemInfo.GraphicsMemorySize switch
        {
            < 2001 => Qualities.Low,
            <= 3000 => Qualities.Medium,
            <= 4000 => hdr ? Qualities.High : Qualities.Medium,
            _ when hdr && computeInputs > 99 => Qualities.Ultra,
            _ when computeInputs >= 30 && SystemInfo.GraphicsDeviceVendor == "ARM" => Qualities.Ultra,
            _ => AppInitializer.MainMenuLoadTime switch
            {
                <= 5 => Qualities.Ultra,
                < 7 => Qualities.High,
                <= 8 => Qualities.Medium,
                _ => preferred,
            },
        };
    }

    public void AssignChangedQuality(Qualities level)
    {
        Init();
        GameConfig.CurrentQuality = _currentQuality = level;
        Display.AntiAliasing = level switch
        {
            < Qualities.Medium => 1,
            Qualities.Medium => 2,
            < Qualities.Ultra => 4,
            _ => Display.FinestAntiAliasing,
        };
        foreach (var applier in ObjectQualityChangerList.ToArray())
            applier.ApplyChanges(level);
        if (IsAutoQualityActive)
            ChangeFrameRate(AutoFrameRate);
        else
            UpdateFrameRateAndScale();
        Prefs.Plain.SetInt(LevelKey, (int)level);
        EventManager.Send(EventQualityChange.Create(level));
        ApplyRotationSensivity();

        var name = level.ToString();
        if (Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.QualityAssignAnalytic) != name)
        {
            Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.QualityAssignAnalytic, name);
            AnalyticsSettings.LogEvent(
                "assign_quality",
                new("auto", IsAutoQualityActive.ToString()),
                new("quality", name),
                new("time", AppInitializer.MainMenuLoadTime.ToString(CultureInfo.InvariantCulture))
            );
        }
        CrashlyticsEventSettings.SetKeyValueToCrashlytics(Marrow_Library.CrashlyticsKeys.QUALITY, name);
    }

    /// <summary>While automatic quality is on, the automatic level wins.</summary>
    public void ChangeQualityLevel(Qualities level)
    {
        Prefs.Plain.SetInt(LevelKey, (int)level);
        CalculateAutoQuality();
        UpdateFrameRateAndScale();
    }

    /// <summary>Switching it off keeps the current level.</summary>
    public void SetAutoQuality(bool isOn)
    {
        IsAutoQualityActive = isOn;
        if (isOn)
            CalculateAutoQuality();
    }

    /// <summary>Applies the saved frame rate, the scale and the detail again, once the manager has been readied.</summary>
    public void UpdateFrameRateAndScale()
    {
        if (_isInitialized)
            CheckSceneAndAssignFrameRate(GameplaySettings.TargetFrameRate);
    }

    /// <summary>The automatic level's rate while automatic quality is on, else the one given; and the detail for the scene.</summary>
    private void CheckSceneAndAssignFrameRate(int frameRate)
    {
        UpdateResolution();
        if (IsAutoQualityActive)
            GameplaySettings.TargetFrameRate = frameRate = AutoFrameRate;
        Clock.TargetFrameRate = frameRate;
        GameConfig.ExtraFrameWaitingForTheSystems = Math.Max(Clock.TargetFrameRate / SystemRate - 1, 0);
        MessageBroker.Publish(new EventFPSChange());
        ApplyRotationSensivity();
        Display.DetailBias =
            !SceneChangeHelper.IsInGame || VictoryPoseManager.IsLoaded
                ? 2
                : CurrentQuality switch
                {
                    Qualities.Low => 0.6f,
                    Qualities.Medium => 0.7f,
                    Qualities.High => 0.8f,
                    Qualities.Hyper => 1.25f,
                    _ => 1,
                };
    }

    public void UpdateResolution()
    {
        var inMenu = !SceneChangeHelper.IsInGame;
        var density = CurrentQuality switch
        {
            Qualities.Low => inMenu ? MDPI : LDPI,
            Qualities.Medium => MDPI,
            Qualities.Ultra => XHDPI,
            Qualities.Hyper => XXHDPI,
            _ => HDPI,
        };
        if (DebugSettings.LogsActive)
            Log.Info($"DPI:{ScreenDensity} DPI FACTOR:{density}");
        Display.RenderScale = ScreenDensity > 0 ? Math.Clamp(density / ScreenDensity, inMenu ? 0.5f : 0.2f, 1) : 1;
        Routine.Start(SettleSensivity(), owner: this);
    }

    public void ApplyRotationSensivity() => SensivityMultiplier = 1;

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

    /// <summary>Puts the settings back once for each installation, before anything reads them.</summary>
    protected override void OnStart()
    {
        if (!Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.RevertQualitySettingsVersion))
        {
            Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.RevertQualitySettingsVersion, 1);
            RevertGamePlaySettings();
        }
        EventManager.Subscribe<EventSceneChange>(_ => UpdateFrameRateAndScale()).AddTo(this);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => UpdateFrameRateAndScale()).AddTo(this);
        Init();
    }

    /// <summary>A new scale takes a few frames to show, and the look is steadied once it has.</summary>
    private IEnumerable<Wait> SettleSensivity()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Frame;
        ApplyRotationSensivity();
    }
}
