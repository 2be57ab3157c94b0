namespace Fenwick.Game.Economy.Offers;

public sealed partial class MonetizationSettings
{
    private readonly List<string> _unlockedItems = [];

    // TODO(Economy/Offers): the event pass popups of the current live event.
    public PopupDataHandler? CurrentEventPassPopup { get; set; }
    public PopupDataHandler? CurrentEventPassInfoPopup { get; set; }

    /// <summary>The items unlocked in this run, for the offers that follow a new item.</summary>
    public IReadOnlyList<string> UnlockedItems => _unlockedItems;

    /// <summary>The offers placed here, in their order among the offers of the place.</summary>
    // TODO(Economy/Offers): the runtime offers made from title data, and the cap on a placement.
    public List<PopupDataHandler> GetOffers(MonetizationPlacements placement) =>
        [
            .. PredefinedOffers
                .Where(offer => offer.PopupData.PlacementArray?.Contains(placement) == true)
                .OrderBy(offer => offer.PopupData.MonetizationOfferPopupOrder),
        ];

    public void AddUnlockedItem(string itemId) => _unlockedItems.Add(itemId);
}
