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
    public string Name { get; set; } = "";

    [JsonProperty("a2")]
    public int ClanTotalLeaguePoint { get; set; }

    [JsonProperty("a3")]
    public string Id { get; set; } = "";

    [JsonProperty("a4")]
    public string Tag { get; set; } = "";

    [JsonProperty("a5")]
    public int MemberLimit { get; set; } = ClanDataBasic.DefaultMemberLimit;

    [JsonProperty("a6")]
    public int MemberCount { get; set; }

    [JsonProperty("a7")]
    public int IconIndex { get; set; }

    [JsonProperty("a8")]
    public string CountryCode { get; set; } = "";

    [JsonProperty("a9")]
    public int RequiredLeaguePointIndex { get; set; }

    [JsonProperty("a10")]
    public int DonatedHC { get; set; }

    [JsonProperty("a11")]
    public int DonatedSC { get; set; }

    [JsonProperty("a12")]
    public int TotalSkillPoint { get; set; }

    [JsonProperty("a13")]
    public int ClanVisibilityType { get; set; }
    public int JoinableClanLeagueIndex { get; set; }
}
