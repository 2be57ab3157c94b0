using System.Globalization;

namespace Fenwick.Server.Functions.Store;

/// <summary>
/// The test store's books, kept in the account's read-only data: the receipts it has granted, with what each gave, and
/// the end of the subscription. The game reads the end from here, and its own copy never counts.
/// </summary>
internal static class TestStoreRecords
{
    public const string ReceiptsKey = "TestStoreReceipts";
    public const string SubscriptionEndKey = "TestStoreSubscriptionEnd";

    public sealed record Offer(decimal PriceUSD, int SubscriptionDays);

    public sealed record Redeemed(string ProductId, string Receipt, DateTime? SubscriptionEnd);

    public static List<Redeemed> Receipts(Account account) => account.Data.Read<List<Redeemed>>(ReceiptsKey) ?? [];

    public static DateTime? SubscriptionEnd(Account account) =>
        DateTime.TryParse(
            account.Data[SubscriptionEndKey],
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var end
        )
            ? end
            : null;

    /// <summary>What the catalog sells the product for; nothing for an item that is not sold for money.</summary>
    public static Offer? OfferOf(CatalogItem item)
    {
        var offer = item.CustomData is { } json ? WireJson.Read<Offer>(json) : null;
        return offer is { PriceUSD: > 0 } ? offer : null;
    }
}
