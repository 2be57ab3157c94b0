namespace Fenwick.Game.Core.Tables;

/// <summary>The experience that each player level takes and what it pays.</summary>
public static class LevelSystem
{
    public const int LevelCap = PlayerLevels.Cap;

    private const int HardCurrencyPerLevel = 5;
    private const int SoftCurrencyPerLevel = 1000;

    public static RewardData RewardData { get; set; } =
        new(
            [.. Enumerable.Repeat(HardCurrencyPerLevel, LevelCap)],
            [.. Enumerable.Repeat(SoftCurrencyPerLevel, LevelCap)],
            [.. Enumerable.Range(0, LevelCap).Select(PlayerLevels.ExperienceToLeave)]
        );

    public static int ExperienceToNextLevel => GetExperienceToLevel(PlayfabLocalLayer.Instance.Level);

    /// <summary>At the cap, where no level follows, the last entry stands.</summary>
    public static int GetExperienceToLevel(int level) =>
        RewardData.ExperienceLevelData[Math.Min(level, RewardData.ExperienceLevelData.Length - 1)];
}

/// <summary>The level table, one entry a level in each column.</summary>
public sealed record RewardData(int[] HardCurrencyLevelData, int[] SoftCurrencyLevelData, int[] ExperienceLevelData);
