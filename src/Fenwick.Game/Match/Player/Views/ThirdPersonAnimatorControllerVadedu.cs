namespace Fenwick.Game.Match.Player.Views;

// TODO(Match/Player/Views): everything beyond what other areas already name.
/// <summary>Drives a character model's animator.</summary>
public sealed partial class ThirdPersonAnimatorControllerVadedu : Component
{
    public float _anglePitch { get; set; }

    public void Hit() { }
}
