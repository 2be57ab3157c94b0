/*
 * Pairs the texts, tags and prices of a store entry, and picks one currency to sell it in when the
 * caller names none.
 */
namespace Fenwick.Game.Data.Catalog;

/// <summary>An entry of the store window. Its first tag is its category.</summary>
public sealed class StoreItemData(
    string id,
    string displayName,
    string description,
    string? sprite,
    List<string> tags,
    Dictionary<string, uint> currencies
)
{
    public readonly string Id = id;
    public readonly string DisplayName = displayName;
    public readonly string Description = description;
    public readonly List<string> Tags = tags;

    /// <summary>The prices by currency code.</summary>
    private readonly Dictionary<string, uint> _currencies = currencies;
    /// <summary>
    /// Worked out once at construction from the first tag, or from "" without tags, whereas MainTag
    /// reads the list at each call.
    /// </summary>
    public readonly StoreCategory StoreItemType = PlayerInventoryHelper.ToStoreItemType(tags.FirstOrDefault() ?? "");
    public readonly string? Sprite = sprite;
    public string MainTag => Tags.FirstOrDefault() ?? "";

    public string GetCurrencyType() => _currencies.ContainsKey(Keys.Currency.HC) ? Keys.Currency.HC : Keys.Currency.SC;

    /// <summary>
    /// Needs a price in HC or SC: with HC 50 and SC 900 it gives 50, and with neither the lookup
    /// throws.
    /// </summary>
    public int GetPrice() => (int)_currencies[GetCurrencyType()];

    public int GetPrice(CurrencyTypes currencyType) => (int)_currencies[PlayerInventoryHelper.ToKey(currencyType)];
}
