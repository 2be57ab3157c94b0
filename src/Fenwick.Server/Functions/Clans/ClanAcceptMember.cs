namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Makes a listed player a member and gives him the clan's tag: an invited player accepts for himself, an applicant
/// is accepted by a co-leader or the leader.
/// </summary>
internal sealed class ClanAcceptMember : CloudFunction<ClanAcceptMember.Arguments>
{
    public sealed record Arguments(string TargetPlayer, string ClanId, string Tag);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        var target = call.Find(arguments.TargetPlayer);
        var listed = Clans.RoleIn(call, clan.Id, target.Id);
        var allowed =
            target.Id == call.Session.AccountId
                ? listed == ClanRole.InvitedPlayer
                : listed == ClanRole.Applicant && Rights.Manages(Clans.CallerRole(call, clan.Id));
        Refusal.Unless(allowed && Clans.IsMemberTagOf(arguments.Tag, clan.Id), CloudAnswers.NotAllowed);
        Refusal.Unless(
            listed == ClanRole.InvitedPlayer || Clans.Count(call, clan.Id) < Clans.Limit(call, clan),
            CloudAnswers.NotAllowed
        );
        ClanAddMember.Join(call, clan, target, ClanRole.Member);
        Clans.StripMemberTags(call, target.Id, clan.Id);
        target.AddTag(arguments.Tag);
        Clans.Recount(call, clan);
        return CloudAnswers.Success;
    }
}
