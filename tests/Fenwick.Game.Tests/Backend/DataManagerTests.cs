/*
 * Tests the requests of the data manager from the call on the wire to the state of the account on
 * the test server. Accounts are prepared with SetUpAccount, LoadPlayer brings them into the local
 * layer, and Settle lets outstanding traffic finish before anything is compared. Parameters gives
 * the bodies of the sent calls, which show how data was merged or cut into several calls, and
 * OnServer shows what was stored. A fresh account holds 50 hard and 5000 soft currency, and the
 * expected balances are worked out from these.
 */
using Newtonsoft.Json.Linq;

namespace Fenwick.Game.Tests.Backend;

public sealed class DataManagerTests : BackendGameTest
{
    private const string Profile = Keys.PlayerCustomData.ProfileData;

    /// <summary>
    /// The query is evaluated anew at each use, so it reflects the calls made up to that moment.
    /// The cast fails for a call without an object as its parameter.
    /// </summary>
    private IEnumerable<JObject> Parameters => Wire.Calls.Select(call => (JObject)call.FunctionParameter!);

    private static PlayfabItemContentPure Line(string id, int count) => new() { ItemId = id, Count = count };

    [Fact]
    public void A_new_player_has_the_starter_kit_at_once_and_gets_it_only_once()
    {
        var kit = LoadPlayer()
            .Weapons.Values.Where(weapon => weapon.Level > 0)
            .Select(weapon => weapon.WeaponId)
            .Order()
            .ToList();
        // Items used up are left out. The comparison with the server is by position, so both sides
        // must list the same items in the same order with the same remaining uses.
        var local = PlayfabLocalLayer
            .Instance.UserInventory.Where(item => item.RemainingUses > 0)
            .Select(item => (item.ItemId, item.RemainingUses))
            .ToList();
        Assert.NotEmpty(kit);
        Assert.Equal(
            local,
            OnServer(account => account.Inventory.Instances().ConvertAll(item => (item.ItemId, item.RemainingUses)))
        );

        Manager.SendStatistics();
        var again = LoadPlayer();
        Assert.Equal(
            kit,
            again.Weapons.Values.Where(weapon => weapon.Level > 0).Select(weapon => weapon.WeaponId).Order()
        );
        Assert.Equal((50, 5000, 1), (again.HardCurrency, again.SoftCurrency, again.Level));

        // Emptying the inventory separates "owns nothing" from "is new". The next load must not
        // grant the kit again, so a single reward call is expected across all three loads.
        SetUpAccount(account =>
            account
                .Inventory.Instances()
                .ForEach(item => account.Inventory.Consume(item.ItemId, item.RemainingUses!.Value))
        );
        LoadPlayer();
        Assert.Single(Wire.Calls, call => call.FunctionName == "RequestCollectRewards");
    }

    [Fact]
    public void A_load_reads_the_account_and_moves_its_keys_to_the_read_only_store()
    {
        DebugSettings.Instance.DebugSettingsData.MoveDataFromUserToReadOnly = true;
        // Twenty keys are put in both stores, and then Key0 gets a newer value in the read-only
        // one alone. The move must keep that "new" and not copy the old user value over it.
        SetUpAccount(account =>
        {
            account.Statistics.Set("Level", 300);
            account.Row.SpentCents = 1999;
            for (var key = 0; key < 20; key++)
                account.Data.Set($"Key{key}", "old", alsoUserData: true);
            account.Data.Set("Key0", "new");
        });
        // The answer to the first removal is dropped, so that request has to be repeated. The
        // count of 3 includes the lost one.
        var removals = 0;
        Wire.Answer = (path, response) => path == Routes.RemoveUserData.Path && ++removals == 1 ? null : response;
        var player = LoadPlayer();
        Settle();

        // A stored level of 300 is read as 201, the upper limit, and 1999 cents become 19.99.
        Assert.Equal(
            (201, 19.99f, "new"),
            (player.Level, player.TotalValueToDateInUSD, player.PlayerCustomData["Key0"].Value)
        );
        Assert.Equal(
            (3, 0, "new"),
            OnServer(account => (removals, account.Info().UserData.Count, account.Data["Key0"]))
        );
    }

