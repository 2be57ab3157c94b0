namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of an item with levels.</summary>
public abstract class UpgradableItemData : OfferableItemData, ISpecialtemUpgradePointData
{
    public OfferPopupVisualFX? OfferPopupVisualFX;

    /// <summary>The middle of the terms of the item's name and description.</summary>
    public string _displayName = "";
    public ItemUpgradeCardTypes weaponCardType;

    public string NameKey => _displayName;
    public ItemUpgradeCardTypes WeaponCardType => weaponCardType;

    public override string DisplayName => ItemText.Translate(NameTerm);

    /// <summary>The term of the item's name, for what names the item before its definition is at hand.</summary>
    public string NameTerm => ItemText.TitleTerm(TermGroup, NameKey);
    public virtual string Description => ItemText.Description(TermGroup, NameKey);

    /// <summary>The address of the item's picture. Pictures are rendered from the model, so one serves every use.</summary>
    public string AdressableRender => $"icon/{ArtAddress}";
    public string AdressablesSpecialItemUpgradePointCardRender => AdressableRender;
    public string AdressablesSpecialWeaponPointRender => AdressableRender;
    public string AdressableKillCamSprite => AdressableRender;

    protected abstract string TermGroup { get; }

    /// <summary>The lowest tier of a kind is always open; the others up to one above the highest owned.</summary>
    protected bool IsWithinReach(IEnumerable<UpgradableItemData> kind, ItemTiers topTier, ItemTiers highestOwned) =>
        ItemTier == kind.Select(item => item.ItemTier).Append(topTier).Min() || ItemTier - highestOwned < 2;

    protected string NameOfPreviousTier<T>(IEnumerable<IUpgradableScrollableData<T>> kind)
        where T : IUpgradableItem =>
        kind.FirstOrDefault(item => item.ItemTier == ItemTier - 1)?.PlayerItem.DisplayName
        ?? ItemText.WithTier(ItemText.Translate("FW_General/HealthStat"), ItemTier - 1);
}
