namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>The container content document: what each chest holds, the prize wheels and the mission chests' goals.</summary>
public sealed class ContainerContentSettings
{
    public Dictionary<SpinVariant, SpinContent[]> SpinContent = [];
    public Dictionary<string, MissionChestData> MissionChestData = [];
    public ChestContentData ChestContentData = new();
}

/// <summary>The chest tables, and the weight of each rarity when a card is drawn at random.</summary>
public sealed class ChestContentData
{
    public Dictionary<ChestTypes, ChestInfo> ChestContentDictionary = [];
    public Dictionary<ItemRarity, float> ItemRarityDropRateDictionary = [];
}

/// <summary>What one kind of chest holds. It is a value, so a generator works on its own copy.</summary>
public record struct ChestInfo
{
    public int MinHCAmount;
    public int MaxHCAmount;
    public int MinSCAmount;
    public int MaxSCAmount;
    public GuarenteedItemInfo[] GuarenteedItemInfoArray;
    public int RandomItemCount;
    public int ItemSlotCount;

    public ChestInfo(
        int minHCAmount,
        int maxHCAmount,
        int minSCAmount,
        int maxSCAmount,
        GuarenteedItemInfo[] guarenteedItemInfoArray,
        int randomItemCount,
        int itemSlotCount
    )
    {
        (MinHCAmount, MaxHCAmount, MinSCAmount, MaxSCAmount) = (minHCAmount, maxHCAmount, minSCAmount, maxSCAmount);
        (GuarenteedItemInfoArray, RandomItemCount, ItemSlotCount) = (
            guarenteedItemInfoArray,
            randomItemCount,
            itemSlotCount
        );
    }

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
public sealed class GuarenteedItemInfo(ItemRarity itemRarity, int itemCount)
{
    public ItemRarity ItemRarity = itemRarity;
    public int ItemCount = itemCount;
}

/// <summary>One prize of a wheel and its weight.</summary>
public sealed class SpinContent(string itemId, int count, string? instanceId, float odd)
    : PlayfabItemContent(itemId, count, instanceId)
{
    public float Odd = odd;
}

/// <summary>The goals, in order, of one mission chest.</summary>
public sealed class MissionChestData
{
    public int[] Limits = [];
}

/// <summary>Kill goals, in order. No document carries them.</summary>
public sealed class KillerChestData
{
    public int[] KillLimits = [];
}

/// <summary>Win goals, in order. No document carries them.</summary>
public sealed class WinnerChestData
{
    public int[] WinLimits = [];
}

/// <summary>What the milestone wheel gave.</summary>
public sealed class UnlockSpinResult
{
    public SpinVariant SpinId;
    public PlayfabItemContent? SpinContent;
}
