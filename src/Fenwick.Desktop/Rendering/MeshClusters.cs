namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A map-sized mesh cut into runs of triangles that lie together and face alike. One draw call can then skip the runs
/// that are out of view or turned away, and take the rest from near to far.
/// </summary>
internal sealed class MeshClusters
{
    /// <summary>In metres, the side of a cell of the ground plan, whose runs are passed over at once when it is out of view.</summary>
    public const float CellSize = 6;

    /// <summary>
    /// For small parts: a cell of them holds few triangles, and a closer box round each run leaves out more of those that
    /// are out of view or turned away.
    /// </summary>
    public const float SmallPartsCell = 2;
    private const float SmallestMap = 20;

    /// <summary>In square metres; smaller triangles hide too little to be worth asking.</summary>
    private const float SmallestWall = 0.3f;

    /// <summary>
    /// Triangles go into one run when their normals round to the same steps of this fraction, so that bevels and slopes
    /// are turned away as often as walls square to the axes.
    /// </summary>
    private const float FacingSteps = 4;

    /// <summary>The sine of the widest angle between a run's normals and their mean for which facing is still worth asking.</summary>
    private const float WidestSpread = 0.5f;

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

    /// <summary>
    /// How wide a pixel is a metre from the eye, or 0 where far forms are not wanted. The runs of a cell are drawn in their
    /// far form where its nearest point lies so far off that a pixel spans the detail which that form leaves out. Each
    /// thread that draws sets its own.
    /// </summary>
    public static float PixelSpan
    {
        get => _pixelSpan;
        set => _pixelSpan = value;
    }

    [ThreadStatic]
    private static float _pixelSpan;

    /// <summary>In the order of their cells, so that a cell out of view passes over all of its runs at once.</summary>
    private readonly Cluster[] _clusters;
    private readonly Cell[] _cells;

    /// <summary>The runs' far forms, in the same order, and the width of the detail that they leave out.</summary>
    private readonly int[] _farIndices;
    private readonly float _farDetail;

    /// <summary>
    /// The runs in view from the last eye, nearest first: each the bits of its squared distance, which sort as the distance
    /// does, above its index.
    /// </summary>
    private readonly ulong[] _seen;
    private int _seenCount;

    /// <summary>For each run, whether walls nearer than it hid it already from the last eye.</summary>
    private readonly bool[] _hidden;
    private (Matrix4x4 ToClip, Vector3 Eye, OcclusionMap? Walls, int Picture) _seenFrom;

    /// <summary>
    /// The <see cref="OcclusionMap.Version"/> of the walls that every run in view was last asked of, so that <see cref="Select"/>
    /// need not ask again; -1 when the runs in view have changed since.
    /// </summary>
    private int _judgedAt = -1;

    /// <summary>
    /// <paramref name="Facing"/> is the mean of its triangles' normals, or zero when they spread too wide to be asked;
    /// <paramref name="Spread"/> is the sine of the widest angle between one of them and the mean. A run without a far
    /// form has a <paramref name="FarFirst"/> of -1.
    /// </summary>
    private readonly record struct Cluster(
        Bounds Bounds,
        Vector3 Facing,
        float Spread,
        int First,
        int Count,
        Vector3[] Walls,
        int FarFirst,
        int FarCount,
        int Cell
    );

    /// <summary>The box round the runs of one cell of the ground plan.</summary>
    private readonly record struct Cell(Bounds Bounds, int FirstCluster, int ClusterCount);

    public MeshClusters(Mesh mesh, float cellSize = CellSize)
    {
        var indices = new List<int>(mesh.Indices.Length);
        var far = new List<int>();
        var (clusters, cells) = (new List<Cluster>(), new List<Cell>());
        var groups = mesh.Indices.Chunk(3).GroupBy(triangle => Classify(mesh, triangle, cellSize)).ToList();
        foreach (var cell in groups.GroupBy(group => group.Key.Cell, group => group))
        {
            var first = clusters.Count;
            foreach (var group in cell)
            {
                var corners = group.SelectMany(triangle => triangle).ToArray();
                var farFirst = mesh.FarCorners is null ? -1 : far.Count;
                var farTriangles = new List<int[]>();
                if (mesh.FarCorners is { } stand)
                    foreach (var triangle in group)
                        // A triangle that the far form folds flat is left out there, rather than sent to show nothing.
                        if (
                            (stand[triangle[0]], stand[triangle[1]], stand[triangle[2]]) is var (a, b, c)
                            && a >= 0
                            && b >= 0
                            && c >= 0
                            && a != b
                            && b != c
                            && a != c
                        )
                            farTriangles.Add([a, b, c]);
                foreach (var triangle in farTriangles)
                    far.AddRange(triangle);
                var farCount = farTriangles.Count * 3;
                // The far form may face a little otherwise than the near one, as where two sides of a round thing become one.
                var (facing, spread) = Cone(mesh, group.Concat(farTriangles));
                clusters.Add(
                    new Cluster(
                        // The far form reaches out where the near one is bevelled.
                        Bounds.Around([
                            .. corners
                                .Concat(far.GetRange(far.Count - farCount, farCount))
                                .Select(i => mesh.Positions[i]),
                        ]),
                        facing,
                        spread,
                        indices.Count,
                        corners.Length,
                        [
                            .. group
                                .Where(triangle => Normal(mesh, triangle).Length() / 2 > SmallestWall)
                                .SelectMany(triangle => triangle)
                                .Select(i => mesh.Positions[i]),
                        ],
                        farFirst,
                        farCount,
                        cells.Count
                    )
                );
                indices.AddRange(corners);
            }
            var bounds = clusters.Skip(first).Select(cluster => cluster.Bounds).Aggregate((a, b) => a.Including(b));
            cells.Add(new Cell(bounds, first, clusters.Count - first));
        }
        (_clusters, _cells, Indices, _farIndices, _farDetail) = (
            [.. clusters],
            [.. cells],
            [.. indices],
            [.. far],
            mesh.FarDetail
        );
        (_seen, _hidden) = (new ulong[_clusters.Length], new bool[_clusters.Length]);
    }

