/*
 * Checks rewards claimed along progress tracks, on login days and from a wheel, and the purchase
 * of passes and levels. The constructor writes the track and event documents and two pass products
 * into the server's content and then makes a player; the login and wheel tests add documents of
 * their own. Tests send cloud calls, partly through Collect and BuyPass, and compare the answer,
 * where "5" means accepted, with item uses, balances, points and the stored pass state. Because
 * the content is shared and changed in place, the constructor's rewrite before each test is what
 * gives the tracks a known start.
 */
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Tests.Backend;

public sealed class MilestoneTests : IClassFixture<TestBackend>
{
    /// <summary>
    /// One name used in three places: the track in the milestone document, the current event, and
    /// the key of the player's read-only data that holds the pass state.
    /// </summary>
    private const string Season = "TestSeason";
    /// <summary>
    /// BuyPass sends this key back to the server, so the document has to be stored under the same
    /// name.
    /// </summary>
    private const string Monetization = "v0.700_MonetizationSettings_9";
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    /// <summary>
    /// The player is made last, so the documents are already in place when it first meets the
    /// server.
    /// </summary>
    public MilestoneTests(TestBackend server)
    {
        _server = server;
        server.Host.Content.TitleData["v0.600_MilestoneSettings"] = WireJson.Write(
            new Dictionary<string, object>
            {
                [Season] = new
                {
                    ItemArray = new[]
                    {
                        Step("Gem", 2, 0),
                        Step("Pack", 3, 100),
                        Step("Gem", 1, 250),
                        Step("Gem", 1, 400),
                    },
                    PassItemArray = new[] { Step("Crate", 1, 0), Step("Crate", 2, 100) },
                    MilestoneLevelPriceDataArray = new[]
                    {
                        new
                        {
                            // Both ends of a band count: a level priced as 2 still costs 30, and
                            // one priced as 3 already costs 50.
                            From = 1,
                            To = 2,
                            Price = 30,
                        },
                        new
                        {
                            From = 3,
                            To = 9,
                            Price = 50,
                        },
                    },
                },
                ["M_Live"] = new { ItemArray = new[] { Step("Gem", 1, 1), Step("Gem", 5, 2) } },
                ["Season_Beta_League"] = new { ItemArray = new[] { Step("Gem", 2, 0), Step("Crate", 1, 100) } },
                ["M_ReferralRewards"] = new { ItemArray = new[] { Step("Gem", 3, 1), Step("Crate", 2, 3) } },
            }
        );
        server.Host.Content.TitleData[Monetization] = WireJson.Write(
            new
            {
                LiveEventData = new { CurrentEventId = Season, PremiumPassInstantLevelBonus = 3 },
                LiveMilestoneArray = new[]
                {
                    new { MilestoneName = "M_Live", LiveMilestoneProgressionTypeList = new[] { 1, 2 } },
                },
            }
        );
        // The products that BuyPass redeems. In the raw string only the double braces are filled
        // in, so the first one's data reads { "PriceUSD": 4.99 }.
        foreach (var (id, price) in new[] { ("battle_pass_test", 4.99m), ("battle_pass_elite_test", 9.99m) })
            server
                .Host.Content.Catalog(null)
                .Put(
                    new CatalogItem
                    {
                        ItemId = id,
                        ItemClass = "BattlePass",
                        CustomData = $$"""{ "PriceUSD": {{price}} }""",
                    }
                );
        _player = server.NewPlayer();
    }

    /// <summary>
    /// A claim names a step by its place in the array and not by its need, so the order of the
    /// calls matters: index 1 of the season is the pack at 100.
    /// </summary>
    private static object Step(string item, int count, int need) =>
        new
        {
            ItemId = item,
            ItemCount = count,
            NeededProgress = need,
        };

    /// <summary>
    /// Each call gets a new RequestId and so counts as a new claim. To play a resend, keep the
    /// returned object and send it twice.
    /// </summary>
    private static CloudRequest Collect(string track, int index, bool pass = false, bool give = true) =>
        new()
        {
            FunctionName = "RequestCollectMilestoneItem",
            FunctionParameter = new
            {
                MilestoneName = track,
                IsPass = pass,
                Index = index,
                GiveReward = give,
            },
            RequestId = Guid.NewGuid(),
        };

    /// <summary>
    /// Sends the request like any other and checks nothing itself; the name only tells the reader
    /// that the caller expects a refusal.
    /// </summary>
    private string Refusal(CloudRequest request) => _player.Call(request);

