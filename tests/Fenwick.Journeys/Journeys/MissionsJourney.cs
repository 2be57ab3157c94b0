using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The missions from home: the day's list, whose link mission pays a few seconds after its link is opened; then the next
/// server day with its own missions, one collected at once, and the season's missions keeping what they counted. The
/// field road opens from beside the list.
/// </summary>
internal sealed class MissionsJourney : Journey
{
    public override string Name => "missions";

    private static MissionSettings Missions => MissionSettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Missions");
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.MissionWindow));
        Assert.Equal("Daily_1", Missions.ActiveDay.Id);
        await See("Defeat enemies");
        await Look("first-day");
        await FollowTheDaysLink();
        // The field road has a door beside the missions.
        await Click(await Find<PopupOpenButtonMonetizationOffer>());
        await Find<PopupRenderViewMonoLiveMilestone>();
        await Look("field-road");
        // As an offer's, the road's close button comes after a moment.
        await Until(() => CanClick("Close button"), within: 5);
        await Press(Key.Escape);
        await Until(() => PopupWindow.Current is null);
        await Until(() => Missions.PlayerSeasonalMissions is { Count: > 0 });
        var seasonal = (Missions.PlayerSeasonalMissions ?? []).ToDictionary(
            mission => mission.MissionID,
            mission => mission.CurrentProgress
        );

        await SkipTime(TimeSpan.FromDays(1));
        await Until(() => Missions.ActiveDay.Id == "Daily_2", within: 30);
        // The open list follows the new day by itself.
        await See("Come in for the day");
        Assert.Equal(
            seasonal,
            (Missions.PlayerSeasonalMissions ?? []).ToDictionary(
                mission => mission.MissionID,
                mission => mission.CurrentProgress
            )
        );
        await Look("next-day");
        // The season's missions have a tab of their own.
        await Click("Season missions");
        await See("Season missions stay until they are done");
        await Until(() => Stage.Find<MissionPanel>()?.CurrentTab == MissionPanel.MissionTabs.SeasonalMissions);
        await Look("season-tab");
        await Click("Daily missions");

        var coins = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        await Click("Collect dm_06");
        // A day's mission offers its reward as it is, for an ad, or with Premium.
        await Find<PopupRenderViewMonoMissionRewardCollect>();
        await Look("claim");
        await Click("Collect");
        await Until(() => PlayfabFunctionHandler.IsIdle && Missions.CollectedDailyMissions.Contains("dm_06_t00"));
        Assert.Equal(coins + 100, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        await See("Collected");
        var collected = await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, id) => server.Inspect(id, player => player.Data["CollectedDailyMissions_0.6"])
        );
        Assert.Equal("dm_06_t00", collected);
        // Yesterday's link mission is today's new one.
        Assert.False(Missions.ActiveDay.DailyMissionList.OfType<TimeBasedMission>().Single().RewardCollected);
    }

    /// <summary>The link goes on the clipboard, and the mission pays by itself once the player has had time to look.</summary>
    private async Task FollowTheDaysLink()
    {
        var news = Missions.ActiveDay.DailyMissionList.OfType<TimeBasedMission>().Single();
        var coins = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        await Click($"Open {news.MissionID}");
        await See("The address is on your clipboard");
        Assert.Equal(Missions.SocialPageLink, Input.Clipboard);
        Assert.False(news.RewardCollected);
        await Seconds(TimeBasedMissionButton.REWARD_COLLECT_TIME + 0.5f);
        await Until(() =>
            PlayfabFunctionHandler.IsIdle && Missions.CollectedDailyMissions.Contains(news.MissionID + "_t00")
        );
        Assert.Equal(coins + 150, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        await Until(() => !CanClick($"Open {news.MissionID}"));
        await Look("link-collected");
    }

    private async Task Look(string name)
    {
        await Seconds(0.5f);
        CheckLayout();
        Shot(name);
    }
}
