/*
 * Checks that the backend sells upgrade cards only at the listed price for the exact count asked.
 * The constructor writes two prices and one card item into the server's content and then makes a
 * new player, and each row of the theory sends one purchase and compares the answer, the balance
 * and the cards held.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class UpgradeCardPackTests : IClassFixture<TestBackend>
{
    private readonly TestPlayer _player;

    public UpgradeCardPackTests(TestBackend server)
    {
        // One card costs 3 and ten cost 25; no entry exists for five, so 15 for five is refused
        // although it equals 5 × 3.
        server.Host.Content.TitleData["v0.2_CustomValues"] = WireJson.Write(
            new[]
            {
                new { ID = "point_currency_price", Value = 3 },
                new { ID = "point_currency_price_x10", Value = 25 },
            }
        );
        server.Host.Content.Catalog(null).Put(new CatalogItem { ItemId = "RiflePoint", ItemClass = "WeaponPoint" });
        _player = server.NewPlayer();
    }

    private string BuyCards(int count, int price) =>
        _player.Call(
            "BuyItemWithCurrency",
            new
            {
                CurrencyType = "HC",
                CurrencyAmount = price,
                ContentData = new[] { new { ItemId = "RiflePoint", Count = count } },
                PlayerId = _player.Id,
            }
        );

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(10, 25, true)]
    // A pack is sold at its own price, not at so many single cards.
    [InlineData(10, 30, false)]
    [InlineData(10, 24, false)]
    [InlineData(5, 15, false)]
    public void A_pack_of_upgrade_cards_is_sold_at_the_price_of_its_size(int count, int price, bool sold)
    {
        // Read before the purchase, so that a refusal can be shown to cost nothing.
        var hard = _player.Balance("HC");
        Assert.Equal(sold ? CloudAnswers.Success : CloudAnswers.NotAllowed, BuyCards(count, price));
        Assert.Equal(sold ? hard - price : hard, _player.Balance("HC"));
        Assert.Equal(sold ? count : 0, _player.Uses("RiflePoint"));
    }
}
