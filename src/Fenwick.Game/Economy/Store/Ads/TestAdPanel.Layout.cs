namespace Fenwick.Game.Economy.Store.Ads;

public sealed partial class TestAdPanel
{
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
                        panel._progress = Ui.Bar(Palette.Action, 0, 20),
                        Ui.Row(
                                panel._countdown = Ui.Text(color: Palette.Quiet).Grow(),
                                BackButton.On(Ui.Button("FW_Ads/Skip", panel.Skip))
                            )
                            .Align(Anchor.Centre)
                    )
                )
            )
        );
}
