namespace Fenwick.Game.Social.Clans;

/// <summary>A clan as others see it: what a member's tag and a clan list carry.</summary>
public class ClanDataBasic
{
    public const int DefaultMemberLimit = 20;

    public string Name { get; set; } = "";

    /// <summary>The server's "ClanPoint".</summary>
    public int ClanTotalLeaguePoint { get; set; }

    /// <summary>The levels of the clan's active skills, summed.</summary>
    public int TotalSkillPoint { get; set; }

    /// <summary>The clan account's id, always upper-case.</summary>
    public string Id { get; set; } = "";
    public string Tag { get; set; } = "";
    public int MemberLimit { get; set; } = DefaultMemberLimit;

    /// <summary>Invited players count too.</summary>
    public int MemberCount { get; set; }
    public int IconIndex { get; set; }

    /// <summary>When the clan account was made, as a UTC file time.</summary>
    public long CreatedTime { get; set; }

    /// <summary>Stands before members' names.</summary>
    public string GetTagDisplayName => "[" + Tag + "]";

    public Sprite Icon =>
        PlayfabClanSettings.IsLoaded ? PlayfabClanSettings.Instance.GetClanIcon(IconIndex) : PlayfabClanSettings.NoIcon;
}
