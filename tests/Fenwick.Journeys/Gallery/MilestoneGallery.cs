/*
 * Photographs the daily login in four states and the daily spin. Each entry opens the home screen
 * first, then ShowLogin or ShowSpin loads its tables from the shipped content, writes the player's
 * progress into the shared settings and opens the panel or window. The data has to be in place
 * before the opening. A lost streak goes on after that, with steps on the open panel.
 */
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The daily login's tracks, a lost streak's offer, and the daily spin's carousel of wheels.</summary>
internal sealed class MilestoneGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/milestones/login-streak", () => ShowLogin(day: 12, streak: 4, lost: false), 1),
            Entry("menu/milestones/login-streak-first-days", () => ShowLogin(day: 2, streak: 2, lost: false), 1),
            Entry("menu/milestones/login-streak-lost", () => ShowLogin(day: 12, streak: 3, lost: true), 2.6f),
            Entry("menu/milestones/login-streak-boost", () => ShowLogin(day: 12, streak: 9, lost: false), 1),
            Entry("menu/milestones/daily-spin", ShowSpin, 1),
        ];

    private static GalleryEntry Entry(string name, Action show, float seconds) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.2f);
            }
        );

    private static GameContent Content() => new(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);

    /// <summary>A player on the given day, who has taken his days as they came; a lost streak plays its loss first.</summary>
    private static void ShowLogin(int day, int streak, bool lost)
    {
        var tracks = JsonHelper.Deserialize<DailyLoginStreakData>(
            Content().TitleData[Keys.TitleData.DailyLoginStreakSettings]
        )!;
        tracks.NumberSteps();
        var streaks = DailyLoginStreakSettings.Instance;
        streaks.DailyLoginStreakData = tracks;
        var record = streaks.DailyLoginStreakUserData;
        (record.DailyLoginMilestoneData.CP, record.DailyLoginStreakMilestoneData.CP) = (day, streak);
        // Marks the days before the current one as taken: day 12 adds indexes 0 to 10, so the
        // twelfth reward is still open. The streak below follows the same rule. Both numbers must
        // be at least 1, as Range throws on a negative count.
        record.DailyLoginMilestoneData.Index.AddRange(Enumerable.Range(0, day - 1));
        record.DailyLoginStreakMilestoneData.Index.AddRange(Enumerable.Range(0, streak - 1));
        streaks.IsStreakLost = lost;
        DailyLoginPanel.Open();
        MenuStage.Wait(0.5f);
        // Only a lost streak goes further, and only if the panel and its tracks are there after
        // the half second given to the opening.
        if (!lost || Stage.Find<DailyLoginPanel>()?.Streak.Tracks is not { } view)
            return;
        view.Refresh();
        view.Streak.ShowBreakStreakProcess();
        // The copy is taken before the reset on the next line, so LastStreakData holds the streak
        // as it stood before that.
        streaks.LastStreakData = record.DailyLoginStreakMilestoneData.Copy();
        view.Streak.ResetStreakProgress();
    }

    /// <summary>The day's wheels, the first of them free.</summary>
    private static void ShowSpin()
    {
        var content = Content();
        ChestContentSettings.Instance.Data = JsonHelper.Deserialize<ContainerContentSettings>(
            content.TitleData[Keys.TitleData.ContainerContentSettings]
        )!;
        // Describes a live event of four wheels: one free, one rewarded and two bought. It ends at
        // the next midnight by the server's clock, not the machine's.
        var live = new LiveMilestoneData
        {
            EventName = Keys.LiveMilestoneEventNames.DailySpin,
            MilestoneName = Keys.MilestoneKeys.DailySpin,
            LiveMilestoneProgressionTypeList =
            [
                LiveMilestoneProgressionTypes.Free,
                LiveMilestoneProgressionTypes.Rewarded,
                LiveMilestoneProgressionTypes.IAP,
                LiveMilestoneProgressionTypes.IAP,
            ],
            EndDate = PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date.AddDays(1),
        };
        var milestones = MilestoneSettings.Instance;
        milestones.SetMilestoneData(
            JsonHelper.Deserialize<Dictionary<string, MilestoneData>>(
                content.TitleData[Keys.TitleData.MilestoneSettings]
            )!
        );
        // The milestone table is loaded first and the event completed from it, before the event is
        // listed as available and gains progress.
        milestones.CompleteItems([live]);
        MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.Add(live);
        // Uses the event's own name and end date, so the step of progress is booked under the same
        // event that was listed above.
        milestones.IncreaseProgress(live.MilestoneName, 1, live.EndDate);
        WindowButton._OpenWindow(WindowTypes.DailySpinWindow);
    }
}
