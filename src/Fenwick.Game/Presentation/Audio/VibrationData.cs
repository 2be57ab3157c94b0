using Newtonsoft.Json;

namespace Fenwick.Game.Presentation.Audio;

/// <summary>The menu buttons that can be felt.</summary>
public enum VibratingButtonType
{
    MenuWindowButton = 0,
    AttachmentWindowButton = 1,
    ArsenalWindowButton = 2,
    StoreWindowButton = 3,
    LeagueWindowButton = 4,
    MissionWindowButton = 5,
    LeaderboardWindowButton = 6,
    SocializeWindowButton = 7,
}

/// <summary>The steps of opening a chest that can be felt.</summary>
public enum VibratingChestOpenType
{
    Kick = 0,
    Reveal = 1,
}

/// <summary>The numbers of the preset patterns.</summary>
public enum HapticPreset
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>One pulse: a preset, or an emphasis of its own.</summary>
public sealed record SingleVibrationData
{
    [JsonConstructor]
    public SingleVibrationData(int vibrationType, bool isNotUsingPresetVibration, float intensity, float sharpness) =>
        (VibrationType, IsNotUsingPresetVibration, Intensity, Sharpness) = (
            vibrationType,
            isNotUsingPresetVibration,
            intensity,
            sharpness
        );

    public SingleVibrationData(int vibrationType)
        : this(vibrationType, false, 0, 0) { }

    /// <summary>An emphasis of its own rather than a preset.</summary>
    public SingleVibrationData(float intensity, float sharpness)
        : this(0, true, intensity, sharpness) { }

    public int VibrationType { get; }
    public bool IsNotUsingPresetVibration { get; }
    public float Intensity { get; }
    public float Sharpness { get; }
}

/// <summary>A steady vibration.</summary>
public sealed record ContinuousVibrationData(float Intensity, float Sharpness, bool Enabled = true);

/// <summary>The table of vibrations, which is also the form of the remote document.</summary>
public sealed class VibrationDataContainer
{
    public bool IsVibrationOnByDefault { get; set; }

    /// <summary>The shortest time between two vibrations, in seconds.</summary>
    public float VibrationTimeCheckDuration { get; set; }
    public Dictionary<string, SingleVibrationData> SingleVibrationDataDictionary { get; set; } = [];
    public Dictionary<VibratingButtonType, SingleVibrationData> VibratingButtonDataDictionary { get; set; } = [];
    public Dictionary<VibratingChestOpenType, SingleVibrationData> VibratingChestDataDictionary { get; set; } = [];
    public Dictionary<string, ContinuousVibrationData> ContinuousVibrationDataDictionary { get; set; } = [];
}
