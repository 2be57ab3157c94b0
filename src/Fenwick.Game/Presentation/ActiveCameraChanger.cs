namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Makes the camera on its object the active one while it is enabled.</summary>
public sealed class ActiveCameraChanger : Component
{
    protected override void OnEnable() =>
        (GameConfig.ActiveCamera, GameConfig.ActiveCameraTransform) = (Get<Camera>(), Transform);
}
