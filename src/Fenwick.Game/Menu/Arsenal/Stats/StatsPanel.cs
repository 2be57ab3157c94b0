/*
 * Shows an item's stats in a fixed set of rows, alone or against the next level. Both entry points
 * end in Init, which hides and reorders the rows left by the last call, then fills one for each
 * stat it keeps.
 */
namespace Fenwick.Game.Menu.Arsenal.Stats;

/// <summary>An item's stats, as they are or against its next level.</summary>
public sealed class StatsPanel : Component
{
    private UiRect _statParent = null!;
    private StatsUIItem[] _statsUIItemArray = [];

    public static StatsPanel Build(int rows = 8, Func<StatsUIItem>? row = null) =>
        Ui.Build<StatsPanel>(panel =>
            Ui.Column(
                panel._statParent = Ui.Column(
                        panel._statsUIItemArray = Ui.Repeat(rows, _ => (row ?? StatsUIItem.Build)().Hidden())
                    )
                    .Gap(4)
            )
        );

    public void InitCompareWithNextLevel(IUpgradableItem targetItem, bool showSameValues) =>
        Init(targetItem, true, showSameValues);

    public void InitCurrentLevel(IUpgradableItem targetItem) => Init(targetItem, false, true);

    public void Init(IUpgradableItem targetItem, bool showNextLevelDifference, bool showSameValues)
    {
        // An item with a single level has nothing to upgrade, so the whole block is hidden.
        _statParent.Hidden(targetItem.MaxLevel == 1);
        if (targetItem.MaxLevel == 1)
            return;

        foreach (var row in _statsUIItemArray)
        {
            row.Hidden();
            // Sending each row to the end in turn restores the array's order, which the last call
            // may have changed.
            row.Transform.SetAsLastSibling();
        }
        var current = StatsOf(targetItem.CurrentStats);
        // Pairs by position, so both levels must list their stats in the same order. Zip stops at
        // the shortest, so stats beyond the rows are left out.
        foreach (
            var (row, stat, other) in _statsUIItemArray.Zip(
                current,
                showNextLevelDifference ? StatsOf(targetItem.NextLevelStats) : current
            )
        )
        {
            // Keeps only improvements: 10 to 12 passes where bigger is better, 2 to 1.8 where
            // smaller is, and 10 to 10 is skipped.
            if (!showSameValues && !(stat.IsBigAmountBetter ? other.Value > stat.Value : other.Value < stat.Value))
                continue;
            row.Hidden(false).Init(stat, other);
            // What changes, and the power, stay on top.
            if (!row.IsDifferent && stat is not PowerStats)
                row.Transform.SetAsLastSibling();
        }
    }

    private static AbstractStats[] StatsOf(IStatsHolder level) =>
        (level as IStatsWithAttachmentsHolder)?.StatsWithAttachments ?? level.StatsArray;
}