    [Fact]
    public void Items_used_in_a_match_are_taken_at_the_next_load_and_only_then()
    {
        SetUpAccount(account => account.Inventory.Grant(Keys.ItemId.MeleePoint, 5));
        LoadPlayer();
        // Uses of 2 and 1 are only noted, so the server still counts 5 after everything has
        // settled. The next load takes them together, which leaves 2.
        Manager.RequestConsumeTargetItem(Keys.ItemId.MeleePoint, 2);
        Manager.RequestConsumeTargetItem(Keys.ItemId.MeleePoint, 1);
        Settle();
        Assert.Equal(5, OnServer(account => account.Inventory.Count(Keys.ItemId.MeleePoint)));

        // The second pass shows that the noted uses are cleared once taken: otherwise the count
        // would fall again.
        for (var load = 0; load < 2; load++)
        {
            LoadPlayer();
            Assert.Equal(
                2,
                PlayfabLocalLayer
                    .Instance.UserInventory.Single(item => item.ItemId == Keys.ItemId.MeleePoint)
                    .RemainingUses
            );
            Assert.Equal(2, OnServer(account => account.Inventory.Count(Keys.ItemId.MeleePoint)));
        }
    }

    [Fact]
    public void The_clock_follows_the_server_a_little_behind()
    {
        // The manager's clock runs 5 seconds behind the server's. A server time of 00:00:02 on
        // Saturday therefore reads as 23:59:57 on Friday, which is not yet the weekend. Four
        // seconds later it reads 00:00:01, one second before the time the server gave.
        var saturday = new DateTime(2031, 3, 1, 0, 0, 2, DateTimeKind.Utc);
        // Until the server has told the time, the device's stands in for it rather than the earliest date.
        Assert.Equal(Clock.UtcNow.AddSeconds(-5), Manager.CurrentPlayfabServerTime);
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        Assert.Equal(Clock.UtcNow.AddSeconds(-5), Manager.CurrentPlayfabServerTime);
        PlayfabDataManager.OnResultTime(new() { Time = saturday });
        Assert.False(Manager.IsWeekend);
        Play(4);
        Assert.True(Manager.IsWeekend);
        Assert.Equal(saturday.AddSeconds(-1), Manager.CurrentPlayfabServerTime, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Statistics_are_merged_and_sent_on_a_timer_when_many_or_with_a_match_reward()
    {
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        // Updates to the same statistic are merged by its own rule: KillDaily adds up to 1 + 2 =
        // 3, while Elo takes the last value, 1010. Nothing has been sent after 9 seconds, and both
        // are there after 11.
        Manager.RequestUpdateStatistic(new("KillDaily", 1), new("Elo", 1000), new("KillDaily", 2), new("Elo", 1010));
        Play(9);
        Assert.Empty(Wire.Calls);
        Play(2);
        Assert.Equal((3, 1010), OnServer(account => (account.Statistics["KillDaily"], account.Statistics["Elo"])));

        // Twelve different statistics exceed what is held back, so 11 leave in a call of their own
        // and the last goes with the match reward. The reward of 120 raises the wallet from 5000
        // to 5120.
        Manager.RequestUpdateStatistic([
            .. StatisticRules
                .Names.Where(name => !StatisticRules.IsWorkedOut(name))
                .Take(12)
                .Select(name => new StatisticUpdate(name, 1)),
        ]);
        Manager.SendStatistics(matchRewardSC: 120);
        Settle();
        Assert.Equal([2, 11, 1], Parameters.Select(call => call["Statistics"]!.Count()));
        Assert.Equal(5120, OnServer(account => account.Wallet["SC"]));
        // An unknown name is logged and throws. A statistic that is worked out from others, such
        // as Level, also throws but adds no log entry, so one error is expected for the two
        // attempts.
        Assert.Throws<ArgumentException>(() => Manager.RequestUpdateStatistic(new StatisticUpdate("Luck", 1)));
        Assert.Throws<ArgumentException>(() => Manager.RequestUpdateStatistic(new StatisticUpdate("Level", 2)));
        Assert.Equal(["no statistics found :Luck"], TakeErrors());
    }

    [Fact]
    public void A_clan_statistic_goes_out_at_once_and_only_the_full_form_always_asks_for_the_event_stream()
    {
        Manager.UpdateClanStatisticsSimple("ClanPoint", 5, "0000000000000000");
        Manager.UpdateClanStatistics("0000000000000000", null, null, null, new StatisticUpdate("ClanPoint", 6));
        Settle();
        Assert.Equal(
            [false, true],
            Wire.Calls.Where(call => call.FunctionName == "UpdateClanStatistics")
                .Select(call => call.GeneratePlayStreamEvent)
        );
        // An unknown name throws in the caller, before any call could be queued for it.
        Assert.Throws<ArgumentException>(() => Manager.UpdateClanStatisticsSimple("Luck", 1, "0000000000000000"));
        Assert.Contains("no statistics found :Luck", TakeErrors());
    }

    [Fact]
    public void Clan_calls_name_roles_by_name_read_the_seven_statistics_and_always_offer_gold_for_a_skill()
    {
        const string clan = "0000000000000000";
        Manager.ClanAddMember(clan, PlayerId, ClanRoles.Leader);
        Manager.GetAllClanData(clan);
        Manager.ClanUpgradeSkill("ClanSkill_1", clan);
        Manager.DeletePlayer(clan);
        Settle();
        TakeErrors();

        Assert.Equal(
            [
                "ClanAddMember Leader",
                "GetAllClanData ClanLeagueIndex,ClanMemberCount,ClanMemberLimit,ClanPoint,ClanVisibility,"
                    + "ClanHCDonation,ClanSCDonation",
                "ClanUpgradeSkill HC",
                "DeleteClan " + clan,
            ],
            Wire.Calls.Select(call =>
            {
                var parameter = (JObject)call.FunctionParameter!;
                // A call may carry more than one of these, so the order matters: the clan id is
                // taken last, only when there is no role, currency or list of statistics to show.
                var told =
                    parameter["Role"] ?? parameter["CurrencyType"] ?? parameter["Statistics"] ?? parameter["ClanId"];
                return $"{call.FunctionName} {(told is JArray list ? string.Join(",", list) : told)}";
            })
        );
    }

    /// <summary>
    /// A call holds at most 8 plain keys, so 17 become 8, 8 and 1, and an empty write still makes
    /// one call. Profile data travels alone, publicly and first, and leaves the other keys private.
    /// The clan's public settings instead make the plain keys public too and come after them.
    /// </summary>
    [Theory]
    [InlineData(0, null, "0 Private")]
    [InlineData(17, null, "8 Private, 8 Private, 1 Private")]
    [InlineData(0, Profile, "1 Public")]
    [InlineData(8, Profile, "1 Public, 8 Private")]
    [InlineData(8, Keys.PlayerCustomData.ClanPublicSettings, "8 Public, 1 Public")]
    public void A_write_is_cut_into_calls_and_answers_once_at_the_end(int plainKeys, string? specialKey, string calls)
    {
        // OfType drops the null of the rows that have no special key, so the dictionary holds
        // plainKeys entries, or one more.
        var data = Enumerable
            .Range(0, plainKeys)
            .Select(key => $"Key{key}")
            .Append(specialKey)
            .OfType<string>()
            .ToDictionary(key => key, string? (_) => "value");
        // The callback notes how many keys the server has at that moment. A single entry equal to
        // the full count proves that it ran once, and after the last of the calls.
        List<int> storedAtCallback = [];
        PlayfabDataManager.RequestUpdatePlayerCustomData(
            data,
            _ => storedAtCallback.Add(OnServer(account => account.Info().UserReadOnlyData.Count))
        );
        Settle();

        Assert.Equal(
            calls,
            string.Join(", ", Parameters.Select(call => $"{call["Data"]!.Count()} {call["Permission"]}"))
        );
        Assert.Equal([data.Count], storedAtCallback);
    }

    [Fact]
    public void Reward_and_purchase_lines_are_summed_and_rewards_go_in_packages()
    {
        string[] ids = ["MeleePoint", "PistolPoint", "ShotgunPoint", "SMGPoint", "RiflePoint", "Currency_GT"];
        List<string> answers = [];
        // The two MeleePoint lines become one of 2 + 3 = 5, which leaves six distinct lines. They
        // are sent as packages of five and one, and the callback runs once for each package.
        Manager.RequestCollectRewards("Test", [.. ids.Select(id => Line(id, 2)), Line("MeleePoint", 3)], answers.Add);
        // The two RiflePoint lines are summed to 5 in the same way. The price of 10 is taken once,
        // so 50 becomes 40.
        Manager.BuyItemWithCurrency(CurrencyTypes.HardCurrency, 10, [Line("RiflePoint", 2), Line("RiflePoint", 3)]);
        Settle();

        Assert.Equal([5, 1, 1], Parameters.Select(call => call["ContentData"]!.Count()));
        // The server knows no source of that name, so it grants none of its packages.
        Assert.Equal([CloudAnswers.NotAllowed, CloudAnswers.NotAllowed], answers);
        Assert.Equal(
            (0, 5, 0, 40),
            OnServer(account =>
                (
                    account.Inventory.Count("MeleePoint"),
                    account.Inventory.Count("RiflePoint"),
                    account.Wallet["GT"],
                    account.Wallet["HC"]
                )
            )
        );
    }

    [Theory]
    [InlineData("RequestCollectRewards")]
    [InlineData("RequestRewardedFreeChest")]
    [InlineData("PurchaseMilestoneLevel")]
    [InlineData("AddOneTimeOfferToPlayer")]
    [InlineData("ClanUpgradeSkill")]
    [InlineData("ClanDonate")]
    public void A_call_that_the_server_fails_for_good_tells_its_error_callback(string function)
    {
        // Every attempt is answered with a fault, so the call fails for good once its retries are
        // used up. The 20 seconds played below leave time for them.
        Wire.Answer = (_, _) =>
            new()
            {
                Content = new StringContent(
                    WireJson.Write(new CloudResult { FunctionName = function, Error = new("Fault", "x") })
                ),
            };
        List<string> refusals = [];
        void Granted(object _) => Assert.Fail("granted");
        // Granted takes an object and fits callbacks that receive a reference type. The chest's
        // callback receives a bool, which needs boxing, so it is wrapped in a lambda. ClanDonate
        // is handled by the default arm, so a new row without its own arm would test ClanDonate
        // and fail on the function name.
        Action call = function switch
        {
            "RequestCollectRewards" => () =>
                Manager.RequestCollectRewards("Test", [Line("MeleePoint", 1)], Granted, refusals.Add),
            "RequestRewardedFreeChest" => () =>
                Manager.RequestRewardedFreeChest("AKFromRewards", answer => Granted(answer), refusals.Add),
            "PurchaseMilestoneLevel" => () => Manager.PurchaseMilestoneLevel(Granted, refusals.Add),
            "AddOneTimeOfferToPlayer" => () => Manager.AddOneTimeOfferToPlayer("gift", "gift", Granted, refusals.Add),
            "ClanUpgradeSkill" => () => Manager.ClanUpgradeSkill("1", "CLAN", Granted, refusals.Add),
            _ => () => Manager.ClanDonate(CurrencyTypes.SoftCurrency, 10, "CLAN", false, Granted, refusals.Add),
        };
        call();
        Play(20);

        Assert.Equal(function, Wire.Calls[^1].FunctionName);
        Assert.Equal(["x"], refusals);
        TakeErrors();
    }

    [Fact]
    public void A_refused_reward_reads_false_and_a_refused_purchase_stops_the_game()
    {
        List<bool> granted = [];
        // The same chest is asked for twice: the second request is refused, and the refusal
        // arrives as false in the ordinary callback.
        Manager.RequestRewardedFreeChest("AKFromRewards", granted.Add);
        Manager.RequestRewardedFreeChest("AKFromRewards", granted.Add);
        // The price of 52 is more than the 50 a new account holds, so the server refuses. The game
        // then marks itself for a reset instead of carrying on with a balance that differs from
        // the server's.
        Manager.BuyItemWithCurrency(CurrencyTypes.HardCurrency, 52, [Line("RiflePoint", 26)]);
        Settle();

        Assert.Equal([true, false], granted);
        Assert.True(GameConfig.ResetGameOnInternetConnectionTry);
        Assert.Contains("Server xReset from buy item with currency", TakeErrors());
    }

    [Fact]
    public void A_name_change_reaches_the_record_and_the_leaderboard_or_says_why_not()
    {
        // The player has to be loaded first, because a successful change is also written to the
        // local record.
        LoadPlayer();
        List<DisplayNameResultType> outcomes = [];
        List<LeaderboardEntry> rows = [];
        // The one-letter name is refused, and the outcomes arrive in the order of the requests.
        // The second name is stored without its surrounding spaces, and the leaderboard request
        // queued behind it already sees "Wren".
        Manager.RequestUpdateLocalPlayerDisplayName("x", outcomes.Add);
        Manager.RequestUpdateLocalPlayerDisplayName(" Wren ", outcomes.Add);
        Manager.RequestLeaderBoardAroundUser("KillMonthly", rows.AddRange, maxCount: 1);
        Settle();

        Assert.Equal([DisplayNameResultType.UndefiniedError, DisplayNameResultType.Success], outcomes);
        Assert.Equal(("Wren", "Wren"), (Manager.LocalPlayerData.DisplayName, rows.Single().DisplayName));
    }
}
