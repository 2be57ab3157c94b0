namespace Fenwick.Game.Menu.Arsenal;

/// <summary>What the arsenal's screens ask of any upgradable item.</summary>
public static class ArsenalItems
{
    /// <summary>The item's definition, whatever its kind.</summary>
    public static UpgradableItemData? Definition(this IUpgradableItem item) =>
        item switch
        {
            PlayerWeaponItem weapon => weapon.WeaponData,
            PlayerCharacterItem character => character.CharacterData,
            PlayerArmorItem => InventorySettings.Instance.GetArmor(item.GlobalID),
            PlayerHelmetItem => InventorySettings.Instance.GetHelmet(item.GlobalID),
            PlayerBootItem => InventorySettings.Instance.GetBoot(item.GlobalID),
            _ => null,
        };

    /// <summary>The name that the catalog gives the item, as analytics knows it.</summary>
    public static string CatalogDisplayName(this IUpgradableItem item) =>
        StoreSettings.Instance.GetCatalogItemById($"{item.GlobalID}")?.DisplayName ?? item.DisplayName;

    /// <summary>Cards of an item that are upgraded with themselves; the owned item is one of its uses.</summary>
    public static int OwnCardCount(this IUpgradableItem item) =>
        (PlayfabLocalLayer.Instance.GetItem($"{item.GlobalID}").RemainingUses ?? 0) - (item.Level != 0 ? 1 : 0);
}
