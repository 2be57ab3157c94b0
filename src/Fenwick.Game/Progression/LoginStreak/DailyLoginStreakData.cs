using Newtonsoft.Json;

namespace Fenwick.Game.Progression.LoginStreak;

/// <summary>The three tracks of the daily login and what a lost streak costs to restore, as the title document gives them.</summary>
public sealed class DailyLoginStreakData
{
    /// <summary>One step a day logged in; a step's need is its day.</summary>
    public MilestoneItem[] DailyLoginRewards { get; set; } = [];

    /// <summary>One step a day in a row; the last is the streak's damage boost.</summary>
    public MilestoneItem[] DailyLoginStreakRewards { get; set; } = [];

    /// <summary>One entry for each page of the daily track.</summary>
    public MilestoneItem[] MonthlyLoginRewards { get; set; } = [];
    public RecoverPriceData[] RecoverPriceDatas { get; set; } = [];

    /// <summary>The damage factor of a player with the boost: 1.1 is a tenth more.</summary>
    public float LoginStreakBoostValue { get; set; } = 1;

    /// <summary>Numbers each step of the three tracks by its place.</summary>
    public void NumberSteps()
    {
        foreach (var track in new[] { DailyLoginRewards, DailyLoginStreakRewards, MonthlyLoginRewards })
            for (var i = 0; i < track.Length; i++)
                track[i].MilestoneId = i;
    }
}

/// <summary>The hard-currency price of restoring a streak lost on a day, and whether an ad may pay for it instead.</summary>
public sealed record RecoverPriceData(int Day, int Price, bool HasAdOption);

/// <summary>The three tracks of the daily login.</summary>
public enum LoginStreakRewardType
{
    None = 0,
    DailyLogin = 1,
    DailyLoginStreak = 2,
    MonthlyLogin = 3,
}

/// <summary>When the player last collected his login, and how far along both tracks he is.</summary>
public sealed class DailyLoginStreakUserData
{
    public DailyLoginStreakUserMilestoneData DailyLoginMilestoneData { get; set; } = new(0, []);
    public DailyLoginStreakUserMilestoneData DailyLoginStreakMilestoneData { get; set; } = new(0, []);

    /// <summary>The server's time of the last daily collection; the least date when there was none.</summary>
    public DateTime LastCollectedTime { get; set; } = DateTime.MinValue;
}

/// <summary>The days counted on one track, and the steps collected.</summary>
public sealed class DailyLoginStreakUserMilestoneData
{
    [JsonConstructor]
    public DailyLoginStreakUserMilestoneData(int cp, IEnumerable<int>? index) =>
        (CP, Index) = (cp, [.. (index ?? []).Distinct()]);

    public List<int> Index { get; set; }
    public int CP { get; set; }

    public DailyLoginStreakUserMilestoneData Copy() => new(CP, Index);
}
