namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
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
            }
        );
}
