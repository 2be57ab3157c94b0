namespace Fenwick.Server.Functions.Social;

/// <summary>
/// Tags the caller's account, or the clan that he founds. A clan's tag is given once, while it is set up; a player's
/// clan tag names a clan that he is in or founds.
/// </summary>
internal sealed class AddTagHandler : CloudFunction<AddTagHandler.Arguments>
{
    public sealed record Arguments(string Tag, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var tag = ProfileTags.Short(arguments.Tag);
        var own = string.IsNullOrEmpty(arguments.PlayerId) || arguments.PlayerId == call.Session.AccountId;
        if (!own)
        {
            Refusal.Unless(
                Clans.Clans.IsClan(call, arguments.PlayerId!)
                    && Clans.Clans.IsFoundingCaller(call, arguments.PlayerId!),
                CloudAnswers.NotAllowed
            );
            // The clan's short tag and its icon; neither holds the separator.
            Refusal.Unless(
                tag.StartsWith(Clans.Clans.TagPrefix, StringComparison.Ordinal)
                    && tag.Split(Clans.Clans.Separator).Length == 3
                    && !tag.Contains('.', StringComparison.Ordinal),
                CloudAnswers.NotAllowed
            );
            call.Open(arguments.PlayerId!).AddTag(tag);
            return CloudAnswers.Success;
        }
        if (tag.StartsWith(Clans.Clans.TagPrefix, StringComparison.Ordinal))
        {
            var clanId = tag.Split(Clans.Clans.Separator).ElementAtOrDefault(1) ?? "";
            Refusal.Unless(
                Clans.Clans.IsClan(call, clanId)
                    && (
                        Clans.Clans.CallerRole(call, clanId) >= Clans.ClanRole.Member
                        || Clans.Clans.IsFoundingCaller(call, clanId)
                    ),
                CloudAnswers.NotAllowed
            );
        }
        call.Caller.AddTag(tag);
        return CloudAnswers.Success;
    }
}
