namespace Fenwick.Game.Social.Leaderboards;

/// <summary>The rows of a board in a list that keeps only the cells in view.</summary>
public sealed class LeaderboardUIScrollView : Component
{
    public const float DefaultCellSize = 96;

    private RecyclingList _scroller = null!;
    private IReadOnlyList<PlayerLeaderboardEntryNew> _rows = [];

    public float CellSize { get; private set; } = DefaultCellSize;
    public int SelectedIndex { get; private set; }

    public IEnumerable<PlayerLeaderboardEntryNew> VisibleRows =>
        _scroller
            .VisibleCells.Select(cell => ((LeaderboardUIItem)cell.Cell).Content)
            .OfType<PlayerLeaderboardEntryNew>();

    public static LeaderboardUIScrollView Build() =>
        Ui.Build<LeaderboardUIScrollView>(view =>
            view._scroller = Ui.List(DefaultCellSize).With(list => list.Spacing = 8)
        );

    public void UpdateData(IReadOnlyList<PlayerLeaderboardEntryNew> rows)
    {
        _rows = rows;
        _scroller.Show(
            rows,
            () => LeaderboardUIItem.Build(localPlayerOnly: false),
            (cell, row) => cell.UpdateContent(row)
        );
    }

    public void Jump(int index)
    {
        SelectedIndex = index;
        _scroller.Refresh();
        if (_rows.Count > 0)
            _scroller.ScrollToIndex(index);
    }
}
