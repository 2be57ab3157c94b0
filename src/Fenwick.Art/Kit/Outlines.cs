/*
 * Sets the winding of a closed polygon, moves its edges inward and cuts it into triangles. Inset
 * and Triangulate count on anticlockwise order, so an outline of unknown winding goes through
 * Anticlockwise first.
 */
namespace Fenwick.Art.Kit;

/// <summary>Geometry of simple closed polygons.</summary>
internal static class Outlines
{
    /// <summary>
    /// Sums the cross products round the outline, which gives twice its signed area. A clockwise
    /// outline is reversed in the caller's own array, not in a copy.
    /// </summary>
    public static Vector2[] Anticlockwise(Vector2[] points)
    {
        if (points.Select((p, i) => Vector2.Cross(p, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>
    /// Moves each corner to the left of its two edges, which is inward when they run anticlockwise.
    /// At a right angle the divisor is 1, so both edges move by the full distance.
    /// </summary>
    public static Vector2[] Inset(Vector2[] points, float distance) =>
        [
            .. points.Select(
                (point, i) =>
                {
                    Vector2 before = (point - points[(i + points.Length - 1) % points.Length]).Normalized,
                        after = (points[(i + 1) % points.Length] - point).Normalized,
                        sum = before + after;

                    // The limit keeps a sharp tip from being pushed far down the shape.
                    return point
                        + new Vector2(-sum.Y, sum.X) * (distance / MathF.Max(1 + Vector2.Dot(before, after), 0.4f));
                }
            ),
        ];

    /// <summary>Clips ears off an anticlockwise polygon.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count > 2)
        {
            // When no corner passes, this is 0, so a corner is still cut and the loop ends: n
            // points give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        float Side(int from, int to, int point) =>
            Vector2.Cross(points[to] - points[from], points[point] - points[from]);
        bool IsEar(int i)
        {
            // A straight corner is no ear, nor is one whose triangle holds or touches another
            // remaining point.
            var (a, b, c) = Corner(i);
            return Side(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0
                );
        }
    }
}
