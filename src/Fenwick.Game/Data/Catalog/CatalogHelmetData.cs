/*
 * Builds a helmet with a single level from catalog custom data, tags and the item's listed prices.
 * The constructor stores the asset and tags, derives the chest flags and start level, then creates
 * the level, which reads its id and asset back from the helmet. Having no level below, the stats
 * are plain reads without growth or inheritance.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A helmet. It has one level, bought at the catalog item's own price.</summary>
[ReadsCustomData(
    [ItemClass.Helmet],
    Key.Characters.StartLevel,
    CatalogValues.EachLevel + Key.Health,
    CatalogValues.EachLevel + Key.HeadshotDamageReducer,
    CatalogValues.EachLevel + Key.MovementSpeed
)]
public sealed class CatalogHelmetData : AbstractCatalogItemData, ISpecialItemUpgradePointCatalog
{
    /// <summary>
    /// Prices are only passed through to the level, since the helmet itself keeps none.
    /// </summary>
    public CatalogHelmetData(
        string itemId,
        string displayName,
        HelmetData helmetData,
        List<string>? tags,
        Dictionary<string, object>? data,
        Dictionary<string, uint>? prices
    )
    {
        ItemId = itemId;
        CatalogDisplayName = displayName;
        Tags = tags ?? [];
        HelmetData = helmetData;
        MaxLevel = 1;
        // Or-assignment keeps a match found earlier; a plain assignment would let the last tag
        // decide. Without tags both flags stay false.
        foreach (var tag in Tags)
        {
            DisableChestDrop |= tag == Key.DisableChestDrop;
            DisableChestDropWhenNotOwned |= tag == Tag.DisableChestDropWhenNotOwned;
        }
        // A missing entry gives 1. The checked cast throws an OverflowException for values outside
        // 0 to 255, where an unchecked one would silently turn 256 into 0.
        StartLevel = checked((byte)data.Whole(Key.Characters.StartLevel, 1));
        RequiredLeague = data.League();
        // Has to come after ItemId and HelmetData, which the level's constructor reads.
        Levels.Fill(MaxLevel, level => new LevelData(level, data, this, prices));
    }

    public readonly bool DisableChestDrop;
    public readonly bool DisableChestDropWhenNotOwned;
    public readonly int StartLevel;
    public ItemUpgradePoint? SpecialWeaponPoint { get; set; }
    public SpecialItemUpgradePointCatalogProps SpecialItemUpgradePointCatalogProps { get; set; } = new();
    public readonly Dictionary<int, LevelData> Levels = [];
    public readonly HelmetData HelmetData;

    /// <summary>A helmet has one level.</summary>
    public readonly int MaxLevel;
    public readonly LeagueTypes RequiredLeague;
    /// <summary>
    /// Searches the tags on each read, unlike the chest flags, which are fixed in the constructor.
    /// </summary>
    public bool IsSubscriberOnly => Tags.Contains(Tag.Helmet.SubscriberOnly);
    public ISpecialtemUpgradePointData SpecialItemUpgradePointData => HelmetData;

    public static CatalogHelmetData GetCatalogHelmetData(int helmetId) =>
        PlayfabDataManager.Instance.HelmetCatalogItemDataDic[helmetId];

    public sealed class LevelData : ItemLevelData
    {
        public LevelData(
            int level,
            Dictionary<string, object>? data,
            CatalogHelmetData helmet,
            Dictionary<string, uint>? prices
        )
            : base(helmet.ItemId, level)
        {
            Data = data;
            CatalogHelmetData = helmet;
            HelmetId = helmet.HelmetData.ID;
            // Copies only the currencies that the catalog lists, so PriceList may lack an entry.
            foreach (var (currency, amount) in PlayerInventoryHelper.GetCurrencies(prices))
                PriceList[currency] = amount;
            // Reads PriceList, so the loop must run first. A currency missing there becomes
            // NotSold, and a helmet listed only in soft currency has a hard price of NotSold.
            Price = new(
                PriceList.GetValueOrDefault(CurrencyTypes.HardCurrency, UpgradePrice.NotSold),
                PriceList.GetValueOrDefault(CurrencyTypes.SoftCurrency, UpgradePrice.NotSold),
                Cards: 0
            );
            ArmorStat = new(data.RealAt(level, Key.Health), StatKeys.Helmet);
            HSDamageReducerStat = new(data.RealAt(level, Key.HeadshotDamageReducer));
            MovementSpeedStat = new(data.RealAt(level, Key.MovementSpeed), StatKeys.Helmet);
            // Nothing is filtered out, so the three stats keep their places even at zero.
            StatsArray = [ArmorStat, MovementSpeedStat, HSDamageReducerStat];
            RequirementsList = RequirementHepler.ConvertToNOTUnlockedRequirementList(
                data,
                helmet.HelmetData,
                HelmetId,
                customOffer: false,
                level
            );
            // There is no lower level to take an ability from, so the custom data is the only
            // source here.
            PlayerInventoryHelper.FillAbilityIfExist(this, data, level);
        }

        /// <summary>The catalog item's custom data.</summary>
        public readonly Dictionary<string, object>? Data;
        public readonly CatalogHelmetData CatalogHelmetData;
        public readonly int HelmetId;
        public readonly ArmorStats ArmorStat;
        public readonly HSDamageReducerStats HSDamageReducerStat;
        public readonly MovementSpeedStats MovementSpeedStat;

        /// <summary>A helmet takes no cards.</summary>
        public readonly int WeaponPointPrice;
        /// <summary>
        /// Goes through Price and not PriceList, so an unlisted currency yields NotSold where
        /// indexing the dictionary could fail.
        /// </summary>
        public int SoftCurrencyPrice => Price.Soft;
        public int HardCurrencyPrice => Price.Hard;

        /// <summary>
        /// Widens the byte and forwards to the outer class. The class name in front is needed:
        /// without it the call would bind to this method and recurse without end.
        /// </summary>
        public static CatalogHelmetData GetCatalogHelmetData(byte helmetId) =>
            CatalogHelmetData.GetCatalogHelmetData(helmetId);
    }
}
