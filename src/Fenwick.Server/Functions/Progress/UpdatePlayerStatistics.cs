namespace Fenwick.Server.Functions.Progress;

/// <summary>Applies the caller's statistics, and pays the match that they come from.</summary>
internal sealed class UpdatePlayerStatistics : CloudFunction<UpdatePlayerStatistics.Arguments>
{
    public sealed record Arguments(List<StatisticUpdate> Statistics, int? MatchRewardSC);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var statistics = call.Caller.Statistics;
        foreach (var (name, value) in arguments.Statistics)
        {
            if (StatisticRules.IsSummed(name))
                statistics.Add(name, value);
            else
                statistics.Set(name, value);
        }
        if (arguments.MatchRewardSC is { } reward)
            MatchPay.Settle(call, reward);
        return CloudAnswers.Success;
    }
}
