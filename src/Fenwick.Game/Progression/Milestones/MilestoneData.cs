namespace Fenwick.Game.Progression.Milestones;

/// <summary>The definition of one milestone track, as its title document gives it.</summary>
public sealed class MilestoneData
{
    public const int DefaultHardCurrencyForNextLevel = 120;

    public int HardCurrencyAmountForNextLevel { get; set; } = DefaultHardCurrencyForNextLevel;

    /// <summary>The free track, in rising order of need.</summary>
    public MilestoneItem[] ItemArray { get; set; } = [];

    /// <summary>The premium track, which may be shorter than the free one or missing.</summary>
    public MilestoneItem[]? PassItemArray { get; set; }
    public MilestoneLevelPriceData[]? MilestoneLevelPriceDataArray { get; set; }
    public DateTime EndTime { get; set; }

    /// <summary>
    /// The price of the level that ends at a step. Levels are counted from the first step that needs progress, so the
    /// free premium steps at the start of a season cost nothing.
    /// </summary>
    public int GetLevelPrice(int milestoneId)
    {
        if (MilestoneLevelPriceDataArray is not { Length: > 0 } prices)
            return 0;
        var level =
            milestoneId
            + 1
            - (MilestoneSettings.IsLoaded ? MilestoneSettings.Instance.BattlePassPremiumFreeRewardCount : 0);
        return Array.Find(prices, price => price.From <= level && level <= price.To)?.Price ?? 0;
    }
}
