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
    public CatalogHelmetData(
        string itemId,
        string displayName,
        HelmetData helmetData,
        List<string>? tags,
        Dictionary<string, object>? data,
        Dictionary<string, uint>? prices
    )
        : base(itemId, displayName, tags)
    {
        HelmetData = helmetData;
        StartLevel = checked((byte)data.Whole(Key.Characters.StartLevel, 1));
        RequiredLeague = data.League();
        Levels.Fill(MaxLevel, level => new LevelData(level, data, this, prices));
    }

    public Dictionary<int, LevelData> Levels { get; } = [];
    public HelmetData HelmetData { get; }
    public int StartLevel { get; }
    public int MaxLevel => 1;
    public LeagueTypes RequiredLeague { get; }
    public bool DisableChestDrop => Tags.Contains(Key.DisableChestDrop);
    public bool DisableChestDropWhenNotOwned => Tags.Contains(Tag.DisableChestDropWhenNotOwned);
    public bool IsSubscriberOnly => Tags.Contains(Tag.Helmet.SubscriberOnly);
    public ItemUpgradePoint? SpecialWeaponPoint { get; set; }
    public SpecialItemUpgradePointCatalogProps SpecialItemUpgradePointCatalogProps { get; set; } = new();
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
            CatalogHelmetData = helmet;
            foreach (var (currency, amount) in PlayerInventoryHelper.GetCurrencies(prices))
                PriceList[currency] = amount;
            Price = new(
                PriceList.GetValueOrDefault(CurrencyTypes.HardCurrency, UpgradePrice.NotSold),
                PriceList.GetValueOrDefault(CurrencyTypes.SoftCurrency, UpgradePrice.NotSold),
                Cards: 0
            );
            ArmorStat = new(data.RealAt(level, Key.Health), StatKeys.Helmet);
            HSDamageReducerStat = new(data.RealAt(level, Key.HeadshotDamageReducer));
            MovementSpeedStat = new(data.RealAt(level, Key.MovementSpeed), StatKeys.Helmet);
            StatsArray = [ArmorStat, MovementSpeedStat, HSDamageReducerStat];
            RequirementsList = RequirementHepler.ConvertToNOTUnlockedRequirementList(
                data,
                helmet.HelmetData,
                HelmetId,
                customOffer: false
            );
            PlayerInventoryHelper.FillAbilityIfExist(this, data, level);
        }

        public CatalogHelmetData CatalogHelmetData { get; }
        public int HelmetId => CatalogHelmetData.HelmetData.ID;
        public ArmorStats ArmorStat { get; }
        public HSDamageReducerStats HSDamageReducerStat { get; }
        public MovementSpeedStats MovementSpeedStat { get; }
        public int SoftCurrencyPrice => Price.Soft;
        public int HardCurrencyPrice => Price.Hard;
        public int WeaponPointPrice => Price.Cards;
    }
}
