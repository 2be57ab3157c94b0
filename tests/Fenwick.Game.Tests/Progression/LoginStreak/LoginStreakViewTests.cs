/*
 * Checks the login streak view: its daily pages of 30 days, its month tabs, its row of streak days
 * and the popup for a lost streak. The constructor lays out 90 days, which makes three months. A
 * test writes counts and taken steps into the player's record and only then calls Open, which
 * builds the view, refreshes it and lets it settle. The tests of a lost streak go on to play the
 * loss by hand, in the order of showing the break, copying the record and resetting it.
 */
using System.Globalization;
using Fenwick.Game.Tests.Menu;
using Fenwick.Server.Content;

namespace Fenwick.Game.Tests.Progression.LoginStreak;

public sealed class LoginStreakViewTests : MenuTest
{
    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakUserData Record => Streaks.DailyLoginStreakUserData;

    public LoginStreakViewTests()
    {
        var tracks = new DailyLoginStreakData
        {
            DailyLoginRewards =
            [
                .. Enumerable.Range(1, 90).Select(day => new MilestoneItem(0, "Currency_SC", day, day)),
            ],
            DailyLoginStreakRewards =
            [
                .. Enumerable.Range(1, 6).Select(day => new MilestoneItem(0, "Currency_SC", 10 * day, day)),
                new MilestoneItem(0, DailyLoginStreakSettings.DamageBoostItemId, 1, 7),
            ],
            MonthlyLoginRewards = [new(0, "RareChest", 1, 30), new(0, "EpicChest", 1, 60), new(0, "EpicChest", 1, 90)],
            RecoverPriceDatas = [new(2, 10, true)],
            LoginStreakBoostValue = 1.1f,
        };
        // Gives the steps their MilestoneId, by which the tests look up days: day 31 is step 30.
        tracks.NumberSteps();
        Streaks.DailyLoginStreakData = tracks;
    }

    /// <summary>
    /// What the view shows at first comes from the record at this moment, so a test fills the
    /// record beforehand.
    /// </summary>
    private static LoginStreakView Open()
    {
        var view = Template.Under(Ui.Screen(0).Transform, LoginStreakView.Build);
        view.Refresh();
        Step(3);
        return view;
    }

    /// <summary>
    /// Pages count from 0 and hold 30 days, so day 37 is on page 1 and day 30, the last of its
    /// month, on page 0. The position runs from 0 near a month's start, as for day 33, to 1 at its
    /// end; day 37 gives about 0.29.
    /// </summary>
    [Theory]
    [InlineData(37, 1, 7f / 6 * 0.25f)]
    [InlineData(30, 0, 1f)]
    [InlineData(33, 1, 0f)]
    public void The_first_day_to_take_opens_its_month_scrolled_to_its_row(int day, int page, float position)
    {
        var view = Open();
        Assert.Equal(page, view.Daily.GetItemTabIndex(Streaks.DailyLoginStreakData.DailyLoginRewards[day - 1]));
        Assert.Equal(position, DailyLoginStreakMilestoneUIController.PagePosition(day), 4);
    }

    [Fact]
    public void The_days_of_a_month_show_what_has_been_taken_and_what_can_be_and_a_month_tab_switches_the_page()
    {
        Record.DailyLoginMilestoneData.CP = 33;
        // Steps 0 to 30 are days 1 to 31. The first day to take is therefore day 32, in the second
        // month, and the view opens on page 1.
        Record.DailyLoginMilestoneData.Index.AddRange(Enumerable.Range(0, 31));
        var view = Open();
        Assert.Equal(1, view.Daily.ShownPage);
        Assert.True(view.Monthly.Tabs[1].IsSelected);
        var days = view.Daily.Cells.Where(cell => cell.Object.ActiveInHierarchy).ToDictionary(cell => cell.MilestoneId);
        Assert.Equal(30, days.Count);
        // With 33 days reached, step 30 is taken, step 31 is reached and waits, and step 33 is day
        // 34, not reached yet.
        Assert.Equal(
            (MilestoneItemState.Collected, MilestoneItemState.Finished, MilestoneItemState.InProgress),
            (days[30].ShownState, days[31].ShownState, days[33].ShownState)
        );

        view.Monthly.Tabs[2].Get<Button>()!.Click();
        Step(2);
        Assert.Equal(
            (2, true, false),
            (view.Daily.ShownPage, view.Monthly.Tabs[2].IsSelected, view.Monthly.Tabs[1].IsSelected)
        );
    }

