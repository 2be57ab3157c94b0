using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fenwick.Engine.Physics3D;

/// <summary>
/// A collider's shape in world space: a box, a hull, or a segment with a radius (a sphere being a segment of
/// no length). Queries are solved in closed form where they can be, which is faster and more exact than iterating.
/// </summary>
internal readonly struct Volume : ISupportMappable
{
    private const float Tolerance = 1e-4f;
    private const int MaxAdvances = 24;
    private const int Bisections = 14;

    private readonly Vector3 _right,
        _up,
        _forward;

    private Volume(Vector3 centre, Quaternion rotation, Vector3 halfSize, float radius, PointCloudShape? hull)
    {
        (Centre, Rotation, HalfSize, Radius, Hull) = (centre, rotation, halfSize, radius, hull);
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach =
            Vector3.Abs(_right) * halfSize.X
            + Vector3.Abs(_up) * halfSize.Y
            + Vector3.Abs(_forward) * halfSize.Z
            + new Vector3(radius);
        (Min, Max) = (centre - reach, centre + reach);
    }

    public Vector3 Centre { get; }
    public Quaternion Rotation { get; }
    public Vector3 HalfSize { get; }
    public float Radius { get; }
    public PointCloudShape? Hull { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public bool IsRound => Radius > 0;

    /// <summary>From the middle of a round volume to the centre of one end.</summary>
    public Vector3 HalfAxis => _up * HalfSize.Y;

    public static Volume Box(Vector3 centre, Quaternion rotation, Vector3 halfSize) =>
        new(centre, rotation, halfSize, 0, null);

    public static Volume Round(Vector3 centre, Quaternion rotation, float halfLength, float radius) =>
        new(centre, rotation, new Vector3(0, halfLength, 0), MathF.Max(radius, Tolerance), null);

    public static Volume Convex(Vector3 centre, Quaternion rotation, Vector3 halfSize, PointCloudShape hull) =>
        new(centre, rotation, halfSize, 0, hull);

    /// <summary>The distance from the surface, negative inside, and the direction in which it grows.</summary>
    public float Distance(Vector3 point, out Vector3 normal)
    {
        var distance = LocalDistance(ToLocal(point - Centre), out normal);
        normal = ToWorld(normal);
        return distance;
    }

    /// <summary>The distance from a segment, and the point of the segment that is nearest.</summary>
    public float Distance(Vector3 middle, Vector3 halfAxis, out Vector3 nearest, out Vector3 normal)
    {
        if (halfAxis == Vector3.Zero)
            return Distance(nearest = middle, out normal);
        // The distance is convex along the segment, so its slope tells on which side the minimum lies.
        var distance = Distance(nearest = middle - halfAxis, out normal);
        if (Vector3.Dot(normal, halfAxis) >= 0)
            return distance;
        distance = Distance(nearest = middle + halfAxis, out normal);
        if (Vector3.Dot(normal, halfAxis) <= 0)
            return distance;
        var (at, stride) = (0f, 0.5f);
        for (var i = 0; i < Bisections; i++, stride /= 2)
        {
            distance = Distance(nearest = middle + halfAxis * at, out normal);
            var slope = Vector3.Dot(normal, halfAxis);
            if (MathF.Abs(slope) < 1e-6f)
                break;
            at += slope > 0 ? -stride : stride;
        }
        return distance;
    }

    public bool Overlaps(in Volume other)
    {
        if (other.IsRound)
            return Distance(other.Centre, other.HalfAxis, out _, out _) <= other.Radius;
        return IsRound ? other.Overlaps(this) : NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>
    /// Sweeps a sphere, or a ray when the radius is 0, along a unit direction. A ray never hits the volume
    /// that it starts in; a sphere that starts touching hits at distance 0.
    /// </summary>
    public bool Cast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        out float distance,
        out Vector3 normal
    )
    {
        var (from, along) = (ToLocal(origin - Centre), ToLocal(direction));
        normal = -direction;
        if (
            !EnterBounds(from, along, HalfSize + new Vector3(Radius + radius), out distance, out var exit, out var face)
            || distance > maxDistance
        )
            return false;

        if (radius == 0 && Hull is not null)
        {
            var hit = Hull.LocalRayCast(from, along, out var hullNormal, out distance);
            normal = ToWorld(hullNormal);
            return hit && distance > 0 && distance <= maxDistance;
        }
        if (radius == 0 && !IsRound)
        {
            normal = ToWorld(face);
            return distance > 0;
        }

        // Newton's method never overshoots on a convex distance, and on a flat face its first guess is the answer.
        for (var i = 0; i < MaxAdvances; i++)
        {
            var gap = LocalDistance(from + along * distance, out var away) - radius;
            if (gap <= Tolerance)
            {
                normal = ToWorld(away);
                return radius > 0 || distance > 0;
            }
            var approach = -Vector3.Dot(away, along);
            if (approach <= 0)
                return false;
            distance += gap / approach;
            if (distance > MathF.Min(exit, maxDistance))
                return false;
        }
        return false;
    }

    /// <summary>The normal of the upward face at a surface point; on an edge that differs from the contact normal.</summary>
    public Vector3 FaceBelow(Vector3 point, Vector3 contactNormal)
    {
        const float inset = 0.02f,
            lift = 0.1f;
        var inwards = new Vector3(-contactNormal.X, 0, -contactNormal.Z);
        if (inwards.LengthSquared() < 1e-6f)
            return contactNormal;
        var above = point + Vector3.Normalize(inwards) * inset + new Vector3(0, lift, 0);
        return Cast(above, 0, -Vector3.UnitY, 2 * lift, out _, out var face) && face.Y > contactNormal.Y
            ? face
            : contactNormal;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var local = ToLocal(direction);
        var point = Vector3.CopySign(HalfSize, local);
        if (Hull is not null)
        {
            Hull.SupportMap(local, out var corner);
            point = corner;
        }
        result = Centre + ToWorld(point + local.Normalized * Radius);
    }

    public void GetCenter(out JVector point) => point = Centre;

    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, _right), Vector3.Dot(v, _up), Vector3.Dot(v, _forward));

    private Vector3 ToWorld(Vector3 v) => _right * v.X + _up * v.Y + _forward * v.Z;

    private float LocalDistance(Vector3 point, out Vector3 normal)
    {
        if (Hull is not null)
        {
            NarrowPhase.Collision(
                Hull,
                SupportPrimitives.CreatePoint(),
                JQuaternion.Identity,
                point,
                out _,
                out _,
                out var away,
                out var depth
            );
            normal = away;
            return -depth;
        }

        var outside = point - Vector3.ClampNative(point, -HalfSize, HalfSize);
        var length = outside.Length();
        if (length > 1e-6f || IsRound)
        {
            normal = length > 1e-6f ? outside / length : Vector3.UnitX;
            return length - Radius;
        }
        var inside = Vector3.Abs(point) - HalfSize;
        var axis = LargestAxis(inside);
        normal = Vector3.CopySign(axis, point) * axis;
        return Vector3.Dot(inside, axis);
    }

    private static bool EnterBounds(
        Vector3 from,
        Vector3 along,
        Vector3 half,
        out float enter,
        out float exit,
        out Vector3 face
    )
    {
        var inverse = Reciprocal(along);
        var (a, b) = ((-half - from) * inverse, (half - from) * inverse);
        var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
        var axis = LargestAxis(near);
        enter = MathF.Max(0, Vector3.Dot(near, axis));
        exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        face = Vector3.CopySign(axis, -along) * axis;
        return enter <= exit;
    }

    /// <summary>One over each component, kept finite so that a ray along a face gives no NaN.</summary>
    public static Vector3 Reciprocal(Vector3 v) =>
        Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(v), new Vector3(1e-12f)), v);

    private static Vector3 LargestAxis(Vector3 v) =>
        v.Y >= v.X && v.Y >= v.Z ? Vector3.UnitY
        : v.X >= v.Z ? Vector3.UnitX
        : Vector3.UnitZ;
}
