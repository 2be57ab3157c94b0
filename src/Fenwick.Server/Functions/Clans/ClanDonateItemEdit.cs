namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// The game's word on a member's donation totals. The server counts them itself as the gifts come, so it only checks
/// that the record is the caller's own.
/// </summary>
internal sealed class ClanDonateItemEdit : CloudFunction<ClanDonateItemEdit.Arguments>
{
    public sealed record Arguments(string ClanId, string ItemInstanceId, int DonatedHC, int DonatedSC);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        Refusal.Unless(
            DonationRecords.Of(clan, call.Session.AccountId)?.InstanceId == arguments.ItemInstanceId,
            CloudAnswers.NotAllowed
        );
        return CloudAnswers.Success;
    }
}
