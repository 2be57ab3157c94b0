namespace Fenwick.Game.Presentation.Showroom;

/// <summary>A private stage with one model and the camera that films it for an image.</summary>
public class UI3DRenderScene : Component
{
    private const float TurnRate = 10;
    private const float SpinDegreesPerSecond = 30;

    /// <summary>Short of the next stage.</summary>
    private const float Depth = 8;

    private readonly float _scaleAnimationTime = 0.1f;
    protected Transform _objectParent = null!;
    protected UIRenderViewMono? _targetObject;
    protected UI3DRenderData _ui3DRenderData = null!;
    protected bool _isAutoRotateBlockedByRevealAnim;
    private float _lastRotationTime = float.NegativeInfinity;

    public Camera Camera { get; private set; } = null!;
    public RenderTexture? Texture => Camera.Target;
    public UI3DRenderDataStruct Placement { get; private set; } = null!;

    /// <summary>The world point about which the model turns.</summary>
    protected virtual Vector3 Pivot => _objectParent.Position;
    protected virtual Transform Socket => _objectParent;

    public virtual void Initialize(UIRenderViewMono model, string itemClass, UI3DRenderData data)
    {
        (_targetObject, _ui3DRenderData, Placement) = (model, data, data.GetUI3DRenderDataStruct(itemClass));
        model.Transform.SetParent(Socket, keepWorldPose: false);
        model.ApplyRenderDetails(RenderTypes.UI3DRender);
        UpdateSettings();
    }

    public virtual void UpdateSettings()
    {
        (Camera.FieldOfView, Camera.Transform.LocalEulerAngles) = (Placement.CameraFOV, Placement.CameraRotation);
        (_objectParent.LocalPosition, _objectParent.LocalEulerAngles) = (
            Placement.ObjectParentPos,
            Placement.ObjectParentRotation
        );
    }

    /// <summary>Gives the camera a new texture when the picture's size in pixels has changed.</summary>
    public void Resize(Vector2 size)
    {
        size = Vector2.Max(Vector2.One, Vector2.Round(size));
        if (Texture is not null && Camera.PixelSize == size)
            return;
        Texture?.Free();
        Camera.Target = new((int)size.X, (int)size.Y);
        Camera.Transform.LocalPosition =
            Placement.CameraPosition * Math.Max(1, Placement.NarrowestAspect / Camera.Aspect);
    }

    public virtual void Rotate(Vector3 axis, float angle)
    {
        _objectParent.RotateAround(Pivot, axis, Clock.Delta * angle * TurnRate);
        _lastRotationTime = Clock.Time;
    }

    public virtual void Scale(Vector3 scale)
    {
        Tween.Kill(_objectParent);
        Tween.Scale(_objectParent, scale, _scaleAnimationTime);
        Tween.LocalMove(
            _objectParent,
            Placement.ObjectParentPos.WithY(Placement.ObjectParentPos.Y * scale.X),
            _scaleAnimationTime
        );
    }

    public virtual void DestroyRenderScene()
    {
        // Its screen may have given the model back already, and it may be on another stage by now.
        if (_targetObject.Exists() && _targetObject.Transform.Parent == Socket)
            _targetObject.MoveToPool();
        _targetObject = null;
    }

    /// <summary>Takes the model off the stage without pooling it, if it is this one.</summary>
    internal void Spare(UIRenderViewMono model)
    {
        if (_targetObject == model)
            model.Transform.SetParent(null);
    }

    protected override void OnCreate()
    {
        _objectParent = Object.Child("Object parent").Transform;
        Camera = Object
            .Child("Camera")
            .Add(
                new Camera
                {
                    Far = Depth,
                    Backdrop = Backdrop.Solid,
                    Scenery = Scenery.Studio,
                }
            );
    }

    protected override void OnUpdate()
    {
        var turning = Placement.RotationSystemData;
        if (Clock.Time - _lastRotationTime < turning.RotationResetTime)
            return;
        if (turning.RotateAroundActive)
        {
            if (!_isAutoRotateBlockedByRevealAnim)
                _objectParent.RotateAround(Pivot, Vector3.Up, SpinDegreesPerSecond * Clock.Delta);
        }
        else if (turning.AutoResetRotationActive)
        {
            var (pivot, rest) = (Pivot, Placement.ObjectParentRotation);
            _objectParent.LocalRotation = Quaternion.Lerp(
                _objectParent.LocalRotation,
                Quaternion.Euler(rest.X, rest.Y, rest.Z),
                Num.Clamp01(turning.RotationResetSpeed * Clock.Delta)
            );
            _objectParent.LocalPosition += pivot - Pivot;
        }
    }

    protected override void OnDestroy() => Texture?.Free();
}
