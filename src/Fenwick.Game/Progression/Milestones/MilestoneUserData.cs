using Newtonsoft.Json;

namespace Fenwick.Game.Progression.Milestones;

/// <summary>
/// The player's place on one milestone track, kept as JSON under the track's name in his data. A track whose progress is
/// a statistic reads that total instead of its own count.
/// </summary>
public sealed class MilestoneUserData
{
    private static readonly TimeSpan DefaultLifetime = TimeSpan.FromDays(3650);

    [JsonConstructor]
    public MilestoneUserData(
        bool pass,
        bool elitePass,
        int cp,
        IEnumerable<int>? index,
        IEnumerable<int>? indexPass,
        long endTime
    ) =>
        (Pass, ElitePass, CP, Index, IndexPass, EndTime) = (
            pass,
            elitePass,
            cp,
            [.. (index ?? []).Distinct()],
            [.. (indexPass ?? []).Distinct()],
            endTime
        );

    public bool Pass { get; set; }

    /// <summary>Only the server grants the elite pass.</summary>
    public bool ElitePass { get; set; }
    public List<int> Index { get; set; }
    public List<int> IndexPass { get; set; }
    public int CP { get; set; }

    /// <summary>The track's end as a UTC file time.</summary>
    public long EndTime { get; set; }

    [JsonIgnore]
    public Statistics? ConnectedStatistics { get; set; }

    [JsonIgnore]
    public int CurrentProgress
    {
        get
        {
            var layer = PlayfabLocalLayer.Instance;
            return ConnectedStatistics switch
            {
                null => CP,
                Statistics.BattlePassPoint => layer.TotalBattlePassPoint,
                Statistics.ReferralCount => layer.TotalReferralCount,
                Statistics.LeaguePoint => layer.TotalLeaguePoint,
                _ => 0,
            };
        }
        set
        {
            if (ConnectedStatistics is null)
                CP = value;
        }
    }

    /// <summary>A fresh state, which ends in ten years unless told otherwise.</summary>
    public static MilestoneUserData New(DateTime now, DateTime? endTimeUtc = null) =>
        new(false, false, 0, [], [], (endTimeUtc ?? now + DefaultLifetime).ToFileTimeUtc());
}
