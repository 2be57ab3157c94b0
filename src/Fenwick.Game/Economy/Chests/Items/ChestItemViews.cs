/*
 * Ties the shared upgradable card view to weapons, consumable weapons, armour and characters. Each
 * class names its catalog class and its table of the player's items; the filling of the card is
 * left to the base class. Its Init parses the content's id and passes it to Find, which gives null
 * for an id that the table lacks, so the card must cope with having no item.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewWeapon : AbstractChestItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.Weapon;

    public static ChestItemViewWeapon Build() => BuildCard<ChestItemViewWeapon>();

    protected override PlayerWeaponItem? Find(PlayfabLocalLayer layer, int id) => layer.Weapons.GetValueOrDefault(id);
}

public sealed class ChestItemViewConsumableWeapon : AbstractChestItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.ConsumableWeapon;

    public static ChestItemViewConsumableWeapon Build() => BuildCard<ChestItemViewConsumableWeapon>();

    /// <summary>
    /// Consumable weapons live in the same table as ordinary ones, so only the item class tells the
    /// two views apart.
    /// </summary>
    protected override PlayerWeaponItem? Find(PlayfabLocalLayer layer, int id) => layer.Weapons.GetValueOrDefault(id);
}

public sealed class ChestItemViewArmor : AbstractChestItemViewUpgradable<PlayerArmorItem>
{
    public override string ItemClass => Keys.ItemClass.Armor;

    public static ChestItemViewArmor Build() => BuildCard<ChestItemViewArmor>();

    protected override PlayerArmorItem? Find(PlayfabLocalLayer layer, int id) => layer.Armors.GetValueOrDefault(id);
}

public sealed class ChestItemViewCharacter : AbstractChestItemViewUpgradable<PlayerCharacterItem>
{
    public override string ItemClass => Keys.ItemClass.Character;

    public static ChestItemViewCharacter Build() => BuildCard<ChestItemViewCharacter>();

    protected override PlayerCharacterItem? Find(PlayfabLocalLayer layer, int id) =>
        layer.Characters.GetValueOrDefault(id);
}
