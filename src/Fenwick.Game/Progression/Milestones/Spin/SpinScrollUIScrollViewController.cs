/*
 * Keeps the chosen index of the wheel carousel and announces changes to it. Clicks, calls from
 * code and the carousel's own selection changes all end in UpdateSelection, which stores the
 * index, refreshes the cells and then publishes the content on a static subject. The selecting
 * methods scroll afterwards. UpdateData swaps the contents without touching the chosen index.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>The daily spin's carousel of wheels, one for each step, the chosen one in the middle.</summary>
public sealed class SpinScrollUIScrollViewController : Component
{
    public const float SelectSeconds = 0.35f;
    public const float Pitch = 560;

    /// <summary>
    /// Starts at -1, no choice, so that the first selection of index 0 counts as a change and is
    /// announced.
    /// </summary>
    private readonly ScrollableContext _context = new() { SelectedIndex = -1 };
    private List<MilestoneContent> _contents = [];

    /// <summary>Every new choice of a step, for the controller and the wheels.</summary>
    public static readonly Subject<MilestoneContent> OnSelectedDataUpdate = new();

    public Carousel scroller = null!;
    /// <summary>
    /// Added to every index given to SelectCell and SelectCellDirect, but not to one that goes
    /// straight to UpdateSelection.
    /// </summary>
    public int _indexAddition;
    public Func<MilestoneSpinUIItem> _cellTemplate = MilestoneSpinUIItem.Build;
    public Func<MilestoneSpinUIItem> CellTemplate => _cellTemplate;
    public Carousel Scroller => scroller;
    public int SelectedIndex => _context.SelectedIndex;
    /// <summary>
    /// Null while nothing is chosen or when the index lies beyond the list.
    /// </summary>
    public MilestoneContent? SelectedData => _contents.ElementAtOrDefault(_context.SelectedIndex);
    public IEnumerable<MilestoneSpinUIItem> MilestoneSpinUIItems =>
        scroller.VisibleCells.Select(entry => (MilestoneSpinUIItem)entry.Cell);

    public static SpinScrollUIScrollViewController Build() =>
        Ui.Build<SpinScrollUIScrollViewController>(view =>
            view.scroller = Ui.Carousel(Pitch).With(carousel => (carousel.SideScale, carousel.Reach) = (0.62f, 2.2f))
        );

    public void Initialize()
    {
        _context.OnCellClicked = SelectCell;
        scroller.SelectionChanged.Add(UpdateSelection).AddTo(this);
    }

    public void UpdateData(IReadOnlyList<MilestoneContent> contents)
    {
        // A copy, because the controller clears and refills its own list while cells here are
        // still bound by index.
        _contents = [.. contents];
        scroller.Show(_contents.Count, _cellTemplate, (cell, index) => cell.UpdateContent(_contents[index]));
    }

    public void UpdateSelection(int index)
    {
        // Stops a repeat: if the carousel reports the index that SelectCell has just stored,
        // nothing is announced twice.
        if (index == _context.SelectedIndex)
            return;
        // Stored before the refresh and the event, since listeners may read SelectedData or look
        // up the cell.
        _context.SelectedIndex = index;
        scroller.Refresh();
        if (SelectedData is { } selected)
            OnSelectedDataUpdate.OnNext(selected);
    }

    public void SelectCell(int index) => SelectCell(index, SelectSeconds);

    public void SelectCell(int index, float seconds)
    {
        // Capped at the last cell: with 5 wheels and index 4 chosen, the next would be 5, becomes
        // 4 and is dropped as already chosen. An empty list gives -1 and is dropped too.
        index = Math.Min(index + _indexAddition, _contents.Count - 1);
        if (index < 0 || index == _context.SelectedIndex)
            return;
        UpdateSelection(index);
        scroller.ScrollTo(index, seconds);
    }

    /// <summary>Goes to a cell even when it is chosen already.</summary>
    public void SelectCellDirect(int index)
    {
        index += _indexAddition;
        if (index < 0)
            return;
        index = Math.Min(index, _contents.Count - 1);
        // Announces only a changed index, though the scroll below happens either way.
        UpdateSelection(index);
        scroller.ScrollTo(index, SelectSeconds);
    }

    public void SelectNextCell(float seconds) => SelectCell(_context.SelectedIndex + 1, seconds);

    /// <summary>Moves on after a pause, unless the player has chosen another wheel meanwhile.</summary>
    public void SelectNextCell(float seconds, float delay) => Routine.Start(NextLater(seconds, delay), owner: this);

    public int JumpTo(MilestoneContent content)
    {
        // Matches the very instance, so a content that is not in the current list gives -1.
        // GetMatchingMilestoneItemIfExist goes by step id instead and also finds a step whose
        // content has been rebuilt.
        var index = _contents.FindIndex(entry => ReferenceEquals(entry, content));
        if (index >= 0)
            SelectCell(index, SelectSeconds);
        return index;
    }

    public MilestoneSpinUIItem? GetMatchingMilestoneItemIfExist(MilestoneContent content) =>
        MilestoneSpinUIItems.FirstOrDefault(cell =>
            cell.Content is { } shown && shown.MilestoneItem.MilestoneId == content.MilestoneItem.MilestoneId
        );

    protected override void OnCreate() => Initialize();

    private IEnumerable<Wait> NextLater(float seconds, float delay)
    {
        // Remembered before the wait. If wheel 1 was chosen and the player picks 3 during the
        // pause, the two differ and the carousel stays on 3.
        var chosen = _context.SelectedIndex;
        yield return Wait.Seconds(delay);
        if (_context.SelectedIndex == chosen)
            SelectCell(chosen + 1, seconds);
    }
}
