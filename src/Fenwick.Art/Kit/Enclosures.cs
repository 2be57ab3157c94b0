using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Art.Kit;

/// <summary>
/// Closed convex solids, and which triangles lie wholly inside one of them, where no eye can reach. A software renderer
/// pays for every triangle that it is sent, seen or not.
/// </summary>
internal sealed class Enclosures
{
    /// <summary>In metres: how far a corner may stand out of a solid, or off its face, and still count as in or on it.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>The grid that finds solids by place has about this many cells along its longest side.</summary>
    private const int CellsAcross = 16;

    /// <summary>Each plane's outward normal, and its distance from the origin.</summary>
    private readonly List<Vector4> _planes = [];
    private readonly List<Solid> _solids = [];
    private readonly Dictionary<(int X, int Y, int Z), List<int>> _cells = [];

    /// <summary>
    /// The emptied lists of the grid before, for the next to take up. Each grid has cells of its own size and place, so
    /// keeping the old cells would let a builder that serves model after model grow without end.
    /// </summary>
    private readonly Stack<List<int>> _spareCells = [];
    private float _cellSize;

    /// <summary>An owner of -1 belongs to no triangle of the mesh; a solid never hides its own triangles.</summary>
    private readonly record struct Solid(
        int FirstPlane,
        int PlaneCount,
        Vector3 Min,
        Vector3 Max,
        int Owner,
        byte Bone
    );

