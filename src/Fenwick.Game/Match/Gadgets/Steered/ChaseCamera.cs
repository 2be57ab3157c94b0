/*
 * Places a gadget's camera late in each frame, by one of two rules. A camera from Along is fixed
 * to its target's pose, while one from Behind eases a world-space offset and is pulled in front of
 * walls. WatchBlast moves either kind to the eased rule with a wider offset. The object is built
 * inactive, and enabling it takes a fresh offset before the first view.
 */
namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>The view of a steered gadget. It follows from behind, and draws back to show the blast.</summary>
public sealed class ChaseCamera : Component
{
    private const float Sharpness = 8,
        BlastDistance = 9,
        BlastHeight = 6,
        WallClearance = 0.2f;

    private Transform _target = null!;
    private Vector3 _offset;
    private float _distance,
        _height;
    private bool _staysLevel,
        _watchesBlast;

    /// <summary>For something on the ground: it keeps the horizon level.</summary>
    public static ChaseCamera Behind(Transform target, float distance, float height) =>
        Build(target, distance, height, staysLevel: true);

    /// <summary>For something that flies: it looks where that is heading.</summary>
    public static ChaseCamera Along(Transform target, float distance, float height) =>
        Build(target, distance, height, staysLevel: false);

    /// <summary>
    /// The fixed view leaves _offset as it was on enabling, so it is measured again here; the
    /// draw-back then starts from where the camera stands.
    /// </summary>
    public void WatchBlast()
    {
        (_watchesBlast, _offset) = (true, Transform.Position - _target.Position);
        (_distance, _height) = (BlastDistance, BlastHeight);
    }

    protected override void OnEnable()
    {
        _offset = WantedOffset();
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (!_staysLevel && !_watchesBlast)
        {
            Transform.SetPose(_target.TransformPoint(new(0, _height, -_distance)), _target.Rotation);
            return;
        }
        // The exponent gives the same easing at any frame rate: 1/60 s closes about 12% of the
        // gap, and two such steps the same 23% as one of 1/30 s.
        _offset = Vector3.Lerp(_offset, WantedOffset(), 1 - MathF.Exp(-Sharpness * Clock.Delta));
        var focus = _target.Position + Vector3.Up * 0.7f;
        var way = _target.Position + _offset - focus;
        // A hit shortens way but not _offset, so the full distance returns once the wall is gone.
        // The lower limit keeps way from zero, which would give LookRotation no direction.
        if (
            Physics.SphereCast(
                focus,
                WallClearance,
                way.Normalized,
                out var wall,
                way.Length(),
                RaycastSettings.Instance.LaunchArchMask
            )
        )
            way = way.Normalized * MathF.Max(wall.Distance, WallClearance);
        Transform.SetPose(focus + way, Quaternion.LookRotation(-way));
    }

    private static ChaseCamera Build(Transform target, float distance, float height, bool staysLevel) =>
        Template.Of<ChaseCamera>(
            chase =>
            {
                (chase._target, chase._distance, chase._height, chase._staysLevel) = (
                    target,
                    distance,
                    height,
                    staysLevel
                );
                chase.Object.Tag = Camera.MainTag;
                chase.Object.Add<Camera>(lens => (lens.Depth, lens.FieldOfView) = (1, 65));
                chase.Object.Add<ActiveCameraChanger>();
                chase.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Steering);
            },
            target,
            active: false
        );

    private Vector3 WantedOffset()
    {
        // In a blast the camera's own side is kept, so a target turned on impact does not swing
        // the view. A vertical direction flattens to zero and needs the fallback.
        var back = (_watchesBlast ? _offset : -_target.Forward).WithY(0).Normalized;
        return (back == Vector3.Zero ? -Vector3.Forward : back) * _distance + Vector3.Up * _height;
    }
}
