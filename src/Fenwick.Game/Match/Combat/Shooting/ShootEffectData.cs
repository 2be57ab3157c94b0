/*
 * Records one contact or miss of a pellet for the listeners of EventPlayerShootEffect.
 * ShotResolution fills it in two ways. For a contact, HitPoint and Normal come from the cast and
 * EffectForward is zero. For a miss, HitPoint is the end of the range, Normal holds the shot's
 * effect direction and both IsHaveHit and LeaveDecal are false.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>One thing to show for a pellet: an impact on a body (<see cref="IsHaveHit"/>) or on scenery, or a trace into the distance.</summary>
public readonly struct ShootEffectData(
    Vector3 effectStartPosition,
    Vector3 effectForward,
    Vector3 hitPoint,
    Vector3 normal,
    bool isHaveHit,
    bool leaveDecal,
    bool leaveBulletTrace,
    RaycastTriggerMono? raycastTrigger
)
{
    private readonly Vector3 _effectStartPosition = effectStartPosition;
    private readonly Vector3 _effectForward = effectForward;
    private readonly Vector3 _hitPoint = hitPoint;
    private readonly Vector3 _normal = normal;
    private readonly bool _isHaveHit = isHaveHit;
    private readonly bool _leaveDecal = leaveDecal;
    private readonly bool _leaveBulletTrace = leaveBulletTrace;
    /// <summary>
    /// Null only for a trace into the distance; scenery sets it too, so IsHaveHit is what tells a
    /// body.
    /// </summary>
    private readonly RaycastTriggerMono? _raycastTrigger = raycastTrigger;

    public Vector3 EffectStartPosition => _effectStartPosition;
    public Vector3 EffectForward => _effectForward;
    public Vector3 HitPoint => _hitPoint;
    public Vector3 Normal => _normal;
    public bool IsHaveHit => _isHaveHit;
    public bool LeaveDecal => _leaveDecal;
    public bool LeaveBulletTrace => _leaveBulletTrace;
    public RaycastTriggerMono? RaycastTrigger => _raycastTrigger;
}
