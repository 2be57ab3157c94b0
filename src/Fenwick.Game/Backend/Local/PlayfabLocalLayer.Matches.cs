using System.Globalization;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    /// <summary>The attribution tokens of the matches that mark a new player's progress, by their number.</summary>
    private static readonly Dictionary<int, (string FirstDay, string Always)> RoundTokens = new()
    {
        [3] = ("f2yq6e", "j8kt4u"),
        [5] = ("n7ab1t", "x5rw0n"),
        [10] = ("d3hs8j", "g1mz7p"),
    };

    private bool _isPlayerWon;
    private float _lastMatchElo;
    private float _lastMatchSC;
    private float _lastMatchExp;

    public bool IsPlayerWon => _isPlayerWon;

    /// <summary>The soft currency that the last match earned. The reward distribution pays it.</summary>
    public float LastMatchSC => _lastMatchSC;
    public bool RewardsGainedFromLastMatch { get; set; }

    /// <summary>The pass points of the last match, until the reward window has shown them.</summary>
    public int LastGainedBattlePassPointCacheForMatchReward { get; set; }
    public MatchResult LastMatchResult { get; set; }
    public int CurrentLevelBeforeGrantRewards;
    public int ExperienceBeforeGrantRewards;

    /// <summary>The experience gathered towards the next level. The server pays it with the match, as this layer does.</summary>
    public int Experience { get; private set; }

    /// <summary>The last match took the player up a level, and home has not celebrated it yet.</summary>
    public bool LevelRoseInLastMatch { get; set; }
    public int ExperienceToNextLevelBeforeGrantRewards;
    public CompetitiveAIPlayerData CompetitiveAIPlayerData = new();

    public int RewardAcquiredToday
    {
        get => Prefs.Plain.GetInt(PrefKeys.RewardAcquiredToday);
        set => Prefs.Plain.SetInt(PrefKeys.RewardAcquiredToday, value);
    }

    /// <summary>When the count of rewarded matches starts again, in local time.</summary>
    public DateTime RewardLimitResetTime
    {
        get =>
            DateTime.TryParse(
                Prefs.Plain.GetString(PrefKeys.RewardLimitResetTime),
                CultureInfo.InvariantCulture,
                out var time
            )
                ? time
                : Clock.Now;
        set => Prefs.Plain.SetString(PrefKeys.RewardLimitResetTime, value.ToString(CultureInfo.InvariantCulture));
    }

    public bool CanGainMatchRewardFromNextMatch
    {
        get
        {
            if (RewardLimitResetTime < Clock.Now)
                RewardAcquiredToday = 0;
            return RewardAcquiredToday < MatchRewardSettings.Instance.MatchEndRewards.MatchCountLimit;
        }
    }

    /// <summary>Counts a finished match, and says whether it earns rewards.</summary>
    public bool AddMatchRewardAndStatisticsToLocalLayer(MatchResult result, PlayerStats stats, int rank)
    {
        UpdateCompetetitiveData(result);
        _isPlayerWon = result == MatchResult.Victory;
        TotalRoundCount++;
        ReportRound();
        TotalKillCount += stats.KillCount;
        TotalDeathCount += stats.DeathCount;
        _lastMatchElo = Elo;
        if (TutorialSettings.Finished)
            EloSettings.Instance.CalculatePlayerNewElo();
        _lastMatchSC = _lastMatchExp = 0;
        SetLevelValuesBeforeReward();
        ExperienceBeforeGrantRewards = Experience;

        RewardsGainedFromLastMatch = CountRewardedMatch();
        if (RewardsGainedFromLastMatch)
        {
            var reward = MatchRewardSettings.Instance.CalculateMatchEndReward(
                MatchEndRewardTypes.SoftCurrency,
                _isPlayerWon,
                stats,
                rank
            );
            _lastMatchSC = _isSubscriber ? reward.WithSubcription : reward.WithoutSubcription;
            GainExperience(stats, rank);
        }
        return RewardsGainedFromLastMatch;
    }

    public float GetLastMatchEXP() => _lastMatchExp;

    /// <summary>The experience that the last match paid, which the level bars count up.</summary>
    public float lastMatchExp => _lastMatchExp;

    public void ResetLastMatchEXP() => _lastMatchExp = 0;

    /// <summary>The clans' bonuses come on top of the match's own experience, as the subscriber's share does.</summary>
    private void GainExperience(PlayerStats stats, int rank)
    {
        var reward = MatchRewardSettings.Instance.CalculateMatchEndReward(
            MatchEndRewardTypes.Experience,
            IsPlayerWon,
            stats,
            rank
        );
        var gained =
            (IsSubscriber ? reward.WithSubcription : reward.WithoutSubcription)
            + reward.ClanBonusExp
            + reward.ClanBonusExpPerMember;
        _lastMatchExp = Math.Max(gained, 0);
        int level = Level;
        while (level < LevelSystem.LevelCap && Experience + gained >= LevelSystem.GetExperienceToLevel(level))
        {
            gained -= LevelSystem.GetExperienceToLevel(level) - Experience;
            (Experience, level) = (0, level + 1);
        }
        Experience += Math.Max(gained, 0);
        LevelRoseInLastMatch |= level > Level;
        Level = (byte)level;
    }

    public float GetBeforeLastMatchElo() => _lastMatchElo;

    public void SetLevelValuesBeforeReward() =>
        (CurrentLevelBeforeGrantRewards, ExperienceToNextLevelBeforeGrantRewards) = (
            Level,
            LevelSystem.ExperienceToNextLevel
        );

    public int GetMatchResultCount(MatchResult result) =>
        (result, PlayerProfileData) switch
        {
            (MatchResult.Defeat, { } career) => career.Lose,
            (MatchResult.Victory, { } career) => career.Win,
            (MatchResult.Draw, { } career) => career.Match - career.Win - career.Lose,
            _ => 0,
        };

    /// <summary>Notes a result for the bots, which adapt to how the player has been doing.</summary>
    public void UpdateCompetetitiveData(MatchResult result) =>
        EditCompetitiveData(
            (record, limits) =>
            {
                record.MatchResultList = [.. record.MatchResultList.Append(result).TakeLast(limits.MatchResult.Count)];
                record.LastMatchTime = Clock.UtcNow;
            }
        );

    public void UpdateCompetetivePurchaseData() =>
        EditCompetitiveData(
            (record, limits) =>
                record.PurchaseTimes = [
                    .. record
                        .PurchaseTimes.Append(Clock.Now)
                        .TakeLast(limits.Purchase.Count)
                        .SkipWhile(time => (Clock.Now - time).TotalHours > limits.Purchase.ResetInHours),
                ]
        );

    private void EditCompetitiveData(Action<CompetitiveAIPlayerData, CompetitiveAIMatchData> edit)
    {
        var limits = MonetizationSettings.Instance.CurrentLeagueData.competitiveAIMatchData;
        if ((Clock.UtcNow - CompetitiveAIPlayerData.LastMatchTime).TotalHours > limits.MatchResult.ResetInHours)
            CompetitiveAIPlayerData = new();
        edit(CompetitiveAIPlayerData, limits);
        SavePreference(PrefKeys.CompetitiveAIPlayerData, CompetitiveAIPlayerData);
    }

    /// <summary>A window of rewarded matches opens with the first match after the last one has closed.</summary>
    private bool CountRewardedMatch()
    {
        var limits = MatchRewardSettings.Instance.MatchEndRewards;
        var isWithinLimit = CanGainMatchRewardFromNextMatch;
        if (RewardAcquiredToday == 0)
            RewardLimitResetTime = Clock.Now.AddHours(limits.MatchCountLimitHour);
        if (isWithinLimit && ++RewardAcquiredToday == limits.MatchCountLimit)
            EventManager.Send(EventReachedRewardLimit.Create(true));
        return isWithinLimit;
    }

    private void ReportRound()
    {
        if (!RoundTokens.TryGetValue(TotalRoundCount, out var tokens))
            return;
        if (IsD0)
            DeviceServices.Analytics.Track("attribution", tokens.FirstDay);
        DeviceServices.Analytics.Track(
            "attribution",
            tokens.Always,
            new Dictionary<string, object?> { ["userId"] = PlayfabDataManager.LocalPlayerPlayfabID }
        );
        AnalyticsSettings.LogEvent($"RoundCompleted_{TotalRoundCount}");
    }
}
