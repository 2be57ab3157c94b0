namespace Fenwick.Game.Match.Player.Movement;

public sealed partial class FPSControllerVadedu
{
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.8f;

    /// <summary>Close enough that no wall which the capsule touches is cut open.</summary>
    private const float NearPlane = 0.05f;

    /// <summary>The player's camera. Weapon views hang below it.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>Above the camera, free for the weapon's recoil to turn.</summary>
    public Transform CameraRecoilParent { get; private set; } = null!;

    /// <summary>Between the recoil and the shake, free for the weapon's camera clips to move.</summary>
    public Transform CameraAnimationParent { get; private set; } = null!;
    public GroundMaterialTypeDetector GroundMaterialDetector { get; private set; } = null!;

    /// <summary>Gives a character, which must be a root object with its origin at the feet, the capsule that this controller moves.</summary>
    public static CapsuleController AddCapsule(SceneObject character)
    {
        character.Layer = Marrow_Library.Layers.Character;
        return character.Add<CapsuleController>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (
                BodyRadius,
                BodyHeight,
                new Vector3(0, BodyHeight / 2, 0)
            )
        );
    }

    /// <summary>The first-person rig: movement, look, crosshair, aim assist, trigger areas, camera and throw arc.</summary>
    public static FPSControllerVadedu Build(Transform? character = null) =>
        Template.Of<FPSControllerVadedu>(
            controller =>
            {
                var rig = controller.Object;
                var view = rig.Child("View");
                var pitch = view.Child("Pitch");
                var recoil = pitch.Child("Recoil");
                var animation = recoil.Child("Animation");
                var shake = animation.Child("Shake");
                var camera = shake.Child("Camera");
                camera.Tag = Camera.MainTag;
                controller.Camera = camera.Add<Camera>(lens =>
                    (lens.Near, lens.FieldOfView) = (NearPlane, GameConfig.InGameDefaultFirstPersonFOV)
                );
                camera.Add<ActiveCameraChanger>();
                shake.Add<InGameCameraShaker>();
                LaunchArchRenderer.Build(view.Transform);

                var look = rig.Add(new FPSRotationController(controller, view.Transform, pitch.Transform));
                var crosshair = rig.Add(new FPSCrosshairController(controller));
                look._fpsControllerAimAssist = rig.Add(new FPSControllerAimAssist(controller, look, crosshair));
                controller._componentsConnected = [look, crosshair, look.FPSControllerAimAssist];
                controller._firstPersonView = view.Transform;
                controller._fpsRotationController = look;
                controller._triggerDetector = rig.Add<FPSTriggerDetector>();
                controller.GroundMaterialDetector = rig.Child("Ground", Vector3.Up).Add<GroundMaterialTypeDetector>();
                controller.CameraRecoilParent = recoil.Transform;
                controller.CameraAnimationParent = animation.Transform;
                controller._playerMainCameraTransform = camera.Transform;
                controller.CharacterController = character?.Object.Get<CapsuleController>()!;
            },
            character
        );
}
