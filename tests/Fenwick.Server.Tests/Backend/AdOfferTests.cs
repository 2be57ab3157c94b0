/*
 * Checks which rewards a player may claim for watching ads or joining the community, and how
 * often. The constructor puts the offers into the title data and catalog and makes a new player
 * for each test case, so claims from one case don't block another. Every claim goes through the
 * same cloud call, which names a source, an item and a count.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class AdOfferTests : IClassFixture<TestBackend>
{
    private readonly TestPlayer _player;

    public AdOfferTests(TestBackend server)
    {
        server.Host.Content.TitleData["v0.2_CustomValues"] = WireJson.Write(
            new[] { new { ID = "LimitedTimeOfferHC", Value = 15 } }
        );
        // The expensive ad points to the Kit bundle, whose only item is Frag; that is why Frag can
        // be claimed below and Crate cannot.
        server.Host.Content.TitleData["v0.2_LevelBaseContent"] = WireJson.Write(
            new { ExpensiveAds = new[] { new { MaxLevel = 201, CatalogItemId = "Kit" } } }
        );
        var catalog = server.Host.Content.Catalog(null);
        catalog.Put(new CatalogItem { ItemId = "Frag", ItemClass = "ConsumableWeapon" });
        catalog.Put(new CatalogItem { ItemId = "48", ItemClass = "Helmet" });
        catalog.Put(
            new CatalogItem
            {
                ItemId = "Kit",
                ItemClass = "Bundle",
                Bundle = new() { BundledItems = ["Frag"] },
            }
        );
        _player = server.NewPlayer();
    }

    private string Claim(string source, string item, int count) =>
        _player.Call(
            "RequestCollectRewards",
            new { CardGameId = source, ContentData = new[] { new { ItemId = item, Count = count } } }
        );

    [Theory]
    [InlineData("LimitedTimeOffer", "Currency_HC", 15)]
    [InlineData("ClaimConsumableExpensiveAds", "Frag", 10)]
    public void An_ads_reward_is_given_once_a_day(string source, string item, int count)
    {
        Assert.Equal(CloudAnswers.Success, Claim(source, item, count));
        Assert.Equal(CloudAnswers.AlreadyClaimed, Claim(source, item, count));
    }

    [Fact]
    public void The_community_helmet_is_given_once()
    {
        Assert.Equal(CloudAnswers.Success, Claim("DiscordReward", "48", 1));
        Assert.Equal(CloudAnswers.AlreadyClaimed, Claim("DiscordReward", "48", 1));
        // The grant is tied to item 48, so another id from the same source is NotAllowed and not
        // AlreadyClaimed.
        Assert.Equal(CloudAnswers.NotAllowed, Claim("DiscordReward", "49", 1));
    }

    /// <summary>
    /// In turn: 50 where the title sets 15, the right amount in the wrong currency, 30 Frag where
    /// 10 are accepted, and an item outside the bundle.
    /// </summary>
    [Theory]
    [InlineData("LimitedTimeOffer", "Currency_HC", 50)]
    [InlineData("LimitedTimeOffer", "Currency_SC", 15)]
    [InlineData("ClaimConsumableExpensiveAds", "Frag", 30)]
    [InlineData("ClaimConsumableExpensiveAds", "Crate", 10)]
    public void An_ads_reward_beyond_what_the_title_gives_is_refused(string source, string item, int count)
    {
        // Read before the claim, so that a refusal which still paid something would show.
        var hard = _player.Balance("HC");
        Assert.Equal(CloudAnswers.NotAllowed, Claim(source, item, count));
        Assert.Equal((hard, 0), (_player.Balance("HC"), _player.Uses(item)));
    }
}
