using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fenwick.Engine.Physics3D;

/// <summary>A box, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Volume.Box(centre, rotation, Vector3.Abs(Size) * scale / 2);
}

/// <summary>A sphere, scaled by the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Volume.Round(centre, rotation, 0, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A cylinder with round ends.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    /// <summary>The direction of its length, in the object's own space.</summary>
    public Vector3 Axis
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.UnitY;

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        var axis = Vector3.Normalize(Axis);
        var across = scale * (Vector3.One - axis * axis);
        var radius =
            Radius
            * (scale.X == scale.Y && scale.Y == scale.Z ? scale.X : MathF.Max(across.X, MathF.Max(across.Y, across.Z)));
        // A capsule is the same both ways round, which spares the half turn.
        if (axis.Y < 0)
            axis = -axis;
        var tilt = Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, axis), 1 + axis.Y));
        return Volume.Round(
            centre,
            rotation * tilt,
            MathF.Max(0, Height * (axis * scale).Length() / 2 - radius),
            radius
        );
    }
}

/// <summary>The convex hull of at least four points that do not lie in one plane.</summary>
public sealed class ConvexCollider : Collider
{
    private (Vector3[] Points, Vector3 Scale, PointCloudShape Hull, Vector3 HalfSize)? _built;

    /// <summary>Relative to <see cref="Collider.Center"/>.</summary>
    public Vector3[] Points
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        if (Points.Length < 4)
            return Volume.Round(centre, rotation, 0, 0);
        if (_built is not { } built || built.Points != Points || Vector3.DistanceSquared(built.Scale, scale) > 1e-8f)
            _built = built = Build(scale);
        return Volume.Convex(centre, rotation, built.HalfSize, built.Hull);
    }

    private (Vector3[], Vector3, PointCloudShape, Vector3) Build(Vector3 scale) =>
        (
            Points,
            scale,
            new PointCloudShape(Points.Select(point => (JVector)(point * scale))),
            Points.Select(point => Vector3.Abs(point * scale)).Aggregate(Vector3.Max)
        );
}
