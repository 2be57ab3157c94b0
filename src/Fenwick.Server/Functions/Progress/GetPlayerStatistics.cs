namespace Fenwick.Server.Functions.Progress;

/// <summary>The named statistics of any account, as far as it has them.</summary>
internal sealed class GetPlayerStatistics : CloudFunction<GetPlayerStatistics.Arguments>
{
    public sealed record Arguments(string PlayerId, List<string> Statistics);

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, Arguments arguments) =>
        new StatisticList(
            call.Find(arguments.PlayerId)
                .Statistics.All()
                .FindAll(statistic => arguments.Statistics.Contains(statistic.StatisticName))
        );
}
