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
    public string Id { get; } = id;
    public string DisplayName { get; } = displayName;
    public string Description { get; } = description;
    public string? Sprite { get; } = sprite;
    public List<string> Tags { get; } = tags;
    public string MainTag => Tags.FirstOrDefault() ?? "";
    public StoreCategory StoreItemType => PlayerInventoryHelper.ToStoreItemType(MainTag);

    public string GetCurrencyType() => currencies.ContainsKey(Keys.Currency.HC) ? Keys.Currency.HC : Keys.Currency.SC;

    public int GetPrice() => (int)currencies[GetCurrencyType()];

    public int GetPrice(CurrencyTypes currencyType) => (int)currencies[PlayerInventoryHelper.ToKey(currencyType)];
}
