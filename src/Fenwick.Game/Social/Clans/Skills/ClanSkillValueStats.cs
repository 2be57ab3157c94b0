namespace Fenwick.Game.Social.Clans.Skills;

/// <summary>A clan skill's value at one level, measured against the other levels of the same skill.</summary>
public sealed class ClanSkillValueStats(float value, ClanSkillsTypes skillType, string term)
    : AbstractStats(value, (int)skillType)
{
    public ClanSkillsTypes SkillType { get; } = skillType;
    public string LocalizationTerm { get; } = term;
    public override string DisplayName => Loc.Get(LocalizationTerm) ?? SkillType.ToString();
}
