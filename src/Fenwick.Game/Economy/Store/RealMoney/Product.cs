namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>How a product is sold: used up, kept, or renewed each period.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>What the store says of a product in the player's language and money.</summary>
public sealed record ProductMetadata(
    string LocalizedTitle,
    string LocalizedDescription,
    string IsoCurrencyCode,
    decimal LocalizedPrice
);

/// <summary>Something sold for real money.</summary>
public class Product
{
    public string Id { get; init; } = "";
    public ProductType Type { get; init; }
    public ProductMetadata Metadata { get; init; } = new("", "", "USD", 0);
    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The store's proof of the last purchase.</summary>
    public string? Receipt { get; set; }

    /// <summary>Bought, and not yet handed over to the game.</summary>
    public bool IsPending { get; set; }
    public bool HasReceipt => Receipt != null;
}
