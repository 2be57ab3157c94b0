namespace Fenwick.Game.Startup.Steps;

/// <summary>Waits until the player has accepted the use of their data.</summary>
public sealed class InitializerGDPR : InitializerBase
{
    public bool _dontWaitAcceptToInitializeCompletedEvent;

    protected override void StartInitialization() =>
        When(() => _dontWaitAcceptToInitializeCompletedEvent || GDPRCanvas.IsAccepted, OnInializationCompleted);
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
    public string Scene = "";

    /// <summary>Added to the open scenes when true; in place of them when false.</summary>
    public bool _mode;

    protected override void StartInitialization() => SceneChangeHelper.LoadScene(Scene, _mode, OnInializationCompleted);
}

/// <summary>Completes once the splash animation has played, whether that ends before or after the step starts.</summary>
public sealed class InitializerAnimationWait : InitializerBase
{
    /// <summary>Shared by the asset and the copies that run for it.</summary>
    internal static bool _isStarted;
    internal static bool _isCompleted;

    static InitializerAnimationWait() => Runtime.Resetting += () => _isStarted = _isCompleted = false;

    /// <summary>The animation has ended; whatever run has started completes now.</summary>
    internal void AnimationCompleted()
    {
        _isCompleted = true;
        if (_isStarted)
            OnInializationCompleted();
    }

    protected override void StartInitialization()
    {
        _isStarted = true;
        if (!_isCompleted)
            return;
        OnInializationCompleted();
        _isCompleted = false;
    }

    protected override void OnProcessesEnded()
    {
        _isStarted = _isCompleted = false;
        base.OnProcessesEnded();
    }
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
