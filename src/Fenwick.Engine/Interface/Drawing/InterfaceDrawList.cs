using System.Runtime.InteropServices;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>A corner of a triangle: window pixels with the origin at the top left, and a straight-alpha colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct InterfaceVertex(float X, float Y, float U, float V, byte R, byte G, byte B, byte A);

/// <summary>
/// What a triangle is painted with: an atlas page or a texture. V is 0 at the top row of either. <c>Sharp</c> triangles
/// look the same whether the picture is filtered or not, so a renderer may take the nearest texel, which costs a
/// software renderer half as much for each pixel.
/// </summary>
public readonly record struct InterfacePaint(
    AtlasPage? Page,
    Texture? Texture = null,
    bool Additive = false,
    bool Sharp = false
);

/// <summary>A run of vertices, three to a triangle, that takes one draw call.</summary>
public readonly record struct InterfaceBatch(InterfacePaint Paint, int First, int Count);

/// <summary>The whole interface of one frame, back to front and already clipped. Triangles wind either way.</summary>
public sealed class InterfaceDrawList
{
    private readonly List<InterfaceVertex> _vertices = [];
    private readonly List<InterfaceBatch> _batches = [];

    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<InterfaceBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal bool EndsSharp => _batches.Count > 0 && _batches[^1].Paint.Sharp;

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal int VertexCount => _vertices.Count;

    /// <summary>Adds triangles that were made earlier, three vertices to each.</summary>
    internal void AddTriangles(InterfacePaint paint, ReadOnlySpan<InterfaceVertex> triangles)
    {
        if (_batches.Count == 0 || _batches[^1].Paint != paint)
            _batches.Add(new(paint, _vertices.Count, 0));
        _vertices.AddRange(triangles);
        var last = _batches[^1];
        _batches[^1] = last with { Count = _vertices.Count - last.First };
    }

    /// <summary>Adds a convex polygon as a fan of triangles.</summary>
    internal void Add(InterfacePaint paint, ReadOnlySpan<InterfaceVertex> polygon)
    {
        if (_batches.Count == 0 || _batches[^1].Paint != paint)
            _batches.Add(new(paint, _vertices.Count, 0));
        for (int i = 2; i < polygon.Length; i++)
        {
            _vertices.Add(polygon[0]);
            _vertices.Add(polygon[i - 1]);
            _vertices.Add(polygon[i]);
        }
        var last = _batches[^1];
        _batches[^1] = last with { Count = _vertices.Count - last.First };
    }

    /// <summary>
    /// Whether it paints the whole screen opaquely, as the still of a flash at its height or a screen's plain backdrop
    /// do: two triangles of an unfaded, opaque picture or plain colour that make up a rectangle over every pixel.
    /// </summary>
    public bool HidesScreen(int width, int height) => LastCover(width, height) >= 0;

    /// <summary>
    /// The colour of the plain, opaque rectangle over every pixel that the list starts with, as a screen's backdrop is
    /// once what lies beneath it is left out; null where it starts with anything else. Its two triangles are the first
    /// six vertices, and a renderer may clear the screen to this colour in their place.
    /// </summary>
    public (byte R, byte G, byte B)? PlainCover(int width, int height)
    {
        var vertices = Vertices;
        if (
            _batches.Count == 0
            || _batches[0] is not { Paint: { Texture: null, Page: { } page, Additive: false }, Count: >= 6 }
        )
            return null;
        var cover = vertices[..6];
        foreach (var corner in cover)
            if ((corner.R, corner.G, corner.B, corner.A) != (cover[0].R, cover[0].G, cover[0].B, byte.MaxValue))
                return null;
        return FillsScreen(cover, width, height) && Atlas.IsSolid(page, cover)
            ? (cover[0].R, cover[0].G, cover[0].B)
            : null;
    }

    /// <summary>Leaves out everything painted before the last picture that hides the screen, since none of it shows.</summary>
    internal void DropHidden(int width, int height)
    {
        int cover = LastCover(width, height);
        if (cover <= 0)
            return;
        _vertices.RemoveRange(0, cover);
        int kept = 0;
        for (int i = 0; i < _batches.Count; i++)
            if (_batches[i] is var (paint, first, count) && first + count > cover)
                _batches[kept++] = new(paint, Math.Max(0, first - cover), count - Math.Max(0, cover - first));
        _batches.RemoveRange(kept, _batches.Count - kept);
    }

