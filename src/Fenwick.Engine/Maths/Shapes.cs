/*
 * Plain value shapes for overlap, containment and bounding tests. Rect stores a corner and Bounds
 * a centre, and each works out its other corners on demand, with FromCorners as the way back.
 * Their edge rules differ: Rect leaves out its upper edges, while Bounds counts its whole surface
 * as inside. Sizes are expected not to be negative.
 */
namespace Fenwick.Engine.Maths;

/// <summary>A rectangle by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// A point on the edge shared by two neighbouring rectangles belongs to just one of them.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to min keeps the size from going negative: spans 0..2 and 5..6
        // give a width of 0 at 5.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Centre, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Centre - Extents;
    public readonly Vector3 Max => Centre + Extents;

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points give an empty box at the origin. Growing that with Including keeps the origin
        // inside, so a box should start from its first point.
        if (points.IsEmpty)
            return default;
        Vector3 min = points[0],
            max = min;
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min, max);
    }

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) =>
        FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Boxes overlap when, on each axis, their centres are no further apart than their half sizes
    /// together; touching counts.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Centre - other.Centre), Extents + other.Extents);

    /// <summary>
    /// Each absolute row is how far one side of the box reaches along the world axes. A cube of
    /// side 2 turned 45 degrees about y becomes 2.83 wide, so repeated turns make the box grow.
    /// </summary>
    public readonly Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Centre, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
                + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
                + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z
        );
}

/// <summary>A half line with a direction of unit length.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    /// <summary>
    /// Unit length makes the distance in GetPoint a true distance; a zero direction stays at the
    /// origin.
    /// </summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
