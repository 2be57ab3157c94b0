/*
 * Checks the server's economy through the calls that a game makes: grants, purchases, spending,
 * match rewards, one-time offers and leaderboards. The tests sit in an abstract class, and each
 * nested class runs them against its own database fixture. xUnit builds a new instance for each
 * test, so each starts with a new player holding 50 HC and 5000 SC, from which the expected
 * balances are worked out. The host, its title data and its clock belong to the fixture, so a
 * change that one test makes to them is still there for the next.
 */
namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs over both kinds of database.</summary>
public abstract class EconomyTests(TestBackend server)
{
    public sealed class OverSqlite(TestBackend server) : EconomyTests(server), IClassFixture<TestBackend>;

    /// <summary>
    /// The base class sees the Postgres fixture only as a TestBackend, so the tests cannot depend
    /// on which database they run over.
    /// </summary>
    public sealed class OverPostgres(PostgresBackend server) : EconomyTests(server), IClassFixture<PostgresBackend>;

    private readonly TestPlayer _player = server.NewPlayer();

    [Fact]
    public async Task A_grant_expands_bundles_pays_currency_and_gives_the_starter_kit_once()
    {
        await server.Host.Edit(
            _player.Id,
            account =>
            {
                account.Inventory.Grant("Pack", 2);
                account.Inventory.Grant("Currency_HC", 5);
                // An unknown id must neither fail the edit nor stop the grants beside it.
                account.Inventory.Grant("NoSuchThing", 1);
            }
        );
        var starter = new
        {
            CardGameId = "NewPlayer",
            ContentData = new[] { new { ItemId = "InitialPlayer", Count = 1 } },
        };
        _player.Call("RequestCollectRewards", starter);
        // Asked for a second time, the kit must add nothing; another grant would raise the totals
        // below.
        _player.Call("RequestCollectRewards", starter);

        // No Pack is left because a bundle is turned into its contents when granted, not kept as
        // an item.
        Assert.Equal((4, 3, 0), (_player.Uses("Crate"), _player.Uses("Gem"), _player.Uses("Pack")));
        // Currency_HC goes to the balance, not the inventory: 50 + 5 = 55 HC. The 200 SC above the
        // opening 5000 come out of the packs and the kit.
        Assert.Equal((55, 5200), (_player.Balance("HC"), _player.Balance("SC")));
    }

