namespace Fenwick.Game.Data.Definitions;

/// <summary>A definition that can be locked, offered and rented.</summary>
public interface IOfferableItem
{
    bool IsTierAvaible { get; }
    ItemTiers ItemTier { get; }
    bool IsSubscriptionOnly { get; }

    /// <summary>The name of the item one tier below, for requirement texts.</summary>
    string GetPreviousItemDisplayName { get; }
    bool CanRented { get; }
    bool IsUnlocked { get; }
    PopupDataHandler? OfferForBuy { get; }
    PopupDataHandler? LockFreeOfferForBuy { get; }
    OfferableItemCategory? OfferableItemCategory { get; set; }
}

/// <summary>A definition as the arsenal lists it.</summary>
public interface IUpgradableScrollableData<out T>
{
    /// <summary>The local player's record of the item, owned or not.</summary>
    T PlayerItem { get; }
    ItemTiers ItemTier { get; }
}

/// <summary>The addresses of an item's picture and of its own upgrade card.</summary>
public interface ISpecialtemUpgradePointData
{
    string AdressablesSpecialItemUpgradePointCardRender { get; }
    string AdressableRender { get; }
}

/// <summary>The picture behind an item in offer popups, by address.</summary>
public sealed record OfferPopupVisualFX(string PopupTileImage);
