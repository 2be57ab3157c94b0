/*
 * Lays out the test ad as a dialog above the other screens, and leaves the placement heading empty
 * in _placement for Show to fill once Build has returned.
 */
namespace Fenwick.Game.Economy.Store.Ads;

public sealed partial class TestAdPanel
{
    private const float CountdownSize = 72;

    /// <summary>
    /// The countdown closes the panel with true after Duration and Skip closes it with false. Both
    /// go through Close, which gives up its callback on the first call, so whichever comes first
    /// decides the result.
    /// </summary>
    public static TestAdPanel Build() =>
        Ui.Build<TestAdPanel>(panel =>
            Ui.Screen(
                (int)CanvasTypes.CriticalTop,
                Ui.Modal(
                    Ui.Dialog(
                        "FW_Ads/Title",
                        null,
                        Ui.Paragraph("FW_Ads/NoAdNetwork", color: Palette.Quiet),
                        Ui.Row(Ui.Icon(Icons.Play, 48, Palette.Action), panel._placement = Ui.Heading())
                            .Gap(16)
                            .Align(Anchor.Centre),
                        Ui.Row(
                                TimedBasedActionLoadingHelperUIMono
                                    .Build(Duration, () => panel.Close(true), CountdownSize)
                                    .Object.Rect,
                                Ui.Caption("FW_Ads/EndsIn", Palette.Quiet).Grow(),
                                BackButton.On(Ui.Button("FW_Ads/Skip", panel.Skip))
                            )
                            .Gap(24)
                            .Align(Anchor.Centre)
                    )
                )
            )
        );
}
