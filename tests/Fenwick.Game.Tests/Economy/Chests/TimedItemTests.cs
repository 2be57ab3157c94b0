/*
 * Checks items that charge with time: how many charges wait, when the next one comes, how a
 * collection is credited, and how the login streak, card game and free chest entries show it.
 * TimedItemTests sets the server's time itself and mostly builds items by hand with Item, so a
 * result follows from the hours since the last collection. TimedItemCollectionTests loads a player
 * from a test backend and lets Settle deliver the server's answers. An item needs its title data,
 * player data and local data in place before it is read or its entry refreshed.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class TimedItemTests : ItemTest
{
    /// <summary>
    /// A fixed time in UTC at midday, so that moving it a few hours either way stays on the same
    /// calendar day.
    /// </summary>
    private static readonly DateTime Noon = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    public TimedItemTests()
    {
        Own(Held("9"), Held("65"), Held("24"), Held("49"));
        ServerTimeIs(Noon);
    }

    private static DateTime Now => PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    private static void ServerTimeIs(DateTime time)
    {
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        // The game reads the server's clock a few seconds behind, and the tests mean the time that it reads.
        PlayfabDataManager.OnResultTime(new TimeResult { Time = time.AddSeconds(5) });
    }

    /// <summary>
    /// Builds an item that pays hard currency, so what the player owns of it is set with Gems. The
    /// hours are those of one step, the amount is what a step charges, and max is the ceiling that
    /// the owned count is held against.
    /// </summary>
    private static TimedItemData Item(float hours, float amount, int max, DateTime last, bool shared = false) =>
        new()
        {
            _id = "Test",
            _sharedCatalogItem = shared,
            TitleData = new()
            {
                CatalogItemId = "Currency_HC",
                MaximumCharge = max,
                ChargeTimeInHours = hours,
                ChargeAmount = amount,
            },
            PlayerData = new() { LastCollectedTime = last },
            LocalData = new(),
        };

    private static void Gems(int balance) =>
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = balance;

    [Fact]
    public void The_items_that_the_manager_names_are_the_very_items_that_it_charges()
    {
        // A fresh asset, so the comparison does not depend on what other tests did to the shared
        // instance.
        var timed = TimedItemsSettings.CreateAsset();
        (TimedItemData? Named, string Id)[] named =
        [
            (timed._winChestKeyItemData, Keys.TimedItemData.WinChestKeyId),
            (timed.EventTicketItemData, TimedItemsSettings.EventTicketId),
            (timed.FreeBigChestData, TimedItemsSettings.FreeBigChestId),
            (timed.FreeSmallChestData, Keys.TimedItemData.FreeChest_1),
        ];
        foreach (var (item, id) in named)
            Assert.Same(Assert.Single(timed.AllTimedItemDatas, listed => listed.ID == id), item);
    }

    /// <summary>
    /// Whole steps are counted first, then the amount, then the room. 20 hours are two steps of 8,
    /// so 2; three steps of 0.5 make 1.5, which floors to 1; with 1 owned of 3, the six steps in 50
    /// hours are cut to the 2 that still fit; with 3 owned nothing fits.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 3, 0, 20, false, 2)]
    [InlineData(8, 0.5f, 3, 0, 24, false, 1)]
    [InlineData(8, 1, 3, 3, 50, false, 0)]
    [InlineData(8, 1, 3, 1, 50, false, 2)]
    // A shared currency above the maximum, and a record a moment ahead of the game's clock, wait for nothing.
    [InlineData(8, 1, 3, 5, 16, true, 0)]
    [InlineData(8, 1, 3, 0, -0.001f, false, 0)]
    public void Charges_wait_by_whole_steps_up_to_the_maximum_and_never_below_nothing(
        float hours,
        float amount,
        int max,
        int owned,
        float hoursAgo,
        bool shared,
        int waiting
    )
    {
        Gems(owned);
        Assert.Equal(waiting, Item(hours, amount, max, Now.AddHours(-hoursAgo), shared).AvaibleCollectCount);
    }

    /// <summary>
    /// Hours are counted from midnight, so 25 is 01:00 on the next day. Two hours across midnight
    /// give a charge, while 21 hours within one day give none.
    /// </summary>
    [Theory]
    [InlineData(23, 25, 1)]
    [InlineData(1, 22, 0)]
    public void A_daily_item_charges_again_when_the_servers_calendar_day_changes(
        int collectedAt,
        int nowAt,
        int waiting
    )
    {
        Gems(0);
        var day = Noon.Date;
        ServerTimeIs(day.AddHours(nowAt));
        Assert.Equal(waiting, Item(24, 1, 1, day.AddHours(collectedAt)).AvaibleCollectCount);
    }

    [Fact]
    public void The_next_charge_comes_a_step_after_those_that_wait()
    {
        Gems(0);
        // 20 hours hold two steps of 8, and the third is complete at 24, so 4 hours remain.
        var item = Item(8, 1, 3, Now.AddHours(-20));
        Assert.Equal(TimeSpan.FromHours(4), item.RemainingTimeTillNextFill);
    }

    [Fact]
    public void Collecting_credits_at_once_and_restarts_the_clock_and_nothing_waiting_asks_no_server()
    {
        Gems(0);
        var item = Item(8, 1, 3, Now.AddHours(-20));
        int? paid = null;
        TimedItemsSettings.Instance.CollectTimedItem(item, count => paid = count, null);
        // The two waiting charges are credited locally before the server has answered, which is
        // why the callback has not yet set paid.
        Assert.Equal(2, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Assert.Equal(0, item.AvaibleCollectCount);
        Assert.Null(paid);

        // Nothing waits any more, so the callback runs within the call with a count of 0. The
        // balance is not asked for again.
        TimedItemsSettings.Instance.CollectTimedItem(item, count => paid = count, null);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void An_item_without_its_rules_lets_go_of_the_reminder_that_it_held()
    {
        // The item has no TitleData, so it has no charge time from which a reminder could be
        // scheduled.
        var item = new TimedItemData
        {
            _id = "Test",
            _sendFullForgotNotification = true,
            TargetNotificationDataForYouForgot = () => new NotificationScriptableObject(),
        };
        // The id of the item holding the reminder is static. It must equal this item's id, because
        // what is tested is the item letting go of its own registration.
        TimedItemData.RegisteredYouForgotNotificationId = "Test";
        item.TryScheduleYouForgotNotification();
        Assert.Equal("", TimedItemData.RegisteredYouForgotNotificationId);
    }

    /// <summary>
    /// Whole days are compared: 47 hours are one whole day and keep the streak, 49 hours are two
    /// and lose it. A streak of 0 has nothing to lose, however long the gap.
    /// </summary>
    [Theory]
    [InlineData(47, 3, false)]
    [InlineData(49, 3, true)]
    [InlineData(49, 0, false)]
    [InlineData(240, 5, true)]
    public void A_streak_is_lost_by_a_login_more_than_one_whole_day_after_the_last(int hours, int streak, bool lost) =>
        Assert.Equal(lost, TimedUIItem_DailyLoginStreak.LosesStreak(Noon.AddHours(-hours), Noon, streak));

    /// <summary>
    /// DateTime.MinValue marks a record that was never collected; taken as a real date it would be
    /// many days ago and lose the streak.
    /// </summary>
    [Fact]
    public void The_first_login_never_loses_a_streak() =>
        Assert.False(TimedUIItem_DailyLoginStreak.LosesStreak(DateTime.MinValue, Noon, 4));

    [Fact]
    public void A_login_keeps_its_time_only_once_the_server_has_paid_it()
    {
        var login = TimedUIItem_DailyLoginStreak.BuildPanel(() => { });
        var record = DailyLoginStreakSettings.Instance.DailyLoginStreakUserData;
        // Asking for the reward must leave the record untouched, so that a collection which is
        // never paid can be tried again.
        login._Collect();
        Assert.Equal(DateTime.MinValue, record.LastCollectedTime);

        // Calls the result handler directly in place of the server's answer. It stamps the time
        // and adds one point to the daily and one to the streak milestone.
        login.OnResultCollectItem(1);
        Assert.Equal(Now, record.LastCollectedTime, TimeSpan.FromSeconds(1));
        Assert.Equal((1, 1), (record.DailyLoginMilestoneData.CP, record.DailyLoginStreakMilestoneData.CP));
    }

    /// <summary>
    /// Prepares the card game's entry with no ticket in hand and one waiting: a step is 24 hours,
    /// the maximum is 1 and the last collection was two days ago.
    /// </summary>
    private TimedUIItem_CardGame CardGameEntryWithATicketWaiting()
    {
        Own(Held(Keys.ItemId.FreeCardGame, uses: 0));
        var ticket = TimedItemsSettings.Instance.GetTimedItemData(Keys.ItemId.FreeCardGame)!;
        ticket.TitleData = Item(24, 1, 1, Now).TitleData;
        // The rules come from Item, which pays hard currency, so the id is replaced by the
        // ticket's; the collection would otherwise credit gems.
        ticket.TitleData!.CatalogItemId = Keys.ItemId.FreeCardGame;
        (ticket.PlayerData, ticket.LocalData) = (new() { LastCollectedTime = Now.AddDays(-2) }, new());
        var entry = TimedUIItem_CardGame.Build();
        // One frame lets the entry take in the data before a test presses its buttons.
        Step();
        return entry;
    }

    [Fact]
    public void Collecting_the_card_games_ticket_waits_behind_the_loading_window()
    {
        // Nothing here answers the server's calls.
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        var entry = CardGameEntryWithATicketWaiting();
        entry.CollectButton.Click();
        Assert.True(WindowSettings.Instance.IsWindowExist<LoadingWindow>());
    }

    [Fact]
    public void The_card_games_ticket_is_collected_once_however_quickly_its_entry_is_pressed_again()
    {
        var entry = CardGameEntryWithATicketWaiting();
        Assert.True(entry.CollectButton.Interactable);

        // Three presses without a frame between them. A second collection would make the count 2,
        // and a press that started the game would spend the ticket and make it 0.
        entry.CollectButton.Click();
        entry.CollectButton.Click();
        entry.PlayButton.Click();
        Assert.Equal(1, PlayfabLocalLayer.Instance.GetItem(Keys.ItemId.FreeCardGame).RemainingUses);
        Assert.False(entry.CollectButton.Interactable);
        Assert.False(entry.PlayButton.Object.ActiveSelf);
    }

    /// <summary>With no ticket, the entry sells an express one; a player short of gems is offered the gems he lacks.</summary>
    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void Without_a_ticket_the_card_game_sells_an_express_one_or_offers_the_gems_that_it_costs(
        int gems,
        bool buys
    )
    {
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held(Keys.ItemId.FreeCardGame, uses: 0));
        var ticket = TimedItemsSettings.Instance.GetTimedItemData(Keys.ItemId.FreeCardGame)!;
        ticket.TitleData = Item(24, 1, 1, Now).TitleData;
        ticket.TitleData!.CatalogItemId = Keys.ItemId.FreeCardGame;
        (ticket.PlayerData, ticket.LocalData) = (
            new() { LastCollectedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime },
            new()
        );
        // The express ticket costs 40 gems, so 39 and 40 are the two sides of the limit.
        Gems(gems);
        var entry = TimedUIItem_CardGame.Build();
        Step(2);
        // Finds a button by its object's name, hidden ones included, since one of the two is
        // inactive at any time. Single fails if the name is missing or used twice.
        Button Named(string name) =>
            entry.GetAllInChildren<Button>(includeInactive: true).Single(b => b.Object.Name == name);
        var (buy, express) = (Named("Buy " + Keys.ItemId.ExpressTicketCardGame), Named("Card game express"));
        Assert.True(buy.Object.ActiveInHierarchy);
        Assert.False(express.Object.ActiveInHierarchy);

        buy.Click();
        Step(2);
        // RemainingUses is null when the player has no count for the ticket, which is taken as 0.
        Assert.Equal(
            buys ? 1 : 0,
            PlayfabLocalLayer.Instance.GetItem(Keys.ItemId.ExpressTicketCardGame).RemainingUses ?? 0
        );
        // A purchase spends the whole 40 and leaves 0; a refused one leaves the balance as it was.
        Assert.Equal(buys ? 0 : gems, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Assert.Equal(buys, express.Object.ActiveInHierarchy);
        Assert.Equal(!buys, buy.Object.ActiveInHierarchy);
        // Null when no popup is open, as after a purchase. For the player with 39 gems the popup
        // carries the price of 40, not the difference of 1.
        var shortage = PopupWindow.Current?.CurrentPopupData?.ItemData as PriceAndCurrency?;
        Assert.Equal(buys ? null : new PriceAndCurrency(CurrencyTypes.HardCurrency, 40), shortage);
    }

    /// <summary>The ad's mark, with the ring that turns while no ad is ready, stands on the chest only while an ad can earn it.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_free_chest_marks_its_button_for_an_ad_only_while_an_ad_can_earn_the_chest(bool adOffered, bool marked)
    {
        // The tutorials are marked as finished so that they do not decide what the chest's button
        // shows.
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var chest = TimedUIItem_StoreFreeChest.Build(Keys.TimedItemData.FreeChest_1, ChestTypes.CommonChest);
        var data = chest.Data!;
        // Collected just now with a step of 24 hours, so no free chest waits in either case. The
        // two cases differ solely in whether the rules offer an ad for it.
        data.TitleData = new()
        {
            CatalogItemId = "CommonChest",
            MaximumCharge = 1,
            ChargeTimeInHours = 24,
            ChargeAmount = 1,
            RewardedVideoActive = adOffered,
            RewardedVideoCount = 1,
        };
        (data.PlayerData, data.LocalData) = (new() { LastCollectedTime = Now }, new());
        // The entry was built before its data was replaced, so it has to be refreshed by hand.
        chest.RefreshUI();

        var mark = chest.GetAllInChildren<RewardedAdWatchButtonActivityController>(includeInactive: true).Single();
        Assert.Equal(marked, mark.Object.ActiveSelf);
        Assert.False(chest.IsAvaible);
        chest.Object.DestroyNow();
    }

    [Fact]
    public void A_free_chest_swells_only_while_there_is_one_to_open()
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var chest = TimedUIItem_StoreFreeChest.Build(Keys.TimedItemData.FreeChest_1, ChestTypes.CommonChest);
        var data = chest.Data!;
        data.TitleData = new()
        {
            CatalogItemId = "CommonChest",
            MaximumCharge = 1,
            ChargeTimeInHours = 24,
            ChargeAmount = 1,
        };
        (data.PlayerData, data.LocalData) = (new() { LastCollectedTime = Now }, new());
        // The swelling motion is reached through the component that switches it, so the test looks
        // at the same motion that the entry controls.
        var pulse = (IdleMotion)chest.GetAllInChildren<OnBoardScript>(includeInactive: true).Single()._targetScript;
        Step(3);
        chest.RefreshUI();
        Assert.False(pulse.Enabled);
        // A stopped motion must also leave the button at its normal size, not frozen part way
        // through a swell.
        Assert.Equal(1, pulse.Transform.LocalScale.X);

        // 25 hours before noon falls on the day before, so a daily chest is waiting once the entry
        // is refreshed.
        data.PlayerData.LastCollectedTime = Now.AddHours(-25);
        chest.RefreshUI();
        Assert.True(chest.IsAvaible && pulse.Enabled);
        chest.Object.DestroyNow();
    }

    [Fact]
    public void An_item_that_grants_the_empty_slot_counts_nothing_without_reporting_a_missing_catalog_item()
    {
        // Analytics and its ready flag are static, so the old values are kept and put back in the
        // finally block. The flag is raised while the test's own sink is in place, so that
        // reported events can arrive there.
        var (events, kept, ready) = (new Events(), DeviceServices.Analytics, InitializerFirebase.IsReadyDependency);
        (DeviceServices.Analytics, InitializerFirebase.IsReadyDependency) = (events, true);
        try
        {
            var item = Item(8, 1, 3, Now.AddHours(-20));
            // The empty slot stands for no catalog item, so its owned count is 0 and charges wait
            // as usual: 20 hours at 8 a step give 2.
            item.TitleData!.CatalogItemId = Keys.ItemId.EMPTY_ITEM;
            // Reading the counts repeatedly must not add a stack to the inventory for an id that
            // names nothing.
            var stacks = PlayfabLocalLayer.Instance.UserInventory.Count;
            for (var second = 0; second < 3; second++)
                Assert.Equal((0, 2), (item.CurrentItemCount, item.AvaibleCollectCount));
            Assert.Equal(stacks, PlayfabLocalLayer.Instance.UserInventory.Count);
            Assert.DoesNotContain(events.Names, name => name.StartsWith("Null catalog item", StringComparison.Ordinal));

            // An id that the catalog truly lacks is still reported.
            PlayfabLocalLayer.Instance.GetItem("NoSuchStack");
            // Shows that the sink does receive such reports, so the absence of one above means
            // something.
            Assert.Contains("Null catalog item for : NoSuchStack", events.Names);
        }
        finally
        {
            (DeviceServices.Analytics, InitializerFirebase.IsReadyDependency) = (kept, ready);
        }
    }

    /// <summary>Keeps the names of the events that reach analytics.</summary>
    private sealed class Events : IAnalyticsSink
    {
        public List<string> Names { get; } = [];

        public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) =>
            Names.Add(name);

        public void SetUserProperty(string name, string? value) { }
    }
}

/// <summary>
/// Covers collections that need a backend: it loads the player from the test server, whose content
/// supplies the rules.
/// </summary>
public sealed class TimedItemCollectionTests : BackendGameTest
{
    public TimedItemCollectionTests() => LoadPlayer();

    [Fact]
    public void The_daily_reward_panel_once_closed_is_forgotten_and_opens_anew()
    {
        // The panel draws on the milestones, so they are taken from the server's content before it
        // opens.
        MilestoneSettings.Instance.SetMilestoneData(
            JsonHelper.Deserialize<Dictionary<string, MilestoneData>>(
                Server.Content.TitleData[Keys.TitleData.MilestoneSettings]
            )!
        );
        DailyRewardPanel.Open();
        var panel = DailyRewardPanel.Current!;
        Step();
        panel.Close();
        Step();
        // Reads the private static field by reflection to see that the closed panel is no longer
        // held there. The field is found by name, so renaming it breaks this test.
        var open = typeof(DailyRewardPanel).GetField(
            "_open",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
        )!;
        Assert.Null(open.GetValue(null));
        DailyRewardPanel.Open();
        // Opening after a close must build a new panel and not bring back the closed one.
        Assert.NotSame(panel, DailyRewardPanel.Current);
    }

    /// <summary>
    /// An empty text and a malformed one are both readings without collections, and both must leave
    /// the earlier times in place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not a document")]
    public void A_reading_without_collections_leaves_the_items_on_those_last_known(string reading)
    {
        var timed = TimedItemsSettings.Instance;
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        timed.InitializeTitleData(Server.Content.TitleData[Keys.TitleData.TimedItemSettings]);
        // A good reading comes first, to give the item a known collection time that the bad
        // reading could wrongly erase.
        timed.InitializePlayerData(
            JsonHelper.Serialize(
                new Dictionary<string, TimedItemDataPlayer>
                {
                    [TimedItemsSettings.FreeBigChestId] = new() { LastCollectedTime = now },
                }
            )
        );
        timed.InitializePlayerData(reading);
        var chest = timed.FreeBigChestData!;
        // Had the record been lost, the item would look never collected and a free chest would
        // wait at once.
        Assert.False(chest.IsFirstCollection);
        Assert.Equal(now, chest.PlayerData!.LastCollectedTime);
        Assert.Equal(0, chest.AvaibleCollectCount);
        TakeErrors();
    }

    [Fact]
    public void A_collection_that_the_server_refuses_tells_its_caller_and_is_over()
    {
        // Only a subscriber may collect the subscription's chest, and this player is none.
        var rules = Server.Content.Title<Dictionary<string, TimedItemDataTitle>>(Keys.TitleData.TimedItemSettings)!;
        var item = new TimedItemData
        {
            _id = Keys.TimedItemData.SubscriptionChestId,
            TitleData = rules[Keys.TimedItemData.SubscriptionChestId],
            PlayerData = new() { LastCollectedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime.AddDays(-3) },
            LocalData = new(),
        };
        string? refusal = null;
        var paid = false;
        TimedItemsSettings.Instance.CollectTimedItem(item, _ => paid = true, error => refusal = error);
        // The answer is still outstanding, so the collection counts as running until Settle
        // delivers it.
        Assert.True(TimedItemsSettings.Instance.IsCollecting);

        Settle();
        Assert.False(paid);
        Assert.Equal(CloudAnswers.NotAllowed, refusal);
        // A refusal must clear the running state as a payment does, or no further collection could
        // begin.
        Assert.False(TimedItemsSettings.Instance.IsCollecting);
    }
}
