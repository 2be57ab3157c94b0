/*
 * Checks what a player carries in a match: stepping between weapons, the automatic switch from an
 * empty gun, reloading, pickups and the tournament's deal. The constructor gives the local player
 * four weapons with the rifle in hand, and each test starts from there. Switches and reloads take
 * game time, so the tests start them, let time pass and then read the result.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class MatchInventoryTests : RosterTest
{
    private const int Rifle = 9,
        Pistol = 19,
        Knife = 1,
        Grenade = 22;

    /// <summary>
    /// The rifle is bought last but equipped by slot, so each test begins with it in hand.
    /// </summary>
    public MatchInventoryTests()
    {
        foreach (var id in (int[])[Knife, Grenade, Pistol, Rifle])
            Carried.BuyWeapon(id);
        Carried.EquipWeapon(SlotTypes.Primary);
    }

    private PlayerInGameInventory Carried => Me.Inventory;

    /// <summary>
    /// Going on from the rifle, the pistol, the knife and the rifle follow; going back, the knife
    /// comes first. The grenade is carried but does not turn up.
    /// </summary>
    [Theory]
    [InlineData(true, Pistol, Knife)]
    [InlineData(false, Knife, Pistol)]
    public void Stepping_wraps_around_and_passes_over_consumables(bool next, int first, int second) =>
        Assert.All(
            [first, second, Rifle],
            id =>
            {
                Carried.EquipWeapon(next, SlotTypes.Primary);
                Assert.Equal(id, Carried.EquippedWeapon!.WeaponId);
            }
        );

    [Fact]
    public void A_dry_gun_gives_way_to_another_gun_before_the_knife() =>
        Assert.All(
            [Pistol, Knife],
            id =>
            {
                // Clip and reserve are both emptied, so a reload cannot help. The second pass
                // empties the pistol, which leaves the knife.
                Carried.EquippedWeapon!.AmmoData.ChangeAmmoSettings(0, 0);
                Carried.AutoSwitchEquipToNextWeaponWithDelay(PlayerInGameInventory.AUTO_SWITCH_DELAY, onlyClip: false);
                Pass(0.3f);
                Assert.Equal(id, Carried.EquippedWeapon.WeaponId);
            }
        );

    [Theory]
    [InlineData(Rifle, false)]
    [InlineData(Rifle, true)]
    [InlineData(8, false)]
    [InlineData(8, true)]
    public void A_reload_fills_the_clip_from_the_reserve_unless_the_weapon_is_put_away(int weaponId, bool putAway)
    {
        Carried.BuyWeapon(weaponId);
        Carried.EquipWeapon(weaponId);
        var ammo = Carried.EquippedWeapon!.AmmoData;
        // The clip lacks 2 and the reserve holds 10: a finished reload leaves 0 missing and 8 in
        // reserve, an interrupted one leaves 2 and 10, with nothing taken.
        ammo.ChangeAmmoSettings(ammo.ClipSize - 2, 10);
        Carried.ReloadSystem();
        Assert.True(Carried.IsReloading);
        if (putAway)
            Carried.EquipWeapon(Pistol);
        Pass(8);
        Assert.Equal(
            (putAway ? 2 : 0, putAway ? 10 : 8, false),
            (ammo.ClipSize - ammo.CurrentAmmoInClip, ammo.CurrentlyOwnedAmmo, Carried.IsReloading)
        );
    }

    [Fact]
    public void A_picked_up_gun_replaces_the_one_in_its_slot_and_keeps_its_level()
    {
        Carried.EquipWeapon(Pistol);
        Carried.PickupWeapon(Weapon(2, level: 7));
        var held = Carried.EquippedWeapon!;
        Assert.Equal((2, 7, Me), (held.WeaponId, (int)held.Level, held.OwnerProfile.Stats));
        Assert.DoesNotContain(Rifle, Carried.GetInventoryWeaponIds());
    }

    [Fact]
    public void The_tournament_deals_one_weapon_a_slot_at_full_level()
    {
        // The mode is selected before the purchase because the deal follows the selected mode's
        // rules, and the old weapons are cleared so that they cannot pass for dealt ones.
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TournamentTDM);
        Carried.ClearInventory();
        InventoryUtility.BuyWeaponsForLocalPlayer();
        Assert.True(Carried.HasSlot(SlotTypes.Primary) && Carried.HasSlot(SlotTypes.Melee));
        Assert.All(Carried.PlayerWeaponItemList, weapon => Assert.Equal(weapon.MaxLevel, weapon.Level));
    }
}
