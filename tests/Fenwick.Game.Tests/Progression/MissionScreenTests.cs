/*
 * Checks the pure rules behind the mission screen: the wording of the daily countdown, the choice
 * of the season window, a reward's picture and name, and the order of a tab's missions. Apart from
 * the reward test, which first loads a MissionSettings asset and then reads it through its
 * Instance, the tests hand their inputs straight to static methods and compare what comes back. No
 * state is carried from one test to the next here.
 */
namespace Fenwick.Game.Tests.Progression;

public sealed class MissionScreenTests : GameTest
{
    /// <summary>
    /// Rounding to even sends both 1.5 and 2.5 to 2, where rounding halves up would give 3 for the
    /// second. At -0.4 the value rounds to 0, so the time still shows; -0.6 rounds to -1 and falls
    /// to the server message tested below.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.4f, 0)]
    public void The_days_countdown_rounds_halves_to_even(float secondsLeft, int shown) =>
        Assert.Equal(
            "Time left: " + Utility.GetHHMMSSTimeFormat(shown),
            DailyMissionRemainingTimeCounter.TextFor(secondsLeft)
        );

    [Fact]
    public void Past_the_days_end_the_countdown_says_it_is_reaching_the_server() =>
        Assert.Equal("Connecting to the server", DailyMissionRemainingTimeCounter.TextFor(-0.6f));

    [Fact]
    public void The_season_counts_to_the_end_of_the_last_listed_window_that_holds_now()
    {
        var now = new DateTime(2030, 5, 10, 12, 0, 0, DateTimeKind.Utc);
        MissionUpdateDate Window(string start, string end) => new() { StartDate = start, EndDate = end };
        // At noon on 10 May the first two windows hold, the third opens a day later and the fourth
        // has a start that is no date. The second is the last listed that holds, so its end on 15
        // May wins although the first ends later.
        MissionUpdateDate[] windows =
        [
            Window("2030-05-01 00:00:00", "2030-05-20 00:00:00"),
            Window("2030-05-09 00:00:00", "2030-05-15 00:00:00"),
            Window("2030-05-11 00:00:00", "2030-05-30 00:00:00"),
            Window("soon", "2030-05-30 00:00:00"),
        ];
        Assert.Equal(
            new DateTime(2030, 5, 15, 0, 0, 0, DateTimeKind.Utc),
            SeasonalMissionRemainingTimeCounter.EndOfWindowAt(windows, now)
        );
        Assert.Null(SeasonalMissionRemainingTimeCounter.EndOfWindowAt([windows[2]], now));
        Assert.Null(SeasonalMissionRemainingTimeCounter.EndOfWindowAt([], now));
    }

    [Theory]
    [InlineData("Currency_HC", "gem", "")]
    [InlineData("CommonChest", "chest", "Standard Chest")]
    [InlineData("EpicChest", "chest", "Epic Chest")]
    [InlineData("PassXP", "pass", "")]
    public void A_rewards_picture_and_name_come_from_its_kind_and_only_a_chest_is_named(
        string id,
        string picture,
        string name
    )
    {
        // Loaded before the assertion because the picture and the name are both read from
        // MissionSettings.Instance.
        Load(MissionSettings.CreateAsset());
        var kind = id.ItemToRewardTypes();
        var pictures = new Dictionary<string, Sprite>
        {
            ["gem"] = Icons.Gem,
            ["chest"] = Icons.Chest,
            ["pass"] = Icons.PassTicket,
        };
        Assert.Equal(
            (pictures[picture], name),
            (
                MissionSettings.Instance.GetMissionRewardSprite(kind),
                MissionSettings.Instance.GetLocalizedRewardString(kind)
            )
        );
    }

    [Fact]
    public void A_tab_lists_what_can_be_collected_first_then_the_furthest_and_the_collected_last()
    {
        MissionDataBase Mission(string id, int progress, bool collected = false)
        {
            // The only target is 10, so progress 10 makes a mission collectable and 7 or 2 leaves
            // it under way.
            var mission = new KillMissions { MissionID = id, Targets = [10] };
            mission.SetCurrentProgress(progress, 0);
            mission.RewardCollected = collected;
            return mission;
        }
        MissionDataBase[] missions =
        [
            Mission("collected", 10, collected: true),
            Mission("low", 2),
            Mission("finished", 10),
            Mission("high", 7),
        ];
        // "collected" has the same full progress as "finished", so only its RewardCollected flag
        // can send it behind "low" with 2 of 10.
        Assert.Equal(
            ["finished", "high", "low", "collected"],
            MissionPanel.InShowingOrder(missions).Select(mission => mission.MissionID)
        );
    }
}
