namespace Fenwick.Protocol.Items;

/// <summary>One thing that can be sold or granted, as the server publishes it.</summary>
public sealed class CatalogItem
{
    public string ItemId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string Description { get; set; } = "";
    public List<string> Tags { get; set; } = [];

    /// <summary>The balance values, as the text of a JSON object.</summary>
    public string? CustomData { get; set; }

    /// <summary>A stored file of the item's: the address of a preview clip, or of two with a comma between them, or of its picture.</summary>
    public string? ItemImageUrl { get; set; }

    /// <summary>Prices by currency code.</summary>
    public Dictionary<string, uint> VirtualCurrencyPrices { get; set; } = [];

    public CatalogBundle? Bundle { get; set; }
}

/// <summary>What granting a bundle gives. An id that is listed twice is granted twice.</summary>
public sealed class CatalogBundle
{
    public List<string> BundledItems { get; set; } = [];
    public Dictionary<string, uint> BundledVirtualCurrencies { get; set; } = [];
}
