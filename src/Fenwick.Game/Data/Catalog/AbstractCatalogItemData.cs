namespace Fenwick.Game.Data.Catalog;

/// <summary>
/// A backend catalog item joined to its definition asset. Each kind fills these as it is built, once for each catalog;
/// after that they are only read.
/// </summary>
public abstract class AbstractCatalogItemData
{
    public string ItemId = "";

    /// <summary>The catalog's tags, in its order.</summary>
    public List<string> Tags = [];

    /// <summary>A kind may name itself after its definition asset instead.</summary>
    public string CatalogDisplayName = "";
}
