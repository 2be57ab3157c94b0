using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>Copies of models without the detail that is too small to see, for a software renderer, which pays by the triangle.</summary>
internal sealed class CoarseMeshes
{
    /// <summary>In the mesh's metres. Each further level doubles it.</summary>
    private const float FinestGrain = 0.008f;
    private const int Levels = 5;
    private const int FewestTriangles = 100;

    /// <summary>The rest wait for later frames, so that turning towards a crowd causes no hitch.</summary>
    private const int BuildsPerFrame = 2;

    private readonly ConditionalWeakTable<Mesh, (int Version, Mesh? Copy)[]> _levels = [];
    private readonly Dictionary<(Vector3 Cell, byte Bone), int> _cells = [];
    private readonly List<Vector4> _cellSums = [];
    private readonly List<int> _cellOfVertex = [];
    private readonly Dictionary<int, int> _newIndex = [];
    private readonly List<int> _sources = [];
    private readonly List<int> _indices = [];
    private int _builds;

    public void BeginFrame() => _builds = 0;

    /// <summary>The coarsest form of a mesh in which only corners less than <paramref name="grain"/> apart have run together.</summary>
    public Mesh Of(Mesh mesh, float grain)
    {
        if (!(grain >= FinestGrain) || mesh.TriangleCount < FewestTriangles || MeshClusters.Suit(mesh))
            return mesh;
        var levels = _levels.GetValue(mesh, _ => new (int, Mesh?)[Levels]);
        for (var level = Math.Min(Levels - 1, MathF.ILogB(grain / FinestGrain)); level >= 0; level--)
        {
            if (levels[level] is (var version, { } copy) && version == mesh.Version)
                return copy;
            if (_builds++ < BuildsPerFrame)
                return (levels[level] = (mesh.Version, Coarsen(mesh, FinestGrain * (1 << level)))).Copy!;
        }
        return mesh;
    }

    /// <summary>Moves the corners in each cell of a grid to one point, and drops the triangles that this flattens.</summary>
    private Mesh Coarsen(Mesh mesh, float grain)
    {
        _cells.Clear();
        _cellSums.Clear();
        _cellOfVertex.Clear();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            ref var cell = ref CollectionsMarshal.GetValueRefOrAddDefault(
                _cells,
                (Vector3.Round(mesh.Positions[i] / grain), mesh.Bones?[i] ?? 0),
                out var known
            );
            if (!known)
            {
                cell = _cellSums.Count;
                _cellSums.Add(default);
            }
            _cellSums[cell] += new Vector4(mesh.Positions[i], 1);
            _cellOfVertex.Add(cell);
        }

        _newIndex.Clear();
        _sources.Clear();
        _indices.Clear();
        for (var first = 0; first + 2 < mesh.Indices.Length; first += 3)
        {
            var corners = mesh.Indices.AsSpan(first, 3);
            var (a, b, c) = (_cellOfVertex[corners[0]], _cellOfVertex[corners[1]], _cellOfVertex[corners[2]]);
            if (a == b || b == c || a == c)
                continue;
            foreach (var corner in corners)
            {
                if (_newIndex.TryAdd(corner, _sources.Count))
                    _sources.Add(corner);
                _indices.Add(_newIndex[corner]);
            }
        }
        return new Mesh
        {
            Name = mesh.Name,
            Positions =
            [
                .. _sources.Select(source => _cellSums[_cellOfVertex[source]]).Select(sum => sum.AsVector3() / sum.W),
            ],
            Normals = Kept(mesh.Normals),
            Colors = Kept(mesh.Colors),
            Uvs = Kept(mesh.Uvs),
            LightmapUvs = Kept(mesh.LightmapUvs),
            Bones = Kept(mesh.Bones),
            TeamShares = Kept(mesh.TeamShares),
            Glows = Kept(mesh.Glows),
            Indices = [.. _indices],
        };
    }

    private T[]? Kept<T>(T[]? values) => values is null ? null : [.. _sources.Select(source => values[source])];
}
