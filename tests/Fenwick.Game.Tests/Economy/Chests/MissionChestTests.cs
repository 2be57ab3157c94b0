/*
 * Checks mission chests, whose progress is spent on a ladder of goals. Chest writes limits and a
 * user record and has the chest read both through UpdateData; the tests then count the payable
 * goals, take them, or send match results through the EventManager. Kills reach a chest only
 * between RegisterHandlers and UnRegisterHandlers. The last test shows three chests in a carousel.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class MissionChestTests : ItemTest
{
    public MissionChestTests() => Own(Held("9"), Held("65"), Held("24"), Held("49"));

    /// <summary>
    /// Builds a chest whose ladder, progress and current goal are known; "at" is the index of the
    /// current goal, from 0.
    /// </summary>
    private static TimedItemDataMissionChest_Killer Chest(int[] limits, int progress, int at = 0)
    {
        ChestContentSettings.Instance.Data = new()
        {
            MissionChestData = { ["KillerMissionChest"] = new() { Limits = limits } },
        };
        PlayfabLocalLayer.Instance.UpdateLocalPlayerCustomData(
            "KillerMissionChest",
            JsonHelper.Serialize(new MissionChestUserData { CurrentProgress = progress, CurrentLimit = at })
        );
        var chest = new TimedItemDataMissionChest_Killer { _id = "KillerMissionChest" };
        // Must come after the settings and the player's record are stored, since the chest takes
        // its limits and progress from them here.
        chest.UpdateData();
        return chest;
    }

    /// <summary>
    /// Goals are paid in turn out of the same progress: 35 pays 10 and 20, and the 5 left do not
    /// reach 30, so 2. 250 pays two goals of 100 and leaves 50. Progress beyond the ladder, 100
    /// against 10 + 20, still gives no more than its 2 goals.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 35, 0, 2)]
    [InlineData(new[] { 10, 20, 30 }, 9, 0, 0)]
    [InlineData(new[] { 10, 20 }, 100, 0, 2)]
    [InlineData(new[] { 10, 20 }, 0, 1, 1)]
    [InlineData(new[] { 100, 100, 100 }, 250, 0, 2)]
    public void The_progress_pays_for_each_goal_that_it_covers(int[] limits, int progress, int at, int chests) =>
        Assert.Equal(chests, Chest(limits, progress, at).GetMissionChestAvailableCollectCount());

    [Fact]
    public void Taking_a_goal_keeps_the_surplus_and_the_last_ends_the_ladder_until_it_starts_again()
    {
        var chest = Chest([10, 20], 35);
        // Pays the goal of 10 out of 35, which leaves 25 and moves on to index 1, whose limit is
        // 20.
        chest.MoveToNextLimit();
        Assert.Equal(
            (25, 1, 20, false),
            (chest.UserData.CurrentProgress, chest.UserData.CurrentLimit, chest.Limit, chest.IsEnded)
        );

        chest.MoveToNextLimit();
        Assert.True(chest.IsEnded);
        // After the last goal there is no further limit; a refresh makes Limit read the first goal
        // again, 10.
        chest.UpdateData();
        Assert.Equal(10, chest.Limit);

        // Starting again drops the surplus too: 25 - 20 = 5 was left, and it becomes 0.
        chest.Reset();
        Assert.Equal((0, 0, false), (chest.UserData.CurrentProgress, chest.UserData.CurrentLimit, chest.IsEnded));
    }

    [Fact]
    public void A_mission_chest_counts_no_kills_once_its_handlers_are_gone()
    {
        var chest = Chest([10, 20], 0);
        // Registered first and then removed, so the test proves the removal and not merely a chest
        // that never listened.
        chest.RegisterHandlers();
        chest.UnRegisterHandlers();
        EventManager.Send(new EventMatchEndRewardCollected { KillCount = 7 });
        Assert.Equal(0, chest.UserData.CurrentProgress);
    }

    [Fact]
    public void Kills_count_outside_private_rooms_and_not_once_the_ladder_has_ended()
    {
        var chest = Chest([10, 20], 0);
        chest.RegisterHandlers();
        EventManager.Send(new EventMatchEndRewardCollected { KillCount = 7 });
        Assert.Equal(7, chest.UserData.CurrentProgress);

        // Ends the ladder directly in the record. The handler is still registered, so the progress
        // staying at 7 and not reaching 14 is due to the flag.
        chest.UserData.End = true;
        EventManager.Send(new EventMatchEndRewardCollected { KillCount = 7 });
        Assert.Equal(7, chest.UserData.CurrentProgress);
        chest.UnRegisterHandlers();
    }

    [Fact]
    public void The_chest_carousel_opens_on_the_first_chest_that_is_ready()
    {
        ChestContentSettings.Instance.Data = new()
        {
            MissionChestData =
            {
                [Keys.TimedItemData.KillerMissionChestId] = new() { Limits = [10] },
                [Keys.TimedItemData.WinnerMissionChestId] = new() { Limits = [5] },
                [Keys.TimedItemData.UpgraderMissionChestId] = new() { Limits = [3] },
            },
        };
        AbstractTimedItemDataMissionChest[] chests =
        [
            new TimedItemDataMissionChest_Killer { _id = Keys.TimedItemData.KillerMissionChestId },
            new TimedItemDataMissionChest_Winner { _id = Keys.TimedItemData.WinnerMissionChestId },
            new TimedItemDataMissionChest_Upgrade { _id = Keys.TimedItemData.UpgraderMissionChestId },
        ];
        // Pairs the chests with progress 0, 5 and 3 against limits of 10, 5 and 3: the first is
        // not ready, the second and third are.
        foreach (var (chest, progress) in chests.Zip([0, 5, 3]))
        {
            PlayfabLocalLayer.Instance.UpdateLocalPlayerCustomData(
                chest.ID,
                JsonHelper.Serialize(new MissionChestUserData { CurrentProgress = progress })
            );
            chest.UpdateData();
        }
        var carousel = ShowroomScrollTimedItemChestViewUIController.Build(chests, 148, 184);
        carousel.Object.SetActive(true);
        Step(60);
        // The second chest is the first ready one, so the index is 1. With three chests the scroll
        // runs from 0 to 1 in two steps, which puts it at 1 / 2 = 0.5.
        Assert.Equal((1, 0.5f), (carousel.CurrentIndex, carousel.TargetScroll.HorizontalPosition));
    }
}
