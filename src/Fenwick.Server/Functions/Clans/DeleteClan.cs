/*
 * Deletes a clan in one call: the caller's role is checked, members lose their clan tags, then the
 * rows that hold the clan's id go table by table, and its account last.
 */
namespace Fenwick.Server.Functions.Clans;

/// <summary>Deletes a clan that the caller leads: its account, its entries in others' lists and its members' tags.</summary>
internal sealed class DeleteClan : CloudFunction<DeleteClan.Arguments>
{
    public sealed record Arguments(string ClanId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        // An id that names no clan counts as done, so repeating a finished deletion succeeds.
        if (!Clans.IsClan(call, arguments.ClanId))
            return CloudAnswers.Success;
        // The stored role decides here, not Clans.Rights, so a founder whom the clan does not yet
        // list as leader is refused.
        Refusal.Unless(Clans.CallerRole(call, arguments.ClanId) == ClanRole.Leader, CloudAnswers.NotAllowed);
        var id = arguments.ClanId;
        // This must run before the friend rows are removed, since they tell whose tags to strip.
        foreach (var (member, _) in Clans.Entries(call, id))
            Clans.StripMemberTags(call, member, id);
        // Both directions go: the clan's own list, and its entry in the lists of others.
        call.Db.RemoveRange(call.Db.Friends.Where(row => row.FriendId == id || row.AccountId == id));
        call.Db.RemoveRange(call.Db.Tags.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Data.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Statistics.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Stacks.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Balances.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Ledger.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Receipts.Where(row => row.AccountId == id));
        call.Db.RemoveRange(call.Db.Reports.Where(row => row.AccountId == id || row.ReportedId == id));
        call.Db.RemoveRange(call.Db.Sessions.Where(row => row.AccountId == id));
        call.Db.Remove(call.Db.Accounts.Find(id)!);
        return CloudAnswers.Success;
    }
}
