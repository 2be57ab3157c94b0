namespace Fenwick.Game.Match.Player.Views;

// TODO(Match/Player/Views): everything beyond what other areas already name.
/// <summary>A player as the others see him.</summary>
public sealed partial class ThirdPersonViewHolderMono : Component
{
    public ThirdPersonAnimatorControllerVadedu AnimatorControllerVadedu { get; set; } = null!;
    public AimAssistTarget AimAssistTarget { get; set; } = null!;
    public AbstractPlayerInGameInventoryController InGameInventoryController { get; set; } = null!;

    public void InitializeThirdPersonView(
        PlayerStats stats,
        IDamageReceiver damageReceiver,
        IShootDirectionCalculator direction,
        ITriggerDetector? triggerDetector
    ) { }
}
