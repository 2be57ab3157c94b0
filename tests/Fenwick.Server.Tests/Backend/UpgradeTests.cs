/*
 * Checks what an item upgrade costs, who may have it cheaper and where it stops. The abstract
 * class holds the tests, and its two nested classes run them against their own server fixture.
 * That fixture is shared by the tests of a class, so the constructor writes the same prices and
 * items again each time and gives each test a new player, who starts with 50 HC and 5000 SC.
 * Requests go through the player's calls, while levels are read from the account on the server.
 */
namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs over both kinds of database.</summary>
public abstract class UpgradeTests
{
    public sealed class OverSqlite(TestBackend server) : UpgradeTests(server), IClassFixture<TestBackend>;

    public sealed class OverPostgres(PostgresBackend server) : UpgradeTests(server), IClassFixture<PostgresBackend>;

    /// <summary>
    /// Sent with each request, and also the key under which the constructor stores the price table,
    /// so the two must stay the same.
    /// </summary>
    private const string TitleKey = "v0.350_ItemUpgradePointSettings_test";
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    protected UpgradeTests(TestBackend server)
    {
        (_server, _player) = (server, server.NewPlayer());
        var content = server.Host.Content;
        // A subscriber pays three quarters of the soft price: 401 × 0.75 = 300.75, charged as 301.
        content.TitleData["SubscriberBenefits"] = "{ WeaponUpgradeCostReduce: 0.75 }";
        content.TitleData[TitleKey] = """
{ UpgradeNeedsByRarityAndLevel: { Common: { 1: { SCAmount: 401, CardAmount: 4 } } }, UpgradeOfferSettingsData: { UpgradeOfferPrices: { Common: 2 }, SoftCurrencyConvertRate: 100 } }
""";
        content
            .Catalog(null)
            .Put(
                new()
                {
                    ItemId = "Points",
                    ItemClass = "WeaponPoint",
                    VirtualCurrencyPrices = { ["HC"] = 3 },
                }
            );
        content
            .Catalog(null)
            .Put(
                new()
                {
                    ItemId = "Gun",
                    ItemClass = "Weapon",
                    CustomData = "{ LVL: 2, CardItemId: 'Points' }",
                }
            );
        content
            .Catalog(null)
            .Put(
                new()
                {
                    ItemId = "Hero",
                    ItemClass = "Character",
                    CustomData = "{ LVL: 12, StartLevel: 3 }",
                }
            );
    }

    /// <summary>
    /// Payment and multiplier come from the client's side of the call, so the tests can claim any
    /// discount and see whether the server believes it.
    /// </summary>
    private string Upgrade(string itemId, UpgradePayment payment = UpgradePayment.Normal, float multiplier = 1) =>
        _player.Call(
            "RequestUpgradeItem",
            new
            {
                ItemId = itemId,
                TitleKey,
                Payment = payment,
                PriceMultiplier = multiplier,
            }
        );

    private int Level(string itemId) => _server.Host.Inspect(_player.Id, account => account.Inventory.Level(itemId));

    [Theory]
    [InlineData(UpgradePayment.Normal, 1, false, 0, 401, 4)]
    [InlineData(UpgradePayment.Normal, 1, true, 0, 301, 4)]
    [InlineData(UpgradePayment.Instant, 1, false, 14, 0, 0)]
    public async Task An_upgrade_takes_what_its_payment_says_and_nothing_at_the_top(
        UpgradePayment payment,
        float multiplier,
        bool subscriber,
        int hard,
        int soft,
        int points
    )
    {
        // Ten cards and 5000 SC would pay for two upgrades, so a second charge would show in the
        // totals as 802 SC and 8 cards instead of 401 and 4. The gun stops at level 2, its LVL,
        // and the second request takes nothing.
        await _server.Host.Edit(
            _player.Id,
            account =>
            {
                account.Inventory.Grant("Gun", 1);
                account.Inventory.Grant("Points", 10);
                if (subscriber)
                    account.AddTag("Sub");
            }
        );
        Upgrade("Gun", payment, multiplier);
        Upgrade("Gun", payment, multiplier);

        Assert.Equal(
            (2, hard, soft, points),
            (Level("Gun"), 50 - _player.Balance("HC"), 5000 - _player.Balance("SC"), 10 - _player.Uses("Points"))
        );
    }

    [Theory]
    [InlineData(UpgradePayment.Free, 1)]
    [InlineData(UpgradePayment.Normal, 0.5)]
    [InlineData(UpgradePayment.Instant, 0)]
    public async Task A_level_for_nothing_or_at_a_discount_is_refused(UpgradePayment payment, float multiplier)
    {
        // With cards in hand, the refusal cannot be put down to a lack of them. The gun itself is
        // not granted, so its level stays 0.
        await _server.Host.Edit(_player.Id, account => account.Inventory.Grant("Points", 10));
        Assert.Equal(CloudAnswers.NotAllowed, Upgrade("Gun", payment, multiplier));
        Assert.Equal((0, 50, 5000), (Level("Gun"), _player.Balance("HC"), _player.Balance("SC")));
    }

    [Theory]
    [InlineData(0.25f, 101)]
    [InlineData(0.5f, 0)]
    public async Task A_discount_is_taken_only_where_an_offer_sells_the_item_at_it(float multiplier, int soft)
    {
        // A ValueOfPack of 4 matches a multiplier of 1/4 and no other: 401 × 0.25 = 100.25 is
        // charged as 101, while 0.5 is refused.
        _server.Host.Content.TitleData["v0.700_MonetizationSettings_1"] = """
{ OfferArray: [ { PopupName: "GunDeal", PopupType: "Classic_UnlockOrUpgradeItem", BundleId: "Gun", ValueOfPack: 4 } ] }
""";
        await _server.Host.Edit(_player.Id, account => account.Inventory.Grant("Points", 10));
        Assert.Equal(soft > 0 ? CloudAnswers.Success : CloudAnswers.NotAllowed, Upgrade("Gun", multiplier: multiplier));
        Assert.Equal((soft > 0 ? 1 : 0, soft), (Level("Gun"), 5000 - _player.Balance("SC")));
        // The content belongs to the shared fixture, so an offer left here would still be on sale
        // in the tests that follow.
        _server.Host.Content.TitleData.TryRemove("v0.700_MonetizationSettings_1", out _);
    }

    [Fact]
    public void A_character_is_unlocked_at_his_start_level_and_never_pays_with_his_last_card()
    {
        _player.Call("RequestUnlockCharacter", new { ItemId = "Hero", UpgradeLevelAmount = 1 });
        Assert.Equal(3, Level("Hero"));
        _player.Call(
            "RequestGetCardsAndSCWithHC",
            new
            {
                ItemId = "Hero",
                Rarity = "Common",
                Amount = 7,
                SCAmount = 150,
                TitleKey,
            }
        );
        // Seven cards at 2 HC make 14, and 150 SC at 100 to the HC make 1.5, charged as 2: 50 − 16
        // = 34.
        Assert.Equal((34, 5150), (_player.Balance("HC"), _player.Balance("SC")));

        Assert.Equal((CloudAnswers.Success, CloudAnswers.NotEnoughItems), (Upgrade("Hero"), Upgrade("Hero")));
        Assert.Equal(CloudAnswers.NotAllowed, Upgrade("Hero", UpgradePayment.Instant));
        // Seven bought cards on top of the one from the unlock make 8. The first upgrade takes 4;
        // the second would take the remaining 4 and leave none, so it is refused.
        Assert.Equal((4, 4, 34), (Level("Hero"), _player.Uses("Hero"), _player.Balance("HC")));
    }
}
