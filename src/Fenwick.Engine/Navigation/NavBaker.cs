/*
 * Turns solids into a grid of walkable cells linked to their neighbours. Slice probes each solid
 * from above and below for the slab it fills in each column, and Floors merges touching slabs,
 * keeps walkable tops with enough headroom and links those a walker can step between. Bake then
 * strips cells along the edges to keep the walker's radius clear, and DropIslands removes cut-off
 * or unreachable ground. Floors relies on the sort order that Slice leaves.
 */
namespace Fenwick.Engine.Navigation;

/// <summary>Finds the ground that a walker can stand on among a set of solids.</summary>
internal static class NavBaker
{
    /// <summary>Tops this close together are one floor, which can be walked on if either can.</summary>
    private const float SameFloor = 0.15f;
    private const float SeedHeightTolerance = 2;

    private readonly record struct Slab(int Column, float Bottom, float Top, bool Walkable);

    public static NavGrid Bake(IReadOnlyList<Volume> solids, NavBakeSettings settings)
    {
        // Without an area or solids, DefaultIfEmpty supplies a zero vector, so Aggregate doesn't
        // throw and the grid is 0 by 0.
        var min = settings.Area?.Min ?? solids.Select(solid => solid.Min).DefaultIfEmpty().Aggregate(Vector3.Min);
        var max = settings.Area?.Max ?? solids.Select(solid => solid.Max).DefaultIfEmpty().Aggregate(Vector3.Max);
        var origin = new Vector2(min.X, min.Z);
        var width = (int)MathF.Ceiling((max.X - min.X) / settings.CellSize);
        var depth = (int)MathF.Ceiling((max.Z - min.Z) / settings.CellSize);

        var grid = Floors(Slice(solids, origin, width, depth, settings), origin, width, depth, settings);
        // Rounded up: a radius of 0.35 over cells of 0.2 gives 1.75, so two rings go.
        var rings = (int)MathF.Ceiling(settings.AgentRadius / settings.CellSize);
        for (var ring = 0; ring < rings; ring++)
        {
            // Leaving out the diagonals on every other ring rounds corners off.
            var (outer, diagonals) = (grid, ring % 2 == 0);
            grid = outer.Where(cell => IsInterior(outer, cell, diagonals));
        }
        // Comes after the rings, since stripping a narrow passage can split one island in two.
        return DropIslands(grid, settings);
    }

    private static List<Slab> Slice(
        IReadOnlyList<Volume> solids,
        Vector2 origin,
        int width,
        int depth,
        NavBakeSettings settings
    )
    {
        var size = settings.CellSize;
        var leastUp = MathF.Cos(float.DegreesToRadians(settings.MaxSlope));
        var slabs = new List<Slab>();
        foreach (var solid in solids)
        {
            // Floor, not a plain cast, which would turn -0.5 into column 0 and let in a solid that
            // ends before the grid.
            var lastX = Math.Min(width - 1, (int)MathF.Floor((solid.Max.X - origin.X) / size));
            var lastZ = Math.Min(depth - 1, (int)MathF.Floor((solid.Max.Z - origin.Y) / size));
            for (var z = Math.Max(0, (int)((solid.Min.Z - origin.Y) / size)); z <= lastZ; z++)
            for (var x = Math.Max(0, (int)((solid.Min.X - origin.X) / size)); x <= lastX; x++)
            {
                // A probe as wide as the cell, so that no wall is thin enough to fall between two of them.
                var radius = size * 0.495f;
                var centre = origin + new Vector2(x + 0.5f, z + 0.5f) * size;
                var reach = solid.Max.Y - solid.Min.Y + 2;
                var above = new Vector3(centre.X, solid.Max.Y + 1, centre.Y);
                var below = new Vector3(centre.X, solid.Min.Y - 1, centre.Y);
                if (!solid.Cast(above, radius, -Vector3.UnitY, reach, out var down, out var normal))
                    continue;
                // The probe's centre stops at above.Y - down, and the touched point lies one
                // radius back along the normal. Over a flat top at 3 with radius 0.099, that is 4
                // - 0.901 - 0.099 = 3.
                var top = above.Y - down - normal.Y * radius;
                var face = solid.FaceBelow(new Vector3(centre.X, above.Y - down, centre.Y) - normal * radius, normal);
                // On a ramp the wide probe touches uphill of the centre and reads too high, so a
                // centre ray that meets a walkable face wins. Otherwise the wide result stands.
                if (
                    solid.Cast(above, 0, -Vector3.UnitY, reach, out var exact, out var exactNormal)
                    && exactNormal.Y >= leastUp
                )
                    (top, face) = (above.Y - exact, exactNormal);
                var bottom = solid.Cast(below, radius, Vector3.UnitY, reach, out var up, out normal)
                    ? below.Y + up - normal.Y * radius
                    : top;
                slabs.Add(new Slab(z * width + x, MathF.Min(bottom, top), top, face.Y >= leastUp));
            }
        }
        // Floors needs each column's slabs together and from the bottom up.
        slabs.Sort((a, b) => a.Column != b.Column ? a.Column - b.Column : a.Bottom.CompareTo(b.Bottom));
        return slabs;
    }

