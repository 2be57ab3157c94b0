/*
 * Turns the custom data of a weapon's catalog item into a table of levels, each with its numbers
 * and the stats to show for them. Levels are built from the bottom up, since a level that leaves a
 * value out takes it from the finished record below, in some cases grown by a percentage. Within a
 * level the plain numbers come first, then the stats made from them, then the effect stats of the
 * damage type, and last the power. Changing either order would make a step read values that are
 * not there yet.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A weapon, consumable or gadget at each of its levels, and one beyond the last.</summary>
[ReadsCustomData(
    [ItemClass.Weapon, ItemClass.ConsumableWeapon],
    Key.SpecialWeapons.TierDmgIncrease,
    Key.SpecialWeapons.DmgIncrease,
    Key.SpecialWeapons.TierFiraRateIncrease,
    CatalogValues.EachLevel + Key.Damage,
    CatalogValues.EachLevel + Key.HealthIncrease,
    CatalogValues.EachLevel + Key.Health,
    CatalogValues.EachLevel + Key.FireRateInSeconds,
    CatalogValues.EachLevel + Key.DeployTime,
    CatalogValues.EachLevel + Key.ReloadTime,
    CatalogValues.EachLevel + Key.AmmoPerClip,
    CatalogValues.EachLevel + Key.MaxAmmo,
    CatalogValues.EachLevel + Key.Range,
    CatalogValues.EachLevel + Key.RangeModifier,
    CatalogValues.EachLevel + Key.Spread,
    CatalogValues.EachLevel + Key.MovementSpeed,
    CatalogValues.EachLevel + Key.AutoFireExtraDelay,
    CatalogValues.EachLevel + Key.ScopedAutoFireExtraDelay,
    CatalogValues.EachLevel + Key.AimAssistMultiplier,
    CatalogValues.EachLevel + Key.Control,
    CatalogValues.EachLevel + Key.Penetration,
    CatalogValues.EachLevel + Key.RageDamageReduction,
    CatalogValues.EachLevel + Key.RageSpeedBoost,
    CatalogValues.EachLevel + Key.ExplosionTime
)]
public sealed partial class CatalogWeaponData : AbstractCatalogUpgradableItemData<WeaponData>
{
    /// <summary>
    /// Fills keys 0 to MaxLevel + 1, so a weapon of 100 levels has 102 records. The extra one at
    /// the top lets a caller look one level past the last.
    /// </summary>
    public CatalogWeaponData(
        string itemId,
        string displayName,
        WeaponData itemData,
        List<string>? tags,
        Dictionary<string, object>? data
    )
        : base(itemId, displayName, itemData, tags, data) =>
        Levels.Fill(MaxLevel + 1, level => new LevelData(level, data, this));

    /// <summary>
    /// Key 0 and key 1 hold separate records that both describe level 1.
    /// </summary>
    public readonly Dictionary<int, LevelData> Levels = [];
    public bool IsSubscriberOnly => TagsData.IsSubscriberOnly;

    public static CatalogWeaponData GetCatalogWeaponData(int weaponId) =>
        PlayfabDataManager.Instance.WeaponCatalogItems[weaponId];

    /// <summary>Every number of a weapon at one level. What a level leaves out comes from the level below.</summary>
    public sealed partial class LevelData
        : AbstractUpgradableItemLevelData<CatalogWeaponData, WeaponData>,
            IStatsWithAttachmentsHolder
    {
        private const float NeutralControl = 100;
        private const float DefaultExplosionTime = 3;

        /// <summary>
        /// Reads through Weapon from the start, so the base constructor must already have set the
        /// catalog item.
        /// </summary>
        public LevelData(int level, Dictionary<string, object>? data, CatalogWeaponData weapon)
            : base(level, data, weapon)
        {
            // Level 1 must ignore the record under key 0, which is a level 1 as well; otherwise
            // damage missing from the catalog would be grown from it.
            var below = level == 1 ? null : GetPreviousLevelData();
            var type = (int)Weapon.WeaponType;

            // On a new star level the star's own percentage replaces the usual one and is not
            // added to it. With 5 and 20, damage 100 becomes 105 on a plain level and 120 on a
            // star level.
            var starGrowth = IsNewStarLevel ? data.Real(Key.SpecialWeapons.TierDmgIncrease) : 0;
            var growth = starGrowth != 0 ? starGrowth : data.Real(Key.SpecialWeapons.DmgIncrease);
            // Damage given by the catalog wins over growth. Grown damage is rounded at each level
            // and the next level starts from the rounded number: at 5 percent, 100 goes to 105 and
            // then 110, not 110.25.
            DamageStat = new(data.GrownAt(level, Key.Damage, below?.DamageStat.Value, growth / 100), type);
            // Has to be settled before HealthStat, which grows by it. A percentage given once
            // carries on upwards: 10 turns 200 health into 220, then 242.
            _hpIncrease = data.RealAt(level, Key.HealthIncrease) / 100;
            if (below != null && _hpIncrease == 0)
                _hpIncrease = below._hpIncrease;
            HealthStat = new(data.GrownAt(level, Key.Health, below?.HealthStat.Value, _hpIncrease));

            // Shortens the inherited delay on star levels: 0.5 with a cut of 10 percent becomes
            // 0.45. A delay listed for the level itself is taken as it is. At level 1 the whole
            // expression is null, so the level's own value stands.
            var delayCut = IsNewStarLevel ? data.Real(Key.SpecialWeapons.TierFiraRateIncrease) / 100 : 0;
            FireRateDelayInSeconds = data.InheritedAt(
                level,
                Key.FireRateInSeconds,
                below?.FireRateDelayInSeconds - below?.FireRateDelayInSeconds * delayCut
            );
            // From here on a 0 in the catalog counts as left out, so a level cannot use it to
            // cancel a value from below.
            DeployTime = data.InheritedAt(level, Key.DeployTime, below?.DeployTime);
            ReloadTime = data.InheritedAt(level, Key.ReloadTime, below?.ReloadTime);
            AmmoPerClip = data.InheritedWholeAt(level, Key.AmmoPerClip, below?.AmmoPerClip);
            MaxAmmo = data.InheritedWholeAt(level, Key.MaxAmmo, below?.MaxAmmo);
            Range = data.InheritedAt(level, Key.Range, below?.Range);
            RangeModifier = data.InheritedAt(level, Key.RangeModifier, below?.RangeModifier);
            Spread = data.InheritedAt(level, Key.Spread, below?.Spread);
            MovementSpeed = data.InheritedAt(level, Key.MovementSpeed, below?.MovementSpeed);
            AutoFireExtraDelay = data.InheritedAt(level, Key.AutoFireExtraDelay, below?.AutoFireExtraDelay);
            ScopedAutoFireExtraDelay = data.InheritedAt(
                level,
                Key.ScopedAutoFireExtraDelay,
                below?.ScopedAutoFireExtraDelay
            );
            // Comes after inheritance, so this applies when neither this level nor the one below
            // has a scoped delay. The level above then inherits the filled-in number.
            if (ScopedAutoFireExtraDelay == 0)
                ScopedAutoFireExtraDelay = AutoFireExtraDelay;
            // Here 1 means left out, so a 0 in the catalog is kept as a real value.
            AimAssistMultiplier = data.InheritedAt(
                level,
                Key.AimAssistMultiplier,
                below?.AimAssistMultiplier,
                neutral: 1
            );
            // Not inherited: a level without the key gets 3 even if the level below lists another
            // time.
            ExplosionTime = data.RealAt(level, Key.ExplosionTime, DefaultExplosionTime);

            MagazineStats = new(AmmoPerClip, type);
            // Turns seconds between shots into shots per minute, rounded up: 0.09 gives 667. A
            // delay of 0 would divide to infinity, so it gets int.MinValue instead.
            FireRateStats = new(
                FireRateDelayInSeconds == 0 ? int.MinValue : MathF.Ceiling(60 / FireRateDelayInSeconds),
                type
            );
            RangeStats = new(Range, type);
            MovementSpeedStats = new(MovementSpeed, type);
            AutoFireExtraDelayStats = new(AutoFireExtraDelay, type);
            ScopedAutoFireExtraDelayStats = new(ScopedAutoFireExtraDelay, type);
            // Tighter spread and weaker fall-off both raise accuracy: spread 2 with a modifier of
            // 0.9 gives 45.
            AccuracyStats = new(1 / Spread * RangeModifier * 100, StatKeys.AnyWeapon);
            // A control of 100 counts as left out, so above level 1 it yields to the value below.
            ControlStats = new(
                data.InheritedAt(level, Key.Control, below?.ControlStats.Value, NeutralControl),
                StatKeys.AnyWeapon
            );
            CooldownStat = new(ReloadTime, (int)Weapon.SlotType);
            DurationStat = new(Spread);
            PenetrationStats = new(
                data.InheritedWholeAt(level, Key.Penetration, (int?)below?.PenetrationStats.Value, neutral: 1),
                type
            );

            // Damage already holds the boost of a rage item, so its two side effects have keys of
            // their own. The stat list of that type shows neither of them.
            if (Weapon.DamageType == DamageTypes.RageBoost)
            {
                DamageReductionStat = new(
                    data.InheritedAt(level, Key.RageDamageReduction, below?.DamageReductionStat?.Value)
                );
                SpeedIncreaseStat = new(
                    data.InheritedAt(
                        level,
                        Key.RageSpeedBoost,
                        below?.SpeedIncreaseStat is { } speed ? MathF.Round(speed.Value) : null
                    )
                );
            }
            // Fills the effect fields first; alternatives then replace the shown list and may
            // overwrite some of those fields.
            var shown = MakeStatsOfDamageType();
            if (Weapon.HasAlternativeDamageType)
                shown = [.. Weapon.AlternativeDamageTypes.SelectMany(MakeStatsOfAlternative)];
            // Must follow the stat lists, because RawPower reads the radius they set.
            PowerStat = new(MathF.Round(RawPower() / 1000));
            StatsArray = [PowerStat, .. shown];
        }

        // The effect stats exist only for the damage types that use them.
        public RestoreStats? RestoreStat;
        public RestorePercentageStats? RestorePercentageStat;
        /// <summary>
        /// Set for a damage reduction, main or alternative. Other boosts show their duration
        /// without storing it here.
        /// </summary>
        public BoostDurationStats? BoostDurationStat;
        public readonly DurationStats DurationStat;
        public SpeedIncreaseStats? SpeedIncreaseStat;
        /// <summary>
        /// Comes from Damage when reduction is the main effect, from Range when it is an
        /// alternative, and from its own key for a rage boost.
        /// </summary>
        public DamageReductionStats? DamageReductionStat;
        public DamageBoostStats? DamageBoostStat;
        /// <summary>
        /// Stays null for an area heal, whose radius appears in the shown list alone.
        /// </summary>
        public RadiousStats? RadiousStat;
        public readonly DamageStats DamageStat;

        /// <summary>How much health grows over the level below, as a fraction.</summary>
        private readonly float _hpIncrease;
        public readonly CharacterHealthStats HealthStat;
        public readonly CooldownStats CooldownStat;
        public ExplosionDamageStats? ExplosionDamageStat;
        public MaximumNeutralizeAmountStats? MaximumNeutralizeAmountStats;
        public readonly AutoFireExtraDelayStats AutoFireExtraDelayStats;
        public readonly ScopedAutoFireExtraDelayStats ScopedAutoFireExtraDelayStats;
        public readonly float DeployTime;

        /// <summary>Seconds to reload; for a consumable, its cooldown.</summary>
        public readonly float ReloadTime;
        public readonly int AmmoPerClip;
        public readonly MagazineStats MagazineStats;
        public readonly int MaxAmmo;
        public readonly FireRateStats FireRateStats;
        /// <summary>
        /// Levels inherit this delay and player modifiers divide it; the rate in FireRateStats is
        /// derived from it and rounded, so it is unfit for either.
        /// </summary>
        public readonly float FireRateDelayInSeconds;

        /// <summary>Metres; for an area item, its radius.</summary>
        public readonly float Range;
        public readonly RangeStats RangeStats;

        /// <summary>The fall-off with distance; for a lasting effect, the seconds between two ticks.</summary>
        public readonly float RangeModifier;
        public readonly AccuracyStats AccuracyStats;
        public readonly ControlStats ControlStats;
        public readonly PenetrationStats PenetrationStats;

        /// <summary>The spread of bullets; for other items, their duration or count.</summary>
        public readonly float Spread;
        public readonly MovementSpeedStats MovementSpeedStats;
        /// <summary>
        /// For an item with an alternative damage reduction, this is how long the reduction lasts.
        /// </summary>
        public readonly float MovementSpeed;
        public readonly float AutoFireExtraDelay;
        public readonly float ScopedAutoFireExtraDelay;
        public readonly float AimAssistMultiplier;

        /// <summary>Seconds before a thrown item goes off, as the catalog gives it.</summary>
        public readonly float ExplosionTime;

        public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.WeaponUpgrade];
        /// <summary>
        /// Builds a new player item on each read, so keep the result when it is needed repeatedly.
        /// </summary>
        public AbstractStats[] StatsWithAttachments =>
            new PlayerWeaponItem(Weapon.PlayerItem, 0, (byte)Level).StatsArrayWithAttachments;
        private WeaponData Weapon => CatalogItemData.ItemData;

        /// <summary>
        /// For level 1 this finds the record under key 0 instead of null, once the table is filled.
        /// </summary>
        public override LevelData? GetPreviousLevelData() => CatalogItemData.Levels.GetValueOrDefault(Level - 1);
    }
}
