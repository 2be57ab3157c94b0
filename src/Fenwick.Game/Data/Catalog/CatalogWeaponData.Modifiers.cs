/*
 * Adjusts the catalog numbers of a weapon level for the player who holds it. WeaponClanSkills.Of
 * names the clan skill that bears on a value, and Factor turns it into a multiplier; clip size and
 * spread also take in the equipped character. The methods write nothing back to the level, so one
 * level record can serve many players.
 */
namespace Fenwick.Game.Data.Catalog;

public sealed partial class CatalogWeaponData
{
    // The values of a level in the hands of one player. Without an owner each is the plain value.
    public sealed partial class LevelData
    {
        public float RestoreWithModifiers(PlayerStats? ownerStats)
        {
            // The percentage heal is not in this list, so its RestoreStat is returned unscaled.
            var heals =
                Weapon.DamageType
                is DamageTypes.Heal
                    or DamageTypes.HealAndArmorRestore
                    or DamageTypes.InstantHeal
                    or DamageTypes.AreaHealAndArmor;
            return (RestoreStat?.Value ?? 0)
                * Factor(ownerStats, heals ? ClanSkillsTypes.health_medkit_increase : null);
        }

        public float DurationWithModifiers(
            PlayerStats? ownerStats,
            DamageTypes damageType,
            PlayerStats? targetStats = null
        )
        {
            if (ownerStats == null)
                return DurationStat.Value;
            // An alternative damage reduction has a duration of its own; with no alternative,
            // DurationStat already holds the right number.
            var duration =
                damageType == DamageTypes.DamageReduction && Weapon.HasAlternativeDamageType
                    ? BoostDurationStat?.Value ?? 0
                    : DurationStat.Value;
            if (Weapon.WeaponType != WeaponTypes.Grenade)
                return duration;
            // A flash is lengthened by its thrower and shortened by its target: 3 seconds with
            // factors 1.2 and 1.5 last 2.4. A null target divides by 1.
            return duration
                * damageType switch
                {
                    DamageTypes.Smoke => Factor(ownerStats, ClanSkillsTypes.dmg_duration_smoke),
                    DamageTypes.Molotov => Factor(ownerStats, ClanSkillsTypes.dmg_duration_molotov),
                    DamageTypes.Flash => Factor(ownerStats, ClanSkillsTypes.dmg_duration_flash)
                        / Factor(targetStats, ClanSkillsTypes.def_duration_flash),
                    _ => 1,
                };
        }

        public int AmmoPerClipWithModififers(PlayerStats? ownerStats)
        {
            if (ownerStats == null || Weapon.LockAmmoClip)
                return AmmoPerClip;
            float clip = AmmoPerClip;
            if (ownerStats.EquippedCharacterItem is { } character)
            {
                // This skill is added as rounds, not multiplied: 30 rounds, a skill of 2 and a
                // character bonus of 10 give 35.2, which rounds up to 36 when ClipModififer is 1.
                if (WeaponClanSkills.Of(Weapon).Clip is { } skill)
                    clip += ownerStats.GetClanSkillValueModifier(skill);
                if (!Weapon.IsConsumable)
                    clip = clip * (100 + character.LevelData.CharacterClipCapacityStat.Value) / 100;
            }
            return (int)MathF.Ceiling(clip * ownerStats.ClipModififer);
        }

        /// <summary>
        /// Dividing makes a higher factor shoot faster: a delay of 0.5 at 1.25 becomes 0.4.
        /// </summary>
        public float FireRateDelayInSecondsWithModififers(PlayerStats? ownerStats) =>
            FireRateDelayInSeconds / Factor(ownerStats, WeaponClanSkills.Of(Weapon).FireRate);

        public float RangeWithModifiers(PlayerStats? ownerStats) =>
            Range * Factor(ownerStats, WeaponClanSkills.Of(Weapon).Range);

        public float SpreadWithModifiers(PlayerStats? ownerStats)
        {
            if (ownerStats == null || WeaponClanSkills.Of(Weapon).Spread is not { } skill)
                return Spread;
            var reduction = ownerStats.EquippedCharacterItem?.LevelData.CharacterBulletSpreadReduceStat.Value ?? 0;
            // Both bonuses divide: spread 3 with a reduction of 25 and a factor of 1.2 becomes 3 /
            // 1.5 = 2.
            return Spread / ((100 + reduction) / 100 * Factor(ownerStats, skill));
        }

        public float MovementSpeedWithModifiers(PlayerStats? ownerStats) =>
            MovementSpeed * Factor(ownerStats, WeaponClanSkills.Of(Weapon).Speed);

        /// <summary>
        /// Returns 1 without a player or skill, which leaves both products and quotients unchanged.
        /// </summary>
        private static float Factor(PlayerStats? player, ClanSkillsTypes? skill) =>
            player != null && skill is { } known ? player.GetClanSkillValueModifier(known) : 1;
    }
}
