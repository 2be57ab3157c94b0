namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>
/// What the store's buy panels share: an item's price, whether it is had for an ad instead, and the two ways of paying
/// for it.
/// </summary>
public static class StoreBuyPanels
{
    /// <summary>Gold prices up to this are had for an ad by players who have never paid.</summary>
    public const int MostGoldForAnAd = 20;

    /// <summary>The error that a panel raises itself when the balance falls short.</summary>
    public const string InsufficientCurrency = "Insufficent currency";

    public static int PriceOf(string itemId, CurrencyTypes currency) =>
        StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId) is { } item
        && item.VirtualCurrencyPrices.TryGetValue(PlayerInventoryHelper.ToKey(currency), out var price)
            ? (int)price
            : 0;

    /// <summary>The placement that the price may be had for, or none for a dear item or a paying player.</summary>
    public static Placements AdPlacementFor(int price, Placements placement) =>
        price > MostGoldForAnAd || price > 0 && AdsToBuyButton.VTDVerified ? Placements.NONE : placement;

    public static bool IsForAnAd(CurrencyTypes currency, Placements placement) =>
        currency == CurrencyTypes.HardCurrency && placement != Placements.NONE;

    /// <summary>
    /// Plays the ad, or buys at the price when the balance holds it. The button waits for the answer either way.
    /// Returns whether the purchase itself went out.
    /// </summary>
    public static bool Buy(
        string itemId,
        int price,
        CurrencyTypes currency,
        Placements placement,
        Button button,
        Action<AdResultTypes> onAdWatched,
        Action<List<ItemInstance>> onResult,
        Action<string> onError
    )
    {
        if (IsForAnAd(currency, placement))
        {
            // Asked first: without an ad ready the network would never answer, and the button would stay dead.
            if (AdSettings.Instance is not { } ads || !ads.IsPlacementReady(placement))
            {
                SystemMessagePopUp.Show(Loc.Text("FW_StoreWindow/NoAd"), Loc.Text("FW_StoreWindow/NoAdHint"));
                return false;
            }
            button.Interactable = false;
            TimedItemsSettings.Instance.CollectAllAvailableItems();
            ads.ShowPlacement(placement, onAdWatched);
            return false;
        }
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currency) < price)
        {
            onError(InsufficientCurrency);
            return false;
        }
        button.Interactable = false;
        TimedItemsSettings.Instance.CollectAllAvailableItems();
        PlayfabStoreSettings.Instance.RequestPurchaseItem(
            itemId,
            price,
            PlayerInventoryHelper.ToKey(currency),
            onResult,
            onError
        );
        return true;
    }

    /// <summary>A finished ad gives one of the item, on the server and here; any other answer frees the button.</summary>
    public static bool TakeAdReward(AdResultTypes result, string itemId, Placements placement, Button button)
    {
        if (result != AdResultTypes.Finished)
        {
            button.Interactable = true;
            return false;
        }
        PlayfabDataManager.Instance.RequestCollectRewards("Ad:" + placement, [new PlayfabItemContent(itemId, 1, "")]);
        PlayfabStoreSettings.Instance.GivePurchasedItemsToLocal(itemId, 1);
        return true;
    }
}
