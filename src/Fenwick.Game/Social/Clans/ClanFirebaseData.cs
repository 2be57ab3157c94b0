using Newtonsoft.Json;

namespace Fenwick.Game.Social.Clans;

/// <summary>A clan as the per-country clan lists keep it. The short names are the stored form.</summary>
public sealed class ClanFirebaseData
{
    /// <summary>The joinable index of a full or closed clan, above every league index a player can reach.</summary>
    public const int NotJoinable = 255;

    /// <summary>A country's list is this and the country's code, with no separator.</summary>
    public const string ListPrefix = "clans";

    [JsonProperty("a1")]
    public string Name = "";

    [JsonProperty("a2")]
    public int ClanTotalLeaguePoint;

    [JsonProperty("a3")]
    public string Id = "";

    [JsonProperty("a4")]
    public string Tag = "";

    [JsonProperty("a5")]
    public int MemberLimit = ClanDataBasic.DefaultMemberLimit;

    [JsonProperty("a6")]
    public int MemberCount;

    [JsonProperty("a7")]
    public int IconIndex;

    [JsonProperty("a8")]
    public string CountryCode = "";

    [JsonProperty("a9")]
    public int RequiredLeaguePointIndex;

    [JsonProperty("a10")]
    public int DonatedHC;

    [JsonProperty("a11")]
    public int DonatedSC;

    [JsonProperty("a12")]
    public int TotalSkillPoint;

    [JsonProperty("a13")]
    public int ClanVisibilityType;
    public int JoinableClanLeagueIndex;
}
