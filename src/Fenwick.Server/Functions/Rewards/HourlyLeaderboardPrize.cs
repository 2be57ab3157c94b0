namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The prize of an hourly board, which the game collects from its inbox message: one bundle of the board's bands, and
/// only as often as the caller holds an unclaimed message of a settled board that names it.
/// </summary>
internal sealed class HourlyLeaderboardPrize : RewardSource
{
    private const string HourlySuffix = "Hourly";

    protected override IReadOnlyList<string> Names => ["HourlyLeaderboardPrize"];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        Refusal.Unless(line.Count == 1 && IsHourlyBand(call, line.ItemId), CloudAnswers.NotAllowed);
        Refusal.Unless(LeaderboardPrizes.ClaimMessage(call, line.ItemId), CloudAnswers.AlreadyClaimed);
    }

    private static bool IsHourlyBand(CallContext call, string itemId) =>
        call.Catalog.Find(itemId) is { ItemClass: LeaderboardPrizes.PrizeClass } item
        && LeaderboardPrizes.StatisticOf(item).EndsWith(HourlySuffix, StringComparison.Ordinal);
}
