/*
 * Matches the single line against the configured gold first, so a wrong claim is refused before
 * Every applies the one-day interval.
 */
namespace Fenwick.Server.Functions.Rewards;

/// <summary>The gold that the title value "LimitedTimeOfferHC" names, for an ad, once a day.</summary>
internal sealed class LimitedTimeGold : RewardSource
{
    private const string ValuesDocument = "v0.2_CustomValues";
    private const string AmountKey = "LimitedTimeOfferHC";

    protected override IReadOnlyList<string> Names => ["LimitedTimeOffer"];

    private sealed record CustomValue(string ID, int Value);

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var amount = call.Content.Title<List<CustomValue>>(ValuesDocument)?.Find(value => value.ID == AmountKey)?.Value;
        // A missing document or entry leaves amount null, and null > 0 is false, so the claim is
        // refused. With a value of 50, only a count of 50 passes.
        Refusal.Unless(line.ItemId == "Currency_HC" && amount > 0 && line.Count == amount, CloudAnswers.NotAllowed);
        Every(call, name, TimeSpan.FromDays(1));
    }
}
