namespace Fenwick.Server.Functions.Rewards;

/// <summary>The helmet for visiting the community's page, once. That the page was visited is the game's word.</summary>
internal sealed class CommunityReward : RewardSource
{
    private const string Helmet = "48";

    protected override IReadOnlyList<string> Names => ["DiscordReward"];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        Refusal.Unless(Single(lines) is { ItemId: Helmet, Count: 1 }, CloudAnswers.NotAllowed);
        Refusal.Unless(call.Caller.Data.Claim(name), CloudAnswers.AlreadyClaimed);
    }
}
