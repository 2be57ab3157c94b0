/*
 * Builds a pair of boots and its levels from catalog custom data. Boots don't share the base class
 * of armour and characters: their level class reads prices straight from the data and looks up the
 * level below in Levels itself. The constructor sets the asset, tags and level count first, since
 * the special card and the levels both read them from the half-built object.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A pair of boots at each of its levels. Boots carry their own prices and need no cards.</summary>
[ReadsCustomData(
    [ItemClass.BootArmor],
    Key.HealthIncrease,
    CatalogValues.EachLevel + Key.HardCurrencyLevelPrice,
    CatalogValues.EachLevel + Key.SoftCurrencyLevelPrice,
    CatalogValues.EachLevel + Key.Health,
    CatalogValues.EachLevel + Key.MovementSpeed
)]
public sealed class CatalogBootData : AbstractCatalogItemData, ISpecialItemUpgradePointCatalog
{
    public CatalogBootData(
        string itemId,
        string displayName,
        BootData bootData,
        List<string>? tags,
        Dictionary<string, object>? catalogBootData
    )
    {
        ItemId = itemId;
        CatalogDisplayName = displayName;
        // The number of levels is counted from the custom data and must be known before Levels is
        // filled.
        MaxLevel = catalogBootData.LevelCount();
        Tags = tags ?? [];
        // The asset comes before the tags are read, since a special pair of boots takes its card picture from it.
        BootData = bootData;
        SpecialItemUpgradePointUtility.FillSpecialItemUpgradePointCatalog(this, this);
        RequiredLeague = catalogBootData.League();
        // Comes after ItemId and BootData, which each level reads from this object.
        Levels.Fill(MaxLevel, level => new LevelData(level, catalogBootData, this));
    }

    public ItemUpgradePoint? SpecialWeaponPoint { get; set; }
    public SpecialItemUpgradePointCatalogProps SpecialItemUpgradePointCatalogProps { get; set; } = new();
    public readonly Dictionary<int, LevelData> Levels = [];
    public readonly BootData BootData;
    public readonly int MaxLevel;
    public readonly LeagueTypes RequiredLeague;
    /// <summary>
    /// Returns the asset field, so it is null until the constructor has assigned BootData.
    /// </summary>
    public ISpecialtemUpgradePointData SpecialItemUpgradePointData => BootData;

    public static CatalogBootData GetCatalogBootData(int bootId) =>
        PlayfabDataManager.Instance.BootCatalogItemDataDic[bootId];

    public sealed class LevelData : ItemLevelData
    {
        public LevelData(int level, Dictionary<string, object>? data, CatalogBootData boots)
            : base(boots.ItemId, level)
        {
            // Found only if the lower level is already stored in Levels, so the levels must be
            // made in rising order.
            var below = level == 1 ? null : boots.Levels.GetValueOrDefault(level - 1);
            Data = data;
            CatalogBootData = boots;
            BootId = boots.BootData.ID;
            // Each currency falls back on its own, so a level can be sold for one and be NotSold
            // in the other. Prices are not inherited: a level without entries doesn't repeat the
            // price below.
            Price = new(
                data.WholeAt(level, Key.HardCurrencyLevelPrice, UpgradePrice.NotSold),
                data.WholeAt(level, Key.SoftCurrencyLevelPrice, UpgradePrice.NotSold),
                Cards: 0
            );
            // The growth percentage is read without a level, so one rate serves the whole pair,
            // where armour may state one for each level. An entry of 10 gives a fraction of 0.1.
            ArmorStat = new(
                data.GrownAt(level, Key.Health, below?.ArmorStat.Value, data.Real(Key.HealthIncrease) / 100),
                StatKeys.Boots
            );
            // The lower level's speed is handed over as the value to inherit; it is null at level
            // 1.
            MovementSpeedStats = new(
                data.InheritedAt(level, Key.MovementSpeed, below?.MovementSpeedStats.Value),
                StatKeys.Armor
            );
            // Both stats are listed even at zero.
            StatsArray = [ArmorStat, MovementSpeedStats];
            // Only the first level gets its requirements here; for higher ones the list is left as
            // the base class has it.
            if (level == 1)
                RequirementsList = RequirementHepler.ConvertToNOTUnlockedRequirementList(
                    data,
                    boots.BootData,
                    BootId,
                    customOffer: false,
                    level
                );
        }

        /// <summary>The boots' custom data.</summary>
        public readonly Dictionary<string, object>? Data;
        public readonly CatalogBootData CatalogBootData;
        public readonly int BootId;
        public readonly ArmorStats ArmorStat;
        public readonly MovementSpeedStats MovementSpeedStats;

        /// <summary>Boots take no cards.</summary>
        public readonly int WeaponPointPrice;
        public int SoftCurrencyPrice => PriceList[CurrencyTypes.SoftCurrency];
        public int HardCurrencyPrice => PriceList[CurrencyTypes.HardCurrency];
    }
}
