namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    private const int TestRifle = 9;

    /// <summary>As players get it: every test view and switch off; the overlay keeps its looks for when it is asked for.</summary>
    public static DebugSettings CreateAsset() =>
        DeveloperSwitches.Apply(
            new()
            {
                LoggerType = LogKind.Warning,
                BUILD_NAME = "Fenwick " + GameConfig.AppVersion,
                ThirdPersonPlayForTesting = false,
                LocalMapTesting = false,
                EnemyTestCanvas = () =>
                    TrialModeEnemySelectionCanvas.Build(InventorySettings.Instance.GetWeapon(TestRifle)).Object,
            }
        );
}
