using System.Globalization;

namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// What anyone may see of a clan, as six texts: its statistics, its members with their profiles, its tags, its public
/// keys, its public read-only keys and when it was made; or "CLAN NOT FOUND".
/// </summary>
internal sealed class GetAllClanData : CloudFunction<GetAllClanData.Arguments>
{
    public sealed record Arguments(string ClanId, List<string>? Statistics);

    public const string NotFound = "CLAN NOT FOUND";

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        if (!Clans.IsClan(call, arguments.ClanId))
            return NotFound;
        var clan = call.Open(arguments.ClanId);
        var wanted = arguments.Statistics;
        var statistics = clan.Statistics.All().Where(stat => wanted == null || wanted.Contains(stat.StatisticName));
        var members = clan.Friends()
            .Where(friend => friend.Tags is [var role, ..] && Enum.TryParse<ClanRole>(role, out _));
        string[] parts =
        [
            WireJson.Write(new StatisticList([.. statistics])),
            WireJson.Write(new { Friends = members }),
            WireJson.Write(Profiles.Of(call, [clan.Id])[clan.Id].Tags.Select(tag => tag.TagValue)),
            WireJson.Write(clan.Data.Records(DataStore.User, includePrivate: false)),
            WireJson.Write(clan.Data.Records(DataStore.ReadOnly, includePrivate: false)),
            clan.Row.Created.ToString("o", CultureInfo.InvariantCulture),
        ];
        return parts;
    }
}
