namespace Fenwick.Engine.Interface.Widgets;

/// <summary>A scroll view over any number of equal cells, of which only those in sight exist.</summary>
public sealed class RecyclingList : ScrollView
{
    private readonly List<(Component Cell, int Index)> _cells = [];
    private Func<Component>? _make;
    private float _laidOutFor = -1;
    private Action<Component, int>? _bind;

    /// <summary>A cell's length along the scrolling axis.</summary>
    public float CellSize { get; set; } = 80;
    public float Spacing { get; set; } = 8;

    /// <summary>Cells side by side across the list.</summary>
    public int Lanes { get; set; } = 1;
    public int Count { get; private set; }
    public IEnumerable<(Component Cell, int Index)> VisibleCells => _cells.Where(entry => entry.Index >= 0);

    /// <summary>Leaves room before the first cell and after the last, so that either can stand in the middle.</summary>
    public bool CentresEnds { get; set; }

    private int Axis => Vertical ? 1 : 0;
    private float Pitch => CellSize + Spacing;
    private float Lead => CentresEnds ? Math.Max(0, (Rect.Size[Axis] - CellSize) / 2) : 0;

    /// <summary>Shows the items; a cell is made when needed and bound again whenever it comes into sight.</summary>
    public void Show<TItem, TCell>(IReadOnlyList<TItem> items, Func<TCell> make, Action<TCell, TItem> bind)
        where TCell : Component
    {
        TItem[] shown = [.. items];
        Show(shown.Length, make, (cell, index) => bind(cell, shown[index]));
    }

    public void Show<TCell>(int count, Func<TCell> make, Action<TCell, int> bind)
        where TCell : Component
    {
        foreach (var (stale, _) in _cells.Where(entry => entry.Cell is not TCell))
        {
            stale.Object.SetActive(false);
            stale.Object.Destroy();
        }
        _cells.RemoveAll(entry => entry.Cell is not TCell);
        (Count, _make, _bind) = (count, make, (cell, index) => bind((TCell)cell, index));
        FitContent();
        Refresh();
    }

    private void FitContent()
    {
        float length = Math.Max(0, (Count + Lanes - 1) / Lanes * Pitch - Spacing) + 2 * Lead;
        if (Vertical)
            Content.Height = length;
        else
            Content.Width = length;
        Rect.LayOutNow();
        Offset = Vector2.Clamp(Offset, Vector2.Zero, MaxOffset);
    }

    /// <summary>Drops every cell, so that what is shown next is made afresh, of whatever kind it is then.</summary>
    public void Clear()
    {
        foreach (var (cell, _) in _cells)
        {
            cell.Object.SetActive(false);
            cell.Object.Destroy();
        }
        _cells.Clear();
    }

    /// <summary>Binds the cells in sight again.</summary>
    public void Refresh() => Recycle(rebind: true);

    /// <summary>Brings a cell to the middle, as far as the ends allow.</summary>
    public void ScrollToIndex(int index, float seconds = 0, Ease ease = Ease.OutCubic) =>
        ScrollTo(OffsetOf(index), seconds, ease);

    /// <summary>
    /// Brings a cell as near the middle as the cells allow: of the room that <see cref="CentresEnds"/> leaves at the
    /// ends, no more than the gap between two cells shows, so the view is full of cells wherever they suffice.
    /// </summary>
    public void ScrollToIndexAmongCells(int index, float seconds = 0, Ease ease = Ease.OutCubic)
    {
        var cells = Math.Max(0, (Count + Lanes - 1) / Lanes * Pitch - Spacing);
        var first = Lead - Spacing;
        var last = Math.Max(first, Lead + cells + Spacing - Rect.Size[Axis]);
        var along = Math.Clamp(OffsetOf(index)[Axis], first, last);
        ScrollTo(Vector2.Zero.WithElement(Axis, along), seconds, ease);
    }

    /// <summary>Where a cell stands in sight: 0 at the start of the view, 1 at its end, and beyond while it is out of it.</summary>
    public float PlaceInView(int index) =>
        Rect.Size[Axis] <= 0 ? 0 : (Lead + index / Lanes * Pitch + CellSize / 2 - Offset[Axis]) / Rect.Size[Axis];

    private Vector2 OffsetOf(int index) =>
        Vector2.Zero.WithElement(Axis, Lead + index / Lanes * Pitch - (Rect.Size[Axis] - CellSize) / 2);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The room at the ends follows the size of the view, which a new window size changes.
        if (CentresEnds && _make is not null && _laidOutFor != Rect.Size[Axis])
        {
            _laidOutFor = Rect.Size[Axis];
            FitContent();
            Recycle(rebind: true);
            return;
        }
        Recycle(rebind: false);
    }

    private void Recycle(bool rebind)
    {
        if (_make is null)
            return;
        var from = Offset[Axis] - Lead;
        int first = Math.Max(0, (int)MathF.Floor(from / Pitch)) * Lanes;
        int end = Math.Min(Count, (int)MathF.Ceiling((from + Rect.Size[Axis]) / Pitch) * Lanes);
        for (int i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].Index < first || _cells[i].Index >= end)
                _cells[i] = (_cells[i].Cell, -1);
        }
        for (int index = first; index < end; index++)
        {
            int slot = SlotOf(index);
            if (slot >= 0 && !rebind)
                continue;
            if (slot < 0)
                slot = SlotOf(-1);
            if (slot < 0)
            {
                slot = _cells.Count;
                _cells.Add((Template.Under(Content.Transform, _make), -1));
            }
            var cell = _cells[slot].Cell;
            _cells[slot] = (cell, index);
            Place(cell.Rect, index);
            cell.Object.SetActive(true);
            _bind!(cell, index);
        }
        foreach (var (cell, index) in _cells)
        {
            if (index < 0)
                cell.Object.SetActive(false);
        }
    }

    private int SlotOf(int index)
    {
        for (int i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].Index == index)
                return i;
        }
        return -1;
    }

    private void Place(UiRect cell, int index)
    {
        var (line, lane) = Math.DivRem(index, Lanes);
        float from = lane / (float)Lanes,
            to = (lane + 1f) / Lanes;
        float before = Spacing * from,
            after = Spacing * (1 - to),
            start = Lead + line * Pitch;
        (cell.AnchorMin, cell.AnchorMax) = Vertical
            ? (new Vector2(from, 1), new Vector2(to, 1))
            : (new Vector2(0, 1 - to), new Vector2(0, 1 - from));
        if (Vertical)
            cell.SetOffsets(new(before, -start - CellSize), new(-after, -start));
        else
            cell.SetOffsets(new(start, after), new(start + CellSize, -before));
    }
}
