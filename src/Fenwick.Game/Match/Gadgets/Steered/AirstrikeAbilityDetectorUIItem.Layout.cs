/*
 * Builds the marker as a square frame with two looks stacked in it, the name above and the health
 * bar and number below. The parts are stored in the fields that the class's other half colours,
 * fills and moves. Each look has its own group, so switching between open and covered only swaps
 * two alphas. The covered look starts at alpha 0 to match the initial false of _isBlocked, since
 * the update writes the alphas only when that flag changes.
 */
namespace Fenwick.Game.Match.Gadgets.Steered;

public sealed partial class AirstrikeAbilityDetectorUIItem
{
    /// <summary>
    /// Sets the width of the health bar's backing as well, so the bar stays as wide as the frame.
    /// </summary>
    private const float FrameSize = 52;

    /// <summary>In the open a solid sight sits on the player; under cover only a faint ring shows where he stands.</summary>
    public static AirstrikeAbilityDetectorUIItem Build() =>
        Ui.Build<AirstrikeAbilityDetectorUIItem>(item =>
            Ui.Stack(
                    item._frameImage = Ui.Box(Color.White.WithAlpha(FrameAlpha), Shapes.ChipFrame).Fill(),
                    Ui.Stack(
                            item._targetImage = Ui.Icon(Shapes.Diamond, 14).At(Anchor.Centre),
                            Ui.Icon(Shapes.ThinRing, 30, Palette.Text.WithAlpha(0.8f)).At(Anchor.Centre)
                        )
                        .Fill()
                        .With(look => item._notBlockedCanvasGroup = look.Group),
                    Ui.Stack(Ui.Icon(Shapes.ThinRing, 40, Palette.Quiet.WithAlpha(0.7f)).At(Anchor.Centre))
                        .Fill()
                        .With(look => (item._blockedCanvasGroup = look.Group).Alpha = 0),
                    item._playerName = Ui.Name("", TextSize.Small)
                        .Centred()
                        .Outlined()
                        .Size(240, 28)
                        .At(Anchor.Top, 0, -32),
                    Ui.Box(Palette.Ground.WithAlpha(0.75f))
                        .Size(FrameSize, 6)
                        .At(Anchor.Bottom, 0, -12)
                        .Holding(item._healthBar = Ui.Box(Color.White).Fill()),
                    item._healthAmountText = Ui.Number("", TextSize.Small)
                        .Centred()
                        .Outlined()
                        .Size(120, 28)
                        .At(Anchor.Bottom, 0, -42)
                )
                .Size(FrameSize)
                .At(Anchor.Centre)
        );
}
