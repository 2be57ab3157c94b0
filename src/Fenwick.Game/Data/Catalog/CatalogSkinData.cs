/*
 * Reads the four bonuses of a skin twice from the same custom data, once as factors in fields and
 * once as whole numbers in StatsArray. The subclass chooses the stat key and adds its own
 * identity.
 */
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
public abstract class CatalogSkinData : AbstractCatalogItemData, IStatsHolder
{
    protected CatalogSkinData(string itemId, Dictionary<string, object>? data, int statKey)
    {
        ItemId = itemId;
        // Menus must not take these factors for percentages, nor the match the list below: the two
        // sets are separate objects in different units.
        DamageStats = new(data.Factor(Key.Damage), statKey);
        FireRateStats = new(data.Factor(Key.FireRateInSeconds), statKey);
        AccuracyStats = new(data.Factor(Key.Accuracy), statKey);
        RangeStats = new(data.Factor(Key.Range), statKey);
        // For a damage entry of 10 the list holds 10, while DamageStats holds the matching factor.
        StatsArray =
        [
            new DamageStats(data.Whole(Key.Damage), statKey),
            new FireRateStats(data.Whole(Key.FireRateInSeconds), statKey),
            new AccuracyAdditionStats(data.Whole(Key.Accuracy), statKey),
            new RangeStats(data.Whole(Key.Range), statKey),
        ];
    }

    public readonly DamageStats DamageStats;
    public readonly FireRateStats FireRateStats;
    public readonly AccuracyAdditionStats AccuracyStats;
    public readonly RangeStats RangeStats;
    public AbstractStats[] StatsArray { get; }
    /// <summary>
    /// Starts empty, and this class adds nothing to it.
    /// </summary>
    public List<IRequirement> RequirementsList { get; } = [];
    public AbstractAbility? Ability { get; set; }
    public AbstractAbility? ActiveAbility { get; set; }
}
