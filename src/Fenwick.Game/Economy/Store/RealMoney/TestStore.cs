using System.Globalization;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Economy.Store.RealMoney;

[ReadsCustomData(
    ["CurrencyPack", "Subscription", "Bundle", "WeaponBundle", "BattlePass"],
    "PriceUSD",
    "SubscriptionDays",
    "CurrencyIAPFreeAmountPercentage"
)]
/// <summary>
/// Stands in for a platform's store. Its products are the catalog's items with a price in dollars; buying one asks the
/// player on a labelled panel, takes no money, and has our server verify the receipt and grant it once. Only then does
/// the purchase count as completed.
/// </summary>
public sealed class TestStore
{
    public const string RedeemFunction = "RedeemTestPurchase";
    public const string RestoreFunction = "RestoreTestPurchases";
    private const string OfferKey = "PriceUSD";
    private const string SubscriptionClass = "Subscription";
    private const string SubscriptionEndKey = "TestStoreSubscriptionEnd";

    private static TestStore? _instance;

    static TestStore() => Runtime.Resetting += () => _instance = null;

    /// <summary>The store, with the listener that hands what it reports to the store manager from its first purchase on.</summary>
    public static TestStore Instance
    {
        get
        {
            if (_instance is { } store)
                return store;
            _instance = new();
            IAPListenerAdapter.Listen();
            return _instance;
        }
    }

    /// <summary>Hears of every completed purchase, with the product, and of every failed one, with the reason.</summary>
    public event Action<Product>? PurchaseCompleted;
    public event Action<Product?, PurchaseFailureReason>? PurchaseFailed;

    /// <summary>The end of the subscription as the server keeps it, once it has said.</summary>
    public DateTime? SubscriptionEnd { get; private set; }
    public DateTime? SubscriptionPurchased { get; private set; }

    public bool IsInitialized => StoreSettings.IsLoaded && StoreSettings.Instance.PlayfabStoreItems.Count > 0;

    public IEnumerable<Product> Products =>
        StoreSettings.Instance.PlayfabStoreItems.Values.Select(ToProduct).OfType<Product>();

    public Product? GetProduct(string productId) =>
        StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(productId) is { } item ? ToProduct(item) : null;

    /// <summary>Asks the player on the test panel; the answer comes through the two events.</summary>
    public void Purchase(string productId)
    {
        if (GetProduct(productId) is not { } product)
        {
            PurchaseFailed?.Invoke(null, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        TestStorePanel.Show(product, agreed => OnAnswer(product, agreed));
    }

    /// <summary>The game has handed the purchase over, and the store stops offering it as pending.</summary>
    public void ConfirmPendingPurchase(Product product) => product.IsPending = false;

    /// <summary>Asks the server what the player owns that lasts. The callback hears whether it answered.</summary>
    public void RestorePurchases(Action<bool> onRestored)
    {
        if (!BackendClient.HasCurrent)
        {
            onRestored(false);
            return;
        }
        // Not through the queue: a restore changes nothing, and the player waits for its answer.
        BackendClient.Current.Send(
            Routes.Function,
            Request(RestoreFunction, new { }),
            result =>
            {
                if (result.Error != null || result.FunctionResult is null)
                {
                    onRestored(false);
                    return;
                }
                SubscriptionEnd = result.FunctionResult.Value<DateTime?>("SubscriptionEnd");
                onRestored(true);
            },
            _ => onRestored(false)
        );
    }

    /// <summary>The end that the server keeps, read with the player's data; none when he never subscribed.</summary>
    public static DateTime? ReadSubscriptionEnd(Dictionary<string, UserDataRecord> data) =>
        Instance.SubscriptionEnd = DateTime.TryParse(
            data.GetValueOrDefault(SubscriptionEndKey)?.Value,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var end
        )
            ? end
            : null;

    public SubscriptionInfo? GetSubscriptionInfo(Product product)
    {
        if (product.Type != ProductType.Subscription || SubscriptionEnd is not { } end)
            return null;
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var left = end - now;
        return new(
            product.Id,
            SubscriptionPurchased ?? now,
            end,
            left > TimeSpan.Zero ? left : TimeSpan.Zero,
            left > TimeSpan.Zero ? StoreAnswer.True : StoreAnswer.False,
            left > TimeSpan.Zero ? StoreAnswer.False : StoreAnswer.True
        );
    }

    private static Product? ToProduct(CatalogItem item)
    {
        if (item.CustomData is not { } json || Instance.PriceIn(json) is not { } price)
            return null;
        return new()
        {
            Id = item.ItemId,
            Type = item.ItemClass == SubscriptionClass ? ProductType.Subscription : ProductType.Consumable,
            Metadata = new(item.DisplayName, item.Description, "USD", price),
            Receipt = Instance.ReceiptOf(item),
        };
    }

    /// <summary>
    /// The dollar prices read from catalog entries, by the entry's custom data: every button of the store asks for its
    /// product as the store opens, and reading the entry again each time held up that frame.
    /// </summary>
    private readonly Dictionary<string, decimal?> _prices = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the price of every entry that has one, for home to do while it builds the store ahead: the store's first
    /// opening then finds them read.
    /// </summary>
    public void ReadPricesAhead()
    {
        if (!IsInitialized)
            return;
        foreach (var item in StoreSettings.Instance.PlayfabStoreItems.Values)
            if (item.CustomData is { } json && json.Contains(OfferKey, StringComparison.Ordinal))
                PriceIn(json);
    }

    private decimal? PriceIn(string json)
    {
        if (_prices.TryGetValue(json, out var known))
            return known;
        var price = Newtonsoft.Json.Linq.JObject.Parse(json)[OfferKey]?.ToObject<decimal>();
        _prices[json] = price;
        return price;
    }

    private readonly Dictionary<string, string> _receipts = [];

    /// <summary>A subscription that the server knows of has its receipt there.</summary>
    private string? ReceiptOf(CatalogItem item) =>
        _receipts.GetValueOrDefault(item.ItemId)
        ?? (item.ItemClass == SubscriptionClass && SubscriptionEnd != null ? SubscriptionEndKey : null);

    private void OnAnswer(Product product, bool agreed)
    {
        if (!agreed)
        {
            PurchaseFailed?.Invoke(product, PurchaseFailureReason.UserCancelled);
            return;
        }
        var receipt = Guid.NewGuid().ToString("N");
        // Through the queue, which sends it again after a lost answer with the same request id, so it is granted once.
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(
                RedeemFunction,
                new
                {
                    ProductId = product.Id,
                    Receipt = receipt,
                    ExecutionSettings.CatalogVersion,
                }
            ),
            result => OnRedeemed(product, receipt, result)
        );
    }

    private void OnRedeemed(Product product, string receipt, CloudResult result)
    {
        if (result.FunctionResult is not Newtonsoft.Json.Linq.JObject answer)
        {
            PurchaseFailed?.Invoke(product, PurchaseFailureReason.SignatureInvalid);
            return;
        }
        if (answer.Value<DateTime?>("SubscriptionEnd") is { } end)
            (SubscriptionEnd, SubscriptionPurchased) = (end, PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        (product.Receipt, product.IsPending, _receipts[product.Id]) = (receipt, true, receipt);
        PurchaseCompleted?.Invoke(product);
    }
}
