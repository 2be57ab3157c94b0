/*
 * Checks the helpers that turn raw values into game terms: points into leagues, holster types into
 * attachment points, inventory entries into card fragments, and codes into currencies or shelves.
 * Most cases sit at an edge, where a value is missing, unknown or out of range, and pin down the
 * fallback the helper uses there. Card is a bare item for the fragment test to fill.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class GameplayHelperTests : ItemTest
{
    /// <summary>
    /// Both ends of a range belong to it, so 100 is still League_0. Above the last range, 500 gets
    /// the last league with its data; below the first, -5 gets League_0 but no data, so callers
    /// must expect null.
    /// </summary>
    [Theory]
    [InlineData(150, LeagueTypes.League_1, true)]
    [InlineData(500, LeagueTypes.League_1, true)]
    [InlineData(100, LeagueTypes.League_0, true)]
    [InlineData(-5, LeagueTypes.League_0, false)]
    public void Points_fall_into_the_first_league_whose_range_holds_them_and_beyond_the_last_into_the_last(
        int points,
        LeagueTypes league,
        bool found
    )
    {
        MonetizationSettings.Instance.LeagueData = new()
        {
            [LeagueTypes.League_0] = new() { leagueStartPoint = 0, leagueEndPoint = 100 },
            [LeagueTypes.League_1] = new() { leagueStartPoint = 101, leagueEndPoint = 200 },
        };
        var (shown, data) = Utility.GetLeagueData(points);
        Assert.Equal((league, found), (shown, data is not null));
    }

    [Fact]
    public void Weapons_of_one_holster_hang_on_its_points_in_turn()
    {
        Transform[] back = [new SceneObject("back 0").Transform, new SceneObject("back 1").Transform];
        HolsterAndParent[] holsters =
        [
            new(HolsterTypes.BeltRight, [new SceneObject("belt").Transform]),
            new(HolsterTypes.Back, back),
        ];
        // The turn is remembered between calls, so three calls on two points give the first, the
        // second and the first again. The holster is found by its type, not by its place in the
        // array.
        Assert.Equal(
            [back[0], back[1], back[0]],
            Enumerable.Range(0, 3).Select(_ => HolsterTypes.Back.GetHolsterParent(holsters))
        );
        // A type without an entry gives null and logs an error, which the next line takes and
        // checks.
        Assert.Null(HolsterTypes.NONE.GetHolsterParent(holsters));
        Assert.Equal(["no parent found for holster:NONE"], TakeErrors());
    }

    /// <summary>
    /// Three uses add 2 to the 10 fragments, giving 12. In the row with 5 extra and level 2, all
    /// are added: 10 + 3 + 5 = 18. Zero uses take nothing away. Without a stored level, missing
    /// uses read as level 1 and zero uses as level 0.
    /// </summary>
    [Theory]
    [InlineData(null, "3", 0, 10, 3)]
    [InlineData(null, null, 0, 10, 1)]
    [InlineData(3, "1", 0, 12, 1)]
    [InlineData(3, "2", 5, 18, 2)]
    [InlineData(0, null, 0, 10, 0)]
    public void An_owned_skin_counts_its_uses_as_fragments_less_the_one_that_was_the_skin_itself(
        int? uses,
        string? level,
        int extra,
        int fragments,
        byte readLevel
    )
    {
        var card = new Card { CurrentFragmentCount = 10, ExtraCount = extra };
        Dictionary<string, string> data = level is null ? [] : new() { ["Level"] = level };
        PlayerInventoryHelper.FillCardItemBase(card, data, new ItemInstance { RemainingUses = uses });
        // The extra count ends at 0 in each row because it has been moved into the fragments and
        // must not be counted again.
        Assert.Equal((fragments, 0, readLevel), (card.CurrentFragmentCount, card.ExtraCount, card.LevelFromOldSystem));
    }

    [Fact]
    public void Codes_name_currencies_and_store_tags_name_shelves()
    {
        // Both unknown codes map to None, and the first one keeps its amount: 2, not 3 or the sum
        // of 5.
        Assert.Equal(
            [(CurrencyTypes.HardCurrency, 5), (CurrencyTypes.None, 2)],
            PlayerInventoryHelper
                .GetCurrencies(
                    new()
                    {
                        ["HC"] = 5,
                        ["XX"] = 2,
                        ["YY"] = 3,
                    }
                )
                .Select(pair => (pair.Key, pair.Value))
        );
        // "Hats" is no known tag and falls to the soft currency shelf.
        Assert.Equal(
            [StoreCategory.Chests, StoreCategory.HardCurrency, StoreCategory.SoftCurrency, StoreCategory.SoftCurrency],
            new[] { "Case", "Gold", "CurrencyExchange", "Hats" }.Select(PlayerInventoryHelper.ToStoreItemType)
        );
        // The two directions do not mirror each other for LuckyDrawNew: it is read from "LD" but
        // written as its own name.
        Assert.Equal(
            ("LuckyDrawNew", CurrencyTypes.LuckyDrawNew, "DT"),
            (
                PlayerInventoryHelper.ToKey(CurrencyTypes.LuckyDrawNew),
                PlayerInventoryHelper.ToCurrency("LD"),
                PlayerInventoryHelper.ToKey(CurrencyTypes.DismantleToken)
            )
        );
    }

    private sealed class Card : IFragmentItem
    {
        public byte Level { get; set; }
        public byte LevelFromOldSystem { get; set; }
        public int CurrentFragmentCount { get; set; }
        public int ExtraCount { get; set; }
    }
}
