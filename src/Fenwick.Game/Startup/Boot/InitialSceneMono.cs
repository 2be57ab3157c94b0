using Fenwick.Art.Sound;
using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Startup.Boot;

/// <summary>Plays the splash, loads the sound banks and counts the launch.</summary>
public sealed partial class InitialSceneMono : Component
{
    private const float LogoSeconds = 0.25f;
    private const float AnimationSeconds = 0.9f;
    private const float FadeSeconds = 0.5f;
    private const float HelpButtonSeconds = 8;

    static InitialSceneMono() =>
        Runtime.Resetting += () =>
        {
            MAIN_MENU_SOUNDS_READY = IN_GAME_SOUNDS_READY = true;
            SPLASH_READY = false;
            StartSettingsInitialized = [];
        };

    /// <summary>False only while the loading scene has that bank still to load.</summary>
    public static bool MAIN_MENU_SOUNDS_READY { get; set; } = true;
    public static bool IN_GAME_SOUNDS_READY { get; set; } = true;
    public static bool SPLASH_READY { get; set; }
    public static List<AbstractScriptableManagerBase> StartSettingsInitialized { get; set; } = [];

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
        SPLASH_READY = InitializerAnimationWait.IsCompleted = false;
        MAIN_MENU_SOUNDS_READY = IN_GAME_SOUNDS_READY = Sounds.IsBankLoaded(SoundLibrary.MatchBank.Name);
    }

    protected override void OnStart()
    {
        if (AppInitializer.MainMenuLoadTime == 0)
        {
            AppInitializer.MainMenuLoadTime = MathF.Ceiling(
                (float)(Clock.Now - AppInitializer.AppStartTime).TotalSeconds
            );
            Prefs.Plain.SetFloat(PlayerPrefs.APP_LOADING_TIME, AppInitializer.MainMenuLoadTime);
        }
        StartRoutine(Splash());
    }

    private static IEnumerable<Wait> LoadBanks()
    {
        yield return Wait.For(Load(SoundLibrary.MenuBank));
        MAIN_MENU_SOUNDS_READY = true;
        yield return Wait.For(Load(SoundLibrary.MatchBank));
        IN_GAME_SOUNDS_READY = true;

        static IEnumerable<Wait> Load(SoundBank bank)
        {
            var done = false;
            Sounds.LoadBank(bank, () => done = true);
            yield return Wait.Until(() => done);
        }
    }

    /// <summary>Plays while the managers start and the player logs in, so that its time is spent only once.</summary>
    private IEnumerable<Wait> Splash()
    {
        yield return Wait.Frame;
        Routine.Start(OnceAssetsAreReady());
        CountLaunch();
        // A start that takes this long may be stuck, and the player may want to know why.
        this.Invoke(() => _helpButton.SetActive(true), HelpButtonSeconds);

        yield return Wait.Seconds(LogoSeconds);
        PlayAnimation();
        AnalyticsSettings.FirstOpenAnalytics(PlayerPrefs.Analytics_First_Open_Splash, "first_open_splash");
        Tween.Fade(_interface.Group, 1, FadeSeconds);
        yield return Wait.Seconds(AnimationSeconds);
        InitializerAnimationWait.IsCompleted = true;
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY && MAIN_MENU_SOUNDS_READY);
        SPLASH_READY = true;
    }

    private static IEnumerable<Wait> OnceAssetsAreReady()
    {
        yield return Wait.Until(() => BundleDownloader.ASSETS_READY);
        if (!IN_GAME_SOUNDS_READY)
            Routine.Start(LoadBanks());
        QualityManager.Instance.CalculateAutoQuality();
    }
}
