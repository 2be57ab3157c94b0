using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Flow;

public sealed partial class MainMenuFlowSettings
{
    /// <summary>The screen that stands while a match's map loads.</summary>
    private readonly Func<RoomLoadingCanvas> _roomLoadingCanvas = RoomLoadingCanvas.Build;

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
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.MatchBefore, ItemType.None);
        TryToShowOffers([.. Offers(MonetizationPlacements.MatchBefore)], closePopupWindow: false);
    }

    /// <summary>
    /// Queues the before-match offers, each filled with what it sells; the popup window's closing then ends the flow.
    /// With <paramref name="closePopupWindow"/> the popup on screen closes in place of showing the next.
    /// </summary>
    public void TryToShowOffers(PopupDataHandler[] offers, bool closePopupWindow)
    {
        Count(Marrow_Library.PlayerPrefs.MatchBeforeCount);
        Count(Marrow_Library.PlayerPrefs.MatchBeforeCountDaily);
        if (offers.Length == 0)
        {
            if (closePopupWindow)
                PopupWindow.Current?._CloseCurrentPopup();
            EndMatchBeforeFlow();
            return;
        }
        AnyOfferOpen();
        var popups = Windows.GetWindow<PopupWindow>();
        foreach (var handler in offers)
        {
            var offer = CheckPopupTypesAndAdjustAccordingly(handler.PopupData);
            // An offer with nothing to sell has ended the flow, and matchmaking has begun without the rest.
            if (CurrentFlow != FlowTypes.MatchBefore)
                return;
            if (offer is not null && !popups.CurrentPopupDataList.Exists(queued => ReferenceEquals(queued, offer)))
                popups.EnqueuePopup(offer);
        }
        if (closePopupWindow)
            popups._CloseCurrentPopup();
        else if (popups.CurrentPopupData is null)
            popups.NextPopup(increaseCounter: true);
    }

    public void EndMatchBeforeFlow()
    {
        CurrentFlow = FlowTypes.None;
        if (_targetActionInEndOfBeforeBattleFlow is not { } action)
            return;
        action();
        _targetActionInEndOfBeforeBattleFlow = null;
    }

    public void ClearMatchBeforeFlow()
    {
        CurrentFlow = FlowTypes.None;
        _targetActionInEndOfBeforeBattleFlow = null;
    }

    public void DailyLimitContinue(object _)
    {
        _targetActionInEndOfBeforeBattleFlow = _lastMatchBeforeAction;
        PopupWindow.Current?._CloseCurrentPopup();
    }

    public void DailyLimitClearMatchBeforeFlow(object _)
    {
        CurrentFlow = FlowTypes.None;
        _targetActionInEndOfBeforeBattleFlow = null;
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
            // The screen brings its panel up to date as it comes in.
            _roomLoadingCanvas();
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
        SetMatchResultPurchaseContext();
        if (OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchRewards)], dontIncludeOrdering: true))
            CurrentFlow = FlowTypes.MatchReward;
    }

    /// <summary>The offers of the match's end; a fault among them never keeps the player from going home.</summary>
    public void AfterMatchOfferings()
    {
        try
        {
            if (!ShowsOffersAfterMatch)
                return;
            Count(Marrow_Library.PlayerPrefs.MatchEndCount);
            ShowMatchAfterOffer();
        }
        catch (Exception exception)
        {
            CrashlyticsEventSettings.LogException(exception);
            Log.Error($"{exception}");
        }
    }

    /// <summary>Opens the reward window of the match that has just ended, in place of every other window.</summary>
    public void OpenMatchResultWindow()
    {
        if (GameConfig.CurrentDisconnectReason == DisconnectReason.GameEnd)
            Windows.GetWindowWithCloseOption(WindowTypes.MatchRewardWindow);
    }

    private void ShowMatchAfterOffer()
    {
        if (!TutorialSettings.Finished)
            return;
        AnyOfferOpen();
        SetMatchResultPurchaseContext();
        OrderedOfferShowing([.. Offers(MonetizationPlacements.MatchEnd)], dontIncludeOrdering: true);
    }

    private static void SetMatchResultPurchaseContext() =>
        BusinessAnalytics.SetCardTypeAndItemType(
            CardTypes.GameEnd,
            PlayerStatManager.Instance.LocalMatchResult switch
            {
                MatchResult.Defeat => ItemType.GameEndDefeat,
                MatchResult.Victory => ItemType.GameEndVictory,
                MatchResult.Draw => ItemType.GameEndDraw,
                _ => ItemType.None,
            }
        );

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
        ShowMatchRewardAfterTranscation();
    }

    /// <summary>The reward window ends the flow itself, when the player continues or plays again.</summary>
    private static void ShowMatchRewardAfterTranscation() => Windows.InitializeMainMenu(WindowTypes.MatchRewardWindow);
}
