/*
 * Turns a player's match stats into the payout of one reward kind. CalculateMatchEndReward looks
 * up the kind's rates, sums them into a base value, then derives the weekend, subscription and
 * clan amounts through Scaled and ClanBonuses. It reads EventPointMultiplier but leaves the
 * last-game fields untouched.
 */
namespace Fenwick.Game.Progression.MatchRewards;

/// <summary>Says what a match pays.</summary>
public sealed class MatchRewardSettings : AbstractScriptableManager<MatchRewardSettings>
{
    /// <summary>Without the document, matches pay nothing.</summary>
    public MatchEndRewardsForJson MatchEndRewards = new();

    /// <summary>The number of event tickets that the match uses.</summary>
    public int EventPointMultiplier = 1;
    public int TotalSoftCurrencyRewardFromLastGame;
    public int TotalExperienceRewardFromLastGame;
    public BattlePassPointReward LastBattlePassRewardGained;

    /// <summary>The event points that the last settled match paid; none outside an event match.</summary>
    public int LastEventPointsGained;

    /// <summary>The one picture of the asset that anything shows: the experience bar's.</summary>
    public Sprite ExperienceIcon = null!;

    public int TotalSoftCurrencyRewardFromLastGameWithRewardedVideo => 2 * TotalSoftCurrencyRewardFromLastGame;
    public int AdditionalSoftCurrencyRewardFromLastGameWithRewardedVideo => TotalSoftCurrencyRewardFromLastGame;

    public static MatchRewardSettings CreateAsset() => new() { ExperienceIcon = Icons.Experience };

    public MatchEndReward CalculateMatchEndReward(
        MatchEndRewardTypes rewardType,
        bool isWon,
        PlayerStats stats,
        int rank
    )
    {
        if (MatchEndRewards.TableOf(rewardType) is not { } rates)
            return default;

        var value =
            rates.Participation
            + stats.KillCount * rates.PerKill
            + stats.HeadShotCount * rates.PerHeadShot
            + stats.CriticalAssistCount * rates.PerCriticalAssist
            + stats.AssistCount * rates.PerAssist
            + stats.KnifeKill * rates.KnifeKill
            + stats.CapturedPointsCount * rates.CapturedPoints
            + (isWon ? rates.Win : rates.Lose);
        // The multiplier must come before the rank bonus, which it leaves unscaled: a sum of 10
        // with 3 tickets and a Rank_1 of 5 gives 35 for first place, not 45.
        if (rewardType == MatchEndRewardTypes.EventPoint)
            value *= EventPointMultiplier;
        if (rank == 1)
            value += rates.Rank_1;

        var (clanBonus, memberBonus) = rewardType == MatchEndRewardTypes.Experience ? ClanBonuses(value) : default;
        // The weekend rate is a whole factor, not an extra share: 1.5 turns 35 into 53, a bonus of
        // 18. Subscription then scales the 53, while clan bonuses were taken from the 35.
        var paid = PlayfabDataManager.Instance.IsWeekend ? Scaled(value, rates.WeekendMultiplier) : value;
        return new(paid, Scaled(paid, rates.SubscriptionMultiplier), paid - value, clanBonus, memberBonus);
    }

    /// <summary>
    /// Rounds up, so a positive fraction still pays a whole point.
    /// </summary>
    private static int Scaled(int value, float factor) => (int)MathF.Ceiling(factor * value);

    private static (int Flat, int PerMember) ClanBonuses(int experience)
    {
        var player = RunningMatch.LocalPlayer;
        var clanId = PlayfabLocalLayer.Instance.LocalPlayerClan?.Id;
        var mates = PlayerStatManager.Instance.PlayerStatList.Count(other =>
            other != player && other.PlayfabData?.ClanInfo is { } clan && clan.Id == clanId
        );
        // A modifier of 1 means no bonus, and the clamp stops a lower one from subtracting. At
        // 1.05, three clan mates and 200 experience give 30.
        var perMate = Math.Max(player.GetClanSkillValueModifier(ClanSkillsTypes.boost_exp_clan_member_count) - 1, 0);
        return (
            Scaled(experience, player.GetClanSkillValueModifier(ClanSkillsTypes.boost_exp) - 1),
            Num.RoundToInt(perMate * mates * experience)
        );
    }
}
