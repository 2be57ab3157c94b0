/*
 * Builds one page of the board from the friend list of the account named by ClanId, keeping
 * entries whose first tag is CountryRole.
 */
namespace Fenwick.Server.Functions.Clans;

/// <summary>The clans that the board's account lists, with their profiles, those with the most points first.</summary>
internal sealed class GetClanCountryLeaderBoard : CloudFunction<GetClanCountryLeaderBoard.Arguments>
{
    public sealed record Arguments(string ClanId, int StartPosition);

    private const int Shown = 100;

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        if (call.Db.Accounts.Find(arguments.ClanId) == null)
            return new { Friends = Array.Empty<FriendEntry>() };
        // An entry without the points statistic sorts as 0. A negative start counts as 0; a start
        // of 100 skips the first 100 and shows places 101 to 200.
        var clans = call.Open(arguments.ClanId)
            .Friends()
            .Where(entry => entry.Tags is [Clans.CountryRole, ..])
            .OrderByDescending(entry => entry.Profile.Statistics.Find(stat => stat.Name == Clans.Points)?.Value ?? 0)
            .Skip(Math.Max(0, arguments.StartPosition))
            .Take(Shown);
        return new { Friends = clans };
    }
}
