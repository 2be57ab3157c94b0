/*
 * Builds the displayer's controls in code: a pulsing glow, a hidden icon, the name and the count,
 * in one stack that fills its parent. The build callback stores them in the private fields that
 * Init and the reveal work on, so neither builds controls itself.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayClassicRewardShowCurrencyDisplayer
{
    public static UIOverlayClassicRewardShowCurrencyDisplayer Build() =>
        Ui.Build<UIOverlayClassicRewardShowCurrencyDisplayer>(displayer =>
            Ui.Stack(
                    displayer._backgroundImage = Ui.Box(Palette.Action.WithAlpha(0.35f), Shapes.Glow)
                        .Size(720, 420)
                        .Pulses(0.06f),
                    displayer._render = Ui.Icon(null, 160).Hidden(),
                    displayer._nameText = Ui.Title(size: TextSize.Title).Centred().Outlined().At(Anchor.Centre, 0, 150),
                    displayer._countText = Ui.Number("x0", TextSize.Giant, Palette.Gold).Centred().Outlined()
                )
                .Fill()
                .With(stack => displayer._overlayCanvasGroup = stack.Object.Group)
        );
}
