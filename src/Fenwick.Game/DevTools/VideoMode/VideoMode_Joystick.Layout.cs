/*
 * Stacks a disc, a ring and a knob, and hands the disc and the knob to the component that moves
 * the knob.
 */
namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_Joystick
{
    /// <summary>
    /// Equals the default MaxSize, so the knob's travel matches the radius of the base; change both
    /// together.
    /// </summary>
    private const float Reach = 150,
        KnobSize = 96;

    public static VideoMode_Joystick Build() =>
        Ui.Build<VideoMode_Joystick>(stick =>
            Ui.Stack(
                    (stick.Background = Ui.Box(Palette.HudGlass, Shapes.Disc).Fill().Rect),
                    Ui.Box(Palette.Hairline, Shapes.Ring).Fill(),
                    (stick.Knob = Ui.Box(Palette.Text.WithAlpha(0.8f), Shapes.Disc).Size(KnobSize).Rect)
                )
                .Size(2 * Reach)
                .At(Anchor.BottomLeft, 96, 112)
        );
}
