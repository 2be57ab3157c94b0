/*
 * Checks what a granted line of content does to the player's items and currencies, how the league
 * bonus is worked out and how the lucky board presents a prize. Grant passes lines to the store
 * settings without a chest or its screen, and the tests then read the local player layer that it
 * has changed.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class GrantTests : ItemTest
{
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Fixes the flags that these tests do not vary, with upgrades and the showing of unlocked
    /// items switched off, so a test states nothing but its lines.
    /// </summary>
    private static void Grant(params PlayfabItemContent[] lines) =>
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            lines,
            addReddot: true,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: false,
            showRewardOnlyCurrency: true,
            showUnlockItem: false
        );

    [Fact]
    public void A_new_weapon_arrives_at_level_one_and_a_second_copy_only_adds_cards()
    {
        Own(Held("9"), Held("65"), Held("24"), Held("49"));
        var soft = Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        // Weapon 2 is not among the owned items but still has an entry, at level 0, so its level
        // can be read before the grant.
        Assert.Equal(0, Layer.Weapons[2].Level);

        Grant(new("Currency_SC", 55), new("2", 40));
        Assert.Equal(1, Layer.Weapons[2].Level);
        Assert.Equal(40, Layer.GetItem("2").RemainingUses);
        Assert.Equal(soft + 55, Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency]);

        // A second grant adds to the stack, 40 + 7 = 47, and must leave the level at 1.
        Grant(new PlayfabItemContent("2", 7));
        Assert.Equal(1, Layer.Weapons[2].Level);
        Assert.Equal(47, Layer.GetItem("2").RemainingUses);
    }

    [Fact]
    public void Skin_fragments_add_up_on_a_skin_that_the_player_has_begun()
    {
        Own(Held("9"), Held("65"), Held("24"), Held("49"));
        // The id joins weapon 9 and its skin 1. The fragments add up, 1 + 2 = 3, while the skin
        // stays at level 0.
        Grant(new PlayfabItemContent("9_1", 1));
        Grant(new PlayfabItemContent("9_1", 2));
        var skin = Layer.WeaponSkins[9][1];
        Assert.Equal((0, 3), (skin.Level, skin.CurrentFragmentCount));
    }

    /// <summary>
    /// Rounded down: 10% of 55 is 5.5 and gives 5, and 15% of 3 is 0.45 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(55, 10.0, 5)]
    [InlineData(3, 15.0, 0)]
    [InlineData(100, 15.0, 15)]
    [InlineData(100, 0.0, 0)]
    public void The_league_bonus_of_a_currency_line_is_a_floored_share(int count, double percent, int bonus) =>
        Assert.Equal(bonus, StoreChestSettings.LeagueBonus(new("Currency_SC", count), percent));

    /// <summary>
    /// 10% of 40 would be 4, so the 0 comes from the line being an item and not from rounding.
    /// </summary>
    [Fact]
    public void Items_themselves_earn_no_league_bonus() =>
        Assert.Equal(0, StoreChestSettings.LeagueBonus(new("2", 40), 10));

    [Fact]
    public void A_lucky_board_prize_shows_its_whole_count_a_skin_what_it_adds_and_a_weapon_its_rarity_only_when_special()
    {
        OwnStarterKit();
        var cell = LuckyLoonsUIItem.Build();
        cell.Initialize(new() { ID = "Currency_SC", Count = 4000 }, _ => { }, LuckyLoonsItemState.Default);
        Assert.Equal("x4000", cell.CountText);

        var board = LuckyLoonsUIControllerMono.Build(5);
        board.SelectItem(new() { ID = "Currency_SC", Count = 4000 });
        Assert.Equal("x4000", board.PreviewCount);
        // An ordinary weapon leaves the rarity empty and its name in the plain text colour,
        // whereas weapon 199 below does name its rarity.
        board.SelectItem(new() { ID = "13", Count = 1 });
        Assert.Equal(("", Palette.Text), (board.PreviewRarity, board.PreviewNameColour));
        Assert.NotNull(LuckyLoonsPrize.Item("13"));
        board.SelectItem(new() { ID = "199", Count = 1 });
        Assert.NotEqual("", board.PreviewRarity);
        // Armour names its rarity beside a name that stays white.
        board.SelectItem(new() { ID = "24", Count = 1 });
        Assert.NotEqual("", board.PreviewRarity);
        Assert.Equal(Palette.Text, board.PreviewNameColour);
        // A skin lists what it adds: this one damage and range.
        board.SelectItem(new() { ID = "9_1", Count = 1 });
        Assert.Equal(2, board.PreviewStatRows);
        board.Object.DestroyNow();
    }
}
