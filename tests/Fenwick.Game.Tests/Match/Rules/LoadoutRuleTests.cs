/*
 * Checks how the inventory rules of a game mode replace a weapon's skin and level. Each test
 * builds its own rules object, hands it a weapon or an id, and compares the item or package that
 * comes back, so no state has to be reset between them.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class LoadoutRuleTests : RosterTest
{
    private const int Harrier = 9,
        Kestrel = 2,
        Wren = 19;

    private static GameModeData.WeaponPackage Package(int weaponId, byte skin, byte level) =>
        new(InventorySettings.Instance.GetSkin(weaponId, skin), level);

    /// <summary>
    /// Both packages belong to Kestrel. By type, Harrier takes the later one (skin 2, level 7) and
    /// Wren, of another type, stays at skin 0 and level 1; by id, Harrier stays as it was too.
    /// </summary>
    [Theory]
    [InlineData(true, Harrier, 2, 7)]
    [InlineData(true, Wren, 0, 1)]
    [InlineData(false, Harrier, 0, 1)]
    [InlineData(false, Kestrel, 2, 7)]
    public void An_override_by_type_takes_the_last_package_of_the_weapons_type_and_one_by_id_only_its_own(
        bool byType,
        int weaponId,
        byte skin,
        byte level
    )
    {
        var rules = new GameModeDataInventory
        {
            OverrideByType = byType,
            InventoryOverrideList = [Package(Kestrel, 1, 5), Package(Kestrel, 2, 7)],
        };
        var item = rules.GetOverridedPlayerWeaponItem(Me, Weapon(weaponId));
        Assert.Equal((weaponId, skin, level), (item.WeaponId, item.SkinId, item.Level));
    }

    [Fact]
    public void A_weapon_without_its_own_package_gets_the_first_one()
    {
        var rules = new GameModeDataInventory
        {
            InventoryOverrideList = [Package(Kestrel, 1, 5), Package(Harrier, 2, 7)],
        };
        Assert.Equal(Harrier, rules.GetWeaponOverridePackage(Harrier).WeaponSkin.WeaponData.ID);
        Assert.Equal(Kestrel, rules.GetWeaponOverridePackage(Wren).WeaponSkin.WeaponData.ID);
    }

    [Fact]
    public void The_tournament_gives_plain_weapons_at_their_top_level()
    {
        var item = new GameModeDataInventoryTournament().GetOverridedPlayerWeaponItem(Me, Weapon(Harrier, level: 3));
        Assert.Equal(((byte)0, item.MaxLevel), (item.SkinId, item.Level));
        // Without this, a weapon whose top level is 3 would pass although nothing had raised it.
        Assert.True(item.MaxLevel > 3);
    }
}
