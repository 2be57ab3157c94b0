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
}
