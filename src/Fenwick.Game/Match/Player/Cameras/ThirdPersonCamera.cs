namespace Fenwick.Game.Match.Player.Cameras;

/// <summary>A developer's camera over the shoulder, which takes the place of the first-person one.</summary>
public sealed class ThirdPersonCamera : Component, IShootDirectionCalculator
{
    public Camera Camera { get; private set; } = null!;
    public Transform PlayerMainCameraTransform => Transform;
    public Vector3 GetCalculatedShootDirection => Transform.Forward;
    public Vector3 GetCalculatedShootDirectionUp => Transform.Up;
    public Vector3 GetCalculatedShootDirectionRight => Transform.Right;
    public Vector3 GetCalculatedShootStartPosition => Transform.Position;

    /// <summary>Hides the controller's own camera, and makes it look, aim and shoot through the new one.</summary>
    public static ThirdPersonCamera TakeOver(FPSControllerVadedu controller)
    {
        controller.Camera.Object.SetActive(false);
        var shoulder = Template.Of<ThirdPersonCamera>(
            made =>
            {
                made.Object.Tag = Camera.MainTag;
                made.Camera = made.Object.Add<Camera>();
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
