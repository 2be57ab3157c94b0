/*
 * Checks the prize board: a spin takes the next price in LD, grants a prize not yet won and adds
 * its index to the player's stored record, until the prices or the time run out. The constructor
 * writes a board into the title data and makes a player; a test then funds the player with Give,
 * spins, and may call Board again to replace the board midway. Results are read from the answer,
 * the balances, the item uses and the stored record.
 */
using System.Globalization;

namespace Fenwick.Server.Tests.Backend;

public sealed class LuckyBoardTests : IClassFixture<TestBackend>
{
    private const string Document = "v0.310_LuckyLoonsContentSettings";
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    /// <summary>
    /// xUnit builds the class anew for each test, so the "spring" board is put back and a new
    /// player made although the server is shared. Otherwise an ended or replaced board would carry
    /// over into the next test.
    /// </summary>
    public LuckyBoardTests(TestBackend server)
    {
        _server = server;
        Board("spring", end: server.Clock.Now.UtcDateTime.AddDays(7));
        _player = server.NewPlayer();
    }

    /// <summary>Three prizes, the first worth nothing to the draw, and two prices: the third prize is never reached.</summary>
    private void Board(string id, DateTime end) =>
        _server.Host.Content.TitleData[Document] = WireJson.Write(
            new
            {
                EndTime = end,
                ID = id,
                CompensationRatio = 10,
                SpinPriceArray = new[] { 3, 5 },
                ContentArray = new[]
                {
                    new
                    {
                        // With a weight of 0 this prize stays out of the draw, and the unchanged
                        // HC balance proves it.
                        ID = "Currency_HC",
                        DropRate = 0f,
                        Count = 7,
                    },
                    new
                    {
                        ID = "Crate",
                        DropRate = 1f,
                        Count = 2,
                    },
                    new
                    {
                        ID = "Gem",
                        DropRate = 1f,
                        Count = 1,
                    },
                },
            }
        );

    private Task Give(string currency, int amount) =>
        _server.Host.Edit(_player.Id, account => account.Wallet.Add(currency, amount));

    private string Spin() => _player.Call("RequestSpinLuckyLoons", new { CatalogVersion = (string?)null });

    private List<int> Won() =>
        WireJson.Read<Record>(_player.Info.UserData["UserLuckyLoonsData"].Value)!.CollectedItemIndex;

    /// <summary>
    /// Takes only what the tests need from the stored JSON; the parameter names are matched to its
    /// keys.
    /// </summary>
    private sealed record Record(string ID, List<int> CollectedItemIndex);

    [Fact]
    public async Task Each_spin_costs_the_next_price_and_grants_a_prize_not_yet_won()
    {
        // Exactly the two prices, 3 + 5, so the balance goes from 8 to 5 to 0.
        await Give("LD", 8);
        var gold = _player.Balance("HC");
        var first = int.Parse(Spin(), CultureInfo.InvariantCulture);
        Assert.Equal(5, _player.Balance("LD"));
        var second = int.Parse(Spin(), CultureInfo.InvariantCulture);
        Assert.Equal(0, _player.Balance("LD"));

        // A prize of no weight is never drawn while others are left.
        Assert.Equal([1, 2], new[] { first, second }.Order());
        // The record keeps the order of the draw, which is random, while the check before it sorts
        // the indexes first.
        Assert.Equal([first, second], Won());
        Assert.Equal((2, 1, gold), (_player.Uses("Crate"), _player.Uses("Gem"), _player.Balance("HC")));

        // Both prices are spent: there is no third spin, whatever the balance.
        await Give("LD", 100);
        Assert.Equal(CloudAnswers.InvalidArgument, Spin());
        Assert.Equal(100, _player.Balance("LD"));
    }

    [Fact]
    public async Task A_spin_sent_again_answers_the_same_prize_and_charges_once()
    {
        await Give("LD", 10);
        // One request object sent twice stands for a resend. A real second spin would cost 5 more
        // and leave 2 instead of 7.
        var spin = new CloudRequest
        {
            FunctionName = "RequestSpinLuckyLoons",
            FunctionParameter = new { CatalogVersion = (string?)null },
        };
        var answer = _player.Call(spin);
        Assert.Equal(answer, _player.Call(spin));
        Assert.Equal(7, _player.Balance("LD"));
        Assert.Single(Won());
    }

    [Fact]
    public async Task A_spin_that_is_too_dear_or_too_late_is_refused_and_charges_nothing()
    {
        // One short of the first price of 3.
        await Give("LD", 2);
        var before = WireJson.Write(_player.Info);
        Assert.Equal(CloudAnswers.NotEnoughCurrency, Spin());
        Assert.Equal(before, WireJson.Write(_player.Info));

        await Give("LD", 10);
        // The end is set to the present moment, which already counts as over. The balance of 12
        // would cover the price, so only the time can refuse the spin.
        Board("spring", end: _server.Clock.Now.UtcDateTime);
        Assert.Equal(CloudAnswers.Ended, Spin());
        Assert.Equal(12, _player.Balance("LD"));
    }

    [Fact]
    public async Task A_new_board_starts_the_list_of_prizes_won_afresh()
    {
        await Give("LD", 20);
        Spin();
        Spin();
        Board("summer", end: _server.Clock.Now.UtcDateTime.AddDays(7));
        Spin();
        Assert.Single(Won());
        // 20 - 3 - 5 - 3 = 9: the new board starts again at the first price as well.
        Assert.Equal(9, _player.Balance("LD"));
    }

    /// <summary>
    /// Ten old for one new, rounded down: 25 gives 2 and the odd 5 are lost, and 5 gives nothing
    /// but is still taken.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(5, 0)]
    public async Task The_retired_currency_is_all_taken_for_its_share_of_the_new_one(int old, int converted)
    {
        await Give("LL", old);
        Assert.Equal($"{converted}", _player.Call("RequestLuckyLoonsCompensation", new { }));
        Assert.Equal((0, converted), (_player.Balance("LL"), _player.Balance("LD")));
    }
}
