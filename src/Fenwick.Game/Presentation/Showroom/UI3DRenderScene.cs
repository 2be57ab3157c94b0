namespace Fenwick.Game.Presentation.Showroom;

/// <summary>A private stage with one model and the camera that films it for an image.</summary>
public class UI3DRenderScene : Component
{
    private const float TurnRate = 10;
    private const float SpinDegreesPerSecond = 30;

    /// <summary>Short of the next stage.</summary>
    private const float Depth = 8;

    private readonly float _scaleAnimationTime = 0.1f;
    protected Camera _camera = null!;
    protected Transform _objectParent = null!;
    protected UI3DRenderRotateAround? _rotateAround;
    protected UI3DRenderDataStruct _currentUI3DRenderData = null!;
    protected UIRenderViewMono? _targetObject;
    protected AbstractUI3DRenderData _ui3DRenderData = null!;
    protected RotationSystemData _rotationSystemData = new();
    protected bool _isAutoRotateBlockedByRevealAnim;
    private bool _hasRotateAroundComponent;
    protected float _lastRotationTime = float.NegativeInfinity;

    public Camera Camera => _camera;
    public RenderTexture? Texture => _camera.Target;

    /// <summary>The world point about which the model turns.</summary>
    protected virtual Vector3 Pivot => _objectParent.Position;
    protected virtual Transform Socket => _objectParent;

    public virtual void Initialize(UIRenderViewMono model, string itemClass, AbstractUI3DRenderData data)
    {
        model.Transform.SetParent(Socket, keepWorldPose: false);
        (_targetObject, _ui3DRenderData) = (model, data);
        // Data without a placement for this screen places nothing: the stage keeps its own.
        _currentUI3DRenderData = data.GetUI3DRenderDataStruct(itemClass) ?? new(itemClass);
        UpdateSettings();
        _rotateAround?.Enabled = _rotationSystemData.RotateAroundActive;
        _hasRotateAroundComponent = _rotateAround != null;
        model.ApplyRenderDetails(RenderTypes.UI3DRender);
    }

    public virtual void UpdateSettings()
    {
        var place = _currentUI3DRenderData;
        (_camera.FieldOfView, _camera.Transform.LocalEulerAngles) = (place.CameraFOV, place.CameraRotation);
        (_objectParent.LocalEulerAngles, _objectParent.LocalPosition) = (
            place.ObjectParentRotation,
            place.ObjectParentPos
        );
        _rotationSystemData = place.RotationSystemData;
    }

    /// <summary>Gives the camera a new texture when the picture's size in pixels has changed.</summary>
    public void Resize(Vector2 size)
    {
        size = Vector2.Max(Vector2.One, Vector2.Round(size));
        if (Texture is not null && _camera.PixelSize == size)
            return;
        Texture?.Free();
        _camera.Target = UI3DRenderManager.Instance.CreateTexture(size);
        _camera.Transform.LocalPosition =
            _currentUI3DRenderData.CameraPosition
            * Math.Max(1, _currentUI3DRenderData.NarrowestAspect / _camera.Aspect);
    }

    /// <summary>A drag: the model turns about the axis in its own space.</summary>
    public virtual void Rotate(Vector3 axis, float angle)
    {
        _objectParent.LocalRotation = Quaternion.Normalize(
            _objectParent.LocalRotation * Quaternion.AngleAxis(Clock.Delta * angle * TurnRate, axis)
        );
        _lastRotationTime = Clock.Time;
    }

    /// <summary>A zoom: the model grows or shrinks, and rises by as much as it stands off its place's height.</summary>
    public virtual void Scale(Vector3 scale)
    {
        var place = _currentUI3DRenderData.ObjectParentPos;
        Tween.Kill(_objectParent);
        Tween.Scale(_objectParent, scale, _scaleAnimationTime);
        Tween.LocalMove(_objectParent, place.WithY(place.Y + (scale.X - 1) * place.Y), _scaleAnimationTime);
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
        _rotateAround = _objectParent.Object.Add(
            new UI3DRenderRotateAround { Axis = Vector3.Up * SpinDegreesPerSecond, Enabled = false }
        );
        _camera = Object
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
        var turning = _rotationSystemData;
        var rested = Clock.Time - _lastRotationTime >= turning.RotationResetTime;
        if (
            turning.RotateAroundActive
            && _hasRotateAroundComponent
            && !_rotateAround!.Enabled
            && !_isAutoRotateBlockedByRevealAnim
            && rested
        )
            _rotateAround.Enabled = true;
        if (!turning.RotateAroundActive && turning.AutoResetRotationActive && rested)
        {
            var (pivot, rest) = (Pivot, _currentUI3DRenderData.ObjectParentRotation);
            _objectParent.LocalRotation = Quaternion.Lerp(
                _objectParent.LocalRotation,
                Quaternion.Euler(rest.X, rest.Y, rest.Z),
                Num.Clamp01(turning.RotationResetSpeed * Clock.Delta)
            );
            // A stage that turns its model about a point keeps that point where it is.
            _objectParent.LocalPosition += pivot - Pivot;
        }
    }

    protected override void OnDestroy() => Texture?.Free();
}

/// <summary>Turns its object each frame about its own place, by its axis times the frame's time, in degrees a second.</summary>
public sealed class UI3DRenderRotateAround : Component
{
    public Vector3 Axis;

    protected override void OnUpdate()
    {
        if (Axis != Vector3.Zero)
            Transform.RotateAround(Transform.Position, Axis.Normalized, Axis.Length() * Clock.Delta);
    }
}
