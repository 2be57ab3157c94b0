namespace Fenwick.Game.Match.Player.Views;

/// <summary>Says whether the left hand belongs on the weapon. The weapon's own clips put it there.</summary>
public sealed class ThirdPersonAnimatorIKController : Component
{
    public Transform? LeftHandIKTarget { get; private set; }
    public bool IKEnabled { get; private set; }

    public void ChangeLeftHandIKTarget(Transform? target, bool ikEnabled) =>
        (LeftHandIKTarget, IKEnabled) = (target, ikEnabled);

    public void ChangeIKEnabled(bool enabled)
    {
        if (enabled != IKEnabled)
            IKEnabled = enabled && LeftHandIKTarget.Exists();
    }
}
