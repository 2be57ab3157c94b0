namespace Fenwick.Game.Startup.Steps;

/// <summary>Waits until the player has accepted the use of their data.</summary>
public sealed class InitializerGDPR : InitializerBase
{
    public bool DontWaitAcceptToInitializeCompletedEvent { get; init; }

    protected override void StartInitialization() =>
        When(() => DontWaitAcceptToInitializeCompletedEvent || GDPRCanvas.IsAccepted, OnInializationCompleted);
}

/// <summary>Readies the graphics level and the saved settings, and gives them two frames to take effect.</summary>
public sealed class InitializerQualitySystem : InitializerBase
{
    protected override void StartInitialization() => Run(Steps());

    private IEnumerable<Wait> Steps()
    {
        yield return Wait.Frame;
        QualityManager.Instance.Init();
        yield return Wait.Frame;
        yield return Wait.Frame;
        OnInializationCompleted();
    }
}

/// <summary>Applies the gameplay preset that the player's variants have chosen.</summary>
public sealed class InitializerRemoteConfig : InitializerBase
{
    protected override void StartInitialization()
    {
        RemoteConfigSettings.Instance.ApplyGamePlayTestAbTest();
        OnInializationCompleted();
    }
}

/// <summary>Loads a scene by name.</summary>
public sealed class InitializerLoadSceneAsync : InitializerBase
{
    public string Scene { get; init; } = "";
    public bool Additive { get; init; }

    protected override void StartInitialization() =>
        SceneChangeHelper.LoadScene(Scene, Additive, OnInializationCompleted);
}

/// <summary>Completes once the splash animation has played, whether that ends before or after the step starts.</summary>
public sealed class InitializerAnimationWait : InitializerBase
{
    public static bool IsCompleted { get; set; }

    protected override void StartInitialization() => When(() => IsCompleted, OnInializationCompleted);
}

/// <summary>Tells the social network's analytics of a player's fifth launch.</summary>
public sealed class InitializerFacebook : InitializerBase
{
    private const int NotableLaunch = 5;

    static InitializerFacebook() => Runtime.Resetting += () => IsInitialized = false;

    /// <summary>Whether the social network's channel takes events yet.</summary>
    public static bool IsInitialized { get; private set; }

    protected override void StartInitialization()
    {
        IsInitialized = true;
        if (Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber) == NotableLaunch)
            DeviceServices.Analytics.Track(
                "social",
                "fb_mobile_achievement_unlocked",
                new Dictionary<string, object?> { ["fb_description"] = "5launches" }
            );
        OnInializationCompleted();
    }
}

/// <summary>Readies notifications where a platform lets the game post them without asking the player first.</summary>
public sealed class InitializerRequestRegisterNotification : InitializerBase
{
    protected override void StartInitialization()
    {
        if (Utility.GetSDKLevel() < Marrow_Library.ANDROID_NOTIFICATION_PERMISSION_API_LEVEL)
            NotificationSettings.Instance.InitializeNotifications(giveReward: false);
        OnInializationCompleted();
    }
}
