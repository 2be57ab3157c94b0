namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a skin, for a weapon or for gloves.</summary>
public abstract class SkinData : RenderViewDataScriptableObject, IRedDotIdentifier
{
    /// <summary>The address of the material that dresses the parent's model.</summary>
    public string MaterialAddress { get; init; } = "";

    /// <summary>Set from the catalog item's first tag when the catalog loads.</summary>
    public ItemRaritySettings RaritySettings = null!;

    /// <summary>The popup for a skin that cannot be bought, such as one that only a chest gives.</summary>
    public PopupDataHandler? _popupToShowWhenAttemptingToBuy;
    public OfferableItemCategory? _offerableItemCategory;

    public ItemRarity ItemRarity => RaritySettings.ItemRarity;
    public PopupDataHandler? PopupToShowWhenAttemptingToBuy => _popupToShowWhenAttemptingToBuy;
    public OfferableItemCategory? OfferableItemCategory
    {
        get => _offerableItemCategory;
        set => _offerableItemCategory = value;
    }
    public bool IsThereClickAction => OfferableItemCategory?.IsThereSkinClickAction == true;

    public abstract bool IsBought { get; }
    public abstract RedDotMainCategory[] RedDotCategories { get; }
    public abstract string RedDotUniqueId { get; }

    public void OnClickAction() => OfferableItemCategory?.SkinClickAction();
}
