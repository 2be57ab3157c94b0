using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    private const int MaxCachedStatistics = 10;

    /// <summary>One entry for each statistic, in the order in which each first arrived.</summary>
    private readonly List<StatisticUpdate> _statisticCache = [];

    /// <summary>Seconds between two sends of the cache; read again before every wait.</summary>
    private float _timeToSendStatisticCache = 10;
    private RoutineHandle _statisticCacheUpdateCoroutine;

    /// <summary>The statistics that the game may send at all.</summary>
    private readonly List<string> _directSetStatistics = [.. StatisticRules.Names];

    /// <summary>Merges updates into the cache, which is sent every few seconds.</summary>
    /// <exception cref="ArgumentException">There is no such statistic, or only the server works it out.</exception>
    public void RequestUpdateStatistic(params StatisticUpdate[] updates)
    {
        foreach (var (name, value) in updates)
        {
            RequireStatistic(name);
            if (StatisticRules.IsWorkedOut(name))
                throw new ArgumentException($"The server works out {name} from the experience that it pays.");
            var index = _statisticCache.FindIndex(entry => entry.StatisticName == name);
            if (index < 0)
                _statisticCache.Add(new StatisticUpdate(name, value));
            else if (StatisticRules.IsSummed(name))
                _statisticCache[index] = new StatisticUpdate(name, _statisticCache[index].Value + value);
            else
                _statisticCache[index] = new StatisticUpdate(name, value);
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
        StatisticUpdate[] updates = [.. _statisticCache];
        _statisticCache.Clear();
        Send(FunctionNames.UpdatePlayerStatistics, StatisticsParameter(updates, matchRewardSC, matchRewardExp));
    }

    /// <summary>
    /// Writes a statistics call without sending it, so that the serializer has learnt its shape before the first one that
    /// a fight sends, a few seconds into the first life. Call under a loading screen.
    /// </summary>
    public static void PrepareStatistics() => _ = WireJson.Write(StatisticsParameter([new("", 0)], null, null));

    /// <summary>Sets one statistic of a clan's account at once, past the cache, which is the player's own.</summary>
    public void UpdateClanStatisticsSimple(string statisticName, int value, string clanId)
    {
        RequireStatistic(statisticName);
        Send(
            FunctionNames.UpdateClanStatistics,
            new { Statistics = new[] { new StatisticUpdate(statisticName, value) }, ClanId = clanId }
        );
    }

    /// <param name="resultCallback">Gets the function's answer as it came.</param>
    /// <param name="customData">Comes back with the answer.</param>
    public void UpdateClanStatistics(
        string clanId,
        Action<CloudResult>? resultCallback,
        Action<BackendError>? errorCallback,
        object? customData,
        params StatisticUpdate[] updates
    )
    {
        foreach (var update in updates)
            RequireStatistic(update.StatisticName);
        SendRaw(
            FunctionNames.UpdateClanStatistics,
            new { Statistics = updates.ToArray(), ClanId = clanId },
            resultCallback,
            customData,
            playStream: true,
            errorCallback: errorCallback
        );
    }

    /// <summary>Reads statistics of any player. One whom the server does not know, such as a bot, has none.</summary>
    public void RequqestGetStatistics(
        string[] statisticNames,
        string playerId,
        Action<PlayerLeaderboardEntryNew>? resultCallback,
        Action<string>? errorCallback = null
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
            resultCallback,
            errorCallback
        );

    private static object StatisticsParameter(StatisticUpdate[] updates, int? matchRewardSC, int? matchRewardExp) =>
        new
        {
            Statistics = updates,
            MatchRewardSC = matchRewardSC,
            MatchRewardExp = matchRewardExp,
        };

    private void RequireStatistic(string name)
    {
        if (_directSetStatistics.Contains(name))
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
            yield return Wait.Seconds(_timeToSendStatisticCache);
            SendStatistics();
        }
    }
}
