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
    private readonly List<InterfaceVertex> _vertices = [];
    private readonly List<(InterfacePaint Paint, int Count)> _runs = [];

    public PaintedFor? For { get; private set; }

    public void Start(PaintedFor key)
    {
        For = key;
        _vertices.Clear();
        _runs.Clear();
    }

    /// <summary>Notes the polygon that was just added to <paramref name="list"/>, from vertex <paramref name="from"/> on.</summary>
    public void Note(InterfaceDrawList list, InterfacePaint paint, int from)
    {
        var added = list.Vertices[from..];
        _runs.Add((paint, added.Length));
        _vertices.AddRange(added);
    }

    public void AddTo(InterfaceDrawList list)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        int first = 0;
        foreach (var (paint, count) in _runs)
        {
            list.AddTriangles(paint, vertices.Slice(first, count));
            first += count;
        }
    }
}
