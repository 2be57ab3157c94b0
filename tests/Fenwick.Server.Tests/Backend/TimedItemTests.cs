/*
 * Checks the rewards that come back with time, and the chests, wheel and mission ladder whose
 * prizes the game names itself and the server must verify. The constructor writes the rules of the
 * timed items, adds a chest to the catalog and makes a fresh player for each test. A reward
 * usually takes two steps: something earns the right to it, such as a collected spin or a used-up
 * chest, and RequestCollectRewards then pays within the bounds of the content document. The server
 * is shared, so clock changes and documents outlast the test that made them.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class TimedItemTests : IClassFixture<TestBackend>
{
    private const string Document = "v0.6_TimedItemSettings_1";
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    public TimedItemTests(TestBackend server)
    {
        _server = server;
        // Mine holds several charges and the others one. Items marked dontGrant only record that
        // they were collected, and what they earn is paid by another call.
        server.Host.Content.TitleData[Document] = WireJson.Write(
            new Dictionary<string, object>
            {
                ["Mine"] = Rule("Currency_SC", max: 3, hours: 8, amount: 1),
                ["FreeCrate"] = Rule("Crate", max: 1, hours: 4, amount: 1),
                ["Login"] = Rule("EMPTY_ITEM", max: 1, hours: 24, amount: 1, dontGrant: true),
                ["DailySpin"] = Rule("EMPTY_ITEM", max: 1, hours: 24, amount: 1, dontGrant: true),
                ["KillerMissionChest"] = Rule("Crate", max: 1, hours: 168, amount: 1, dontGrant: true),
            }
        );
        server.Host.Content.Catalog(null).Put(new CatalogItem { ItemId = "CommonChest", ItemClass = "Chest" });
        _player = server.NewPlayer();
    }

    /// <summary>
    /// Gives the fields that the tests do not vary a neutral value: no starting deposit, no video
    /// rewards and a pass that multiplies by 1.
    /// </summary>
    private static object Rule(string item, int max, float hours, float amount, bool dontGrant = false) =>
        new
        {
            CatalogItemId = item,
            InitialDeposit = 0,
            MaximumCharge = max,
            SubMaximumCharge = 0,
            RewardedVideoCount = 0,
            ChargeTimeInHours = hours,
            ChargeAmount = amount,
            PassMultiplier = 1,
            RewardedVideoActive = false,
            OnlyRewardedVideo = false,
            LevelBaseContent = false,
            DontGrantItem = dontGrant,
        };

    /// <summary>
    /// The item is sent along with the id although the rule already names it, and the two must
    /// agree. Each call makes a new request, so a resend has to reuse the returned object.
    /// </summary>
    private static CloudRequest Collect(string id, string item) =>
        new()
        {
            FunctionName = "RequestCollectTimedItem",
            FunctionParameter = new
            {
                TitleKey = Document,
                ID = id,
                CatalogItemId = item,
                ChargeAll = false,
                ChargeOne = false,
                UpdateAlsoUserData = true,
                HasPass = false,
            },
        };

    [Fact]
    public void A_timed_item_collected_twice_in_its_window_pays_once_also_when_an_answer_is_lost()
    {
        // A new player's crate is already charged, so the first collection pays without any wait.
        var first = Collect("FreeCrate", "Crate");
        Assert.Equal("1", _player.Call(first));
        // The same request again, as the game sends it when the answer did not arrive.
        Assert.Equal("1", _player.Call(first));
        Assert.Equal("NO", _player.Call(Collect("FreeCrate", "Crate")));
        Assert.Equal(1, _player.Uses("Crate"));

        // The crate is used up first, so that the single one counted at the end can only come from
        // the second window. Four hours is exactly the charge time of FreeCrate.
        _player.Call("ConsumeTargetItem", new { ItemId = "Crate", Count = 1 });
        _server.Clock.Now += TimeSpan.FromHours(4);
        Assert.Equal("1", _player.Call(Collect("FreeCrate", "Crate")));
        Assert.Equal(1, _player.Uses("Crate"));
    }

    [Fact]
    public void Charges_wait_up_to_the_maximum_and_a_full_item_says_so()
    {
        var soft = _player.Balance("SC");
        // A new player's items start as if last collected three days ago: full.
        Assert.Equal("ALREADY_HAVE", _player.Call(Collect("Mine", "Currency_SC")));
        Assert.Equal(soft, _player.Balance("SC"));
    }

    [Fact]
    public void A_daily_item_charges_again_when_the_calendar_day_changes()
    {
        // Starts at 23:00 on the day after the clock's present one, which leaves room for both a
        // second try on the same day and a step past midnight, and never sets the shared clock
        // back.
        _server.Clock.Now = new DateTimeOffset(_server.Clock.Now.Date.AddDays(1).AddHours(23), TimeSpan.Zero);
        Assert.Equal("1", _player.Call(Collect("Login", "EMPTY_ITEM")));
        _server.Clock.Now += TimeSpan.FromMinutes(30);
        Assert.Equal("NO", _player.Call(Collect("Login", "EMPTY_ITEM")));
        // It is now 01:30, only 2.5 hours after the first collection. The new date opens the item,
        // although its rule says 24 hours.
        _server.Clock.Now += TimeSpan.FromHours(2);
        Assert.Equal("1", _player.Call(Collect("Login", "EMPTY_ITEM")));
    }

    [Theory]
    [InlineData("v0.700_MonetizationSettings_1", "FreeCrate", "Crate", CloudAnswers.InvalidArgument)]
    [InlineData(Document, "Nothing", "Crate", CloudAnswers.UnknownItem)]
    [InlineData(Document, "FreeCrate", "Gem", CloudAnswers.InvalidArgument)]
    public void A_collection_that_names_another_document_item_or_grant_is_refused(
        string document,
        string id,
        string item,
        string answer
    )
    {
        // Collect fixes the document's name, so the parameter is replaced whole to vary it. The
        // rows name in turn another document, an id without a rule, and an item other than the
        // rule's.
        var request = Collect(id, item);
        request.FunctionParameter = new
        {
            TitleKey = document,
            ID = id,
            CatalogItemId = item,
            ChargeAll = false,
            ChargeOne = false,
            UpdateAlsoUserData = true,
            HasPass = false,
        };
        Assert.Equal(answer, _player.Call(request));
        // A refusal must also leave the named item ungranted, whatever the answer says.
        Assert.Equal(0, _player.Uses(item));
    }

    [Fact]
    public void A_chest_line_of_no_count_is_one_chest_that_ads_have_earned()
    {
        // The count of 0 is no empty line here: it grants one crate. Using it up afterwards shows
        // that it is a real, usable item.
        var earned = new { CardGameId = "CommonChest", ContentData = new[] { new { ItemId = "Crate", Count = 0 } } };
        Assert.Equal(CloudAnswers.Success, _player.Call("RequestCollectRewards", earned));
        Assert.Equal(1, _player.Uses("Crate"));
        Assert.Equal(CloudAnswers.Success, _player.Call("ConsumeTargetItem", new { ItemId = "Crate", Count = 1 }));
    }

    [Fact]
    public void A_chest_pays_only_once_it_is_used_up_and_within_its_row()
    {
        // This replaces the whole container document on the shared server, as the wheel's test
        // does too, so each of them must write the parts it needs before it calls.
        _server.Host.Content.TitleData["v0.500_ContainerContentSettings_1"] = WireJson.Write(
            new
            {
                ChestContentData = new
                {
                    ChestContentDictionary = new
                    {
                        CommonChest = new
                        {
                            MaxSCAmount = 70,
                            MaxHCAmount = 0,
                            RandomItemCount = 20,
                            ItemSlotCount = 2,
                        },
                    },
                },
            }
        );
        object Grant(int soft) =>
            new { CardGameId = "CommonChest", ContentData = new[] { new { ItemId = "Currency_SC", Count = soft } } };
        var before = _player.Balance("SC");
        // The sum would be within bounds, but no chest has been used up yet, so there is nothing
        // to pay for.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Grant(60)));

        // Gets the chest through a line of count 0. Holding it is not enough: it must be consumed
        // before its contents can be claimed.
        _player.Call(
            "RequestCollectRewards",
            new { CardGameId = "CommonChest", ContentData = new[] { new { ItemId = "CommonChest", Count = 0 } } }
        );
        _player.Call("ConsumeTargetItem", new { ItemId = "CommonChest", Count = 1 });
        // MaxSCAmount times ItemSlotCount is 70 × 2 = 140, so 141 is just too much. The refusal
        // leaves the opened chest unpaid, and the claim of 60 after it still succeeds.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Grant(141)));
        Assert.Equal(CloudAnswers.Success, _player.Call("RequestCollectRewards", Grant(60)));
        Assert.Equal(before + 60, _player.Balance("SC"));
    }

    [Fact]
    public void The_wheel_pays_one_of_its_prizes_once_for_each_days_spin_and_a_ladder_no_more_than_its_goals()
    {
        _server.Host.Content.TitleData["v0.500_ContainerContentSettings_1"] = WireJson.Write(
            new
            {
                SpinContent = new
                {
                    daily_spin_bronze1 = new[]
                    {
                        new
                        {
                            // With a single prize on the wheel the expected result is certain:
                            // three gems, no other count.
                            ItemId = "Gem",
                            Count = 3,
                            Odd = 1,
                        },
                    },
                },
                MissionChestData = new { KillerMissionChest = new { Limits = new[] { 1, 2 } } },
            }
        );
        object Prize(int count) =>
            new { CardGameId = "DailySpin", ContentData = new[] { new { ItemId = "Gem", Count = count } } };
        // Refused although the prize is right, because the day's spin has not been collected yet.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Prize(3)));
        Assert.Equal("1", _player.Call(Collect("DailySpin", "EMPTY_ITEM")));
        // An inflated count is refused without using up the spin, so the true prize can still be
        // claimed. The same claim once more fails, as one spin pays one prize.
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Prize(30)));
        Assert.Equal(CloudAnswers.Success, _player.Call("RequestCollectRewards", Prize(3)));
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Prize(3)));
        Assert.Equal(3, _player.Uses("Gem"));

        object Goal() =>
            new { CardGameId = "KillerMissionChest", ContentData = new[] { new { ItemId = "Crate", Count = 1 } } };
        // The ladder needs no collection first. Limits lists two goals, so two crates are paid and
        // the third claim is refused.
        Assert.Equal(CloudAnswers.Success, _player.Call("RequestCollectRewards", Goal()));
        Assert.Equal(CloudAnswers.Success, _player.Call("RequestCollectRewards", Goal()));
        Assert.Equal(CloudAnswers.NotAllowed, _player.Call("RequestCollectRewards", Goal()));
        Assert.Equal(2, _player.Uses("Crate"));
    }

    [Fact]
    public void More_than_five_lines_in_one_grant_are_refused()
    {
        // Six lines, one over the limit. The grant is refused as a whole, so not even the first
        // five gems arrive.
        var lines = Enumerable.Repeat(new { ItemId = "Gem", Count = 1 }, 6);
        Assert.Equal(
            CloudAnswers.InvalidArgument,
            _player.Call("RequestCollectRewards", new { CardGameId = "CommonChest", ContentData = lines })
        );
        Assert.Equal(0, _player.Uses("Gem"));
    }
}
