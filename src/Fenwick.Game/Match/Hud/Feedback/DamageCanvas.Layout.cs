/*
 * Builds the red vignette and the arc that mark a hit, and the smoke and flash screens, and hands
 * each to the field through which the rest of the class drives it. The blinding screens start
 * hidden with a group alpha of 0, and their animators raise it.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class DamageCanvas
{
    /// <summary>
    /// The tip is at the top middle of the drawing. As the arc sits at the top of a centred pivot,
    /// turning the pivot carries it round a circle with the tip outwards.
    /// </summary>
    private static readonly Sprite Arc = Sprite.FromSvg(
        "Damage arc",
        new(200, 64),
        "<path fill='#fff' d='M2 52Q44 28 84 23L100 2L116 23Q156 28 198 52L193 62Q100 20 7 62Z'/>"
    );

    public static DamageCanvas Build() =>
        Ui.Build<DamageCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Overlay,
                Ui.Stack(canvas._damageMarkerOverlay = Ui.Box(Palette.Bad, Shapes.Vignette).Fill()).Fill().Faded(0.38f),
                Ui.Screen(
                        HudOrder.Bearing,
                        Ui.Stack(canvas._damageMarkerImage = Ui.Picture(Arc, 200, 64).At(Anchor.Top))
                            .Size(440)
                            .At(Anchor.Centre)
                            .With(pivot => canvas._rotataTarget = pivot.Transform)
                    )
                    .With(under => under.OverrideSorting = true)
                    .Rect.Fill(),
                Ui.Stack(canvas._smokeImage = Ui.Box(Palette.Silver.WithAlpha(0.9f)).Fill())
                    .Fill()
                    .Faded(0)
                    .With(screen => canvas._smokeActiveCanvasAnimator = Blinding(screen))
                    .Hidden(),
                Ui.Stack(
                        canvas._rawImage = Ui.Box(Color.White).Fill().Hidden(),
                        canvas._flashImage = Ui.Box(Palette.Text.WithAlpha(0.86f)).Fill()
                    )
                    .Fill()
                    .Faded(0)
                    .With(screen => canvas._flashActiveCanvasAnimator = Blinding(screen))
                    .Hidden()
            )
        );

    /// <summary>
    /// Both screens share the graph but have an animator each, so flash and smoke fade
    /// independently.
    /// </summary>
    private static Animator Blinding(UiRect screen) =>
        screen.Object.Add<Animator>(animator => animator.Controller = BlindingGraph);
}