    /// <summary>
    /// With 5 reached and 4 taken, the one waiting day is in the month on show, so no tab calls.
    /// With 33 reached and 29 taken, day 30 opens the first month, while days 31 to 33 wait in the
    /// second, whose tab bounces.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(33, 29, true)]
    public void Only_a_month_that_is_not_shown_and_holds_a_day_to_take_calls_from_its_tab(
        int reached,
        int taken,
        bool secondCalls
    )
    {
        Record.DailyLoginMilestoneData.CP = reached;
        Record.DailyLoginMilestoneData.Index.AddRange(Enumerable.Range(0, taken));
        var view = Open();
        Step(60);
        Assert.Equal(
            [(true, false), (false, secondCalls), (false, false)],
            view.Monthly.Tabs.Select(tab => (tab.IsSelected, tab.IsBouncing))
        );
    }

    [Fact]
    public void A_days_card_takes_the_rarity_of_its_reward_whether_the_store_or_the_arsenal_describes_it()
    {
        var shipped = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        PlayfabDataManager.Instance.LoadCatalog(shipped.Catalog(null).Items);
        var epic = StoreSettings.Instance.GetCatalogItemDataById("EpicChest")!.Rarity!;
        // The weapons are given to the player before RegisterUpgradableItems runs, so that the
        // dictionary searched below has them.
        foreach (
            var id in shipped
                .Catalog(null)
                .Items.Where(item => item.ItemClass == Keys.ItemClass.Weapon)
                .Select(item => int.Parse(item.ItemId, CultureInfo.InvariantCulture))
        )
            PlayfabLocalLayer.Instance.Weapons[id] = new PlayerWeaponItem(id, 0, 1, [], new(OwnerProfile.NoPlayer));
        PlayfabLocalLayer.RegisterUpgradableItems();
        // A weapon of another colour than the chest's is needed, or a card that took the wrong
        // rarity would pass unnoticed.
        var (weaponId, weapon) = InventorySettings.Instance.UpgradableItemDictionary.First(pair =>
            pair.Value.RaritySettings.Color != epic.Color
        );
        // The first arguments are 0 and 1 here because the steps are not numbered again, and the
        // dictionary of cells below needs distinct ids.
        var days = Streaks.DailyLoginStreakData.DailyLoginRewards;
        (days[0], days[1]) = (new(0, "EpicChest", 2, 1), new(1, weaponId, 1, 2));
        var view = Open();
        var cells = view.Daily.Cells.ToDictionary(cell => cell.MilestoneId);
        // The card's tint is the rarity's colour at an alpha below 1, so an opaque image of the
        // same colour does not count.
        foreach (var (cell, rarity) in new[] { (cells[0], epic), (cells[1], weapon.RaritySettings) })
            Assert.Contains(
                cell.Object.GetAllInChildren<Image>(),
                image => image.Color == rarity.Color.WithAlpha(image.Color.A) && image.Color.A < 1
            );
        Assert.Equal(("x2", "x1"), (cells[0]._countText!.Text, cells[1]._countText!.Text));
    }

