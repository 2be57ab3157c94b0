namespace Fenwick.Server.Functions.Startup;

/// <summary>All that a start needs but the catalog: five JSON texts, of which the first and the fourth are unused.</summary>
internal sealed class GetAllData : CloudFunction<NoArguments>
{
    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) =>
        new[]
        {
            "{}",
            WireJson.Write(call.Now),
            WireJson.Write(new TitleDataResult { Data = new(call.Content.TitleData) }),
            "{}",
            WireJson.Write(new PlayerInfoResult { InfoResultPayload = call.Caller.Info() }),
        };
}
