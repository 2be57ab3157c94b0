using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>How a skill's value reads: a share as "10%", an amount as "+2".</summary>
public static class ClanSkillFormat
{
    public static string Value(ClanSkillsTypes skill, float value) =>
        ClanUtility.GetOperationType(skill) switch
        {
            ClanSkillOperationType.PercantageMultiplier => value.ToString(CultureInfo.InvariantCulture) + "%",
            ClanSkillOperationType.AdditionalValue => "+" + value.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
}
