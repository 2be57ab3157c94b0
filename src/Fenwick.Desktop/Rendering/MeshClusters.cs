using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A map-sized mesh cut into runs of triangles that lie together and face the same way. One draw call can then skip the runs
/// that are out of view or turned away, and take the rest from near to far.
/// </summary>
internal sealed class MeshClusters
{
    private const float CellSize = 6;
    private const float SmallestMap = 20;

    /// <summary>In square metres; smaller triangles hide too little to be worth asking.</summary>
    private const float SmallestWall = 0.3f;
    private const float SquareOn = 0.9999f;

    /// <summary>
    /// Shared by all meshes, since each draws what it selected at once. One list of indices costs a software renderer far
    /// less than a draw for each run.
    /// </summary>
    private static int[] _selection = [];

    /// <summary>
    /// In metres from the eye. Map meshes are drawn a band at a time, all of them within one band before any beyond it, so
    /// that near walls of one mesh hide the far walls of another before those are shaded.
    /// </summary>
    public static ReadOnlySpan<float> Bands => [8, 16, 32];

    private readonly List<Cluster> _clusters = [];
    private readonly List<(float Distance, int Cluster)> _seen = [];

    /// <summary><paramref name="Facing"/> is the axis that all its triangles face along, or zero.</summary>
    private readonly record struct Cluster(Bounds Bounds, Vector3 Facing, int First, int Count, Vector3[] Walls);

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
                    corners.Length,
                    [
                        .. group
                            .Where(triangle => Normal(mesh, triangle).Length() / 2 > SmallestWall)
                            .SelectMany(triangle => triangle)
                            .Select(i => mesh.Positions[i]),
                    ]
                )
            );
            indices.AddRange(corners);
        }
        Indices = [.. indices];
    }

    /// <summary>The mesh's indices, in the order of the runs.</summary>
    public int[] Indices { get; }

    public static bool Suit(Mesh mesh) =>
        mesh.Bones is null && mesh.TriangleCount > 100 && mesh.Bounds.Size.Length() > SmallestMap;

    /// <summary>Notes its large triangles as walls. The eye is in the mesh's space.</summary>
    public void Occlude(OcclusionMap map, in Matrix4x4 toClip, Vector3 eye)
    {
        var frustum = new Frustum(toClip);
        foreach (ref readonly var cluster in CollectionsMarshal.AsSpan(_clusters))
        {
            if (cluster.Walls is not { Length: > 0 } walls || !IsInView(cluster, frustum, eye))
                continue;
            for (var i = 0; i < walls.Length; i += 3)
            {
                var (a, b, c) = (walls[i], walls[i + 1], walls[i + 2]);
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0)
                    map.AddWall(
                        Vector4.Transform(a, toClip),
                        Vector4.Transform(b, toClip),
                        Vector4.Transform(c, toClip)
                    );
            }
        }
    }

    /// <summary>
    /// The indices of the runs to draw, nearest first, valid until the next call on any mesh. The eye is in the mesh's space.
    /// <paramref name="bandEnds"/>, if not empty, receives where the runs nearer than each of <see cref="Bands"/> end in the
    /// list, and last its length.
    /// </summary>
    public ReadOnlySpan<int> Select(in Matrix4x4 toClip, Vector3 eye, OcclusionMap? walls, Span<int> bandEnds = default)
    {
        var frustum = new Frustum(toClip);
        _seen.Clear();
        for (var i = 0; i < _clusters.Count; i++)
        {
            var bounds = _clusters[i].Bounds;
            if (IsInView(_clusters[i], frustum, eye) && walls?.Hides(bounds, toClip) != true)
                _seen.Add((Vector3.DistanceSquared(eye, bounds.Centre), i));
        }
        CollectionsMarshal.AsSpan(_seen).Sort();
        if (_selection.Length < Indices.Length)
            _selection = new int[Indices.Length];
        var (length, band) = (0, 0);
        foreach (var (distance, seen) in _seen)
        {
            for (; band < bandEnds.Length - 1 && distance >= Bands[band] * Bands[band]; band++)
                bandEnds[band] = length;
            var cluster = _clusters[seen];
            Indices.AsSpan(cluster.First, cluster.Count).CopyTo(_selection.AsSpan(length));
            length += cluster.Count;
        }
        bandEnds[band..].Fill(length);
        return _selection.AsSpan(0, length);
    }

    private static bool IsInView(in Cluster cluster, in Frustum frustum, Vector3 eye) =>
        Vector3.Dot(eye - cluster.Bounds.Centre, cluster.Facing)
            + Vector3.Dot(cluster.Bounds.Extents, Vector3.Abs(cluster.Facing))
            >= 0
        && frustum.Touches(cluster.Bounds);

    /// <summary>As long as twice the triangle's area.</summary>
    private static Vector3 Normal(Mesh mesh, int[] triangle) =>
        Vector3.Cross(
            mesh.Positions[triangle[1]] - mesh.Positions[triangle[0]],
            mesh.Positions[triangle[2]] - mesh.Positions[triangle[0]]
        );

    private static (Vector2 Cell, Vector3 Facing) Classify(Mesh mesh, int[] triangle)
    {
        Vector3 a = mesh.Positions[triangle[0]],
            b = mesh.Positions[triangle[1]],
            c = mesh.Positions[triangle[2]];
        var normal = Normal(mesh, triangle).Normalized;
        var axis = Vector3.Round(normal);
        var isSquareOn = axis.LengthSquared() == 1 && Vector3.Dot(axis, normal) > SquareOn;
        var centre = (a + b + c) / 3;
        return (Vector2.Round(new Vector2(centre.X, centre.Z) / CellSize), isSquareOn ? axis : Vector3.Zero);
    }
}
