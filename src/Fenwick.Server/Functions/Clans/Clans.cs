using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// A clan is an account whose friends are its members, each entry tagged with the member's role; a player's own list
/// holds the clans that he applied to or was invited by. The founder is noted on the clan, so that he may set it up
/// before he is its leader.
/// </summary>
internal static class Clans
{
    public const string FounderKey = "ClanFounder";
    public const string TagPrefix = "C_";
    public const char Separator = '_';
    public const string SettingsDocument = "v108_ClanSettings";

    /// <summary>The account under which the server lists every clan for the clan boards.</summary>
    public const string CountryAccountId = "0000000000000001";
    public const string CountryRole = "ClanCountry";

    public const string MemberCount = "ClanMemberCount";
    public const string MemberLimit = "ClanMemberLimit";
    public const string Points = "ClanPoint";
    public const string Visibility = "ClanVisibility";
    public const string LeagueIndex = "ClanLeagueIndex";
    public const string HardDonation = "ClanHCDonation";
    public const string SoftDonation = "ClanSCDonation";
    public const string SkillPoints = "ClanTotalSkillPoint";
    private const string LeaguePoint = "LeaguePoint";
    public const int Open = 0;
    public const int MaxVisibility = 2;
    public const int MaxLeagueIndex = 20;

    /// <summary>The roles of members, by whose entries a clan's list is told from a player's.</summary>
    public static readonly string[] MemberRoles = ["Member", "Elder", "CoLeader", "Leader"];

    public sealed record Settings(int ClanDefaultMemberLimit = 20, int ClanCreateHCPrice = 100);

    /// <summary>A clan account: one that was founded as a clan, or that lists members by role.</summary>
    public static bool IsClan(CallContext call, string id) =>
        call.Db.Accounts.Find(id) != null
        && (call.Open(id).Data[FounderKey] != null || Entries(call, id).Any(entry => entry.Role >= ClanRole.Member));

    /// <summary>The clan, refused when the id names none.</summary>
    public static Account Find(CallContext call, string id)
    {
        Refusal.Unless(IsClan(call, id), CloudAnswers.NotAllowed);
        return call.Open(id);
    }

    /// <summary>The clan's entries with a role, in the order of their ids.</summary>
    public static List<(string PlayerId, ClanRole Role)> Entries(CallContext call, string clanId) =>
        [
            .. Rows(call, row => row.AccountId == clanId)
                .OrderBy(row => row.FriendId, StringComparer.Ordinal)
                .Select(row => (row.FriendId, Role: RoleOf(row.Tags)))
                .Where(entry => entry.Role != null)
                .Select(entry => (entry.FriendId, entry.Role!.Value)),
        ];

    /// <summary>A player's role in a clan, or none when the clan does not list him.</summary>
    public static ClanRole? RoleIn(CallContext call, string clanId, string playerId) =>
        RoleOf(call.Db.Friends.Find(clanId, playerId)?.Tags);

    public static ClanRole? CallerRole(CallContext call, string clanId) => RoleIn(call, clanId, call.Session.AccountId);

    /// <summary>The founder, until the clan has its first member.</summary>
    public static bool IsFoundingCaller(CallContext call, string clanId) =>
        call.Open(clanId).Data[FounderKey] == call.Session.AccountId
        && !Entries(call, clanId).Any(entry => entry.Role >= ClanRole.Member);

    /// <summary>The caller's role, or the leader's rights for the founder who sets up his clan.</summary>
    public static ClanRole? Rights(CallContext call, string clanId) =>
        IsFoundingCaller(call, clanId) ? ClanRole.Leader : CallerRole(call, clanId);

    /// <summary>The clan in which the player is a member, if any.</summary>
    public static string? ClanOf(CallContext call, string playerId) =>
        Rows(call, row => row.FriendId == playerId)
            .FirstOrDefault(row => RoleOf(row.Tags) >= ClanRole.Member && row.AccountId != playerId)
            ?.AccountId;

    public static void SetRole(Account clan, string playerId, ClanRole role) =>
        clan.SetFriend(playerId, role.ToString());

    /// <summary>Takes a player off a clan's list, and the clan off his.</summary>
    public static void Untie(CallContext call, string clanId, string playerId)
    {
        if (call.Db.Friends.Find(clanId, playerId) is { } entry)
            call.Db.Remove(entry);
        if (call.Db.Friends.Find(playerId, clanId) is { } own)
            call.Db.Remove(own);
    }

    /// <summary>Invited players count, as the member list shows them.</summary>
    public static void Recount(CallContext call, Account clan) =>
        clan.Statistics.Set(MemberCount, Count(call, clan.Id));

    public static int Count(CallContext call, string clanId) =>
        Entries(call, clanId).Count(entry => entry.Role >= ClanRole.InvitedPlayer);

    public static int Limit(CallContext call, Account clan) =>
        clan.Statistics[MemberLimit] is > 0 and var limit ? limit : DefaultLimit(call);

    public static int DefaultLimit(CallContext call) =>
        call.Content.Title<Settings>(SettingsDocument)?.ClanDefaultMemberLimit ?? new Settings().ClanDefaultMemberLimit;

    /// <summary>The league points of the clan's members, summed.</summary>
    public static int MemberPoints(CallContext call, string clanId) =>
        Entries(call, clanId)
            .Where(entry => entry.Role >= ClanRole.Member)
            .Sum(entry => call.Open(entry.PlayerId).Statistics[LeaguePoint]);

    /// <summary>The tag that a member's account carries: it starts with the clan's id.</summary>
    public static bool IsMemberTagOf(string tag, string clanId) =>
        tag.StartsWith(TagPrefix + clanId + Separator, StringComparison.Ordinal);

    public static void StripMemberTags(CallContext call, string playerId, string clanId)
    {
        foreach (var row in call.Db.Tags.Where(row => row.AccountId == playerId).AsEnumerable())
            if (IsMemberTagOf(row.Tag, clanId))
                call.Db.Remove(row);
    }

    /// <summary>A catalog item's custom data, as texts.</summary>
    public static Dictionary<string, string> CustomData(CatalogItem item) =>
        string.IsNullOrEmpty(item.CustomData)
            ? []
            : JObject
                .Parse(item.CustomData)
                .Properties()
                .ToDictionary(
                    property => property.Name,
                    property => Convert.ToString(((JValue)property.Value).Value, CultureInfo.InvariantCulture) ?? ""
                );

    /// <summary>The friend rows as this call has left them, its own changes included.</summary>
    private static IEnumerable<FriendRow> Rows(
        CallContext call,
        System.Linq.Expressions.Expression<Func<FriendRow, bool>> filter
    )
    {
        call.Db.Friends.Where(filter).Load();
        return call.Db.Friends.Local.Where(filter.Compile()).ToList();
    }

    private static ClanRole? RoleOf(List<string>? tags) =>
        tags is [var first, ..]
        && Enum.TryParse<ClanRole>(first, out var role)
        && Enum.IsDefined(role)
        && !int.TryParse(first, out _)
            ? role
            : null;
}
