using System.Runtime.InteropServices;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>Everything that decides the triangles of a graphic once its polygons are built.</summary>
internal readonly record struct PaintedFor(
    Matrix3x2 Matrix,
    bool Upright,
    int Builds,
    Vector4 Tint,
    float Brightness,
    float Saturation,
    Vector2 ClipMin,
    Vector2 ClipMax,
    float WindowHeight,
    bool StartsSharp
);

/// <summary>
/// The triangles that a graphic added to the draw list, in the order of its additions. Most of a screen stands still
/// from one frame to the next, so most graphics only copy these again.
/// </summary>
internal sealed class PaintedGraphic
{
    /// <summary>
    /// The runs of the graphic being painted, shared by all, since one is painted at a time; each keeps a copy of just
    /// its size, as its polygons do, so that a graphic first painted in a fight leaves no lists that it outgrew.
    /// </summary>
    private static readonly List<(InterfacePaint Paint, int Count)> NotedRuns = [];

    private InterfaceVertex[] _vertices = [];
    private (InterfacePaint Paint, int Count)[] _runs = [];
    private int _vertexCount;
    private int _runCount;

    /// <summary>Where its triangles begin in the list that it is being painted into.</summary>
    private int _from;

    public PaintedFor? For { get; private set; }

    /// <summary>
    /// Starts noting what is painted into <paramref name="list"/>, which from now until <see cref="End"/> takes this
    /// graphic's triangles alone.
    /// </summary>
    public void Start(InterfaceDrawList list)
    {
        For = null;
        NotedRuns.Clear();
        _from = list.VertexCount;
    }

    /// <summary>Notes the polygon that was just added to <paramref name="list"/>, from vertex <paramref name="from"/> on.</summary>
    public void Note(InterfaceDrawList list, InterfacePaint paint, int from) =>
        NotedRuns.Add((paint, list.VertexCount - from));

    /// <summary>Keeps the triangles added since <see cref="Start"/>, to be copied again while it is painted for <paramref name="key"/>.</summary>
    public void End(InterfaceDrawList list, PaintedFor key)
    {
        var added = list.Vertices[_from..];
        Keep(ref _vertices, added);
        Keep(ref _runs, CollectionsMarshal.AsSpan(NotedRuns));
        (_vertexCount, _runCount, For) = (added.Length, NotedRuns.Count, key);
        NotedRuns.Clear();
    }

    /// <summary>As its polygons do: just the room that it needs the first time, and half as much again when it grows.</summary>
    private static void Keep<T>(ref T[] room, ReadOnlySpan<T> painted)
    {
        if (room.Length < painted.Length)
            room = new T[room.Length == 0 ? painted.Length : Math.Max(painted.Length, room.Length * 3 / 2)];
        painted.CopyTo(room);
    }

    public void AddTo(InterfaceDrawList list)
    {
        var vertices = _vertices.AsSpan(0, _vertexCount);
        int first = 0;
        foreach (var (paint, count) in _runs.AsSpan(0, _runCount))
        {
            list.AddTriangles(paint, vertices.Slice(first, count));
            first += count;
        }
    }
}
