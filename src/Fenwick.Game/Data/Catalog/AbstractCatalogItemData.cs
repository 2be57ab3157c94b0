namespace Fenwick.Game.Data.Catalog;

/// <summary>A backend catalog item joined to its definition asset. Built once for each catalog, then only read.</summary>
public abstract class AbstractCatalogItemData(string itemId, string displayName, List<string>? tags)
{
    public readonly string ItemId = itemId;

    /// <summary>The catalog's tags, in its order.</summary>
    public readonly List<string> Tags = tags ?? [];

    /// <summary>A kind may name itself after its definition asset instead.</summary>
    public string CatalogDisplayName = displayName;
}
