namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Takes a member out of a clan, with the clan's tag: a player who leaves, or one whom a higher role kicks. A leader
/// who leaves members behind names his successor first. It comes after a clan's deletion too, and then only tidies.
/// </summary>
internal sealed class ClanRemoveMember : CloudFunction<ClanRemoveMember.Arguments>
{
    public sealed record Arguments(string TargetPlayer, string ClanId, string? ClanPlayerTag);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var self = arguments.TargetPlayer == call.Session.AccountId;
        if (!Clans.IsClan(call, arguments.ClanId))
        {
            Refusal.Unless(self, CloudAnswers.NotAllowed);
            Clans.StripMemberTags(call, call.Session.AccountId, arguments.ClanId);
            return CloudAnswers.Success;
        }
        var clan = call.Open(arguments.ClanId);
        var target = Clans.RoleIn(call, clan.Id, arguments.TargetPlayer);
        if (target == null)
        {
            Refusal.Unless(self, CloudAnswers.NotAllowed);
            Clans.StripMemberTags(call, call.Session.AccountId, clan.Id);
            return CloudAnswers.Success;
        }
        if (self)
            Refusal.Unless(
                target != ClanRole.Leader
                    || !Clans
                        .Entries(call, clan.Id)
                        .Any(entry => entry.Role >= ClanRole.Member && entry.PlayerId != call.Session.AccountId),
                CloudAnswers.NotAllowed
            );
        else
            Refusal.Unless(
                Clans.CallerRole(call, clan.Id) is { } actor && Rights.CanKick(actor, target.Value),
                CloudAnswers.NotAllowed
            );
        Clans.Untie(call, clan.Id, arguments.TargetPlayer);
        Clans.StripMemberTags(call, arguments.TargetPlayer, clan.Id);
        Clans.Recount(call, clan);
        return CloudAnswers.Success;
    }
}
