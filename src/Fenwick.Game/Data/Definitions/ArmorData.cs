/*
 * Describes a piece of armour by joining its fixed definition with the local player's record and
 * the catalog's rarity, both looked up by ID at each read.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a piece of armour.</summary>
public sealed class ArmorData : UpgradableItemData, IUpgradableScrollableData<PlayerArmorItem>
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const ItemTiers MaxArmorTier = ItemTiers.Tier5;

    public ArmorTypes ArmorType;
    public string AddressableCardAmountRender => AdressableRender;
    public PlayerArmorItem PlayerItem => PlayfabLocalLayer.Instance.Armors[ID];
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override ItemRaritySettings RaritySettings =>
        PlayfabDataManager.Instance.GetSkinRarity(CatalogArmorData.GetCatalogArmorData(ID).Rarity);
    /// <summary>
    /// With Tier2 as the highest owned, Tier3 is open (3 - 2 &lt; 2) and Tier4 is not. MaxArmorTier
    /// only joins the search for the lowest tier, which thus has a value even for an empty list.
    /// </summary>
    public override bool IsTierAvaible =>
        IsWithinReach(InventorySettings.Instance.AllArmorData, MaxArmorTier, PlayfabLocalLayer.Instance.ArmorMaxTier);
    public override string GetPreviousItemDisplayName => NameOfPreviousTier(InventorySettings.Instance.AllArmorData);
    protected override string TermGroup => "Armors";
}
