using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.LoginStreak;

public sealed class DailyLoginStreakTests : MenuTest
{
    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakUserMilestoneData Streak =>
        Streaks.DailyLoginStreakUserData.DailyLoginStreakMilestoneData;

    public DailyLoginStreakTests()
    {
        MilestoneItem[] week =
        [
            .. Enumerable.Range(1, 6).Select(day => new MilestoneItem(0, "Currency_SC", 10 * day, day)),
            new MilestoneItem(0, DailyLoginStreakSettings.DamageBoostItemId, 1, 7),
        ];
        var tracks = new DailyLoginStreakData
        {
            DailyLoginRewards =
            [
                .. Enumerable.Range(1, 40).Select(day => new MilestoneItem(0, "Currency_SC", day, day)),
            ],
            DailyLoginStreakRewards = week,
            MonthlyLoginRewards = [new(0, "RareChest", 1, 30), new(0, "EpicChest", 1, 60)],
            RecoverPriceDatas = [new(2, 10, true), new(3, 20, false), new(4, 40, false)],
            LoginStreakBoostValue = 1.1f,
        };
        tracks.NumberSteps();
        Streaks.DailyLoginStreakData = tracks;
        StoreSettings.Instance.PlayfabStoreItems[DailyLoginStreakSettings.DamageBoostItemId] = new()
        {
            ItemId = DailyLoginStreakSettings.DamageBoostItemId,
            ItemClass = "DamageBoost",
            DisplayName = "Damage +[KEY]%",
        };
    }

    [Theory]
    [InlineData(7, false, "1 2 3 4 5 6 7")]
    [InlineData(9, false, "3 4 5 6 7 8 9")]
    [InlineData(8, true, "3 4 5 6 7 8 9")]
    [InlineData(20, false, "14 15 16 17 18 19 20")]
    public void The_streaks_window_runs_on_past_its_track_with_copies_of_the_boost(int days, bool lost, string shown)
    {
        (Streak.CP, Streaks.IsStreakLost) = (days, lost);
        var window = Streaks.GetStreakRewards();
        Assert.Equal(shown, string.Join(' ', window.Select(step => step.NeededProgress)));
        Assert.All(
            window.Where(step => step.NeededProgress > 7),
            step => Assert.Equal(("DamageBoost", step.NeededProgress - 1), (step.ItemId, step.MilestoneId))
        );
    }

    [Theory]
    [InlineData(47, 3, false)]
    [InlineData(48, 3, true)]
    [InlineData(72, 0, false)]
    public void Only_a_streak_under_way_and_two_whole_days_apart_is_lost(int hours, int streak, bool lost)
    {
        var now = new DateTime(2030, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(lost, TimedUIItem_DailyLoginStreak.LosesStreak(now.AddHours(-hours), now, streak));
        Assert.False(TimedUIItem_DailyLoginStreak.LosesStreak(DateTime.MinValue, now, streak));
    }

    [Theory]
    [InlineData(2, 20, false)]
    [InlineData(1, 10, true)]
    [InlineData(9, 40, false)]
    public void A_lost_streak_costs_the_price_of_the_day_it_would_have_reached_or_else_the_last(
        int lostAt,
        int price,
        bool ad
    )
    {
        Streaks.LastStreakData = new(lostAt, []);
        Assert.Equal((price, ad), (Streaks.GetRecoverPrice(), Streaks.HasRecoverWithAdOption()));
    }

    [Fact]
    public void A_restored_streak_reaches_the_boost_which_is_recorded_without_a_grant_until_the_next_day()
    {
        Streaks.LastStreakData = new(6, [0, 1, 2, 3, 4, 5]);
        (Streak.CP, Streaks.IsStreakLost) = (0, true);
        Streaks.RecoverStreak();
        Assert.Equal((7, false), (Streak.CP, Streaks.IsStreakLost));
        Assert.True(Streaks.HasCollectableItem());

        var boost = Streaks.GetStreakRewards()[^1];
        Streaks.CollectReward(boost, new PlayfabItemContent(boost.ItemId, 1), LoginStreakRewardType.DailyLoginStreak);
        Assert.True(Streaks.HasLoginStreakBoost);
        Assert.False(PlayfabLocalLayer.Instance.HasItem(boost.ItemId));
        Assert.Equal("Damage +10%", Streaks.LoginStreakBoostRewardDisplayName);

        Streaks.IncreaseProgress(1, LoginStreakRewardType.DailyLoginStreak);
        Assert.False(Streaks.HasLoginStreakBoost);
    }

    [Theory]
    [InlineData("""{"Pass":false,"CP":12,"Index":[]}""", 12, 12)]
    [InlineData("", 0, 0)]
    public void The_former_daily_rewards_become_the_daily_track_with_every_day_up_to_their_count_collected(
        string former,
        int days,
        int collected
    )
    {
        PlayfabLocalLayer.Instance.UpdateLocalPlayerCustomData(Keys.MilestoneKeys.DailyRewards, former);
        Streaks.ReadUserMilestoneData();
        var daily = Streaks.DailyLoginStreakUserData.DailyLoginMilestoneData;
        Assert.Equal((days, collected), (daily.CP, daily.Index.Count));
        Assert.Contains(
            $"\"CP\":{days}",
            PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.DailyLoginStreak)
        );
    }

    [Fact]
    public void The_login_tile_counts_down_only_while_the_boost_lasts_and_lights_it_while_no_day_waits()
    {
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var login = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId)!;
        login.TitleData = new()
        {
            CatalogItemId = "Currency_SC",
            MaximumCharge = 1,
            ChargeTimeInHours = 24,
            ChargeAmount = 1,
        };
        (login.PlayerData, login.LocalData) = (new() { LastCollectedTime = now }, new());
        var tile = TimedUIItem_DailyLoginStreak.BuildIcon();
        Step();
        Assert.Equal((false, false), (tile.TimerShown, tile.BoostShownActive));

        Streaks.LastStreakData = new(6, [0, 1, 2, 3, 4, 5]);
        (Streak.CP, Streaks.IsStreakLost) = (0, true);
        Streaks.RecoverStreak();
        var boost = Streaks.GetStreakRewards()[^1];
        Streaks.CollectReward(boost, new PlayfabItemContent(boost.ItemId, 1), LoginStreakRewardType.DailyLoginStreak);
        tile.RefreshUI();
        Assert.Equal((true, true), (tile.TimerShown, tile.BoostShownActive));

        // A day waiting to be collected will end the boost: the tile no longer shows it lit.
        login.PlayerData!.LastCollectedTime = now.AddDays(-2);
        tile.RefreshUI();
        Assert.Equal((false, false), (tile.TimerShown, tile.BoostShownActive));
    }
}
