namespace Fenwick.Game.Social.Clans;

/// <summary>Whether a clan skill's value is an amount or a percentage.</summary>
public enum ClanSkillOperationType
{
    AdditionalValue = 0,
    PercantageMultiplier = 1,
}

// TODO(Social/Clans): everything beyond what other areas already name.
/// <summary>Helpers of the clan area.</summary>
public static partial class ClanUtility
{
    public static ClanSkillOperationType GetOperationType(ClanSkillsTypes skill) =>
        skill
            is >= ClanSkillsTypes.boost_clip_rifle
                and <= ClanSkillsTypes.boost_clip_flash
                or ClanSkillsTypes.health_clip_medkit
            ? ClanSkillOperationType.AdditionalValue
            : ClanSkillOperationType.PercantageMultiplier;

    // TODO(Social/Clans): the clan that a player's profile tags name.
    public static ClanDataBasic? GetClanDataBasicFromPlayer(IEnumerable<string> tags) => null;
}