    private static NavGrid Floors(List<Slab> slabs, Vector2 origin, int width, int depth, NavBakeSettings settings)
    {
        // Counts go in one place late, so the running sum turns them into start indices: columns
        // with 2, 0 and 1 floors give 0, 2, 2, 3.
        var starts = new int[width * depth + 1];
        var heights = new List<float>();
        var ceilings = new List<float>();
        for (var i = 0; i < slabs.Count; )
        {
            var (column, _, top, walkable) = slabs[i];
            for (i++; i < slabs.Count && slabs[i].Column == column && slabs[i].Bottom <= top + SameFloor; i++)
            {
                // A clearly higher top buries the old one and decides alone, as a crate on the
                // ground does; a clearly lower one has no say.
                var rise = slabs[i].Top - top;
                if (rise > SameFloor)
                    walkable = slabs[i].Walkable;
                else if (rise > -SameFloor)
                    walkable |= slabs[i].Walkable;
                top = MathF.Max(top, slabs[i].Top);
            }
            var ceiling = i < slabs.Count && slabs[i].Column == column ? slabs[i].Bottom : float.PositiveInfinity;
            if (!walkable || ceiling - top < settings.AgentHeight)
                continue;
            heights.Add(top);
            ceilings.Add(ceiling);
            starts[column + 1]++;
        }
        for (var column = 1; column < starts.Length; column++)
            starts[column] += starts[column - 1];

        var links = new int[heights.Count * NavGrid.Sides];
        Array.Fill(links, NavGrid.None);
        // The grid works out each cell's column from starts, so the sums must be done by now. It
        // shares the links array, which is filled in below.
        var grid = new NavGrid(origin, settings.CellSize, width, depth, starts, [.. heights], links);
        for (var cell = 0; cell < grid.Count; cell++)
        for (var side = 0; side < NavGrid.Sides; side++)
        {
            var (x, z) = (grid.X(cell) + NavGrid.StepX[side], grid.Z(cell) + NavGrid.StepZ[side]);
            if (x < 0 || z < 0 || x >= width || z >= depth)
                continue;
            // The headroom must hold across the step: floors at 0 and 0.4 under ceilings at 2 and
            // 3 share only 1.6, too little for a walker of 1.8.
            for (var next = starts[z * width + x]; next < starts[z * width + x + 1]; next++)
                if (
                    MathF.Abs(heights[next] - heights[cell]) <= settings.StepHeight
                    && MathF.Min(ceilings[next], ceilings[cell]) - MathF.Max(heights[next], heights[cell])
                        >= settings.AgentHeight
                )
                    links[cell * NavGrid.Sides + side] = next;
        }
        return grid;
    }

    /// <summary>
    /// One step and then one to the next side reaches a diagonal, so the four sides cover all four
    /// diagonals.
    /// </summary>
    private static bool IsInterior(NavGrid grid, int cell, bool diagonals)
    {
        for (var side = 0; side < NavGrid.Sides; side++)
        {
            var next = grid.Neighbour(cell, side);
            if (next == NavGrid.None || diagonals && grid.Neighbour(next, (side + 1) % NavGrid.Sides) == NavGrid.None)
                return false;
        }
        return true;
    }

    private static NavGrid DropIslands(NavGrid grid, NavBakeSettings settings)
    {
        var islands = grid.Islands(out var sizes);
        if (settings.ReachableFrom.Count == 0)
            return grid.Where(cell => sizes[islands[cell]] * grid.CellSize * grid.CellSize >= settings.MinIslandArea);

        // A point selects the island of the floor nearest in height in its own column, or nothing
        // when none is within the tolerance.
        var wanted = settings
            .ReachableFrom.Select(point => grid.CellAt(point, SeedHeightTolerance))
            .Where(cell => cell != NavGrid.None)
            .Select(cell => islands[cell])
            .ToHashSet();
        return grid.Where(cell => wanted.Contains(islands[cell]));
    }
}
