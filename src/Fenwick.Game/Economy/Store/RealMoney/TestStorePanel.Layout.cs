/*
 * Lays out the test store's dialog as one nested expression, and assigns the labels and the goods
 * row to the panel's fields while their parents are still being built. Show relies on this: it
 * fills those fields as soon as Build returns, so each one must stay assigned here.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

public sealed partial class TestStorePanel
{
    /// <summary>
    /// The goods row starts with a gift icon, which ShowGoods removes only for a product that
    /// bundles currencies. The dialog itself and the Cancel button both lead to Cancel, so either
    /// answers false.
    /// </summary>
    public static TestStorePanel Build() =>
        Ui.Build<TestStorePanel>(panel =>
            Ui.Screen(
                (int)CanvasTypes.CriticalTop,
                Ui.Modal(
                    Ui.Dialog(
                        "FW_TestStore/Title",
                        panel.Cancel,
                        Ui.Badge("FW_TestStore/NoMoney", Palette.Good),
                        Ui.Row(
                                panel._goods = Ui.Row(Ui.Icon(Icons.Gift, 56, Palette.Action)).Gap(12),
                                Ui.Column(
                                        panel._title = Ui.Heading(),
                                        panel._description = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                                    )
                                    .Gap(4)
                                    .Grow(),
                                panel._price = Ui.Number("", TextSize.Heading, Palette.Action)
                            )
                            .Gap(20)
                            .Align(Anchor.Centre),
                        Ui.Actions(
                            BackButton.On(Ui.Button("FW_TestStore/Cancel", panel.Cancel)),
                            Ui.Button("FW_TestStore/Buy", panel.Buy, ButtonStyle.Action)
                        )
                    )
                )
            )
        );
}
