using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// The per-country lists of clans that the browse screen can read instead of a country's board: at
/// "clans" + country + "/" + clan id, each clan's record as its members last wrote it. A record is kept with the clan's
/// own account, under "clans" + country, so it goes with the clan.
/// </summary>
internal static class ClanLists
{
    public const string Prefix = "clans";
    public const int MostRead = 100;
    private const int MostRecordLength = 2000;
    private const string IdChild = "a3";
    private const string CountryChild = "a8";

    public static void Map(ApiPipeline api)
    {
        api.Write(Routes.RealtimeWrite, Write);
        api.Read(Routes.RealtimeRead, Read);
    }

    /// <summary>A member writes his own clan's record, and only under the country that the record names.</summary>
    private static void Write(CallContext call, RealtimeWrite write)
    {
        var slash = write.Path.IndexOf('/', StringComparison.Ordinal);
        var list = slash < 0 ? write.Path : write.Path[..slash];
        var clanId = slash < 0 ? "" : write.Path[(slash + 1)..];
        var country = CountryOf(list);
        var record = write.Json.Length <= MostRecordLength ? Parse(write.Json) : null;
        if (
            country == null
            || record == null
            || (string?)record[IdChild] != clanId
            || (string?)record[CountryChild] != country
        )
            throw new ApiException(
                BackendErrorCode.InvalidParams,
                "A clan's record goes under its own id and country."
            );
        if (!Clans.IsClan(call, clanId) || Clans.CallerRole(call, clanId) is not >= ClanRole.Member)
            throw new ApiException(BackendErrorCode.NotAuthorized, "Only a member writes his clan's record.");
        call.Open(clanId).Data.Set(list, record.ToString(Formatting.None));
    }

    /// <summary>Like the lists' own query: ordered by one number, up to a value, the last ones; ties by clan id.</summary>
    private static RealtimeResult Read(CallContext call, RealtimeQuery query)
    {
        if (CountryOf(query.Path) == null || query.LimitToLast is < 1 or > MostRead)
            throw new ApiException(BackendErrorCode.InvalidParams, $"A list is read {MostRead} clans at most at once.");
        var found = call
            .Db.Data.Where(row => row.Store == DataStore.ReadOnly && row.Key == query.Path)
            .Select(row => new { row.AccountId, row.Value })
            .AsEnumerable()
            .Select(row => (Id: row.AccountId, Record: Parse(row.Value)))
            .Select(row => (row.Id, row.Record, Order: OrderOf(row.Record, query.OrderByChild)))
            .Where(row => row.Order is { } order && order <= query.EndAt)
            .OrderBy(row => row.Order)
            .ThenBy(row => row.Id, StringComparer.Ordinal)
            .TakeLast(query.LimitToLast);
        var children = new JObject();
        foreach (var (id, record, _) in found)
            children[id] = record;
        return new RealtimeResult { Json = children.ToString(Formatting.None) };
    }

    /// <summary>The country of a list's name, such as "clansUS".</summary>
    private static string? CountryOf(string list) =>
        list.StartsWith(Prefix, StringComparison.Ordinal)
        && list[Prefix.Length..] is var country
        && country.Length > 0
        && country.All(char.IsAsciiLetterUpper)
        && Enum.TryParse<CountryCode>(country, out var code)
        && Enum.IsDefined(code)
            ? country
            : null;

    private static JObject? Parse(string json)
    {
        try
        {
            return JToken.Parse(json) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static double? OrderOf(JObject? record, string child) =>
        record?[child] is JValue { Type: JTokenType.Integer or JTokenType.Float } value
            ? Convert.ToDouble(value.Value, CultureInfo.InvariantCulture)
            : null;
}
