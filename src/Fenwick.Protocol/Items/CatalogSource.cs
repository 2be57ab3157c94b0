namespace Fenwick.Protocol.Items;

/// <summary>Reads one file of the catalog.</summary>
public static class CatalogSource
{
    // TODO(Data/Catalog): expand the compact form into per-level keys.
    public static List<CatalogItem> Expand(string json) => WireJson.Read<List<CatalogItem>>(json);
}
