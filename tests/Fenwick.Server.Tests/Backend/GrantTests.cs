/*
 * Checks that a reward the game claims is granted only when the server's own records and settings
 * account for it: a spend just made, an ad claim that is due, skins just taken, or a catalog
 * price. The constructor puts the prices and items into the shared host's content before each test
 * and makes a new player. Most tests then pair a step that earns a claim with claims that are too
 * large, of the wrong kind or repeated. The nested classes run the tests over each database.
 */
namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs over both kinds of database.</summary>
public abstract class GrantTests
{
    public sealed class OverSqlite(TestBackend server) : GrantTests(server), IClassFixture<TestBackend>;

    public sealed class OverPostgres(PostgresBackend server) : GrantTests(server), IClassFixture<PostgresBackend>;

    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    protected GrantTests(TestBackend server)
    {
        (_server, _player) = (server, server.NewPlayer());
        var content = server.Host.Content;
        // One Common card costs 100 SC, so three Frag cost 300.
        content.TitleData["v0.350_ItemUpgradePointSettings_test"] =
            "{ UpgradeNeedsByRarityAndLevel: { Common: { 1: { SCAmount: 100, CardAmount: 1 } } } }";
        // An ad gives 2 consumables, and the next one is due after 2 hours.
        content.TitleData["v0.2_RentingSettings"] =
            "{ ConsumableClaimWithAdAmount: 2, NextConsumableClaimWithAdTimeInHours: 2 }";
        // Dismantling a Rare skin earns 150 DT, and buying one costs 100 DT.
        content.TitleData["SkinFragmentData_v8.4"] =
            "{ DismantleRewards: { Common: 100, Rare: 150 }, SkinRarityUnitPrices: { Rare: 100 } }";
        content
            .Catalog(null)
            .Put(
                new()
                {
                    ItemId = "9_2",
                    ItemClass = "WeaponSkin",
                    Tags = ["Rare"],
                }
            );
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

    /// <summary>
    /// The source travels as CardGameId and decides which rule the claim is checked against.
    /// </summary>
    private string Collect(string source, string itemId, int count) =>
        _player.Call(
            "RequestCollectRewards",
            new { CardGameId = source, ContentData = new[] { new { ItemId = itemId, Count = count } } }
        );

    /// <summary>
    /// A spend that failed would make a later refusal pass for the wrong reason, so success is
    /// checked here.
    /// </summary>
    private void Spend(string currency, int amount) =>
        Assert.Equal(
            CloudAnswers.Success,
            _player.Call("RequestSpendCurrency", new { CurrencyType = currency, CurrencyAmount = amount })
        );

    [Fact]
    public void A_bought_consumable_is_granted_once_for_the_spend_just_before_it_at_its_price()
    {
        Spend("SC", 300);
        // The second claim is refused because the first has used up the spend.
        Assert.Equal(
            (CloudAnswers.Success, CloudAnswers.NotAllowed),
            (Collect("PurchaseConsumable", "Frag", 3), Collect("PurchaseConsumable", "Frag", 3))
        );
        // 200 SC is less than the price of 300, so the claim fails although a spend came just
        // before it.
        Spend("SC", 200);
        Assert.Equal(CloudAnswers.NotAllowed, Collect("PurchaseConsumable", "Frag", 3));
        Spend("SC", 300);
        // The HC spend is now the latest one, and so the matching 300 SC before it no longer
        // counts.
        Spend("HC", 1);
        Assert.Equal(CloudAnswers.NotAllowed, Collect("PurchaseConsumable", "Frag", 3));
        Spend("SC", 300);
        Assert.Equal(CloudAnswers.InvalidArgument, Collect("PurchaseConsumable", "Crate", 3));

        // The spends stay spent even where the claim was refused: 5000 - 300 - 200 - 300 - 300 =
        // 3900.
        Assert.Equal((3, 3900), (_player.Uses("Frag"), _player.Balance("SC")));
    }

    [Fact]
    public void An_ad_claim_gives_what_the_settings_give_as_often_as_they_allow()
    {
        Assert.Equal(
            (CloudAnswers.Success, CloudAnswers.AlreadyClaimed),
            (Collect("ClaimConsumableWithAd", "Frag", 2), Collect("ClaimConsumableWithAd", "Frag", 2))
        );
        // This source has its own allowance, still open after the other one was claimed. Neither
        // the claim for 20 nor the one for a Crate uses it up.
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

        // Three claims succeeded, at 2 each.
        Assert.Equal(6, _player.Uses("Frag"));
    }

    [Fact]
    public async Task A_skin_s_fragments_earn_tokens_as_they_are_taken_and_cost_tokens_as_they_are_bought()
    {
        await _server.Host.Edit(_player.Id, account => account.Inventory.Grant("9_2", 5));
        string Take(string itemId, int count) =>
            _player.Call("ConsumeTargetItem", new { ItemId = itemId, Count = count });

        // Nothing has been taken yet, so there is nothing to be paid for.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("Dismantle", "Currency_DT", 150));
        // Two Rare skins taken are worth 2 * 150 = 300 DT.
        Assert.Equal(CloudAnswers.Success, Take("9_2", 2));
        // Order matters: one token too many and the wrong currency are refused without losing the
        // 300, which is then paid once and leaves not even 1 to claim.
        Assert.Equal(
            (CloudAnswers.NotAllowed, CloudAnswers.NotAllowed, CloudAnswers.Success, CloudAnswers.NotAllowed),
            (
                Collect("Dismantle", "Currency_DT", 301),
                Collect("Dismantle", "Currency_HC", 300),
                Collect("Dismantle", "Currency_DT", 300),
                Collect("Dismantle", "Currency_DT", 1)
            )
        );
        Assert.Equal((300, 3), (_player.Balance("DT"), _player.Uses("9_2")));

        // 200 DT pays for two skins at 100 each, and only once.
        Spend("DT", 200);
        Assert.Equal((CloudAnswers.Success, CloudAnswers.NotAllowed), (Collect("", "9_2", 2), Collect("", "9_2", 2)));
        // 100 DT pays for one skin, so a claim for two is refused.
        Spend("DT", 100);
        Assert.Equal(CloudAnswers.NotAllowed, Collect("", "9_2", 2));
        Assert.Equal((0, 5), (_player.Balance("DT"), _player.Uses("9_2")));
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

        // The two refused offers, 0 for one crate and 39 for two, run first and must cost nothing;
        // 40 is the exact price of two.
        Assert.Equal(
            (CloudAnswers.NotAllowed, CloudAnswers.NotAllowed, CloudAnswers.Success),
            (Buy(0, ("Crate", 1)), Buy(39, ("Crate", 2)), Buy(40, ("Crate", 2)))
        );
        Assert.Equal((2, 10), (_player.Uses("Crate"), _player.Balance("HC")));
    }
}
