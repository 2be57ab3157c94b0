/*
 * Fills a currency card from its catalog item: which currency it holds, how much, and how that
 * amount splits into a paid and a free part. OnCreate calls Initialize, which hands the id to the
 * base class for the price and then reads the bundle and custom data for the amounts.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>A pack of gold or credits for real money, with the part of it that comes free.</summary>
public sealed partial class BrambleCurrencyIAPButton : BrambleIAPButton
{
    /// <summary>
    /// A percentage from the item's custom data, taken of the whole amount: 25 means a quarter of
    /// the pack is free.
    /// </summary>
    private const string FreePercentKey = "CurrencyIAPFreeAmountPercentage";
    private const string SoftCurrencyItemId = "Currency_SC";

    private string _catalogItemId = "";
    private Label _currencyAmount = null!;
    private Image _currencyIcon = null!;
    private SceneObject _currencyFreeParent = null!;
    private Label _currencyDefaultAmount = null!;
    private Label _currencyFreeAmount = null!;
    private Image? _currencyRender;
    private bool _isInitialized;

    public string CatalogItemId => _catalogItemId;
    public int ProductAmount;
    public int DefaultAmount;

    public void Initialize() => Initialize(_catalogItemId);

    public void Initialize(string catalogItemId)
    {
        // A card is filled once; later calls return here, even with another id.
        if (_isInitialized)
            return;
        _isInitialized = true;
        // Comes before the catalog lookup, so the price routine starts even when the item is not
        // found there.
        UpdateProduct(catalogItemId);
        if (StoreSettings.Instance.GetCatalogItemById(catalogItemId) is not { } item)
            return;
        // Missing custom data or a missing key counts as 0, which hides the free row. Text that is
        // not valid JSON makes Parse throw.
        var free = item.CustomData is { } json
            ? Newtonsoft.Json.Linq.JObject.Parse(json)[FreePercentKey]?.ToObject<float>() ?? 0
            : 0;
        // The id alone decides the currency: it is gold when it contains the lower-cased HC key,
        // with case respected, and soft currency otherwise.
        var gold = catalogItemId.Contains(Keys.Currency.HC.ToLowerInvariant(), StringComparison.Ordinal);
        var currency = gold ? CurrencyTypes.HardCurrency : CurrencyTypes.SoftCurrency;
        var amount = (int)(
            item.Bundle?.BundledVirtualCurrencies.GetValueOrDefault(gold ? Keys.Currency.HC : Keys.Currency.SC) ?? 0
        );
        _currencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(currency);
        if (_currencyRender != null)
            StoreSettings
                .Instance.GetCatalogItemDataById(gold ? Keys.Currency.ItemId_HardCurrency : SoftCurrencyItemId)
                ?.SetIcon(amount, _currencyRender);
        _currencyAmount.Text = amount.ToCurrencyFormatString();
        _currencyFreeParent.SetActive(free > 0);
        ProductAmount = amount;
        // The free part rounds up and the paid part is the rest, so the two always add up to the
        // amount. For 1010 with 25 percent free, 252.5 becomes 253 free and 757 paid.
        var freePart = (int)MathF.Ceiling(free / 100 * amount);
        DefaultAmount = amount - freePart;
        if (free > 0)
        {
            _currencyFreeAmount.Text = freePart.ToCurrencyFormatString();
            _currencyDefaultAmount.Text = DefaultAmount.ToCurrencyFormatString();
        }
        UpdateText();
    }

    protected override void OnCreate() => Initialize();
}
