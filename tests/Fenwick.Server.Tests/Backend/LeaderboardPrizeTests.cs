/*
 * Checks that a leaderboard's prizes are given out once its period has ended and that each can be
 * collected a single time. The tests set statistics straight in the accounts, move the shared
 * clock past the reset and let the next edit or login bring the payout, which shows as a news
 * item. Daily prizes are then claimed by item and purchase id, hourly ones through the general
 * reward call, with balances read around the claims to show what was paid.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class LeaderboardPrizeTests(TestBackend server) : IClassFixture<TestBackend>
{
    private const string News = "LeaderboardPrizeNews";

    private string Collect(TestPlayer player, string prize, string id) =>
        player.Call(
            "AddOneTimeOfferToPlayer",
            new
            {
                ItemId = prize,
                OneTimePurchaseId = id,
                UpdateAlsoUserData = false,
            }
        );

    [Fact]
    public async Task A_board_pays_its_bands_at_the_reset_once_even_after_its_rows_move_on()
    {
        var players = Enumerable.Range(0, 4).Select(_ => server.NewPlayer()).ToList();
        // The scores fall with the index, so players 0 to 2 fill the top three and player 3 lands
        // in the band below.
        foreach (var (player, kills) in players.Zip([30, 20, 10, 5]))
            await server.Host.Edit(player.Id, account => account.Statistics.Set("KillDaily", kills));
        server.Clock.Now += TimeSpan.FromDays(1);

        // The runner-up plays on the next day before anyone has come back: the old board is paid first.
        await server.Host.Edit(players[1].Id, account => account.Statistics.Set("KillDaily", 1));
        await server.Host.Edit(players[2].Id, account => account.Statistics.Set("KillDaily", 1));
        players[0].Login();

        // Only player 0 has logged in since the reset, yet all four hold the message: the payout
        // covers the whole board.
        Assert.All(players, player => Assert.Equal(1, player.Uses(News)));
        var gold = players[0].Balance("SC");
        Assert.Equal(CloudAnswers.Success, Collect(players[0], "KillDailyPrizeTop3", "KillDailyPrizeTop3_1"));
        Assert.Equal(gold + 2000, players[0].Balance("SC"));
        // A new purchase id does not make a second prize of the one already collected.
        Assert.Equal(CloudAnswers.NotAllowed, Collect(players[0], "KillDailyPrizeTop3", "KillDailyPrizeTop3_2"));
        Assert.Equal(CloudAnswers.NotAllowed, Collect(players[3], "KillDailyPrizeTop3", "KillDailyPrizeTop3_1"));
        Assert.Equal(CloudAnswers.Success, Collect(players[3], "KillDailyPrizeTop20", "KillDailyPrizeTop20_1"));
        Assert.Equal(gold + 2000, players[0].Balance("SC"));

        // The count stays at 1 after the claim and another login, so the board is not paid again.
        players[3].Login();
        Assert.Equal(1, players[3].Uses(News));
    }

    private static string CollectHourly(TestPlayer player, string prize, int count = 1) =>
        player.Call(
            "RequestCollectRewards",
            new { CardGameId = "HourlyLeaderboardPrize", ContentData = new[] { new { ItemId = prize, Count = count } } }
        );

    [Fact]
    public async Task An_hourly_prize_is_collected_once_for_each_message_and_only_from_an_hourly_band()
    {
        var (winner, other) = (server.NewPlayer(), server.NewPlayer());
        await server.Host.Edit(winner.Id, account => account.Statistics.Set("EventPointHourly", 40));
        server.Clock.Now += TimeSpan.FromHours(1);
        winner.Login();
        other.Login();
        Assert.Equal(1, winner.Uses(News));

        var gold = winner.Balance("SC");
        // The wrong claims come before the right one, while the prize is still open, so their
        // refusal is due to the count and the band.
        Assert.Equal(CloudAnswers.NotAllowed, CollectHourly(winner, "EventPointHourlyPrizeTop3", count: 2));
        Assert.Equal(CloudAnswers.NotAllowed, CollectHourly(winner, "KillDailyPrizeTop3"));
        // A player with no score has no message to claim on, and gets the same answer as one whose
        // prize is spent.
        Assert.Equal(CloudAnswers.AlreadyClaimed, CollectHourly(other, "EventPointHourlyPrizeTop3"));
        Assert.Equal(gold, winner.Balance("SC"));
        Assert.Equal(CloudAnswers.Success, CollectHourly(winner, "EventPointHourlyPrizeTop3"));
        Assert.Equal(gold + 300, winner.Balance("SC"));
        Assert.Equal(CloudAnswers.AlreadyClaimed, CollectHourly(winner, "EventPointHourlyPrizeTop3"));
        Assert.Equal(gold + 300, winner.Balance("SC"));
    }
}