    /// <summary>
    /// The order matters: the redeemed receipt puts the product in the inventory, and
    /// PurchaseEventPass then uses it up to open the pass. A product with "elite" in its name is
    /// bought as a bundle that also asks for 250 points.
    /// </summary>
    private void BuyPass(string product, string receipt)
    {
        _player.Call("RedeemTestPurchase", new { ProductId = product, Receipt = receipt });
        _player.Call(
            "PurchaseEventPass",
            new
            {
                ItemId = product,
                IsBundle = product.Contains("elite", StringComparison.Ordinal),
                PassIncrease = product.Contains("elite", StringComparison.Ordinal) ? 250 : 0,
                EventMilestoneName = Season,
                LiveEventSettings = Monetization,
            }
        );
    }

    /// <summary>
    /// A player who has no such statistic yet counts as having 0 points; two entries of the same
    /// name would throw.
    /// </summary>
    private int Points() =>
        _player.Info.PlayerStatistics!.SingleOrDefault(stat => stat.StatisticName == "BattlePassPoint")?.Value ?? 0;

    [Fact]
    public void A_step_is_paid_once_also_when_its_answer_is_lost_and_a_bundle_pays_its_items()
    {
        var soft = _player.Balance("SC");
        var first = Collect(Season, 1);
        Assert.Equal("5", _player.Call(first));
        // The same request again, as the game sends it when the answer did not arrive, then a new request for the step.
        Assert.Equal("5", _player.Call(first));
        Assert.Equal("ALREADY CLAIMED", _player.Call(Collect(Season, 1)));
        // The pack lists two crates and a gem; its coins and the step's count are not paid.
        Assert.Equal((2, 1, soft), (_player.Uses("Crate"), _player.Uses("Gem"), _player.Balance("SC")));

        // Steps can be claimed out of order. The 2 gems of step 0 join the one from the pack to
        // make 3.
        Assert.Equal("5", _player.Call(Collect(Season, 0)));
        Assert.Equal(3, _player.Uses("Gem"));
    }

    /// <summary>The league's road and the friends' road pay each threshold once, whatever the game sends again.</summary>
    [Theory]
    [InlineData("Season_Beta_League", 1, "Crate", 1)]
    [InlineData("M_ReferralRewards", 0, "Gem", 3)]
    [InlineData("M_ReferralRewards", 1, "Crate", 2)]
    public void A_threshold_of_the_league_or_the_friends_road_is_paid_once(
        string track,
        int index,
        string item,
        int paid
    )
    {
        // Kept in a variable so that the second call repeats the same request. Both are answered
        // "5", but the count further down shows one payment.
        var first = Collect(track, index);
        Assert.Equal("5", _player.Call(first));
        Assert.Equal("5", _player.Call(first));
        Assert.Equal("ALREADY CLAIMED", _player.Call(Collect(track, index)));
        Assert.Equal(paid, _player.Uses(item));
        // Both tracks have two steps, so 2 is the first index past the end.
        Assert.Equal("INVALID ARGUMENT", Refusal(Collect(track, 2)));
    }

    [Fact]
    public void Steps_that_the_documents_do_not_allow_are_refused_and_change_nothing()
    {
        // The season has four steps, 0 to 3. An index outside a known track is answered
        // differently from a track that does not exist.
        Assert.Equal("INVALID ARGUMENT", Refusal(Collect(Season, 4)));
        Assert.Equal("NOT ALLOWED", Refusal(Collect("Nowhere", 0)));
        // Premium steps wait for the pass, and a step sold for money pays only through its purchase.
        Assert.Equal("NOT ALLOWED", Refusal(Collect(Season, 0, pass: true)));
        Assert.Equal("NOT ALLOWED", Refusal(Collect("M_Live", 1)));
        // Without the reward asked for, the same step is accepted, but the zero counts that follow
        // show that it pays nothing.
        Assert.Equal("5", _player.Call(Collect("M_Live", 1, give: false)));
        Assert.Equal(0, _player.Uses("Gem"));
        Assert.Equal(0, _player.Uses("Crate"));
    }

