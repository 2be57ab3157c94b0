namespace Fenwick.Game.Data.Definitions;

/// <summary>What the game knows of an item apart from its numbers, which are the catalog's.</summary>
public abstract class OfferableItemData : RenderViewDataScriptableObject, IOfferableItem
{
    /// <summary>The catalog id.</summary>
    public byte _id;
    public OfferableItemCategory? _offerableItemCategory;
    public PopupDataHandler? _offerForBuy;
    public PopupDataHandler? _lockFreeOfferForBuy;

    public byte ID => _id;
    public abstract ItemTiers ItemTier { get; }
    public OfferableItemCategory? OfferableItemCategory
    {
        get => _offerableItemCategory;
        set => _offerableItemCategory = value;
    }

    /// <summary>The offer for the locked item. With a category, that decides; else the item's own.</summary>
    public PopupDataHandler? OfferForBuy =>
        _offerableItemCategory switch
        {
            null => _offerForBuy,
            { ClickActionType: ClickActionTypes.Popup } category => category.OfferForBuy,
            _ => null,
        };
    public PopupDataHandler? LockFreeOfferForBuy => _lockFreeOfferForBuy;

    public abstract string DisplayName { get; }
    public abstract ItemRaritySettings RaritySettings { get; }
    public abstract bool IsUnlocked { get; }
    public abstract string GetPreviousItemDisplayName { get; }
    public virtual bool IsTierAvaible => true;
    public virtual bool IsSubscriptionOnly => false;
    public virtual bool CanRented => true;
}
