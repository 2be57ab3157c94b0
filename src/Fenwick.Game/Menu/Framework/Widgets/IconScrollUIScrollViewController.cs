/*
 * The selection lives in the context that the controller shares with its cells, and it changes by
 * two ways. A click or SelectNextCell goes through SelectCell, which selects and then scrolls; the
 * carousel's own SelectionChanged goes straight to UpdateSelection. Initialize must run before
 * UpdateData, which hands its CellPrefab to the carousel.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A carousel of pictures, one of them chosen, such as an avatar or a flag to pick.</summary>
public sealed class IconScrollUIScrollViewController : Component
{
    private const float ScrollSeconds = 0.35f;
    private const float CellPitch = 190;

    private readonly ContextIconScroll _context = new();
    private List<IconScrollData> _items = [];
    private Carousel scroller = null!;

    public Func<IconScrollUIItem> CellPrefab { get; private set; } = null!;
    public int SelectedIndex => _context.SelectedIndex;

    public static IconScrollUIScrollViewController Build(float width) =>
        Ui.Build<IconScrollUIScrollViewController>(icons => icons.scroller = Ui.Carousel(CellPitch).Size(width, 200));

    public void Initialize()
    {
        CellPrefab = () => IconScrollUIItem.Build(_context);
        _context.OnCellClicked = SelectCell;
        scroller.SelectionChanged.Add(UpdateSelection).AddTo(this);
    }

    /// <summary>
    /// The list is copied, so later changes to the caller's list don't show until this is called
    /// again. The selected index is kept as it was.
    /// </summary>
    public void UpdateData(IList<IconScrollData> items)
    {
        _items = [.. items];
        scroller.Show(
            _items.Count,
            CellPrefab,
            (cell, index) => cell.UpdateContent(_items[index], index, index == SelectedIndex)
        );
    }

    public void UpdateSelection(int index)
    {
        // This also ends the round trip when the carousel reports an index that SelectCell has
        // already set.
        if (index == SelectedIndex)
            return;
        _context.SelectedIndex = index;
        scroller.Refresh();
    }

    public void SelectCell(int index)
    {
        if (index < 0 || index >= _items.Count || index == SelectedIndex)
            return;
        UpdateSelection(index);
        scroller.ScrollTo(index, ScrollSeconds);
    }

    /// <summary>
    /// From -1, nothing selected, this picks the first item; on the last one SelectCell refuses the
    /// index, so it doesn't wrap.
    /// </summary>
    public void SelectNextCell() => SelectCell(SelectedIndex + 1);

    /// <summary>
    /// The range is checked because a shorter list may have come in: index 5 with 3 items gives
    /// null.
    /// </summary>
    public IconScrollData? GetSelected() =>
        SelectedIndex >= 0 && SelectedIndex < _items.Count ? _items[SelectedIndex] : null;

    protected override void OnCreate() => Initialize();
}
