namespace Fenwick.Game.Social.Leaderboards;

/// <summary>The rows of a board in a list that keeps only the cells in view.</summary>
public sealed class LeaderboardUIScrollView : Component
{
    public const float DefaultCellSize = 96;

    private RecyclingList _scroller = null!;
    private IReadOnlyList<PlayerLeaderboardEntryNew> _rows = [];
    private Func<LeaderboardUIItem> _leaderboardUIItemTemplate = PlainRow;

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
        // The league board has rows of its own kind; the cells of another board's kind go.
        var template = TemplateFor(rows.FirstOrDefault()?.TargetStatistics);
        if (template != _leaderboardUIItemTemplate)
        {
            _scroller.Clear();
            _leaderboardUIItemTemplate = template;
        }
        _scroller.Show(rows, _leaderboardUIItemTemplate, (cell, row) => cell.UpdateContent(row));
    }

    /// <summary>The kind of row that a board shows.</summary>
    public static Func<LeaderboardUIItem> TemplateFor(Statistics? statistic) =>
        statistic == Statistics.LeaguePoint ? LeaguePointRow
        : statistic?.ToString().Contains("Clan", StringComparison.Ordinal) == true ? ClanRow
        : PlainRow;

    private static LeaderboardUIItem ClanRow() => LeaderboardClanUIItem.Build(localPlayerOnly: false);

    private static LeaderboardUIItem PlainRow() => LeaderboardUIItem.Build(localPlayerOnly: false);

    private static LeaderboardUIItem LeaguePointRow() => LeaderboardLeaguePointUIItem.Build(localPlayerOnly: false);

    public void Jump(int index)
    {
        SelectedIndex = index;
        _scroller.Refresh();
        if (_rows.Count > 0)
            _scroller.ScrollToIndex(index);
    }
}
