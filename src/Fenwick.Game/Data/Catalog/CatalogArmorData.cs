/*
 * Turns the custom data of a piece of armour into one LevelData per level, held in Levels by level
 * number. Each level reads its own entries and falls back on the level below for growth and, in
 * one case, for speed. The base constructor settles price, abilities and requirements before the
 * stats here are read.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A piece of armour at each of its levels.</summary>
[ReadsCustomData(
    [ItemClass.Armor],
    Key.Damage,
    CatalogValues.EachLevel + Key.HealthIncrease,
    CatalogValues.EachLevel + Key.Health,
    CatalogValues.EachLevel + Key.MovementSpeed
)]
public sealed class CatalogArmorData : AbstractCatalogUpgradableItemData<ArmorData>
{
    /// <summary>
    /// The base constructor has to supply MaxLevel before the levels are filled. Each level
    /// receives this half-built object and finds its predecessor through Levels.
    /// </summary>
    public CatalogArmorData(
        string itemId,
        string displayName,
        ArmorData itemData,
        List<string>? tags,
        Dictionary<string, object>? data
    )
        : base(itemId, displayName, itemData, tags, data) =>
        Levels.Fill(MaxLevel, level => new LevelData(level, data, this));

    /// <summary>
    /// Field initializers run before any constructor body, so the dictionary already exists when
    /// the first level looks into it.
    /// </summary>
    public readonly Dictionary<int, LevelData> Levels = [];

    public static CatalogArmorData GetCatalogArmorData(int armorId) =>
        PlayfabDataManager.Instance.ArmorCatalogItemDataDic[armorId];

    public sealed class LevelData : AbstractUpgradableItemLevelData<CatalogArmorData, ArmorData>
    {
        private const float NormalSpeed = 100;

        /// <summary>How much the armour grows over the level below, as a fraction.</summary>
        private readonly float _hpIncrease;

        public LevelData(int level, Dictionary<string, object>? data, CatalogArmorData armor)
            : base(level, data, armor)
        {
            var below = level == 1 ? null : GetPreviousLevelData();
            // The entry is a percentage, so 5 becomes 0.05. A zero counts as not given and takes
            // the growth of the level below; at level 1 it stays zero.
            _hpIncrease = data.RealAt(level, Key.HealthIncrease) / 100;
            if (below != null && _hpIncrease == 0)
                _hpIncrease = below._hpIncrease;
            // Needs the settled growth fraction from above. At level 1 there is no lower value to
            // grow from, so null is passed.
            ArmorStat = new(data.GrownAt(level, Key.Health, below?.ArmorStat.Value, _hpIncrease), StatKeys.Armor);
            var speed = data.RealAt(level, Key.MovementSpeed, NormalSpeed);
            // Only a speed read as zero takes over the lower level's. After a level with 95, a
            // zero gives 95; at level 1 it stays 0.
            MovementSpeedStats = new(speed == 0 ? below?.MovementSpeedStats.Value ?? 0 : speed, StatKeys.Armor);
            DamageStats = new(data.Factor(Key.Damage), StatKeys.Armor);
            // MathF.Round sends halves to the even neighbour, so a product of 102.5 becomes 102.
            PowerStat = new(MathF.Round(ArmorStat.Value * CatalogValues.StarFactor(level)));

            // Damage is listed here as the whole number from the data, while the DamageStats field
            // keeps the factor. A piece without a damage bonus then has a zero that the filter can
            // drop.
            AbstractStats[] shown =
            [
                ArmorStat,
                MovementSpeedStats,
                new DamageStats(data.Whole(Key.Damage), StatKeys.Armor),
            ];
            // PowerStat goes in front of the filter, so it stays first even at zero. The places of
            // the others shift with what was dropped, so don't read them by index.
            StatsArray = [PowerStat, .. shown.Where(stat => stat.Value != 0)];
        }

        public readonly ArmorStats ArmorStat;
        public readonly MovementSpeedStats MovementSpeedStats;

        /// <summary>A factor on the wearer's damage.</summary>
        public readonly DamageStats DamageStats;

        public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.ArmorUpgrade];

        /// <summary>
        /// Already called by the base constructor, so it uses just the level number and the catalog
        /// item, both set by then.
        /// </summary>
        public override LevelData? GetPreviousLevelData() => CatalogItemData.Levels.GetValueOrDefault(Level - 1);
    }
}
