namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    private const int TestRifle = 9;

    /// <summary>As players get it: everything off, apart from how the overlay looks once it is asked for.</summary>
    public static DebugSettings CreateAsset() =>
        DeveloperSwitches.Apply(
            new()
            {
                LoggerType = LogKind.Warning,
                BUILD_NAME = "Fenwick " + GameConfig.AppVersion,
                ShowScale = true,
                FPSPanelClosesUI = true,
                ThirdPersonCameraPosition = new(0.5f, 0, -1),
                EnemyTestCanvas = () =>
                    TrialModeEnemySelectionCanvas.Build(InventorySettings.Instance.GetWeapon(TestRifle)).Object,
            }
        );
}
