namespace Fenwick.Server.Content;

/// <summary>One version of the catalog.</summary>
public sealed class ItemCatalog(OrderedDictionary<string, CatalogItem> items)
{
    private string? _json;

    public IEnumerable<CatalogItem> Items => items.Values;

    /// <summary>The answer to a request for the catalog, which is large and always the same.</summary>
    public string Json => _json ??= WireJson.Write(new CatalogResult { Catalog = [.. Items] });

    public CatalogItem this[string itemId] => Find(itemId) ?? throw new Refusal(CloudAnswers.UnknownItem);

    public CatalogItem? Find(string itemId) => items.GetValueOrDefault(itemId);

    /// <summary>Adds or replaces an item. For tests, while no call is running.</summary>
    public void Put(CatalogItem item) => (items[item.ItemId], _json) = (item, null);

    public long Price(string itemId, string currency) =>
        this[itemId].VirtualCurrencyPrices.TryGetValue(currency, out var price)
            ? price
            : throw new Refusal(CloudAnswers.NotAllowed);
}
