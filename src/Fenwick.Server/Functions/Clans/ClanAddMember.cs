namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Lists a player in a clan: the founder as its first leader, a player who joins an open clan or applies, or one whom
/// a member invites. A player may join or apply only for himself.
/// </summary>
internal sealed class ClanAddMember : CloudFunction<ClanAddMember.Arguments>
{
    public sealed record Arguments(string TargetPlayer, string ClanId, ClanRole Role);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        var target = call.Find(arguments.TargetPlayer);
        var self = target.Id == call.Session.AccountId;
        var listed = Clans.RoleIn(call, clan.Id, target.Id);
        Refusal.Unless(listed is not >= ClanRole.Member, CloudAnswers.NotAllowed);
        switch (arguments.Role)
        {
            case ClanRole.Leader:
                Refusal.Unless(self && Clans.IsFoundingCaller(call, clan.Id), CloudAnswers.NotAllowed);
                Join(call, clan, target, ClanRole.Leader);
                call.Open(CountryAccount(call)).SetFriend(clan.Id, Clans.CountryRole);
                break;
            case ClanRole.Member:
                Refusal.Unless(
                    self
                        && clan.Statistics[Clans.Visibility] == Clans.Open
                        && Clans.Count(call, clan.Id) - (listed == ClanRole.InvitedPlayer ? 1 : 0)
                            < Clans.Limit(call, clan),
                    CloudAnswers.NotAllowed
                );
                Join(call, clan, target, ClanRole.Member);
                break;
            case ClanRole.Applicant:
                Refusal.Unless(self && Clans.ClanOf(call, target.Id) == null, CloudAnswers.NotAllowed);
                if (listed != ClanRole.InvitedPlayer)
                {
                    Clans.SetRole(clan, target.Id, ClanRole.Applicant);
                    target.SetFriend(clan.Id, nameof(ClanRole.Applicant));
                }
                break;
            case ClanRole.InvitedPlayer:
                Refusal.Unless(
                    !self
                        && Clans.CallerRole(call, clan.Id) >= ClanRole.Member
                        && listed == null
                        && Clans.Count(call, clan.Id) < Clans.Limit(call, clan),
                    CloudAnswers.NotAllowed
                );
                Clans.SetRole(clan, target.Id, ClanRole.InvitedPlayer);
                target.SetFriend(clan.Id, nameof(ClanRole.InvitedPlayer));
                break;
            default:
                throw new Refusal(CloudAnswers.NotAllowed);
        }
        Clans.Recount(call, clan);
        return CloudAnswers.Success;
    }

    /// <summary>A member of one clan only; his own entry of the clan, an application or invitation, is done with.</summary>
    public static void Join(CallContext call, Account clan, Account player, ClanRole role)
    {
        var current = Clans.ClanOf(call, player.Id);
        Refusal.Unless(current == null || current == clan.Id, CloudAnswers.NotAllowed);
        Clans.SetRole(clan, player.Id, role);
        if (call.Db.Friends.Find(player.Id, clan.Id) is { } own)
            call.Db.Remove(own);
    }

    /// <summary>The board's account, made the first time that a clan is listed.</summary>
    private static string CountryAccount(CallContext call)
    {
        if (call.Db.Accounts.Find(Clans.CountryAccountId) == null)
            call.Db.Add(
                new AccountRow
                {
                    Id = Clans.CountryAccountId,
                    EntityId = Account.NewId(),
                    Created = call.Now,
                    LastLogin = call.Now,
                }
            );
        return Clans.CountryAccountId;
    }
}
