/*
 * Builds the growth pack's tile and fills the private fields that RefreshUI and Countdown work on.
 * Data is set first, from the given id, since the price, the availability and the wait are read
 * from it. The buy button and the tick go into _notClaimed and _claimed, which RefreshUI shows in
 * turn.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_DailyGrowthPack
{
    public static TimedUIItem_DailyGrowthPack Build(string timedItemId) =>
        Ui.Build<TimedUIItem_DailyGrowthPack>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            // The price starts empty and RefreshUI fills it. No click is wired here, because
            // OnCreate adds Buy to the button.
            var buy = item._collectButton = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    Ui.Icon(Icons.Gem, 24),
                    item._price = Ui.Number("", TextSize.Small, Palette.Ground)
                )
                .Gap(6)
                .Named("Growth pack buy");
            var claimed = Ui.Icon(Icons.Check, 28, Palette.Good).At(Anchor.TopRight, 10, 10);
            return ChestStrip
                .Tile(
                    "FW_Chests/GrowthPack",
                    Ui.Icon(Icons.Upgrade, 72, Palette.Good),
                    Ui.Column(
                            item._localizedText = Ui.Caption(),
                            ChestStrip.Timer(out item._timerText).Height(20).AsObject(out item._timerParent),
                            buy.Height(32)
                        )
                        .Gap(2),
                    claimed
                )
                .Named("Growth pack")
                .With(_ => (item._claimed, item._notClaimed) = ([claimed.Object], [buy.Object]));
        });
}
