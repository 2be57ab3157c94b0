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
public sealed class MatchEndRewardsForJson(
    MatchEndRewardData? softCurrency = null,
    MatchEndRewardData? experience = null,
    MatchEndRewardData? eventPoint = null,
    MatchEndRewardData? luckyLoon = null,
    MatchEndRewardData? battlePassPoint = null,
    int matchCountLimit = 0,
    int matchCountLimitHour = 0
)
{
    public MatchEndRewardData? SoftCurrency = softCurrency;
    public MatchEndRewardData? Experience = experience;
    public MatchEndRewardData? EventPoint = eventPoint;
    public MatchEndRewardData? LuckyLoon = luckyLoon;
    public MatchEndRewardData? BattlePassPoint = battlePassPoint;

    /// <summary>How many matches earn soft currency in each period of <see cref="MatchCountLimitHour"/> hours.</summary>
    public int MatchCountLimit = matchCountLimit;
    public int MatchCountLimitHour = matchCountLimitHour;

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
public sealed class MatchEndRewardData(
    int win = 0,
    int lose = 0,
    int participation = 0,
    int perKill = 0,
    int perHeadShot = 0,
    int perCriticalAssist = 0,
    int perAssist = 0,
    int rank_1 = 0,
    float subscriptionMultiplier = 0,
    float weekendMultiplier = 0,
    int knifeKill = 0,
    int capturedPoints = 0
)
{
    public int Win = win;

    /// <summary>Also for a draw.</summary>
    public int Lose = lose;
    public int Participation = participation;
    public int PerKill = perKill;
    public int PerHeadShot = perHeadShot;
    public int PerCriticalAssist = perCriticalAssist;
    public int PerAssist = perAssist;

    /// <summary>For the best player of a team.</summary>
    public int Rank_1 = rank_1;
    public float SubscriptionMultiplier = subscriptionMultiplier;
    public float WeekendMultiplier = weekendMultiplier;
    public int KnifeKill = knifeKill;
    public int CapturedPoints = capturedPoints;
}

/// <summary>What a match earned of one kind. The weekend bonus is part of the amounts; the clan bonuses are not.</summary>
public readonly struct MatchEndReward(
    int withoutSubcription,
    int withSubcription,
    int weekendBonus,
    int clanBonusExp,
    int clanBonusExpPerMember
)
{
    public readonly int WithoutSubcription = withoutSubcription;
    public readonly int WithSubcription = withSubcription;
    public readonly int WeekendBonus = weekendBonus;
    public readonly int ClanBonusExp = clanBonusExp;
    public readonly int ClanBonusExpPerMember = clanBonusExpPerMember;
}

/// <summary>The lines of pass points that are shown after a match.</summary>
public readonly struct BattlePassPointReward
{
    public readonly int PointFromVictory;
    public readonly int PointFromDefeat;
    public readonly int PointFromPremium;
    public readonly int TotalPoint;

    public BattlePassPointReward(MatchResult matchResult, MatchEndRewardData? battlePassReward)
    {
        if (battlePassReward is null)
            return;
        PointFromVictory = matchResult == MatchResult.Victory ? battlePassReward.Win : 0;
        PointFromDefeat = matchResult == MatchResult.Defeat ? battlePassReward.Lose : 0;
        if (PlayfabLocalLayer.Instance.IsSubscriber)
            PointFromPremium = (int)
                MathF.Ceiling(battlePassReward.SubscriptionMultiplier * (PointFromVictory + PointFromDefeat));
        TotalPoint = PointFromVictory + PointFromDefeat + PointFromPremium;
    }
}
