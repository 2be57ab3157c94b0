namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The bundle of an offer that is given for an ad, under the offer's name: one of that bundle, once on each of the
/// player's calendar days, as the game counts its shows. Whether the ad was watched is the game's word.
/// </summary>
internal sealed class OfferAdClaim : RewardSource
{
    protected override IReadOnlyList<string> Names => [];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        Refusal.Unless(
            line is { Count: 1 } && line.ItemId == OfferDocument.RewardedBundle(call, name),
            CloudAnswers.NotAllowed
        );
        OncePerLocalDay(call, "Offer:" + name);
    }

    protected override bool Answers(CallContext call, string name) => OfferDocument.RewardedBundle(call, name) != null;
}
