using System.Runtime.InteropServices;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>A corner of a graphic's polygon. The colour is RGBA.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Color);

/// <summary>The axes along which a polygon's texels are all alike, so that filtering along them changes nothing.</summary>
[Flags]
internal enum Even
{
    Neither = 0,
    AlongX = 1,
    AlongY = 2,
    Both = AlongX | AlongY,
}

/// <summary>The convex polygons of one graphic, in its own space, kept until the graphic changes.</summary>
internal sealed class Shapework
{
    public const int MostCorners = 12;

    public List<Corner> Corners { get; } = [];

    /// <summary>A polygon that is not tinted takes only its opacity from the graphic's colour.</summary>
    public List<(InterfacePaint Paint, int First, int Count, bool Tinted, Even Even)> Polygons { get; } = [];

    public void Clear()
    {
        Corners.Clear();
        Polygons.Clear();
    }

    public void Add(InterfacePaint paint, ReadOnlySpan<Corner> polygon, bool tinted = true, Even even = Even.Neither)
    {
        if (polygon.Length < 3)
            return;
        Polygons.Add((paint, Corners.Count, polygon.Length, tinted, even));
        Corners.AddRange(polygon);
    }

    public ReadOnlySpan<Corner> Slice(int first, int count) => CollectionsMarshal.AsSpan(Corners).Slice(first, count);

    /// <summary>Writes an upright rectangle; the top row of the picture goes along its top edge.</summary>
    public static void Quad(Span<Corner> corners, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Vector4 color)
    {
        corners[0] = new(min, new(uvMin.X, uvMax.Y), color);
        corners[1] = new(new(min.X, max.Y), uvMin, color);
        corners[2] = new(max, new(uvMax.X, uvMin.Y), color);
        corners[3] = new(new(max.X, min.Y), uvMax, color);
    }

    /// <summary>Keeps the part of a polygon on the side of a line that its normal points to, and gives its new corner count.</summary>
    public static int Clip(Span<Corner> polygon, int count, Vector2 point, Vector2 normal)
    {
        Span<Corner> kept = stackalloc Corner[MostCorners];
        int length = 0;
        for (int i = 0; i < count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % count]);
            var (da, db) = (Vector2.Dot(a.Position - point, normal), Vector2.Dot(b.Position - point, normal));
            if (da >= 0)
                kept[length++] = a;
            if (da * db >= 0)
                continue;
            float t = da / (da - db);
            kept[length++] = new(
                Vector2.Lerp(a.Position, b.Position, t),
                Vector2.Lerp(a.Uv, b.Uv, t),
                Vector4.Lerp(a.Color, b.Color, t)
            );
        }
        kept[..length].CopyTo(polygon);
        return length;
    }

    public static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
