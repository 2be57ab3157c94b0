/*
 * Checks the daily login rewards from the settings up to the tile and panel that show them. Two
 * tracks run side by side, a long daily one and a streak of seven days ending in a damage boost,
 * and both keep a count in CP and the taken steps in Index. The first tests drive
 * DailyLoginStreakSettings directly. The later ones build a tile or, through PanelWithADayWaiting,
 * a panel whose server call stays open until the test calls OnResultCollectItem. They share the
 * settings instance that the constructor fills, so a test sets its counts and times before it
 * builds the view.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.LoginStreak;

public sealed class DailyLoginStreakTests : MenuTest
{
    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakUserMilestoneData Streak =>
        Streaks.DailyLoginStreakUserData.DailyLoginStreakMilestoneData;

    public DailyLoginStreakTests()
    {
        // Days 1 to 6 pay 10 to 60 credits and day 7 the boost, so an amount tells which day a
        // step belongs to.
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
        // The steps are made with 0 as their first argument. The tests find a day by MilestoneId,
        // which is the day less one, so the numbering has to be done before the data is used.
        tracks.NumberSteps();
        Streaks.DailyLoginStreakData = tracks;
        StoreSettings.Instance.PlayfabStoreItems[DailyLoginStreakSettings.DamageBoostItemId] = new()
        {
            ItemId = DailyLoginStreakSettings.DamageBoostItemId,
            ItemClass = "DamageBoost",
            DisplayName = "Damage +[KEY]%",
        };
    }

    /// <summary>
    /// The window holds seven days and ends on the day reached: 9 days show 3 to 9. A lost streak
    /// ends one day further, on the day it would have reached, so 8 lost days show 3 to 9 too.
    /// </summary>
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
        // Steps past day 7 are not in the data. They repeat the boost but carry on the numbering,
        // so day 9 has MilestoneId 8.
        Assert.All(
            window.Where(step => step.NeededProgress > 7),
            step => Assert.Equal(("DamageBoost", step.NeededProgress - 1), (step.ItemId, step.MilestoneId))
        );
    }

    /// <summary>
    /// The limit is 48 hours inclusive: 47 keeps the streak and 48 loses it. With a count of 0
    /// there is nothing to lose, even after 72.
    /// </summary>
    [Theory]
    [InlineData(47, 3, false)]
    [InlineData(48, 3, true)]
    [InlineData(72, 0, false)]
    public void Only_a_streak_under_way_and_two_whole_days_apart_is_lost(int hours, int streak, bool lost)
    {
        var now = new DateTime(2030, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(lost, TimedUIItem_DailyLoginStreak.LosesStreak(now.AddHours(-hours), now, streak));
        // DateTime.MinValue lies far more than two days back, yet it must not count as a lapse.
        Assert.False(TimedUIItem_DailyLoginStreak.LosesStreak(DateTime.MinValue, now, streak));
    }

    /// <summary>
    /// The price is looked up for the day after the count lost: lost at 2 means day 3, which costs
    /// 20. Lost at 9 would need day 10, beyond the table, so the last price of 40 holds.
    /// </summary>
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

    /// <summary>
    /// Restoring takes the 6 days kept in LastStreakData and adds the missed one, giving 7. The
    /// seven steps taken so far are 0 to 5 plus none for day 7, so the boost itself is still there
    /// to collect.
    /// </summary>
    [Fact]
    public void A_restored_streak_reaches_the_boost_which_is_recorded_without_a_grant_until_the_next_day()
    {
        Streaks.LastStreakData = new(6, [0, 1, 2, 3, 4, 5]);
        (Streak.CP, Streaks.IsStreakLost) = (0, true);
        Streaks.RecoverStreak();
        Assert.Equal((7, false), (Streak.CP, Streaks.IsStreakLost));
        Assert.True(Streaks.HasCollectableItem());

        var boost = Streaks.GetStreakRewards()[^1];
        // Collecting the boost only marks its step as taken. It must not reach the player's items,
        // as the checks below tell the boost by the streak and not by ownership.
        Streaks.CollectReward(boost, new PlayfabItemContent(boost.ItemId, 1), LoginStreakRewardType.DailyLoginStreak);
        Assert.True(Streaks.HasLoginStreakBoost);
        Assert.False(PlayfabLocalLayer.Instance.HasItem(boost.ItemId));
        // The percentage comes from LoginStreakBoostValue: 1.1 is 10% above 1, and it replaces
        // [KEY] in the display name.
        Assert.Equal("Damage +10%", Streaks.LoginStreakBoostRewardDisplayName);

        // One more day moves the count to 8, whose step is not yet taken, and the boost ends with
        // that.
        Streaks.IncreaseProgress(1, LoginStreakRewardType.DailyLoginStreak);
        Assert.False(Streaks.HasLoginStreakBoost);
    }

    /// <summary>
    /// The old record holds a count of 12 with no step marked as taken. Reading it marks all 12, or
    /// the player could collect those days a second time.
    /// </summary>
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
        // The converted record is also written back to the player's custom data under the new key,
        // not just held in memory.
        Assert.Contains(
            $"\"CP\":{days}",
            PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.DailyLoginStreak)
        );
    }

    /// <summary>
    /// The tile's timer needs two things at once: a boost collected on the streak and no charge
    /// waiting. The three checks below cover no boost, boost with nothing waiting, and boost with a
    /// day waiting.
    /// </summary>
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
        // The last collection is now and a charge takes 24 hours, so no day waits; the timer is
        // hidden only for want of a boost.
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

    /// <summary>A new player's tile says he is on his first day, not on none, and still does once he has taken it.</summary>
    [Fact]
    public void The_login_tile_counts_a_day_that_waits_as_the_day_the_player_is_on()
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
        (login.PlayerData, login.LocalData) = (new() { LastCollectedTime = now.AddDays(-2) }, new());
        var tile = TimedUIItem_DailyLoginStreak.BuildIcon();
        Step();
        // Nothing is taken yet, so the count is 0, and the waiting charge adds one: day 1.
        Assert.Equal(Loc.Text("FW_Chests/Day", ("day", 1)), tile.DayText);

        (Daily.CP, login.PlayerData.LastCollectedTime) = (1, now);
        // With the day taken the count is 1 and no charge waits, so the sum is still day 1.
        tile.RefreshUI();
        Assert.Equal(Loc.Text("FW_Chests/Day", ("day", 1)), tile.DayText);
    }

    private static DailyLoginStreakUserMilestoneData Daily => Streaks.DailyLoginStreakUserData.DailyLoginMilestoneData;

    /// <summary>
    /// The login panel shown on a day whose charge waits, three days in a row taken and the last of them taken some
    /// hours ago. Nothing answers the server's calls: a test answers for it.
    /// </summary>
    private static TimedUIItem_DailyLoginStreak PanelWithADayWaiting(int hoursSinceLast, bool tutorialsDone = true)
    {
        // Calls to the server are held back, which leaves the panel in the state between asking
        // and being paid.
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        TutorialSettings.Instance.IsTutorialsFinished = tutorialsDone;
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var login = TimedItemsSettings.Instance.GetTimedItemData(TimedItemsSettings.DailyLoginId)!;
        login.TitleData = new()
        {
            CatalogItemId = "Currency_SC",
            MaximumCharge = 1,
            ChargeTimeInHours = 24,
            ChargeAmount = 1,
        };
        (login.PlayerData, login.LocalData) = (new() { LastCollectedTime = now.AddDays(-2) }, new());
        // Two times are at work here. The login item's own, two days back, makes a charge wait in
        // each case; this one decides whether the streak has lapsed, so 24 hours keeps it and 49
        // loses it.
        Streaks.DailyLoginStreakUserData.LastCollectedTime = now.AddHours(-hoursSinceLast);
        (Daily.CP, Streak.CP) = (3, 3);
        // Steps count from 0, so days 1 to 3 are steps 0, 1 and 2. They must agree with the counts
        // of 3, or a past day would show as still to take.
        Daily.Index.AddRange([0, 1, 2]);
        Streak.Index.AddRange([0, 1, 2]);
        var panel = Template.Under(Ui.Screen(0).Transform, () => TimedUIItem_DailyLoginStreak.BuildPanel(() => { }));
        Step(3);
        return panel;
    }

    /// <summary>
    /// Turns a day counted from 1 into its step's MilestoneId. Single fails the test if the day has
    /// no cell or has two.
    /// </summary>
    private static MilestoneItemState Day(DailyLoginStreakMilestoneUIController daily, int day) =>
        daily.Cells.Single(cell => cell.MilestoneId == day - 1).ShownState;

    /// <summary>
    /// Building the panel already sends the request, hence the loading window. Until the answer
    /// comes day 4 is only InProgress; the answer moves both counts from 3 to 4 and turns it to
    /// Finished, which means reached but not yet taken.
    /// </summary>
    [Fact]
    public void A_waiting_day_is_collected_as_the_panel_shows_and_both_tracks_move_on_once_the_server_has_paid_it()
    {
        var panel = PanelWithADayWaiting(hoursSinceLast: 24);
        var tracks = panel.Tracks!;
        Assert.True(Windows.IsWindowExist<LoadingWindow>());
        Assert.False(panel.TimerShown);
        Assert.Equal(
            (MilestoneItemState.Collected, MilestoneItemState.InProgress),
            (Day(tracks.Daily, 3), Day(tracks.Daily, 4))
        );

        // Stands for the server's answer that one charge was paid.
        panel.OnResultCollectItem(1);
        // The daily page is built again half a second on.
        Runtime.StepFor(0.6f);
        Assert.Equal((4, 4), (Daily.CP, Streak.CP));
        Assert.Equal(
            (MilestoneItemState.Finished, MilestoneItemState.Finished),
            (Day(tracks.Daily, 4), tracks.Streak.Cells[3].ShownState)
        );
        Assert.True(panel.TimerShown);
        Assert.Equal(Loc.Text("FW_Chests/Streak", ("days", 4)), panel.StreakText);
    }

    /// <summary>
    /// With the tutorials unfinished the same waiting day starts no request, so both counts stay at
    /// 3.
    /// </summary>
    [Fact]
    public void Before_the_tutorials_end_a_waiting_day_is_left_and_the_tracks_show_what_was_taken()
    {
        var panel = PanelWithADayWaiting(hoursSinceLast: 24, tutorialsDone: false);
        Assert.False(TimedItemsSettings.Instance.IsCollecting || Windows.IsWindowExist<LoadingWindow>());
        Assert.Equal((3, 3), (Daily.CP, Streak.CP));
        Assert.Equal(
            (MilestoneItemState.Collected, MilestoneItemState.Collected),
            (Day(panel.Tracks!.Daily, 3), panel.Tracks.Streak.Cells[2].ShownState)
        );
    }

    /// <summary>
    /// At 49 hours the streak is past its limit. The answer still takes the daily count from 3 to
    /// 4, while the streak's falls to 0 and its old 3 moves to LastStreakData, from which it can be
    /// restored.
    /// </summary>
    [Fact]
    public void A_lost_streak_plays_its_loss_on_the_days_that_it_held_while_the_daily_track_moves_on()
    {
        var panel = PanelWithADayWaiting(hoursSinceLast: 49);
        var tracks = panel.Tracks!;
        panel.OnResultCollectItem(1);
        Step(20);
        Assert.True(tracks.Streak.IsBlocked);
        Assert.Equal((4, 0, 3), (Daily.CP, Streak.CP, Streaks.LastStreakData?.CP));
        // The count is already 0, but the cells of days 1 to 3 go on showing as collected while
        // the loss plays. The loss mark falls on the fourth cell, the day that was missed.
        Assert.All(tracks.Streak.Cells.Take(3), cell => Assert.Equal(MilestoneItemState.Collected, cell.ShownState));
        Assert.Equal(1, tracks.Streak.Cells[3].LostAlpha, 3);
        Runtime.StepFor(0.6f);
        Assert.Equal(MilestoneItemState.Finished, Day(tracks.Daily, 4));
    }

    [Fact]
    public void A_day_of_cards_or_boots_shows_its_picture_and_its_count_as_a_day_of_credits_does()
    {
        var tracks = Streaks.DailyLoginStreakData;
        // Index 1 is day 2, so each replaced entry names its day in the last argument. Day 4 is
        // left as credits, to compare with.
        tracks.DailyLoginRewards[1] = new MilestoneItem(0, "86", 1, 2);
        tracks.DailyLoginRewards[4] = new MilestoneItem(0, "RiflePoint", 10, 5);
        tracks.DailyLoginRewards[5] = new MilestoneItem(0, "CharacterPoint", 20, 6);
        tracks.DailyLoginRewards[6] = new MilestoneItem(0, "ArmorPoint", 15, 7);
        // The new entries carry 0 as their first argument again, so the steps are numbered anew;
        // otherwise several cells would answer to one id.
        tracks.NumberSteps();
        var daily = PanelWithADayWaiting(hoursSinceLast: 24).Tracks!.Daily;
        MilestoneLoginStreakUIItem Cell(int day) => daily.Cells.Single(cell => cell.MilestoneId == day - 1);
        // A hidden count gives null, so the check fails on a label that has the right text but is
        // not shown.
        string? Count(int day) => Cell(day)._countText is { Object.ActiveSelf: true } count ? count.Text : null;
        Assert.Equal(("x1", "x4", "x10", "x20", "x15"), (Count(2), Count(4), Count(5), Count(6), Count(7)));
        var boots = AssetLibrary.Find<Sprite>(InventorySettings.Instance.GetBoot(86)!.AdressableRender);
        Assert.NotNull(boots);
        Assert.Contains(Cell(2).AbstractPlayfabUIItem!.GetAllInChildren<Image>(), image => image.Sprite == boots);
    }

    /// <summary>Neither answer to a lost streak tells the panel, whose count of days in a row follows all the same.</summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void The_days_in_a_row_follow_a_lost_streak_as_it_is_restored_or_started_again(bool restore, int shown)
    {
        var panel = PanelWithADayWaiting(hoursSinceLast: 49);
        var tracks = panel.Tracks!;
        panel.OnResultCollectItem(1);
        // Enough steps for the loss to play out, after which the popup opens.
        Step(90);
        Assert.True(tracks.RecoverPopup.Object.ActiveInHierarchy);
        // A streak lost at 3 is restored at the price of day 4, which is 40, so 50 is enough.
        // Restoring shows 3 + 1 = 4 days, and accepting the loss shows 0.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 50;
        (restore ? tracks.RecoverPopup._recoverStreakWithGold.Button : tracks.AcceptLossButton).Click();
        Step();
        Assert.False(tracks.Streak.IsBlocked);
        Assert.Equal(Loc.Text("FW_Chests/Streak", ("days", shown)), panel.StreakText);
    }
}
