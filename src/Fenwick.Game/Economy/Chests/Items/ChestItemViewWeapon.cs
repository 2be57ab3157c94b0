/*
 * Shows weapon cards among a chest's content: the base class parses the id, and Find gives the
 * player's weapon or null.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewWeapon : AbstractChestItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.Weapon;

    public static ChestItemViewWeapon Build() => BuildCard<ChestItemViewWeapon, ArsenalCard_Weapon>();

    protected override PlayerWeaponItem? Find(PlayfabLocalLayer layer, int id) => layer.Weapons.GetValueOrDefault(id);
}
