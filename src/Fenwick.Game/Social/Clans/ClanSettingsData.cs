namespace Fenwick.Game.Social.Clans;

/// <summary>The clan rules that the title data sets.</summary>
public sealed class ClanSettingsData
{
    public int ClanCreateHCPrice { get; set; } = 100;
    public int ClanDefaultMemberLimit { get; set; } = ClanDataBasic.DefaultMemberLimit;
    public int MaxMemberLimit { get; set; } = 100;

    /// <summary>The one-time gift of gold for opening the clan window.</summary>
    public int FirstClanWindowOpenReward { get; set; } = 500;
    public bool AddingToCountryActive { get; set; } = true;
    public bool AvailableToRegisterBeta { get; set; } = true;
}
