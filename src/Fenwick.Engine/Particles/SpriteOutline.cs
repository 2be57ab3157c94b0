using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Particles;

/// <summary>
/// The part of a sprite that can show anything, as a convex polygon of at most eight corners in texture coordinates, from
/// the top left (0, 0) to the bottom right (1, 1). A round sprite leaves the corners of its square clear, and a software
/// renderer pays for every pixel that it blends, clear or not.
/// </summary>
public static class SpriteOutline
{
    /// <summary>A corner cut that spares less of the square than this is not worth its extra triangle.</summary>
    private const float LeastCut = 0.02f;

    private static readonly ConditionalWeakTable<Texture, Fitted> Known = [];

    private sealed record Fitted(int Version, Vector2[]? Corners);

    /// <summary>
    /// Null where the whole square may show, empty where nothing does. A smoothed texel reaches one texel further on each
    /// side, so that reach is inside too. A sheet's cells take in their neighbours' edges, so a sheet is left whole.
    /// </summary>
    public static Vector2[]? Of(Texture? texture, (int Columns, int Rows) sheet)
    {
        if (texture is null || sheet != (1, 1))
            return null;
        if (Known.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known.Corners;
        var corners = Fit(texture);
        Known.AddOrUpdate(texture, new Fitted(texture.Version, corners));
        return corners;
    }

    private static Vector2[]? Fit(Texture texture)
    {
        var (width, height, pixels) = (texture.Width, texture.Height, texture.Pixels);
        var reach = new Vector2(1f / width, 1f / height) * (texture.Smooth ? 1 : 0.5f);
        Vector2 low = new(float.MaxValue),
            high = new(float.MinValue);
        // The furthest reach along each diagonal: u + v, u - v, -u - v and v - u.
        Span<float> diagonals = [float.MinValue, float.MinValue, float.MinValue, float.MinValue];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var at = (y * width + x) * Texture.BytesPerPixel;
            // A premultiplied texel with no alpha still adds its colour under additive blending.
            var shows = texture.Premultiplied
                ? BitConverter.ToUInt32(pixels, at) != 0
                : pixels[at + Texture.BytesPerPixel - 1] != 0;
            if (!shows)
                continue;
            var centre = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
            (low, high) = (Vector2.Min(low, centre - reach), Vector2.Max(high, centre + reach));
            var (sum, difference) = (centre.X + centre.Y + reach.X + reach.Y, centre.X - centre.Y + reach.X + reach.Y);
            diagonals[0] = MathF.Max(diagonals[0], sum);
            diagonals[1] = MathF.Max(diagonals[1], difference);
            diagonals[2] = MathF.Max(diagonals[2], 2 * (reach.X + reach.Y) - sum);
            diagonals[3] = MathF.Max(diagonals[3], 2 * (reach.X + reach.Y) - difference);
        }
        if (low.X > high.X)
            return [];
        (low, high) = (Vector2.Max(low, Vector2.Zero), Vector2.Min(high, Vector2.One));

        Span<Vector2> polygon = stackalloc Vector2[8],
            spare = stackalloc Vector2[8];
        polygon[0] = low;
        polygon[1] = new Vector2(high.X, low.Y);
        polygon[2] = high;
        polygon[3] = new Vector2(low.X, high.Y);
        var count = 4;
        ReadOnlySpan<Vector2> normals = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];
        for (var i = 0; i < normals.Length; i++)
        {
            var kept = Cut(polygon[..count], spare, normals[i], diagonals[i]);
            if (Area(polygon[..count]) - Area(spare[..kept]) < LeastCut)
                continue;
            spare[..kept].CopyTo(polygon);
            count = kept;
        }
        return count == 4 && low == Vector2.Zero && high == Vector2.One ? null : polygon[..count].ToArray();
    }

    /// <summary>Keeps the part of a convex polygon where the dot product with <paramref name="normal"/> is at most <paramref name="limit"/>.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, Vector2 normal, float limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            Vector2 from = polygon[i],
                to = polygon[(i + 1) % polygon.Length];
            float fromInside = limit - Vector2.Dot(from, normal),
                toInside = limit - Vector2.Dot(to, normal);
            if (fromInside >= 0 && count < kept.Length)
                kept[count++] = from;
            if (fromInside * toInside < 0 && count < kept.Length)
                kept[count++] = from + (to - from) * (fromInside / (fromInside - toInside));
        }
        return count;
    }

    private static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i],
                b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2;
    }
}