    /// <summary>
    /// Adds the triangles as one solid, if they close round a convex space, and says whether they did.
    /// <paramref name="corners"/> are the solid's own vertices, which the triangles index into.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool AddHull(
        ReadOnlySpan<Vector3> corners,
        ReadOnlySpan<int> triangles,
        int firstCorner,
        int owner,
        byte bone
    )
    {
        if (triangles.Length < 12)
            return false;
        var (min, max, sum) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), Vector3.Zero);
        foreach (var corner in corners)
            (min, max, sum) = (Vector3.Min(min, corner), Vector3.Max(max, corner), sum + corner);
        var centre = sum / corners.Length;
        var first = _planes.Count;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (
                corners[triangles[i] - firstCorner],
                corners[triangles[i + 1] - firstCorner],
                corners[triangles[i + 2] - firstCorner]
            );
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-20f)
                continue;
            normal = Vector3.Normalize(normal);
            // A mirrored frame turns the triangles round, so outward is away from the middle whichever way they run.
            if (Vector3.Dot(normal, centre - a) > 0)
                normal = -normal;
            var plane = new Vector4(normal, Vector3.Dot(normal, a));
            // The two halves of a quad share their plane.
            if (_planes.Count > first && Vector4.DistanceSquared(_planes[^1], plane) < 1e-12f)
                continue;
            foreach (var corner in corners)
                if (Distance(plane, corner) > Tolerance)
                {
                    _planes.RemoveRange(first, _planes.Count - first);
                    return false;
                }
            _planes.Add(plane);
        }
        Add(new Solid(first, _planes.Count - first, min, max, owner, bone));
        return true;
    }

    /// <summary>
    /// Adds a convex prism, if it is one. <paramref name="corners"/> holds one end's corners in order round it, and then
    /// the other end's, each across from its twin.
    /// </summary>
    public void AddPrism(ReadOnlySpan<Vector3> corners, int owner, byte bone)
    {
        var count = corners.Length / 2;
        if (count < 3)
            return;
        var (min, max, sum) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), Vector3.Zero);
        foreach (var corner in corners)
            (min, max, sum) = (Vector3.Min(min, corner), Vector3.Max(max, corner), sum + corner);
        var centre = sum / corners.Length;
        var first = _planes.Count;
        // Summed round the end, its normal holds up where three of its corners lie almost in a line.
        var across = Vector3.Zero;
        for (var i = 0; i < count; i++)
            across += Vector3.Cross(corners[i] - centre, corners[(i + 1) % count] - centre);
        var isClosed = Plane(corners[0], across) && Plane(corners[count], across);
        for (var i = 0; i < count && isClosed; i++)
            isClosed = Plane(
                corners[i],
                Vector3.Cross(corners[(i + 1) % count] - corners[i], corners[count + i] - corners[i])
            );
        foreach (var corner in corners)
        foreach (var plane in CollectionsMarshal.AsSpan(_planes)[first..])
            isClosed &= Distance(plane, corner) <= Tolerance;
        if (isClosed)
            Add(new Solid(first, _planes.Count - first, min, max, owner, bone));
        else
            _planes.RemoveRange(first, _planes.Count - first);

        // A side too thin to have a direction leaves the prism open, and so no part of it counts.
        bool Plane(Vector3 on, Vector3 normal)
        {
            if (normal.LengthSquared() < 1e-20f)
                return false;
            normal = Vector3.Normalize(normal);
            if (Vector3.Dot(normal, centre - on) > 0)
                normal = -normal;
            _planes.Add(new Vector4(normal, Vector3.Dot(normal, on)));
            return true;
        }
    }

    /// <summary>Adds the space behind all the planes, each an outward normal and its distance from the origin.</summary>
    public void AddPlanes(Vector3 min, Vector3 max, ReadOnlySpan<Vector4> planes, byte bone = 0)
    {
        var first = _planes.Count;
        _planes.AddRange(planes);
        Add(new Solid(first, planes.Length, min, max, -1, bone));
    }

    /// <summary>
    /// The triangles that no solid hides, in their order. <paramref name="ownerOf"/> gives the solid, if any, that each
    /// triangle belongs to.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Visible(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<int> ownerOf,
        ReadOnlySpan<byte> bones,
        List<int> kept
    )
    {
        kept.Clear();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var (owner, bone) = (ownerOf.IsEmpty ? -1 : ownerOf[i / 3], bones.IsEmpty ? (byte)0 : bones[indices[i]]);
            if (_solids.Count == 0 || !IsHidden(a, b, c, owner, bone))
                kept.AddRange(indices.Slice(i, 3));
        }
    }

    /// <summary>How many cells the grid that finds solids by place holds now.</summary>
    internal int CellCount => _cells.Count;

    public void Clear()
    {
        _planes.Clear();
        _solids.Clear();
        _cellSize = 0;
    }

    private void Add(in Solid solid)
    {
        _solids.Add(solid);
        _cellSize = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsHidden(Vector3 a, Vector3 b, Vector3 c, int owner, byte bone)
    {
        if (_cellSize == 0)
            FillCells();
        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        if (!_cells.TryGetValue(CellOf((min + max) / 2), out var near))
            return false;
        var normal = Vector3.Cross(b - a, c - a);
        foreach (var index in near)
        {
            var solid = _solids[index];
            if (
                solid.Owner == owner && owner >= 0
                || solid.Bone != bone
                || Vector3.LessThanAny(min, solid.Min - new Vector3(Tolerance))
                || Vector3.GreaterThanAny(max, solid.Max + new Vector3(Tolerance))
            )
                continue;
            if (Encloses(solid, a, b, c, normal))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether all three corners lie in the solid. A triangle that lies on one of its faces and looks outward would show
    /// there, so it is not hidden; one that looks inward is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Encloses(in Solid solid, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        foreach (var plane in CollectionsMarshal.AsSpan(_planes).Slice(solid.FirstPlane, solid.PlaneCount))
        {
            var (da, db, dc) = (Distance(plane, a), Distance(plane, b), Distance(plane, c));
            if (MathF.Max(da, MathF.Max(db, dc)) > Tolerance)
                return false;
            if (MathF.Min(da, MathF.Min(db, dc)) >= -Tolerance && Vector3.Dot(normal, plane.AsVector3()) >= 0)
                return false;
        }
        return true;
    }

    private static float Distance(Vector4 plane, Vector3 point) => Vector3.Dot(plane.AsVector3(), point) - plane.W;

    private void FillCells()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareCells.Push(list);
        }
        _cells.Clear();
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var solid in _solids)
            (min, max) = (Vector3.Min(min, solid.Min), Vector3.Max(max, solid.Max));
        var span = max - min;
        _cellSize = MathF.Max(MathF.Max(span.X, MathF.Max(span.Y, span.Z)) / CellsAcross, 1e-3f);
        for (var i = 0; i < _solids.Count; i++)
        {
            var (low, high) = (CellOf(_solids[i].Min), CellOf(_solids[i].Max));
            for (var x = low.X; x <= high.X; x++)
            for (var y = low.Y; y <= high.Y; y++)
            for (var z = low.Z; z <= high.Z; z++)
            {
                ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, (x, y, z), out _);
                (list ??= _spareCells.TryPop(out var spare) ? spare : []).Add(i);
            }
        }
    }

    private (int X, int Y, int Z) CellOf(Vector3 point) =>
        (
            (int)MathF.Floor(point.X / _cellSize),
            (int)MathF.Floor(point.Y / _cellSize),
            (int)MathF.Floor(point.Z / _cellSize)
        );
}
