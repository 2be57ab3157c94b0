namespace Fenwick.Engine.Navigation;

/// <summary>Where walkers can go on one map, on any number of floors.</summary>
public sealed partial class NavMesh
{
    /// <summary>How far from the mesh the ends of a path may lie.</summary>
    public const float SnapDistance = 8;

    /// <summary>A point this close above or below the ground counts as standing on it.</summary>
    private const float UnderfootTolerance = 0.5f;
    private const int AnyIsland = -1;

    private readonly NavGrid _grid;
    private readonly NavPatches _patches;
    private readonly NavSearch _search;

    static NavMesh() => Runtime.Resetting += () => Current = null;

    private NavMesh(NavGrid grid)
    {
        _grid = grid;
        _patches = new NavPatches(grid);
        _search = new NavSearch(grid, _patches);
    }

    /// <summary>The mesh that agents walk on. Whoever builds a map sets it.</summary>
    public static NavMesh? Current { get; set; }

    /// <summary>The walkable ground in square metres.</summary>
    public float Area => _grid.Count * _grid.CellSize * _grid.CellSize;

    /// <summary>Bakes the solid ones among the colliders, active or not, where they stand now.</summary>
    public static NavMesh Bake(IEnumerable<Collider> colliders, NavBakeSettings? settings = null) =>
        new(
            NavBaker.Bake(
                [.. colliders.Where(collider => !collider.IsTrigger).Select(collider => collider.Volume)],
                settings ?? new()
            )
        );

    /// <summary>Finds the nearest point of the mesh; without one in reach, <paramref name="nearest"/> is the point itself.</summary>
    public bool TryGetNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var spot = Locate(point, maxDistance);
        nearest = spot?.Point ?? point;
        return spot is not null;
    }

    /// <summary>Fills <paramref name="path"/>, and tells whether there is one, complete or partial.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        return Locate(from, SnapDistance) is { } start && FindPathFrom(start, to, path);
    }

    /// <summary>Whether one can walk from one point to the other in a straight line.</summary>
    public bool IsStraightWalk(Vector3 from, Vector3 to) =>
        Locate(from, UnderfootTolerance) is { } start && Sees(start, to);

    /// <summary>Leaves <paramref name="path"/> as it was when the target is nowhere near the mesh.</summary>
    internal bool FindPathFrom(NavSpot start, Vector3 to, NavPath path)
    {
        if (Locate(to, SnapDistance) is not { } end)
            return false;
        var reachable = IslandOf(end) == IslandOf(start);
        path.Clear();
        path.Status = reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
        _search.Find(
            start,
            reachable ? end : Nearest(to, float.PositiveInfinity, IslandOf(start)) ?? start,
            path.Points
        );
        return true;
    }

    internal bool Sees(NavSpot from, Vector3 to) => _search.Sees(from, to);

    /// <summary>Moves over the ground, sliding along its edges.</summary>
    internal NavSpot Slide(NavSpot from, Vector2 motion)
    {
        var cell = from.Cell;
        _grid.Walk(ref cell, from.Plan, from.Plan + motion, slide: true);
        return new NavSpot(cell, _grid.PointOn(cell, from.Plan + motion));
    }

    internal NavSpot? Locate(Vector3 point, float maxDistance)
    {
        var cell = _grid.CellAt(point, MathF.Min(UnderfootTolerance, maxDistance));
        return cell != NavGrid.None
            ? new NavSpot(cell, _grid.PointOn(cell, new Vector2(point.X, point.Z)))
            : Nearest(point, maxDistance, AnyIsland);
    }

    private int IslandOf(NavSpot spot) => _patches.All[_patches.OfCell[spot.Cell]].Island;

    private NavSpot? Nearest(Vector3 point, float maxDistance, int island)
    {
        NavSpot? nearest = null;
        var plan = new Vector2(point.X, point.Z);
        var best = maxDistance * maxDistance;
        foreach (var patch in _patches.All)
        {
            if (
                island != AnyIsland && patch.Island != island
                || !(Vector3.DistanceSquared(point, Vector3.ClampNative(point, patch.Min, patch.Max)) <= best)
            )
                continue;
            var cell = _patches.NearestCell(patch, plan);
            var candidate = _grid.PointOn(cell, plan);
            var distance = Vector3.DistanceSquared(point, candidate);
            if (distance <= best)
                (nearest, best) = (new NavSpot(cell, candidate), distance);
        }
        return nearest;
    }
}
