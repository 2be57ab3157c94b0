using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Flow;

public sealed partial class MainMenuFlowSettings
{
    private Action? _targetActionInEndOfBeforeBattleFlow;
    private Action? _lastMatchBeforeAction;

    private static bool ShowsOffersAfterMatch =>
        !RunningMatch.IsPrivateRoom && GameModeSettings.Instance.SelectedGameMode.CanShowAfterMatchOffering;

    /// <summary>Shows the offers that come before a match, then runs the action, which usually starts matchmaking.</summary>
    public void StartMatchBeforeFlow(Action? actionInFlowEnd)
    {
        CurrentFlow = FlowTypes.MatchBefore;
        EloSettings.Instance.ApplyMatchBeforeEloChanges();
        _targetActionInEndOfBeforeBattleFlow = _lastMatchBeforeAction = actionInFlowEnd;
        Count(Marrow_Library.PlayerPrefs.MatchBeforeCount);
        Count(Marrow_Library.PlayerPrefs.MatchBeforeCountDaily);
        List<PopupData> offers = [];
        foreach (var handler in Offers(MonetizationPlacements.MatchBefore))
        {
            var offer = CheckPopupTypesAndAdjustAccordingly(handler.PopupData);
            // An offer with nothing to sell has ended the flow, and matchmaking has begun without the rest.
            if (CurrentFlow != FlowTypes.MatchBefore)
                return;
            if (offer is not null)
                offers.Add(offer);
        }
        if (offers.Count == 0)
        {
            EndMatchBeforeFlow();
            return;
        }
        // The popup window's closing ends the flow.
        Queue(offers);
    }

    public void EndMatchBeforeFlow()
    {
        var action = _targetActionInEndOfBeforeBattleFlow;
        ClearMatchBeforeFlow();
        action?.Invoke();
    }

    public void ClearMatchBeforeFlow()
    {
        CurrentFlow = FlowTypes.None;
        _targetActionInEndOfBeforeBattleFlow = null;
    }

    public void DailyLimitContinue()
    {
        _targetActionInEndOfBeforeBattleFlow = _lastMatchBeforeAction;
        PopupWindow.Current?._CloseCurrentPopup();
    }

    public void DailyLimitClearMatchBeforeFlow()
    {
        ClearMatchBeforeFlow();
        PopupWindow.Current?._CloseCurrentPopup();
    }

    public void InitLoadingScreen()
    {
        if (RoomLoadingCanvas.Instance is { } screen)
        {
            screen.UpdatePanel();
            screen.Object.SetActive(true);
        }
        else
        {
            RoomLoadingCanvas.Build();
            var local = PlayfabLocalLayer.Instance;
            AnalyticsSettings.LogEvent(
                MatchMakingSettings.MATCHMAKING_COMPLETE,
                new("game_mode", GameModeSettings.Instance.SelectedGameModeType.ToString()),
                new("elo", local.EloClamped.ToString(CultureInfo.InvariantCulture)),
                new("league_point", local.TotalLeaguePoint),
                new("elapsed_time", MatchMakingSettings.Instance.ElapsedTime)
            );
        }
        if (WindowSettings.IsReadyStatic)
            Windows.CloseWindow(WindowTypes.NetworkLobbyWindow);
    }

    public void StartMatchAfterFlow()
    {
        CurrentFlow = RunningMatch.IsPrivateRoom ? FlowTypes.None : FlowTypes.MatchAfter;
        UITranscationSettings.Instance.ShowTranscation(MoveToMainMenuFromMatchAfterFlow);
    }

    public void MatchAfterFlowContinueToRewardWindow()
    {
        Windows.CloseWindows();
        Windows.OpenWindow(WindowTypes.MatchRewardWindow);
    }

    public void ShowMatchRewardOffers()
    {
        if (!ShowsOffersAfterMatch || !TutorialSettings.Finished)
            return;
        AnyOfferOpen();
        if (OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchRewards)], dontIncludeOrdering: true))
            CurrentFlow = FlowTypes.MatchReward;
    }

    public void AfterMatchOfferings()
    {
        if (!ShowsOffersAfterMatch)
            return;
        Count(Marrow_Library.PlayerPrefs.MatchEndCount);
        if (!TutorialSettings.Finished)
            return;
        try
        {
            OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchEnd)], dontIncludeOrdering: true);
        }
        catch (Exception exception)
        {
            CrashlyticsEventSettings.LogException(exception);
        }
    }

    public void EndMatchAfterFlow(bool isBattleAgain)
    {
        CurrentFlow = FlowTypes.None;
        if (isBattleAgain)
            return;
        // After an event match the event's own window follows, with the next match on tickets.
        if (
            GameModeSettings.Instance.SelectedGameMode.EndGameRewardVisuals.Contains(
                GameModeEndGameRewardVisual.EventPoint
            ) && Windows.IsWindowExist(WindowTypes.MatchRewardWindow)
        )
        {
            Windows.GetWindowWithCloseOption(WindowTypes.EventWindow, closeOthers: true, forceCreate: true);
            Windows.ClearHistory();
            return;
        }
        Windows.ClearHistoryAndOpenMainMenu();
    }

    private static void Count(string key) => Prefs.Plain.SetInt(key, Prefs.Plain.GetInt(key, 1) + 1);

    private void MoveToMainMenuFromMatchAfterFlow()
    {
        MainMenuSceneAllMono.ActivateMainMenu();
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Default);
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Map);
        AssetLibrary.ReleaseUnused();
        // A private room pays nothing, and its match was reported as it ended: the party goes straight back to its window.
        if (RunningMatch.IsPrivateRoom && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null)
        {
            CurrentFlow = FlowTypes.None;
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Windows.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
            return;
        }
        // The reward window ends the flow itself, when the player continues or plays again.
        Windows.InitializeMainMenu(WindowTypes.MatchRewardWindow);
    }
}
