namespace Fenwick.Protocol.Accounts;

/// <summary>Which statistics exist and how their updates combine. The game's cache and the server follow the same rules.</summary>
public static class StatisticRules
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Death",
        "Kill",
        "KillWeekly",
        "KillMonthly",
        "Round",
        "Experience",
        "Level",
        "Elo",
        "TotalEventPointv2",
        "EventPointDaily",
        "EventPointWeekly",
        "EventPointHourly",
        "KillDaily",
        "LeaguePoint",
        "ClanPoint",
        "ClanMemberLimit",
        "ClanMemberCount",
        "ClanVisibility",
        "ClanLeagueIndex",
        "ReferralCount",
        "ReportAmount",
        "ClanCountry",
        "InventoryElo",
        "ClanHCDonation",
        "ClanSCDonation",
        "ClanTotalSkillPoint",
        "BattlePassPoint",
    ];

    /// <summary>Whether only the server sets the statistic, from the experience that it pays.</summary>
    public static bool IsWorkedOut(string name) => name is "Level" or "Experience";

    /// <summary>Whether an update adds to the statistic. Otherwise it replaces it.</summary>
    public static bool IsSummed(string name) =>
        name
            is "Death"
                or "Round"
                or "Level"
                or "LeaguePoint"
                or "EventPointDaily"
                or "EventPointWeekly"
                or "EventPointHourly"
                or "ReferralCount"
        || name.Contains("Kill", StringComparison.Ordinal);
}
