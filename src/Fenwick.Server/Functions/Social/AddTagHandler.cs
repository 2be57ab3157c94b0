namespace Fenwick.Server.Functions.Social;

/// <summary>Tags the caller's account, or a clan that he leads.</summary>
internal sealed class AddTagHandler : CloudFunction<AddTagHandler.Arguments>
{
    public sealed record Arguments(string Tag, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.OwnOrClan(arguments.PlayerId, ClanRank.CoLeader).AddTag(arguments.Tag);
        return CloudAnswers.Success;
    }
}
