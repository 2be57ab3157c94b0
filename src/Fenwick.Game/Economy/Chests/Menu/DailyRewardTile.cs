/*
 * Shows on the chest strip either a button that opens DailyRewardPanel or a countdown, as
 * CanCollect decides. While nothing can be collected, Refresh starts the inherited RemainingTime
 * routine and hands itself over as the callback, so that the tile can turn back to Open. Enabling
 * the tile refreshes it, disabling it stops the countdown, and DailyRewardPanel.Close calls
 * Refresh from outside.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The daily reward on the strip: Open while the day's reward waits, and the wait for the next one otherwise.</summary>
public sealed class DailyRewardTile : AbstractTimedUIItem<TimedItemData>
{
    private Button _openButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private RoutineHandle _remainingTime;

    public Button OpenButton => _openButton;

    public static DailyRewardTile Build() =>
        Ui.Build<DailyRewardTile>(tile =>
        {
            tile.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyRewardId);
            return ChestStrip
                .Tile(
                    "FW_Chests/DailyReward",
                    Ui.Icon(Icons.Gift, 72, Palette.Action),
                    Ui.Stack(
                        tile._openButton = ChestStrip.Collect("FW_Chests/Open", DailyRewardPanel.Open),
                        ChestStrip.Timer(out tile._timerText).AsObject(out tile._timerParent)
                    )
                )
                .Named("Daily reward");
        });

    public void Refresh()
    {
        var waiting = CanCollect;
        _openButton.Object.SetActive(waiting);
        _timerParent.SetActive(!waiting);
        if (waiting)
            return;
        // Refresh can come again while a countdown runs; without the stop, two routines would
        // write to the same label.
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => CanCollect, _timerText, Refresh), owner: this);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => _remainingTime.Stop();
}
