using Fenwick.Server.Content;

namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class CardGameTests : ItemTest
{
    private static readonly GameContent Content = new(
        Path.Combine(AppContext.BaseDirectory, "content"),
        embedded: false
    );

    public CardGameTests() => Own(Held("9"), Held("65"), Held("24"), Held("49"));

    private static CardGameSystem Game => CardGameSystem.Instance;

    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(7, true, 2)]
    [InlineData(10, false, 9)]
    [InlineData(30, false, 35)]
    [InlineData(60, false, 65)]
    public void A_level_deals_four_cards_with_death_only_off_the_first_and_safe_levels(
        int level,
        bool death,
        int multiplier
    )
    {
        Assert.Equal(multiplier, Game.Multiplier(level));
        for (var deal = 0; deal < 20; deal++)
        {
            var cards = Game.ReceiveCurrentContent(level);
            Assert.Equal(CardGameSystem.CARD_COUNT, cards.Length);
            Assert.Equal(death ? 1 : 0, cards.Count(card => card.ItemId == CardGameSystem.DEATH_CARD));
        }
    }

    [Fact]
    public void Upgrade_cards_are_of_a_weapon_or_armour_kind_and_scaled_by_the_level()
    {
        Game.CardGameContent.CardGameLevelData.AvaibleCardData =
        [
            new()
            {
                ItemId = Keys.ItemClass.WeaponPoint,
                _minCount = 2,
                _maxCount = 4,
            },
            new()
            {
                ItemId = "Currency_SC",
                _minCount = 1,
                _maxCount = 2,
            },
            new()
            {
                ItemId = "Currency_HC",
                _minCount = 1,
                _maxCount = 2,
            },
        ];
        for (var deal = 0; deal < 50; deal++)
        {
            var points = Game.ReceiveCurrentContent(7)
                .Single(card => card.CatalogItem?.ItemClass == Keys.ItemClass.WeaponPoint);
            Assert.NotEqual(nameof(ItemUpgradeCardTypes.CharacterPoint), points.ItemId);
            Assert.InRange(points.Count, 4, 7);
        }
    }

    [Fact]
    public void The_shipped_ladder_never_deals_an_empty_place()
    {
        Game.Initialize(JsonHelper.Deserialize<CardGameSettings>(Content.TitleData[Keys.TitleData.CardGameSettings])!);
        for (var level = 1; level <= CardGameSystem.LastLevel; level++)
        for (var deal = 0; deal < 10; deal++)
            foreach (var card in Game.ReceiveCurrentContent(level))
                Assert.True(
                    card.ItemId == CardGameSystem.DEATH_CARD || (card.Count > 0 && card.CatalogItem is not null),
                    $"Level {level} dealt {card}."
                );
    }

    [Theory]
    [InlineData(1, CardGameZoneType.FirstZone)]
    [InlineData(4, CardGameZoneType.NormalZone)]
    [InlineData(25, CardGameZoneType.SafeZone)]
    [InlineData(30, CardGameZoneType.SuperZone30)]
    [InlineData(60, CardGameZoneType.SuperZone60)]
    public void Each_level_has_its_zone(int level, CardGameZoneType zone) =>
        Assert.Equal(zone, CardGameSystem.GetZoneType(level));
}
