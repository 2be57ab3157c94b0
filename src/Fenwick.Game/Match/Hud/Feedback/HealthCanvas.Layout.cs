/*
 * Lays out the local player's health readout at the bottom left and hands the parts that change
 * during play to the fields of HealthCanvas. The trailing damage bar and the health bar share one
 * stack, and the health bar's track is clear so that the red trail can be seen past the end of its
 * fill.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class HealthCanvas
{
    /// <summary>
    /// The fields are filled while this tree is built, so InitCanvas, which hides _healthParent,
    /// must come later.
    /// </summary>
    public static HealthCanvas Build() =>
        Ui.Build<HealthCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Plate(
                        Ui.Box(Palette.Bad.WithAlpha(0.35f), Shapes.Chip)
                            .Fill()
                            .Hidden()
                            .AsObject(out canvas._sliderLowBGGO_health),
                        canvas._healthBarBG = Ui.Icon(Icons.Health, 36),
                        canvas._healthAmountText = Ui.Number(size: TextSize.Title).Width(128),
                        Ui.Stack(
                                canvas._damageProgressBar = Ui.Bar(Palette.Bad, height: 20).Fill(),
                                canvas._healthProgressBar = Ui.Bar(Palette.Text, height: 20)
                                    .Fill()
                                    .With(bar => bar.Track.Color = Color.Clear)
                            )
                            .Size(220, 20)
                    )
                    .AsRow()
                    .Gap(10)
                    .Pad(18, 8)
                    .At(Anchor.BottomLeft, 32, 32)
                    .AsObject(out canvas._healthParent)
            )
        );
}
