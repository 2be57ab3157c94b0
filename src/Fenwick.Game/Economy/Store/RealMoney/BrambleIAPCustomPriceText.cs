/*
 * Writes a product's price into labels that lie outside the buy button itself. It finds the
 * BrambleIAPButton on its own object, takes the product id from it and asks TestStore for the
 * product. UpdateProduct runs on enable and on start and does not wait for the store, so a later
 * change needs another call. While enabled it also asks for the loading window on a click and
 * closes it when that product's purchase fails.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>
/// A price written out beside a buy button: the store's price with a period or a prefix, the introductory price of a
/// subscription while the store has one, and what it would cost several times over as a former price.
/// </summary>
public sealed partial class BrambleIAPCustomPriceText : Component
{
    /// <summary>
    /// Equals the default of SubscriptionInfo.IntroductoryPrice; if the two differ, this text
    /// itself would be shown as a price.
    /// </summary>
    private const string NoIntroductoryPrice = "not available";

    private Product? _product;
    private BrambleIAPButton? _iapButton;
    private Label? _priceText;
    private Label? _fakePriceText;
    private int _fakeValue = 2;
    private LocalizedStringMarrow _localizatedString;
    private bool _prefix;
    private LocalizedStringMarrow _localizatedStringPrefix;

    public void UpdateProduct()
    {
        // No button or an empty id gives no product, and the price label is then emptied below.
        _product = _iapButton is { ProductId.Length: > 0 } button
            ? TestStore.Instance.GetProduct(button.ProductId)
            : null;
        var text = "";
        // For a price of 4.99 and the period "week", this gives "USD 4.99/week", or "Only USD 4.99
        // week" with the prefix "Only".
        if (_product is { Metadata: var price })
            text = _prefix
                ? $"{_localizatedStringPrefix} {price.IsoCurrencyCode} {Decimal(price.LocalizedPrice)} {_localizatedString}"
                : $"{price.IsoCurrencyCode} {Decimal(price.LocalizedPrice)}/{_localizatedString}";
        if (
            _product is { Type: ProductType.Subscription }
            && SubscriptionSettings.Instance.GetSubscriptionInfo(_product) is { } info
            && info.IntroductoryPrice != NoIntroductoryPrice
        )
            text = info.IntroductoryPrice;
        // An introductory price arrives as ready text, so a decimal comma in it is turned into a
        // point to match Decimal: "4,99" becomes "4.99".
        if (_priceText != null)
            _priceText.Text = text.Replace(',', '.');
        // At the default factor of 2, a price of 4.99 gives 9.98. Without a product this label
        // keeps its text.
        if (_fakePriceText != null && _product is { Metadata: var full })
            _fakePriceText.Text = $"{full.IsoCurrencyCode} {Decimal(full.LocalizedPrice * _fakeValue)}";
    }

    protected override void OnEnable()
    {
        // Has to come before UpdateProduct, which reads the product id from this button.
        _iapButton = Get<BrambleIAPButton>();
        UpdateProduct();
        TestStore.Instance.PurchaseFailed += OnPurchaseFailed;
        _iapButton?.Clicked.Add(OnClick);
    }

    protected override void OnDisable()
    {
        TestStore.Instance.PurchaseFailed -= OnPurchaseFailed;
        _iapButton?.Clicked.Remove(OnClick);
    }

    protected override void OnStart() => UpdateProduct();

    private static string Decimal(decimal price) => price.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only asks for the loading window; the purchase itself is started by the button's own click
    /// handler.
    /// </summary>
    private static void OnClick()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>();
    }

    private void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        if (product?.Id != _iapButton?.ProductId)
            return;
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
    }
}
