/*
 * Shows a stat as a number above a two-layer bar, where the front fill ends at one value and the
 * back fill at the other. Init in the base class first ends running tweens, then calls
 * UpdateDifferenceUI, which sets text, colours and both fills.
 */
namespace Fenwick.Game.Data.StatRows;

/// <summary>A stat row with a bar. The band between the two values is green when the row's own stat is the better.</summary>
public sealed class StatsUIItemWithProgress : StatsUIItem
{
    private Image _frontFill = null!;
    private Image _backFill = null!;

    public static new StatsUIItemWithProgress Build() =>
        Ui.Build<StatsUIItemWithProgress>(row =>
            Ui.Column(
                    Ui.Row(row.MakeIcon(), row.MakeName(), row.MakeValue()).Gap(12),
                    Ui.Bar(Palette.Text, 0, height: 8)
                        .With(bar => (row._frontFill, row._backFill) = (bar.Fill, bar.Trail))
                )
                .Gap(6)
                .Stretch()
        );

    /// <summary>
    /// Left empty because UpdateDifferenceUI writes the value itself, together with its colour.
    /// </summary>
    protected override void UpdatUI(AbstractStats stats, float bonus) { }

    protected override void UpdateDifferenceUI(
        AbstractStats stats,
        AbstractStats? statsToCompare,
        float bonus,
        float comparedBonus
    )
    {
        var comparison = new Comparison(stats, statsToCompare, bonus, comparedBonus);
        var fill = FillOf(comparison.Stat, comparison.Bonus);
        var difference = comparison.Difference;
        // An improvement means that the other stat is the better one, so the row's own stat gets
        // the negative colour.
        var otherColor = comparison.IsImprovement ? Colors.NegativeAmountColor : Colors.PositiveAmountColor;
        var color = difference == 0 ? Colors.Neutral : otherColor;

        _displayName.Color = Colors.Neutral;
        _current.Text = comparison.Value.ToDecimalString();
        if (difference > 0)
            Tween.Tint(_current, color, COLOR_CHANGE_ANIMATION_DURATION);
        else
            _current.Color = color;
        Tween.Tint(_statIcon, color, COLOR_CHANGE_ANIMATION_DURATION);

        // With nothing to compare, both fills get the same length at once and no band is left
        // between them.
        if (comparison.Other == null)
        {
            _frontFill.FillAmount = _backFill.FillAmount = fill;
            return;
        }
        var otherFill = FillOf(comparison.Other, comparison.OtherBonus);
        // The front takes the lower value. With 60 against 80 and a maximum of 100 for both, the
        // front goes to 0.6 and the back to 0.8.
        Tween.Fill(_frontFill, difference > 0 ? fill : otherFill, FILL_ANIMATION_DURATION);
        Tween.Fill(_backFill, difference > 0 ? otherFill : fill, FILL_ANIMATION_DURATION);
        Tween.Tint(_backFill, color, COLOR_CHANGE_ANIMATION_DURATION);
    }

    protected override void DoKillAll()
    {
        base.DoKillAll();
        Tween.Complete(_frontFill);
        Tween.Complete(_backFill);
    }

    /// <summary>
    /// The bonus is added to the value and the maximum alike: 50 of 100 with a bonus of 10 gives 60
    /// / 110, about 0.55. A full amount of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    private static float FillOf(AbstractStats stat, float bonus) =>
        stat.MaxValue + bonus is not 0 and var full ? (stat.RoundedValue + bonus) / full : 0;
}
