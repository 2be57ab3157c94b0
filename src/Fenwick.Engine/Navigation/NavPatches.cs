/*
 * Splits the grid's cells into rectangular patches and lists the portals through which each patch
 * leads into its neighbours. The constructor scans the cells in index order, grows a patch from
 * each unclaimed one and records the owner in OfCell, which later growth reads to avoid overlap.
 * Portals are built in a second pass, because they look up the owners of cells beyond the edge and
 * need every cell claimed by then. In plan coordinates a Vector2's Y holds the world's Z.
 */
namespace Fenwick.Engine.Navigation;

/// <summary>A rectangle of cells, inside which any straight line can be walked.</summary>
internal sealed record NavPatch(Vector3 Min, Vector3 Max, int Island, int Width, int[] Cells)
{
    public NavPortal[] Portals { get; set; } = [];
}

/// <summary>The stretch of edge that leads into another patch, its ends named as seen when crossing it.</summary>
internal readonly record struct NavPortal(int To, Vector2 Left, Vector2 Right);

/// <summary>The grid merged into rectangles, so that a search visits hundreds of nodes and not tens of thousands.</summary>
internal sealed class NavPatches
{
    /// <summary>Larger patches make searches faster and their costs less exact.</summary>
    private const int MaxSide = 32;

    /// <summary>Corners stay this fraction of a cell away from the mesh's edge.</summary>
    private const float PortalInset = 0.25f;

    private readonly NavGrid _grid;

    public NavPatches(NavGrid grid)
    {
        _grid = grid;
        OfCell = new int[grid.Count];
        Array.Fill(OfCell, NavGrid.None);
        var islands = grid.Islands(out _);
        var patches = new List<NavPatch>();
        for (var cell = 0; cell < grid.Count; cell++)
        {
            if (OfCell[cell] != NavGrid.None)
                continue;
            var patch = Grow(cell, islands[cell]);
            foreach (var member in patch.Cells)
                OfCell[member] = patches.Count;
            patches.Add(patch);
        }
        All = [.. patches];
        foreach (var patch in All)
            patch.Portals = [.. Enumerable.Range(0, NavGrid.Sides).SelectMany(side => Portals(patch, side))];
    }

    public NavPatch[] All { get; }
    public int[] OfCell { get; }

    /// <summary>
    /// Cells are stored row by row along X, so with a width of 4, a spot 2.5 cells along X and 1.2
    /// along Z gives index 1 * 4 + 2 = 6. A spot outside the patch is clamped to its border cells.
    /// </summary>
    public int NearestCell(NavPatch patch, Vector2 spot)
    {
        var x = (int)Math.Clamp((spot.X - patch.Min.X) / _grid.CellSize, 0, patch.Width - 1);
        var z = (int)Math.Clamp((spot.Y - patch.Min.Z) / _grid.CellSize, 0, patch.Cells.Length / patch.Width - 1);
        return patch.Cells[z * patch.Width + x];
    }

    /// <summary>
    /// Adds a column and then a row in turn, so ground of 3 by 2 cells grows 1x1, 2x1, 2x2, 3x2. A
    /// side that fails once is not tried again: its edge can only get longer and would still meet
    /// the same blocked cell.
    /// </summary>
    private NavPatch Grow(int first, int island)
    {
        List<List<int>> rows =
        [
            [first],
        ];
        for (bool east = true, north = true; east || north; )
        {
            if (
                east
                && (
                    east =
                        rows[0].Count < MaxSide
                        && Beyond(rows.ConvertAll(row => row[^1]), NavGrid.East, NavGrid.North) is not null
                )
            )
                rows.ForEach(row => row.Add(_grid.Neighbour(row[^1], NavGrid.East)));
            if (north && rows.Count < MaxSide && Beyond(rows[^1], NavGrid.North, NavGrid.East) is { } added)
                rows.Add(added);
            else
                north = false;
        }

        int[] cells = [.. rows.SelectMany(row => row)];
        // The last cell is the rectangle's far corner, so its low corner plus one cell size is the
        // upper bound.
        var (min, max) = (_grid.Corner(first), _grid.Corner(cells[^1]) + new Vector2(_grid.CellSize));
        return new NavPatch(
            new Vector3(min.X, cells.Min(cell => _grid.Heights[cell]), min.Y),
            new Vector3(max.X, cells.Max(cell => _grid.Heights[cell]), max.Y),
            island,
            rows[0].Count,
            cells
        );
    }

    /// <summary>The line of cells next to an edge, if all of them are free and linked to each other.</summary>
    private List<int>? Beyond(List<int> edge, int outwards, int along)
    {
        var line = edge.ConvertAll(cell => _grid.Neighbour(cell, outwards));
        for (var i = 0; i < line.Count; i++)
            if (
                line[i] == NavGrid.None
                || OfCell[line[i]] != NavGrid.None
                || i > 0 && _grid.Neighbour(line[i - 1], along) != line[i]
            )
                return null;
        return line;
    }

    private IEnumerable<NavPortal> Portals(NavPatch patch, int side)
    {
        var alongZ = side is NavGrid.East or NavGrid.West;
        var length = alongZ ? patch.Cells.Length / patch.Width : patch.Width;
        // Index of the edge's lowest cell, from which Across steps a whole row along Z or one cell
        // along X.
        var first = side switch
        {
            NavGrid.East => patch.Width - 1,
            NavGrid.North => patch.Cells.Length - patch.Width,
            _ => 0,
        };
        var start = new Vector2(
            side == NavGrid.East ? patch.Max.X : patch.Min.X,
            side == NavGrid.North ? patch.Max.Z : patch.Min.Z
        );
        var step = (alongZ ? Vector2.UnitY : Vector2.UnitX) * _grid.CellSize;

        // Each pass takes the longest run of edge cells that lead to the same patch, and skips a
        // run that leads nowhere.
        for (int from = 0, to; from < length; from = to)
        {
            var target = Across(from);
            for (to = from + 1; to < length && Across(to) == target; )
                to++;
            if (target == NavGrid.None)
                continue;
            // A run of a single cell spans 0.25 to 0.75 of it. To someone crossing east or south
            // the high end is on the left, otherwise the low end is; the turn tests in NavSearch
            // depend on this order.
            var (low, high) = (start + step * (from + PortalInset), start + step * (to - PortalInset));
            yield return side is NavGrid.East or NavGrid.South
                ? new NavPortal(target, high, low)
                : new NavPortal(target, low, high);
        }

        int Across(int i) =>
            _grid.Neighbour(patch.Cells[first + i * (alongZ ? patch.Width : 1)], side) is var next and not NavGrid.None
                ? OfCell[next]
                : NavGrid.None;
    }
}
