/*
 * Shows a stat with its difference as text, an arrow and a coloured plate. The base class writes
 * the texts and sets IsDifferent, after which this row switches its arrows and picks the plate
 * colours from the same comparison. Build fixes whether the row uses the popup's background
 * colours.
 */
namespace Fenwick.Game.Data.StatRows;

/// <summary>A stat row on a plate that turns green or red with the difference.</summary>
public sealed class StatsUIItemWithSeperatedTexts : StatsUIItem
{
    private SceneObject _positiveObject = null!;
    private SceneObject _negativeObject = null!;
    private Image _iconBG = null!;
    private Image _detailsBG = null!;
    private bool _isPopupStats;

    public static StatsUIItemWithSeperatedTexts Build(bool inPopup) =>
        Ui.Build<StatsUIItemWithSeperatedTexts>(row =>
        {
            row._isPopupStats = inPopup;
            return Ui.Row(
                    row._detailsBG = Ui.Box(Palette.Raised, Shapes.Chip).Fill(),
                    row._iconBG = Ui.Box(Palette.Bright).Size(RowHeight).Holding(row.MakeIcon().At(Anchor.Centre)),
                    row.MakeName(),
                    row.MakeValue(),
                    row.MakeDifference(),
                    Ui.Icon(Icons.ChevronUp, 24, Palette.Good).AsObject(out row._positiveObject),
                    Ui.Icon(Icons.ChevronDown, 24, Palette.Bad).AsObject(out row._negativeObject),
                    Ui.Space(4)
                )
                .Gap(12);
        });

    /// <summary>
    /// The arrow and colours follow better or worse, not higher or lower. For a stat where less is
    /// better, 30 against 20 gives the text -10, yet the up arrow and the positive colours.
    /// </summary>
    protected override void UpdateDifferenceUI(
        AbstractStats stats,
        AbstractStats? statsToCompare,
        float bonus,
        float comparedBonus
    )
    {
        var comparison = new Comparison(stats, statsToCompare, bonus, comparedBonus);
        // Has to run before the lines below, since it sets the IsDifferent that they read.
        base.UpdateDifferenceUI(stats, statsToCompare, bonus, comparedBonus);
        // Never null here, because Build calls MakeDifference.
        _difference!.Object.SetActive(IsDifferent);
        _positiveObject.SetActive(comparison.IsImprovement);
        // IsImprovement is also false for equal stats, so IsDifferent is needed to hide both
        // arrows then.
        _negativeObject.SetActive(IsDifferent && !comparison.IsImprovement);

        // The equal case comes first for the same reason; otherwise equal stats would fall through
        // to the negative colours.
        var (front, back, popupBack) = (IsDifferent, comparison.IsImprovement) switch
        {
            (false, _) => (
                Colors.StatRuntimeFGNeutralColor,
                Colors.StatRuntimeBGNeutralColor,
                Colors.StatRuntimeBGNeutralColorPopup
            ),
            (_, true) => (
                Colors.StatRuntimeFGPositiveColor,
                Colors.StatRuntimeBGPositiveColor,
                Colors.StatRuntimeBGPositiveColorPopup
            ),
            _ => (
                Colors.StatRuntimeFGNegativeColor,
                Colors.StatRuntimeBGNegativeColor,
                Colors.StatRuntimeBGNegativeColorPopup
            ),
        };
        _iconBG.Color = front;
        _detailsBG.Color = _isPopupStats ? popupBack : back;
    }
}
