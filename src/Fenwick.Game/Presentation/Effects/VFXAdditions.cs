namespace Fenwick.Game.Presentation.Effects;

/// <summary>Something that acts each time its effect plays a phase.</summary>
public abstract class AbstractVFXMonoAddition : Component
{
    public abstract void PlayVFX(VFXTypes phase);
}

/// <summary>Moves a part of an effect onto the surface that the weapon points at, or back to its own place when there is none.</summary>
public abstract class AbstractWallAddition : AbstractVFXMonoAddition
{
    private Vector3 _defaultLocalPosition;

    public Transform TargetObject { get; set; } = null!;

    protected override void OnCreate() => _defaultLocalPosition = TargetObject.LocalPosition;

    protected void Place(Vector3? hit)
    {
        if (hit is { } point)
            TargetObject.Position = point;
        else
            TargetObject.LocalPosition = _defaultLocalPosition;
    }
}

/// <summary>Takes the point from the local player's crosshair.</summary>
public sealed class VFXFPSCenterWallSnipperAddition : AbstractWallAddition
{
    private FPSCrosshairController? _crosshairController;

    public override void PlayVFX(VFXTypes phase) =>
        Place(_crosshairController?.DoesHaveCenterHit == true ? _crosshairController.CenterOfScreenHit.Point : null);

    protected override void OnEnable() => _crosshairController = Stage.Find<FPSCrosshairController>();
}

/// <summary>Casts a ray along the effect, whose answer comes a frame or more later.</summary>
public sealed class VFXTPWallSnipperAddition : AbstractWallAddition
{
    private const float Reach = 120;
    private readonly RaycastNonAllocQuery _query = new()
    {
        Type = RaycastProcessorTypes.Shooting,
        MaxDistance = Reach,
        RaycastOwnerPlayerID = RaycastNonAllocQuery.NoPlayer,
    };

    public override void PlayVFX(VFXTypes phase)
    {
        if (RaycastSettings.Instance is not { } casts)
            return;
        (_query.Origin, _query.Direction, _query.LayerMask) = (Transform.Position, Transform.Forward, casts.FPSMask);
        _query.Result ??= result => Place(result.ObjectProfile is null ? null : result.RaycastHit.Point);
        casts.RaycastNonAlloc(_query);
    }
}
