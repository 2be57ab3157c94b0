/*
 * Resolves the account from the optional PlayerId through the call's Own, then takes the tag off
 * exactly as sent.
 */
namespace Fenwick.Server.Functions.Social;

/// <summary>Takes a tag off the caller's account.</summary>
internal sealed class RemoveTag : CloudFunction<RemoveTag.Arguments>
{
    public sealed record Arguments(string Tag, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.Own(arguments.PlayerId).RemoveTag(arguments.Tag);
        return CloudAnswers.Success;
    }
}
