/*
 * Sells a bundle for in-game currency. Init must run first: it looks the bundle up in the store
 * catalog, settles on one currency and price in _priceAndCurrency, and hands them to the buy
 * button. A click then checks the local balance against that stored price, and either opens the
 * popup for missing currency or deducts the price, sends the purchase and tells the rest of the
 * game through events.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>A bundle sold for gold or credits at its catalog price, beside what it would cost without the offer.</summary>
public sealed partial class PopupMonetizationOfferCurrencyRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    private BuyWithCurrencyButton _currencyBuyButton = null!;
    private PriceAndCurrency _priceAndCurrency;

    public PriceAndCurrency PriceAndCurrency => _priceAndCurrency;

    public override void Init(PopupData data)
    {
        // The base runs first because the branch without a price closes the popup, and closing
        // reads the record that the base takes.
        base.Init(data);
        var prices = StoreSettings
            .Instance.PlayfabStoreItems.GetValueOrDefault(data.RuntimeIAPItemId ?? "")
            ?.VirtualCurrencyPrices;
        // A gold price comes first whenever the catalog names one, credits only for a bundle that has none.
        if (prices?.TryGetValue(Keys.Currency.HC, out var gold) == true)
            _priceAndCurrency = new(CurrencyTypes.HardCurrency, (int)gold);
        else if (prices?.TryGetValue(Keys.Currency.SC, out var credits) == true)
            _priceAndCurrency = new(CurrencyTypes.SoftCurrency, (int)credits);
        else
        {
            Log.Warning($"#Monetization# {data.RuntimeIAPItemId} has no price in gold or credits.");
            ClosePopup();
            return;
        }
        _currencyBuyButton.Init(_priceAndCurrency, OnClickBuyButton, showSubscriberBenefits: true);
        _currencyBuyButton.Button.Object.Name = "Buy " + data.RuntimeIAPItemId;
        if (data.ValueOfPack > 0 && _fakePrice != null)
        {
            // The pack's value multiplies the price and the cast drops the fraction: a value of
            // 1.5 on a price of 333 gives 499.5, shown as 499.
            _fakePrice.Text = ((int)(data.ValueOfPack * _priceAndCurrency.Value)).ToCurrencyFormatString();
            _fakePriceCurrencyIcon?.Sprite = StoreSettings.Instance.GetCurrencyIcon(_priceAndCurrency.CurrencyType);
        }
    }

    /// <summary>Pays from the balance at once; the server charges its own catalog price, which is the one shown.</summary>
    public void OnClickBuyButton()
    {
        PopupWindow.LatestCurrentPopupData = CurrentData;
        var id = CurrentData.RuntimeIAPItemId ?? "";
        var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(id)?.DisplayName ?? id;
        var (currency, price) = (_priceAndCurrency.CurrencyType, _priceAndCurrency.Value);
        // A currency missing from the balances counts as 0, and a balance equal to the price is
        // enough: 400 buys at 400.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currency) < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                _priceAndCurrency,
                new AnalyticParameter("ItemName", name)
            );
            return;
        }
        PlayfabLocalLayer.Instance.ModifyCurrency(currency, -price, sendEvent: true);
        PlayfabDataManager.Instance.BuyItemWithAmount(id, 1, currency);
        EventManager.Send(EventProcessBundleOnLocal.Create(id));
        // Two records describe one purchase: the bundle gained as 1, then the currency spent as a
        // negative amount.
        EventManager.Send(
            EventSourceChange.Create(CurrentData.AnalyticName ?? id, id, 1, ResourceEventItemTypes.PlayfabPurchase)
        );
        EventManager.Send(
            EventSourceChange.Create(name, $"{currency}", -price, ResourceEventItemTypes.PlayfabPurchase)
        );
        StoreSettings.Instance.OneTimePurchaseControl(id);
        EventManager.Send(EventUpdatePopupCreator.Create());
    }
}
