/*
 * Lays out the mission panel: a daily page with the link and main missions in it, and a seasonal
 * page, both inside one scroll under the tabs. Build also creates the tab records that the rest of
 * the class loops over to fill and switch pages. The lists start empty, and MissionPanel fills
 * them when it is enabled.
 */
namespace Fenwick.Game.Progression.Missions;

public sealed partial class MissionPanel
{
    /// <summary>
    /// Shared by the tabs, the scroll and the outer column so that their edges meet.
    /// </summary>
    private const float ListWidth = 1100;

    public static MissionPanel Build() =>
        Ui.Build<MissionPanel>(panel =>
        {
            // Made ahead of the pages because each list is needed twice: as a child of its page
            // and as the parent for new cells.
            var (dailyList, mainList, seasonalList) = (Ui.Column().Gap(10), Ui.Column().Gap(10), Ui.Column().Gap(10));
            // Built once and refilled through Init on later refreshes, unlike the listed cells,
            // which are destroyed and made anew.
            var link = MissionItem.Build();
            var dailyTime = Ui.Caption("", Palette.Quiet);
            var (seasonalTime, seasonalEnd) = (Ui.Caption("", Palette.Quiet), Ui.Caption("", Palette.Quiet));
            var daily = Ui.Column(
                    Ui.Row(Ui.Section("FW_Missions/Daily").Grow(), Ui.Icon(Icons.Clock, 24, Palette.Quiet), dailyTime)
                        .Gap(12),
                    link,
                    dailyList,
                    Ui.Section("FW_Missions/Main"),
                    mainList
                )
                .Gap(10);
            var seasonalHeader = Ui.Row(
                    Ui.Section("FW_Missions/Seasonal").Grow(),
                    Ui.Icon(Icons.Clock, 24, Palette.Quiet),
                    seasonalTime,
                    seasonalEnd
                )
                .Gap(12);
            var passXp = Ui.Row(
                    Ui.Icon(Icons.PassTicket, 32),
                    panel._battlePassXPInfoText = Ui.Text("", TextSize.Small, Palette.Quiet).Grow(),
                    panel._battleXPmaxLimitText = Ui.Number("", TextSize.Body)
                )
                .Gap(12)
                .Pad(20, 10)
                .Back(Palette.Well)
                .AsObject(out panel._battlePassXPPanel);
            var seasonal = Ui.Column(seasonalHeader, passXp, seasonalList).Gap(10);
            var (dailyTab, seasonalTab) = (Ui.Tab("FW_Missions/Daily"), Ui.Tab("FW_Missions/Seasonal"));
            // The tab order must match the values of MissionTabs, as _ChangeTab casts the index to
            // that enum. Swapping the two tabs here would open the wrong page.
            panel._tabs = Ui.Tabs([dailyTab, seasonalTab], panel._ChangeTab);
            // A tab added above needs a record here too, or choosing it hides the other pages and
            // shows nothing.
            panel._missionTabMenusList =
            [
                new()
                {
                    MissionTab = MissionTabs.DailyMissions,
                    MissionTypes = MissionTypes.Daily,
                    ParentGameObj = daily.Object,
                    MissionItemsParent = dailyList,
                    CustomMissionItems = [link],
                    SelectedStateObjects = [],
                },
                new()
                {
                    MissionTab = MissionTabs.SeasonalMissions,
                    MissionTypes = MissionTypes.Seasonal,
                    ParentGameObj = seasonal.Object,
                    MissionItemsParent = seasonalList,
                },
            ];
            // This list sits inside the daily page, so it hides with that page and needs no tab
            // record of its own.
            panel._mainMissionsParent = mainList;
            DailyMissionRemainingTimeCounter.On(dailyTime);
            SeasonalMissionRemainingTimeCounter.On(seasonalHeader.Object, seasonalTime, seasonalEnd);
            // Both pages are children of the same scroll; _ChangeTab leaves one of them active.
            return Ui.Column(panel._tabs.Rect.Width(ListWidth), Ui.Scroll(daily, seasonal).Width(ListWidth).Grow())
                .Gap(16)
                .Align(Anchor.Top)
                .Width(ListWidth)
                .Stretch();
        });
}
