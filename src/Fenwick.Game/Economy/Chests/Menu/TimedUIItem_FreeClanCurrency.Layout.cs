namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_FreeClanCurrency
{
    public static TimedUIItem_FreeClanCurrency Build(string timedItemId) =>
        Ui.Build<TimedUIItem_FreeClanCurrency>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            return ChestStrip
                .Tile(
                    "FW_Chests/ClanGold",
                    Ui.Icon(Icons.ClanPoint, 72),
                    Ui.Stack(
                        item._collectButton = ChestStrip.Collect("FW_Chests/Collect"),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    )
                )
                .Named("Clan gold");
        });
}
