/*
 * Looks for the receipt among those kept in the caller's data, and only a new one goes on to the
 * catalog item and its offer. The offer then either extends a subscription or grants one of the
 * item. The price and the receipt are noted last, and that stored receipt is what stops a second
 * grant.
 */
using System.Globalization;

namespace Fenwick.Server.Functions.Store;

/// <summary>
/// Grants what a test-store purchase bought, once for each receipt: a receipt shown again gets its first answer and
/// nothing more. No money moves; the price counts towards what the player has spent.
/// </summary>
internal sealed class RedeemTestPurchase : CloudFunction<RedeemTestPurchase.Arguments>
{
    private const int MaxReceiptLength = 64;

    public sealed record Arguments(string ProductId, string Receipt, string? CatalogVersion);

    public sealed record Answer(string ProductId, string Receipt, bool Granted, DateTime? SubscriptionEnd);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.Receipt.Length is > 0 and <= MaxReceiptLength, CloudAnswers.InvalidArgument);
        call.CatalogVersion = arguments.CatalogVersion;
        var account = call.Caller;
        var receipts = TestStoreRecords.Receipts(account);
        // A repeat is answered from the stored record with Granted false, whatever product it
        // names this time.
        if (receipts.Find(redeemed => redeemed.Receipt == arguments.Receipt) is { } earlier)
            return new Answer(earlier.ProductId, earlier.Receipt, false, earlier.SubscriptionEnd);

        var item = call.Catalog[arguments.ProductId];
        var offer = TestStoreRecords.OfferOf(item);
        Refusal.Unless(offer != null, CloudAnswers.NotAllowed);
        DateTime? end = null;
        if (offer!.SubscriptionDays > 0)
        {
            // Time left is kept: 30 days bought with 10 still running end 40 days from now, while
            // a lapsed or missing subscription counts from now.
            var from =
                TestStoreRecords.SubscriptionEnd(account) is { } running && running > call.Now ? running : call.Now;
            end = from.AddDays(offer.SubscriptionDays);
            account.Data.Set(
                TestStoreRecords.SubscriptionEndKey,
                end.Value.ToString("O", CultureInfo.InvariantCulture)
            );
            account.AddTag(ProfileTags.Subscriber);
        }
        else
            account.Inventory.Grant(item.ItemId, 1);
        // Rounds to the nearest cent, so 4.99 adds 499; the cast alone would cut off any fraction.
        account.Row.SpentCents += (int)Math.Round(offer.PriceUSD * 100);
        receipts.Add(new(item.ItemId, arguments.Receipt, end));
        account.Data.Set(TestStoreRecords.ReceiptsKey, WireJson.Write(receipts));
        return new Answer(item.ItemId, arguments.Receipt, true, end);
    }
}
