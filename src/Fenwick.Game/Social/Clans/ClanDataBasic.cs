namespace Fenwick.Game.Social.Clans;

/// <summary>A clan as others see it: what a member's tag and a clan list carry.</summary>
public class ClanDataBasic
{
    public const int DefaultMemberLimit = 20;

    public string Name = "";

    /// <summary>The server's "ClanPoint".</summary>
    public int ClanTotalLeaguePoint;

    /// <summary>The levels of the clan's active skills, summed.</summary>
    public int TotalSkillPoint;

    /// <summary>The clan account's id, always upper-case.</summary>
    public string Id = "";
    public string Tag = "";
    public int MemberLimit = DefaultMemberLimit;

    /// <summary>Invited players count too.</summary>
    public int MemberCount;
    public int IconIndex;

    /// <summary>When the clan account was made, as a UTC file time.</summary>
    public long CreatedTime;

    /// <summary>Stands before members' names.</summary>
    public string GetTagDisplayName => "[" + Tag + "]";

    public Sprite Icon =>
        PlayfabClanSettings.IsLoaded ? PlayfabClanSettings.Instance.GetClanIcon(IconIndex) : PlayfabClanSettings.NoIcon;
}
