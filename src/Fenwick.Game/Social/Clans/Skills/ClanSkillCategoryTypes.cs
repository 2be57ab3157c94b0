namespace Fenwick.Game.Social.Clans.Skills;

/// <summary>The families of clan skills, which the first catalog tag of a skill names.</summary>
public enum ClanSkillCategoryTypes
{
    Attack = 100,
    Defense = 200,
    Boost = 300,
    Health = 400,
    Accuracy = 500,
}
