namespace Fenwick.Game.Data.Catalog;

/// <summary>A catalog item that may be upgraded with cards of its own.</summary>
public interface ISpecialItemUpgradePointCatalog
{
    /// <summary>The item's own card; null unless the item is special.</summary>
    ItemUpgradePoint? SpecialWeaponPoint { get; set; }
    ISpecialtemUpgradePointData SpecialItemUpgradePointData { get; }
    SpecialItemUpgradePointCatalogProps SpecialItemUpgradePointCatalogProps { get; set; }
}

/// <summary>The catalog tags that bear on upgrading.</summary>
public sealed record SpecialItemUpgradePointCatalogProps(
    bool StaticRarity = false,
    bool IsSpecialWeapon = false,
    bool DisableChestDrop = false,
    bool IsUnlokable = false
);

/// <summary>Reads the upgrade tags of a catalog item.</summary>
public static class SpecialItemUpgradePointUtility
{
    public static void FillSpecialItemUpgradePointCatalog(
        ISpecialItemUpgradePointCatalog catalog,
        AbstractCatalogItemData item
    )
    {
        catalog.SpecialItemUpgradePointCatalogProps = new(
            item.Tags.Contains(Keys.CatalogCustomData.StaticRarity),
            item.Tags.Contains(Keys.CatalogCustomData.IsSpecialWeaponTag),
            item.Tags.Contains(Keys.CatalogCustomData.DisableChestDrop),
            item.Tags.Contains(Keys.CatalogCustomData.IsUnlokable)
        );
        if (catalog.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon)
            catalog.SpecialWeaponPoint = new()
            {
                ItemUpgradePointId = item.ItemId,
                itemUpgradeCardType = ItemUpgradeCardTypes.SpecialItem,
                AdressableIcon = catalog.SpecialItemUpgradePointData.AdressablesSpecialItemUpgradePointCardRender,
            };
    }
}