    /// <summary>
    /// Paints a plain rectangle laid straight over the same rectangle of the same colour as one, of the opacity that
    /// the two make together, as the shade of a popup over the shade of the popups' own window: the screen looks the
    /// same, and a renderer blends each of its pixels once.
    /// </summary>
    internal void JoinStackedPlains()
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        int written = 0;
        for (int b = 0; b < _batches.Count; b++)
        {
            var (paint, first, count) = _batches[b];
            int start = written;
            var plain = paint is { Texture: null, Page: not null, Additive: false };
            for (int at = first; at < first + count; )
            {
                if (
                    plain
                    && (at - first) % 3 == 0
                    && at + 6 <= first + count
                    && written >= start + 6
                    && OnePlainColour(vertices.Slice(written - 6, 6))
                    && SameRectangle(vertices.Slice(written - 6, 6), vertices.Slice(at, 6))
                    && Atlas.IsSolid(paint.Page!, vertices.Slice(at, 6))
                )
                {
                    var below = vertices[written - 6].A;
                    var joined = (byte)(below + vertices[at].A - (below * vertices[at].A + 127) / 255);
                    for (int i = written - 6; i < written; i++)
                        vertices[i] = vertices[i] with { A = joined };
                    at += 6;
                    continue;
                }
                vertices[written++] = vertices[at++];
            }
            _batches[b] = new(paint, start, written - start);
        }
        _vertices.RemoveRange(written, _vertices.Count - written);
    }

    private static bool OnePlainColour(ReadOnlySpan<InterfaceVertex> rectangle)
    {
        foreach (var corner in rectangle)
            if (
                (corner.R, corner.G, corner.B, corner.A)
                != (rectangle[0].R, rectangle[0].G, rectangle[0].B, rectangle[0].A)
            )
                return false;
        return true;
    }

    /// <summary>Whether the triangles are the same, corner for corner, in colour too but for how opaque they are.</summary>
    private static bool SameRectangle(ReadOnlySpan<InterfaceVertex> below, ReadOnlySpan<InterfaceVertex> above)
    {
        for (int i = 0; i < below.Length; i++)
            if (below[i] with { A = 0 } != above[i] with { A = 0 })
                return false;
        return OnePlainColour(above) && IsRectangle(below);
    }

    /// <summary>The first vertex of the last pair of triangles that paint the whole screen opaquely, or -1.</summary>
    private int LastCover(int width, int height)
    {
        var vertices = Vertices;
        int last = -1;
        foreach (var (paint, first, count) in Batches)
        {
            var picture = paint is { Texture: RenderTexture { Opaque: true }, Additive: false };
            if (!picture && paint is not { Texture: null, Page: not null, Additive: false })
                continue;
            for (var i = first; i + 6 <= first + count; i += 3)
                if (
                    FillsScreen(vertices.Slice(i, 6), width, height)
                    && (picture || Atlas.IsSolid(paint.Page!, vertices.Slice(i, 6)))
                )
                    last = i;
        }
        return last;
    }

    private static bool FillsScreen(ReadOnlySpan<InterfaceVertex> pair, int width, int height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in pair)
        {
            if (corner.A != byte.MaxValue)
                return false;
            (min, max) = (Vector2.Min(min, new(corner.X, corner.Y)), Vector2.Max(max, new(corner.X, corner.Y)));
        }
        return min.X <= 0 && min.Y <= 0 && max.X >= width && max.Y >= height && IsRectangle(pair);
    }

    /// <summary>Whether two triangles make up an upright rectangle between them.</summary>
    private static bool IsRectangle(ReadOnlySpan<InterfaceVertex> pair)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in pair)
            (min, max) = (Vector2.Min(min, new(corner.X, corner.Y)), Vector2.Max(max, new(corner.X, corner.Y)));
        // Each triangle takes three of the rectangle's corners; the two cover it when the corners they leave out are
        // opposite, so that they meet along a diagonal.
        Span<int> leftOut = [6, 6];
        for (var i = 0; i < 6; i++)
        {
            var (x, y) = (pair[i].X, pair[i].Y);
            if ((x != min.X && x != max.X) || (y != min.Y && y != max.Y))
                return false;
            leftOut[i / 3] -= (x == max.X ? 2 : 0) + (y == max.Y ? 1 : 0);
        }
        return DistinctCorners(pair[..3]) && DistinctCorners(pair[3..]) && (leftOut[0] ^ leftOut[1]) == 3;
    }

    private static bool DistinctCorners(ReadOnlySpan<InterfaceVertex> triangle) =>
        (triangle[0].X, triangle[0].Y) != (triangle[1].X, triangle[1].Y)
        && (triangle[1].X, triangle[1].Y) != (triangle[2].X, triangle[2].Y)
        && (triangle[0].X, triangle[0].Y) != (triangle[2].X, triangle[2].Y);
}
