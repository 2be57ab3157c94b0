namespace Fenwick.Game.Core;

/// <summary>State that many areas share and none owns. Writers set it and readers poll it; a full restart leaves it as it is.</summary>
public static partial class GameConfig
{
    /// <summary>Reads as a decimal number, which remote settings are compared with.</summary>
    public const string AppVersion = "1.0";

    public const int MAX_PLAYFAB_ID_LENGTH = 20;
    public const int MAX_PLAYER_COUNT = 50;
    public const int MAX_PLAYER_COUNT_PLAYER_ID_START = 30;
    public const int MAX_WEAPON_COUNT = 20;
    public const int MAX_ATTACHMENT_COUNT = 10;
    public const int MAX_ARMOR_COUNT = 5;

    private const int TutorialModeId = (int)GameModeIdConverting.TutorialMap;
    private const int TrialModeId = (int)GameModeIdConverting.TrialMap;

    public static readonly Vector3 GameLimitMax = new(200);
    public static readonly Vector3 GameLimitMin = new(-200);

    private static float? _aimAssistAmount;

    static GameConfig()
    {
        Reset();
        Runtime.Resetting += Reset;
    }

    /// <summary>Every settings manager has been initialised.</summary>
    public static bool GAME_SETTINGS_READY { get; set; }
    public static bool InArsenal { get; set; }

    /// <summary>An upgrade or purchase is still playing its effect; mission progress waits.</summary>
    public static bool VFXBusy { get; set; }

    /// <summary>The screen is close to square or taller, and canvases scale accordingly.</summary>
    public static bool VerticalPhone { get; set; }
    public static float VerticalScaler { get; set; }
    public static float BombPlantAnimationTime { get; set; }
    public static Qualities CurrentQuality { get; set; }

    /// <summary>Only clients of one network version meet in chat.</summary>
    public static string PhotonNetworkVersion { get; set; } = null!;

    /// <summary>Frames to skip so that a recurring job runs 15 times a second.</summary>
    public static int ExtraFrameWaitingForTheSystems { get; set; }
    public static Camera? ActiveCamera { get; set; }
    public static Transform? ActiveCameraTransform { get; set; }
    public static List<Camera> AvailableActiveCameraList { get; set; } = null!;
    public static bool FirstPersonActive { get; set; }

    /// <summary>Name plates are shown.</summary>
    public static bool PlayerInfoSystemActive { get; set; }
    public static ReactiveProperty<bool> ControlsActive { get; set; } = null!;
    public static bool MapLoaded { get; set; }
    public static bool AIBalanceLock { get; set; }
    public static bool ReviveDeadAIPlayers { get; set; }
    public static bool HighlightCanBeActivated { get; set; }
    public static bool SpecialWeaponDropLocked { get; set; }
    public static string? BanReason { get; set; }

    /// <summary>The scene of the next match.</summary>
    public static string? CurrentMapString { get; set; }
    public static DisconnectReason CurrentDisconnectReason { get; set; }
    public static bool FireButtonInput { get; set; }

    /// <summary>One press, which the movement controller reads and clears; so are the next two.</summary>
    public static bool JumpButtonInput { get; set; }
    public static bool CrouchButtonInput { get; set; }
    public static bool SprayButtonInput { get; set; }
    public static Vector2 MovementJoystickInput { get; set; }
    public static Vector2 RotationJoystickInput { get; set; }
    public static bool AimPadPressed { get; set; }

    /// <summary>The look sensitivity in force, the scope's factor included.</summary>
    public static float RotationSensivity { get; set; }

    /// <summary>The factor while aiming without a scope.</summary>
    public static float RotationSensivityPercentage { get; set; }

    /// <summary>The factor while aiming through a scope.</summary>
    public static float RotationCameraOnlySensitivityPercentage { get; set; }
    public static float AimAcceleration { get; set; }

    /// <summary>The tutorial has switched aim assist on for a beginner.</summary>
    public static bool NoobModeActive { get; set; }
    public static float CurrentAimAssistMagnitude { get; set; }
    public static bool IsEnemyInCrosshair { get; set; }
    public static float LocalPlayerRotationPitch { get; set; }

    public static float AimAssistAmount
    {
        get
        {
            if (_aimAssistAmount is null && !Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT))
                AimAssistAmount = 1;
            return _aimAssistAmount ??= Prefs.Plain.GetFloat(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT);
        }
        set
        {
            _aimAssistAmount = value;
            Prefs.Plain.SetFloat(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT, value);
        }
    }

    public static bool NotLowEndDevice => CurrentQuality > Qualities.Medium;
    public static Rect SafeArea => DebugSettings.IsLoaded ? DebugSettings.Instance.SafeArea : Screen.SafeArea;
    public static int CurrentMapSceneIndex => Stage.Active?.Index ?? -1;
    public static bool IsTutorialGameMode => GameModeSettings.Instance?.id == TutorialModeId;
    public static bool IsTrialGameMode => GameModeSettings.Instance?.id == TrialModeId;
    public static bool IsRTL => Loc.IsRightToLeft;

    public static float InGameDefaultFOV => (RemoteConfigSettings.Instance?.ControllingData ?? new()).CameraFOV;
    public static float InGameDefaultFirstPersonFOV => InGameDefaultFOV;

    public static DateTime CurrentPlayfabServerTime
    {
        get
        {
            if (PlayfabDataManager.Instance is { } data)
                return data.CurrentPlayfabServerTime;
            if (DebugSettings.LogsActive)
                Log.Warning("No playfab data instance returning default value for time");
            return Clock.UtcNow;
        }
    }

    /// <summary>Whether a position lies outside the playable box.</summary>
    public static bool IsGameLimit(Vector3 position) =>
        Vector3.GreaterThanAny(position, GameLimitMax) || Vector3.LessThanAny(position, GameLimitMin);

    private static void Reset()
    {
        GAME_SETTINGS_READY = false;
        InArsenal = false;
        VFXBusy = false;
        VerticalPhone = false;
        VerticalScaler = 1;
        BombPlantAnimationTime = 0;
        CurrentQuality = Qualities.VeryLow;
        PhotonNetworkVersion = "0.70";
        ExtraFrameWaitingForTheSystems = 0;
        ActiveCamera = null;
        ActiveCameraTransform = null;
        AvailableActiveCameraList = [];
        FirstPersonActive = false;
        PlayerInfoSystemActive = true;
        ControlsActive = new(true);
        MapLoaded = false;
        AIBalanceLock = false;
        ReviveDeadAIPlayers = true;
        HighlightCanBeActivated = true;
        SpecialWeaponDropLocked = false;
        BanReason = null;
        CurrentMapString = null;
        CurrentDisconnectReason = DisconnectReason.None;
        FireButtonInput = false;
        JumpButtonInput = false;
        CrouchButtonInput = false;
        SprayButtonInput = false;
        MovementJoystickInput = Vector2.Zero;
        RotationJoystickInput = Vector2.Zero;
        AimPadPressed = false;
        RotationSensivity = 0.4f;
        RotationSensivityPercentage = 0.25f;
        RotationCameraOnlySensitivityPercentage = 0.625f;
        AimAcceleration = 0.05f;
        NoobModeActive = false;
        IsEnemyInCrosshair = false;
        CurrentAimAssistMagnitude = 0;
        LocalPlayerRotationPitch = 0;

        _aimAssistAmount = null;
        ResetConnection();
    }
}
