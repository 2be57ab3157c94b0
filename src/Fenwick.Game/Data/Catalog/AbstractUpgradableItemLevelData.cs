/*
 * Builds the part of an item level that upgradable kinds share: its price, abilities and
 * requirements. This constructor runs before the body of a subclass's constructor, so it stores
 * the catalog item first and only then asks the subclass for the level below. The subclass
 * afterwards reads its own stats and sets PowerStat. Levels have to be built from the lowest up,
 * each stored before the next, or there is nothing to inherit from.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A level that takes its price from the upgrade table and its abilities from the level below.</summary>
[ReadsCustomData(
    [ItemClass.Weapon, ItemClass.ConsumableWeapon, ItemClass.Armor, ItemClass.Character],
    Keys.CatalogCustomData.Requirements.RequiredSubscription
)]
public abstract class AbstractUpgradableItemLevelData<CatalogItemDataType, ItemDataType> : ItemLevelData
    where CatalogItemDataType : AbstractCatalogUpgradableItemData<ItemDataType>
    where ItemDataType : IOfferableItem, ISpecialtemUpgradePointData
{
    protected AbstractUpgradableItemLevelData(
        int level,
        Dictionary<string, object>? data,
        CatalogItemDataType catalogItemData
    )
        : base(catalogItemData.ItemId, level)
    {
        // Has to come before the abilities, because the overrides of GetPreviousLevelData look in
        // this item's Levels.
        CatalogItemData = catalogItemData;
        IsNewStarLevel = level % CatalogValues.LevelsPerStar == 1;
        var rarity = PlayfabDataManager.Instance.GetSkinRarity(catalogItemData.Rarity).ItemRarity;
        // While no upgrade settings are loaded, a default-constructed table answers PriceOf
        // instead.
        Price = (ItemUpgradePointSettings.Instance.UpgradeSettingsData ?? new()).PriceOf(rarity, level);

        PlayerInventoryHelper.FillAbilityIfExist(this, data, level);
        // An ability given for this level stays, and only a missing one is taken over. One given
        // at level 3 thus carries on through 4 and 5 until a level names another.
        Ability ??= GetPreviousLevelData()?.Ability;
        ActiveAbility ??= GetPreviousLevelData()?.ActiveAbility;

        // The subscription check takes no level, so an item that requires one gets the
        // not-unlocked list at each level, not just at its start level.
        RequirementsList =
            level == catalogItemData.StartLevel
            || data.Requires(Keys.CatalogCustomData.Requirements.RequiredSubscription)
                ? RequirementHepler.ConvertToNOTUnlockedRequirementList(
                    data,
                    catalogItemData.ItemData,
                    catalogItemData.GlobalId,
                    customOffer: true,
                    level
                )
                : RequirementHepler.ConvertToUnlockedRequirementList(
                    data,
                    catalogItemData.ItemData,
                    catalogItemData.GlobalId,
                    customOffer: true,
                    level
                );
    }

    public readonly CatalogItemDataType CatalogItemData;

    /// <summary>Filled by the kind once its stats are read.</summary>
    public PowerStats PowerStat = null!;

    /// <summary>The first level of a star: 1, 11, 21 and on.</summary>
    public readonly bool IsNewStarLevel;

    /// <summary>Each kind names the red dots that a level of it counts towards.</summary>
    public abstract override RedDotMainCategory[] RedDotCategories { get; }

    /// <summary>
    /// Null when no level below is stored. The constructor above calls this, so an override must
    /// not rely on fields that the subclass's constructor body sets.
    /// </summary>
    public abstract AbstractUpgradableItemLevelData<CatalogItemDataType, ItemDataType>? GetPreviousLevelData();
}
