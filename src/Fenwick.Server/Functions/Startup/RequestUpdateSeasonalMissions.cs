namespace Fenwick.Server.Functions.Startup;

/// <summary>The caller's seasonal missions, or the empty text when he has none.</summary>
internal sealed class RequestUpdateSeasonalMissions : CloudFunction<NoArguments>
{
    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) =>
        // TODO(Progression/Missions): answer with the missions of the running event.
        "";
}
