namespace Fenwick.Server.Functions.Notices;

/// <summary>
/// The server's own book of who brought whom: written once, when the new player opens the link, and read by the
/// rewards and the notices that follow. The key that the game saves for itself never counts here.
/// </summary>
internal static class Referral
{
    public const string ReferrerKey = "ReferredBy";
    public const string ArmourId = "75";
    public const string ConvertItem = "ReferralItemForConvert";
    private const string LeagueDocument = "v0.510_LeagueSettings_";
    private const string ReachedLeague = "League_2";
    private const string LeaguePoints = "LeaguePoint";

    public sealed record League(int LeagueStartPoint);

    public static string? ReferrerOf(Account account) => account.Data[ReferrerKey];

    /// <summary>Whether the account's league points reach the league below which a player may still be referred.</summary>
    public static bool HasReachedLeague(CallContext call, Account account) =>
        account.Statistics[LeaguePoints] >= LeagueStart(call);

    private static int LeagueStart(CallContext call)
    {
        var starts = call
            .Content.TitleData.Keys.Where(key => key.StartsWith(LeagueDocument, StringComparison.Ordinal))
            .Select(key => call.Content.Title<Dictionary<string, League>>(key)?.GetValueOrDefault(ReachedLeague))
            .OfType<League>()
            .Select(league => league.LeagueStartPoint)
            .ToList();
        Refusal.Unless(starts.Count > 0, CloudAnswers.NotAllowed);
        return starts.Min();
    }
}

/// <summary>
/// Pays the player who came by a friend's link: armour 75, once for each account, and only to a player still below the
/// league at which referrals end. Notes whose link it was, which must be another player's.
/// </summary>
internal sealed class RequestGiveReferredMPFiveReward : CloudFunction<RequestGiveReferredMPFiveReward.Arguments>
{
    public sealed record Arguments(string TargetReferredPlayer);

    private const string ClaimName = "ReferredReward";

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var caller = call.Caller;
        Refusal.Unless(arguments.TargetReferredPlayer != caller.Id, CloudAnswers.NotAllowed);
        var referrer = call.Find(arguments.TargetReferredPlayer);
        Refusal.Unless(!Referral.HasReachedLeague(call, caller), CloudAnswers.NotAllowed);
        Refusal.Unless(caller.Data.Claim(ClaimName), CloudAnswers.AlreadyClaimed);
        caller.Data.Set(Referral.ReferrerKey, referrer.Id);
        if (caller.Inventory.Level(call.Catalog[Referral.ArmourId].ItemId) == 0)
            caller.Inventory.SetLevel(Referral.ArmourId, 1);
        return CloudAnswers.Success;
    }
}

/// <summary>
/// Pays the player whose link brought a new one, once that one has reached the league at which referrals end: one
/// referral on his track, once for each player brought.
/// </summary>
internal sealed class RequestGiveRefereeReward : CloudFunction<NoArguments>
{
    private const string ClaimName = "RefereeReward";

    protected override object? Run(CallContext call, NoArguments arguments)
    {
        var caller = call.Caller;
        var id = Referral.ReferrerOf(caller);
        Refusal.Unless(
            id != null && id != caller.Id && Referral.HasReachedLeague(call, caller),
            CloudAnswers.NotAllowed
        );
        var referrer = call.Find(id);
        Refusal.Unless(caller.Data.Claim(ClaimName), CloudAnswers.AlreadyClaimed);
        referrer.Inventory.Grant(call.Catalog[Referral.ConvertItem].ItemId, 1);
        return CloudAnswers.Success;
    }
}
