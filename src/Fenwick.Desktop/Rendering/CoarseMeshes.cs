using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>Models drawn without the detail that is too small to see, for a software renderer, which pays by the triangle.</summary>
internal sealed class CoarseMeshes
{
    /// <summary>In the mesh's metres. Each further level doubles it.</summary>
    private const float FinestGrain = 0.008f;
    public const int Levels = 5;
    private const int FewestTriangles = 100;

    /// <summary>Only a rim of an outline shows, a few pixels wide round its model, so it does with half the detail.</summary>
    private const float OutlineCoarsening = 2;

    /// <summary>The rest wait for later frames, so that turning towards a crowd causes no hitch.</summary>
    private const int BuildsPerFrame = 2;

    private readonly Dictionary<(Vector3 Cell, byte Bone), int> _cells = [];
    private readonly List<Vector4> _cellSums = [];
    private readonly List<int> _cellOfVertex = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<int> _indices = [];
    private int _builds;

    /// <summary>The triangles of the form last made by <see cref="Coarsen"/>.</summary>
    internal ReadOnlySpan<int> CoarseIndices => CollectionsMarshal.AsSpan(_indices);

    public void BeginFrame() => _builds = 0;

    /// <summary>
    /// Draws the coarsest form of a mesh in which only corners less than <paramref name="grain"/> apart have run together,
    /// and returns how many indices it drew.
    /// </summary>
    public int Draw(Mesh mesh, GpuMesh twin, float grain, bool asOutline) =>
        LevelOf(mesh, twin, grain, asOutline) is var level and >= 0
            ? twin.DrawLevel(mesh, level, asOutline)
            : twin.Draw(mesh, asOutline);

    /// <summary>The coarse form that <see cref="Draw"/> would draw, made if need be, or -1 for the mesh itself.</summary>
    public int LevelOf(Mesh mesh, GpuMesh twin, float grain, bool asOutline)
    {
        if (asOutline)
            grain *= OutlineCoarsening;
        if (!(grain >= FinestGrain) || mesh.TriangleCount < FewestTriangles || MeshClusters.Suit(mesh))
            return -1;
        for (var level = Math.Min(Levels - 1, MathF.ILogB(grain / FinestGrain)); level >= 0; level--)
        {
            if (twin.HasLevel(mesh, level))
                return level;
            if (_builds++ >= BuildsPerFrame)
                continue;
            Coarsen(mesh, FinestGrain * (1 << level));
            twin.AddLevel(mesh, level, CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_indices));
            return twin.HasLevel(mesh, level) ? level : -1;
        }
        return -1;
    }

    /// <summary>
    /// The far form of a mesh whose alike vertices have been welded: <paramref name="firstOf"/> gives the first of the
    /// mesh's vertices in each welded one, and <paramref name="weldedOf"/> the welded vertex of each of the mesh's. Where
    /// vertices that were welded differ in what stands in for them far away, the welded one stands for itself.
    /// </summary>
    public static (int[]?, Vector3[]?) WeldFarForm(Mesh mesh, int[] firstOf, int[] weldedOf)
    {
        if (mesh is not { FarCorners: { } far, FarMiddles: { } middles })
            return (null, null);
        var corners = new int[firstOf.Length];
        corners.AsSpan().Fill(int.MinValue);
        for (var i = 0; i < far.Length; i++)
        {
            var (welded, stand) = (weldedOf[i], far[i] < 0 ? -1 : weldedOf[far[i]]);
            corners[welded] = corners[welded] == int.MinValue || corners[welded] == stand ? stand : welded;
        }
        return (corners, [.. firstOf.Select(i => middles[i])]);
    }

    /// <summary>
    /// Moves the corners in each cell of a grid to one point, and drops the triangles that this flattens. Every corner
    /// keeps its place in the arrays, so that the coarse form shares all but the positions with the mesh. A corner that
    /// the mesh says keeps its form far away (its far middle is not a number) stays where it is, however small its part.
    /// </summary>
    internal void Coarsen(Mesh mesh, float grain)
    {
        _cells.Clear();
        _cellSums.Clear();
        _cellOfVertex.Clear();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            if (mesh.FarMiddles?[i].X is float.NaN)
            {
                _cellOfVertex.Add(_cellSums.Count);
                _cellSums.Add(new Vector4(mesh.Positions[i], 1));
                continue;
            }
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

        _positions.Clear();
        foreach (var cell in _cellOfVertex)
            _positions.Add(_cellSums[cell].AsVector3() / _cellSums[cell].W);
        _indices.Clear();
        for (var first = 0; first + 2 < mesh.Indices.Length; first += 3)
        {
            var corners = mesh.Indices.AsSpan(first, 3);
            var (a, b, c) = (_cellOfVertex[corners[0]], _cellOfVertex[corners[1]], _cellOfVertex[corners[2]]);
            if (a != b && b != c && a != c)
                _indices.AddRange(corners);
        }
    }
}
