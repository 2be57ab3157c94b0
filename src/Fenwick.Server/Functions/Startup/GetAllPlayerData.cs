/*
 * Answers with the same account info that GetAllData puts in its last text, here as an object.
 */
namespace Fenwick.Server.Functions.Startup;

/// <summary>The caller's account, for a reload.</summary>
internal sealed class GetAllPlayerData : CloudFunction<NoArguments>
{
    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, NoArguments arguments) =>
        new PlayerInfoResult { InfoResultPayload = call.Caller.Info() };
}
