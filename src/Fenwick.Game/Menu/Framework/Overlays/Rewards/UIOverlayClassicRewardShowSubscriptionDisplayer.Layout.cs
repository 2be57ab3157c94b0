/*
 * Builds the subscription displayer's controls: a centred panel with turning rays, the picture,
 * the name over a glow and the day count. The callback fills the private fields that Init and the
 * reveal steps use.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayClassicRewardShowSubscriptionDisplayer
{
    /// <summary>
    /// Two groups are captured for separate jobs: the panel's group is faded in by
    /// RevealBackground, the outer stack's group is faded out by HidePanel. The glow behind the
    /// name has a third, so that it can shine without changing the name's own alpha.
    /// </summary>
    public static UIOverlayClassicRewardShowSubscriptionDisplayer Build() =>
        Ui.Build<UIOverlayClassicRewardShowSubscriptionDisplayer>(displayer =>
            Ui.Stack(
                    displayer._backgroundPanel = Ui.Panel(
                            Ui.Box(Palette.Premium.WithAlpha(0.35f), Shapes.Rays).Size(900).Spins(10).At(Anchor.Centre),
                            displayer._render = Ui.Picture(null, 260, 260),
                            Ui.Stack(
                                Ui.Box(Palette.Premium.WithAlpha(0.7f), Shapes.Glow)
                                    .Fill(new(-80, -24, -80, -24))
                                    .With(shine => displayer._nameTextShineCanvasGroup = shine.Object.Group),
                                displayer._nameText = Ui.Title(size: TextSize.Title).Centred().Outlined()
                            ),
                            displayer._countText = Ui.Number("", TextSize.Banner, Palette.Gold).Centred().Outlined()
                        )
                        .Align(Anchor.Centre)
                        .Gap(24)
                        .Pad(64, 48)
                        .Width(880)
                        .With(panel => displayer._backgroundCanvasGroup = panel.Object.Group)
                )
                .Fill()
                .With(stack => displayer._overlayCanvasGroup = stack.Object.Group)
        );
}
