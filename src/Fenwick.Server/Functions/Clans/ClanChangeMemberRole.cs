namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Moves a member one role up or down, as the caller's role allows; or hands the lead over, when the leader names
/// his successor, who takes his place while he becomes a co-leader.
/// </summary>
internal sealed class ClanChangeMemberRole : CloudFunction<ClanChangeMemberRole.Arguments>
{
    public sealed record Arguments(string TargetPlayer, string ClanId, ClanRole Role);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        var caller = Clans.CallerRole(call, clan.Id);
        var target = Clans.RoleIn(call, clan.Id, arguments.TargetPlayer);
        Refusal.Unless(
            target >= ClanRole.Member && arguments.TargetPlayer != call.Session.AccountId && caller != null,
            CloudAnswers.NotAllowed
        );
        var (actor, from, to) = (caller.Value, target!.Value, arguments.Role);
        if (to == ClanRole.Leader)
        {
            Refusal.Unless(actor == ClanRole.Leader, CloudAnswers.NotAllowed);
            Clans.SetRole(clan, call.Session.AccountId, ClanRole.CoLeader);
        }
        else
            Refusal.Unless(
                to == from + 1 && Rights.CanPromote(actor, from) || to == from - 1 && Rights.CanDemote(actor, from),
                CloudAnswers.NotAllowed
            );
        Clans.SetRole(clan, arguments.TargetPlayer, to);
        return CloudAnswers.Success;
    }
}
