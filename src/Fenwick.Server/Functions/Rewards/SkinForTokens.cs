namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The fragments that a weapon skin still lacks, bought with dismantle tokens: the game spends them just before it
/// collects, with no name, at the fragment document's price for one fragment of the skin's rarity.
/// </summary>
internal sealed class SkinForTokens : RewardSource
{
    protected override IReadOnlyList<string> Names => [""];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        if (call.Catalog.Find(line.ItemId) is not { ItemClass: SkinFragmentDocument.SkinClass } skin || line.Count <= 0)
            throw new Refusal(CloudAnswers.NotAllowed);
        var (currency, amount) = SpendJustBefore(call);
        Refusal.Unless(
            currency == "DT"
                && SkinFragmentDocument.Of(call, skin, tables => tables.SkinRarityUnitPrices) is { } each
                && amount == (long)each * line.Count,
            CloudAnswers.NotAllowed
        );
    }
}
