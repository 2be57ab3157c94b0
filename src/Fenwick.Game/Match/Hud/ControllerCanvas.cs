namespace Fenwick.Game.Match.Hud;

// TODO(Match/Hud): everything beyond what other areas already name.
/// <summary>The on-screen controls of a match.</summary>
public sealed partial class ControllerCanvas : Component
{
    public static ControllerCanvas? Instance => null;
    public bool RecorderModeMovementInputActive { get; set; } = true;
    public SceneObject PlantButton { get; set; } = null!;
    public SceneObject DefuseButton { get; set; } = null!;

    public void ChangeCrouchButtonIcon(bool crouching) { }

    public void ChangeBuyButtonActivation(bool active) { }

    public void UpdateWeaponPanel(PlayerWeaponItem? weapon) { }
}
