namespace Fenwick.Game.Data.Catalog;

/// <summary>A backend catalog item joined to its definition asset. Built once for each catalog, then only read.</summary>
public abstract class AbstractCatalogItemData(string itemId, string displayName, List<string>? tags)
{
    public string ItemId { get; } = itemId;
    public List<string> Tags { get; } = tags ?? [];
    public string CatalogDisplayName { get; protected init; } = displayName;
}
