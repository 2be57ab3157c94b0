namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>Runs the menu around matches: what opens at the start, what comes before a match, and the way back from one.</summary>
public sealed partial class MainMenuFlowSettings : AbstractScriptableManager<MainMenuFlowSettings>
{
    public const float AutoOfferOpenTime = 10;
    public const float GameEndAutoSkipTime = 1;
    public const float GAME_END_OFFER_SHOW_DELAY = 0.5f;
    private const float PartyReturnDelay = 0.5f;

    private const float HideUISeconds = 5;

    private FlowTypes _currentFlow = FlowTypes.GameStart;
    private bool _isFirstSession = true;
    private float _hideUIWithABTestingComponentActiveTime;

    public FlowTypes CurrentFlow
    {
        get => _currentFlow;
        set
        {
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
    public PopupType CurrentPopupFlow { get; set; } = PopupType.None;
    public bool IsPurchaseFlowActive { get; set; }
    public bool IsChestOpenningFlowFromPopups { get; set; }
    public int ReceivedChestCountFromFlow { get; set; }

    /// <summary>Game-start popups put off until the player is next at home.</summary>
    public List<PopupData> RemainingPopupsFromGameStartOffer { get; private set; } = [];

    /// <summary>An offer has just been shown.</summary>
    public bool HideUIWithABTestingComponentActive =>
        Clock.Time - _hideUIWithABTestingComponentActiveTime <= HideUISeconds;

    private static WindowSettings Windows => WindowSettings.Instance;

    public static MainMenuFlowSettings CreateAsset() => new();

    public void AnyOfferOpen() => _hideUIWithABTestingComponentActiveTime = Clock.Time;

    public void ClearHideUIWithABTestingComponent() => _hideUIWithABTestingComponentActiveTime = 0;

    public void StartMainMenuFlow()
    {
        // After a match that ran to its end, the after-match flow opens the menu.
        if (GameConfig.CurrentDisconnectReason != DisconnectReason.GameEnd)
            Run(EnterMainMenu());
    }

    public void ShowGameStartOffers()
    {
        var showsOffers = _isFirstSession && TutorialSettings.Finished;
        _isFirstSession = false;
        if (showsOffers)
        {
            CurrentFlow = FlowTypes.GameStart;
            if (OrderedOfferShowing([.. Offers(MonetizationPlacements.GameStart)], dontIncludeOrdering: false))
                return;
        }
        CurrentFlow = FlowTypes.None;
        MainMenuSceneAllMono.Instance?.ActivateMainMenuCharacter();
    }

    public void SaveGameStartOffersToShowLater()
    {
        if (
            PopupWindow.Current is { } popups
            && CurrentFlow == FlowTypes.GameStart
            && CurrentPopupFlow != PopupType.LiveMilestoneUI
        )
            RemainingPopupsFromGameStartOffer = [.. popups.CurrentPopupDataList];
    }

    public void CloseLoadingWindow()
    {
        if (WindowSettings.IsReadyStatic)
            Windows.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
    }

    protected override void OnInitilaztionComplete()
    {
        InitPopupDatePrefs();
        Handle<EventMainMenuWindowChange>(OnMainMenuWindowChange);
        Handle<EventMatchMakingCancel>(OnMatchMakingCancel);
        Handle<EventPurchaseValidate>(OnPurchaseValidate);
        Handle<EventProcessBundleOnLocal>(OnProcessBundleOnLocal);
        Handle<EventChestAnimationWatch>(_ => ShowAfterChestOffers());
    }

    protected override void OnDestroyComplete()
    {
        if (_instantiatedNoConnection.Exists())
            _instantiatedNoConnection.Object.Destroy();
    }

    private static void InitPopupDatePrefs()
    {
        var today = Clock.Now.Date;
        if (DateTime.TryParse(Prefs.Plain.GetString(Constants.LastActiveDay), out var stored) && today > stored)
            Prefs.Plain.SetString(Constants.LastActiveDay, $"{today}");
    }

    private const string LastArsenalOpeningKey = "LastDateTimeWeaponsWindowOpened";
    private bool _firstArsenalOpenning;

    /// <summary>When the menu last opened on the arsenal, as it does once a day.</summary>
    public DateTime LastDateTimeWeaponsWindowOpened
    {
        get =>
            Prefs.Plain.HasKey(LastArsenalOpeningKey)
                ? JsonHelper.Deserialize<DateTime>(Prefs.Plain.GetString(LastArsenalOpeningKey))
                : Clock.Now.AddHours(-25);
        set => Prefs.Plain.SetString(LastArsenalOpeningKey, JsonHelper.Serialize(value));
    }

    /// <summary>Whether this start opened the menu on the arsenal.</summary>
    public bool FirstArsenalOpenning => _firstArsenalOpenning;

    private IEnumerable<Wait> EnterMainMenu()
    {
        yield return Wait.Frame;
        if (GameConfig.IsTrialGameMode)
        {
            // Back from a trial, the player is where he tried the item, and going back leads to the arsenal.
            if (ItemBuyUpgradeWindow.CurrentItem is { } tried)
            {
                InventorySettings.Instance.ArsenalCustomReddotLogicItemId = $"{tried.GlobalID}";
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
            Windows.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
            yield break;
        }
        if (LastDateTimeWeaponsWindowOpened.AddHours(24) <= Clock.Now && TutorialSettings.Finished)
        {
            var dots = RedDotSettings.Instance;
            dots.ClearAvaibleItemIdSave(REDDOT_RENT_OFFER_CATEGORY);
            dots.ClearAvaibleItemIdSave(REDDOT_UPGRADE_OFFER_CATEGORY);
            dots.UpdateDots(forced: true);
            Windows.InitializeMainMenu(WindowTypes.ArsenalWindow);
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
        switch (window.WindowType, change.WindowState)
        {
            case (WindowTypes.MatchRewardWindow, WindowStates.Opened) when CurrentFlow != FlowTypes.None:
                CurrentFlow = FlowTypes.None;
                break;
            case (WindowTypes.PopupWindow, WindowStates.Closing):
                OnPopupsClosing((PopupWindow)window);
                break;
            case (WindowTypes.MainMenuWindow or WindowTypes.LobbyWindow, WindowStates.Opened):
                OnArrivedHome();
                break;
        }
        if (window.WindowType == WindowTypes.StoreWindow && change.WindowState is WindowStates.Opened)
            ShowMonetizationOffer(MonetizationPlacements.StoreEnter);
        else if (window.WindowType == WindowTypes.StoreWindow && change.WindowState is WindowStates.Closed)
            ShowMonetizationOffer(MonetizationPlacements.StoreExit);
        OnPartyWindowChange(window, change.WindowState);
    }

    /// <summary>After a party's match the reward window leads home, and home leads back to the party.</summary>
    private static void OnPartyWindowChange(WindowBase window, WindowStates state)
    {
        var lobby = NetworkLobbySettings.Instance;
        if (window.WindowType == WindowTypes.MatchRewardWindow && state == WindowStates.Opened)
            lobby._itWillJoinSameParty = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null;
        else if (
            window.WindowType == WindowTypes.MainMenuWindow
            && state == WindowStates.Opened
            && lobby.ItWillJoinSameParty
        )
        {
            lobby._itWillJoinSameParty = false;
            Routine.After(
                PartyReturnDelay,
                () =>
                {
                    if (
                        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null
                        && WindowSettings.IsReadyStatic
                    )
                        WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
                }
            );
        }
    }

    private void OnPopupsClosing(PopupWindow popups)
    {
        if (CurrentFlow == FlowTypes.GameStart)
        {
            MainMenuSceneAllMono.Instance?.ActivateMainMenuCharacter();
            CurrentFlow = FlowTypes.None;
        }
        else if (CurrentFlow == FlowTypes.MatchBefore && !popups.IsPopUpExists())
            EndMatchBeforeFlow();
    }

    private void OnArrivedHome()
    {
        GameExitReasonAndPingCheck();
        if (_isFirstSession)
        {
            BusinessAnalytics.SetCardTypeAndItemType(CardTypes.GameStart, ItemType.None);
            BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.GameStart);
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
        var kept = RemainingPopupsFromGameStartOffer.FindAll(popup => popup.Show);
        RemainingPopupsFromGameStartOffer.Clear();
        CurrentFlow = FlowTypes.GameStart;
        var wasOpen = PopupWindow.Current is not null;
        var popups = Windows.GetWindow<PopupWindow>();
        kept.ForEach(popups.EnqueuePopup);
        if (!wasOpen)
            popups.NextPopup();
    }

    private IEnumerable<Wait> DelayedGameStartOffersCoroutine()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        ShowGameStartOffers();
    }

    /// <summary>Only the first piece of the interface to ask hides itself.</summary>
    public void EndHidingPass() => _hideUIWithABTestingComponentActiveTime = float.NegativeInfinity;
}
