namespace Fenwick.Server.Functions.Progress;

/// <summary>
/// Applies the caller's statistics, and pays the match that they come from: its soft currency and experience. The level
/// and the experience are the server's to work out from what it pays, so a call that sets them is refused.
/// </summary>
internal sealed class UpdatePlayerStatistics : CloudFunction<UpdatePlayerStatistics.Arguments>
{
    public sealed record Arguments(List<StatisticUpdate> Statistics, int? MatchRewardSC, int? MatchRewardExp);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var statistics = call.Caller.Statistics;
        Refusal.Unless(
            !arguments.Statistics.Exists(update => StatisticRules.IsWorkedOut(update.StatisticName)),
            CloudAnswers.NotAllowed
        );
        foreach (var (name, value) in arguments.Statistics)
        {
            if (StatisticRules.IsSummed(name))
                statistics.Add(name, value);
            else
                statistics.Set(name, value);
        }
        if (arguments.MatchRewardSC is not null || arguments.MatchRewardExp is not null)
            MatchPay.Settle(call, arguments.MatchRewardSC ?? 0, arguments.MatchRewardExp ?? 0);
        return CloudAnswers.Success;
    }
}
