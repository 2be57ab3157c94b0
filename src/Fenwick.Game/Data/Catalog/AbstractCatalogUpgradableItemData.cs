/*
 * Builds the shared part of an upgradable catalog item from its catalog entry and its definition
 * asset. The constructor does all the work, and its order matters: later steps read the tags, the
 * start level and the definition set by earlier ones. Bad data ends in an exception, so no item
 * with an impossible level range comes out of it.
 */
using System.Globalization;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A catalog item whose levels are priced by its rarity.</summary>
[ReadsCustomData(
    [ItemClass.Weapon, ItemClass.ConsumableWeapon, ItemClass.Armor, ItemClass.Character],
    Keys.CatalogCustomData.Characters.StartLevel,
    Keys.CatalogCustomData.TotalLevelCount,
    Keys.CatalogCustomData.Characters.Rarity,
    Keys.CatalogCustomData.Requirements.RequiredLeague
)]
public abstract class AbstractCatalogUpgradableItemData<ItemDataType>
    : AbstractCatalogItemData,
        ISpecialItemUpgradePointCatalog
    where ItemDataType : IOfferableItem, ISpecialtemUpgradePointData
{
    protected AbstractCatalogUpgradableItemData(
        string itemId,
        string displayName,
        ItemDataType itemData,
        List<string>? tags,
        Dictionary<string, object>? data
    )
    {
        ItemId = itemId;
        // The id has to be a whole number in text; anything else throws here.
        GlobalId = int.Parse(itemId, CultureInfo.InvariantCulture);
        CatalogDisplayName = displayName;
        ItemData = itemData;
        // An empty list stands in for missing tags, so the Contains calls below need no null
        // check.
        Tags = tags ?? [];
        // Runs once the id, definition and tags are set, but while the levels, rarity and league
        // still hold their defaults.
        SpecialItemUpgradePointUtility.FillSpecialItemUpgradePointCatalog(this, this);
        // Checked, so a level of 256 throws instead of wrapping to 0.
        StartLevel = checked((byte)data.Whole(Keys.CatalogCustomData.Characters.StartLevel, 1));
        MaxLevel = data.LevelCount();
        // Equal levels pass: starting at 5 of 5 is allowed, 6 of 5 is not.
        if (StartLevel > MaxLevel)
            throw new FormatException($"Item {itemId} starts above its highest level.");
        Rarity = data.Whole(Keys.CatalogCustomData.Characters.Rarity, (int)ItemRarity.Default);
        // Default counts as not stated, even if the catalog spells it out; the rarity then follows
        // from StartLevel, which must be set by now, and needs the data manager's instance to be
        // ready.
        if (Rarity == (int)ItemRarity.Default)
            Rarity = (int)PlayfabDataManager.Instance.GetSkinRarityByLevel(StartLevel).ItemRarity;
        RequiredLeague = data.League();
        DisableChestDrop = Tags.Contains(Keys.CatalogCustomData.DisableChestDrop);
        DisableChestDropWhenNotOwned = Tags.Contains(Tag.DisableChestDropWhenNotOwned);
        TagsData = new(Tags.Contains(Tag.Weapon.SubscriberOnly));
    }

    /// <summary>The level that the item has when it is first owned.</summary>
    public readonly byte StartLevel;

    /// <summary>An <see cref="ItemRarity"/>.</summary>
    public readonly int Rarity;
    public readonly ItemDataType ItemData;
    public readonly int GlobalId;
    public readonly LeagueTypes RequiredLeague;
    public ItemUpgradePoint? SpecialWeaponPoint { get; set; }
    /// <summary>
    /// The initializer runs before the constructor's body, so this object already exists when the
    /// upgrade points are filled in.
    /// </summary>
    public SpecialItemUpgradePointCatalogProps SpecialItemUpgradePointCatalogProps { get; set; } = new();
    public bool DisableChestDrop { get; }
    public bool DisableChestDropWhenNotOwned { get; }
    public readonly TagsData TagsData;
    public readonly int MaxLevel;
    public ISpecialtemUpgradePointData SpecialItemUpgradePointData => ItemData;
}

/// <summary>Who may use an item.</summary>
public readonly record struct TagsData(bool IsSubscriberOnly);
