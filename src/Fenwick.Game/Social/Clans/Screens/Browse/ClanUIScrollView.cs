namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>Clan rows in a list that keeps only the cells in view.</summary>
public sealed class ClanUIScrollView : Component
{
    private RecyclingList _scroller = null!;
    private float _cellSize = 100;

    /// <summary>Makes a row: the template that the list copies.</summary>
    private Func<ClanBrowseUIItem> _uiItem = null!;

    /// <summary>The list last given to <see cref="UpdateData"/>, which a filter narrows without changing.</summary>
    public List<ClanData> ItemList { get; private set; } = [];

    public int ShownCount => _scroller.Count;

    public IEnumerable<ClanBrowseUIItem> VisibleRows =>
        _scroller.VisibleCells.Select(cell => (ClanBrowseUIItem)cell.Cell);

    public static ClanUIScrollView Build(float cellSize = 100) =>
        Ui.Build<ClanUIScrollView>(view =>
        {
            view._cellSize = cellSize;
            view._uiItem = () => ClanBrowseUIItem.Build(view._cellSize);
            return view._scroller = Ui.List(cellSize).With(list => list.Spacing = 8);
        });

    public void UpdateData(IReadOnlyList<ClanData> clans)
    {
        ItemList = [.. clans];
        UpdateFilterData(ItemList);
    }

    public void UpdateFilterData(IReadOnlyList<ClanData> clans) =>
        _scroller.Show(clans, _uiItem, (row, clan) => row.UpdateContent(clan));

    public void Jump(int index)
    {
        _scroller.Refresh();
        if (_scroller.Count > 0)
            _scroller.ScrollToIndex(index);
    }
}
