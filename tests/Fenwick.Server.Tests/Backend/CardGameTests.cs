/*
 * Checks that card game winnings are paid only for a game that was started with a ticket, and only
 * up to what the configured game could deal. The constructor installs the game's settings and
 * ticket item and makes a new player for each test. A test then starts a game by consuming a
 * ticket and claims rewards through the cloud call, whose source decides which items are allowed.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class CardGameTests : IClassFixture<TestBackend>
{
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    public CardGameTests(TestBackend server)
    {
        _server = server;
        // The claims in the tests depend on these values: Currency_SC is dealt as a card, while
        // Crate is only the prize of super zone 30 and Gem that of super zone 60.
        server.Host.Content.TitleData["v0.1_CardGameSettings"] = WireJson.Write(
            new
            {
                CardGameLevelData = new
                {
                    AvaibleCardData = new[]
                    {
                        new
                        {
                            ItemId = "Currency_SC",
                            _minCount = 10,
                            _maxCount = 20,
                        },
                        new
                        {
                            ItemId = "Gem",
                            _minCount = 1,
                            _maxCount = 1,
                        },
                    },
                    LowTierSafeZoneCards = new[] { new { ItemClass = "Currency_SC", Amount = 4 } },
                    HighTierSafeZoneCards = new[] { new { ItemClass = "Gem", Amount = 4 } },
                },
                SafeZoneMultiplier = 3f,
                SuperZoneMultiplier = 5f,
                ExpressTicketStartLevel = 20,
                SuperZone30Reward = "Crate",
                SuperZone60Reward = "Gem",
                HardCurrencyAmounts = new[] { 10 },
                SafeAreaBeforeLoseChance = 50f,
                OtherAreasLoseChance = 0f,
                HCForPerSkinPart = 10,
                HCForPerWeaponPart = 5,
                HCForPerCharacterPart = 10,
                HCForSuperZone30 = 200,
                HCForSuperZone60 = 350,
            }
        );
        server.Host.Content.Catalog(null).Put(new CatalogItem { ItemId = "FreeCardGame", ItemClass = "Key" });
        _player = server.NewPlayer();
    }

    private string Collect(string source, string item, int count) =>
        _player.Call(
            "RequestCollectRewards",
            new { CardGameId = source, ContentData = new[] { new { ItemId = item, Count = count } } }
        );

    /// <summary>
    /// The ticket must be granted first, as a new player has none to consume. Consuming it is what
    /// opens the right to collect.
    /// </summary>
    private async Task StartAGame()
    {
        await _server.Host.Edit(_player.Id, account => account.Inventory.Grant("FreeCardGame", 1));
        _player.Call("ConsumeTargetItem", new { ItemId = "FreeCardGame", Count = 1 });
    }

    [Fact]
    public async Task Winnings_are_paid_only_after_a_ticket_and_within_what_its_ladder_can_deal()
    {
        // The same source and currency succeed below with a larger amount, so the missing ticket
        // is the only reason for this refusal.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("CardGame", "Currency_SC", 100));
        await StartAGame();
        var soft = _player.Balance("SC");
        Assert.Equal(CloudAnswers.Success, Collect("CardGame", "Currency_SC", 500));
        Assert.Equal(soft + 500, _player.Balance("SC"));
        // A ladder of sixty levels deals far less than a million credits, whatever it is paid in.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("CardGame", "Currency_SC", 1_000_000));
        Assert.Equal(CloudAnswers.NotAllowed, Collect("CardGame", "Currency_HC", 1_000_000));
        // Crate is refused as an ordinary winning, although the other test collects it under the
        // grand prize source.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("CardGame", "Crate", 1));
        // The refused claims left nothing behind: only the 500 from the accepted one were added.
        Assert.Equal(soft + 500, _player.Balance("SC"));
    }

    [Fact]
    public async Task A_grand_prize_is_granted_once_a_game()
    {
        await StartAGame();
        Assert.Equal(CloudAnswers.Success, Collect("FreeBearSkin", "Crate", 1));
        // The first claim used up this game's grand prize. Pack is refused as well, and it is not
        // among the configured super zone rewards.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("FreeBearSkin", "Crate", 1));
        Assert.Equal(CloudAnswers.NotAllowed, Collect("FreeBearSkin", "Pack", 1));
        Assert.Equal(1, _player.Uses("Crate"));
    }
}
