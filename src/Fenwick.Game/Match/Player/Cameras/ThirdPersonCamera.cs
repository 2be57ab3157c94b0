/*
 * Puts a new camera in place of a controller's own and answers shot queries from that camera's
 * transform. TakeOver builds it and redirects the controller; from then on each update places it
 * at the debug position, so a change to that setting shows during play.
 */
namespace Fenwick.Game.Match.Player.Cameras;

/// <summary>A developer's camera over the shoulder, which takes the place of the first-person one.</summary>
public sealed class ThirdPersonCamera : Component, IShootDirectionCalculator
{
    /// <summary>
    /// TakeOver fills this in; the shoot getters read through it and need it set.
    /// </summary>
    private Transform _playerMainCameraTransform = null!;
    public Camera Camera = null!;

    public Transform PlayerMainCameraTransform => _playerMainCameraTransform;
    public Vector3 GetCalculatedShootDirection => _playerMainCameraTransform.Forward;
    public Vector3 GetCalculatedShootDirectionUp => _playerMainCameraTransform.Up;
    public Vector3 GetCalculatedShootDirectionRight => _playerMainCameraTransform.Right;
    public Vector3 GetCalculatedShootStartPosition => _playerMainCameraTransform.Position;

    /// <summary>Hides the controller's own camera, and makes it look, aim and shoot through the new one.</summary>
    public static ThirdPersonCamera TakeOver(FPSControllerVadedu controller)
    {
        // Only the camera's own object is switched off; the new camera goes under its parent, as a
        // child of an inactive object would be inactive too.
        controller.Camera.Object.SetActive(false);
        var shoulder = Template.Of<ThirdPersonCamera>(
            made =>
            {
                made.Object.Tag = Camera.MainTag;
                (made.Camera, made._playerMainCameraTransform) = (made.Object.Add<Camera>(), made.Transform);
                made.Object.Add<ActiveCameraChanger>();
            },
            controller.Camera.Transform.Parent
        );
        controller.PlayerMainCameraTransform = controller.FPSRotationController.AimAssistCalculateRotationYawTransform =
            shoulder.Transform;
        return shoulder;
    }

    protected override void OnUpdate() => Transform.LocalPosition = DebugSettings.Instance.ThirdPersonCameraPosition;
}
