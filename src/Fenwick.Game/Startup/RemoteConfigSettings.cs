namespace Fenwick.Game.Startup;

/// <summary>Values that A/B tests and campaigns change.</summary>
public sealed class RemoteConfigSettings : AbstractScriptableManager<RemoteConfigSettings>
{
    // TODO(Startup): the value of the applied variants, and the default while the manager is not loaded.
    public static string GetVersion(string key, string defaultValue) => defaultValue;

    public OfferConfigData OfferConfigData { get; set; } = new();

    public ControllingData ControllingData { get; set; } = new();
    public WeaponAimAssistSettings[] WeaponAimAssists { get; set; } = WeaponAimAssistSettings.CreatePresets();
    public int CurrentAimAssistSettingsIndex { get; set; } = 1;
    public WeaponAimAssistSettings CurrentAimAssistSettings =>
        WeaponAimAssists[Math.Clamp(CurrentAimAssistSettingsIndex, 0, WeaponAimAssists.Length - 1)];

    public static RemoteConfigSettings CreateAsset() =>
        new()
        {
            ControllingData = new()
            {
                CameraHeight = 1.8f,
                CameraFOV = 65,
                CameraSprintFOV = 69,
                PlayerSpeedMultiplier = 85,
            },
        };

    public int MatchmakingVersion { get; set; }
}
