/*
 * Checks how MonetizationSettings turns live event documents into what the player meets: offers
 * with their rules, milestone tracks with their popups, the event's ticket choice and the battle
 * pass on sale. Most tests write a document or a data object into the shared settings, set the
 * player's figures, call one generating or updating method and read the runtime lists or fields it
 * filled. Activations and noted times live in Prefs, so they outlast a rebuild of the offers.
 * Dates are taken from the server time in Now, which keeps the events current whenever the tests
 * run.
 */
using System.Globalization;

namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class LiveEventTests : ItemTest
{
    private static MonetizationSettings Offers => MonetizationSettings.Instance;
    private static DateTime Now => PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    /// <summary>A pack of every day that a player meets once he has 100 kills, and keeps till the day is out.</summary>
    private static LiveOfferData Spring() =>
        new()
        {
            EventName = "Spring",
            PopupName = "Spring",
            BundleId = "spring_pack",
            PopupType = MonetizationOfferPopupTypes.Classic_Bundle_Currency,
            StartDate = Now.AddYears(-1),
            EndDate = Now.AddYears(1),
            LoopDays = [0, 1, 2, 3, 4, 5, 6],
            OnboardArray =
            [
                new() { OnboardName = MonetizationSettings.ActivationRule },
                new()
                {
                    OnboardName = "player_statistic",
                    IntValue = 100,
                    StringValue = "Kill,BiggerEqual",
                },
            ],
        };

    /// <summary>A start of the game: the document read anew and its live offers made.</summary>
    private static PopupDataHandler? Start(int kills)
    {
        // The kills are set first, because the rules are asked while the offers are made. The
        // runtime list is emptied but Prefs is left alone, so a second call behaves like a restart
        // that remembers earlier activations.
        PlayfabLocalLayer.Instance.TotalKillCount = kills;
        Offers.AvailableRuntimeLiveOffers.Clear();
        Offers.SetMonetizationSettings(new() { LiveOfferArray = [Spring()] });
        Offers.GenerateLiveOffers();
        return Offers.AvailableRuntimeLiveOffers.SingleOrDefault();
    }

    [Fact]
    public void A_live_offer_first_needs_every_rule_and_once_activated_only_those_before_its_activation()
    {
        // The rule asks for a kill count of at least 100, so 50 fails and nothing is made or
        // activated.
        Assert.Null(Start(kills: 50));

        var first = Assert.IsType<PopupDataHandler>(Start(kills: 150));
        // The start of the day is part of the saved key, so every day of the loop has an
        // activation of its own. The purchase id adds the bundle to that key, and the end time is
        // the next midnight.
        var day = Now.Date.ToFileTimeUtc();
        Assert.Equal($"Spring_{day}_spring_pack", first.PopupData.LiveEventOneTimePurchaseId);
        Assert.Equal("spring_pack", Prefs.Plain.GetString($"Spring_{day}ActivatedOfferLiveEventPopup"));
        Assert.Equal(
            Now.Date.AddDays(1).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture),
            Prefs.Plain.GetString($"Spring_{day}ActivatedOfferLiveEventPopupEndTime")
        );
        Assert.Contains(first.PopupData.OnBoardCheckBases!, rule => rule?.Name == "player_statistic");

        // The kills no longer count: the day's pack is held, and made without the rule after its activation.
        var again = Assert.IsType<PopupDataHandler>(Start(kills: 50));
        // Neither can_buy_item nor timer_check is in the record; the generation puts them before
        // and after the record's own rules. The kill rule comes after the activation rule in the
        // record, so it is the one dropped.
        Assert.Equal(
            ["can_buy_item", MonetizationSettings.ActivationRule, "timer_check"],
            again.PopupData.OnBoardCheckBases!.Select(rule => rule?.Name)
        );
    }

    [Fact]
    public void A_rule_that_the_game_lacks_is_left_out_of_a_live_offer_as_an_error_while_the_logs_are_on()
    {
        var offer = Spring();
        // This replaces both of Spring's rules, so the offer has no activation rule and its only
        // own rule is the unknown one.
        offer.OnboardArray = [new() { OnboardName = "no_such_rule" }];
        Offers.SetMonetizationSettings(new() { LiveOfferArray = [offer] });
        // The switch is static, so the finally block turns it off even when the generation throws;
        // otherwise it would stay on for later tests.
        DebugSettings.LogsActive = true;
        try
        {
            Offers.GenerateLiveOffers();
        }
        finally
        {
            DebugSettings.LogsActive = false;
        }
        // The offer is still made, and the unknown rule leaves no null in its place.
        Assert.Equal(
            ["can_buy_item", "timer_check"],
            Offers.AvailableRuntimeLiveOffers.Single().PopupData.OnBoardCheckBases!.Select(rule => rule?.Name)
        );
        Assert.Equal(["Null offer onboard :  no_such_rule"], TakeErrors());
    }

    [Fact]
    public void A_live_track_gets_the_road_that_its_record_names_and_none_when_no_road_has_that_kind()
    {
        MilestoneData Track() => new() { ItemArray = [new MilestoneItem(0, "Currency_SC", 100, 1)] };
        // M_Lost has its milestone data like the others, so only the kind in its record can be the
        // cause when it gets no popup.
        MilestoneSettings.Instance.SetMilestoneData(
            new()
            {
                ["M_Road"] = Track(),
                ["M_Lost"] = Track(),
                [Keys.MilestoneKeys.PlaytimeRewards] = Track(),
                [Keys.MilestoneKeys.DailySpin] = Track(),
            }
        );
        // The event name follows the milestone unless one is given; only the spin passes its own.
        LiveMilestoneData Record(string milestone, MonetizationOfferPopupTypes kind, string? eventName = null) =>
            new()
            {
                EventName = eventName ?? milestone,
                PopupName = milestone,
                MilestoneName = milestone,
                PopupType = kind,
                StartDate = Now.AddDays(-1),
                EndDate = Now.AddDays(1),
                OnboardArray = [],
            };
        // The order of the records decides the numbers checked below. The spin takes place 0,
        // M_Road 1 and, as M_Lost is left out, the playtime track 2.
        Offers.SetMonetizationSettings(
            new()
            {
                LiveMilestoneArray =
                [
                    // The spin's window finds its track in the list; it has no popup of its own.
                    Record(
                        Keys.MilestoneKeys.DailySpin,
                        MonetizationOfferPopupTypes.Classic_Bundle,
                        Keys.LiveMilestoneEventNames.DailySpin
                    ),
                    Record("M_Road", MonetizationOfferPopupTypes.LiveMilestone_Road),
                    Record("M_Lost", MonetizationOfferPopupTypes.Classic_Subscription),
                    Record(Keys.MilestoneKeys.PlaytimeRewards, MonetizationOfferPopupTypes.LiveMilestone_Playtime),
                ],
            }
        );
        // The handler hangs on a static event, so it is removed in the finally block to keep it
        // from hearing later tests.
        List<string> warnings = [];
        void Heard(LogEntry entry)
        {
            if (entry.Kind == LogKind.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Heard;
        try
        {
            Offers.GenerateLiveMilestoneData();
        }
        finally
        {
            Log.Written -= Heard;
        }

        // Delegates to the same static method compare equal, so this shows which view each popup
        // would build without building it. The text is the place of the track in the track list,
        // written as a string.
        Assert.Equal(
            [
                ("M_Road", (Func<PopupRenderViewMono>)PopupRenderViewMonoLiveMilestone.Build, "1"),
                (Keys.MilestoneKeys.PlaytimeRewards, PopupRenderViewMonoPlaytimeRewards.Build, "2"),
            ],
            Offers.AvailableRuntimeLiveMilestoneDataPopups.Select(popup =>
                (popup.PopupData.PopupName, popup.PopupData.Prefab, popup.PopupData.TextsToFill![0])
            )
        );
        Assert.All(
            Offers.AvailableRuntimeLiveMilestoneDataPopups,
            popup => Assert.Equal(PopupType.LiveMilestoneUI, popup.PopupData.Type)
        );
        Assert.Equal(
            [Keys.MilestoneKeys.DailySpin, "M_Road", Keys.MilestoneKeys.PlaytimeRewards],
            Offers.AvailableRuntimeLiveMilestoneDataList.Select(track => track.MilestoneName)
        );
        // Each popup names its track by its place in the list, so the spin before them shifts none.
        Assert.Equal(
            ["M_Road", Keys.MilestoneKeys.PlaytimeRewards],
            Offers.AvailableRuntimeLiveMilestoneDataPopups.Select(popup => Offers.LiveTrackOf(popup)?.MilestoneName)
        );
        // The dropped record is reported as a warning that names its kind.
        Assert.Contains(warnings, line => line.Contains("Classic_Subscription", StringComparison.Ordinal));
    }

    [Fact]
    public void The_event_track_waits_while_a_step_reached_is_uncollected_on_either_track_and_ends_at_its_last_step()
    {
        var milestones = MilestoneSettings.Instance;
        // The track is registered under the current event id, which is how the event checks find
        // it.
        var season = Offers.LiveEventData.CurrentEventId;
        // The position in the array becomes the id and the value the progress needed: step 0 needs
        // 0, step 1 needs 10 and step 2 needs 20.
        milestones.SetMilestoneData(
            new()
            {
                [season] = new()
                {
                    ItemArray =
                    [
                        .. new[] { 0, 10, 20 }.Select(
                            (needed, id) => new MilestoneItem(id, "Currency_SC", 100, needed)
                        ),
                    ],
                },
            }
        );
        var state = milestones.GetUserMilestoneData(season);
        // Cleared so that the progress is the number set by the test and not one taken from a
        // statistic.
        state.ConnectedStatistics = null;
        state.CurrentProgress = 10;
        state.Index.Add(0);
        // A progress of 10 reaches steps 0 and 1, and only 0 is collected, so step 1 waits. The
        // last step needs 20, so the track is not complete.
        Assert.Equal((true, false), (Offers.IsThereAnyFinishedEventMilestone(), Offers.IsMilestoneCompleted(season)));

        state.Index.Add(1);
        Assert.False(Offers.IsThereAnyFinishedEventMilestone());
        // The pass has its own list of collected steps. With step 0 added, step 1 still waits on
        // the pass track although the free track has it.
        state.Pass = true;
        state.IndexPass.Add(0);
        Assert.True(Offers.IsThereAnyFinishedEventMilestone());
        state.IndexPass.Add(1);
        Assert.False(Offers.IsThereAnyFinishedEventMilestone());

        // At 20 the last step is reached. Completion looks at progress only: step 2 is not yet
        // collected on either track.
        state.CurrentProgress = 20;
        Assert.Equal((true, true), (Offers.IsThereAnyFinishedEventMilestone(), Offers.IsMilestoneCompleted(season)));
    }

    [Fact]
    public void The_event_end_is_none_of_the_documents_business()
    {
        // The document names an end in 2030, but that value is ignored while the two other fields
        // are read. The first key also shows that the case of a name does not matter.
        var read = JsonHelper.Deserialize<LiveEventData>(
            """{ "ticketUsageList": [2, 4], "EventEndDate": "2030-05-01T00:00:00Z", "CurrentEventId": "Spring" }"""
        )!;
        Assert.Equal([2, 4], read.TicketUsageList);
        Assert.Equal("Spring", read.CurrentEventId);
        // File time zero is the start of the year 1601, the value the property has when nothing
        // sets it.
        Assert.Equal(DateTime.FromFileTimeUtc(0), read.EventEndDate);
    }

    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(1, true, 2)]
    public void The_ticket_choice_wraps_both_ways(int index, bool next, int then)
    {
        // With three choices, going back from index 0 lands on 2 and going on from 2 lands on 0.
        // The step from 1 to 2 shows the plain case.
        Offers.LiveEventData.TicketUsageList = [1, 3, 5];
        Offers.SelectedTicketUsageIndex = index;
        if (next)
            Offers.NextTicketUsage();
        else
            Offers.PreviousTicketUsage();
        Assert.Equal(
            (then, Offers.LiveEventData.TicketUsageList[then]),
            (Offers.SelectedTicketUsageIndex, Offers.GetCurrentTicketUsage)
        );
    }

    [Fact]
    public void A_spawn_spends_the_chosen_tickets_once_and_only_in_the_events_mode()
    {
        const string Ticket = TimedItemsSettings.EventTicketId;
        PlayerStatManager.Build();
        TimedItemsSettings.Instance.EventTicketItemData!.TitleData = new() { CatalogItemId = Ticket };
        Own(Held(Ticket, uses: 10));
        var (other, eventMode) = (new GameModeData { Name = "Other" }, new GameModeData { Name = "Event" });
        (Offers.EventGameMode, Offers.SpendTicketsOnSpawn) = (eventMode, true);
        // Index 1 picks the price of 3, so one paid spawn leaves 10 - 3 = 7 tickets.
        Offers.LiveEventData.TicketUsageList = [1, 3, 5];
        Offers.SelectedTicketUsageIndex = 1;
        int Left() => PlayfabLocalLayer.Instance.UserInventory.Single(item => item.ItemId == Ticket).RemainingUses ?? 0;
        // The mode is selected before the event is sent, because the spawn handler compares it
        // with the event's mode.
        void Spawn(GameModeData mode)
        {
            GameModeSettings.Instance.SelectedGameMode = mode;
            EventManager.Send(EventPlayerSpawn.Create(new(1)));
        }

        // In another mode the tickets stay and so does the flag: the payment is still due for the
        // next spawn in the event's mode.
        Spawn(other);
        Assert.Equal((10, true), (Left(), Offers.SpendTicketsOnSpawn));

        // Paying also clears SpendTicketsOnSpawn, which is what keeps the respawn below free.
        Spawn(eventMode);
        Assert.Equal((7, false), (Left(), Offers.SpendTicketsOnSpawn));

        // A respawn in the same match costs nothing more.
        Spawn(eventMode);
        Assert.Equal(7, Left());
    }

    [Fact]
    public void Without_a_pass_offer_whose_rules_hold_the_first_is_sold_and_no_time_is_noted()
    {
        // Asks for one kill while the player is held at zero, so an offer with this rule cannot
        // pass.
        OfferOnboardData Never() =>
            new()
            {
                OnboardName = "player_statistic",
                IntValue = 1,
                StringValue = "Kill,BiggerEqual",
            };
        Offers.LiveEventData.BattlePassOfferDataArray =
        [
            new()
            {
                BattlePassProductID = "first",
                EliteBattlePassProductID = "first elite",
                Value = 2,
                OnboardArray = [Never()],
            },
            new()
            {
                BattlePassProductID = "second",
                EliteBattlePassProductID = "second elite",
                Value = 3,
                OnboardArray = [Never()],
            },
        ];
        PlayfabLocalLayer.Instance.TotalKillCount = 0;
        // Neither offer passes, so the first in the array serves as the fallback, and
        // Counter_Check stays unwritten.
        Offers.UpdateBattlePassOfferData();
        Assert.Equal("first", Offers.BattlePassOfferData?.BattlePassProductID);
        Assert.False(Prefs.Plain.HasKey(Offers.Counter_Check));

        // The second offer now has no rules and so always passes. It is chosen over the first, and
        // this time the server time is stored as invariant text.
        Offers.LiveEventData.BattlePassOfferDataArray =
        [
            new()
            {
                BattlePassProductID = "first",
                EliteBattlePassProductID = "first elite",
                Value = 2,
                OnboardArray = [Never()],
            },
            new()
            {
                BattlePassProductID = "second",
                EliteBattlePassProductID = "second elite",
                Value = 3,
                OnboardArray = [],
            },
        ];
        Offers.UpdateBattlePassOfferData();
        Assert.Equal("second", Offers.BattlePassOfferData?.BattlePassProductID);
        Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), Prefs.Plain.GetString(Offers.Counter_Check));
    }
}
