using Fenwick.Server.Hosting;

namespace Fenwick.Server.Functions.Economy;

/// <summary>
/// Something of ours that sets prices: the catalog, or a document of offers that sells lines together. A purchase at a
/// price that the game has worked out goes through only when some list sells its lines for that amount. Declaring the
/// class is all it takes.
/// </summary>
internal abstract class PriceList
{
    private static readonly PriceList[] Lists =
    [
        .. DerivedTypes
            .Of(typeof(PriceList))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (PriceList)Activator.CreateInstance(type)!),
    ];

    public static bool AnySells(CallContext call, string currency, long amount, IReadOnlyList<ContentLine> lines) =>
        lines.Count > 0 && Array.Exists(Lists, list => list.Sells(call, currency, amount, lines));

    /// <summary>True when this list sells exactly these lines, together, for this amount of the currency.</summary>
    protected abstract bool Sells(CallContext call, string currency, long amount, IReadOnlyList<ContentLine> lines);
}
