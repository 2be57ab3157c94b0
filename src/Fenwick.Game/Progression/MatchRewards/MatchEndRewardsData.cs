namespace Fenwick.Game.Progression.MatchRewards;

/// <summary>What a match can pay.</summary>
public enum MatchEndRewardTypes
{
    SoftCurrency = 0,
    EventPoint = 1,
    Experience = 2,
    LuckyLoons = 3,
    BattlePassPoint = 4,
}

/// <summary>The rewards document of the title data. A kind without a table pays nothing.</summary>
public sealed record MatchEndRewardsForJson
{
    public MatchEndRewardData? SoftCurrency { get; init; }
    public MatchEndRewardData? Experience { get; init; }
    public MatchEndRewardData? EventPoint { get; init; }
    public MatchEndRewardData? LuckyLoon { get; init; }
    public MatchEndRewardData? BattlePassPoint { get; init; }

    /// <summary>How many matches earn soft currency in each period of <see cref="MatchCountLimitHour"/> hours.</summary>
    public int MatchCountLimit { get; init; }
    public int MatchCountLimitHour { get; init; }

    public MatchEndRewardData? TableOf(MatchEndRewardTypes type) =>
        type switch
        {
            MatchEndRewardTypes.SoftCurrency => SoftCurrency,
            MatchEndRewardTypes.EventPoint => EventPoint,
            MatchEndRewardTypes.Experience => Experience,
            MatchEndRewardTypes.LuckyLoons => LuckyLoon,
            MatchEndRewardTypes.BattlePassPoint => BattlePassPoint,
            _ => null,
        };
}

/// <summary>The rates of one kind of reward.</summary>
public sealed record MatchEndRewardData
{
    public int Win { get; init; }

    /// <summary>Also for a draw.</summary>
    public int Lose { get; init; }
    public int Participation { get; init; }
    public int PerKill { get; init; }
    public int PerHeadShot { get; init; }
    public int PerCriticalAssist { get; init; }
    public int PerAssist { get; init; }

    /// <summary>For the best player of a team.</summary>
    public int Rank_1 { get; init; }
    public float SubscriptionMultiplier { get; init; }
    public float WeekendMultiplier { get; init; }
    public int KnifeKill { get; init; }
    public int CapturedPoints { get; init; }
}

/// <summary>What a match earned of one kind. The weekend bonus is part of the amounts; the clan bonuses are not.</summary>
public readonly record struct MatchEndReward(
    int WithoutSubcription,
    int WithSubcription,
    int WeekendBonus,
    int ClanBonusExp,
    int ClanBonusExpPerMember
);

/// <summary>The lines of pass points that are shown after a match.</summary>
public readonly record struct BattlePassPointReward
{
    public BattlePassPointReward(MatchResult matchResult, MatchEndRewardData? battlePassReward)
    {
        if (battlePassReward is null)
            return;
        PointFromVictory = matchResult == MatchResult.Victory ? battlePassReward.Win : 0;
        PointFromDefeat = matchResult == MatchResult.Defeat ? battlePassReward.Lose : 0;
        if (PlayfabLocalLayer.Instance.IsSubscriber)
            PointFromPremium = (int)
                MathF.Ceiling(battlePassReward.SubscriptionMultiplier * (PointFromVictory + PointFromDefeat));
    }

    public int PointFromVictory { get; }
    public int PointFromDefeat { get; }
    public int PointFromPremium { get; }
    public int TotalPoint => PointFromVictory + PointFromDefeat + PointFromPremium;
}
