/*
 * Builds the daily spin tile with its wheel icon and a stack in which the spin button and the
 * countdown share one place, as RefreshUI shows just one of them at a time.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_DailySpin
{
    public static TimedUIItem_DailySpin Build() =>
        Ui.Build<TimedUIItem_DailySpin>(item =>
        {
            // The lambda fills the item's private fields, which OnCreate and RefreshUI then use
            // without null checks.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailySpinId);
            return ChestStrip
                .Tile(
                    "FW_Chests/DailySpin",
                    Ui.Icon(Icons.Wheel, 68, Palette.Action).Spins(20),
                    Ui.Stack(
                        item._spinButton = ChestStrip.Collect("FW_Chests/Spin"),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    )
                )
                .Named("Daily spin");
        });
}
