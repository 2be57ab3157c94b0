/*
 * Photographs the season's windows and popups over the menu, fed with the title's own content.
 * Every entry runs through Shot, which opens the menu, loads the title, makes the season's record,
 * sets its points and only then runs the entry's own step, so Entry and ShowLive can count on all
 * of that being in place. The state lives in the game's singletons, which the steps change
 * directly. LoadTitle also serves the home screen with the pass in ProfileGallery.
 */
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>
/// The season's road, before the pass and with it, a few levels in; its missions' tab; the pass's own window and its
/// rewards' tab; the event's window; the live tracks' popups; and the friends' road.
/// </summary>
internal sealed class PassGallery : IGallery
{
    /// <summary>
    /// Shot writes these points before the entry's step and compares them after the wait, so a step
    /// that resets the season is reported.
    /// </summary>
    private const int SeasonPoints = 350;

    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/pass/road", owned: false),
            Entry("menu/pass/road-owned", owned: true),
            Entry("menu/pass/missions", owned: true, tab: EventPassTabs.Missions),
            Entry("menu/pass/pass-window", owned: false, window: WindowTypes.BattlePassWindow),
            Entry(
                "menu/pass/pass-rewards",
                owned: false,
                tab: EventPassTabs.Missions,
                window: WindowTypes.BattlePassWindow
            ),
            Shot("menu/pass/event-window", () => WindowButton._OpenWindow(WindowTypes.EventWindow)),
            Shot(
                "menu/pass/friends-road",
                () =>
                {
                    PlayfabLocalLayer.Instance.TotalReferralCount = 3;
                    PopupRenderViewMonoReferralRewards.Show();
                }
            ),
            Shot("menu/pass/live-road", () => ShowLive("M_FieldRoad")),
            Shot("menu/pass/playtime", () => ShowLive(Keys.MilestoneKeys.PlaytimeRewards)),
        ];

    private static GalleryEntry Entry(
        string name,
        bool owned,
        EventPassTabs tab = EventPassTabs.FenwickPass,
        WindowTypes window = WindowTypes.EventPassWindow
    ) =>
        Shot(
            name,
            () =>
            {
                // Shot has already made this record, so fetching it again leaves the points alone.
                // The pass is set before the window opens, so that the window opens with it.
                var season = MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentEventId);
                season.Pass = owned;
                season.Index.Add(0);
                // The tab's number serves as a bare position in the group: pass-rewards hands in
                // Missions to press the tab at that place in BattlePassWindow. Nothing is pressed
                // for the default tab or when EventPassWindow has no instance, and Single throws
                // unless exactly one group is named "Pass tabs".
                WindowButton._OpenWindow(window);
                // The tab is pressed, as a player does, so that the tabs mark the page that shows.
                if (tab != EventPassTabs.FenwickPass && EventPassWindow.Instance is { } pass)
                    pass.GetAllInChildren<ToggleGroup>().Single(tabs => tabs.Object.Name == "Pass tabs").SelectedIndex =
                        (int)tab;
            }
        );

    private static GalleryEntry Shot(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                LoadTitle();
                // A season's first record starts it from no points, so it comes before the points.
                MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentEventId);
                PlayfabLocalLayer.Instance.TotalBattlePassPoint = SeasonPoints;
                show();
                MenuStage.Wait(1.5f);
                // A mismatch is only logged; the picture is taken all the same.
                if (PlayfabLocalLayer.Instance.TotalBattlePassPoint != SeasonPoints)
                    Log.Error(
                        $"{name} shows {PlayfabLocalLayer.Instance.TotalBattlePassPoint} points of the season, not {SeasonPoints}"
                    );
                studio.ShootScreen(allSizes: true, settle: 0.2f);
            }
        );

    /// <summary>A live track's popup, two steps in.</summary>
    private static void ShowLive(string track)
    {
        var monetization = MonetizationSettings.Instance;
        var live = monetization.MonetizationSettingsData.LiveMilestoneArray.First(entry =>
            entry.MilestoneName == track
        );
        // The end lies three days past the server's clock, and the same date goes to
        // IncreaseProgress below.
        live.EndDate = PlayfabDataManager.Instance.CurrentPlayfabServerTime.AddDays(3);
        MilestoneSettings.Instance.CompleteItems([live]);
        monetization.AvailableRuntimeLiveMilestoneDataList.Add(live);
        var popup = monetization.CreateMilestonePopup(live, overrideDate: true)!;
        // The text is the track's place in the list, so it is read after the Add: the first track
        // in an empty list gives 1 - 1 = 0.
        popup.PopupData.TextsToFill = [$"{monetization.AvailableRuntimeLiveMilestoneDataList.Count - 1}"];
        MilestoneSettings.Instance.IncreaseProgress(track, 2, live.EndDate);
        MilestoneSettings.Instance.GetUserMilestoneData(track).Index.Add(0);
        PopupWindow.Show(popup.PopupData);
    }

    /// <summary>The title's own live event and its season.</summary>
    internal static void LoadTitle()
    {
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        T Read<T>(string key) => JsonHelper.Deserialize<T>(content.TitleData[key])!;
        MonetizationSettings.Instance.SetMonetizationSettings(
            Read<MonetizationSettingsData>(Keys.TitleData.MonetizationSettings)
        );
        MilestoneSettings.Instance.SetMilestoneData(
            Read<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)
        );
        MilestoneSettings.Instance.CompleteItems([]);
    }
}
