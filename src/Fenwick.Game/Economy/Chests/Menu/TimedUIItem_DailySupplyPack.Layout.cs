/*
 * Builds the supply crate tile and binds its parts to the item's fields. The ad button, the gold
 * button and the countdown lie in one stack because RefresUI leaves at most one of them visible.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_DailySupplyPack
{
    public static TimedUIItem_DailySupplyPack Build(string timedItemId) =>
        Ui.Build<TimedUIItem_DailySupplyPack>(item =>
        {
            // Data is set before the item is first refreshed, since RefresUI reads the price and
            // the availability through it.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            return ChestStrip
                .Tile(
                    "FW_Chests/SupplyCrate",
                    Ui.Icon(Icons.Gift, 72, Palette.Info),
                    Ui.Stack(
                        item._collectButton = ChestStrip.Collect("FW_Chests/Collect"),
                        (item._buyWithCurrencyButton = BuyWithCurrencyButton.Build()).Fill(),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    ),
                    Ui.Icon(Icons.Video, 28, Palette.Info).At(Anchor.TopRight, 10, 10).AsObject(out item._notClaimed),
                    Ui.Icon(Icons.Check, 28, Palette.Good).At(Anchor.TopRight, 10, 10).AsObject(out item._claimed)
                )
                .Named("Supply crate");
        });
}
