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
public sealed class SpecialItemUpgradePointCatalogProps
{
    public bool StaticRarity;
    public bool IsSpecialWeapon;
    public bool DisableChestDrop;
    public bool IsUnlokable;
}

/// <summary>Reads the upgrade tags of a catalog item.</summary>
public static class SpecialItemUpgradePointUtility
{
    /// <param name="itemUpgradePointCatalog">The definition, seen as what it is upgraded by.</param>
    /// <param name="abstractCatalogItemData">The same definition, seen as a catalog item.</param>
    public static void FillSpecialItemUpgradePointCatalog(
        ISpecialItemUpgradePointCatalog itemUpgradePointCatalog,
        AbstractCatalogItemData abstractCatalogItemData
    )
    {
        var props = new SpecialItemUpgradePointCatalogProps();
        itemUpgradePointCatalog.SpecialItemUpgradePointCatalogProps = props;
        var tags = abstractCatalogItemData.Tags;
        if (tags.Count > 0)
        {
            props.StaticRarity = tags.Contains(Keys.CatalogCustomData.StaticRarity);
            props.IsSpecialWeapon = tags.Contains(Keys.CatalogCustomData.IsSpecialWeaponTag);
            props.DisableChestDrop = tags.Contains(Keys.CatalogCustomData.DisableChestDrop);
            props.IsUnlokable = tags.Contains(Keys.CatalogCustomData.IsUnlokable);
        }
        if (props.IsSpecialWeapon)
            itemUpgradePointCatalog.SpecialWeaponPoint = new()
            {
                ItemUpgradePointId = abstractCatalogItemData.ItemId,
                itemUpgradeCardType = ItemUpgradeCardTypes.SpecialItem,
                AdressableIcon = itemUpgradePointCatalog
                    .SpecialItemUpgradePointData
                    .AdressablesSpecialItemUpgradePointCardRender,
            };
    }
}
