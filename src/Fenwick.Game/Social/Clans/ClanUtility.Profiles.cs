using System.Globalization;

namespace Fenwick.Game.Social.Clans;

public static partial class ClanUtility
{
    private const char NamespaceSeparator = '.';
    private const int NamespaceParts = 3;

    /// <summary>The clan that a clan account's profile describes, updated in place when it is known; none when it has no clan tag.</summary>
    public static ClanData? GetClanDataFromClanPlayer(
        IEnumerable<string>? tags,
        string playfabId,
        string displayName,
        IEnumerable<StatisticValue>? statistics
    ) =>
        tags?.FirstOrDefault(tag => tag.Contains(ClanData.CLAN_TAG_PREFIX, StringComparison.Ordinal)) is { } found
            ? ClanDataConversionFromClanPlayer(found, playfabId, displayName, statistics)
            : null;

    /// <summary>Reads a clan account's tag, "C_" + tag + "_" + icon, and its statistics. A tag that does not read is reported.</summary>
    public static ClanData? ClanDataConversionFromClanPlayer(
        string tag,
        string playfabId,
        string displayName,
        IEnumerable<StatisticValue>? statistics
    )
    {
        try
        {
            var parts = tag.Split(ClanData.SPLIT_CHAR);
            var icon = int.Parse(parts[2], CultureInfo.InvariantCulture);
            var clan = PlayfabClanSettings.CreateClan(parts[1], playfabId);
            // A clan first met by its id alone, as through a link, learns its tag here.
            if (clan.Tag == "")
                clan.Tag = parts[1];
            clan.Name = displayName;
            clan.IconIndex = icon;
            var namespaced = tag.Split(NamespaceSeparator);
            clan.SavedLastClanPlayerTitleTag = namespaced.Length >= NamespaceParts ? namespaced[2] : tag;
            foreach (var statistic in statistics ?? [])
                ApplyStatistic(clan, statistic);
            return clan;
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            CrashlyticsEventSettings.LogException(
                new FormatException($"CLAN EXCEPTION:{playfabId}. {displayName} error:{error.Message}", error)
            );
            return null;
        }
    }

    /// <summary>The clan that a player's tags name; the first clan tag decides, even when it does not read.</summary>
    public static ClanDataBasic? GetClanDataBasicFromPlayer(IEnumerable<string>? tags, string playfabId)
    {
        if (
            tags?.FirstOrDefault(tag => tag.Contains(ClanData.CLAN_TAG_PREFIX, StringComparison.Ordinal))
            is not { } found
        )
            return null;
        try
        {
            return ClanTagConversionBasicPlayer(found);
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            CrashlyticsEventSettings.LogException(
                new FormatException($"Clan Data Error : {playfabId}.{error.Message}", error)
            );
            return null;
        }
    }

    /// <summary>Reads a member's tag, "C_" + id + "_" + tag + "_" + icon + "_" + name; a name with '_' comes back cut.</summary>
    /// <exception cref="FormatException">The tag lacks a part, or its icon is not a number.</exception>
    public static ClanDataBasic ClanTagConversionBasicPlayer(string tag)
    {
        var parts = tag.Split(ClanData.SPLIT_CHAR);
        if (parts.Length < 5)
            throw new FormatException($"\"{tag}\" is not a member's clan tag.");
        return new()
        {
            Id = parts[1].ToUpperInvariant(),
            Tag = parts[2],
            IconIndex = int.Parse(parts[3], CultureInfo.InvariantCulture),
            Name = parts[4],
        };
    }

    public static ClanData GetClanDataFromFirebaseData(ClanFirebaseData record)
    {
        var clan = PlayfabClanSettings.CreateClan(record.Tag, record.Id);
        clan.Name = record.Name;
        clan.ClanTotalLeaguePoint = record.ClanTotalLeaguePoint;
        clan.Id = record.Id.ToUpperInvariant();
        clan.Tag = record.Tag;
        clan.MemberLimit = record.MemberLimit;
        clan.MemberCount = record.MemberCount;
        clan.IconIndex = record.IconIndex;
        clan.RequiredLeaguePointIndex = record.RequiredLeaguePointIndex;
        clan.DonatedHC = record.DonatedHC;
        clan.DonatedSC = record.DonatedSC;
        clan.TotalSkillPoint = record.TotalSkillPoint;
        clan.ClanVisibilityType = record.ClanVisibilityType;
        return clan;
    }

    private static void ApplyStatistic(ClanData clan, StatisticValue statistic)
    {
        switch (statistic.StatisticName)
        {
            case nameof(Data.Players.Statistics.ClanPoint):
                clan.ClanTotalLeaguePoint = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanMemberCount):
                clan.MemberCount = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanMemberLimit):
                clan.MemberLimit = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanLeagueIndex):
                clan.RequiredLeaguePointIndex = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanVisibility):
                clan.ClanVisibilityType = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanHCDonation):
                clan.DonatedHC = statistic.Value;
                break;
            case nameof(Data.Players.Statistics.ClanSCDonation):
                clan.DonatedSC = statistic.Value;
                break;
        }
    }
}
