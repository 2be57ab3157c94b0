/*
 * Supplies the arsenal's card lists with their items and their filters, one controller for each
 * list. A static Build passes the sub-types to offer as filters to the shared base class, ItemList
 * says which items belong, and CompareItem tests an item against one sub-type. Sub-types are
 * passed as plain ints, so each CompareItem casts its own enum before comparing. Weapons feed two
 * lists, divided by IsConsumable, while helmets and characters have no filters.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>The guns and blades, by slot.</summary>
public sealed class ArsenalCardController_Weapon : AbstractArsenalCardController<PlayerWeaponItem, SlotTypes>
{
    /// <summary>
    /// ItemList does not look at the slot, so a weapon with a slot missing here is still listed but
    /// matches none of these filters.
    /// </summary>
    private static readonly SlotTypes[] Slots =
    [
        SlotTypes.Primary,
        SlotTypes.Support,
        SlotTypes.Ranged,
        SlotTypes.Unique,
        SlotTypes.Backup,
        SlotTypes.Melee,
    ];

    /// <summary>
    /// Built anew from the catalogue on each read. The IsConsumable test is the reverse of the one
    /// in the consumables' list, so a weapon with ShowInWeaponsWindow set lands in just one of the
    /// two.
    /// </summary>
    protected override List<PlayerWeaponItem> ItemList =>
        [
            .. InventorySettings
                .Instance.AllWeaponData.Where(weapon => weapon.ShowInWeaponsWindow && !weapon.IsConsumable)
                .Select(weapon => weapon.PlayerItem),
        ];

    public static ArsenalCardController_Weapon Build() =>
        Build<ArsenalCardController_Weapon, ArsenalCard_Weapon>(Slots, withAll: true, TutorialAnchors.RifleCard);

    /// <summary>
    /// With subType equal to (int)SlotTypes.Melee, only weapons whose data has the Melee slot pass.
    /// </summary>
    protected override bool CompareItem(PlayerWeaponItem item, int subType) => (int)item.WeaponData.SlotType == subType;
}

/// <summary>Grenades, medkits and the other things that are used up.</summary>
public sealed class ArsenalCardController_ConsumableWeapon : AbstractArsenalCardController<PlayerWeaponItem, SlotTypes>
{
    private static readonly SlotTypes[] Slots =
    [
        SlotTypes.ConsumableGrenadeSlot,
        SlotTypes.ConsumableTacticalGrenadeSlot,
        SlotTypes.ConsumableMedkitSlot,
    ];

    protected override List<PlayerWeaponItem> ItemList =>
        [
            .. InventorySettings
                .Instance.AllWeaponData.Where(weapon => weapon.ShowInWeaponsWindow && weapon.IsConsumable)
                .Select(weapon => weapon.PlayerItem),
        ];

    public static ArsenalCardController_ConsumableWeapon Build() =>
        Build<ArsenalCardController_ConsumableWeapon, ArsenalCard_ConsumableWeapon>(Slots, withAll: true);

    protected override bool CompareItem(PlayerWeaponItem item, int subType) => (int)item.WeaponData.SlotType == subType;
}

public sealed class ArsenalCardController_Armor : AbstractArsenalCardController<PlayerArmorItem, ArmorTypes>
{
    /// <summary>
    /// Unlike the weapons, armor has no flag that keeps an entry out: the whole catalogue is
    /// listed.
    /// </summary>
    protected override List<PlayerArmorItem> ItemList =>
        [.. InventorySettings.Instance.AllArmorData.Select(armor => armor.PlayerItem)];

    public static ArsenalCardController_Armor Build() =>
        Build<ArsenalCardController_Armor, ArsenalCard_Armor>(
            [ArmorTypes.Body, ArmorTypes.Head, ArmorTypes.Leg],
            withAll: true
        );

    /// <summary>
    /// The type is looked up in the catalogue by the item's ID. The lookup must find an entry,
    /// since a null here would throw.
    /// </summary>
    protected override bool CompareItem(PlayerArmorItem item, int subType) =>
        (int)InventorySettings.Instance.GetArmor(item.ID)!.ArmorType == subType;
}

public sealed class ArsenalCardController_Helmet : AbstractArsenalCardController<PlayerHelmetItem, HelmetTypes>
{
    protected override List<PlayerHelmetItem> ItemList =>
        [.. InventorySettings.Instance.AllHelmetData.Select(helmet => helmet.PlayerItem)];

    /// <summary>
    /// No sub-types and no entry for all, so this list offers no filters; CompareItem is still
    /// overridden for the base class.
    /// </summary>
    public static ArsenalCardController_Helmet Build() =>
        Build<ArsenalCardController_Helmet, ArsenalCard_Helmet>([], withAll: false);

    protected override bool CompareItem(PlayerHelmetItem item, int subType) =>
        (int)InventorySettings.Instance.GetHelmet(item.ID)!.HelmetType == subType;

    protected override void OnClickItem(PlayerHelmetItem item)
    {
        // The base class handles the click first; the kill sound of the clicked helmet is played
        // on top of that.
        base.OnClickItem(item);
        SoundSettings.Instance.PlayHelmetSound(
            SoundSettings.Instance.HelmetKillSound,
            InventorySettings.Instance.GetHelmet(item.ID)!
        );
    }
}

public sealed class ArsenalCardController_Character : AbstractArsenalCardController<PlayerCharacterItem, CharacterTypes>
{
    protected override List<PlayerCharacterItem> ItemList =>
        [.. InventorySettings.Instance.AllCharacterData.Select(character => character.PlayerItem)];

    public static ArsenalCardController_Character Build() =>
        Build<ArsenalCardController_Character, ArsenalCard_Character>([], withAll: false, TutorialAnchors.SoldierCard);

    protected override bool CompareItem(PlayerCharacterItem item, int subType) =>
        (int)InventorySettings.Instance.GetCharacter(item.ID)!.CharacterType == subType;
}
