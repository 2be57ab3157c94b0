/*
 * Decides which window the menu opens on and moves a single state, CurrentFlow, along as windows
 * open and close. Initialization subscribes the handlers; StartMainMenuFlow then runs
 * EnterMainMenu, which picks the first window. From there window events drive the rest: they end
 * flows, trigger store offers, lead a party back to its lobby and, on arrival at home, start the
 * game-start offers or bring back the popups put off earlier. _isFirstSession makes the offers a
 * one-time step for this instance.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>Runs the menu around matches: what opens at the start, what comes before a match, and the way back from one.</summary>
public sealed partial class MainMenuFlowSettings : AbstractScriptableManager<MainMenuFlowSettings>
{
    public const float GameEndCanvasStaticWaitTime = 4;
    public const float AutoOfferOpenTime = 10;
    public const float GameEndAutoSkipTime = 1;
    public const float GAME_END_OFFER_SHOW_DELAY = 0.5f;
    private const float PartyReturnDelay = 0.5f;

    private const float HideUISeconds = 5;

    /// <summary>
    /// The flow begins as GameStart, not None, so OpenStoreWindow opens no store until something
    /// has set it to None.
    /// </summary>
    private FlowTypes _currentFlow = FlowTypes.GameStart;
    private PopupType _currentPopupFlow = PopupType.None;
    /// <summary>
    /// Stays true until ShowGameStartOffers first runs, whether or not that run shows an offer.
    /// </summary>
    private bool _isFirstSession = true;
    private float _hideUIWithABTestingComponentActiveTime;

    public FlowTypes CurrentFlow
    {
        get => _currentFlow;
        set
        {
            // Logged before the assignment, while the field still holds the old flow. The event
            // goes out after it, so listeners that read CurrentFlow see the new one. Equal values
            // are not filtered: setting None over None still logs and sends.
            AnalyticsSettings.LogEvent(
                AnalyticsEvents.FlowUpdate,
                new("old_flow", $"{_currentFlow}"),
                new("new_flow", $"{value}")
            );
            _currentFlow = value;
            EventManager.Send(EventMainMenuFlowChange.Create(value));
        }
    }

    /// <summary>The kind of the popup on screen.</summary>
    public PopupType CurrentPopupFlow
    {
        get => _currentPopupFlow;
        set => _currentPopupFlow = value;
    }

    /// <summary>
    /// Raised and lowered together with the flag below by the purchase coroutine. Each way out of
    /// that coroutine has to lower both.
    /// </summary>
    public bool IsPurchaseFlowActive { get; set; }
    public bool IsChestOpenningFlowFromPopups { get; set; }
    /// <summary>
    /// Written by StartPlayfabItemFlow with the number of rare and epic chests in a bundle.
    /// </summary>
    public int ReceivedChestCountFromFlow { get; set; }

    /// <summary>Game-start popups put off until the player is next at home.</summary>
    public readonly List<PopupData> RemainingPopupsFromGameStartOffer = [];

    /// <summary>
    /// An offer has just been shown. Whatever is written clears it: the first piece of the interface to ask hides
    /// itself, and the rest stay. A cleared stamp never counts, even in the first seconds of the game.
    /// </summary>
    public bool HideUIWithABTestingComponentActive
    {
        // Zero stands for "no stamp", so it is tested before the age. A stamp taken at 100 answers
        // true up to and including 105, unless a write clears it sooner.
        get =>
            _hideUIWithABTestingComponentActiveTime != 0
            && Clock.Time - _hideUIWithABTestingComponentActiveTime <= HideUISeconds;
        set => _hideUIWithABTestingComponentActiveTime = 0;
    }

    private static WindowSettings Windows => WindowSettings.Instance;

    public static MainMenuFlowSettings CreateAsset() => new();

    /// <summary>
    /// Starts the five seconds anew, replacing any earlier stamp.
    /// </summary>
    public void AnyOfferOpen() => _hideUIWithABTestingComponentActiveTime = Clock.Time;

    public void StartMainMenuFlow()
    {
        // After a match that ran to its end, the after-match flow opens the menu.
        if (GameConfig.CurrentDisconnectReason != DisconnectReason.GameEnd)
            Run(EnterMainMenu());
    }

    public void ShowGameStartOffers()
    {
        if (TutorialSettings.Finished && _isFirstSession)
        {
            _isFirstSession = false;
            CurrentFlow = FlowTypes.GameStart;
            // False means that no offer came up, so no popup will close later to end the flow, and
            // it is ended here. Otherwise the flow stays GameStart until OnMainMenuWindowChange
            // sees the popup window closing.
            if (!OrderedOfferShowing([.. Offers(MonetizationPlacements.GameStart)], dontIncludeOrdering: false))
                CurrentFlow = FlowTypes.None;
            return;
        }
        // An unfinished tutorial also uses up the first session, so finishing it later does not
        // bring these offers back for this instance.
        _isFirstSession = false;
        CurrentFlow = FlowTypes.None;
        MainMenuSceneAllMono.Instance?.ActivateMainMenuCharacter();
    }

    /// <summary>
    /// Has to be called while the popup window is still current and the flow is still GameStart;
    /// otherwise the list keeps what it had.
    /// </summary>
    public void SaveGameStartOffersToShowLater()
    {
        if (
            PopupWindow.Current is { } popups
            && CurrentFlow == FlowTypes.GameStart
            && CurrentPopupFlow != PopupType.LiveMilestoneUI
        )
        {
            RemainingPopupsFromGameStartOffer.Clear();
            // The entries are copied into a list of their own, so emptying the popup window's
            // queue afterwards does not lose them.
            RemainingPopupsFromGameStartOffer.AddRange(popups.CurrentPopupDataList);
        }
    }

    /// <summary>
    /// Does nothing until the window system is ready, so callers need not check for that
    /// themselves.
    /// </summary>
    public void CloseLoadingWindow()
    {
        if (WindowSettings.IsReadyStatic)
            Windows.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
    }

    protected override void OnInitilaztionComplete()
    {
        InitPopupDatePrefs();
        Handle<EventMainMenuWindowChange>(OnMainMenuWindowChange);
        Handle<EventPurchaseValidate>(OnPurchaseValidate);
        Handle<EventProcessBundleOnLocal>(OnProcessBundleOnLocal);
        Handle<EventChestAnimationWatch>(OnChestAnimationWatched);
        Handle<EventMatchMakingCancel>(OnMatchMakingCancel);
    }

    private void OnChestAnimationWatched(EventChestAnimationWatch _) => ShowAfterChestOffers();

    protected override void OnDestroyComplete()
    {
        if (_instantiatedNoConnection.Exists())
            _instantiatedNoConnection.Object.Destroy();
    }

    private static void InitPopupDatePrefs()
    {
        var today = Clock.Now.Date;
        // Only a stored date that can be read and lies before today is moved on to today. A
        // missing, unreadable or later date is left as it is.
        if (DateTime.TryParse(Prefs.Plain.GetString(Constants.LastActiveDay), out var stored) && today > stored)
            Prefs.Plain.SetString(Constants.LastActiveDay, $"{today}");
    }

    private const string LastArsenalOpeningKey = "LastDateTimeWeaponsWindowOpened";
    private bool _firstArsenalOpenning;

    /// <summary>When the menu last opened on the arsenal, as it does once a day.</summary>
    public DateTime LastDateTimeWeaponsWindowOpened
    {
        // With nothing stored, the answer is 25 hours ago. Adding the 24 hours that EnterMainMenu
        // allows gives one hour ago, so the first start with a finished tutorial counts as due.
        get =>
            Prefs.Plain.HasKey(LastArsenalOpeningKey)
                ? JsonHelper.Deserialize<DateTime>(Prefs.Plain.GetString(LastArsenalOpeningKey))
                : Clock.Now.AddHours(-25);
        set => Prefs.Plain.SetString(LastArsenalOpeningKey, JsonHelper.Serialize(value));
    }

    /// <summary>Whether this start opened the menu on the arsenal.</summary>
    public bool FirstArsenalOpenning => _firstArsenalOpenning;

    /// <summary>
    /// The cases are tried in order and the first that fits ends the method: back from a trial, in
    /// a party, arsenal due, plain home. The first two leave the arsenal's time stamp alone, so an
    /// opening that is due waits for a later start.
    /// </summary>
    private IEnumerable<Wait> EnterMainMenu()
    {
        yield return Wait.Frame;
        if (GameConfig.IsTrialGameMode)
        {
            // Back from a trial, the player is where he tried the item, and going back leads to the arsenal.
            if (ItemBuyUpgradeWindow.CurrentItem is { } tried)
            {
                InventorySettings.Instance.ArsenalCustomReddotLogicItemId = $"{tried.GlobalID}";
                // If the player's inventory lists the tried item, that entry takes its place
                // before the window is set up, so the window shows the inventory's version. If
                // not, the tried item stays.
                if (
                    InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault($"{tried.GlobalID}") is
                    { } own
                )
                    ItemBuyUpgradeWindow.CurrentItem = own;
                Windows.InitializeMainMenu(WindowTypes.ItemBuyUpgradeWindow);
                Windows.GetWindow<ArsenalWindow>().Close();
            }
            else
                Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            CurrentFlow = FlowTypes.None;
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.RANDOM);
            yield break;
        }

        if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null)
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            // Home is set up first and the lobby is opened over it.
            Windows.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
            yield break;
        }
        // This is a span of 24 hours, not a calendar day: after an opening at 20:00, a start at
        // 19:00 the next day goes home instead.
        if (LastDateTimeWeaponsWindowOpened.AddHours(24) <= Clock.Now && TutorialSettings.Finished)
        {
            var dots = RedDotSettings.Instance;
            // The saved ids are cleared before the forced update, so that the dots are worked out
            // without them.
            dots.ClearAvaibleItemIdSave(REDDOT_RENT_OFFER_CATEGORY);
            dots.ClearAvaibleItemIdSave(REDDOT_UPGRADE_OFFER_CATEGORY);
            dots.UpdateDots(forced: true);
            Windows.InitializeMainMenu(WindowTypes.ArsenalWindow);
            // The menu began on the arsenal, so home has to be put into the history for going back
            // to lead there.
            Windows.AddWindowToClosedHistory<MainMenuWindow>();
            _firstArsenalOpenning = true;
            LastDateTimeWeaponsWindowOpened = Clock.Now;
            yield break;
        }
        RedDotSettings.Instance.UpdateDots(forced: true);
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowBase is not { } window)
            return;
        var state = change.WindowState;
        // The checks below read CurrentFlow again each time, so once one of them has set None, the
        // later ones no longer apply.
        if (CurrentFlow != FlowTypes.None)
        {
            if (window is MatchRewardWindow && state == WindowStates.Opened)
                CurrentFlow = FlowTypes.None;
            if (CurrentFlow == FlowTypes.GameStart && window is PopupWindow && state == WindowStates.Closing)
            {
                MainMenuSceneAllMono.Instance?.ActivateMainMenuCharacter();
                CurrentFlow = FlowTypes.None;
            }
            // Unlike the game-start flow, which ends at the first closing, this one goes on while
            // popups are still queued.
            if (
                CurrentFlow == FlowTypes.MatchBefore
                && window is PopupWindow popups
                && state == WindowStates.Closing
                && popups.CurrentPopupDataList.Count == 0
            )
                EndMatchBeforeFlow();
            // Caught while the reward window is opening, because its Opened event ends the flow in
            // the first check above and MatchAfter would no longer hold.
            if (
                CurrentFlow == FlowTypes.MatchAfter
                && window is MatchRewardWindow
                && state == WindowStates.Openning
                && NetworkLobbySettings.Instance.LeaderId != ""
                && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null
            )
                NetworkLobbySettings.Instance._itWillJoinSameParty = true;
        }

        if (window is StoreWindow && state == WindowStates.Closed)
            ShowMonetizationOffer(MonetizationPlacements.StoreExit);
        else if (window is StoreWindow && state == WindowStates.Opened)
            ShowMonetizationOffer(MonetizationPlacements.StoreEnter);

        if (
            window is MainMenuWindow
            && state == WindowStates.Openning
            && NetworkLobbySettings.Instance.ItWillJoinSameParty
        )
            Routine.After(PartyReturnDelay, ReturnToParty);

        // The "or" belongs to the type pattern, so the Opened condition applies to both windows,
        // not just to the lobby.
        if (window is MainMenuWindow or LobbyWindow && state == WindowStates.Opened)
            OnArrivedHome();
    }

    /// <summary>After a party's match the reward window leads home, and home leads back to the party.</summary>
    private static void ReturnToParty()
    {
        var lobby = NetworkLobbySettings.Instance;
        // Checked again because the delay leaves time for the flag to change after the call was
        // scheduled.
        if (!lobby.ItWillJoinSameParty)
            return;
        if (WindowSettings.IsReadyStatic)
            Windows.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
        lobby._itWillJoinSameParty = false;
    }

    /// <summary>
    /// The connection check runs on each arrival, and then at most one branch follows. The last one
    /// ends a game-start flow that has nothing left to show.
    /// </summary>
    private void OnArrivedHome()
    {
        GameExitReasonAndPingCheck();
        if (_isFirstSession)
        {
            BusinessAnalytics.SetCardTypeAndItemType(CardTypes.GameStart, ItemType.None);
            BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.GameStart);
            // Stamped before the delayed offers run, so the interface can already hide in the
            // frames before they appear.
            AnyOfferOpen();
            Run(DelayedGameStartOffersCoroutine());
        }
        else if (RemainingPopupsFromGameStartOffer.Count > 0)
            ShowKeptPopups();
        else if (CurrentFlow == FlowTypes.GameStart)
            CurrentFlow = FlowTypes.None;
    }

    private void ShowKeptPopups()
    {
        // Set so that closing the popup window ends the flow in OnMainMenuWindowChange, as it does
        // for the first offers.
        CurrentFlow = FlowTypes.GameStart;
        // Noted before GetWindow, which may itself change what is current. If a popup was already
        // up, the kept ones just join its queue; if not, NextPopup has to start them.
        var wasOpen = PopupWindow.Current is not null;
        var popups = Windows.GetWindow<PopupWindow>();
        // A popup whose Show is false by now is dropped for good, as the list is cleared after the
        // loop.
        foreach (var popup in RemainingPopupsFromGameStartOffer)
            if (popup.Show)
                popups.EnqueuePopup(popup);
        RemainingPopupsFromGameStartOffer.Clear();
        if (!wasOpen)
            popups.NextPopup(increaseCounter: true);
    }

    /// <summary>The arsenal's daily opening has already spent a frame of the way.</summary>
    private IEnumerable<Wait> DelayedGameStartOffersCoroutine()
    {
        yield return Wait.Frame;
        if (!_firstArsenalOpenning)
            yield return Wait.Frame;
        ShowGameStartOffers();
    }
}
