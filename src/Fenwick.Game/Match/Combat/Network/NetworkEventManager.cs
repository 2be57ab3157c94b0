namespace Fenwick.Game.Match.Combat.Network;

/// <summary>Turns what happens to a room (a player leaves, the connection ends) into the game's reactions.</summary>
public static class NetworkEventManager
{
    public static void Watch(NetRunner runner)
    {
        runner.PlayerLeft += OnPlayerLeft;
        runner.ShutDown += OnShutdown;
    }

    /// <summary>A line for the log, when the network logs are on.</summary>
    public static void Trace(string text)
    {
        if (DebugSettings.FusionLogsActive)
            Log.Info($"#FENWICK_FUSION# {text}");
    }

    public static void ConnectionPopupControl()
    {
        if (GameConfig.CurrentDisconnectReason is DisconnectReason.None or DisconnectReason.Ping)
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(false);
    }

    private static void OnPlayerLeft(int playerId)
    {
        Trace($"Player left: {playerId}");
        if (!PlayerStatManager.Instance.IsExist(playerId))
            return;
        var stats = PlayerStatManager.Instance.Find(playerId);
        EventManager.Send(
            EventPlayerDisconnect.Create(
                new(stats.Name, playerId, stats.PlayerTeamValue, stats.IsDead, stats.PlayfabData?.PlayFabId ?? "")
            )
        );
    }

    private static void OnShutdown(ShutdownReason reason)
    {
        // The library ends the session for a lost server as for any other reason.
        if (reason is ShutdownReason.ConnectionLost or ShutdownReason.Unreachable)
        {
            OnDisconnectedFromServer(reason);
            return;
        }
        Trace($"Shutdown Reason: {reason}");

        // Whoever ends the stay on purpose is already on his way out.
        if (reason != ShutdownReason.Ok)
            React();
    }

    private static void OnDisconnectedFromServer(ShutdownReason reason)
    {
        Trace($"Disconnected Reason: {reason}");
        React();
    }

    private static void React()
    {
        if (FenwickNetworkManager.Instance is null)
        {
            MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.Disconnected);
            return;
        }
        ConnectionPopupControl();
        GameModeSettings.Instance.SelectedGameMode.StopGameMode(true);
    }
}
