/*
 * Runs the daily, main and seasonal missions against a test server, from a stored record to what
 * the player sees and is paid. Most tests seed the account through LoadWithDay or LoadRecord,
 * which initialize the mission settings and load the player, and then read
 * MissionSettings.Instance. Calls to the server finish only while the game is played on, so a test
 * calls Settle or Play before it checks their outcome. The remaining tests check the record's JSON
 * form and the bonus multiplier without any account.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Progression;

public sealed class MissionSettingsTests : BackendGameTest
{
    private static MissionSettings Missions => MissionSettings.Instance;

    /// <summary>
    /// The record always gives dm_07 a progress of 4 and holds no main missions; a test varies the
    /// day's id, the date and the collected tiers.
    /// </summary>
    private void LoadWithDay(string id, DateTime at, string collected = "") =>
        LoadRecord(JsonHelper.Serialize(new DailyMission(id, [new("dm_07", 4)], [], at)), collected);

    /// <summary>
    /// The account is filled first, then the settings take the server's reward content, and the
    /// player is loaded last, so that the load finds both the stored record and the missions it
    /// refers to.
    /// </summary>
    private void LoadRecord(string record, string collected = "")
    {
        SetUpAccount(account =>
        {
            account.Data.Set(Keys.PlayerCustomData.DailyMissions, record, alsoUserData: true);
            account.Data.Set(Keys.PlayerCustomData.CollectedDailyMissions, collected);
        });
        Missions.Initialize(Server.Content.Title<MissionRewardSettings>(Keys.TitleData.MissionRewards)!);
        LoadPlayer();
    }

    [Fact]
    public void A_record_picks_its_day_and_each_mission_stands_on_its_first_tier_not_collected()
    {
        // "dm_07_t00" marks the tier at index 0 as collected, so dm_07 must stand on index 1 with
        // its progress of 4 kept and the reward there still open.
        LoadWithDay("Daily_5", PlayfabDataManager.Instance.CurrentPlayfabServerTime, collected: "dm_07_t00");
        // The stored id need not be the id of a day in the content: Daily_5 resolves to Daily_2
        // here.
        Assert.Equal("Daily_2", Missions.ActiveDay.Id);
        var kills = Missions.ActiveDay.DailyMissionList.Single(mission => mission.MissionID == "dm_07");
        Assert.Equal((1, 4, false), (kills.CurrentTargetIndex, kills.CurrentProgress, kills.RewardCollected));
        Assert.Equal(Missions.ActiveDay.DailyMissionList, Missions.GetMissionTypeList(MissionTypes.Daily));
    }

    /// <summary>A stored record may hold empty entries; each mission takes the first entry that is its own.</summary>
    [Fact]
    public void Empty_entries_of_a_stored_record_are_passed_over()
    {
        var at = JsonHelper.Serialize(PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        // Written by hand because the null entries have to be in the stored text. The null in MI
        // stands before the dm_07 entry, so a search that stopped at it or failed on it would lose
        // the progress of 4.
        LoadRecord($$"""{"MI":[null,{"ID":"dm_07","CP":4}],"MA":[null],"ID":"Daily_5","AT":{{at}}}""");

        var kills = Missions.ActiveDay.DailyMissionList.Single(mission => mission.MissionID == "dm_07");
        Assert.Equal(("Daily_2", 4), (Missions.ActiveDay.Id, kills.CurrentProgress));
    }

    /// <summary>Only the date counts: the same day of another month is a new day, which the game asks the server for.</summary>
    [Theory]
    [InlineData(0, "Daily_1")]
    [InlineData(-1, "Daily_2")]
    [InlineData(-31, "Daily_2")]
    public void A_new_day_begins_when_the_server_date_moves(int days, string day)
    {
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        SetUpAccount(account => account.Data.Set("LastDailyReset", "2000-01-01"));
        // The value -31 is a marker and not a count of days: it goes back one calendar month, so
        // that the day number normally matches today's while the date differs. A comparison of day
        // numbers alone would miss that change.
        LoadWithDay("Daily_1", days == -31 ? now.AddMonths(-1) : now.AddDays(days), collected: "dm_01_t00");
        Manager.StartDailyProgressReset();
        Settle();
        Assert.Equal(day, Missions.ActiveDay.Id);
        // Once the reset has settled, a further check finds no day left to change, whether or not
        // the day had moved.
        Assert.False(Missions.ControlDailyMissionDays());
        // On the same date no new day was saved, so the checks of the new record do not apply.
        if (days == 0)
            return;
        // A changed date moves the record from Daily_1 to Daily_2 and drops dm_01_t00 from the
        // collected list, which is empty in the game and has no entry on the server.
        var saved = PlayfabLocalLayer.Instance.ReadCustomData<DailyMission>(Keys.PlayerCustomData.DailyMissions)!;
        Assert.Equal(("Daily_2", ""), (saved.ID, Missions.CollectedDailyMissions));
        Assert.Null(OnServer(account => account.Data[Keys.PlayerCustomData.CollectedDailyMissions]));

        // The record that was saved reads back as the same day.
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Missions));
        Assert.Equal(day, Missions.ActiveDay.Id);
    }

    /// <summary>At most five main missions are offered at once, in their order, and only those whose rules show.</summary>
    [Fact]
    public void Five_main_missions_are_offered_in_order_and_only_those_available()
    {
        // The second mission is held back so that the result differs from simply taking the first
        // five: with six or more in the settings, indexes 0, 2, 3, 4 and 5 are offered.
        var held = Missions.MainMissionFromSettings[1];
        held.RequiredComponents = [new Never()];
        LoadWithDay("Daily_1", PlayfabDataManager.Instance.CurrentPlayfabServerTime);

        Assert.Equal(
            [.. Missions.MainMissionFromSettings.Where(mission => mission != held).Take(5)],
            Missions.MainMissionFromManager
        );
    }

    /// <summary>A season's update that the server fails still reloads the missions, and leaves the season's list absent.</summary>
    [Fact]
    public void A_failed_seasonal_update_still_reloads_the_missions()
    {
        LoadPlayer();
        const string update = CloudScript.FunctionNames.RequestUpdateSeasonalMissions;
        // Only the answer to the seasonal update is replaced; other calls keep their real answer.
        // The last entry of Wire.Calls is the call being answered, and the failure travels as an
        // Error inside the result.
        Wire.Answer = (path, answer) =>
            path == Routes.Function.Path && Wire.Calls[^1].FunctionName == update
                ? new()
                {
                    Content = new StringContent(
                        WireJson.Write(new CloudResult { FunctionName = update, Error = new("Fault", "x") })
                    ),
                }
                : answer;
        var reloads = 0;
        // Subscribed after the first LoadPlayer, so the count covers only the reload that the
        // Initialize below leads to.
        using var heard = EventManager.Subscribe<EventLocalLayerDataUpdate>(data =>
        {
            if (data.UpdateType == PlayfabLocalLayerUpdateTypes.Missions)
                reloads++;
        });

        Missions.Initialize(Server.Content.Title<MissionRewardSettings>(Keys.TitleData.MissionRewards)!);
        // Gives the failing call time to end; the errors it was made to cause are then taken,
        // since they are expected.
        Play(20);
        TakeErrors();

        Assert.Equal(1, reloads);
        Assert.Null(Missions.PlayerSeasonalMissions);
    }

    [Fact]
    public void A_record_without_its_time_is_old_and_its_time_is_kept_in_utc()
    {
        // The id alone is enough to read a record: the day number 2 comes from "Daily_2", the
        // missing lists become empty and the missing time falls about 100 days back, which makes
        // the record count as old.
        var record = JsonHelper.Deserialize<DailyMission>("""{"ID":"Daily_2"}""")!;
        Assert.Equal((2, 0, 0), (record.DayNumber, record.MI.Length, record.MA.Length));
        Assert.InRange((Clock.UtcNow - record.AT).TotalDays, 99.9, 100.1);

        var at = new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc);
        // The lists may be null when a record is made. The time must be written with its Z and
        // read back as UTC, or later date comparisons could shift by the local offset.
        var written = JsonHelper.Serialize(new DailyMission("Daily_1", null, null, at));
        Assert.Contains("\"AT\":\"2026-01-05T10:00:00Z\"", written, StringComparison.Ordinal);
        Assert.Equal(DateTimeKind.Utc, JsonHelper.Deserialize<DailyMission>(written)!.AT.Kind);
    }

    [Theory]
    [InlineData("Premium", 3)]
    [InlineData("NoBonus", 1)]
    [InlineData("RewardedVideo", 1)]
    public void A_bonus_multiplies_by_the_first_entry_of_its_exact_name(string bonus, int multiplier)
    {
        // Premium takes 3 from its first entry and never reaches the 9. RewardedVideo differs in
        // case from "rewardedvideo", so it finds no entry and, like NoBonus, falls back to 1.
        var settings = new MissionRewardSettings
        {
            MissionRewardBonusDatas =
            [
                new() { Type = "Premium", Multiplier = 3 },
                new() { Type = "Premium", Multiplier = 9 },
                new() { Type = "rewardedvideo", Multiplier = 2 },
            ],
        };
        Assert.Equal(multiplier, settings.GetMultiplier(Enum.Parse<MissionRewardBonusType>(bonus)));
    }

    [Fact]
    public void A_link_mission_pays_once_a_few_seconds_after_its_link_is_opened_however_often_it_is()
    {
        LoadWithDay("Daily_1", PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        var news = Missions.ActiveDay.DailyMissionList.OfType<TimeBasedMission>().Single();
        var coins = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        var button = TimeBasedMissionButton.Build(news, Link);
        button._OpenLink(Link);
        Play(1);
        button._OpenLink(Link);
        // One second has passed since the first opening, so this stops half a second before the
        // reward is due. Opening has already copied the link, but nothing is collected yet.
        Play(TimeBasedMissionButton.REWARD_COLLECT_TIME - 1.5f);
        Assert.Equal((Link, false, 0), (Input.Clipboard, news.RewardCollected, news.CurrentProgress));

        // This passes the due time of both openings: 1.5 seconds beyond the first one's and 0.5
        // beyond the second one's. A second payment would therefore have happened by now and would
        // show as 300 coins instead of 150.
        Play(2);
        Settle();
        Assert.Equal((true, 1), (news.RewardCollected, news.CurrentProgress));
        Assert.Equal(coins + 150, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        Assert.Equal(
            news.MissionID + "_t00",
            OnServer(account => account.Data[Keys.PlayerCustomData.CollectedDailyMissions])
        );
    }

    /// <summary>A tab lists every mission of its kind that is not the day's own or hidden, whatever its rules say.</summary>
    [Fact]
    public void A_days_tab_lists_each_mission_that_is_neither_custom_nor_hidden()
    {
        LoadWithDay("Daily_1", PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        var listed = Missions.ActiveDay.DailyMissionList.Where(mission => !mission.CustomMission).ToList();
        // The first listed mission gets a rule that refuses it, and it must still appear in the
        // tab.
        listed[0].RequiredComponents = [new Never()];
        var panel = MissionPanel.Build();
        Step(2);
        // Both sides are sorted by id, so the test compares which missions are listed and not
        // their order.
        Assert.Equal(
            listed.Select(mission => mission.MissionID).Order(),
            panel.Tabs[0].InstantiatedMissionItems.Select(cell => cell.Mission.MissionID).Order()
        );
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 1f)]
    public void A_collected_missions_cell_is_told_so_and_dims(bool collected, float alpha)
    {
        LoadWithDay("Daily_1", PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        var mission = Missions.ActiveDay.DailyMissionList.First(mission => !mission.CustomMission);
        mission.RewardCollected = collected;
        var cell = MissionItem.Build();
        cell.Init(mission);
        // The cell is given a second to reach its look, and the alpha is then compared within
        // 0.01.
        Play(1);
        var animator = cell.Object.Get<Animator>()!;
        Assert.Equal(collected, animator.GetBool(MissionItem.RewardCollectedState));
        Assert.Equal(alpha, cell.Object.Get<UiGroup>()!.Alpha, 0.01f);
    }

    private const string Link = "https://news.example/today";

    /// <summary>
    /// Overrides nothing, so it answers with the base class's own result, which the tests here use
    /// as a refusal: a mission requiring it is not offered among the main missions.
    /// </summary>
    private sealed class Never : OnBoardCheckBase;
}
