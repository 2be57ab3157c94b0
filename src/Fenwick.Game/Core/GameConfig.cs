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

    private const float AimAssistUnread = -1;

    private static float _aimAssistAmount = AimAssistUnread;
    private static DisconnectReason _currentDisconnectReason;

    static GameConfig()
    {
        Reset();
        Runtime.Resetting += Reset;
    }

    /// <summary>Every settings manager has been initialised.</summary>
    public static bool GAME_SETTINGS_READY;
    public static bool InArsenal;

    /// <summary>An upgrade or purchase is still playing its effect; mission progress waits.</summary>
    public static bool VFXBusy;

    /// <summary>The screen is close to square or taller, and canvases scale accordingly.</summary>
    public static bool VerticalPhone;
    public static float VerticalScaler;
    public static float BombPlantAnimationTime;
    public static Qualities CurrentQuality;

    /// <summary>Only clients of one network version meet in chat.</summary>
    public static string PhotonNetworkVersion = null!;

    /// <summary>Frames to skip so that a recurring job runs 15 times a second.</summary>
    public static int ExtraFrameWaitingForTheSystems;
    public static Camera? ActiveCamera;
    public static Transform? ActiveCameraTransform;
    public static List<Camera> AvailableActiveCameraList = null!;
    public static bool FirstPersonActive;

    /// <summary>Name plates are shown.</summary>
    public static bool PlayerInfoSystemActive;
    public static ReactiveProperty<bool> ControlsActive = null!;
    public static bool MapLoaded;
    public static bool AIBalanceLock;
    public static bool ReviveDeadAIPlayers;
    public static bool HighlightCanBeActivated;
    public static bool SpecialWeaponDropLocked;
    public static string? BanReason;

    /// <summary>The scene of the next match.</summary>
    public static string? CurrentMapString;
    public static DisconnectReason CurrentDisconnectReason
    {
        get => _currentDisconnectReason;
        set => _currentDisconnectReason = value;
    }
    public static bool FireButtonInput { get; set; }

    /// <summary>One press, which the movement controller reads and clears; so are the next two.</summary>
    public static bool JumpButtonInput { get; set; }
    public static bool CrouchButtonInput { get; set; }
    public static bool SprayButtonInput { get; set; }

    /// <summary>The ping display keeps no history while it holds.</summary>
    public static bool IsAIGameModeEnabled { get; set; }
    public static Vector2 MovementJoystickInput;
    public static Vector2 RotationJoystickInput;
    public static bool AimPadPressed { get; set; }

    /// <summary>The look sensitivity in force, the scope's factor included.</summary>
    public static float RotationSensivity;

    /// <summary>The factor while aiming without a scope.</summary>
    public static float RotationSensivityPercentage;

    /// <summary>The factor while aiming through a scope.</summary>
    public static float RotationCameraOnlySensitivityPercentage;
    public static float AimAcceleration;

    /// <summary>The tutorial has switched aim assist on for a beginner.</summary>
    public static bool NoobModeActive;
    public static float CurrentAimAssistMagnitude;
    public static bool IsEnemyInCrosshair;
    public static float LocalPlayerRotationPitch { get; set; }

    public static float AimAssistAmount
    {
        get
        {
            if (_aimAssistAmount == AimAssistUnread)
            {
                if (!Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT))
                    Prefs.Plain.SetFloat(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT, 1);
                _aimAssistAmount = Prefs.Plain.GetFloat(Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT);
            }
            return _aimAssistAmount;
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
        _currentDisconnectReason = DisconnectReason.None;
        FireButtonInput = false;
        JumpButtonInput = false;
        CrouchButtonInput = false;
        SprayButtonInput = false;
        IsAIGameModeEnabled = false;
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

        _aimAssistAmount = AimAssistUnread;
        ResetConnection();
    }
}
