/*
 * Numbers the statistics kept for an account, with kills and event points also counted over
 * shorter periods, and with several clan values among them.
 */
namespace Fenwick.Game.Data.Players;

/// <summary>The numbers that the backend keeps, and can rank, for each account.</summary>
public enum Statistics
{
    Death = 0,
    Kill = 1,
    KillWeekly = 2,
    KillMonthly = 3,
    Round = 4,
    Experience = 5,
    Level = 6,
    Elo = 7,
    TotalEventPointv2 = 8,
    EventPointDaily = 9,
    EventPointWeekly = 10,
    EventPointHourly = 11,
    KillDaily = 12,
    LeaguePoint = 13,
    ClanPoint = 14,
    ClanMemberLimit = 15,
    ClanMemberCount = 16,
    ClanVisibility = 17,
    ClanLeagueIndex = 18,
    ReferralCount = 19,
    ReportAmount = 20,
    ClanCountry = 21,
    ClanHCDonation = 22,
    ClanSCDonation = 23,
    ClanTotalSkillPoint = 24,
    BattlePassPoint = 25,
    /// <summary>
    /// Stands last, so a value left unset reads as Death, not as this.
    /// </summary>
    NONE = 26,
}
