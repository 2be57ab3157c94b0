/*
 * Holds two layouts for one class: BuildIcon makes the tile on the strip and BuildPanel the full
 * panel. Each fills only the fields its layout has; the rest stay null, and the refreshing code
 * skips them by null checks. The flag _isIcon, set only for the tile, decides which way RefreshUI
 * goes: the tile shows the state, while the panel also collects the charge and drives the three
 * tracks.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_DailyLoginStreak
{
    /// <summary>The tile on the strip: the day reached, and the wait for the next one. It opens the panel.</summary>
    public static TimedUIItem_DailyLoginStreak BuildIcon() =>
        Ui.Build<TimedUIItem_DailyLoginStreak>(item =>
        {
            // Without this flag RefreshUI would take the panel's path, and the tile would collect
            // the day's charge from the strip.
            item._isIcon = true;
            // The tile and the panel use the same id, so both follow the same daily charge.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId);
            // The timer starts hidden because RefreshUI calls RefreshTiming for a tile only while
            // the boost lasts; without a boost nothing would fill it. The two burst icons share
            // one corner, and UpdateDamageBoostActivation shows one and hides the other: the lit
            // one needs a boost and no charge waiting.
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
                            .Hidden()
                            .AsObject(out item._timerParent)
                    ),
                    Ui.Dot().At(Anchor.TopRight, 10, 10).AsObject(out item._readyMark),
                    // The streak's damage boost, lit while it lasts.
                    Ui.Icon(Icons.Burst, 28, Palette.Action)
                        .At(Anchor.TopLeft, 10, 10)
                        .Hidden()
                        .AsObject(out item._boostActiveObject),
                    Ui.Icon(Icons.Burst, 28, Palette.Quiet.WithAlpha(0.45f))
                        .At(Anchor.TopLeft, 10, 10)
                        .AsObject(out item._inactiveDamageObject)
                )
                .Named("Daily login");
            // The whole tile is the button. OnCreate adds DailyLoginPanel.Open to it, and a panel,
            // which leaves this field null, gets no such handler.
            item._openButton = tile.Clickable();
            return tile;
        });

    /// <summary>The panel, which collects the day as it opens, with the login's tracks.</summary>
    public static TimedUIItem_DailyLoginStreak BuildPanel(Action close) =>
        Ui.Build<TimedUIItem_DailyLoginStreak>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId);
            // The view owns the three tracks. Their controllers are also kept in fields of the
            // item, because RefreshUI calls Init on them and a lost streak is played and reset on
            // the streak's own controller.
            item._tracks = LoginStreakView.Build();
            (
                item._dailyMilestoneUIController,
                item._dailyStreakMilestoneUIController,
                item._monthlyMilestoneUIController
            ) = (item._tracks.Daily, item._tracks.Streak, item._tracks.Monthly);
            // Texts start empty and are filled by the refreshes: with a day count of 3 and a
            // charge waiting, ShowCounts writes day 4. Both timers count to the next charge, but
            // the boost's is shown only while a boost lasts. The note is built visible and hidden
            // in OnCreate, which also holds the close button back for 2.5 seconds when a reward
            // waits to be taken.
            return Ui.Column(
                    item._tracks,
                    Ui.Row(
                            Ui.Icon(Icons.Calendar, 48, Palette.Action),
                            item._dayText = Ui.Title("", TextSize.Heading),
                            item._streakText = Ui.Text("", TextSize.Body, Palette.Quiet),
                            Ui.Spacer(),
                            // The boost's own time left, under its sign; the next day ends it.
                            Ui.Row(
                                    Ui.Icon(Icons.Burst, 32, Palette.Action),
                                    Ui.Stack(ChestStrip.Timer(out item._boosterTimerText)).Size(160, 32)
                                )
                                .Gap(8)
                                .Named("Boost time")
                                .AsObject(out item._boosterTimerParent),
                            Ui.Stack(
                                (
                                    item._infoPopupButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, size: 48)
                                ).Named("Boost info"),
                                // The note stands over the button, above the row.
                                Ui.Stack(
                                        Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                                        item._infoText = Ui.Paragraph("", TextSize.Small).Fill(new(16, 12))
                                    )
                                    .Size(420, 120)
                                    .At(Anchor.Bottom, 0, 56)
                                    .Solid()
                                    .AsObject(out item._infoPopup)
                            ),
                            Ui.Row(
                                    Ui.Caption("FW_Chests/NextDay"),
                                    Ui.Stack(ChestStrip.Timer(out item._timerText)).Size(160, 32)
                                )
                                .Gap(12)
                                .AsObject(out item._timerParent),
                            (item._closeButton = Ui.Button("FW_Chests/Continue", close, ButtonStyle.Action)).Width(360)
                        )
                        .Gap(24)
                )
                .Gap(16)
                .Align(Anchor.Top);
        });
}
