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

    /// <summary>
    /// What every graphic is built into before it keeps a copy of just its size. Built into lists of its own, a graphic
    /// first shown in a fight, as a row of the kill feed is, left each smaller list that it outgrew as garbage, which the
    /// hold on the collector keeps until the life ends. A build may begin inside another's, which it then follows.
    /// </summary>
    private static readonly List<Corner> BuiltCorners = [];
    private static readonly List<Polygon> BuiltPolygons = [];

    private Corner[] _corners = [];
    private Polygon[] _polygons = [];
    private int _cornerCount;
    private int _polygonCount;

    /// <summary>Where this build began in the shared lists, or -1 outside a build.</summary>
    private int _builtFrom = -1;
    private int _polygonsFrom;

    /// <summary>A polygon that is not tinted takes only its opacity from the graphic's colour.</summary>
    internal readonly record struct Polygon(InterfacePaint Paint, int First, int Count, bool Tinted, Even Even);

    public ArraySegment<Polygon> Polygons => new(_polygons, 0, _polygonCount);

    /// <summary>Its corners, which a graphic may recolour in place.</summary>
    public ArraySegment<Corner> Corners => new(_corners, 0, _cornerCount);

    /// <summary>How many corners it has, counting those added so far while it is built.</summary>
    public int CornerCount => _builtFrom >= 0 ? BuiltCorners.Count - _builtFrom : _cornerCount;

    /// <summary>Starts it afresh; what <see cref="Add"/> adds until <see cref="End"/> replaces what it held.</summary>
    public void Begin()
    {
        (_builtFrom, _polygonsFrom) = (BuiltCorners.Count, BuiltPolygons.Count);
        (_cornerCount, _polygonCount) = (0, 0);
    }

    /// <summary>Keeps what was added since <see cref="Begin"/>.</summary>
    public void End()
    {
        if (_builtFrom < 0)
            return;
        var corners = CollectionsMarshal.AsSpan(BuiltCorners)[_builtFrom..];
        var polygons = CollectionsMarshal.AsSpan(BuiltPolygons)[_polygonsFrom..];
        Keep(ref _corners, corners);
        Keep(ref _polygons, polygons);
        (_cornerCount, _polygonCount) = (corners.Length, polygons.Length);
        BuiltCorners.RemoveRange(_builtFrom, corners.Length);
        BuiltPolygons.RemoveRange(_polygonsFrom, polygons.Length);
        _builtFrom = -1;
    }

    /// <summary>
    /// A first build takes room of just its size; a graphic built again larger, as a count that gains a digit, takes half
    /// as much again, so that one which grows a little at a time is not given new room each time.
    /// </summary>
    private static void Keep<T>(ref T[] room, ReadOnlySpan<T> built)
    {
        if (room.Length < built.Length)
            room = new T[room.Length == 0 ? built.Length : Math.Max(built.Length, room.Length * 3 / 2)];
        built.CopyTo(room);
    }

    public void Add(InterfacePaint paint, ReadOnlySpan<Corner> polygon, bool tinted = true, Even even = Even.Neither)
    {
        if (polygon.Length < 3)
            return;
        if (_builtFrom < 0)
            throw new InvalidOperationException("A graphic's polygons are added between Begin and End.");
        BuiltPolygons.Add(new(paint, BuiltCorners.Count - _builtFrom, polygon.Length, tinted, even));
        BuiltCorners.AddRange(polygon);
    }

    public ReadOnlySpan<Corner> Slice(int first, int count) => _corners.AsSpan(first, count);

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
