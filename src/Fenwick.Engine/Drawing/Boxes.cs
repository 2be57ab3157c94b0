/*
 * Computes axis-aligned boxes, reducing points or pairs of boxes to extreme corners that Between
 * turns into centre and size.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>The box arithmetic that culling needs.</summary>
internal static class Boxes
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // An empty span would make points[0] throw.
        if (points.IsEmpty)
            return default;
        Vector3 min = points[0], max = min;
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return Between(min, max);
    }

    public static Bounds Join(Bounds a, Bounds b) => Between(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public static bool Overlap(Bounds a, Bounds b) => Vector3.LessThanOrEqualAll(a.Min, b.Max) && Vector3.LessThanOrEqualAll(b.Min, a.Max);

    public static Bounds Moved(Bounds box, in Matrix4x4 by)
    {
        var size = box.Size;
        // Summing each axis's absolute reach encloses the turned box: a unit cube turned 45° about
        // Z grows to about 1.41 in X and Y.
        return new Bounds(Vector3.Transform(box.Center, by),
            Vector3.Abs(by.X.AsVector3()) * size.X + Vector3.Abs(by.Y.AsVector3()) * size.Y + Vector3.Abs(by.Z.AsVector3()) * size.Z);
    }
}
