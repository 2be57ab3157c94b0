/*
 * Carries plain values without logic: an initialiser here is what a reader gets when nothing sets
 * the property. RemoteConfigSettings holds one instance, and its CreateAsset replaces four of
 * these defaults.
 */
namespace Fenwick.Game.Startup.Config;

/// <summary>The tuning of the controls that title data can change without a new build.</summary>
public sealed class ControllingData
{
    public bool AutoFireOnlyWhenTouched { get; set; }
    public bool AimAssistOnlyWhenTouched { get; set; }
    public bool FireButtonAlwaysActive { get; set; }
    public bool TouchIncludeJoystick { get; set; }
    public bool StickyJosytick { get; set; }
    public float AimAssistMultiplier { get; set; } = 1;
    public float RecoilMultiplier { get; set; } = 1;
    public float AutoFireExitShootLatency { get; set; }
    public float AutoFireStartShootLatency { get; set; } = 0.1f;
    public float AimAssistStartLatency { get; set; }
    public float AimAssistLerpAmount { get; set; } = 3;
    public float AimAssistMaxMagnitute { get; set; } = 0.5f;
    public float PlayerSpeedMultiplier { get; set; } = 90;
    public float StandingSpeed { get; set; } = 7;
    public float SprintSpeed { get; set; } = 8;
    public float CameraFOV { get; set; } = 60;
    /// <summary>
    /// CreateAsset sets 65 and 69, so the sprint view there is 4 wider than the normal one, where
    /// the defaults of 60 and 70 make it 10 wider.
    /// </summary>
    public float CameraSprintFOV { get; set; } = 70;

    /// <summary>The height of the standing capsule.</summary>
    public float CameraHeight { get; set; } = 1.3f;
    public float ActiveAbilityHeadshotFillPercentage { get; set; } = 10;
    public float ActiveAbilityKillFillPercentage { get; set; } = 5;
    public float ActiveAbilityTimeFillMultiplier { get; set; } = 1;

    /// <summary>
    /// Null until something sets it, so a reader has to check.
    /// </summary>
    public VibrationDataContainer? VibrationDataContainer { get; set; }
}