    [Fact]
    public void The_pass_bought_in_the_test_store_opens_the_premium_steps_and_only_the_server_marks_the_elite_pass()
    {
        BuyPass("battle_pass_test", "receipt-plain");
        // No pass is left in the inventory, because opening the premium steps used it up.
        Assert.Equal(0, _player.Uses("battle_pass_test"));
        Assert.Equal("5", _player.Call(Collect(Season, 1, pass: true)));
        Assert.Equal(2, _player.Uses("Crate"));
        var state = JObject.Parse(
            _player.Get(Routes.PlayerInfo, new()).InfoResultPayload.UserReadOnlyData![Season].Value
        );
        Assert.Equal((true, false), ((bool)state["Pass"]!, (bool)state["ElitePass"]!));

        // The elite pass moves the points on within what is left of the track, and no further.
        _player.Call("RedeemTestPurchase", new { ProductId = "battle_pass_elite_test", Receipt = "receipt-elite" });
        // The track ends at 400 and the player has no points, so 401 is one too many. The refusal
        // leaves the redeemed pass unspent, as the count of 1 shows.
        var tooFar = new CloudRequest
        {
            FunctionName = "PurchaseEventPass",
            FunctionParameter = new
            {
                ItemId = "battle_pass_elite_test",
                IsBundle = true,
                PassIncrease = 401,
                EventMilestoneName = Season,
                LiveEventSettings = Monetization,
            },
        };
        Assert.Equal(("INVALID ARGUMENT", 1), (Refusal(tooFar), _player.Uses("battle_pass_elite_test")));
        // Redeems the same receipt again and then asks for 250 points, which fit within the 400,
        // so the points go from 0 to 250.
        BuyPass("battle_pass_elite_test", "receipt-elite");
        // Read again, since the parsed state is a snapshot from before the elite purchase.
        state = JObject.Parse(_player.Get(Routes.PlayerInfo, new()).InfoResultPayload.UserReadOnlyData![Season].Value);
        Assert.Equal((true, true, 250), ((bool)state["Pass"]!, (bool)state["ElitePass"]!, Points()));
    }

    [Fact]
    public async Task A_level_costs_the_tracks_price_and_gives_the_points_that_reach_it()
    {
        // The starting gold is spent first, so the sums hold whatever a new account is given: 100,
        // then 70, then 20.
        await _server.Host.Edit(
            _player.Id,
            account =>
            {
                account.Wallet.Spend("HC", account.Wallet["HC"]);
                account.Wallet.Add("HC", 100);
            }
        );
        // 120 lies between the needs of 100 and 250, so the next level to buy is the one that ends
        // at 250.
        _player.Call(
            "UpdatePlayerStatistics",
            new { Statistics = new StatisticUpdate[] { new("BattlePassPoint", 120) } }
        );

        // Level 3 ends at the step of need 250; the first premium step needs nothing, so it is priced as level 2.
        Assert.Equal(
            """{"Points":250,"Price":30}""",
            _player.Call(
                "PurchaseMilestoneLevel",
                new { MilestoneName = Season, MilestoneSettings = "v0.600_MilestoneSettings" }
            )
        );
        // The points are raised to the threshold and not by its full amount: 120 becomes 250.
        Assert.Equal((70, 250), (_player.Balance("HC"), Points()));
        // The next threshold is 400, and its level falls in the second band, at 50.
        Assert.Equal(
            """{"Points":400,"Price":50}""",
            _player.Call(
                "PurchaseMilestoneLevel",
                new { MilestoneName = Season, MilestoneSettings = "v0.600_MilestoneSettings" }
            )
        );
        // Past the last step, or without the gold, nothing is sold.
        Assert.Equal(
            "NOT ALLOWED",
            Refusal(
                new CloudRequest
                {
                    FunctionName = "PurchaseMilestoneLevel",
                    FunctionParameter = new { MilestoneName = Season, MilestoneSettings = "v0.600_MilestoneSettings" },
                }
            )
        );
        // M_Live is set up without a price list, so there is no price at which a level of it could
        // be sold.
        Assert.Equal(
            "NOT ALLOWED",
            Refusal(
                new CloudRequest
                {
                    FunctionName = "PurchaseMilestoneLevel",
                    FunctionParameter = new
                    {
                        MilestoneName = "M_Live",
                        MilestoneSettings = "v0.600_MilestoneSettings",
                    },
                }
            )
        );
        // 100 - 30 - 50 = 20, so neither refusal took any gold.
        Assert.Equal(20, _player.Balance("HC"));
    }

