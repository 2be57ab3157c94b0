/*
 * Describes a helmet by its own settings, the local player's record and the catalog. Unlike
 * armour, it may carry its own rarity, and its requirement text names the kind rather than a
 * particular helmet.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a helmet.</summary>
public sealed class HelmetData : UpgradableItemData, IUpgradableScrollableData<PlayerHelmetItem>
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const ItemTiers MaxHelmetTier = ItemTiers.Tier3;
    public const string HELMET_PARAMETER_ID = "HelmetID";

    public HelmetTypes HelmetType;
    public HeadHairTypes HeadHairType;

    /// <summary>The value of <see cref="HELMET_PARAMETER_ID"/> for the wearer's voice.</summary>
    public int _helmetDataID;

    /// <summary>Without one, the rarity follows from the catalog's start level.</summary>
    public ItemRaritySettings? _raritySettingsOverride;
    public string Render => AdressableRender;
    public PlayerHelmetItem PlayerItem => PlayfabLocalLayer.Instance.Helmets[ID];
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override ItemRaritySettings RaritySettings =>
        _raritySettingsOverride
        ?? PlayfabDataManager.Instance.GetSkinRarityByLevel(CatalogHelmetData.GetCatalogHelmetData(ID).StartLevel);
    /// <summary>
    /// The lowest helmet tier is open to everyone; with Tier1 as the highest owned, Tier2 opens and
    /// Tier3 waits.
    /// </summary>
    public override bool IsTierAvaible =>
        IsWithinReach(
            InventorySettings.Instance.AllHelmetData,
            MaxHelmetTier,
            PlayfabLocalLayer.Instance.HelmetMaxTier
        );
    /// <summary>
    /// No helmet is looked up: for a Tier3 helmet this is the translated word for a helmet followed
    /// by the text of Tier2.
    /// </summary>
    public override string GetPreviousItemDisplayName =>
        ItemText.WithTier(ItemText.Translate("FW_General/Helmet"), ItemTier - 1);
    protected override string TermGroup => "Masks";
}
