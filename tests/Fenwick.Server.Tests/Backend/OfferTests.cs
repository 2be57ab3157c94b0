/*
 * Checks that the server gives away only what its offer document offers: free offers once under
 * their one-time id, and ad offers once on each of the player's calendar days. The constructor
 * writes the document through OfferFree and then makes a fresh player, and since xUnit builds the
 * class anew for each test, no claim carries over from one test to the next. The server and its
 * clock are shared, however. Claim builds the request for a free offer, Collect and CollectAt
 * those for an ad offer, and the tests compare the answer with what the inventory then holds.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class OfferTests : IClassFixture<TestBackend>
{
    private readonly TestPlayer _player;

    private readonly TestBackend _server;

    public OfferTests(TestBackend server)
    {
        _server = server;
        // Replaces the whole document on the shared server, so each test starts from the same
        // offers.
        OfferFree(server, "Gem", "gem_gift");
        _player = server.NewPlayer();
    }

    /// <summary>An offer document whose one offer gives the item for nothing, once under the id.</summary>
    internal static void OfferFree(TestBackend server, string itemId, string oneTimeId) =>
        server.Host.Content.TitleData["v0.700_MonetizationSettings_1"] = WireJson.Write(
            new
            {
                OfferArray = new object[]
                {
                    new
                    {
                        // This is the one offer that the arguments shape. Its can_buy_item rule
                        // carries the id that a claim must send along with the item.
                        PopupName = "Gift",
                        PopupType = "Classic_FreeRewards",
                        BundleId = itemId,
                        OnboardArray = new[] { new { OnboardName = "can_buy_item", StringValue = oneTimeId } },
                    },
                    new
                    {
                        PopupName = "AdGift",
                        AnalyticName = "AdGift",
                        PopupType = "Classic_Bundle_Rewarded",
                        BundleId = "Gem",
                        OnboardArray = Array.Empty<object>(),
                    },
                    // Its one-time rule is the document's preset, which its own rule only names.
                    new
                    {
                        PopupName = "CrateGift",
                        PopupType = "Classic_FreeRewards",
                        BundleId = "Crate",
                        OnboardArray = new[] { new { PresetName = "crate_once", OnboardName = "" } },
                    },
                    new
                    {
                        PopupName = "Sold",
                        PopupType = "Classic_Bundle_Currency",
                        BundleId = "Crate",
                        OnboardArray = Array.Empty<object>(),
                    },
                },
                OnboardPresetArray = new[]
                {
                    new
                    {
                        // CrateGift's own rule has an empty OnboardName and no id. The match on
                        // PresetName leads here, so a crate is claimed under "crate_gift".
                        PresetName = "crate_once",
                        OnboardName = "can_buy_item",
                        StringValue = "crate_gift",
                    },
                },
            }
        );

    private static CloudRequest Claim(string itemId, string oneTimeId) =>
        new()
        {
            FunctionName = "AddOneTimeOfferToPlayer",
            FunctionParameter = new { ItemId = itemId, OneTimePurchaseId = oneTimeId },
        };

    [Fact]
    public void A_free_offer_claimed_twice_is_granted_once_also_when_the_answer_is_lost()
    {
        // The request is kept in a variable because sending the same object again counts as a
        // repeat and gets the first answer again. Calling Claim anew makes a new request, which is
        // answered as a second claim.
        var first = Claim("Gem", "gem_gift");
        Assert.Equal(CloudAnswers.Success, _player.Call(first));
        // The same request again, as the game sends it when the answer did not arrive.
        Assert.Equal(CloudAnswers.Success, _player.Call(first));
        Assert.Equal(CloudAnswers.AlreadyClaimed, _player.Call(Claim("Gem", "gem_gift")));
        Assert.Equal(1, _player.Uses("Gem"));
    }

    [Fact]
    public void A_free_offer_whose_one_time_rule_is_a_preset_is_claimed_under_the_presets_id()
    {
        Assert.Equal(CloudAnswers.Success, _player.Call(Claim("Crate", "crate_gift")));
        Assert.Equal(1, _player.Uses("Crate"));
    }

    [Theory]
    [InlineData("Gem", "another_gift")]
    [InlineData("Crate", "gem_gift")]
    [InlineData("Crate", "Crate")]
    public void An_item_that_no_offer_gives_for_nothing_under_the_id_is_refused(string itemId, string oneTimeId)
    {
        // The rows fail in turn because the gem's offer has another id, because the id belongs to
        // the gem and not the crate, and because the item's own name is not its one-time id. The
        // crate is also in the document as Sold, which does not make it free.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call(Claim(itemId, oneTimeId)));
        Assert.Equal((0, 0), (_player.Uses("Gem"), _player.Uses("Crate")));
    }

    private static CloudRequest Collect(string source, string itemId, int count) =>
        new()
        {
            FunctionName = "RequestCollectRewards",
            FunctionParameter = new
            {
                CardGameId = source,
                ContentData = new[] { new { ItemId = itemId, Count = count } },
            },
        };

    [Fact]
    public void An_offer_for_an_ad_gives_its_bundle_once_a_day_and_nothing_else()
    {
        // Refused in turn for the wrong item, a count above the bundle's one, and an offer that is
        // sold and not given for an ad. None of them uses up the day's claim, as the valid one
        // after them succeeds.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call(Collect("AdGift", "Crate", 1)));
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call(Collect("AdGift", "Gem", 2)));
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call(Collect("Sold", "Crate", 1)));
        Assert.Equal(CloudAnswers.Success, _player.Call(Collect("AdGift", "Gem", 1)));
        Assert.Equal(CloudAnswers.AlreadyClaimed, _player.Call(Collect("AdGift", "Gem", 1)));
        Assert.Equal((1, 0), (_player.Uses("Gem"), _player.Uses("Crate")));
    }

    /// <summary>
    /// The offset is added to UTC to find the player's day: 22:00 UTC with an offset of 60 is 23:00
    /// for him.
    /// </summary>
    private static CloudRequest CollectAt(string source, string itemId, int utcOffsetMinutes) =>
        new()
        {
            FunctionName = "RequestCollectRewards",
            FunctionParameter = new
            {
                CardGameId = source,
                ContentData = new[] { new { ItemId = itemId, Count = 1 } },
                UtcOffsetMinutes = utcOffsetMinutes,
            },
        };

    /// <summary>Claims at hours after a midnight UTC, each in its zone, and what the server answers to each.</summary>
    [Theory]
    // Late one evening and early the next morning, two hours apart: two of the player's days.
    [InlineData(60, 22, 60, 24, true)]
    // Twenty hours apart on one calendar day of the player's.
    [InlineData(-600, 10, -600, 30, false)]
    // A zone moved east after a claim does not open a second claim on the day.
    [InlineData(840, 10, -840, 11, false)]
    // An offset past the world's zones counts as the farthest zone.
    [InlineData(0, 1, 100_000, 2, false)]
    public void An_offer_for_an_ad_is_claimed_once_on_each_of_the_players_days(
        int firstOffset,
        int firstHour,
        int secondOffset,
        int secondHour,
        bool granted
    )
    {
        // Local times by row: 23:00 on 1 March, then 01:00 on 2 March, a new day; 00:00 and 20:00,
        // both on 1 March; 00:00 on 2 March, then 21:00 on 28 February, an earlier day, which
        // opens nothing; 01:00 on 1 March, then a clamped offset. Taken as it stands, 100,000
        // minutes would be some 69 days ahead and would open a new day.
        var midnight = new DateTimeOffset(2031, 3, 1, 0, 0, 0, TimeSpan.Zero);
        // Set outright and not added to, so that no row depends on the hour that an earlier row
        // left on the shared clock.
        _server.Clock.Now = midnight.AddHours(firstHour);
        var player = _server.NewPlayer();
        Assert.Equal(CloudAnswers.Success, player.Call(CollectAt("AdGift", "Gem", firstOffset)));
        _server.Clock.Now = midnight.AddHours(secondHour);
        Assert.Equal(
            granted ? CloudAnswers.Success : CloudAnswers.AlreadyClaimed,
            player.Call(CollectAt("AdGift", "Gem", secondOffset))
        );
        Assert.Equal(granted ? 2 : 1, player.Uses("Gem"));
    }
}
