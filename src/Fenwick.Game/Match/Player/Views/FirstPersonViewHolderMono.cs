namespace Fenwick.Game.Match.Player.Views;

// TODO(Match/Player/Views): everything beyond what other areas already name.
/// <summary>The local player's own view.</summary>
public sealed partial class FirstPersonViewHolderMono : Component
{
    public FPSControllerVadedu FPSController { get; set; } = null!;
    public FPSTriggerDetector FPSTriggerDetector => FPSController.FPSTriggerDetector;
    public AbstractPlayerInGameInventoryController InGameInventoryController { get; set; } = null!;

    public void InitializeFirstPersonView(PlayerStats stats) { }
}
