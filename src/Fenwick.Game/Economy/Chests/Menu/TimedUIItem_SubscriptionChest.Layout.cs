/*
 * Lays out the subscription chest's tile and hands its parts to the fields that the other half of
 * the class drives; button and timer are stacked in one place because RefreshUI shows only one of
 * them at a time.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_SubscriptionChest
{
    public static TimedUIItem_SubscriptionChest Build(string timedItemId) =>
        Ui.Build<TimedUIItem_SubscriptionChest>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            var chest = Ui.Icon(Icons.Chest, 72);
            // OnCreate walks this array to show the catalog item's picture on the icon.
            item._chestIconImageArray = [chest];
            return ChestStrip
                .Tile(
                    "FW_Chests/SubscriptionChest",
                    chest,
                    Ui.Stack(
                        item._openChestButton = ChestStrip.Collect("FW_Chests/Open"),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    ),
                    Ui.Icon(Icons.Crown, 28, Palette.Premium).At(Anchor.TopRight, 10, 10)
                )
                .Named("Subscription chest");
        });
}
