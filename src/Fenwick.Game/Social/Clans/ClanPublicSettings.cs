namespace Fenwick.Game.Social.Clans;

/// <summary>What a clan shows of itself, kept as JSON among the clan account's keys.</summary>
public sealed class ClanPublicSettings
{
    public string? Tag { get; set; }
    public string? ClanName { get; set; }
    public string? Description { get; set; }
    public bool SkillsActive { get; set; }
    public long CreatedTime { get; set; }
}
