namespace Fenwick.Game.Match.Player.Views;

/// <summary>Says whether the left hand belongs on the weapon. The weapon's own clips put it there.</summary>
public sealed class ThirdPersonAnimatorIKController : Component
{
    internal Animator? _animator;
    internal Transform? _leftHandIKTarget;
    internal bool _ikEnabled;

    public void ChangeLeftHandIKTarget(Transform? target, bool ikEnabled) =>
        (_leftHandIKTarget, _ikEnabled) = (target, ikEnabled);

    public void ChangeIKEnabled(bool enabled)
    {
        if (enabled != _ikEnabled)
            _ikEnabled = enabled && _leftHandIKTarget.Exists();
    }
}
