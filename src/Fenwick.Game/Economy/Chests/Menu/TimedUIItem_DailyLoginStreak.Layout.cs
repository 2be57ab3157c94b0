namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_DailyLoginStreak
{
    private const int DaysInWeek = 7;
    private const float CellSize = 72;

    /// <summary>The tile on the strip: the day reached, and the wait for the next one. It opens the panel.</summary>
    public static TimedUIItem_DailyLoginStreak BuildIcon() =>
        Ui.Build<TimedUIItem_DailyLoginStreak>(item =>
        {
            item._isIcon = true;
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId);
            var tile = ChestStrip
                .Tile(
                    "FW_Chests/DailyLogin",
                    Ui.Icon(Icons.Calendar, 64, Palette.Text),
                    Ui.Stack(
                        item._dayText = Ui.Heading("", TextSize.Small).Centred().At(Anchor.Top),
                        ChestStrip
                            .Timer(out item._timerText)
                            .Along(Anchor.Bottom)
                            .Height(24)
                            .AsObject(out item._timerParent)
                    ),
                    Ui.Dot().At(Anchor.TopRight, 10, 10).AsObject(out item._readyMark)
                )
                .Named("Daily login");
            item._openButton = tile.Clickable();
            return tile;
        });

    /// <summary>The panel, which collects the day as it opens.</summary>
    public static TimedUIItem_DailyLoginStreak BuildPanel(Action close) =>
        Ui.Build<TimedUIItem_DailyLoginStreak>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId);
            var boxes = Enumerable.Range(0, DaysInWeek).Select(_ => Ui.Box(Palette.Raised, Shapes.Chip)).ToArray();
            var cells = boxes
                .Select((box, day) => Ui.Stack(box.Fill(), Ui.Number($"{day + 1}", TextSize.Body)).Size(CellSize))
                .ToArray();
            item._streakCells = boxes;
            return Ui.Column(
                    Ui.Row(
                            Ui.Icon(Icons.Calendar, 64, Palette.Action),
                            Ui.Column(
                                    item._dayText = Ui.Title("", TextSize.Title),
                                    item._streakText = Ui.Text("", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(4)
                                .Grow()
                        )
                        .Gap(24),
                    Ui.Row(cells).Gap(12),
                    Ui.Row(
                            Ui.Caption("FW_Chests/NextDay"),
                            Ui.Spacer(),
                            ChestStrip.Timer(out item._timerText).Width(200)
                        )
                        .AsObject(out item._timerParent),
                    Ui.Actions(item._closeButton = Ui.Button("FW_Chests/Continue", close, ButtonStyle.Action))
                )
                .Gap(24);
        });
}
