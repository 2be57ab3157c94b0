namespace Fenwick.Game.Presentation.Audio;

/// <summary>Makes the camera on its object the active one while it is enabled, and announces itself on the broker.</summary>
public sealed class ActiveCameraChanger : Component
{
    public Camera? _camera;

    public Camera Camera => _camera ??= Get<Camera>()!;

    /// <summary>Only for a camera that is built once: those of a scene or a rig would pile up.</summary>
    public bool Persistent { get; set; }

    protected override void OnCreate()
    {
        _camera ??= Get<Camera>();
        if (Persistent)
            Object.DontDestoryOnLoadWithParenting();
    }

    protected override void OnEnable()
    {
        GameConfig.AvailableActiveCameraList.Add(Camera);
        (GameConfig.ActiveCamera, GameConfig.ActiveCameraTransform) = (Camera, Transform);
        MessageBroker.Publish(this);
    }

    protected override void OnDisable()
    {
        GameConfig.AvailableActiveCameraList.Remove(Camera);
        if (GameConfig.ActiveCamera == Camera && GameConfig.AvailableActiveCameraList is [var next, ..])
            (GameConfig.ActiveCamera, GameConfig.ActiveCameraTransform) = (next, next.Transform);
    }
}
