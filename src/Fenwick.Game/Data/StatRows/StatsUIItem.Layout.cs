/*
 * Builds the plain stat row from small makers that also store each element in its field, so a row
 * must be built before Init fills it.
 */
namespace Fenwick.Game.Data.StatRows;

public partial class StatsUIItem
{
    protected const float RowHeight = 48;
    private const float DifferenceWidth = 72;

    public static StatsUIItem Build() =>
        Ui.Build<StatsUIItem>(row =>
            Ui.Row(row.MakeIcon(), row.MakeName(), row.MakeValue(), row.MakeDifference()).Gap(12)
        );

    protected Image MakeIcon() => _statIcon = Ui.Icon(null, 28);

    protected Label MakeName() => _displayName = Ui.Caption().Grow();

    protected Label MakeValue() => _current = Ui.Number("", TextSize.Body);

    /// <summary>
    /// A derived row that leaves this maker out keeps _difference null, and the base code then
    /// skips the difference text.
    /// </summary>
    protected Label MakeDifference() =>
        _difference = Ui.Number("", TextSize.Body).RightAligned().AtLeast(DifferenceWidth);
}
