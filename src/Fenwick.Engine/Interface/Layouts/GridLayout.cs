/*
 * Derives a column count, a row count and one cell size, and from these both the size the grid
 * asks for and each child's place. Measuring and arranging share Count, Cell and Span. Unless Rows
 * is set, the row count follows from the columns, which may depend on the rectangle's width, so
 * the width must be settled before the height is asked for.
 */
namespace Fenwick.Engine.Interface.Layouts;

/// <summary>Equal cells, filled row by row, or column by column when the number of rows is given.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 shares the grid's width among the columns; otherwise 0 takes the largest child's size.</summary>
    public Vector2 CellSize
    {
        get;
        set => Rect.Change(ref field, value);
    }
    public Vector2 Spacing
    {
        get;
        set => Rect.Change(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Rect.Change(ref field, value);
    }
    public int Rows
    {
        get;
        set => Rect.Change(ref field, value);
    }

    /// <summary>
    /// With neither count set, the width asked for is one row of all children, as fitting columns
    /// to that same width would be circular.
    /// </summary>
    private protected override float MeasureItems(int axis) =>
        Span(axis, axis == 0 && Columns == 0 && Rows == 0 ? Items.Count : Count(axis), Cell(axis));

    private protected override void ArrangeItems(int axis, float start, float room)
    {
        int columns = Count(0),
            count = Count(axis);
        float cell = axis == 0 && CellSize.X == 0 ? (room - Spacing.X * (columns - 1)) / columns : Cell(axis);
        start += (room - Span(axis, count, cell)) * Lead(axis);
        for (int i = 0; i < Items.Count; i++)
        {
            var (column, row) = Rows > 0 ? (i / Rows, i % Rows) : (i % columns, i / columns);
            Items[i].Place(axis, start + (axis == 0 ? column : row) * (cell + Spacing[axis]), cell);
        }
    }

    private float Span(int axis, int count, float cell) => Math.Max(0, count * (cell + Spacing[axis]) - Spacing[axis]);

    private float Cell(int axis)
    {
        float size = CellSize[axis];
        if (size == 0)
        {
            foreach (var item in Items)
                size = Math.Max(size, item.Measure(axis));
        }
        return size;
    }

    private int Count(int axis)
    {
        if (Rows > 0)
            return axis == 1 ? Rows : Math.Max(1, (Items.Count + Rows - 1) / Rows);
        // One spacing is added because the last column has none after it: an unpadded width of 320
        // with cells of 100 and spacing of 10 gives 330.01 / 110, so 3 columns. The 0.01 absorbs
        // rounding error.
        int columns =
            Columns > 0
                ? Columns
                : Math.Max(
                    1,
                    (int)((Rect.Width - Padding.Total.X + Spacing.X + 0.01f) / Math.Max(1, Cell(0) + Spacing.X))
                );
        return axis == 0 ? columns : (Items.Count + columns - 1) / columns;
    }
}
