using Fenwick.Art.Sound;
using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Startup.Boot;

/// <summary>Plays the splash, loads the sound banks and counts the launch.</summary>
public sealed partial class InitialSceneMono : Component
{
    /// <summary>False only while the loading scene has that bank still to load.</summary>
    public static bool MAIN_MENU_SOUNDS_READY = true;
    public static bool IN_GAME_SOUNDS_READY = true;
    public static bool SPLASH_READY;
    public static List<AbstractScriptableManagerBase> StartSettingsInitialized = [];

    /// <summary>An earlier boot of this process has loaded the banks, which a restart keeps.</summary>
    private static bool _fmodLoaded;

    // Both are short, since the player waits for them: a warm launch has its account and its data in at about the time
    // the animation ends, and a longer one would only hold the menu back.
    private readonly float _marrowLogoTime = 0.1f;

    /// <summary>The least time from the start of the splash animation to the splash being ready.</summary>
    private readonly float _spineAnimationTime = 0.6f;
    private readonly float _fadeGroupAnimationTime = 0.5f;

    /// <summary>A start that takes this long may be stuck, and the player may want to know why.</summary>
    private readonly float _helpCenterButtonActiveTime = 8;

    /// <summary>What the menu needs, loaded first; then what a match needs.</summary>
    private readonly SoundBank[] _fmodSoundBankReferenceMustWaitArray = [SoundLibrary.MenuBank];
    private readonly SoundBank[] _fmodSoundBankReferenceArray = [SoundLibrary.MatchBank];
    private bool _isBusyFModLoadingMust;
    private bool _isBusyFModLoading;
    private float _splashStartTime = -1;

    /// <summary>The step of the start-up that waits for the splash to have played.</summary>
    private InitializerAnimationWait _animationWait = new();
    private AnimationInitializerHelper _animationHelper = null!;
    private RoutineHandle _helpRoutine;

    static InitialSceneMono() =>
        Runtime.Resetting += () =>
        {
            MAIN_MENU_SOUNDS_READY = IN_GAME_SOUNDS_READY = true;
            SPLASH_READY = _fmodLoaded = false;
            StartSettingsInitialized = [];
        };

    internal static void CountLaunch()
    {
        var prefs = Prefs.Plain;
        prefs.SetInt(PlayerPrefs.MatchBeforeCount, 0);
        var isFirst = !prefs.HasKey(PlayerPrefs.MatchBeforeCountDailyDate);
        if (
            isFirst
            || Clock.Now - JsonHelper.Deserialize<DateTime>(prefs.GetString(PlayerPrefs.MatchBeforeCountDailyDate))
                >= TimeSpan.FromDays(1)
        )
        {
            prefs.SetInt(PlayerPrefs.MatchBeforeCountDaily, isFirst ? -1 : 0);
            prefs.SetString(PlayerPrefs.MatchBeforeCountDailyDate, JsonHelper.Serialize(Clock.Now));
        }
        prefs.SetInt(PlayerPrefs.OffersOrderIndex, 0);
        prefs.SetInt(PlayerPrefs.OffersOrderIndexValue, 0);
        prefs.DeleteKey(PlayerPrefs.Target_Region);
        prefs.SetInt(PlayerPrefs.LaunchNumber, prefs.GetInt(PlayerPrefs.LaunchNumber) + 1);
    }

    protected override void OnCreate()
    {
        // Until this boot's banks are in, nothing may play from them.
        if (!_fmodLoaded)
            MAIN_MENU_SOUNDS_READY = IN_GAME_SOUNDS_READY = false;
        _animationHelper = Object.Add<AnimationInitializerHelper>();
        _animationHelper._Start(_animationWait);
    }

    /// <summary>The step that the start-up's tree holds, and this splash ends.</summary>
    public InitializerAnimationWait WaitsForSplash(InitializerAnimationWait step) => _animationWait = step;

    protected override void OnStart() => StartRoutine(Starting());

    protected override void OnDisable() => _helpCenterButton.Clicked.Clear();

    protected override void OnDestroy() => _helpRoutine.Stop();

    private IEnumerable<Wait> Starting()
    {
        yield return Wait.Frame;
        if (!DontDestroyOnLoadHelper.Instance.Exists())
            yield break;
        if (AppInitializer.MainMenuLoadTime == 0)
        {
            AppInitializer.MainMenuLoadTime = MathF.Ceiling(
                (float)(Clock.Now - AppInitializer.AppStartTime).TotalSeconds
            );
            Prefs.Plain.SetFloat(PlayerPrefs.APP_LOADING_TIME, AppInitializer.MainMenuLoadTime);
        }
        Routine.Start(Splash());
        _helpRoutine = Routine.Start(HelpCenter());
    }

    private IEnumerable<Wait> HelpCenter()
    {
        yield return Wait.Seconds(_helpCenterButtonActiveTime);
        _helpCenterButton.Clicked.Add(ShowHelp);
        _helpCenterButton.Object.SetActive(true);
    }

    /// <summary>Plays while the managers start and the player logs in, so that its time is spent only once.</summary>
    private IEnumerable<Wait> Splash()
    {
        yield return Wait.Frame;
        if (_fmodLoaded)
            QualityManager.Instance.CalculateAutoQuality();
        else
            Routine.Start(LoadBanks());
        SPLASH_READY = false;

        _splashStartTime = -1;
        CountLaunch();

        yield return Wait.Seconds(_marrowLogoTime);
        PlayAnimation();
        AnalyticsSettings.FirstOpenAnalytics(PlayerPrefs.Analytics_First_Open_Splash, "first_open_splash");
        _splashStartTime = Clock.Time;

        _uiFadeGroup.Object.SetActive(true);
        Tween.Fade(_uiFadeGroup.Group, 1, _fadeGroupAnimationTime);
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY);
        yield return Wait.While(() => _isBusyFModLoadingMust);
        var remaining = _spineAnimationTime - (Clock.Time - _splashStartTime);
        // A wait of no time would still take a frame.
        if (remaining > 0)
            yield return Wait.Seconds(remaining);
        _animationHelper._Complete(_animationWait);
        _fmodLoaded = SPLASH_READY = true;
    }

    /// <summary>One bank at a time, the menu's first, so that the menu can open before a match's sounds are in.</summary>
    private IEnumerable<Wait> LoadBanks()
    {
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY);
        foreach (var bank in _fmodSoundBankReferenceMustWaitArray)
        {
            _isBusyFModLoadingMust = true;
            Sounds.LoadBank(bank, () => _isBusyFModLoadingMust = false);
            yield return Wait.While(() => _isBusyFModLoadingMust);
        }
        MAIN_MENU_SOUNDS_READY = true;
        yield return Wait.Frame;
        foreach (var bank in _fmodSoundBankReferenceArray)
        {
            _isBusyFModLoading = true;
            Sounds.LoadBank(bank, () => _isBusyFModLoading = false);
            yield return Wait.While(() => _isBusyFModLoading);
        }
        IN_GAME_SOUNDS_READY = true;
        QualityManager.Instance.CalculateAutoQuality();
        // The levels are heard from here on, and a launch that goes straight into a match meets no menu to apply them.
        QualityManager.Instance.GameplaySettings?.SetSoundLevels();
    }
}
