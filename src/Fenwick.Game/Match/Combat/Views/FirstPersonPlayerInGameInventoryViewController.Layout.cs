/*
 * Builds the chain of nested transforms through which the weapon's motions add up. AddTo takes the
 * camera parts from the rig, then hangs one link under another, starting at the camera. The motion
 * code writes to separate links, so sway, bob and recoil combine without overwriting each other.
 */
namespace Fenwick.Game.Match.Combat.Views;

public sealed partial class FirstPersonPlayerInGameInventoryViewController
{
    // Each motion has a link of its own in the chain from the camera to the weapon.
    private Transform _firstPersonPositionParent = null!;
    private Transform _positionBobbingTransformVelocity = null!;
    private Transform _swayTransformParent = null!;
    private Transform _swayTransformPivot = null!;
    private Transform _swayTransform = null!;
    private Transform _positionBobbingTransformPivot = null!;
    private Transform _positionBobbingTransform = null!;
    private Transform _rotationBobbingTransformPivot = null!;
    private Transform _rotationBobbingTransform = null!;
    private Transform _weaponRecoilParentPivot = null!;
    private Transform _weaponRecoilParent = null!;
    /// <summary>
    /// This one comes from the rig and is no part of the weapon's chain.
    /// </summary>
    private Transform _cameraRecoilParent = null!;

    internal static FirstPersonPlayerInGameInventoryViewController AddTo(FPSControllerVadedu rig) =>
        rig.Object.Add<FirstPersonPlayerInGameInventoryViewController>(hands =>
        {
            (hands._fpsController, hands._recoilCamera, hands._cameraRecoilParent) = (
                rig,
                rig.Camera,
                rig.CameraRecoilParent
            );
            hands._cameraAnimator = rig.CameraAnimationParent.Object.Add<Animator>();
            rig.Camera.FirstPersonMask = LayerMask.Of(Marrow_Library.Layers.FirstPerson);

            // The order of the calls below is the order of nesting: a link carries along whatever
            // is made after it, so swapping two changes the point about which the later ones turn.
            var end = rig.Camera.Object;
            hands._firstPersonPositionParent = Link("Position");
            hands._positionBobbingTransformVelocity = Link("Lean");
            hands._swayTransformParent = Link("Sway parent");
            hands._swayTransformPivot = Link("Sway pivot");
            hands._swayTransform = Link("Sway");
            hands._positionBobbingTransformPivot = Link("Bob pivot");
            hands._positionBobbingTransform = Link("Bob");
            hands._rotationBobbingTransformPivot = Link("Bob shift");
            hands._rotationBobbingTransform = Link("Bob turn");
            hands._weaponRecoilParentPivot = Link("Recoil pivot");
            // The innermost link is also the parent for weapons, which thus inherit the motion of
            // the whole chain.
            hands._parent = hands._weaponRecoilParent = Link("Weapon recoil");

            // Moves end one level down and returns the new link.
            Transform Link(string name) => (end = end.Child(name)).Transform;
        });
}
