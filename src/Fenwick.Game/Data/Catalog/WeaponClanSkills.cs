/*
 * Maps a weapon to the clan skills that raise its range, clip, fire rate, speed and spread. The
 * class of the weapon decides first; thrown weapons and medkits are then split further by how they
 * explode and what they do. A value left null has no skill that improves it, so a weapon of an
 * unlisted class yields five nulls.
 */
using static Fenwick.Game.Social.Clans.ClanSkillsTypes;

namespace Fenwick.Game.Data.Catalog;

/// <summary>Which clan skill improves each value of a weapon.</summary>
internal readonly record struct WeaponClanSkills(
    ClanSkillsTypes? Range = null,
    ClanSkillsTypes? Clip = null,
    ClanSkillsTypes? FireRate = null,
    ClanSkillsTypes? Speed = null,
    ClanSkillsTypes? Spread = null
)
{
    /// <summary>
    /// Goes by SubWeaponType, so a special weapon gets the skills of the class it counts as. Rifles
    /// and machine guns share one set.
    /// </summary>
    public static WeaponClanSkills Of(WeaponData weapon) =>
        weapon.SubWeaponType switch
        {
            WeaponTypes.Pistol => new(
                acc_range_pistol,
                boost_clip_pistol,
                boost_rpm_pistol,
                boost_speed_pistol,
                acc_pistol
            ),
            WeaponTypes.Shotgun => new(
                acc_range_shotgun,
                boost_clip_shotgun,
                boost_rpm_shotgun,
                boost_speed_shotgun,
                acc_shotgun
            ),
            WeaponTypes.Submachine => new(acc_range_smg, boost_clip_smg, boost_rpm_smg, boost_speed_smg, acc_smg),
            WeaponTypes.Rifle or WeaponTypes.Machinegun => new(
                acc_range_rifle,
                boost_clip_rifle,
                boost_rpm_rifle,
                boost_speed_rifle,
                acc_rifle
            ),
            WeaponTypes.SniperRifle => new(
                acc_range_sniper,
                boost_clip_sniper,
                boost_rpm_sniper,
                boost_speed_sniper,
                acc_sniper
            ),
            WeaponTypes.Melee => new(acc_range_knife, FireRate: boost_rpm_knife, Speed: boost_speed_knife),
            WeaponTypes.Grenade or WeaponTypes.Tactical => OfThrown(weapon),
            WeaponTypes.Medkit => OfMedkit(weapon.DamageType),
            _ => default,
        };

    private static WeaponClanSkills OfThrown(WeaponData weapon)
    {
        // The trigger gives the starting pair, which the damage type may then replace in part or
        // in full.
        WeaponClanSkills byTrigger = weapon.ExplosionType switch
        {
            ExplosionTypes.Standart => new(acc_range_grenade, boost_clip_grenade),
            ExplosionTypes.Detonation => new(acc_range_c4, boost_clip_c4),
            ExplosionTypes.OnTriggerOnly => new(acc_range_mine, boost_clip_mine),
            ExplosionTypes.OnTriggerOnlyLaserMode => new(acc_range_claymore, boost_clip_claymore),
            _ => default,
        };
        // Flash and smoke change only the clip skill: a smoke with ExplosionTypes.Standart keeps
        // acc_range_grenade but takes boost_clip_smoke. Molotovs and neutralizers drop the
        // trigger's pair altogether.
        return weapon.DamageType switch
        {
            DamageTypes.Molotov => new(acc_range_molotov, boost_clip_molotov),
            DamageTypes.NeutralizeArea => new(acc_range_neutralizer, boost_clip_neutralizer),
            DamageTypes.Flash => byTrigger with { Clip = boost_clip_flash },
            DamageTypes.Smoke => byTrigger with { Clip = boost_clip_smoke },
            _ => byTrigger,
        };
    }

    /// <summary>
    /// Only the medkit that works on an area has a range to improve; the other healing types get
    /// the clip skill alone.
    /// </summary>
    private static WeaponClanSkills OfMedkit(DamageTypes type) =>
        type switch
        {
            DamageTypes.AreaHealAndArmor => new(health_range_medkit, health_clip_medkit),
            DamageTypes.Heal
            or DamageTypes.HealAndArmorRestore
            or DamageTypes.InstantHeal
            or DamageTypes.HealAndArmorRestorePercentage => new(Clip: health_clip_medkit),
            _ => default,
        };
}
