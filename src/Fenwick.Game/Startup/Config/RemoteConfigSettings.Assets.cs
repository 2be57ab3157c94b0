/*
 * Builds the settings with a single movement preset, so only a CurrentGamePlayTest of 0 finds one,
 * and with four control values of its own.
 */
namespace Fenwick.Game.Startup.Config;

public sealed partial class RemoteConfigSettings
{
    public static RemoteConfigSettings CreateAsset() =>
        new()
        {
            _gamePlayFPSControllerSettingsArray = [FPSControllerSettings.Standard],
            ControllingData = new()
            {
                CameraHeight = 1.8f,
                CameraFOV = 65,
                CameraSprintFOV = 69,
                PlayerSpeedMultiplier = 85,
            },
        };
}
