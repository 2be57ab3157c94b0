/*
 * Plays two days of the daily login in one run. Play opens and closes day one, moves time on by 24
 * hours, then opens day two and collects the item there, with OpenTheDay and Close handling the
 * panel. The boots are checked at level 0 before the click and at level 1 or more after it, and
 * are then counted on the server.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// An item among the daily login's rewards: the second day's boots come with the popup that says they are new to the
/// player, and they are his afterwards, on the server too.
/// </summary>
internal sealed class CompensationJourney : Journey
{
    private const int Boots = 86;

    public override string Name => "compensation";

    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await GoHome();
        await OpenTheDay(1);
        await Close();

        await SkipTime(TimeSpan.FromHours(24));
        var tracks = await OpenTheDay(2);
        // Milestone ids start at zero while days start at one, so day 2 is the cell with id 1.
        var cell = tracks.Daily.Cells.Single(cell => cell.MilestoneId == 1);
        await Until(() => cell.ShownState == MilestoneItemState.Finished, within: 5);
        Assert.True(PlayfabLocalLayer.Instance.GetPlayerBootData(Boots) is { Level: 0 });
        await Click(cell.CollectButton!);

        var popup = await Find<CompensationUIController>();
        Assert.Equal(CollectedItemStatus.New, popup.Status);
        // The reward's own overlay comes first, over the popup.
        await Click("Tap to continue", within: 10);
        await See("Ironsoles");
        await Seconds(0.5f);
        Shot("new");
        CheckLayout();
        await Click("Continue");
        await Until(() => !popup.Exists());

        Assert.True(PlayfabLocalLayer.Instance.GetPlayerBootData(Boots) is { Level: >= 1 });
        // The server is asked once the function handler is idle, so a grant still on its way is
        // not read as missing.
        await Until(() => PlayfabFunctionHandler.IsIdle, within: 10);
        // The query spells the item id out as text, and it has to stay equal to Boots.
        var onServer = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Inspect(account, player => player.Inventory.Count("86"))
        );
        Assert.Equal(1, onServer);
    }

    private async Task<LoginStreakView> OpenTheDay(int day)
    {
        await Click("Daily login");
        var panel = await Get(() => Stage.Find<DailyLoginPanel>());
        // A panel that still holds the previous day does not pass: CP has to equal the day asked
        // for, and the loading window has to be gone.
        await Until(() => Streaks.DailyLoginStreakUserData.DailyLoginMilestoneData.CP == day, within: 10);
        await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow), within: 10);
        await Frames(3);
        return panel.Streak.Tracks!;
    }

    private async Task Close()
    {
        if (Stage.Find<DailyLoginPanel>() is not { } panel)
            return;
        await Click(panel.Streak.CloseButton!);
        await Until(() => !panel.Exists());
    }
}
