/*
 * Shows consumable weapon cards among a chest's content; Find looks them up in the same Weapons
 * table that ordinary weapons use, or gives null.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewConsumableWeapon : AbstractChestItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.ConsumableWeapon;

    public static ChestItemViewConsumableWeapon Build() =>
        BuildCard<ChestItemViewConsumableWeapon, ArsenalCard_ConsumableWeapon>();

    protected override PlayerWeaponItem? Find(PlayfabLocalLayer layer, int id) => layer.Weapons.GetValueOrDefault(id);
}
