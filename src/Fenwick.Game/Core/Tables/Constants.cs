/*
 * Names the saved gameplay settings by the exact strings they are stored under. A changed string,
 * version prefix included, no longer finds the value saved before.
 */
namespace Fenwick.Game.Core.Tables;

/// <summary>Preference keys of the saved gameplay settings.</summary>
public static class Constants
{
    public const string LastActiveDay = "LastActiveDay";
    /// <summary>
    /// The version prefixes differ from key to key, so one setting can move to a new key while the
    /// others keep their saved values.
    /// </summary>
    public const string SelectedLanguage = "v10.8_SelectedLanguages";
    public const string SelectedQuality = "v11_Quality";
    public const string Sensivity = "v10.05_MouseSensitivity";
    public const string Acceleration = "v10.0_AimAcceleration";
    public const string AutoQuality = "v11_AutoQuality";
    public const string FrameRate = "v10.0_TargetFrameRate";
    public const string AutoFire = "v10.0_AutoFireEnabled";
    public const string AutoAim = "v10.0_AutoAimEnabled";
    public const string DamagePopup = "v10.3_DamagePopupEnabled";
    public const string BloodEffect = "v10.3_BloodEffectEnabled";
    public const string DynamicPad = "v10.0_UseDynamicPad";
    public const string SecondFireButton = "v0.1_UseSecondFireButton";
    public const string Vibration = "v10.0_HapticFeedbackEnable";
    public const string VibrationOverridenOnce = "v0.25_HapticFeedbackOverridenOnce";

    public const float DefaultSensivity = 0.5f;
}
