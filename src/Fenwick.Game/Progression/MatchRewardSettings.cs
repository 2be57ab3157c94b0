/*
 * Pairs match-count limits with a payout call that answers two zero amounts whatever the kind,
 * result, stats or rank.
 */
namespace Fenwick.Game.Progression;

// TODO(Progression): everything beyond what the local layer names.
/// <summary>What a match pays.</summary>
public sealed partial class MatchRewardSettings : AbstractScriptableManager<MatchRewardSettings>
{
    public MatchEndRewards MatchEndRewards { get; set; } = new();

    public static MatchRewardSettings CreateAsset() => new();

    public MatchEndReward CalculateMatchEndReward(MatchEndRewardTypes type, bool won, PlayerStats stats, int rank) =>
        new(0, 0);
}

public sealed class MatchEndRewards
{
    /// <summary>
    /// Starting at int.MaxValue puts the cap beyond any real match count until a smaller limit is
    /// assigned.
    /// </summary>
    public int MatchCountLimit { get; set; } = int.MaxValue;
    public int MatchCountLimitHour { get; set; } = 24;
}

public sealed record MatchEndReward(int WithoutSubcription, int WithSubcription);

public enum MatchEndRewardTypes
{
    SoftCurrency,
}
