namespace Fenwick.Server.Content;

/// <summary>One version of the catalog.</summary>
public sealed class ItemCatalog(OrderedDictionary<string, CatalogItem> items)
{
    public IEnumerable<CatalogItem> Items => items.Values;

    /// <summary>The answer to a request for the catalog, which is large and always the same.</summary>
    public string Json => field ??= WireJson.Write(new CatalogResult { Catalog = [.. Items] });

    public CatalogItem this[string itemId] => Find(itemId) ?? throw new Refusal(CloudAnswers.UnknownItem);

    public CatalogItem? Find(string itemId) => items.GetValueOrDefault(itemId);

    public long Price(string itemId, string currency) =>
        this[itemId].VirtualCurrencyPrices.TryGetValue(currency, out var price) ? price : throw new Refusal(CloudAnswers.NotAllowed);
}
