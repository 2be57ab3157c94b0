/*
 * Opens the daily reward's dialog as a popup screen and keeps the open instance in a static field,
 * so that one stands at a time. Open builds the scrolling list of days, then the screen around it,
 * and last adds the track controller and TimedUIItem_DailyReward to the screen's object. From then
 * on the reward item does the collecting and refreshing, while the panel only holds it. Close
 * destroys the object and refreshes the tiles on the strip.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The daily reward's panel over the home screen: a day's reward on each step of its track.</summary>
public sealed class DailyRewardPanel : Component
{
    private const float DayWidth = 176;
    /// <summary>
    /// Five days fit in view: 5 * 176 = 880, which the padding of 40 on both sides widens to a
    /// dialog of 960. A day's 176 leaves 16 over the cell's own width of 160.
    /// </summary>
    private const float TrackWidth = 5 * DayWidth;
    private const float DialogPadding = 40;

    private static DailyRewardPanel? _open;

    public TimedUIItem_DailyReward Reward { get; private set; } = null!;
    public MilestoneUIController Track => Reward._milestoneUIController;

    public static DailyRewardPanel? Current => _open.Exists() ? _open : null;

    public static void Open()
    {
        if (_open.Exists())
            return;
        _open = Ui.Build<DailyRewardPanel>(panel =>
        {
            Button close = null!;
            var list = MilestoneScrollViewUIController.Build(DailyRewardDayCell.Build, DayWidth);
            var screen = Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Modal(
                    Ui.Dialog(
                            "FW_Chests/DailyReward",
                            null,
                            Ui.Paragraph("FW_Chests/DailyRewardHint"),
                            Ui.Stack(list.Rect.Fill()).Size(TrackWidth, DailyRewardDayCell.Height),
                            Ui.Row(
                                    Ui.Icon(Icons.Clock, 22, Palette.Quiet),
                                    Ui.Caption("FW_Chests/NextReward"),
                                    Ui.Number("", TextSize.Small, Palette.Quiet).As(out var timer)
                                )
                                .Gap(8)
                                .Align(Anchor.Centre)
                                .AsObject(out var timerParent),
                            Ui.Actions(close = Ui.Button("FW_Chests/Continue", panel.Close, ButtonStyle.Action))
                        )
                        .Width(TrackWidth + 2 * DialogPadding)
                )
            );
            // The track is added before the reward item, because the item takes it as a field and
            // its RefreshUI calls Init on it without a null check.
            var track = screen.Object.Add<MilestoneUIController>(controller =>
                controller._milestoneScrollViewUIController = list
            );
            panel.Reward = screen.Object.Add<TimedUIItem_DailyReward>(item =>
            {
                item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyRewardId);
                (item._milestoneUIController, item._timerParent, item._timerText, item._closeButton) = (
                    track,
                    timerParent,
                    timer,
                    close.Object
                );
            });
            BackButton.On(close);
            return screen;
        });
    }

    /// <summary>
    /// The field is cleared only if it still points at this panel, so the end of an older panel
    /// cannot drop a newer one.
    /// </summary>
    protected override void OnCreate() => Forgotten.WhenDestroyed(this, () => _open = _open == this ? null : _open);

    public void Close()
    {
        Object.Destroy();
        // A tile that shows Open runs no countdown, so it would not notice by itself that the
        // charge was taken in the panel.
        foreach (var tile in Stage.FindAll<DailyRewardTile>())
            tile.Refresh();
    }
}
