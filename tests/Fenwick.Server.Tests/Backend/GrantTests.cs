namespace Fenwick.Server.Tests.Backend;

public sealed class GrantTests : IClassFixture<TestBackend>
{
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    public GrantTests(TestBackend server)
    {
        (_server, _player) = (server, server.NewPlayer());
        var content = server.Host.Content;
        content.TitleData["v0.350_ItemUpgradePointSettings_test"] =
            "{ UpgradeNeedsByRarityAndLevel: { Common: { 1: { SCAmount: 100, CardAmount: 1 } } } }";
        content.TitleData["v0.2_RentingSettings"] =
            "{ ConsumableClaimWithAdAmount: 2, NextConsumableClaimWithAdTimeInHours: 2 }";
        content
            .Catalog(null)
            .Put(
                new()
                {
                    ItemId = "Frag",
                    ItemClass = "ConsumableWeapon",
                    CustomData = "{ LVL: 50, Rarity: 0 }",
                }
            );
    }

    private string Collect(string source, string itemId, int count) =>
        _player.Call(
            "RequestCollectRewards",
            new { CardGameId = source, ContentData = new[] { new { ItemId = itemId, Count = count } } }
        );

    private void Spend(string currency, int amount) =>
        Assert.Equal(
            CloudAnswers.Success,
            _player.Call("RequestSpendCurrency", new { CurrencyType = currency, CurrencyAmount = amount })
        );

    [Fact]
    public void A_bought_consumable_is_granted_once_for_the_spend_just_before_it_at_its_price()
    {
        Spend("SC", 300);
        Assert.Equal(
            (CloudAnswers.Success, CloudAnswers.NotAllowed),
            (Collect("PurchaseConsumable", "Frag", 3), Collect("PurchaseConsumable", "Frag", 3))
        );
        Spend("SC", 200);
        Assert.Equal(CloudAnswers.NotAllowed, Collect("PurchaseConsumable", "Frag", 3));
        Spend("SC", 300);
        Spend("HC", 1);
        Assert.Equal(CloudAnswers.NotAllowed, Collect("PurchaseConsumable", "Frag", 3));
        Spend("SC", 300);
        Assert.Equal(CloudAnswers.InvalidArgument, Collect("PurchaseConsumable", "Crate", 3));

        Assert.Equal((3, 3900), (_player.Uses("Frag"), _player.Balance("SC")));
    }

    [Fact]
    public void An_ad_claim_gives_what_the_settings_give_as_often_as_they_allow()
    {
        Assert.Equal(
            (CloudAnswers.Success, CloudAnswers.AlreadyClaimed),
            (Collect("ClaimConsumableWithAd", "Frag", 2), Collect("ClaimConsumableWithAd", "Frag", 2))
        );
        Assert.Equal(
            (CloudAnswers.NotAllowed, CloudAnswers.NotAllowed, CloudAnswers.Success),
            (
                Collect("ClaimConsumableWithAdMatchBefore", "Frag", 20),
                Collect("ClaimConsumableWithAdMatchBefore", "Crate", 2),
                Collect("ClaimConsumableWithAdMatchBefore", "Frag", 2)
            )
        );
        _server.Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal(CloudAnswers.Success, Collect("ClaimConsumableWithAd", "Frag", 2));

        Assert.Equal(6, _player.Uses("Frag"));
    }

    [Fact]
    public void Content_is_sold_for_what_the_catalog_asks()
    {
        string Buy(int amount, params (string Id, int Count)[] lines) =>
            _player.Call(
                "BuyItemWithCurrency",
                new
                {
                    CurrencyType = "HC",
                    CurrencyAmount = amount,
                    ContentData = lines.Select(line => new { ItemId = line.Id, line.Count }),
                }
            );

        Assert.Equal(
            (CloudAnswers.NotAllowed, CloudAnswers.NotAllowed, CloudAnswers.Success),
            (Buy(0, ("Crate", 1)), Buy(39, ("Crate", 2)), Buy(40, ("Crate", 2)))
        );
        Assert.Equal((2, 10), (_player.Uses("Crate"), _player.Balance("HC")));
    }
}
