/*
 * Accepts a purchase only when the catalog's unit prices times the counts add up exactly to the
 * offered amount; PriceList creates it by reflection and asks it through AnySells.
 */
namespace Fenwick.Server.Functions.Economy;

/// <summary>Each line at the catalog's price for one, times its count.</summary>
internal sealed class CatalogPrices : PriceList
{
    protected override bool Sells(CallContext call, string currency, long amount, IReadOnlyList<ContentLine> lines)
    {
        long total = 0;
        foreach (var line in lines)
        {
            var each = call.Catalog.Find(line.ItemId)?.VirtualCurrencyPrices.GetValueOrDefault(currency) ?? 0;
            // A missing item or currency price reads as zero and rejects the whole purchase, so no
            // line rides along free.
            if (each == 0)
                return false;
            total += each * line.Count;
        }
        return total == amount;
    }
}
