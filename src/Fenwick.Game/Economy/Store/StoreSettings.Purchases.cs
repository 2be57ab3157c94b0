namespace Fenwick.Game.Economy.Store;

// What a purchase uses up, and what the player sees when he cannot pay.
public sealed partial class StoreSettings
{
    /// <summary>Marks the one-time offer that a completed purchase of this product or item used up.</summary>
    public void OneTimePurchaseControl(string productId)
    {
        var player = PlayfabLocalLayer.Instance;
        var offers = MonetizationSettings.Instance;
        var lastShown = PopupWindow.LatestCurrentPopupData;
        foreach (var live in offers.AvailableRuntimeLiveOffers.Select(offer => offer.PopupData))
        {
            if (
                live.RuntimeIAPItemId == productId
                && lastShown != null
                && lastShown.LiveEventOneTimePurchaseId == live.LiveEventOneTimePurchaseId
            )
            {
                player.AddLiveOfferOneTimePurchase(live.LiveEventOneTimePurchaseId!);
                return;
            }
        }
        if (
            offers
                .AvailableRuntimeLeagueOffers.Find(offer => offer.PopupData.RuntimeIAPItemId == productId)
                ?.PopupData is
            { } league
        )
        {
            player.AddOneTimeOfferPurchase(league.RuntimeIAPItemId!);
            return;
        }
        if (
            offers
                .AvailableRuntimeOffers.Find(offer => offer.PopupData.LiveEventOneTimePurchaseId == productId)
                ?.PopupData is
            { } runtime
        )
        {
            player.AddOneTimeOfferPurchase(runtime.RuntimeIAPItemId ?? productId);
            return;
        }
        foreach (var timed in _insufficentCurrencyTimedOfferArray)
        {
            if (timed.PopupDataHandler?.PopupData.RuntimeIAPItemId == productId)
            {
                player.AddOneTimeOfferPurchase(productId);
                return;
            }
        }
        if (_oneTimeOfferItems.Contains(productId))
            player.AddOneTimeOfferPurchase(productId);
    }

    /// <summary>
    /// A matching timed offer, the missing-currency popup or, for a shortfall beyond its limit, the store's currency tab.
    /// The popup comes before anything else, and a popup it interrupts comes back after it.
    /// </summary>
    public void OpenInsufficientCurrencyPopup(PriceAndCurrency price, params AnalyticParameter[] extraParameters)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        var handler =
            price.CurrencyType == CurrencyTypes.HardCurrency
                ? PopupSettings.Instance.CurrencyStorePopupHC
                : PopupSettings.Instance.CurrencyStorePopupSC;
        // The asset's record is shared by every caller: each shortfall gets its own.
        var popup = handler?.PopupData.ShallowCopy();
        if (popup != null)
            popup.ItemData = price;
        var shown = window.CurrentPopupData;
        var chosen = _insufficentCurrencyTimedOfferArray
            .Select(offer => offer.GetOffer(price)?.PopupData)
            .FirstOrDefault(o => o != null);
        if (chosen == null)
        {
            var tab = ShortfallTab(
                price,
                PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(price.CurrencyType)
            );
            if (tab != StoreCategory.NONE)
            {
                SendToCurrencyTab(window, tab);
                return;
            }
            chosen = popup;
        }
        if (chosen == null)
        {
            SendToCurrencyTab(
                window,
                price.CurrencyType == CurrencyTypes.HardCurrency
                    ? StoreCategory.HardCurrency
                    : StoreCategory.SoftCurrency
            );
            return;
        }
        chosen.Order = int.MinValue;
        chosen.ExtraParameters = [.. extraParameters];
        window.EnqueuePopup(chosen);
        if (shown == null)
        {
            window.NextPopup();
            return;
        }
        window._CloseCurrentPopup();
        // Equal orders keep their turn, so the interrupted popup follows the one that interrupted it.
        shown.Order = int.MinValue;
        window.EnqueuePopup(shown);
    }

    /// <summary>The currency tab for a shortfall beyond what the popup offers; none for a smaller one, or another currency.</summary>
    public StoreCategory ShortfallTab(PriceAndCurrency price, int balance) =>
        price.CurrencyType switch
        {
            CurrencyTypes.HardCurrency when price.Value >= balance + HardCurrencyMaxLimit => StoreCategory.HardCurrency,
            CurrencyTypes.SoftCurrency when price.Value >= balance + SoftCurrencyMaxLimit => StoreCategory.SoftCurrency,
            _ => StoreCategory.NONE,
        };

    public void OpenInsufficientPointPopup(PriceAndWeaponPoint price, params AnalyticParameter[] extraParameters)
    {
        if (PopupSettings.Instance.ChestStorePopup?.PopupData is not { } popup)
            return;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        (popup.ItemData, popup.ExtraParameters) = (price, [.. extraParameters]);
        window.EnqueuePopup(popup);
        if (window.CurrentPopupData is { } shown)
        {
            window._CloseCurrentPopup();
            window.EnqueuePopup(shown);
        }
        else
            window.NextPopup();
    }

    private void SendToCurrencyTab(PopupWindow popups, StoreCategory tab)
    {
        popups.CurrentPopupDataList.Clear();
        if (
            WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow)
            && WindowSettings.Instance.GetCreatedWindow(WindowTypes.StoreWindow) is StoreWindow store
        )
        {
            popups._CloseCurrentPopup();
            store.ChangeMenu(tab, false);
            return;
        }
        UITranscationSettings.Instance.ShowTranscation(() => OpenStoreWindow(tab));
    }
}
