using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A map-sized mesh cut into runs of triangles that lie together and face the same way. One draw call can then skip the runs
/// that are out of view or turned away, and take the rest from near to far.
/// </summary>
internal sealed class MeshClusters
{
    private const float CellSize = 10;
    private const float SquareOn = 0.9999f;

    private readonly List<Cluster> _clusters = [];
    private readonly List<(float Distance, int Cluster)> _seen = [];

    /// <summary><paramref name="Facing"/> is the axis that all its triangles face along, or zero.</summary>
    private readonly record struct Cluster(Bounds Bounds, Vector3 Facing, int First, int Count);

    public MeshClusters(Mesh mesh)
    {
        var indices = new List<int>(mesh.Indices.Length);
        foreach (var group in mesh.Indices.Chunk(3).GroupBy(triangle => Classify(mesh, triangle)))
        {
            var corners = group.SelectMany(triangle => triangle).ToArray();
            _clusters.Add(
                new Cluster(
                    Bounds.Around([.. corners.Select(i => mesh.Positions[i])]),
                    group.Key.Facing,
                    indices.Count,
                    corners.Length
                )
            );
            indices.AddRange(corners);
        }
        Indices = [.. indices];
        (Counts, Offsets) = (new uint[_clusters.Count], new nint[_clusters.Count]);
    }

    /// <summary>The mesh's indices, in the order of the runs.</summary>
    public int[] Indices { get; }

    /// <summary>The lengths and byte offsets of the runs last selected.</summary>
    public uint[] Counts { get; }
    public nint[] Offsets { get; }

    public static bool Suit(Mesh mesh) =>
        mesh.Bones is null && mesh.TriangleCount > 100 && mesh.Bounds.Size.Length() > CellSize * 2;

    /// <summary>Returns how many runs there are to draw. The frustum and the eye are in the mesh's space.</summary>
    public int Select(Frustum frustum, Vector3 eye)
    {
        _seen.Clear();
        for (var i = 0; i < _clusters.Count; i++)
        {
            var (bounds, facing, _, _) = _clusters[i];
            var turnedAway =
                Vector3.Dot(eye - bounds.Centre, facing) + Vector3.Dot(bounds.Extents, Vector3.Abs(facing)) < 0;
            if (!turnedAway && frustum.Touches(bounds))
                _seen.Add((Vector3.DistanceSquared(eye, bounds.Centre), i));
        }
        CollectionsMarshal.AsSpan(_seen).Sort();
        for (var i = 0; i < _seen.Count; i++)
        {
            var cluster = _clusters[_seen[i].Cluster];
            (Counts[i], Offsets[i]) = ((uint)cluster.Count, cluster.First * sizeof(int));
        }
        return _seen.Count;
    }

    private static (Vector2 Cell, Vector3 Facing) Classify(Mesh mesh, int[] triangle)
    {
        Vector3 a = mesh.Positions[triangle[0]],
            b = mesh.Positions[triangle[1]],
            c = mesh.Positions[triangle[2]];
        var normal = Vector3.Cross(b - a, c - a).Normalized;
        var axis = Vector3.Round(normal);
        var isSquareOn = axis.LengthSquared() == 1 && Vector3.Dot(axis, normal) > SquareOn;
        var centre = (a + b + c) / 3;
        return (Vector2.Round(new Vector2(centre.X, centre.Z) / CellSize), isSquareOn ? axis : Vector3.Zero);
    }
}
