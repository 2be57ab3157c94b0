namespace Fenwick.Game.Presentation.Effects;

/// <summary>Something that acts each time its effect plays a phase.</summary>
public abstract class AbstractVFXMonoAddition : Component
{
    public abstract void PlayVFX(VFXTypes phase);
}

/// <summary>Moves a part of an effect onto the surface that the weapon points at, or back to its own place when there is none.</summary>
public abstract class AbstractWallAddition : AbstractVFXMonoAddition
{
    public Transform _targetObject = null!;
    protected Vector3 _defaultLocalPosition;
    protected Quaternion _defaultLocalRotation;

    protected override void OnCreate() =>
        (_defaultLocalPosition, _defaultLocalRotation) = (_targetObject.LocalPosition, _targetObject.LocalRotation);
}

/// <summary>Takes the point from the local player's crosshair.</summary>
public sealed class VFXFPSCenterWallSnipperAddition : AbstractWallAddition
{
    private FPSCrosshairController? _crosshairController;

    /// <summary>The mark lies on the wall in its authored turn, never in the turn of the hit.</summary>
    public override void PlayVFX(VFXTypes phase)
    {
        if (_crosshairController is { DoesHaveCenterHit: true } crosshair)
        {
            _targetObject.Position = crosshair.CenterOfScreenHit.Point;
            _targetObject.LocalRotation = _defaultLocalRotation;
        }
        else
            _targetObject.LocalPosition = _defaultLocalPosition;
    }

    // Only the local player looks through a crosshair.
    protected override void OnEnable() => _crosshairController = Stage.Find<FPSCrosshairController>();
}

/// <summary>Casts a ray along the effect from where it starts, whose answer comes a frame or more later.</summary>
public sealed class VFXTPWallSnipperAddition : AbstractWallAddition
{
    private const float Reach = 120;
    public Transform _raycastStart = null!;
    public LayerMask _hitLayerMask;
    private RaycastNonAllocQuery _evaluateNonAllocData = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _evaluateNonAllocData = new(
            RaycastProcessorTypes.Shooting,
            origin: default,
            direction: default,
            Reach,
            _hitLayerMask,
            OnResult,
            RaycastNonAllocQuery.NoPlayer,
            calculateHitsAuto: false,
            instantReturn: false
        );
    }

    /// <summary>The ray goes along the start's forward axis, the way the weapon points.</summary>
    public override void PlayVFX(VFXTypes phase)
    {
        if (RaycastSettings.Instance is not { } casts)
            return;
        (_evaluateNonAllocData.Origin, _evaluateNonAllocData.Direction) = (
            _raycastStart.Position,
            _raycastStart.Forward
        );
        casts.RaycastNonAlloc(_evaluateNonAllocData);
    }

    private void OnResult(RaycastNonAllocResult result)
    {
        if (result.ObjectProfile is null)
            _targetObject.LocalPosition = _defaultLocalPosition;
        else
            _targetObject.Position = result.RaycastHit.Point;
    }
}
