/*
 * Keeps an upgrade screen's items, its carousel and the chosen index together. Initialize, run by
 * OnCreate, wires taps and scrolls, and UpdateData later supplies the items. Each change passes
 * through UpdateSelection, which writes the index to the Context shared with the cells, redraws
 * them and announces the item.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

/// <summary>
/// The carousel of an upgrade screen: every item of a kind as a model, the one at the centre chosen. Only a settled
/// scroll, a tap or <see cref="SelectCell"/> changes the choice, and only a change is announced.
/// </summary>
public abstract class AbstractUpgradableScrollViewUIController<ScrollableData, ScrollablePlayerItem> : Component
    where ScrollableData : UpgradableItemData, IUpgradableScrollableData<ScrollablePlayerItem>
    where ScrollablePlayerItem : IUpgradableItem
{
    public const float SnapSeconds = 0.35f;

    private Carousel scroller = null!;
    private Func<AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>> _cellPrefab = null!;
    private int _poolCount = 40;
    private List<ScrollableData> _items = [];

    public readonly Subject<ScrollableData> OnSelectionChanged = new();
    public ScrollableContext Context { get; } = new();
    public int SelectedIndex { get; private set; }
    public int TotalItemCount { get; private set; }
    /// <summary>
    /// Clamped into the list, so index -1 gives the first item and 9 of 5 gives the last. An empty
    /// list still throws, so read it only after items were supplied.
    /// </summary>
    public ScrollableData SelectedData => _items[Math.Clamp(SelectedIndex, 0, Math.Max(0, _items.Count - 1))];
    public UpgradeStage Stage { get; private set; } = null!;

    /// <summary>The container that an inspection moves out of sight.</summary>
    public UiRect CellContainer => scroller.Rect;

    /// <summary>
    /// A tapped cell searches these pairs for itself to learn its index.
    /// </summary>
    public IEnumerable<(
        AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem> Cell,
        int Index
    )> LiveCells =>
        scroller.VisibleCells.Select(entry =>
            ((AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>)entry.Cell, entry.Index)
        );

    /// <summary>A carousel whose cells show their models on the screen's stage.</summary>
    protected static TView Build<TView, TCell>(UpgradeStage stage)
        where TView : AbstractUpgradableScrollViewUIController<ScrollableData, ScrollablePlayerItem>, new()
        where TCell : AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>, new() =>
        Ui.Build<TView>(view =>
        {
            view.Stage = stage;
            // Captures the view, through which each cell reaches the stage and the live cells.
            view._cellPrefab = () =>
                AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>.Build<TCell>(view);
            return view.scroller = Ui.Carousel(CellPitch)
                .With(carousel => (carousel.SideScale, carousel.Reach) = (0.62f, 1.6f))
                .Named("Carousel");
        });

    public const float CellPitch = 520;

    public void Initialize()
    {
        // Shows placeholder cells with nothing bound to them; UpdateContents puts the real items
        // in.
        scroller.Show(_poolCount, _cellPrefab, (_, _) => { });
        Context.OnCellClicked = SelectCell;
        scroller.SelectionChanged.Add(UpdateSelection).AddTo(this);
    }

    public void UpdateData(List<ScrollableData> items)
    {
        UpdateContents(items);
        TotalItemCount = items.Count;
    }

    /// <summary>Binds the cells to the list: each learns the shared context, shows, and takes its item.</summary>
    public void UpdateContents(List<ScrollableData> items)
    {
        _items = items;
        scroller.Show<ScrollableData, AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>>(
            items,
            _cellPrefab,
            (cell, item) =>
            {
                // The order matters: a cell ignores UpdateContent while it is hidden, so it must
                // be made visible first.
                cell.SetContext(Context);
                cell.SetVisible(true);
                cell.UpdateContent(item);
            }
        );
    }

    /// <summary>
    /// Context.SelectedIndex is the guard against repeats, and SelectedIndex is written either way.
    /// An index outside the list is stored but not announced.
    /// </summary>
    public void UpdateSelection(int index)
    {
        SelectedIndex = index;
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        scroller.Refresh();
        if (index >= 0 && index < _items.Count)
            OnSelectionChanged.OnNext(_items[index]);
    }

    public void SelectCell(int index)
    {
        if (index < 0 || index >= _items.Count || index == Context.SelectedIndex)
            return;
        // Chosen before the scroll starts, so when the carousel settles and reports the same
        // index, the guard in UpdateSelection stops a second announcement.
        UpdateSelection(index);
        scroller.ScrollTo(index, SnapSeconds);
    }

    public void SelectCellInstant(int index)
    {
        if (index < 0 || index >= _items.Count || index == Context.SelectedIndex)
            return;
        UpdateSelection(index);
        scroller.ScrollTo(index, 0);
    }

    /// <summary>
    /// Relies on the range check in SelectCell: past the last item nothing happens, and the choice
    /// does not wrap round.
    /// </summary>
    public void SelectNextCell() => SelectCell(Context.SelectedIndex + 1);

    public void SelectPrevCell() => SelectCell(Context.SelectedIndex - 1);

    /// <summary>
    /// Finds the item by reference, so an equal copy is not a match. Returns -1 if it is absent,
    /// and its index even when it was already chosen.
    /// </summary>
    public int JumpTo(ScrollableData item)
    {
        var index = _items.FindIndex(entry => ReferenceEquals(entry, item));
        if (index >= 0)
            SelectCell(index);
        return index;
    }

    protected override void OnCreate() => Initialize();
}
