/*
 * Builds a row of level cells and keeps track of the selected one. UpdateData must fill the row
 * before anything can be selected. SelectCell, reached by a click or through SelectNextCell,
 * checks the index, has UpdateSelection recolour the cells, then scrolls. Cells are addressed by
 * index, not level: index 0 is the first level passed to UpdateData.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>The strip of levels still ahead, which scrolls on to the level being played.</summary>
public sealed partial class CardGameZoneScrollViewUIController : Component
{
    private const float ScrollSeconds = 0.35f;

    internal ScrollView _scroller = null!;
    internal UiRect _cellsParent = null!;
    private readonly List<CardGameZoneScrollViewUIItem> _cells = [];

    public ScrollableContext Context { get; } = new() { SelectedIndex = -1 };
    public IReadOnlyList<CardGameZoneScrollViewUIItem> Cells => _cells;

    public void Initialize() => Context.OnCellClicked = SelectCell;

    /// <summary>One cell for each level from <paramref name="firstLevel"/> to the last.</summary>
    public void UpdateData(int firstLevel)
    {
        foreach (var cell in _cells)
            cell.Object.DestroyNow();
        _cells.Clear();
        for (var level = firstLevel; level <= CardGameSystem.LastLevel; level++)
        {
            var cell = Template.Under(_cellsParent.Transform, CardGameZoneScrollViewUIItem.Build);
            cell.UpdateContent(new CardGameLevel { Level = level });
            _cells.Add(cell);
        }
        // With no selection, SelectNextCell goes to index 0, and SelectCell(0) is not turned away
        // as a repeat.
        Context.SelectedIndex = -1;
    }

    public void SelectCell(int index)
    {
        // This also stops SelectNextCell at the end of the strip, where the next index equals the
        // cell count.
        if (index < 0 || index >= _cells.Count || index == Context.SelectedIndex)
            return;
        UpdateSelection(index);
        _scroller.ScrollTo(_cells[index].Rect, ScrollSeconds);
    }

    public void SelectNextCell() => SelectCell(Context.SelectedIndex + 1);

    public void UpdateSelection(int index)
    {
        // Neither checks the index nor scrolls; SelectCell does both around it.
        Context.SelectedIndex = index;
        for (var cell = 0; cell < _cells.Count; cell++)
            _cells[cell].UpdateTextColor(cell);
    }

    protected override void OnCreate() => Initialize();
}

/// <summary>The level that a cell of the strip stands for.</summary>
public sealed class CardGameLevel
{
    public int Level;
}
