/*
 * Checks what a chest generator puts into a chest: currency, guaranteed items, randomly drawn
 * cards and the tutorial chest. Generator wraps one chest row and a table of rarity rates into a
 * generator, and Row builds that row with fixed amounts, so most results can be worked out by
 * hand. The constructor gives the player some owned items, and RarityOf looks drawn ids up in the
 * same local layer.
 */
using System.Globalization;

namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class ChestContentTests : ItemTest
{
    /// <summary>
    /// The rates add up to 1. A test that needs another weight copies the table and changes the
    /// copy, since this one is shared.
    /// </summary>
    private static readonly Dictionary<ItemRarity, float> Rates = new()
    {
        [ItemRarity.Common] = 0.6f,
        [ItemRarity.Uncommon] = 0.25f,
        [ItemRarity.Rare] = 0.1f,
        [ItemRarity.Epic] = 0.04f,
        [ItemRarity.Legendary] = 0.009f,
        [ItemRarity.Mythic] = 0.001f,
    };

    public ChestContentTests() => Own(Held("9"), Held("65"), Held("24"), Held("49"));

    private static ChestContentGenerator Generator(ChestInfo row, Dictionary<ItemRarity, float>? rates = null) =>
        new(
            new ChestContentData
            {
                ChestContentDictionary = { [ChestTypes.CommonChest] = row },
                ItemRarityDropRateDictionary = rates ?? Rates,
            },
            ChestTypes.CommonChest
        );

    /// <summary>
    /// Passes each amount as both ends of its range, so the currency comes out exact and 0 makes an
    /// empty range. Mind the order: ChestInfo takes hard currency first, Row takes soft currency
    /// first.
    /// </summary>
    private static ChestInfo Row(int sc, int hc, int random, int slots, params GuarenteedItemInfo[] guaranteed) =>
        new(hc, hc, sc, sc, guaranteed, random, slots);

    [Fact]
    public void Currency_comes_first_and_an_empty_range_takes_no_slot()
    {
        var lines = Generator(Row(0, 5, 0, 3)).GenerateRandomChestContent();
        Assert.Equal([("Currency_HC", 5)], lines.Select(line => (line.ItemId, line.Count)));
    }

    [Fact]
    public void The_last_free_slot_takes_every_remaining_card_as_one_common_item()
    {
        // Four slots: 50 soft currency, 5 hard currency and 3 of an uncommon item fill three, so
        // the fourth takes all 10 random cards.
        var lines = Generator(Row(50, 5, 10, 4, new GuarenteedItemInfo(ItemRarity.Uncommon, 3)))
            .GenerateRandomChestContent();
        Assert.Equal(4, lines.Count);
        Assert.Equal(("Currency_SC", 50), (lines[0].ItemId, lines[0].Count));
        Assert.Equal(3, lines[2].Count);
        Assert.Equal(10, lines[3].Count);
        Assert.Equal(ItemRarity.Common, RarityOf(lines[3].ItemId));
    }

    [Fact]
    public void Cards_spread_over_free_slots_by_rarity_and_the_last_slot_takes_the_rest()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var lines = Generator(Row(0, 0, 10, 2)).GenerateRandomChestContent();
            var first = RarityOf(lines[0].ItemId);
            // Ten cards over two slots are 5 a slot, divided by the rarity's value plus one in
            // whole numbers: value 0 gives 5, value 1 gives 2, value 2 gives 1.
            Assert.Equal(5 / ((int)first + 1), lines[0].Count);
            if (lines.Count == 2)
                Assert.Equal(10 - lines[0].Count, lines[1].Count);
        }
    }

    [Theory]
    [InlineData(0.00004f, false)]
    [InlineData(0.00005f, false)]
    [InlineData(0.00025f, true)]
    public void A_rarity_whose_weight_rounds_to_no_ticket_is_never_drawn(float rate, bool drawn)
    {
        var rates = new Dictionary<ItemRarity, float>(Rates) { [ItemRarity.Common] = rate };
        var generator = Generator(Row(0, 0, 0, 1), rates);
        // Both bounds are Common, so no other rarity can step in, and null means that the draw
        // found nothing.
        Assert.Equal(drawn, generator.GenerateRandomItem(ItemRarity.Common, ItemRarity.Common) is not null);
    }

    [Fact]
    public void An_item_above_the_players_league_is_drawn_only_once_he_owns_it()
    {
        var generator = Generator(Row(0, 0, 0, 1));
        var kestrel = Layer.Weapons[2];
        Assert.Equal(LeagueTypes.League_0, MonetizationSettings.Instance.CurrentLeague);
        Assert.False(generator.IsItemAvailableInChest(ItemRarity.Common, ItemRarity.Mythic, kestrel));
        // The league stays the same, so ownership alone changes the answer. The entry is read
        // again below because kestrel still refers to the item not owned.
        Layer.Weapons[2] = new PlayerWeaponItem(kestrel, 0, 1);
        Assert.True(generator.IsItemAvailableInChest(ItemRarity.Common, ItemRarity.Mythic, Layer.Weapons[2]));
    }

    [Fact]
    public void The_tutorial_free_chest_holds_the_harriers_next_level_and_its_price()
    {
        var lines = Generator(Row(0, 0, 0, 1)).GenerateTutorialFreeChestContent();
        Assert.Equal(["9", "Currency_SC"], lines.Select(line => line.ItemId));
        Assert.All(lines, line => Assert.True(line.Count > 0));
    }

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Looks among weapons, then characters, then armours. It throws for a currency id, which is no
    /// number, and for an id found in none of the three, so pass it item lines alone.
    /// </summary>
    private static ItemRarity RarityOf(string id)
    {
        var key = int.Parse(id, CultureInfo.InvariantCulture);
        IUpgradableItem item =
            Layer.Weapons.GetValueOrDefault(key) as IUpgradableItem
            ?? Layer.Characters.GetValueOrDefault(key) as IUpgradableItem
            ?? Layer.Armors[key];
        return item.RaritySettings.ItemRarity;
    }
}
