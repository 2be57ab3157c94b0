namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The bundle of an offer that is given for an ad, under the offer's name: one of that bundle, once a day at
/// most. Whether the ad was watched is the game's word.
/// </summary>
internal sealed class OfferAdClaim : RewardSource
{
    private static readonly TimeSpan Interval = TimeSpan.FromDays(1);

    protected override IReadOnlyList<string> Names => [];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        Refusal.Unless(
            line is { Count: 1 } && line.ItemId == OfferDocument.RewardedBundle(call, name),
            CloudAnswers.NotAllowed
        );
        Every(call, "Offer:" + name, Interval);
    }

    protected override bool Answers(CallContext call, string name) => OfferDocument.RewardedBundle(call, name) != null;
}
