namespace Fenwick.Game.Social.Leaderboards;

/// <summary>The rows of a board in a list that keeps only the cells in view.</summary>
public sealed class LeaderboardUIScrollView : Component
{
    /// <summary>The distance from one row to the next: a row and the gap under it.</summary>
    public const float DefaultCellSize = 100;
    public const float Spacing = 8;
    public const float RowHeight = DefaultCellSize - Spacing;

    /// <summary>The list that moves the rows.</summary>
    private RecyclingList scroller = null!;
    private IReadOnlyList<PlayerLeaderboardEntryNew> _rows = [];
    private Func<LeaderboardUIItem> _leaderboardUIItemTemplate = PlainRow;

    private float _cellSize = DefaultCellSize;

    /// <summary>The list's shared state: the row jumped to last.</summary>
    public readonly ContextPlayerLeaderboardEntry Context = new();

    public float CellSize => _cellSize;
    public Func<LeaderboardUIItem> CellTemplate => _leaderboardUIItemTemplate;

    public IEnumerable<PlayerLeaderboardEntryNew> VisibleRows =>
        scroller
            .VisibleCells.Select(cell => ((LeaderboardUIItem)cell.Cell).Content)
            .OfType<PlayerLeaderboardEntryNew>();

    public static LeaderboardUIScrollView Build() =>
        Ui.Build<LeaderboardUIScrollView>(view =>
            view.scroller = Ui.List(view._cellSize - Spacing).With(list => list.Spacing = Spacing)
        );

    public void UpdateData(IReadOnlyList<PlayerLeaderboardEntryNew> rows)
    {
        _rows = rows;
        // The league board has rows of its own kind; the cells of another board's kind go.
        var template = TemplateFor(rows.FirstOrDefault()?.TargetStatistics);
        if (template != _leaderboardUIItemTemplate)
        {
            scroller.Clear();
            _leaderboardUIItemTemplate = template;
        }
        scroller.Show(rows, _leaderboardUIItemTemplate, (cell, row) => cell.UpdateContent(row));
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
        Context.SelectedIndex = index;
        scroller.Refresh();
        if (_rows.Count > 0)
            scroller.ScrollToIndex(index);
    }
}

/// <summary>What the rows of a board's list share.</summary>
public sealed class ContextPlayerLeaderboardEntry
{
    public int SelectedIndex;
}
