/*
 * Drives a buy button from the store's state and events. UpdateProduct or UpdateText starts
 * PriceRoutine, which shows the spinner until the store is ready and then writes title,
 * description and prices into whichever labels exist. A click passes the product id to TestStore,
 * and the outcome comes back through its two events, which the button hears only while enabled.
 * Subclasses set the protected labels and may override UpdatePriceText.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>
/// A product's buy button: the store's price once the store is ready, the loading window while the purchase runs, and
/// the outcome in the analytics.
/// </summary>
public partial class BrambleIAPButton : Component
{
    /// <summary>
    /// Empty means no product yet: PriceRoutine then stops before it touches the button.
    /// </summary>
    protected string _productId = "";
    protected Label? _titleText;
    protected Label? _descriptionText;
    protected Label? _priceText;
    protected Label? _discountText;
    private bool _showIsoCurrencyCode = true;

    /// <summary>How many times the store's price the struck-through former price reads.</summary>
    public int HowMuchValue = 4;

    /// <summary>What shows once the price is known, and what shows while it is not.</summary>
    protected List<SceneObject> _purchaseButtonElements = [];
    protected List<SceneObject> _loadingObjects = [];
    protected Button _button = null!;

    /// <summary>Runs after a purchase of this button's product has completed.</summary>
    public Action? OnPurchaseCompleted;
    /// <summary>
    /// The one price routine of this button. UpdateText stops it before starting another, so a
    /// routine waiting for an earlier product cannot write over the new one.
    /// </summary>
    private RoutineHandle _priceRoutine;

    /// <summary>
    /// Passes on the inner button's listeners, so BrambleIAPCustomPriceText can react to the same
    /// click.
    /// </summary>
    public Listeners Clicked => _button.Clicked;
    public string ProductId => _productId;

    public void UpdateProduct(string productId)
    {
        _productId = productId;
        UpdateText();
    }

    public void UpdateText()
    {
        _priceRoutine.Stop();
        _priceRoutine = StartRoutine(PriceRoutine());
    }

    /// <summary>
    /// PriceRoutine calls this once the product is known. BrambleIAPSubscriptionButton overrides it
    /// to put the price inside a sentence.
    /// </summary>
    public virtual void UpdatePriceText(Product product)
    {
        if (_priceText != null)
            _priceText.Text = PriceText(product);
    }

    /// <summary>
    /// Gives "USD 4.99" with the currency code and "4.99" without it. The decimal sign follows the
    /// current culture.
    /// </summary>
    protected string PriceText(Product product) =>
        _showIsoCurrencyCode
            ? $"{product.Metadata.IsoCurrencyCode} {product.Metadata.LocalizedPrice:0.00}"
            : $"{product.Metadata.LocalizedPrice:0.00}";

    protected override void OnEnable()
    {
        // Only refreshes here when the store is ready; a routine started by UpdateProduct does its
        // own waiting.
        if (TestStore.Instance.IsInitialized)
            UpdateText();
        TestStore.Instance.PurchaseCompleted += OnCompleted;
        TestStore.Instance.PurchaseFailed += OnFailed;
        _button.Clicked.Add(OnClick);
    }

    protected override void OnDisable()
    {
        TestStore.Instance.PurchaseCompleted -= OnCompleted;
        TestStore.Instance.PurchaseFailed -= OnFailed;
        _button.Clicked.Remove(OnClick);
    }

    private void OnClick()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>();
        TestStore.Instance.Purchase(_productId);
    }

    private IEnumerable<Wait> PriceRoutine()
    {
        if (_productId.Length == 0)
            yield break;
        // Hides the price and blocks clicks while the loop below checks the store once a frame.
        ShowPrice(false);
        while (!TestStore.Instance.IsInitialized)
            yield return Wait.Frame;
        ShowPrice(true);
        // Null when the catalog lacks the item or the item has no dollar price; the labels then
        // keep their text.
        if (TestStore.Instance.GetProduct(_productId) is not { } product)
            yield break;
        if (_titleText != null)
            _titleText.Text = product.Metadata.LocalizedTitle;
        if (_descriptionText != null)
            _descriptionText.Text = product.Metadata.LocalizedDescription;
        UpdatePriceText(product);
        // With HowMuchValue at 4, a price of 4.99 reads as 19.96 here.
        if (_discountText != null)
            _discountText.Text =
                $"{product.Metadata.IsoCurrencyCode} {product.Metadata.LocalizedPrice * HowMuchValue:0.00}";
    }

    private void ShowPrice(bool known)
    {
        foreach (var element in _purchaseButtonElements)
            element.SetActive(known);
        foreach (var loading in _loadingObjects)
            loading.SetActive(!known);
        _button.Interactable = known;
    }

    private void OnCompleted(Product product)
    {
        // Every enabled button hears every purchase, so each one answers only for its own product.
        if (product.Id != _productId)
            return;
        OnPurchaseCompleted?.Invoke();
        AnalyticsSettings.Instance?.AddAction("iap_success", product.Id);
    }

    private void OnFailed(Product? product, PurchaseFailureReason reason)
    {
        if (product?.Id != _productId)
            return;
        AnalyticsSettings.Instance?.AddAction("iap_failed", _productId);
        // The reason's number is part of the action's name, so each reason is counted under its
        // own name with a value of 1.
        AnalyticsSettings.Instance?.AddAction("iap_failed_reason_" + (int)reason, 1);
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
    }
}