    [Fact]
    public void A_login_day_pays_once_and_the_streak_one_day_at_a_time()
    {
        _server.Host.Content.TitleData["v0.3_DailyLoginStreakSettings"] = WireJson.Write(
            new
            {
                DailyLoginRewards = new[] { Step("Gem", 1, 1), Step("Gem", 2, 2) },
                DailyLoginStreakRewards = new[] { Step("Crate", 1, 1), Step("Crate", 2, 2), Step("DamageBoost", 1, 3) },
            }
        );
        // Hides the class's own Collect within this test. The step counts from 0, so step 0 claims
        // the entry with need 1.
        string Collect(int step, string item, int count) =>
            _player.Call(
                "RequestCollectRewards",
                new
                {
                    CardGameId = "DailyLoginStreak" + step,
                    ContentData = new[] { new { ItemId = item, Count = count } },
                }
            );

        Assert.Equal("5", Collect(0, "Gem", 1));
        // The day's reward and the streak's reward are claimed under the same id but tracked
        // apart, so both pay on one day.
        Assert.Equal("5", Collect(0, "Crate", 1));
        // The streak has already paid today, so its next step must wait, and five gems are not
        // what the document lists for the day.
        Assert.Equal(("ALREADY CLAIMED", "NOT ALLOWED"), (Collect(1, "Crate", 2), Collect(0, "Gem", 5)));
        _server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal("5", Collect(1, "Crate", 2));
        // The streak paid 1 crate on the first day and 2 on the second, which makes 3.
        Assert.Equal((1, 3), (_player.Uses("Gem"), _player.Uses("Crate")));
    }

    /// <summary>
    /// Only the first row pays. In the others the item is one level short of 50, has been given no
    /// level, or comes with more gold than is allowed for it.
    /// </summary>
    [Theory]
    [InlineData(50, 100, "5")]
    [InlineData(49, 100, "NOT ALLOWED")]
    [InlineData(0, 100, "NOT ALLOWED")]
    [InlineData(50, 500, "NOT ALLOWED")]
    public async Task A_login_day_pays_the_titles_gold_ahead_of_an_item_held_at_its_top_level(
        int level,
        int gold,
        string answer
    )
    {
        const string Boots = "86";
        _server.Host.Content.TitleData["v0.3_DailyLoginStreakSettings"] = WireJson.Write(
            new { DailyLoginRewards = new[] { Step(Boots, 1, 1) }, DailyLoginStreakRewards = Array.Empty<object>() }
        );
        // For level 0 the account is left as it was created.
        if (level > 0)
            await _server.Host.Edit(_player.Id, account => account.Inventory.SetLevel(Boots, level));
        var before = _player.Balance("HC");

        // The document lists only the boots. The claim itself puts the gold in front of them, so
        // the server has to judge from the item's level whether that entry may stand.
        var answered = _player.Call(
            "RequestCollectRewards",
            new
            {
                CardGameId = "DailyLoginStreak0",
                ContentData = new object[]
                {
                    new { ItemId = "Currency_HC", Count = gold },
                    new { ItemId = Boots, Count = 1 },
                },
            }
        );

        Assert.Equal(answer, answered);
        // A refused claim leaves the balance as it was, so the gold is not paid on its own.
        Assert.Equal(before + (answer == "5" ? gold : 0), _player.Balance("HC"));
    }

    [Fact]
    public void A_wheel_pays_a_prize_of_its_own_table_as_often_a_day_as_the_track_holds_it()
    {
        _server.Host.Content.TitleData["v0.500_ContainerContentSettings_9"] = WireJson.Write(
            new
            {
                SpinContent = new
                {
                    daily_spin_bronze1 = new[]
                    {
                        new
                        {
                            // The wheel's only prize, so a claim must match both this item and its
                            // count of 2.
                            ItemId = "Gem",
                            Count = 2,
                            Odd = 50,
                        },
                    },
                },
            }
        );
        // The track is added to the document the constructor wrote, which keeps the other tracks.
        // It lists the wheel once, which allows one spin a day.
        var milestones = JObject.Parse(_server.Host.Content.TitleData["v0.600_MilestoneSettings"]);
        milestones["M_DailySpin"] = JObject.FromObject(new { ItemArray = new[] { Step("daily_spin_bronze1", 1, 1) } });
        _server.Host.Content.TitleData["v0.600_MilestoneSettings"] = milestones.ToString();
        string Spin(string item, int count) =>
            _player.Call(
                "RequestCollectRewards",
                new { CardGameId = "daily_spin_bronze1", ContentData = new[] { new { ItemId = item, Count = count } } }
            );

        // The tuple is evaluated in order: the claim of 20 is refused first and does not use up
        // the day's spin, since the next claim is paid.
        Assert.Equal(("NOT ALLOWED", "5"), (Spin("Gem", 20), Spin("Gem", 2)));
        Assert.Equal("ALREADY CLAIMED", Spin("Gem", 2));
        _server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal("5", Spin("Gem", 2));
        // Two paid spins of 2 gems each; the refused ones added nothing.
        Assert.Equal(4, _player.Uses("Gem"));
    }
}
