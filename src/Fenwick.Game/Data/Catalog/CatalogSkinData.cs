using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>The bonuses of a skin: factors for the match, and the same as percentages in the list for menus.</summary>
[ReadsCustomData(
    [ItemClass.WeaponSkin, ItemClass.GloveSkin],
    Key.Damage,
    Key.FireRateInSeconds,
    Key.Accuracy,
    Key.Range
)]
public abstract class CatalogSkinData(string itemId, string displayName, Dictionary<string, object>? data, int statKey)
    : AbstractCatalogItemData(itemId, displayName, null),
        IStatsHolder
{
    public readonly DamageStats DamageStats = new(data.Factor(Key.Damage), statKey);
    public readonly FireRateStats FireRateStats = new(data.Factor(Key.FireRateInSeconds), statKey);
    public readonly AccuracyAdditionStats AccuracyStats = new(data.Factor(Key.Accuracy), statKey);
    public readonly RangeStats RangeStats = new(data.Factor(Key.Range), statKey);
    public AbstractStats[] StatsArray { get; } =
    [
        new DamageStats(data.Whole(Key.Damage), statKey),
        new FireRateStats(data.Whole(Key.FireRateInSeconds), statKey),
        new AccuracyAdditionStats(data.Whole(Key.Accuracy), statKey),
        new RangeStats(data.Whole(Key.Range), statKey),
    ];
    public List<IRequirement> RequirementsList { get; } = [];
    public AbstractAbility? Ability { get; set; }
    public AbstractAbility? ActiveAbility { get; set; }
}
