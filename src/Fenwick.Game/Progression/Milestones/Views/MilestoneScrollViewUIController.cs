namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>A track's road: a recycled list of cells, one for each step, with one of them chosen.</summary>
public sealed class MilestoneScrollViewUIController : Component
{
    public const float SelectSeconds = 0.35f;
    public const float DirectSeconds = 0.95f;
    private const float LastToFirstPause = 1.5f;

    private readonly ScrollableContext _context = new() { SelectedIndex = -1 };
    private List<MilestoneContent> _contents = [];

    public RecyclingList scroller = null!;

    /// <summary>Added to every index that is chosen.</summary>
    public int _indexAddition;
    public Func<MilestoneUIItem> _cellTemplate = null!;
    public Func<MilestoneUIItem> CellTemplate => _cellTemplate;
    public ScrollableContext Context => _context;
    public int SelectedIndex => _context.SelectedIndex;
    public IReadOnlyList<MilestoneContent> Contents => _contents;
    public IEnumerable<MilestoneUIItem> Cells => scroller.VisibleCells.Select(entry => (MilestoneUIItem)entry.Cell);

    public static MilestoneScrollViewUIController Build(
        Func<MilestoneUIItem> cell,
        float cellSize,
        bool vertical = false,
        int indexAddition = 0
    ) =>
        Ui.Build<MilestoneScrollViewUIController>(view =>
        {
            (view._cellTemplate, view._indexAddition) = (cell, indexAddition);
            return view.scroller = Ui.List(cellSize, vertical: vertical);
        });

    public void Initialize() => _context.OnCellClicked = SelectCell;

    public void UpdateData(IReadOnlyList<MilestoneContent> contents)
    {
        _contents = [.. contents];
        scroller.Show(_contents.Count, _cellTemplate, (cell, index) => cell.UpdateContent(_contents[index]));
        UpdatePositions();
    }

    public void UpdateSelection(int index)
    {
        if (index == _context.SelectedIndex)
            return;
        _context.SelectedIndex = index;
        scroller.Refresh();
    }

    public void SelectCell(int index) => SelectCell(index, SelectSeconds);

    public void SelectCell(int index, float time)
    {
        index += _indexAddition;
        if (index >= _contents.Count)
            index = _contents.Count - 1;
        if (index < 0 || index == _context.SelectedIndex)
            return;
        UpdateSelection(index);
        // A road with room at its ends, so that any step can stand in the middle, still comes to rest among its steps.
        if (scroller.CentresEnds)
            scroller.ScrollToIndexAmongCells(index, time, Ease.OutCubic);
        else
            scroller.ScrollToIndex(index, time, Ease.OutCubic);
    }

    /// <summary>Goes to a cell even when it is chosen already.</summary>
    /// <param name="amongCells">Keeps the room at the road's ends out of sight, rather than bringing the cell to the middle.</param>
    public void SelectCellDirect(int index, bool amongCells = false)
    {
        index += _indexAddition;
        if (index < 0)
            return;
        index = Math.Min(index, _contents.Count - 1);
        UpdateSelection(index);
        if (amongCells)
            scroller.ScrollToIndexAmongCells(index, DirectSeconds, Ease.InOutCubic);
        else
            scroller.ScrollToIndex(index, DirectSeconds, Ease.InOutCubic);
    }

    public void SelectNextCell() => SelectCell(_context.SelectedIndex + 1, SelectSeconds);

    /// <summary>Shows the whole road: the last cell, a pause, and back to the first.</summary>
    public void LastToFirstAnimation(float duration) => Routine.Start(LastToFirst(duration), owner: this);

    protected override void OnCreate() => Initialize();

    /// <summary>Each cell is told where it stands in sight, so that its look can follow its place.</summary>
    protected override void OnLateUpdate() => UpdatePositions();

    private void UpdatePositions()
    {
        foreach (var (cell, index) in scroller.VisibleCells)
            ((MilestoneUIItem)cell).UpdatePosition(scroller.PlaceInView(index));
    }

    private IEnumerable<Wait> LastToFirst(float duration)
    {
        yield return Wait.Frame;
        scroller.ScrollToIndex(_contents.Count - 1, 0, Ease.Linear);
        yield return Wait.Seconds(LastToFirstPause);
        scroller.ScrollToIndex(0, duration, Ease.OutCubic);
    }
}
