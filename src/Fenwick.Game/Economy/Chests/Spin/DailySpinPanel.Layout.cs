/*
 * Lays out the daily wheel's screen and joins its parts: the wheel spins, its initializer reports
 * the stop, and OnStopped then swaps Skip for Collect. Both buttons start hidden, and OnUpdate
 * shows Skip while the wheel turns.
 */
namespace Fenwick.Game.Economy.Chests.Spin;

public sealed partial class DailySpinPanel
{
    private static DailySpinPanel Build() =>
        Ui.Build<DailySpinPanel>(panel =>
        {
            var screen = Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Box(Palette.Ground.WithAlpha(0.94f)).Fill().Solid(),
                Ui.Box(Palette.Action.WithAlpha(0.1f), Shapes.Rays).Size(1500).At(Anchor.Centre, 0, 40).Spins(6),
                Ui.Title("FW_Chests/DailySpin", TextSize.Title).At(Anchor.Top, 0, 56),
                (panel._wheel = SpinViewMono.Build()).At(Anchor.Centre, 0, 10),
                Ui.Row(
                        panel._skip = Ui.Button("FW_Chests/Skip", () => panel._wheel.Skip(), ButtonStyle.Quiet)
                            .Hidden(),
                        panel._claim = Ui.Button("FW_Chests/Collect", panel.Claim, ButtonStyle.Action)
                            .Width(360)
                            .Hidden()
                    )
                    .Gap(24)
                    .At(Anchor.Bottom, 0, 56)
            );
            // Created after the layout because it needs the finished wheel and the Collect
            // button's object.
            var starter = screen.Object.Add<SpinInitializer>();
            (starter._targetSpin, starter._claimButton) = (panel._wheel, panel._claim.Object);
            // The result passed in is ignored, since Show has already stored the prize that Claim
            // grants.
            starter.Completed = _ => panel.OnStopped();
            return screen;
        });
}
