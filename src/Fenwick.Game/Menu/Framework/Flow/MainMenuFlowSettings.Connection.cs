/*
 * Handles a lost connection, from the popup on screen to the clean-up after a match that broke
 * off. ShowNoConnectionPopup and DestroyNoConnectionPopup share a flag and a reference that keep
 * the popup single. The cause of a broken match travels in GameConfig.CurrentDisconnectReason:
 * ShowNoConnectionPopup may set it, and GameExitReasonAndPingCheck acts on it and clears it.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

public sealed partial class MainMenuFlowSettings
{
    private readonly Func<PopupRenderViewMonoInternetConnection> _noConnectionPopup =
        PopupRenderViewMonoInternetConnection.Build;
    private bool _noConnectionPopupActivated;
    /// <summary>
    /// Can still be set after the popup itself is gone, which is why it is tested with Exists() and
    /// not only against null.
    /// </summary>
    private PopupRenderViewMonoInternetConnection? _instantiatedNoConnection;

    /// <summary>Stops matchmaking and shows the popup, once. Unless forced, it also ends a running match.</summary>
    public void ShowNoConnectionPopup(bool forceToOpen)
    {
        if (GameConfig.IsTutorialGameMode && SceneChangeHelper.IsInGame)
            return;

        // Made first: stopping matchmaking for this reason asks for the popup again. One that a restart took away
        // comes back.
        var isNew = !_noConnectionPopupActivated || !_instantiatedNoConnection.Exists();
        if (isNew)
        {
            // Set before matchmaking is stopped below: the cancel event comes back through
            // OnMatchMakingCancel, finds isNew false and returns without a second report.
            _noConnectionPopupActivated = true;
            _instantiatedNoConnection = _noConnectionPopup();
        }
        // Runs on repeated calls too, so matchmaking begun while the popup stands is still
        // stopped.
        if (MatchMakingSettings.Instance is { MatchMakingEnabled: true } matchmaking)
            matchmaking.StopMatchMaking(MatchMakingCancelReason.Disconnected);
        if (!isNew)
            return;

        var serverProblem = PopupRenderViewMonoInternetConnection.HasServerProblem && WindowSettings.IsReadyStatic;
        // Reachability is asked first, so a machine without a network is reported as such even
        // when there is a server problem as well.
        ReportConnectionPopup(
            !Platforms.InternetReachable() ? "popup_not_reachable_internet" : PopupName(serverProblem),
            GameConfig.GetServerConnectionAnalyticParameters()
        );
        // Only a running match that has not reached GameEnd is torn down, and a forced popup
        // leaves even that one alone.
        if (
            !SceneChangeHelper.IsInGame
            || forceToOpen
            || GameConfig.CurrentDisconnectReason == DisconnectReason.GameEnd
        )
            return;
        // GameExitReasonAndPingCheck reads this later, and for Disconnect it logs the loss and
        // brings the warning up again.
        GameConfig.CurrentDisconnectReason = DisconnectReason.Disconnect;
        GameModeSettings.Instance.SelectedGameMode.StopGameMode(true);
        NetworkConnectionHandler.Instance.Disconnect();
    }

    public void DestroyNoConnectionPopup()
    {
        // Flag and reference are cleared together, so the next loss builds a new popup. The report
        // below goes out even if no popup was left to destroy.
        _noConnectionPopupActivated = false;
        if (_instantiatedNoConnection.Exists())
            _instantiatedNoConnection.Object.Destroy();
        _instantiatedNoConnection = null;
        // Gone after a reconnect, the popup is reported as a server's or a connection's, whatever the machine says now.
        ReportConnectionPopup(PopupName(PopupRenderViewMonoInternetConnection.HasServerProblem), []);
    }

    private static string PopupName(bool serverProblem) =>
        serverProblem ? "popup_server_connection" : "popup_internet_connection";

    /// <summary>On show, a machine without a network is told apart from a server that does not answer and a connection that dropped.</summary>
    private static void ReportConnectionPopup(string popupName, List<AnalyticParameter> parameters) =>
        MessageBroker.Publish(new EventNoConnectionForAnalytics(popupName, [.. parameters]));

    private void OnMatchMakingCancel(EventMatchMakingCancel cancel)
    {
        if (cancel.CancelReason == MatchMakingCancelReason.Disconnected)
            ShowNoConnectionPopup(forceToOpen: false);
        else if (cancel.CancelReason == MatchMakingCancelReason.CorruptedSystems)
            GameConfig.NoInternet = true;
    }

    /// <summary>
    /// Ping and Disconnect are logged and lead to the warning, EarlyExit leads to an offer, and
    /// each of the three sends the early-exit analytics. None and GameEnd do nothing but reach the
    /// reset.
    /// </summary>
    private void GameExitReasonAndPingCheck()
    {
        var reason = GameConfig.CurrentDisconnectReason;
        if (reason is DisconnectReason.Ping or DisconnectReason.Disconnect)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(
                    $"GameExitReasonAndPingCheck : {reason} Game mode :{GameModeSettings.Instance.SelectedGameMode.Id}"
                )
            );
            Run(WarnOfLostConnection());
        }
        else if (reason == DisconnectReason.EarlyExit)
            ShowMatchExitOffer();
        if (reason is not (DisconnectReason.None or DisconnectReason.GameEnd))
            AnalyticsSettings.Instance?.SendMatchAnalytics("match_early_exit", isGameEnd: true);
        // Cleared last, so a second call for the same match finds None and neither warns nor
        // reports again.
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
    }

    private void ShowMatchExitOffer()
    {
        if (!TutorialSettings.Finished || GameConfig.IsTrialGameMode)
            return;
        AnyOfferOpen();
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.GameEnd, ItemType.GameEndEarlyExit);
        OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchExit)], dontIncludeOrdering: false);
    }

    private IEnumerable<Wait> WarnOfLostConnection()
    {
        // The popup may have been raised during this wait, so the flag is read only afterwards.
        yield return Wait.Until(() => WindowSettings.IsReadyStatic);
        if (!_noConnectionPopupActivated)
            ShowNoConnectionPopup(forceToOpen: false);
    }
}
