/*
 * Checks how an upgrade package is added up from a table of level prices, and how its cards and
 * credits turn into one price. The tests use small tables made by Table and call the calculations
 * directly, with no scene or settings loaded.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class UpgradePackageTests
{
    /// <summary>
    /// Prices of levels 1 and 5 in the tables below. From level 3 to 8, level 4 falls back to First
    /// for 2 cards and 100 credits, and levels 5 to 8 cost Fifth each, giving 42 cards and 100
    /// credits.
    /// </summary>
    private static readonly UpgradeItemPriceData First = new() { CardAmount = 2, SCAmount = 100 };
    private static readonly UpgradeItemPriceData Fifth = new() { CardAmount = 10, SCAmount = 0 };

    /// <summary>
    /// Fills only the Rare rarity. Called without levels it gives an empty price table whose offer
    /// settings still work, which is all the price test needs.
    /// </summary>
    private static UpgradeSettingsData Table(params (int Level, UpgradeItemPriceData Price)[] levels) =>
        new()
        {
            UpgradeNeedsByRarityAndLevel = new()
            {
                [ItemRarity.Rare] = levels.ToDictionary(level => level.Level, level => level.Price),
            },
            UpgradeOfferSettingsData = new()
            {
                UpgradeOfferPrices = new() { [ItemRarity.Rare] = 2 },
                SoftCurrencyConvertRate = 100,
            },
        };

    /// <summary>A level the table leaves out costs as the nearest below; with none below, the package starts at one of each.</summary>
    [Theory]
    [InlineData(3, 8, 2 + 4 * 10, 100)]
    [InlineData(0, 2, 4, 200)]
    [InlineData(5, 5, 0, 0)]
    public void A_package_adds_up_the_levels_it_covers(int current, int target, int cards, int credits) =>
        Assert.Equal(
            (cards, credits),
            PopupMonetizationOfferUpgradeRenderViewMono.Package(
                Table((1, First), (5, Fifth)),
                ItemRarity.Rare,
                current,
                target
            )
        );

    /// <summary>
    /// From 1 to 4 each level lies below the table's first, so the package is set to (1, 1) and not
    /// raised per level. From 2 to 6, levels 3 and 4 leave it at (1, 1), then 5 and 6 add 10 cards
    /// each, making 21 cards and 1 credit.
    /// </summary>
    [Fact]
    public void Levels_below_the_tables_first_set_the_package_to_one_of_each_before_the_levels_priced()
    {
        var table = Table((5, Fifth));
        Assert.Equal((1, 1), PopupMonetizationOfferUpgradeRenderViewMono.Package(table, ItemRarity.Rare, 1, 4));
        Assert.Equal(
            (1 + 2 * 10, 1),
            PopupMonetizationOfferUpgradeRenderViewMono.Package(table, ItemRarity.Rare, 2, 6)
        );
    }

    /// <summary>
    /// Cards cost 2 each and 100 credits cost 1. So 30 cards and 900 credits make 60 + 9 = 69,
    /// while 50 credits make 60.5, which rounds up to 61.
    /// </summary>
    [Fact]
    public void A_package_costs_its_credits_at_the_rate_and_its_cards_at_the_rarity_price_rounded_up()
    {
        var offer = Table().UpgradeOfferSettingsData;
        Assert.Equal(69, offer.PackagePrice(ItemRarity.Rare, 30, 900));
        Assert.Equal(61, offer.PackagePrice(ItemRarity.Rare, 30, 50));
    }
}
