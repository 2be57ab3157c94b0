namespace Fenwick.Server.Functions.Social;

/// <summary>Takes a tag off the caller's account, or off a clan that he leads.</summary>
internal sealed class RemoveTag : CloudFunction<RemoveTag.Arguments>
{
    public sealed record Arguments(string Tag, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.OwnOrClan(arguments.PlayerId, ClanRank.CoLeader).RemoveTag(arguments.Tag);
        return CloudAnswers.Success;
    }
}
