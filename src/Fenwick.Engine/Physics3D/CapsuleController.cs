namespace Fenwick.Engine.Physics3D;

[Flags]
public enum CapsuleContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>An upright capsule that is moved by hand: it slides along walls, takes steps and slopes, and stays on the ground going down them.</summary>
public sealed class CapsuleController : CapsuleCollider
{
    /// <summary>The gap kept from every surface, so that a sweep along one does not catch on it.</summary>
    private const float Skin = 0.01f;
    private const float Tolerance = 2e-4f;
    private const float Grazing = 1e-3f;
    private const int MaxSlides = 5;
    private const int MaxAdvances = 16;

    private readonly List<Collider> _obstacles = [];
    private Vector3 _halfAxis;
    private float _radius;
    private float _groundHeight;
    private Vector3 _leftAt;

    public float StepOffset { get; set; } = 0.4f;

    /// <summary>The steepest ground that can be stood on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50;

    public bool IsGrounded => Contacts.HasFlag(CapsuleContacts.Below);

    /// <summary>What the last move touched.</summary>
    public CapsuleContacts Contacts { get; private set; }
    public Collider? Ground { get; private set; }

    /// <summary>The way made by the last move, over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    private float FootDepth => _halfAxis.Y + _radius;

    public CapsuleContacts Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.LengthSquared()))
            return CapsuleContacts.None;
        var start = Prepare(Volume, motion.Length() + StepOffset);
        var teleported = Vector3.DistanceSquared(Transform.Position, _leftAt) > StepOffset * StepOffset;
        var walking = IsGrounded && motion.Y <= 0 && !teleported;
        (Contacts, Ground) = (CapsuleContacts.None, null);

        var centre = PushOut(start);
        var freed = centre;
        var across = motion with { Y = 0 };
        if (!walking || !TryWalk(ref centre, across))
        {
            if (motion.Y > 0)
                Slide(ref centre, new Vector3(0, motion.Y, 0));
            Slide(ref centre, across);
            if (!(walking && TryLand(ref centre, StepOffset, float.PositiveInfinity)) && motion.Y <= 0)
                Slide(ref centre, new Vector3(0, motion.Y - Tolerance, 0));
        }

        Transform.Position = _leftAt = Transform.Position + centre - start;
        Velocity = Clock.Delta > 0 ? (centre - freed) / Clock.Delta : Vector3.Zero;
        return Contacts;
    }

    /// <summary>Whether the capsule, growing upwards from its feet, has room to be this tall.</summary>
    public bool FitsHeight(float height)
    {
        var growth = height - Height;
        var centre = Prepare(Volume, growth);
        return growth <= 0 || !Sweep(centre, Vector3.UnitY, growth, out _);
    }

    private Vector3 Prepare(in Volume volume, float travel)
    {
        (_halfAxis, _radius) = (new Vector3(0, volume.HalfSize.Y, 0), volume.Radius);
        var reach = new Vector3(MathF.Max(travel, 0) + 2 * _radius) + _halfAxis;
        Physics.Index.Gather(
            volume.Centre - reach,
            volume.Centre + reach,
            Physics.CollisionMask(Object.Layer),
            _obstacles
        );
        for (var i = _obstacles.Count - 1; i >= 0; i--)
            if (_obstacles[i].IsTrigger || _obstacles[i].Transform.IsChildOf(Transform))
                _obstacles.RemoveAt(i);
        return volume.Centre;
    }

    private Vector3 PushOut(Vector3 centre)
    {
        for (var (pass, moved) = (0, true); moved && pass < MaxSlides; pass++)
        {
            moved = false;
            foreach (var obstacle in _obstacles)
            {
                var gap = obstacle.Volume.Distance(centre, _halfAxis, out _, out var normal) - _radius;
                if (gap >= Skin / 4)
                    continue;
                centre += normal * (Skin - gap);
                moved = true;
            }
        }
        return centre;
    }

    /// <summary>Up by a step, across and down again. It fails, changing nothing, unless that ends on good ground.</summary>
    private bool TryWalk(ref Vector3 centre, Vector3 across)
    {
        if (across == Vector3.Zero)
            return false;
        var lift = Sweep(centre, Vector3.UnitY, StepOffset, out var ceiling) ? ceiling.Distance : StepOffset;
        var raised = centre + new Vector3(0, lift, 0);
        Slide(ref raised, across);
        if (Contacts != CapsuleContacts.None)
        {
            // Lifted, it may have run into a lintel that it fits under.
            var level = centre;
            Slide(ref level, across);
            if (Vector3.Dot(level - raised, across) > Tolerance * across.Length())
                (raised, lift) = (level, 0);
        }
        var highest = MathF.Max(centre.Y - FootDepth, _groundHeight) + StepOffset + Skin;
        if (!TryLand(ref raised, lift + StepOffset, highest))
        {
            Contacts = CapsuleContacts.None;
            return false;
        }
        centre = raised;
        return true;
    }

    private bool TryLand(ref Vector3 centre, float drop, float highest)
    {
        if (!Sweep(centre, -Vector3.UnitY, drop, out var hit) || hit.Point.Y > highest || !IsGround(hit))
            return false;
        centre.Y -= hit.Distance;
        StandOn(hit);
        return true;
    }

    private void Slide(ref Vector3 centre, Vector3 motion)
    {
        var intent = motion;
        var lastNormal = Vector3.Zero;
        for (var i = 0; i < MaxSlides && motion.Length() is > 1e-6f and var length; i++)
        {
            var direction = motion / length;
            if (!Sweep(centre, direction, length, out var hit))
            {
                centre += motion;
                return;
            }
            centre += direction * hit.Distance;
            var normal = hit.Normal;
            if (intent.Y < 0 && IsGround(hit))
            {
                StandOn(hit);
                return;
            }
            if (intent.Y > 0 && normal.Y < -LeastUp)
            {
                Contacts |= CapsuleContacts.Above;
                return;
            }
            Contacts |= CapsuleContacts.Sides;
            // Whatever is too steep to stand on acts as an upright wall, or running at it would climb it.
            if (intent.Y == 0 && normal.Y < LeastUp)
                normal = (normal with { Y = 0 }).Normalized;

            motion = direction * (length - hit.Distance);
            motion -= normal * Vector3.Dot(motion, normal);
            if (Vector3.Dot(motion, lastNormal) < -1e-6f)
            {
                var crease = Vector3.Cross(normal, lastNormal).Normalized;
                motion = crease * Vector3.Dot(motion, crease);
                // Wedged between two steep faces, it must be able to jump out.
                if (intent.Y < 0 && MathF.Abs(crease.Y) < 0.5f)
                {
                    StandOn(hit);
                    return;
                }
            }
            if (Vector3.Dot(motion, intent) <= 0)
                return;
            lastNormal = normal;
        }
    }

    private float LeastUp => MathF.Cos(float.DegreesToRadians(SlopeLimit));

    /// <summary>The edge of a step touches the round foot at a steep angle, so there the face beyond it decides.</summary>
    private bool IsGround(in RaycastHit hit) =>
        hit.Normal.Y >= LeastUp
        || hit.Normal.Y > 0.02f && hit.Collider.Volume.FaceBelow(hit.Point, hit.Normal).Y >= LeastUp;

    private void StandOn(in RaycastHit hit)
    {
        Contacts |= CapsuleContacts.Below;
        (Ground, _groundHeight) = (hit.Collider, hit.Point.Y);
    }

    private bool Sweep(Vector3 centre, Vector3 direction, float length, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        foreach (var obstacle in _obstacles)
        {
            ref readonly var volume = ref obstacle.Volume;
            var travelled = 0f;
            for (var i = 0; i < MaxAdvances && travelled <= length; i++)
            {
                var distance = volume.Distance(
                    centre + direction * travelled,
                    _halfAxis,
                    out var nearest,
                    out var normal
                );
                var (gap, approach) = (distance - _radius - Skin, -Vector3.Dot(normal, direction));
                if (approach < Grazing)
                    break;
                if (gap <= Tolerance)
                {
                    (hit, length, found) = (
                        new RaycastHit(obstacle, nearest - normal * distance, normal, travelled),
                        travelled,
                        true
                    );
                    break;
                }
                travelled += gap / approach;
            }
        }
        return found;
    }
}
