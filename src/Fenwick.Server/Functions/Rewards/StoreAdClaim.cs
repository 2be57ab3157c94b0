namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// A store item that a watched ad pays for: one of it, and only an item cheap enough in gold to be offered for an ad.
/// Each placement's claim is let through once a minute, about as often as an ad can be watched.
/// </summary>
internal sealed class StoreAdClaim : RewardSource
{
    private const string Prefix = "Ad:";
    private const long MostGold = 20;
    private static readonly TimeSpan AdLength = TimeSpan.FromMinutes(1);

    protected override IReadOnlyList<string> Names => [];

    protected override bool Answers(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.Length > 3;

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var item = call.Catalog[line.ItemId];
        Refusal.Unless(
            line.Count == 1 && item.VirtualCurrencyPrices.TryGetValue("HC", out var gold) && gold <= MostGold,
            CloudAnswers.NotAllowed
        );
        Every(call, name, AdLength);
    }
}
