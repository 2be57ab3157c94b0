namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Ends an application or an invitation: the player's own, or one that a co-leader or the leader turns down. It comes
/// after a clan's deletion too, and then only tidies the player's own list.
/// </summary>
internal sealed class ClanDeclineMember : CloudFunction<ClanDeclineMember.Arguments>
{
    public sealed record Arguments(string TargetPlayer, string ClanId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var self = arguments.TargetPlayer == call.Session.AccountId;
        if (!Clans.IsClan(call, arguments.ClanId))
        {
            Refusal.Unless(self, CloudAnswers.NotAllowed);
            if (call.Db.Friends.Find(call.Session.AccountId, arguments.ClanId) is { } own)
                call.Db.Remove(own);
            return CloudAnswers.Success;
        }
        var clan = call.Open(arguments.ClanId);
        var listed = Clans.RoleIn(call, clan.Id, arguments.TargetPlayer);
        if (listed == null)
            return CloudAnswers.Success;
        Refusal.Unless(
            listed is ClanRole.Applicant or ClanRole.InvitedPlayer
                && (self || Rights.Manages(Clans.CallerRole(call, clan.Id))),
            CloudAnswers.NotAllowed
        );
        Clans.Untie(call, clan.Id, arguments.TargetPlayer);
        Clans.Recount(call, clan);
        return CloudAnswers.Success;
    }
}
