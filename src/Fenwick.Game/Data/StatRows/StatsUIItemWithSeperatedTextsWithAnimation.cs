/*
 * Shows a stat and its difference at rest, then runs a timed routine that tints the plate, waits,
 * and counts the difference down to zero while the value moves by the same amount.
 * UpdateDifferenceUI starts the routine when the stats differ, and DoKillAll stops it when Init
 * gives the row another stat.
 */
namespace Fenwick.Game.Data.StatRows;

/// <summary>A stat row that lights up and, after a while, counts the difference into the value.</summary>
public sealed class StatsUIItemWithSeperatedTextsWithAnimation : StatsUIItem
{
    private const float ANIMATION_DELAY_DURATION = 7;
    private const float TEXT_ANIMATION_DURATION = 0.75f;
    /// <summary>
    /// Each loop lasts 0.75 / 12 = 0.0625 seconds, so the pulse ends with the count. The number has
    /// to stay even, because every second loop runs back to the normal scale.
    /// </summary>
    private const int PulseLoops = 12;
    private const float PulseScale = 1.25f;

    private Image _detailsBG = null!;
    /// <summary>
    /// Init stops this before the first routine exists, so it can still hold its default value at
    /// that point.
    /// </summary>
    private RoutineHandle _counting;

    public static new StatsUIItemWithSeperatedTextsWithAnimation Build() =>
        Ui.Build<StatsUIItemWithSeperatedTextsWithAnimation>(row =>
            Ui.Row(
                    row._detailsBG = Ui.Box(Palette.Raised, Shapes.Chip).Fill(),
                    Ui.Box(Palette.Bright).Size(RowHeight).Holding(row.MakeIcon().At(Anchor.Centre)),
                    row.MakeName(),
                    row.MakeValue(),
                    row.MakeDifference(),
                    Ui.Space(4)
                )
                .Gap(12)
        );

    protected override void UpdateDifferenceUI(
        AbstractStats stats,
        AbstractStats? statsToCompare,
        float bonus,
        float comparedBonus
    )
    {
        var comparison = new Comparison(stats, statsToCompare, bonus, comparedBonus);
        base.UpdateDifferenceUI(stats, statsToCompare, bonus, comparedBonus);
        _detailsBG.Color = Colors.StatRuntimeBGNeutralColor;
        // Also brings back the label that an earlier count hid at its end.
        _difference!.Object.SetActive(IsDifferent);
        if (IsDifferent)
            _counting = Routine.Start(CountIn(comparison, _difference), owner: this);
    }

    protected override void DoKillAll()
    {
        // Stopped before the tweens are completed, so that a routine still waiting cannot later
        // count an old difference into the new stat.
        _counting.Stop();
        Tween.Complete(_detailsBG);
        base.DoKillAll();
    }

    /// <summary>
    /// The tween moves the transform but is registered on the label, so that completing the label's
    /// tweens in DoKillAll ends the pulse too.
    /// </summary>
    private static void Pulse(Label label) =>
        Tween
            .Scale(label.Transform, PulseScale, TEXT_ANIMATION_DURATION / PulseLoops)
            .SetEase(Ease.InQuart)
            .SetLoops(PulseLoops, yoyo: true)
            .SetTarget(label);

    /// <summary>
    /// The tint starts at 0 seconds, the count at 7, and the difference label disappears at 7.75.
    /// </summary>
    private IEnumerable<Wait> CountIn(Comparison comparison, Label differenceLabel)
    {
        var difference = comparison.Difference;
        Tween.Tint(
            _detailsBG,
            comparison.IsImprovement ? Colors.StatRuntimeBGPositiveColor : Colors.StatRuntimeBGNegativeColor,
            COLOR_CHANGE_ANIMATION_DURATION
        );
        yield return Wait.Seconds(ANIMATION_DELAY_DURATION);

        differenceLabel.DOCounter(
            difference,
            0f,
            TEXT_ANIMATION_DURATION,
            difference > 0 ? StringCountFormat.PlusCount : StringCountFormat.Count
        );
        _current.DOCounter(comparison.Stat.Value, comparison.Stat.Value + difference, TEXT_ANIMATION_DURATION);
        Pulse(differenceLabel);
        Pulse(_current);
        // Waits as long as the counters run, so the label is hidden only once it has reached zero.
        yield return Wait.Seconds(TEXT_ANIMATION_DURATION);
        differenceLabel.Object.SetActive(false);
    }
}
