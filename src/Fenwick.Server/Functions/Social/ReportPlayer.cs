namespace Fenwick.Server.Functions.Social;

/// <summary>Records that the caller has reported a player.</summary>
internal sealed class ReportPlayer : CloudFunction<ReportPlayer.Arguments>
{
    public sealed record Arguments(string PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.Caller.Report(arguments.PlayerId, comment: null);
        return CloudAnswers.Success;
    }
}
