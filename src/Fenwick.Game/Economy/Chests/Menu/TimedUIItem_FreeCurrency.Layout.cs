namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_FreeCurrency
{
    public static TimedUIItem_FreeCurrency Build(string timedItemId) =>
        Ui.Build<TimedUIItem_FreeCurrency>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            return ChestStrip
                .Tile(
                    "FW_Chests/GoldMine",
                    Ui.Icon(Icons.Coins, 72),
                    Ui.Stack(
                        item._collectButton = ChestStrip.Collect("FW_Chests/Collect"),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    ),
                    Ui.Row(Ui.Icon(Icons.Coin, 20), item._currencyAmount = Ui.Number("", TextSize.Small))
                        .Gap(4)
                        .At(Anchor.TopRight, 10, 8)
                )
                .Named("Gold mine");
        });
}
