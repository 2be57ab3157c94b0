namespace Fenwick.Game.Data.Catalog;

/// <summary>One level of an item: its price, stats, requirements and abilities.</summary>
public abstract class ItemLevelData(string itemId, int level) : IStatsHolder, IRedDotIdentifier
{
    public readonly int Level = level;

    /// <summary>What it costs to reach this level; -1 for a currency that is not taken.</summary>
    public readonly Dictionary<CurrencyTypes, int> PriceList = [];

    public UpgradePrice Price
    {
        get;
        protected init
        {
            field = value;
            PriceList[CurrencyTypes.HardCurrency] = value.Hard;
            PriceList[CurrencyTypes.SoftCurrency] = value.Soft;
            UpgradeCardPrice = value.Cards;
        }
    }

    /// <summary>Cards of the item's kind that reaching this level takes.</summary>
    public int UpgradeCardPrice;
    public int UpgradeSoftCurrencyPrice => PriceList[CurrencyTypes.SoftCurrency];
    public int UpgradeHardCurrencyPrice => PriceList[CurrencyTypes.HardCurrency];
    public AbstractStats[] StatsArray { get; protected init; } = [];
    public List<IRequirement> RequirementsList { get; protected init; } = [];
    public bool AllRequirementsCompleted => RequirementHepler.IsAllRequirementsCompleted(RequirementsList);
    public AbstractAbility? Ability { get; set; }
    public AbstractAbility? ActiveAbility { get; set; }
    public virtual RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.ArmorUpgrade];
    public string RedDotUniqueId => $"{itemId}_{Level}";
}
