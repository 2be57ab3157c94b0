/*
 * Chooses which stats a weapon level shows and computes the raw figure behind its power. The
 * level's constructor calls these methods once its plain numbers are set, because the same catalog
 * numbers mean different things for each damage type: Damage may be a heal or a boost, and Spread
 * a duration or a count. Building a list also fills the effect fields, such as RestoreStat and
 * RadiousStat, which RawPower and the player modifiers read later.
 */
namespace Fenwick.Game.Data.Catalog;

public sealed partial class CatalogWeaponData
{
    public sealed partial class LevelData
    {
        /// <summary>
        /// Besides returning the list, this assigns the effect fields, so it has to run even when
        /// the list itself is then replaced by that of the alternatives.
        /// </summary>
        private AbstractStats[] MakeStatsOfDamageType()
        {
            var damage = DamageStat.Value;
            var type = Weapon.DamageType;
            if (type is DamageTypes.Explode or DamageTypes.Molotov or DamageTypes.Flash or DamageTypes.Smoke)
                ExplosionDamageStat = new(damage);
            // Relies on the step above: each type that got an explosion damage also gets a radius.
            // The arms below that use RadiousStat with a null-forgiving mark depend on these two
            // conditions, so a type added there must be added here.
            if (ExplosionDamageStat != null || type is DamageTypes.ExplosiveBullet or DamageTypes.NeutralizeArea)
                RadiousStat = new(Range);

            // Shared by bullet and explosive weapons; sniper rifles append their two delays to it.
            AbstractStats[] gun =
            [
                DamageStat,
                FireRateStats,
                AccuracyStats,
                PenetrationStats,
                MovementSpeedStats,
                RangeStats,
                MagazineStats,
                ControlStats,
            ];
            // The first matching arm wins, so the melee and sniper arms must stay ahead of the
            // general bullet arm.
            return type switch
            {
                DamageTypes.Bullet when Weapon.WeaponType == WeaponTypes.Melee =>
                [
                    DamageStat,
                    FireRateStats,
                    MovementSpeedStats,
                    RangeStats,
                    ControlStats,
                ],
                DamageTypes.Bullet when Weapon.WeaponType == WeaponTypes.SniperRifle =>
                [
                    .. gun,
                    AutoFireExtraDelayStats,
                    ScopedAutoFireExtraDelayStats,
                ],
                DamageTypes.Bullet or DamageTypes.ExplosiveBullet => gun,
                DamageTypes.Explode => [ExplosionDamageStat!, RadiousStat!, CooldownStat],
                DamageTypes.Heal or DamageTypes.HealAndArmorRestore or DamageTypes.InstantHeal =>
                [
                    RestoreStat = new(damage),
                    DurationStat,
                    CooldownStat,
                ],
                DamageTypes.DamageBoost or DamageTypes.RageBoost =>
                [
                    DamageBoostStat = new(damage),
                    new BoostDurationStats(Spread),
                    CooldownStat,
                ],
                DamageTypes.SpeedBoost =>
                [
                    SpeedIncreaseStat = new(damage),
                    new BoostDurationStats(Spread),
                    CooldownStat,
                ],
                DamageTypes.DamageReduction =>
                [
                    DamageReductionStat = new(damage),
                    BoostDurationStat = new(Spread),
                    CooldownStat,
                ],
                DamageTypes.NeutralizeArea =>
                [
                    RadiousStat!,
                    MaximumNeutralizeAmountStats = new(MathF.Ceiling(Spread)),
                    CooldownStat,
                ],
                DamageTypes.AreaHealAndArmor =>
                [
                    RestoreStat = new(damage),
                    DurationStat,
                    CooldownStat,
                    new HealingRadiousStats(Range),
                ],
                DamageTypes.HealAndArmorRestorePercentage => MakePercentageStats(),
                DamageTypes.Molotov => [DamagePerSecond(), RadiousStat!, new FlameDurationStats(Spread), CooldownStat],
                DamageTypes.Flash =>
                [
                    DamagePerSecond(),
                    new FlashRadiousStats(Range),
                    new FlashDurationStats(Spread),
                    CooldownStat,
                ],
                DamageTypes.Smoke =>
                [
                    DamagePerSecond(),
                    new SmokeRadiousStats(Range),
                    new SmokeDurationStats(Spread),
                    CooldownStat,
                ],
                _ => [DamageStat, FireRateStats, AccuracyStats, MovementSpeedStats, RangeStats, MagazineStats],
            };
        }

        // The usual keys are taken by the main effect, so a reduction stands under "Range" and its duration under "Speed".
        private AbstractStats[] MakeStatsOfAlternative(DamageTypes type) =>
            type switch
            {
                DamageTypes.HealAndArmorRestorePercentage => MakePercentageStats(),
                DamageTypes.DamageReduction =>
                [
                    DamageReductionStat = new(Range),
                    BoostDurationStat = new(MovementSpeed),
                    CooldownStat,
                ],
                _ => [CooldownStat],
            };

        /// <summary>
        /// Fills two fields from one number: RestoreStat, which RestoreWithModifiers reads, and the
        /// percentage stat, which is the one shown.
        /// </summary>
        private AbstractStats[] MakePercentageStats()
        {
            RestoreStat = new(DamageStat.Value);
            return [RestorePercentageStat = new(DamageStat.Value), DurationStat, CooldownStat];
        }

        /// <summary>
        /// RangeModifier is the time between ticks here, so 10 damage every 0.5 seconds gives 20
        /// per second.
        /// </summary>
        private DamagePerSecondStats DamagePerSecond() => new(DamageStat.Value / RangeModifier);

        /// <summary>
        /// The constructor divides this by 1000 and rounds it. A gun with 50 damage and 600 shots a
        /// minute gives 30000, hence power 30.
        /// </summary>
        private float RawPower()
        {
            if (Weapon.WeaponType != WeaponTypes.Grenade || Weapon.DamageType == DamageTypes.Bullet)
                return DamageStat.Value * FireRateStats.Value;
            // Types without a radius count as 1, which keeps the product from becoming zero.
            var radius = RadiousStat?.Value ?? 1;
            // A molotov counts its damage per second over its whole duration: 10 / 0.5 * radius 4
            // * 5 seconds * 10 = 4000. Other grenades count a single hit, so 100 damage at radius
            // 5 gives 5000.
            return Weapon.DamageType == DamageTypes.Molotov
                ? DamageStat.Value / RangeModifier * radius * Spread * 10
                : DamageStat.Value * radius * 10;
        }
    }
}