    /// <summary>The mesh's indices, in the order of the runs.</summary>
    public int[] Indices { get; }

    public static bool Suit(Mesh mesh) =>
        mesh.Bones is null && mesh.TriangleCount > 100 && mesh.Bounds.Size.Length() > SmallestMap;

    /// <summary>
    /// Notes its large triangles as walls, nearest first. A run that the walls noted before it hide already adds nothing, so
    /// its walls are passed over, and it is remembered as hidden for <see cref="Select"/>. The eye is in the mesh's space.
    /// </summary>
    public void Occlude(OcclusionMap map, in Matrix4x4 toClip, Vector3 eye)
    {
        FindSeen(toClip, eye, map);
        foreach (var entry in _seen.AsSpan(0, _seenCount))
        {
            var index = (int)entry;
            ref readonly var cluster = ref _clusters[index];
            if (cluster.Walls is not { Length: > 0 } walls)
                continue;
            if (map.Hides(cluster.Bounds, toClip))
            {
                _hidden[index] = true;
                continue;
            }
            var facesEye = FacesEye(cluster, eye);
            for (var i = 0; i < walls.Length; i += 3)
            {
                var (a, b, c) = (walls[i], walls[i + 1], walls[i + 2]);
                if (facesEye || Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0)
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
        FindSeen(toClip, eye, walls);
        if (_selection.Length < Indices.Length)
            _selection = new int[Indices.Length];
        var asked = walls is null || _judgedAt == walls.Version;
        var (length, band) = (0, 0);
        var farFrom = _farDetail / PixelSpan;
        foreach (var entry in _seen.AsSpan(0, _seenCount))
        {
            var (distance, index) = (BitConverter.UInt32BitsToSingle((uint)(entry >> 32)), (int)entry);
            ref readonly var cluster = ref _clusters[index];
            if (_hidden[index] || !asked && walls!.Hides(cluster.Bounds, toClip))
                continue;
            for (; band < bandEnds.Length - 1 && distance >= Bands[band] * Bands[band]; band++)
                bandEnds[band] = length;
            var cell = _cells[cluster.Cell].Bounds;
            var run =
                cluster.FarFirst >= 0
                && Vector3.DistanceSquared(eye, Vector3.Clamp(eye, cell.Min, cell.Max)) >= farFrom * farFrom
                    ? _farIndices.AsSpan(cluster.FarFirst, cluster.FarCount)
                    : Indices.AsSpan(cluster.First, cluster.Count);
            run.CopyTo(_selection.AsSpan(length));
            length += run.Length;
        }
        bandEnds[band..].Fill(length);
        return _selection.AsSpan(0, length);
    }

    /// <summary>
    /// Lists the runs in view, unless they were listed from the same eye for the same picture of the walls, and returns how
    /// many there are. The eye is in the mesh's space.
    /// </summary>
    public int Find(in Matrix4x4 toClip, Vector3 eye, OcclusionMap walls)
    {
        FindSeen(toClip, eye, walls);
        return _seenCount;
    }

    /// <summary>
    /// Asks the walls about the runs listed by <see cref="Find"/> from one place in the nearest-first list to another, that
    /// they did not hide already. Parts of the list may be asked on different threads at once, as long as no wall is added;
    /// <see cref="Judged"/> then lets <see cref="Select"/> from the same eye read the answers instead of asking again.
    /// </summary>
    public void Judge(OcclusionMap walls, int first, int end)
    {
        var toClip = _seenFrom.ToClip;
        foreach (var entry in _seen.AsSpan(first, end - first))
        {
            var index = (int)entry;
            if (!_hidden[index] && walls.Hides(_clusters[index].Bounds, toClip))
                _hidden[index] = true;
        }
    }

    public void Judged(OcclusionMap walls) => _judgedAt = walls.Version;

    /// <summary>Lists the runs in view, unless they were listed from the same eye for the same picture of the walls.</summary>
    private void FindSeen(in Matrix4x4 toClip, Vector3 eye, OcclusionMap? walls)
    {
        var from = (toClip, eye, walls, walls?.Picture ?? 0);
        if (walls is not null && from == _seenFrom)
            return;
        _seenFrom = from;
        _seenCount = 0;
        _judgedAt = -1;
        var frustum = new Frustum(toClip);
        foreach (ref readonly var cell in _cells.AsSpan())
        {
            if (!frustum.Touches(cell.Bounds))
                continue;
            for (int i = cell.FirstCluster, end = i + cell.ClusterCount; i < end; i++)
            {
                ref readonly var cluster = ref _clusters[i];
                if (!MayFaceEye(cluster, eye) || cell.ClusterCount > 1 && !frustum.Touches(cluster.Bounds))
                    continue;
                var distance = Vector3.DistanceSquared(eye, cluster.Bounds.Centre);
                _seen[_seenCount++] = (ulong)BitConverter.SingleToUInt32Bits(distance) << 32 | (uint)i;
                _hidden[i] = false;
            }
        }
        _seen.AsSpan(0, _seenCount).Sort();
    }

    /// <summary>Whether some point of the box may see the front of some triangle whose normal lies within the run's cone.</summary>
    private static bool MayFaceEye(in Cluster cluster, Vector3 eye)
    {
        var nearest = Toward(cluster, eye) + Vector3.Dot(cluster.Bounds.Extents, Vector3.Abs(cluster.Facing));
        return nearest >= 0 || cluster.Spread > 0 && nearest + cluster.Spread * Reach(cluster, eye) >= 0;
    }

    /// <summary>Whether every triangle of the run shows its front to the eye.</summary>
    private static bool FacesEye(in Cluster cluster, Vector3 eye) =>
        cluster.Facing != Vector3.Zero
        && Toward(cluster, eye)
            - Vector3.Dot(cluster.Bounds.Extents, Vector3.Abs(cluster.Facing))
            - cluster.Spread * Reach(cluster, eye)
            > 0;

    private static float Toward(in Cluster cluster, Vector3 eye) =>
        Vector3.Dot(eye - cluster.Bounds.Centre, cluster.Facing);

    /// <summary>At least the distance from the eye to the farthest point of the box.</summary>
    private static float Reach(in Cluster cluster, Vector3 eye) =>
        Vector3.Distance(eye, cluster.Bounds.Centre) + cluster.Bounds.Extents.Length();

    /// <summary>As long as twice the triangle's area.</summary>
    private static Vector3 Normal(Mesh mesh, int[] triangle) =>
        Vector3.Cross(
            mesh.Positions[triangle[1]] - mesh.Positions[triangle[0]],
            mesh.Positions[triangle[2]] - mesh.Positions[triangle[0]]
        );

    /// <summary>The normal of a triangle of no area is no direction: it is drawn whatever the eye.</summary>
    private static Vector3 Direction(Mesh mesh, int[] triangle) =>
        Normal(mesh, triangle) is var normal && normal.Length() > 0 ? normal.Normalized : Vector3.Zero;

    private static (Vector2 Cell, Vector3 Facing) Classify(Mesh mesh, int[] triangle, float cellSize)
    {
        var centre = mesh.FarMiddles?[triangle[0]] is { X: not float.NaN } middle
            ? middle
            : (mesh.Positions[triangle[0]] + mesh.Positions[triangle[1]] + mesh.Positions[triangle[2]]) / 3;
        return (
            Vector2.Round(new Vector2(centre.X, centre.Z) / cellSize),
            Vector3.Round(Direction(mesh, triangle) * FacingSteps)
        );
    }

    /// <summary>The mean normal of the triangles and how far from it the farthest strays, or zero for no common facing.</summary>
    private static (Vector3 Facing, float Spread) Cone(Mesh mesh, IEnumerable<int[]> triangles)
    {
        var normals = triangles.Select(triangle => Direction(mesh, triangle)).ToList();
        var sum = normals.Aggregate(Vector3.Zero, (total, normal) => total + normal);
        if (normals.Contains(Vector3.Zero) || !(sum.Length() > 0))
            return (Vector3.Zero, 0);
        var mean = sum.Normalized;
        var nearest = normals.Min(normal => Vector3.Dot(normal, mean));
        var spread = MathF.Sqrt(MathF.Max(0, 1 - nearest * nearest));
        return nearest > 0 && spread <= WidestSpread ? (mean, spread) : (Vector3.Zero, 0);
    }
}
