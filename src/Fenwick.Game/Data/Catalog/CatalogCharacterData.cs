/*
 * Builds a character's levels from custom data, with one level more than can be reached, and the
 * upgrade card that belongs to the character. Each level starts with the price, abilities and
 * requirements from the shared base class, then reads its stats, handing over the values of the
 * level below for those its data leaves out. Health is settled first because the power value is
 * derived from it. Stats are kept both as fields, for direct use, and in a filtered array.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData.Characters;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A character at each of its levels, and one beyond the last.</summary>
[ReadsCustomData(
    [ItemClass.Character],
    CatalogValues.EachLevel + Key.CharacterHealthIncrease,
    CatalogValues.EachLevel + Key.CharacterHealthStats,
    CatalogValues.EachLevel + Key.CharacterMovementSpeedStats,
    CatalogValues.EachLevel + Key.CharacterAimSpeedStats,
    CatalogValues.EachLevel + Key.CharacterClipCapacityStats,
    CatalogValues.EachLevel + Key.CharacterBulletDamageReduceStats,
    CatalogValues.EachLevel + Key.CharacterMeleeDamageReduceStats,
    CatalogValues.EachLevel + Key.CharacterExplosiveDamageReduceStats,
    CatalogValues.EachLevel + Key.CharacterBulletSpreadReduceStats,
    CatalogValues.EachLevel + Key.CharacterFireRateStats,
    CatalogValues.EachLevel + Key.CharacterReloadSpeedStats,
    CatalogValues.EachLevel + Key.CharacterHealthRegen,
    CatalogValues.EachLevel + Key.CharacterSkillTickRate,
    CatalogValues.EachLevel + Key.CharacterSkillCooldown
)]
public sealed class CatalogCharacterData : AbstractCatalogUpgradableItemData<CharacterData>
{
    public CatalogCharacterData(
        string itemId,
        string displayName,
        CharacterData itemData,
        List<string>? tags,
        Dictionary<string, object>? data
    )
        : base(itemId, displayName, itemData, tags, data)
    {
        // With a MaxLevel of 50 this also stores level 51. Code that walks Levels must stop at
        // MaxLevel if it wants only levels that can be reached.
        Levels.Fill(MaxLevel + 1, level => new LevelData(level, data, this));
        // The card shares the character's catalog id and takes its picture from the asset. It is
        // made after the levels, so a level's constructor would still find it null.
        CharacterWeaponPoint = new()
        {
            ItemUpgradePointId = itemId,
            itemUpgradeCardType = ItemUpgradeCardTypes.CharacterPoint,
            AdressableIcon = itemData.AdressablesSpecialWeaponPointRender,
        };
    }

    public readonly ItemUpgradePoint CharacterWeaponPoint;
    /// <summary>
    /// Created by its initializer before any constructor runs, so even the base constructor of a
    /// level can search it for the level below.
    /// </summary>
    public readonly Dictionary<int, LevelData> Levels = [];

    public static CatalogCharacterData GetCatalogCharacterData(int characterId) =>
        PlayfabDataManager.Instance.CharacterCatalogItemDataDic[characterId];

    /// <summary>
    /// One level of a character. Its stats are complete only once the constructor ends, and a
    /// higher level reads them directly, so it has to be built later.
    /// </summary>
    public sealed class LevelData : AbstractUpgradableItemLevelData<CatalogCharacterData, CharacterData>
    {
        /// <summary>How much health grows over the level below, as a fraction.</summary>
        private readonly float _hpIncrease;

        public LevelData(int level, Dictionary<string, object>? data, CatalogCharacterData character)
            : base(level, data, character)
        {
            var below = level == 1 ? null : GetPreviousLevelData();
            // Passes on the lower level's value, or null at level 1, where there is no stat to
            // inherit from.
            float Read(string key, AbstractStats? inherited) => data.InheritedAt(level, key, inherited?.Value);

            // Percent to fraction: 8 becomes 0.08. A zero means that the level states no growth
            // and keeps the rate of the level below, so a rate given once holds until another
            // replaces it.
            _hpIncrease = data.RealAt(level, Key.CharacterHealthIncrease) / 100;
            if (below != null && _hpIncrease == 0)
                _hpIncrease = below._hpIncrease;
            // Stands before the array because PowerStat, the first element there, multiplies this
            // value.
            CharacterHealthStat = new(
                data.GrownAt(level, Key.CharacterHealthStats, below?.CharacterHealthStat.Value, _hpIncrease)
            );
            // Kept in a local because regeneration inherits three separate numbers: its value, its
            // tick rate and its cooldown. A level may therefore change the cooldown alone and keep
            // the other two.
            var regen = below?.CharacterHealthRegenStat;
            // The elements are evaluated from top to bottom, each filling its field on the way. A
            // stat left out of this list would leave its field null, and the next level would then
            // inherit nothing from it.
            AbstractStats[] all =
            [
                PowerStat = new(CharacterHealthStat.Value * CatalogValues.StarFactor(level)),
                CharacterHealthStat,
                CharacterMovementSpeedStat = new(
                    Read(Key.CharacterMovementSpeedStats, below?.CharacterMovementSpeedStat)
                ),
                CharacterAimSpeedStat = new(Read(Key.CharacterAimSpeedStats, below?.CharacterAimSpeedStat)),
                CharacterClipCapacityStat = new(Read(Key.CharacterClipCapacityStats, below?.CharacterClipCapacityStat)),
                CharacterBulletDamageReduceStat = new(
                    Read(Key.CharacterBulletDamageReduceStats, below?.CharacterBulletDamageReduceStat)
                ),
                CharacterMeleeDamageReduceStat = new(
                    Read(Key.CharacterMeleeDamageReduceStats, below?.CharacterMeleeDamageReduceStat)
                ),
                CharacterExplosiveDamageReduceStat = new(
                    Read(Key.CharacterExplosiveDamageReduceStats, below?.CharacterExplosiveDamageReduceStat)
                ),
                CharacterBulletSpreadReduceStat = new(
                    Read(Key.CharacterBulletSpreadReduceStats, below?.CharacterBulletSpreadReduceStat)
                ),
                CharacterFireRateStat = new(Read(Key.CharacterFireRateStats, below?.CharacterFireRateStat)),
                CharacterReloadSpeedStat = new(Read(Key.CharacterReloadSpeedStats, below?.CharacterReloadSpeedStat)),
                CharacterHealthRegenStat = new(
                    Read(Key.CharacterHealthRegen, regen),
                    data.InheritedAt(level, Key.CharacterSkillTickRate, regen?.TickRate),
                    data.InheritedAt(level, Key.CharacterSkillCooldown, regen?.Cooldown)
                ),
            ];
            // Zero stats are dropped from the list but stay in their fields. PowerStat passes
            // through the same filter, unlike the armour's, and positions vary from level to
            // level, so find a stat by its field or type and not by index.
            StatsArray = [.. all.Where(stat => stat.Value != 0)];
        }

        /// <summary>
        /// From here on the fields hold each stat even when its value is zero; the next level
        /// inherits from them and not from StatsArray.
        /// </summary>
        public readonly CharacterHealthStats CharacterHealthStat;
        public readonly CharacterMovementSpeedStats CharacterMovementSpeedStat;
        public readonly CharacterAimSpeedStats CharacterAimSpeedStat;
        public readonly CharacterClipCapacityStats CharacterClipCapacityStat;
        public readonly CharacterBulletDamageReduceStats CharacterBulletDamageReduceStat;
        public readonly CharacterMeleeDamageReduceStats CharacterMeleeDamageReduceStat;
        public readonly CharacterExplosiveDamageReduceStats CharacterExplosiveDamageReduceStat;
        public readonly CharacterBulletSpreadReduceStats CharacterBulletSpreadReduceStat;
        public readonly CharacterFireRateStats CharacterFireRateStat;
        public readonly CharacterReloadSpeedStats CharacterReloadSpeedStat;
        public readonly CharacterHealthRegenStats CharacterHealthRegenStat;

        // A character's upgrade counts with the armour's dots, not under a category of its own.
        public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.ArmorUpgrade];

        /// <summary>
        /// Gives null when Levels holds no entry one below. The extra level past the last finds the
        /// last real one here and inherits from it like any other.
        /// </summary>
        public override LevelData? GetPreviousLevelData() => CatalogItemData.Levels.GetValueOrDefault(Level - 1);
    }
}
