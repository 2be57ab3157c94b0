namespace Fenwick.Game.Menu.Framework.Flow;

public sealed partial class MainMenuFlowSettings
{
    private PopupRenderViewMonoInternetConnection? _instantiatedNoConnection;

    /// <summary>Stops matchmaking and shows the popup, once. Unless forced, it also ends a running match.</summary>
    public void ShowNoConnectionPopup(bool forceToOpen)
    {
        if (GameConfig.IsTutorialGameMode && SceneChangeHelper.IsInGame)
            return;

        // Made first: stopping matchmaking for this reason asks for the popup again.
        var isNew = !_instantiatedNoConnection.Exists();
        if (isNew)
            _instantiatedNoConnection = PopupRenderViewMonoInternetConnection.Build();
        if (MatchMakingSettings.Instance is { MatchMakingEnabled: true } matchmaking)
            matchmaking.StopMatchMaking(MatchMakingCancelReason.Disconnected);
        if (!isNew)
            return;

        ReportConnectionPopup(
            PopupRenderViewMonoInternetConnection.HasServerProblem && WindowSettings.IsReadyStatic,
            GameConfig.GetServerConnectionAnalyticParameters()
        );
        if (
            !SceneChangeHelper.IsInGame
            || forceToOpen
            || GameConfig.CurrentDisconnectReason == DisconnectReason.GameEnd
        )
            return;
        GameConfig.CurrentDisconnectReason = DisconnectReason.Disconnect;
        GameModeSettings.Instance.SelectedGameMode.StopGameMode(true);
        NetworkConnectionHandler.Instance.Disconnect();
    }

    public void DestroyNoConnectionPopup()
    {
        if (_instantiatedNoConnection.Exists())
            _instantiatedNoConnection.Object.Destroy();
        _instantiatedNoConnection = null;
        ReportConnectionPopup(PopupRenderViewMonoInternetConnection.HasServerProblem, []);
    }

    private static void ReportConnectionPopup(bool serverProblem, List<AnalyticParameter> parameters) =>
        MessageBroker.Publish(
            new EventNoConnectionForAnalytics(
                serverProblem ? "popup_server_connection" : "popup_internet_connection",
                [.. parameters]
            )
        );

    private void OnMatchMakingCancel(EventMatchMakingCancel cancel)
    {
        if (cancel.CancelReason == MatchMakingCancelReason.Disconnected && !_instantiatedNoConnection.Exists())
            ShowNoConnectionPopup(forceToOpen: false);
        else if (cancel.CancelReason == MatchMakingCancelReason.CorruptedSystems)
            GameConfig.NoInternet = true;
    }

    private void GameExitReasonAndPingCheck()
    {
        var reason = GameConfig.CurrentDisconnectReason;
        if (reason == DisconnectReason.EarlyExit && !GameConfig.IsTrialGameMode && TutorialSettings.Finished)
            OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchExit)], dontIncludeOrdering: false);
        if (reason is not (DisconnectReason.None or DisconnectReason.GameEnd))
            AnalyticsSettings.SendMatchAnalytics("match_early_exit", isGameEnd: true);
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
        if (reason is not (DisconnectReason.Ping or DisconnectReason.Disconnect))
            return;

        CrashlyticsEventSettings.LogException(
            new InvalidOperationException(
                $"GameExitReasonAndPingCheck : {reason} Game mode :{GameModeSettings.Instance.SelectedGameMode.Id}"
            )
        );
        Run(WarnOfLostConnection());
    }

    private IEnumerable<Wait> WarnOfLostConnection()
    {
        yield return Wait.Until(() => WindowSettings.IsReadyStatic);
        if (!_instantiatedNoConnection.Exists())
            ShowNoConnectionPopup(forceToOpen: false);
    }
}
