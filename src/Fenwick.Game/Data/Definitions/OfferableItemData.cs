namespace Fenwick.Game.Data.Definitions;

/// <summary>What the game knows of an item apart from its numbers, which are the catalog's.</summary>
public abstract class OfferableItemData : RenderViewDataScriptableObject, IOfferableItem
{
    /// <summary>The catalog id.</summary>
    public byte ID { get; init; }
    public ItemTiers ItemTier { get; init; }
    public OfferableItemCategory? OfferableItemCategory { get; set; }

    /// <summary>The offer for the locked item. With a category, that decides; else the item's own, which is set here.</summary>
    public PopupDataHandler? OfferForBuy
    {
        get =>
            OfferableItemCategory switch
            {
                null => field,
                { ClickActionType: ClickActionTypes.Popup } category => category.OfferForBuy,
                _ => null,
            };
        set;
    }
    public PopupDataHandler? LockFreeOfferForBuy { get; set; }

    public abstract string DisplayName { get; }
    public abstract ItemRaritySettings RaritySettings { get; }
    public abstract bool IsUnlocked { get; }
    public abstract string GetPreviousItemDisplayName { get; }
    public virtual bool IsTierAvaible => true;
    public virtual bool IsSubscriptionOnly => false;
    public virtual bool CanRented => true;
}
