namespace Fenwick.Server.Functions.Offers;

/// <summary>
/// Packs of one kind of upgrade card for gold, at the prices of the title's values: a single card at
/// "point_currency_price", a pack of n at "point_currency_price_x" + n.
/// </summary>
internal sealed class UpgradeCardPackPrices : PriceList
{
    private const string ValuesKey = "v0.2_CustomValues";
    private const string PriceKey = "point_currency_price";
    private const string CardClass = "WeaponPoint";

    private sealed record CustomValue(string ID, int Value);

    protected override bool Sells(CallContext call, string currency, long amount, IReadOnlyList<ContentLine> lines)
    {
        if (
            currency != Wallet.Hard
            || lines is not [var line]
            || call.Catalog.Find(line.ItemId)?.ItemClass != CardClass
        )
            return false;
        var key = line.Count == 1 ? PriceKey : $"{PriceKey}_x{line.Count}";
        var price = call.Content.Title<List<CustomValue>>(ValuesKey)?.Find(value => value.ID == key)?.Value ?? 0;
        return price > 0 && price == amount;
    }
}
