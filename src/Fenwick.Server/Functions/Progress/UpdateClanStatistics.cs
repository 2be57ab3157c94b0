/*
 * Resolves the target through OwnOrClan at member rank, then sets each named statistic to the
 * value sent rather than adding to it, so a name listed twice ends with its later value.
 */
namespace Fenwick.Server.Functions.Progress;

/// <summary>Sets statistics of the caller's clan.</summary>
internal sealed class UpdateClanStatistics : CloudFunction<UpdateClanStatistics.Arguments>
{
    public sealed record Arguments(List<StatisticUpdate> Statistics, string ClanId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var statistics = call.OwnOrClan(arguments.ClanId, ClanRank.Member).Statistics;
        arguments.Statistics.ForEach(update => statistics.Set(update.StatisticName, update.Value));
        return CloudAnswers.Success;
    }
}
