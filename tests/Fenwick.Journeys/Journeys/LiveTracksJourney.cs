/*
 * Walks through three reward tracks in two launches of the game, with Launch choosing the half to
 * play. The first launch takes two steps of the field road, leaves the third counting down, and
 * puts one referral item on the server's account before it relaunches. The second launch depends
 * on all of that: two steps already noted, a wait still running and a friend to be counted. Each
 * reward is taken through TakeRewards, which clears the overlays, and coins or gold are then
 * checked on the client, on the server or on both.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The live tracks on home's side: the field road is taken step by step, each its own way, for nothing, after an ad
/// and after a wait that outlasts a restart, and no step twice; the play-time rewards count down to the next one. A
/// friend brought in counts on the friends' road after the restart, whose first step the profile pays once.
/// </summary>
internal sealed class LiveTracksJourney : Journey
{
    private const string Road = "M_FieldRoad";
    private const string Playtime = Keys.MilestoneKeys.PlaytimeRewards;

    public override string Name => "live-tracks";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Looked up again at each read, so a condition that polls it sees the present record. Its
    /// Index holds the zero-based numbers of the steps already taken, not of those merely reached.
    /// </summary>
    private static MilestoneUserData State => MilestoneSettings.Instance.GetUserMilestoneData(Road);

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await ReachHome();
                await GoHome();
                await TheRoadIsTakenStepByStep();
                // A friend who came by the player's link has reached the league at which referrals count.
                await OnServer(
                    PlayfabDataManager.LocalPlayerPlayfabID,
                    static (server, account) =>
                        server.Edit(account, player => player.Inventory.Grant(MilestoneSettings.ReferralItem, 1))
                );
                // The referral was granted behind the running client, and it is the next launch
                // that waits for the count to reach 1.
                await Relaunch();
                return;
            default:
                await ReachHome();
                await GoHome();
                await TheWaitOutlastsTheRestart();
                await ThePlaytimeCountsDown();
                await TheFriendsRoadPaysOnce();
                return;
        }
    }

    private async Task TheRoadIsTakenStepByStep()
    {
        await Click("Live FieldRoad");
        var popup = await Get(() => PopupWindow.Current?.CurrentPopupPanel as PopupRenderViewMonoLiveMilestone);
        var road = popup._milestoneUIController;
        // The popup can be there before its cells are, so the count is checked before a cell is
        // indexed.
        await Until(() => road.Cells.Count == 6 && road.Cells[0].CanCollect);
        await Look("road");

        // Read before the click, because the reward is checked as a difference: a player with 1000
        // coins must end with 1300.
        var coins = Local.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        await Click(road.Cells[0].TakeButton!);
        await TakeRewards(() => State.Index.Contains(0));
        Assert.Equal(coins + 300, Local.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        // Taking a step makes the next one reachable, and it is taken after its ad.
        await Until(() => road.Cells[1].CanCollect);
        await Click(road.Cells[1].TakeButton!);
        // Both waits are needed. The panel is also null before the ad opens, so the second wait
        // alone could pass at once.
        await Until(() => TestAdPanel.Current != null);
        await Until(() => TestAdPanel.Current == null, within: 10);
        await TakeRewards(() => State.Index.Contains(1));
        // The third waits an hour from when it is first shown reached.
        await Until(() => road.Cells[2].IsCountingDown);
        Assert.False(road.Cells[2].CanCollect);
        await Look("waiting");
        // Sorted first, so the check does not depend on the order in which the record keeps its
        // steps.
        Assert.Equal([0, 1], State.Index.Order());
        // The caller goes on to edit the account and relaunch, so calls still under way are left
        // to finish first.
        await Until(() => PlayfabFunctionHandler.IsIdle);
        Share("taken", State.Index.Count);
    }

    private async Task TheWaitOutlastsTheRestart()
    {
        // Steps 0 and 1 from the launch before. A lost record would fail here, before anything is
        // clicked.
        Assert.Equal(2, State.Index.Count);
        await Click("Live FieldRoad");
        var popup = await Get(() => PopupWindow.Current?.CurrentPopupPanel as PopupRenderViewMonoLiveMilestone);
        var road = popup._milestoneUIController;
        await Until(() => road.Cells.Count == 6 && road.Cells[2].IsCountingDown);
        // Moves the clock by the whole wait, so the step must open within seconds instead of an
        // hour.
        await SkipTime(TimeSpan.FromHours(1));
        await Until(() => road.Cells[2].CanCollect, within: 5);
        await Click(road.Cells[2].TakeButton!);
        await TakeRewards(() => State.Index.Contains(2));

        // The next is sold for coins; it is bought, and the purchase is its only pay.
        await Until(() => road.Cells[3].CanCollect);
        await Click(road.Cells[3].TakeButton!);
        await TakeRewards(() => State.Index.Contains(3));
        // Client and server can only be compared once the purchase has gone through. Equal
        // balances then show that both charged the same price.
        await Until(() => PlayfabFunctionHandler.IsIdle);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Assert.Equal(
            Local.PlayerCurrencies[CurrencyTypes.SoftCurrency],
            await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["SC"]))
        );
        await Click("Close button");
        Shot("closed");
        // Offers may follow once the road is closed, and the next part needs a screen with no
        // popup on it.
        await CloseOffersUntil(() => PopupWindow.Current is null, 30);
    }

    private async Task ThePlaytimeCountsDown()
    {
        var button = await Find<MainMenuPopupShowPlaytimeRewardsUIItem>();
        // The button must show its own countdown on home before the popup behind it is opened.
        await Until(() => button.IsTimerShown);
        await Click(button.Object.Rect.GetInChildren<Button>()!);
        var popup = await Get(() => PopupWindow.Current?.CurrentPopupPanel as PopupRenderViewMonoPlaytimeRewards);
        await See("Next reward in");
        await Look("playtime");
        Assert.Equal(5, popup._milestoneUIController.Cells.Count);
        await Click("Close button");
        await Until(() => PopupWindow.Current is null);
        Assert.True(MilestoneSettings.Instance.GetUserMilestoneData(Playtime).CurrentProgress >= 0);
    }

    private async Task TheFriendsRoadPaysOnce()
    {
        // Comes from the single referral item granted at the end of the first launch.
        await Until(() => Local.TotalReferralCount == 1);
        await Click("Player card");
        await Click("Friends' rewards");
        var popup = await Get(() => PopupWindow.Current?.CurrentPopupPanel as PopupRenderViewMonoReferralRewards);
        await See("Friends: 1");
        var road = popup._referralUIController._milestoneUIController;
        // The road's list is typed more generally than its items, and the collect button is
        // reached through the referral type.
        var first = (MilestoneReferralUIItem)road.CreatedUIItems[0];
        await Until(() => first.ShownState == MilestoneItemState.Finished);
        // One friend completes the first step only, so the second must still be open.
        Assert.Equal(MilestoneItemState.InProgress, road.CreatedUIItems[1].ShownState);
        await Look("friends-road");
        // Taken before collecting. The same figure plus 20 is expected on the client and then on
        // the server, so a second payment on either side would show.
        var gold = Local.PlayerCurrencies[CurrencyTypes.HardCurrency];
        await Click(first.CollectButton!);
        var friends = MilestoneSettings.Instance.GetUserMilestoneData(Keys.MilestoneKeys.ReferralRewards);
        await TakeRewards(() => friends.Index.Contains(0));
        Assert.Equal(MilestoneItemState.Collected, first.ShownState);
        await Until(() => PlayfabFunctionHandler.IsIdle);
        Assert.Equal(gold + 20, Local.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Assert.Equal(
            gold + 20,
            await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["HC"]))
        );
        // The referral item has been used up by now, so nothing is left on the account to count
        // again.
        Assert.Equal(
            0,
            await OnServer(
                id,
                static (server, account) =>
                    server.Inspect(account, p => p.Inventory.Count(MilestoneSettings.ReferralItem))
            )
        );
    }

    /// <summary>Passes by the overlays that show what was won until the step is noted.</summary>
    private async Task TakeRewards(Func<bool> taken)
    {
        // Goes on while the step is not noted or an overlay is still busy, so the caller gets back
        // a screen that can be clicked. With 0.2 seconds a pass, 100 passes give it at least 20
        // seconds before it fails.
        for (var waited = 0; !taken() || UITranscationSettings.Instance.IsShowingRewardBusy; waited++)
        {
            Assert.True(waited < 100, "The step was never taken.");
            if (Shows("Click to continue"))
                await Click("Click to continue");
            else if (Stage.Find<ChestRenderViewMono>() is not null && Shows("Continue"))
                await Click("Continue");
            await Seconds(0.2f);
        }
    }

    /// <summary>
    /// Takes a picture and checks the layout at the present size, then again at 2560x1080. The size
    /// found at the start is put back, so later clicks meet the screen they expect.
    /// </summary>
    private async Task Look(string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        await Seconds(0.4f);
        Shot(name);
        CheckLayout();
        Screen.Resize(2560, 1080);
        await Frames(2);
        Shot(name + "-wide");
        CheckLayout();
        Screen.Resize(width, height);
        await Seconds(0.5f);
    }
}
