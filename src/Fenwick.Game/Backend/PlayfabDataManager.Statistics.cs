using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    private const int MaxCachedStatistics = 10;
    private const float TimeToSendStatisticCache = 10;

    private readonly OrderedDictionary<string, int> _statisticCache = [];
    private RoutineHandle _statisticCacheUpdateCoroutine;

    /// <summary>Merges updates into the cache, which is sent every few seconds.</summary>
    /// <exception cref="ArgumentException">There is no such statistic, or only the server works it out.</exception>
    public void RequestUpdateStatistic(params StatisticUpdate[] updates)
    {
        foreach (var (name, value) in updates)
        {
            RequireStatistic(name);
            if (StatisticRules.IsWorkedOut(name))
                throw new ArgumentException($"The server works out {name} from the experience that it pays.");
            _statisticCache[name] = StatisticRules.IsSummed(name)
                ? _statisticCache.GetValueOrDefault(name) + value
                : value;
            if (_statisticCache.Count > MaxCachedStatistics)
                SendStatistics();
        }
    }

    /// <param name="matchRewardSC">At the end of a match: the soft currency that it earned, for the server to pay.</param>
    /// <param name="matchRewardExp">At the end of a match: the experience that it earned, which the server pays alike.</param>
    public void SendStatistics(int? matchRewardSC = null, int? matchRewardExp = null)
    {
        if (_statisticCache.Count == 0 && matchRewardSC == null && matchRewardExp == null)
            return;
        StatisticUpdate[] updates = [.. _statisticCache.Select(entry => new StatisticUpdate(entry.Key, entry.Value))];
        _statisticCache.Clear();
        Send(FunctionNames.UpdatePlayerStatistics, StatisticsParameter(updates, matchRewardSC, matchRewardExp));
    }

    /// <summary>
    /// Writes a statistics call without sending it, so that the serializer has learnt its shape before the first one that
    /// a fight sends, a few seconds into the first life. Call under a loading screen.
    /// </summary>
    public static void PrepareStatistics() => _ = WireJson.Write(StatisticsParameter([new("", 0)], null, null));

    public void UpdateClanStatisticsSimple(string statisticName, int value, string clanId) =>
        UpdateClanStatistics(clanId, null, null, new StatisticUpdate(statisticName, value));

    public void UpdateClanStatistics(
        string clanId,
        Action<CloudResult>? resultCallback,
        object? customData,
        params StatisticUpdate[] updates
    )
    {
        foreach (var update in updates)
            RequireStatistic(update.StatisticName);
        SendRaw(
            FunctionNames.UpdateClanStatistics,
            new { Statistics = updates, ClanId = clanId },
            resultCallback,
            customData,
            playStream: resultCallback == null ? null : true
        );
    }

    /// <summary>Reads statistics of any player. One whom the server does not know, such as a bot, has none.</summary>
    public void RequqestGetStatistics(
        string[] statisticNames,
        string playerId,
        Action<PlayerLeaderboardEntryNew>? resultCallback
    ) =>
        Send(
            FunctionNames.GetPlayerStatistics,
            new { PlayerId = playerId, Statistics = statisticNames },
            result =>
            {
                var statistics = result.Text.StartsWith('{')
                    ? WireJson.Read<StatisticList>(result.Text).Statistics
                    : [];
                var entry = new LeaderboardEntry
                {
                    PlayFabId = playerId,
                    Profile = new()
                    {
                        Statistics = [.. statistics.Select(s => new ProfileStatistic(s.StatisticName, s.Value))],
                    },
                };
                return new PlayerLeaderboardEntryNew(entry, Statistics.Kill);
            },
            resultCallback
        );

    private static object StatisticsParameter(StatisticUpdate[] updates, int? matchRewardSC, int? matchRewardExp) =>
        new
        {
            Statistics = updates,
            MatchRewardSC = matchRewardSC,
            MatchRewardExp = matchRewardExp,
        };

    private static void RequireStatistic(string name)
    {
        if (StatisticRules.Names.Contains(name))
            return;
        var message = "no statistics found :" + name;
        Log.Error(message);
        throw new ArgumentException(message);
    }

    private void RestartStatisticsRoutine()
    {
        _statisticCacheUpdateCoroutine.Stop();
        _statisticCacheUpdateCoroutine = Routine.Start(RequestUpdateStatisticsCoroutine(), owner: this);
    }

    private IEnumerable<Wait> RequestUpdateStatisticsCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(TimeToSendStatisticCache);
            SendStatistics();
        }
    }
}
