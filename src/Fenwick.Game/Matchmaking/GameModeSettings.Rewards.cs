namespace Fenwick.Game.Matchmaking;

public sealed partial class GameModeSettings
{
    /// <summary>Counts, pays and reports the match that has just ended. Once for each match.</summary>
    public void SettleMatch()
    {
        var players = PlayerStatManager.Instance;
        var counted = PlayfabLocalLayer.Instance.AddMatchRewardAndStatisticsToLocalLayer(
            players.LocalMatchResult,
            players.LocalPlayerStats,
            players.GetPlayerTeamRank(players.LocalPlayerStats)
        );
        DistributeMatchRewards(counted);
        ScriptableEventSettings.Instance.EventDistributeAllRewardsForGameEnd.Invoke(Unit.Default);
        AnalyticsSettings.Instance?.SendMatchAnalytics("match_end", isGameEnd: true);
    }

    /// <summary>Pays the local player's match, after the local layer has counted it. A private match only uses up what was consumed.</summary>
    /// <param name="limitNotExceed">
    /// Whether the local layer counted the match within its limit. The pay is read from the local layer, which keeps it
    /// together with that answer.
    /// </param>
    public void DistributeMatchRewards(bool limitNotExceed)
    {
        var backend = PlayfabDataManager.Instance;
        backend.SendConsumedItemsToPlayfab(decreaseFromLocalLayer: false);
        if (RunningMatch.IsPrivateRoom)
            return;

        var (local, rewards) = (PlayfabLocalLayer.Instance, MatchRewardSettings.Instance);
        var (stats, result) = (RunningMatch.LocalPlayer, PlayerStatManager.Instance.LocalMatchResult);
        if (TutorialSettings.Finished)
            TurnTokensIntoPassPoints(stats, result);
        rewards.LastEventPointsGained = 0;
        if (RunningMatch.Mode.EndGameRewardVisuals.Contains(GameModeEndGameRewardVisual.EventPoint))
            PayEventPoints(stats, result);
        rewards.LastBattlePassRewardGained = new(result, rewards.MatchEndRewards.BattlePassPoint);

        backend.RequestUpdateStatistic(
            Update(Statistics.Kill, stats.KillCount),
            Update(Statistics.KillDaily, stats.KillCount),
            Update(Statistics.KillWeekly, stats.KillCount),
            Update(Statistics.KillMonthly, stats.KillCount),
            Update(Statistics.LeaguePoint, MonetizationSettings.Instance.IncreaseLeagueProgress(result)),
            Update(Statistics.Death, stats.DeathCount),
            Update(Statistics.Round, 1),
            Update(Statistics.BattlePassPoint, local.TotalBattlePassPoint)
        );

        // The statistics do not hold all that the formula needs, so the pay travels with them.
        var pay = rewards.TotalSoftCurrencyRewardFromLastGame = (int)local.LastMatchSC;
        var experience = rewards.TotalExperienceRewardFromLastGame = (int)local.GetLastMatchEXP();
        if (local.RewardsGainedFromLastMatch)
            backend.SendStatistics(pay, experience);
        else
            backend.SendStatistics();
        local.ModifyCurrency(CurrencyTypes.SoftCurrency, pay, sendEvent: true);

        static StatisticUpdate Update(Statistics statistic, int value) => new(statistic.ToString(), value);
    }

    /// <summary>
    /// An event match moves the player along the event's pass by its event points, which the tickets staked have
    /// multiplied, and counts them on the event's boards.
    /// </summary>
    private static void PayEventPoints(PlayerStats stats, MatchResult result)
    {
        var (local, rewards) = (PlayfabLocalLayer.Instance, MatchRewardSettings.Instance);
        var reward = rewards.CalculateMatchEndReward(
            MatchEndRewardTypes.EventPoint,
            result == MatchResult.Victory,
            stats,
            PlayerStatManager.Instance.GetPlayerTeamRank(stats)
        );
        var points = local.IsSubscriber ? reward.WithSubcription : reward.WithoutSubcription;
        if (points < 1)
            return;
        rewards.LastEventPointsGained = points;
        local.LastGainedBattlePassPointCacheForMatchReward += points;
        local.TotalBattlePassPoint += points;
        PlayfabDataManager.Instance.RequestUpdateStatistic(
            new StatisticUpdate(nameof(Statistics.EventPointDaily), points),
            new StatisticUpdate(nameof(Statistics.EventPointWeekly), points),
            new StatisticUpdate(nameof(Statistics.EventPointHourly), points)
        );
    }

    private static void TurnTokensIntoPassPoints(PlayerStats stats, MatchResult result)
    {
        var local = PlayfabLocalLayer.Instance;
        var reward = MatchRewardSettings.Instance.CalculateMatchEndReward(
            MatchEndRewardTypes.BattlePassPoint,
            result == MatchResult.Victory,
            stats,
            PlayerStatManager.Instance.GetPlayerTeamRank(stats)
        );
        var earned = reward.WithoutSubcription + (local.IsSubscriber ? reward.WithSubcription : 0);
        var gained = Math.Min(local.PlayerCurrencies[CurrencyTypes.GenericToken], earned);
        local.LastGainedBattlePassPointCacheForMatchReward = gained;
        if (gained >= 1)
        {
            local.ModifyCurrency(CurrencyTypes.GenericToken, -gained, sendEvent: true);
            PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.GenericToken, gained);
        }
        local.TotalBattlePassPoint += gained;
    }
}
