/*
 * Lays out the two views that share one controller: the full window with its tabs, and a compact
 * list without them. Each builder fills the fields that the rest of the class works with, so they
 * must be set before OnCreate runs. The tab array decides the start: with tabs, OnCreate opens the
 * saved one; without, it loads a starting board by itself. The flags set in BuildCompact then turn
 * off the own row, the paging and the clicks.
 */
namespace Fenwick.Game.Social.Leaderboards;

public sealed partial class LeaderboardUIController
{
    /// <summary>As wide as the corner beside the search's status allows, so that a row's name has room beside its prizes.</summary>
    private const float CompactWidth = 592;

    /// <summary>The window's view: a tab for each board.</summary>
    public static LeaderboardUIController Build() =>
        Ui.Build<LeaderboardUIController>(view =>
        {
            // The order matters: the saved choice is an index into this array, and the first tab
            // is the one opened when nothing valid is saved. The statistics' names also form part
            // of the key of that choice, so adding, removing or moving a tab makes a new key and
            // forgets the old choice.
            view._leaderboardUITabButtonArray =
            [
                LeaderboardUITabButton.Build("FW_Leaderboard/KillDaily", Statistics.KillDaily),
                LeaderboardUITabButton.Build("FW_Leaderboard/KillWeekly", Statistics.KillWeekly),
                LeaderboardUITabButton.Build("FW_Leaderboard/Kill", Statistics.Kill, maxPlayerShownLimit: 100),
                LeaderboardUITabButton.Build(
                    "FW_Leaderboard/LeaguePoint",
                    Statistics.LeaguePoint,
                    maxPlayerShownLimit: 100
                ),
                LeaderboardUITabButton.Build(
                    "FW_Leaderboard/ClanPoint",
                    Statistics.ClanPoint,
                    maxPlayerShownLimit: 100
                ),
            ];
            // Tabs need their controller before OnCreate clicks one of them.
            foreach (var tab in view._leaderboardUITabButtonArray)
                tab.Target(view);
            return Ui.Panel(
                    Ui.Row([.. view._leaderboardUITabButtonArray]).Gap(8),
                    view._timerParent = Ui.Row(
                            Ui.Icon(Icons.Clock, 24, Palette.Quiet),
                            Ui.Caption("FW_Leaderboard/ResetsIn"),
                            view._remainingTime = Ui.Caption("", Palette.Action)
                        )
                        .Gap(8),
                    Ui.Stack(
                            view._leaderboardUIScrollView = LeaderboardUIScrollView.Build().Fill(),
                            view._emptyText = Ui.Caption("FW_Leaderboard/Empty").At(Anchor.Centre).Hidden(),
                            view._loadingPanelObject = Ui.Spinner().At(Anchor.Centre)
                        )
                        .Grow(),
                    // As wide as the list's rows, whose thumb keeps a gutter beside them, so that the pinned row's
                    // columns stand under theirs.
                    view._localPlayerLeaderboardUIItemHolder = Ui.Column(
                            Ui.Divider(),
                            view._localPlayerLeaderboardUIItem = LeaderboardUIItem.Build(localPlayerOnly: true)
                        )
                        .Gap(8)
                        .Pad(new Edges(0, 0, Ui.ScrollGutter, 0))
                )
                .Gap(16)
                .Width(1300)
                .Grow();
        });

    /// <summary>The few best of the day, shown beside the search for a match: the kills, or the event points of an event mode.</summary>
    public static LeaderboardUIController BuildCompact(int rows) =>
        Ui.Build<LeaderboardUIController>(view =>
        {
            (view._changeAccordingToGameMode, view._onlyGlobal, view._interactable) = (true, true, false);
            // The rows are made once and filled straight from the first page; UpdateScrolll
            // returns early for such a list, so no second page is asked for. A page still holds 20
            // entries, so with 5 rows the other 15 are loaded but not shown.
            view._useStaticItemList = true;
            view._staticItems = Ui.Repeat(rows, _ => LeaderboardUIItem.BuildCompact());
            // The scroll view and the pinned row stay hidden here, yet they must exist: Init
            // empties the one and switches off the holder of the other without asking which view
            // it serves.
            return Ui.Column(
                    Ui.Row(
                            Ui.Icon(Icons.Leaderboard, 28, Palette.Action),
                            Ui.Heading("FW_Leaderboard/TodaysBest", TextSize.Body)
                        )
                        .Gap(10),
                    Ui.Column([.. view._staticItems]).Gap(6),
                    view._timerParent = Ui.Row(
                            Ui.Caption("FW_Leaderboard/ResetsIn"),
                            view._remainingTime = Ui.Caption("", Palette.Action)
                        )
                        .Gap(8),
                    view._leaderboardUIScrollView = LeaderboardUIScrollView.Build().Hidden(),
                    view._emptyText = Ui.Caption("FW_Leaderboard/Empty").Hidden(),
                    view._loadingPanelObject = Ui.Spinner(32),
                    view._localPlayerLeaderboardUIItemHolder = Ui.Column(
                            view._localPlayerLeaderboardUIItem = LeaderboardUIItem.Build(localPlayerOnly: true)
                        )
                        .Hidden()
                )
                .Gap(10)
                .Pad(16)
                .Back(Palette.Glass)
                .Width(CompactWidth);
        });
}