    [Fact]
    public void Of_two_boost_days_in_the_window_only_the_newer_can_be_taken()
    {
        // Eight days show days 2 to 8, and the last two, 7 and 8, are both boosts.
        Record.DailyLoginStreakMilestoneData.CP = 8;
        var view = Open();
        var cells = view.Streak.Cells;
        Assert.Equal(
            [MilestoneItemState.Collected, MilestoneItemState.Finished],
            cells.TakeLast(2).Select(cell => cell.ShownState)
        );
        // Step 6, the boost of day 7, was never collected here. Opening the view wrote it into the
        // record as taken, so it cannot be claimed beside the newer one.
        Assert.Contains(6, Record.DailyLoginStreakMilestoneData.Index);
    }

    [Fact]
    public void A_lost_streak_plays_its_loss_on_the_day_it_would_have_reached_and_its_popup_offers_that_days_reward()
    {
        Record.DailyLoginStreakMilestoneData.CP = 5;
        Streaks.IsStreakLost = true;
        var view = Open();
        view.Streak.ShowBreakStreakProcess();
        // The copy is made before the reset, which clears the count; the popup and the price need
        // the 5 days that were lost.
        Streaks.LastStreakData = Record.DailyLoginStreakMilestoneData.Copy();
        view.Streak.ResetStreakProgress();
        Step(20);
        Assert.True(view.Streak.IsBlocked);
        // Cell 5 is day 6, the day that 5 days would have led to. The last day held, cell 4, shows
        // no loss.
        Assert.Equal(1, view.Streak.Cells[5].LostAlpha, 3);
        Assert.Equal(0, view.Streak.Cells[4].LostAlpha, 3);
        Step(90);
        Assert.True(view.RecoverPopup.Object.ActiveInHierarchy);
        // Day 6 pays 10 * 6 = 60 credits, and the popup names that reward.
        Assert.Equal(
            ("DAY 6", "x60 " + CurrencyTypes.SoftCurrency.GetLocalizedCurrencyName()),
            (view.RecoverPopup._dayNumber.Text, view.RecoverPopup._rewardName.Text)
        );

        // Accepting lifts the block and clears the mark at once, with no step in between.
        view.AcceptLossButton.Click();
        Assert.False(view.Streak.IsBlocked);
        Assert.Equal(0, view.Streak.Cells[5].LostAlpha, 3);
        Assert.Equal(0, Record.DailyLoginStreakMilestoneData.CP);
    }

    /// <summary>
    /// A streak lost at 1 is priced as day 2, which costs 10: 50 gold becomes 40 and the count
    /// becomes 2.
    /// </summary>
    [Fact]
    public void A_lost_streak_restored_for_gold_stands_one_day_on_and_costs_the_days_price()
    {
        Record.DailyLoginStreakMilestoneData.CP = 1;
        Record.DailyLoginStreakMilestoneData.Index.Add(0);
        Streaks.IsStreakLost = true;
        var view = Open();
        view.Streak.ShowBreakStreakProcess();
        Streaks.LastStreakData = Record.DailyLoginStreakMilestoneData.Copy();
        view.Streak.ResetStreakProgress();
        Step(90);
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 50;
        // The generic Record gathers the events raised from here on, and is not the Record
        // property above. It has to listen before the click that spends the gold.
        var told = Record<EventSourceChange>();
        view.RecoverPopup._recoverStreakWithGold.Button.Click();
        Assert.False(view.Streak.IsBlocked);
        var spent = Assert.Single(told);
        Assert.Equal(
            (
                "RecoverStreak",
                "HardCurrency",
                -10,
                ResourceEventItemTypes.Milestone | ResourceEventItemTypes.PlayfabPurchase
            ),
            (spent.SourceId, spent.CurrencyId, spent.Amount, spent.ItemType)
        );
        // Step 0 remains the only one taken: restoring reaches day 2 but does not collect it, so
        // its cell ends as Finished.
        Assert.Equal(
            (2, 0, 40),
            (
                Record.DailyLoginStreakMilestoneData.CP,
                Record.DailyLoginStreakMilestoneData.Index.Single(),
                PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]
            )
        );
        Step(3);
        Assert.Equal(MilestoneItemState.Finished, view.Streak.Cells[1].ShownState);
    }
}
