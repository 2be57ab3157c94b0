namespace Fenwick.Game.Social.Clans;

// TODO(Social/Clans): everything beyond what other areas already name.
/// <summary>A clan skill as a member has it.</summary>
public class ClanPlayerSkillItem
{
    public float SkillValue { get; init; }
}
