namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>The container content document: what each chest holds, the prize wheels and the mission chests' goals.</summary>
public sealed class ContainerContentSettings
{
    public Dictionary<SpinVariant, SpinContent[]> SpinContent { get; set; } = [];
    public Dictionary<string, MissionChestData> MissionChestData { get; set; } = [];
    public ChestContentData ChestContentData { get; set; } = new();
}

/// <summary>The chest tables, and the weight of each rarity when a card is drawn at random.</summary>
public sealed class ChestContentData
{
    public Dictionary<ChestTypes, ChestInfo> ChestContentDictionary { get; set; } = [];
    public Dictionary<ItemRarity, float> ItemRarityDropRateDictionary { get; set; } = [];
}

/// <summary>What one kind of chest holds. It is a value, so a generator works on its own copy.</summary>
public record struct ChestInfo(
    int MinHCAmount,
    int MaxHCAmount,
    int MinSCAmount,
    int MaxSCAmount,
    GuarenteedItemInfo[] GuarenteedItemInfoArray,
    int RandomItemCount,
    int ItemSlotCount
)
{
    public readonly bool ContainsSC => MinSCAmount != 0 || MaxSCAmount != 0;
    public readonly bool ContainsHC => MinHCAmount != 0 || MaxHCAmount != 0;

    public readonly int GetMinHCLeaguePercentBonus(double percent) =>
        CalculateBonusAmountWithPercentBonus(MinHCAmount, percent);

    public readonly int GetMaxHCLeaguePercentBonus(double percent) =>
        CalculateBonusAmountWithPercentBonus(MaxHCAmount, percent);

    public readonly int GetMinSCLeaguePercentBonus(double percent) =>
        CalculateBonusAmountWithPercentBonus(MinSCAmount, percent);

    public readonly int GetMaxSCLeaguePercentBonus(double percent) =>
        CalculateBonusAmountWithPercentBonus(MaxSCAmount, percent);

    /// <summary>The share is worked out exactly and then taken in single precision, as every bonus of a league is.</summary>
    public static int CalculateBonusAmountWithPercentBonus(int amount, double percent) =>
        (int)MathF.Floor((float)(percent / 100) * amount);
}

/// <summary>A guaranteed slot: so many cards of one item of this rarity.</summary>
public sealed record GuarenteedItemInfo(ItemRarity ItemRarity, int ItemCount);

/// <summary>One prize of a wheel and its weight.</summary>
public sealed class SpinContent(string itemId, int count, string? instanceId, float odd)
    : PlayfabItemContent(itemId, count, instanceId)
{
    public float Odd { get; } = odd;
}

/// <summary>The goals, in order, of one mission chest.</summary>
public sealed record MissionChestData(int[] Limits);

/// <summary>What the milestone wheel gave.</summary>
public sealed class UnlockSpinResult
{
    public SpinVariant SpinId { get; set; }
    public PlayfabItemContent? SpinContent { get; set; }
}
