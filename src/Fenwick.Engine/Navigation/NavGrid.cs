namespace Fenwick.Engine.Navigation;

/// <summary>
/// Walkable ground as square cells. A column holds one cell for each floor, and a cell is linked to the
/// neighbours that can be stepped onto, which is what keeps a bridge apart from the road beneath it.
/// </summary>
internal sealed class NavGrid(
    Vector2 origin,
    float cellSize,
    int width,
    int depth,
    int[] columnStarts,
    float[] heights,
    int[] links
)
{
    public const int None = -1;
    public const int East = 0,
        North = 1,
        West = 2,
        South = 3,
        Sides = 4;

    /// <summary>Keeps a point that is pressed against an edge inside its own cell.</summary>
    public const float EdgeMargin = 0.002f;

    public static ReadOnlySpan<int> StepX => [1, 0, -1, 0];
    public static ReadOnlySpan<int> StepZ => [0, 1, 0, -1];

    public Vector2 Origin { get; } = origin;
    public float CellSize { get; } = cellSize;
    public int Width { get; } = width;
    public int Depth { get; } = depth;
    public int[] ColumnStarts { get; } = columnStarts;
    public float[] Heights { get; } = heights;
    public int[] Links { get; } = links;
    private readonly int[] _columns = ColumnOfEachCell(columnStarts);

    public int Count => Heights.Length;

    public int Neighbour(int cell, int side) => Links[cell * Sides + side];

    public int X(int cell) => _columns[cell] % Width;

    public int Z(int cell) => _columns[cell] / Width;

    public Vector2 Corner(int cell) => Origin + new Vector2(X(cell), Z(cell)) * CellSize;

    /// <summary>The cell of the point's column that is nearest in height, or <see cref="None"/>.</summary>
    public int CellAt(Vector3 point, float heightTolerance)
    {
        var x = MathF.Floor((point.X - Origin.X) / CellSize);
        var z = MathF.Floor((point.Z - Origin.Y) / CellSize);
        if (!(x >= 0 && z >= 0 && x < Width && z < Depth))
            return None;
        var column = (int)z * Width + (int)x;
        var best = None;
        for (var cell = ColumnStarts[column]; cell < ColumnStarts[column + 1]; cell++)
        {
            var gap = MathF.Abs(Heights[cell] - point.Y);
            if (gap <= heightTolerance)
                (best, heightTolerance) = (cell, gap);
        }
        return best;
    }

    /// <summary>The point of a cell nearest to a spot on the plan, its height blended so that ramps are smooth.</summary>
    public Vector3 PointOn(int cell, Vector2 spot)
    {
        var corner = Corner(cell);
        spot = Vector2.Clamp(spot, corner + new Vector2(EdgeMargin), corner + new Vector2(CellSize - EdgeMargin));
        var offCentre = (spot - corner) / CellSize - new Vector2(0.5f);
        var height =
            Heights[cell]
            + Rise(cell, offCentre.X > 0 ? East : West) * MathF.Abs(offCentre.X)
            + Rise(cell, offCentre.Y > 0 ? North : South) * MathF.Abs(offCentre.Y);
        return new Vector3(spot.X, height, spot.Y);
    }

    /// <summary>
    /// Where to pass an obstacle's corner that touches a cell: the middle of the cell diagonally across from it, since a
    /// line that only grazes the obstacle may end up on its wrong side.
    /// </summary>
    public NavSpot ClearOf(int cell, Vector2 corner)
    {
        var half = new Vector2(CellSize / 2);
        var towards = corner - Corner(cell) - half;
        var (alongX, alongZ) = (
            Neighbour(cell, towards.X > 0 ? East : West),
            Neighbour(cell, towards.Y > 0 ? North : South)
        );
        if (alongX == None != (alongZ == None))
            cell = alongX == None ? alongZ : alongX;
        return new NavSpot(cell, PointOn(cell, Corner(cell) + half));
    }

    /// <summary>
    /// Follows a straight line from cell to cell and tells whether it got to the end. At an edge it stops, or
    /// with <paramref name="slide"/> goes on along the edge.
    /// </summary>
    public bool Walk(ref int cell, Vector2 from, Vector2 to, bool slide)
    {
        var start = (from - Corner(cell)) / CellSize;
        var line = (to - from) / CellSize;
        var (sideX, sideZ) = (line.X > 0 ? East : West, line.Y > 0 ? North : South);
        var (strideX, strideZ) = (1 / MathF.Abs(line.X), 1 / MathF.Abs(line.Y));
        var nextX = line.X == 0 ? float.PositiveInfinity : (line.X > 0 ? 1 - start.X : start.X) * strideX;
        var nextZ = line.Y == 0 ? float.PositiveInfinity : (line.Y > 0 ? 1 - start.Y : start.Y) * strideZ;
        var clear = true;
        while (nextX < 1 || nextZ < 1)
        {
            var alongX = nextX < nextZ;
            var next = Neighbour(cell, alongX ? sideX : sideZ);
            if (next != None)
                cell = next;
            else if (slide)
                clear = false;
            else
                return false;

            if (alongX)
                nextX = next == None ? float.PositiveInfinity : nextX + strideX;
            else
                nextZ = next == None ? float.PositiveInfinity : nextZ + strideZ;
        }
        return clear;
    }

    /// <summary>Numbers the groups of cells that can reach each other.</summary>
    public int[] Islands(out List<int> sizes)
    {
        var islands = new int[Count];
        Array.Fill(islands, None);
        sizes = [];
        var open = new Stack<int>();
        for (var seed = 0; seed < Count; seed++)
        {
            if (islands[seed] != None)
                continue;
            var size = 0;
            islands[seed] = sizes.Count;
            open.Push(seed);
            while (open.TryPop(out var cell))
            {
                size++;
                for (var side = 0; side < Sides; side++)
                    if (Neighbour(cell, side) is var next and not None && islands[next] == None)
                    {
                        islands[next] = sizes.Count;
                        open.Push(next);
                    }
            }
            sizes.Add(size);
        }
        return islands;
    }

    /// <summary>A grid of only the chosen cells.</summary>
    public NavGrid Where(Func<int, bool> keep)
    {
        var kept = Enumerable.Range(0, Count).Where(keep).ToArray();
        var renumbered = new int[Count];
        Array.Fill(renumbered, None);
        var starts = new int[ColumnStarts.Length];
        for (var i = 0; i < kept.Length; i++)
        {
            renumbered[kept[i]] = i;
            starts[_columns[kept[i]] + 1]++;
        }
        for (var column = 1; column < starts.Length; column++)
            starts[column] += starts[column - 1];

        var keptLinks = new int[kept.Length * Sides];
        for (var i = 0; i < keptLinks.Length; i++)
            keptLinks[i] = Neighbour(kept[i / Sides], i % Sides) is var next and not None ? renumbered[next] : None;
        return new NavGrid(
            Origin,
            CellSize,
            Width,
            Depth,
            starts,
            Array.ConvertAll(kept, cell => Heights[cell]),
            keptLinks
        );
    }

    private float Rise(int cell, int side) =>
        Neighbour(cell, side) is var next and not None ? Heights[next] - Heights[cell] : 0;

    private static int[] ColumnOfEachCell(int[] starts)
    {
        var columns = new int[starts[^1]];
        for (var column = 0; column < starts.Length - 1; column++)
            columns.AsSpan(starts[column]..starts[column + 1]).Fill(column);
        return columns;
    }
}
