/*
 * Takes deals from a daily offer that the constructor writes into the server's title data. xUnit
 * constructs the class anew for each test, so each one starts with a fresh player, while server
 * and clock are shared. The deals are addressed by their position in the day's row.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class DailyOfferTests : IClassFixture<TestBackend>
{
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    public DailyOfferTests(TestBackend server)
    {
        _server = server;
        // The limits pair with the deals by position: the first two are open to a new player, the
        // third asks for level 5. There is one first day and one looping day, so the second day
        // already comes from the loop.
        server.Host.Content.TitleData["v0.2_DailyOfferSettings"] = WireJson.Write(
            new
            {
                IsActive = true,
                LevelLimitArray = new[] { 0, 0, 5 },
                DayArray = new[] { Day(("Crate", "", 0, 1), ("Gem", "SC", 40, 2), ("Crate", "HC", 5, 3)) },
                LoopArray = new[] { Day(("Gem", "", 0, 7)) },
            }
        );
        _player = server.NewPlayer();
    }

    private static object Day(params (string Item, string Currency, int Price, int Count)[] deals) =>
        new
        {
            ItemArray = deals.Select(deal => new
            {
                ItemId = deal.Item,
                currencyType = deal.Currency,
                deal.Price,
                ItemCount = deal.Count,
            }),
        };

    private static CloudRequest Take(int index) =>
        new() { FunctionName = "RequestCollectOrBuyDailyOffer", FunctionParameter = new { ItemIndex = index } };

    [Fact]
    public void A_deal_taken_twice_is_given_once_also_when_the_answer_is_lost()
    {
        // The request is kept in a variable because sending the same object again counts as a
        // repeat, whereas a second Take(0) is a new request and gets AlreadyClaimed.
        var first = Take(0);
        Assert.Equal(CloudAnswers.Success, _player.Call(first));
        // The same request again, as the game sends it when the answer did not arrive.
        Assert.Equal(CloudAnswers.Success, _player.Call(first));
        Assert.Equal(CloudAnswers.AlreadyClaimed, _player.Call(Take(0)));
        Assert.Equal(1, _player.Uses("Crate"));
    }

    [Fact]
    public void A_priced_deal_is_paid_at_the_documents_price()
    {
        var (soft, gems) = (_player.Balance("SC"), _player.Uses("Gem"));
        Assert.Equal(CloudAnswers.Success, _player.Call(Take(1)));
        Assert.Equal(soft - 40, _player.Balance("SC"));
        Assert.Equal(gems + 2, _player.Uses("Gem"));
    }

    /// <summary>
    /// The row has deals 0 to 2, so 3 and -1 lie just outside it. Deal 2 exists but is above the
    /// player's level, and its 5 HC must not be charged.
    /// </summary>
    [Theory]
    [InlineData(3, CloudAnswers.UnknownItem)]
    [InlineData(-1, CloudAnswers.UnknownItem)]
    [InlineData(2, CloudAnswers.NotAllowed)]
    public void A_deal_not_on_offer_or_above_the_players_level_is_refused(int index, string answer)
    {
        var hard = _player.Balance("HC");
        Assert.Equal(answer, _player.Call(Take(index)));
        Assert.Equal(hard, _player.Balance("HC"));
        Assert.Equal(0, _player.Uses("Crate"));
    }

    [Fact]
    public void A_new_day_brings_the_next_row_with_nothing_of_it_taken()
    {
        Assert.Equal(CloudAnswers.Success, _player.Call(Take(0)));
        var gems = _player.Uses("Gem");
        _server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(CloudAnswers.DailyProgressReset, _player.Call("RequestResetDailyProgress"));
        // Day 1 is past the first days: the loop's only row, whose one deal is 7 gems.
        Assert.Equal(CloudAnswers.UnknownItem, _player.Call(Take(1)));
        // Position 0 was taken the day before, so success here shows that the marks were cleared
        // with the new day.
        Assert.Equal(CloudAnswers.Success, _player.Call(Take(0)));
        Assert.Equal(gems + 7, _player.Uses("Gem"));
    }
}
