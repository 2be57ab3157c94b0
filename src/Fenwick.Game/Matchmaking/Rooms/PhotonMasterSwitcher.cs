namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>Says which client should run the rules and the bots: the strongest machine, and among equals the first to come.</summary>
public static class PhotonMasterSwitcher
{
    public const int Nobody = -1;

    /// <summary>Below every real score, which is negative too at the lowest quality.</summary>
    private const float Ineligible = float.NegativeInfinity;

    private const int PointsPerQuality = 1000;
    private const float EvaluationInterval = 10;

    private static float _lastEvaluateTime;

    static PhotonMasterSwitcher() => Runtime.Resetting += () => _lastEvaluateTime = 0;

    /// <summary>On the master: hands the role to a better client, if there is one.</summary>
    public static void EvaluateAndChooseNewMaster()
    {
        if (
            LobbyHandler.Instance is not { IsMaster: true } lobby
            || Clock.Time - _lastEvaluateTime < EvaluationInterval
        )
            return;
        _lastEvaluateTime = Clock.Time;
        var target = GetBestMasterId(lobby);
        if (lobby.Runner.Players.Contains(target))
            lobby.Rpc_SetMaster(target);
    }

    public static int GetBestMasterId(LobbyHandler lobby) => GetBestMasterId(lobby.LobbyPlayers, lobby.Net.Authority);

    /// <returns><see cref="Nobody"/> unless someone scores above the present master.</returns>
    public static int GetBestMasterId(List<LobbyPlayerDataNetworkBehaviour> records, int masterId)
    {
        var (best, bar) = (Nobody, CalculatePoint(records.Find(record => record.PlayerId == masterId)));
        foreach (var record in records)
        {
            var point = CalculatePoint(record);
            NetworkEventManager.Trace($"{record.DisplayName}: {point}");
            if (point > bar)
                (best, bar) = (record.PlayerId, point);
        }
        return best;
    }

    public static float CalculatePoint(LobbyPlayerDataNetworkBehaviour? record)
    {
        if (record is not { MapLoadedLocal: true })
            return Ineligible;
        var silence = ((double)Clock.UtcNow.ToFileTimeUtc() - record.LastUpdatedTime) / TimeSpan.TicksPerSecond;
        return silence < NetworkLobbySettings.Instance.MasterDisconnectTime
            ? (float)record.Quality * PointsPerQuality + 1 - record.PlayerId
            : Ineligible;
    }
}
