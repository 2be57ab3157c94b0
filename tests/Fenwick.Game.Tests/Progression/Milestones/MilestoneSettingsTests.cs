/*
 * Checks the rules of MilestoneSettings on small tracks made up here, without a server. Define
 * makes the test season the current event, replaces the track definitions with a single track and
 * completes them; player state then comes from custom data or points set on the local layer. The
 * season's track takes its progress from the battle pass total, while a live track keeps its own
 * count and starts over when its end date moves.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Milestones;

public sealed class MilestoneSettingsTests : MenuTest
{
    private const string Season = "TestSeason";
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Each step is given id 0, so an id seen later was set by MilestoneSettings from the step's
    /// position.
    /// </summary>
    private static MilestoneItem[] Steps(params int[] needs) =>
        [.. needs.Select(need => new MilestoneItem(0, "Currency_SC", 10, need))];

    /// <summary>
    /// The event id is set before the tracks are completed, so that a track named after the season
    /// is handled as the current one.
    /// </summary>
    private static void Define(string name, MilestoneData track, params LiveMilestoneData[] live)
    {
        MonetizationSettings.Instance.LiveEventData.CurrentEventId = Season;
        Milestones.SetMilestoneData(new() { [name] = track });
        Milestones.CompleteItems(live);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(1000, 2)]
    [InlineData(-1, 2)]
    public void A_level_is_the_step_whose_need_the_points_have_met_and_points_below_the_first_give_the_last(
        int points,
        int level
    )
    {
        Define("M_Road", new() { ItemArray = Steps(0, 10, 25) });
        // With needs 0, 10 and 25, 24 points have met 10 but not 25 and give level 1. No need is
        // met at -1, and the result is then the last level, 2, not 0.
        Assert.Equal(level, Milestones.GetLevel("M_Road", points));
    }

    [Fact]
    public void Levels_are_priced_from_the_first_premium_step_that_needs_progress()
    {
        Define(
            Season,
            new()
            {
                ItemArray = Steps(0, 0, 5, 10, 15, 20, 25, 30),
                PassItemArray = Steps(0, 0, 5, 10, 15, 20, 25, 30),
                MilestoneLevelPriceDataArray = [new(1, 5, 30)],
            }
        );
        Assert.Equal(2, Milestones.BattlePassPremiumFreeRewardCount);
        var season = Milestones.MilestoneData[Season];
        // The two steps that need nothing are skipped, so index 2 is level 1. Index 6 is then
        // level 5, the last that the entry (1, 5, 30) covers, and index 7 is level 6 and stays at
        // 0.
        Assert.Equal((30, 0), (season.ItemArray[6].Price, season.ItemArray[7].Price));
        Assert.Same(season.PassItemArray![3], season.ItemArray[3].PassItem);
        // Id 3 is the position in the array, and Assert.Same above shows that the free step points
        // to the very premium step beside it.
        Assert.Equal(3, season.PassItemArray[3].MilestoneId);
    }

    [Fact]
    public void A_track_whose_progress_is_a_statistic_reads_the_total_and_keeps_its_own_count()
    {
        Define(Season, new() { ItemArray = Steps(0, 10) });
        // The repeated 1 in the stored list must be dropped on reading, with the order of the rest
        // kept.
        Layer.UpdateLocalPlayerCustomData(Season, """{"Pass":false,"CP":7,"Index":[1,1,0]}""");
        Milestones.ReadUserMilestoneData();
        Layer.TotalBattlePassPoint = 40;
        Milestones.IncreaseProgress(Season, 5);
        var state = Milestones.GetUserMilestoneData(Season);
        // The 5 points go to neither number: the total stays 40 rather than 45, and the stored
        // count 7 rather than 12.
        Assert.Equal((40, 7), (state.CurrentProgress, state.CP));
        Assert.Equal([1, 0], state.Index);
    }

    [Theory]
    [InlineData(12, 58)]
    [InlineData(50, 20)]
    [InlineData(70, 0)]
    public void The_elite_bundle_moves_the_season_on_by_its_steps_or_to_the_last(int progress, int increase)
    {
        MonetizationSettings.Instance.LiveEventData.PremiumPassInstantLevelBonus = 3;
        Define(Season, new() { ItemArray = Steps(0, 10, 25, 45, 70) });
        Milestones.GetUserMilestoneData(Season);
        Layer.TotalBattlePassPoint = progress;
        // At 12 points the player is on step 1; three further is step 4, which needs 70, so 70 -
        // 12 = 58. At 50 he is on step 3 and three further would pass the end, so the last step
        // counts: 70 - 50 = 20.
        Assert.Equal(increase, Milestones.EliteIncrease());
    }

    [Fact]
    public void A_bundle_step_pays_each_of_its_items_as_often_as_it_lists_it()
    {
        StoreSettings.Instance.PlayfabStoreItems["TestBundle"] = new()
        {
            ItemId = "TestBundle",
            ItemClass = "Bundle",
            Bundle = new() { BundledItems = ["CommonChest", "CommonChest", "CommonChest", "RiflePoint"] },
        };
        // The step's own count of 9 must not multiply the contents: three chests listed give 3,
        // not 27.
        var lines = MilestoneSettings.ContentsOf(new MilestoneItem(0, "TestBundle", 9, 0));
        Assert.Equal([("CommonChest", 3), ("RiflePoint", 1)], lines.Select(line => (line.ItemId, line.Count)));
    }

    [Fact]
    public void A_live_track_whose_end_moved_starts_over_and_keeps_its_premium_steps()
    {
        Define("M_Live", new() { ItemArray = Steps(1, 2, 3) });
        var end = new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Milestones.UpdateLiveEventMilestones([new() { MilestoneName = "M_Live", EndDate = end }]);
        var state = Milestones.GetUserMilestoneData("M_Live");
        Assert.Equal((1, end.ToFileTimeUtc()), (state.CP, state.EndTime));
        (state.CP, state.Index, state.IndexPass) = (3, [0, 1], [0]);

        // A day's move of the end is enough to start over. The same state object is checked
        // afterwards, so the reset has to happen in place.
        Milestones.UpdateLiveEventMilestones([new() { MilestoneName = "M_Live", EndDate = end.AddDays(1) }]);
        Assert.Equal((1, 0, 1), (state.CP, state.Index.Count, state.IndexPass.Count));
        // The reset must also reach the stored data, or the next read would bring the old steps
        // back.
        Assert.Contains("\"Index\":[]", Layer.GetCustomData("M_Live"));
    }

    [Fact]
    public void The_first_read_blanks_milestone_keys_that_no_track_defines()
    {
        Define("M_Live", new() { ItemArray = Steps(1) });
        // Neither key belongs to a defined track; the M_ one is blanked, while the other must be
        // left alone because it holds something else.
        Layer.UpdateLocalPlayerCustomData("M_Retired", """{"CP":3}""");
        Layer.UpdateLocalPlayerCustomData("Profile", "kept");
        Milestones.ReadUserMilestoneData();
        Assert.Equal(("", "kept"), (Layer.GetCustomData("M_Retired"), Layer.GetCustomData("Profile")));
        Assert.False(Milestones.UserMilestoneData.ContainsKey("M_Retired"));
    }
}