    [Fact]
    public void A_request_that_is_sent_again_repeats_its_answer_and_not_its_effect()
    {
        var buy = new CloudRequest
        {
            FunctionName = "BuyItemWithAmount",
            FunctionParameter = new
            {
                ItemId = "Crate",
                CurrencyType = "HC",
                Amount = 1,
            },
        };
        // Both requests are built once, outside the loop, and the same objects are sent on each
        // pass. Equal content alone does not make a repeat: the concurrent spends further down are
        // alike too, yet each is charged separately.
        var purchase = new PurchaseRequest("Crate", 20, "HC", null);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Assert.Equal(CloudAnswers.Success, _player.Call(buy));
            // The count is 2 from the first pass on: one crate from the function call and one from
            // this purchase.
            Assert.Equal(2, _player.Get(Routes.Purchase, purchase).Items.Single().RemainingUses);
        }
        // Six sends cost two purchases: 50 - 2 * 20 = 10 HC.
        Assert.Equal((2, 10), (_player.Uses("Crate"), _player.Balance("HC")));
    }

    /// <summary>
    /// Rows sit just past a limit or try to slip through a sum. 51 HC is one more than a new player
    /// has. 2147483647 crates at 20 HC would wrap to -20 in 32 bits, and must still count as too
    /// expensive. Gem lines of 1 and -1 cancel out, so each line's count has to be checked by
    /// itself. 20 HC pays for a crate alone, not for a crate and a gem.
    /// </summary>
    [Theory]
    [InlineData("RequestSpendCurrency", "{ CurrencyType: 'HC', CurrencyAmount: 51 }", CloudAnswers.NotEnoughCurrency)]
    [InlineData("RequestSpendCurrency", "{ CurrencyType: 'HC', CurrencyAmount: -1 }", CloudAnswers.InvalidArgument)]
    [InlineData("RequestSpendCurrency", "{ CurrencyAmount: 1 }", CloudAnswers.InvalidArgument)]
    [InlineData("RequestSpendCurrency", "{ CurrencyType: 'SC', CurrencyAmount: 1.5 }", CloudAnswers.InvalidArgument)]
    [InlineData("RequestSpendCurrency", "{ CurrencyType: 'SC', CurrencyAmount: '0' }", CloudAnswers.InvalidArgument)]
    [InlineData("RequestSpendCurrency", "{ CurrencyType: 'SC' }", CloudAnswers.InvalidArgument)]
    [InlineData(
        "BuyItemWithAmount",
        "{ ItemId: 'Crate', CurrencyType: 'HC', Amount: 1.6 }",
        CloudAnswers.InvalidArgument
    )]
    [InlineData("ConsumeTargetItem", "{ ItemId: 'Gem', Count: -1 }", CloudAnswers.InvalidArgument)]
    [InlineData("ConsumeTargetItem", "{ ItemId: 'Gem', Count: 1 }", CloudAnswers.NotEnoughItems)]
    [InlineData(
        "BuyItemWithAmount",
        "{ ItemId: 'Crate', CurrencyType: 'HC', Amount: 2147483647 }",
        CloudAnswers.NotEnoughCurrency
    )]
    [InlineData("BuyItemWithAmount", "{ ItemId: 'Crate', CurrencyType: 'SC', Amount: 1 }", CloudAnswers.NotAllowed)]
    [InlineData(
        "BuyItemWithCurrency",
        "{ CurrencyType: 'HC', CurrencyAmount: 5, ContentData: [{ ItemId: 'Gem', Count: 1 }, { ItemId: 'Gem', Count: -1 }] }",
        CloudAnswers.InvalidArgument
    )]
    [InlineData(
        "RequestCollectRewards",
        "{ ContentData: [{ ItemId: 'Currency_HC', Count: 1000000 }] }",
        CloudAnswers.NotAllowed
    )]
    [InlineData(
        "RequestCollectRewards",
        "{ CardGameId: 'EpicChest', ContentData: [{ ItemId: 'Currency_HC', Count: 1000000 }] }",
        CloudAnswers.NotAllowed
    )]
    [InlineData(
        "RequestCollectRewards",
        "{ CardGameId: 'NewPlayer', ContentData: [{ ItemId: 'InitialPlayer', Count: 1 }, { ItemId: 'Crate', Count: 1 }] }",
        CloudAnswers.InvalidArgument
    )]
    [InlineData(
        "BuyItemWithCurrency",
        "{ CurrencyType: 'HC', CurrencyAmount: 0, ContentData: [{ ItemId: 'Crate', Count: 1 }] }",
        CloudAnswers.NotAllowed
    )]
    [InlineData(
        "BuyItemWithCurrency",
        "{ CurrencyType: 'HC', CurrencyAmount: 20, ContentData: [{ ItemId: 'Crate', Count: 1 }, { ItemId: 'Gem', Count: 1 }] }",
        CloudAnswers.NotAllowed
    )]
    [InlineData("RequestCollectRewards", "{ ContentData: [null] }", CloudAnswers.InvalidArgument)]
    [InlineData("RequestConsumeItems", "{ ConsumedItems: '[{' }", CloudAnswers.InvalidArgument)]
    public void A_refusal_is_a_result_and_changes_nothing(string function, string arguments, string answer)
    {
        // The player's whole info is compared as JSON text, so a change in a part that no row
        // mentions is noticed too.
        var before = WireJson.Write(_player.Info);
        Assert.Equal(answer, _player.Call(function, WireJson.Read<object>(arguments)));
        Assert.Equal(before, WireJson.Write(_player.Info));
    }

    [Fact]
    public async Task Concurrent_spends_never_overdraw_and_the_ledger_sums_to_the_balance()
    {
        using var http = new HttpClient { BaseAddress = server.Host.Address };
        // The posts bypass the player's own client but carry its session token, so they act on the
        // same account while overlapping.
        http.DefaultRequestHeaders.Authorization = new("Bearer", _player.Client.SessionToken);

        // The query is lazy: no request leaves until Task.WhenAll enumerates it, and then the 64
        // start together.
        var spends = Enumerable
            .Range(0, 64)
            .Select(async _ =>
            {
                var spend = new CloudRequest
                {
                    FunctionName = "RequestSpendCurrency",
                    FunctionParameter = new { CurrencyType = "SC", CurrencyAmount = 300 },
                };
                using var response = await http.PostAsync(
                    Routes.Function.Path,
                    new StringContent(WireJson.Write(spend))
                );
                return WireJson.Read<CloudResult>(await response.Content.ReadAsStringAsync()).Text;
            });
        var answers = await Task.WhenAll(spends);

        // 5000 SC covers 16 spends of 300 (4800), so the other 48 must be refused, whatever order
        // they arrive in.
        Assert.Equal(
            (16, 48),
            (
                answers.Count(text => text == CloudAnswers.Success),
                answers.Count(text => text == CloudAnswers.NotEnoughCurrency)
            )
        );
        Assert.Equal(200, _player.Balance("SC"));
        // The ledger sums to the balance only if the opening 5000 has a row of its own: 5000 -
        // 4800 = 200.
        Assert.Equal(
            200,
            server.Host.Backend.Database.Read(db =>
                db.Ledger.Where(row => row.AccountId == _player.Id && row.Currency == "SC").Sum(row => row.Change)
            )
        );
    }

    [Fact]
    public void Matches_are_paid_within_the_limit_and_multiplied_once()
    {
        // Two matches are paid in each window of four hours.
        server.Host.Content.TitleData["v0.61_MatchEndRewards"] =
            """{ "MatchCountLimit": 2, "MatchCountLimitHour": 4 }""";
        void Play() =>
            _player.Call(
                "UpdatePlayerStatistics",
                new { Statistics = new StatisticUpdate[] { new("Round", 1) }, MatchRewardSC = 100 }
            );
        // The multiplier applies to the last match reward; at 1.5 it adds 50 to a reward of 100.
        string Multiply(double multiplier = 1.5) =>
            _player.Call("RequestMultiplyReward", new { HistoryKey = "MatchRewardSC", Multiplier = multiplier });

        Play();
        // A game that asks for a better rate than the window offers gets nothing, and may still take the offer.
        Assert.Equal(("false", 5100), (Multiply(2), _player.Balance("SC")));
        // Tuple elements are evaluated from left to right, so the first call takes the offer and
        // the second finds it used.
        Assert.Equal(("true", "false"), (Multiply(), Multiply()));
        Play();
        // The third match in the window is over the limit, so it pays nothing and leaves nothing
        // to multiply.
        Play();
        // 5100 + 50 for the multiplied reward + 100 for the second match = 5250.
        Assert.Equal(("false", 5250), (Multiply(), _player.Balance("SC")));
        // Moving the clock by exactly the window's length must already open a new one.
        server.Clock.Now += TimeSpan.FromHours(4);
        Play();
        // The limit holds back the pay, not the statistic: Round counts the unpaid match too,
        // which makes 4.
        Assert.Equal((5350, 4), (_player.Balance("SC"), _player.Info.PlayerStatistics!.Single().Value));
    }

    [Fact]
    public void Experience_comes_with_a_counted_match_and_the_level_rises_at_each_threshold()
    {
        server.Host.Content.TitleData["v0.61_MatchEndRewards"] =
            """{ "MatchCountLimit": 2, "MatchCountLimitHour": 4 }""";
        (int, int) Play(int experience)
        {
            // The statistics list is empty, so the experience alone makes the call count as a
            // match.
            _player.Call(
                "UpdatePlayerStatistics",
                new { Statistics = Array.Empty<StatisticUpdate>(), MatchRewardExp = experience }
            );
            var statistics = _player.Info.PlayerStatistics!;
            // A statistic that was never written is missing from the list and is read as 0.
            int Read(string name) => statistics.Find(statistic => statistic.StatisticName == name)?.Value ?? 0;
            return (Read("Level"), Read("Experience"));
        }

        // A new account has no level yet, and counts as level 1.
        Assert.Equal((2, 30), Play(130));
        // Level 1 took 100 of the first 130 and left 30. Now 30 + 190 = 220, level 2 takes 200,
        // and 20 remain.
        Assert.Equal((3, 20), Play(190));
        // This third match is over the limit of two, so even 900 experience changes nothing.
        Assert.Equal((3, 20), Play(900));
        Assert.Equal(
            CloudAnswers.InvalidArgument,
            _player.Call(
                "UpdatePlayerStatistics",
                new { Statistics = Array.Empty<StatisticUpdate>(), MatchRewardExp = -5 }
            )
        );
    }

    [Fact]
    public void The_level_and_the_experience_are_the_servers_to_work_out()
    {
        // Each request also carries an allowed Kill update, to show that a refusal drops the whole
        // request and not just the forbidden name.
        foreach (var name in new[] { "Level", "Experience" })
            Assert.Equal(
                CloudAnswers.NotAllowed,
                _player.Call(
                    "UpdatePlayerStatistics",
                    new { Statistics = new StatisticUpdate[] { new("Kill", 2), new(name, 50) } }
                )
            );
        Assert.Empty(_player.Info.PlayerStatistics!);
    }

    [Fact]
    public void A_one_time_offer_is_granted_once_even_when_the_game_has_noted_it_first()
    {
        var offer = new { ItemId = "Crate", OneTimePurchaseId = "gift" };
        OfferTests.OfferFree(server, "Crate", "gift");
        // The game writes the offer's id into its own data before asking for the grant. That note
        // must not pass for proof that the offer was granted.
        _player.Call("UpdatePlayerData", new { Data = new { OneTimeOfferPurhcases = "earlier,gift" } });

        Assert.Equal(
            (CloudAnswers.Success, CloudAnswers.AlreadyClaimed),
            (_player.Call("AddOneTimeOfferToPlayer", offer), _player.Call("AddOneTimeOfferToPlayer", offer))
        );
        // The id was already in the list, so the grant must not append it a second time.
        Assert.Equal(
            (1, "earlier,gift"),
            (_player.Uses("Crate"), _player.Info.UserReadOnlyData["OneTimeOfferPurhcases"].Value)
        );
    }

    [Fact]
    public void Leaderboards_rank_sums_and_a_periodic_one_starts_again()
    {
        // The first player reports 3 kills twice, so a board that sums and one that keeps a single
        // value give different results.
        var players = new[] { _player, server.NewPlayer(), server.NewPlayer() };
        foreach (var (player, kills) in new[] { (0, 3), (1, 5), (2, 4), (0, 3) })
            players[player]
                .Call(
                    "UpdatePlayerStatistics",
                    new { Statistics = new StatisticUpdate[] { new("KillWeekly", kills), new("Elo", kills) } }
                );
        var ids = players.Select(player => player.Id).ToArray();

        // KillWeekly adds up: 3 + 3 = 6 puts the first player ahead of 5 and 4.
        var board = _player.Get(Routes.Leaderboard, new("KillWeekly", 10));
        Assert.Equal(
            [(ids[0], 6), (ids[1], 5), (ids[2], 4)],
            board.Leaderboard.Select(entry => (entry.PlayFabId, entry.StatValue))
        );
        // Elo is not summed: the same player stays at 3, behind 5 and 4. Positions count from
        // zero, so third place is 2.
        var last = _player.Get(Routes.Leaderboard, new("Elo", 1, AroundPlayerId: ids[0])).Leaderboard.Single();
        Assert.Equal((ids[0], 2, 3), (last.PlayFabId, last.Position, last.StatValue));

        Assert.Equal(DayOfWeek.Monday, board.NextReset!.Value.DayOfWeek);
        // At the very moment of the reset the old week must already be gone.
        server.Clock.Now = board.NextReset.Value;
        Assert.Empty(_player.Get(Routes.Leaderboard, new("KillWeekly", 10)).Leaderboard);
        // The periodic statistic leaves the player's own info as well; Elo, which has no period,
        // stays.
        Assert.Equal("Elo", _player.Info.PlayerStatistics!.Single().StatisticName);
    }
}
