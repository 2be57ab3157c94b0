namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The home screen: who the player is, and the way into a match.</summary>
public sealed partial class MainMenuWindow : WindowBase
{
    private Label _league = null!;
    private Image _leagueIcon = null!;
    private PlayerInfoBar _playerInfoBar = null!;
    private ProgressBar _leagueProgress = null!;
    private Button _subscriptionDailyRewardButton = null!;

    private bool _openedBefore;

    /// <summary>Whether home has opened since the game started: the launch's own settling is the start's to do.</summary>
    private static bool _hasOpened;

    private RoutineHandle _settling;

    static MainMenuWindow() => Runtime.Resetting += () => _hasOpened = false;

    private const float PaintAheadSeconds = 1;
    private const float BuildAheadSeconds = 2;

    /// <summary>Between two screens built ahead, for the first to be painted ahead over the frames between.</summary>
    private const float BetweenBuildsSeconds = 1;

    /// <summary>
    /// The windows that home builds ahead while it rests, after the store and the chest screen, the slowest to build
    /// first: each first opening then only opens what is made.
    /// </summary>
    private static readonly WindowTypes[] WindowsBuiltAhead =
    [
        WindowTypes.BattlePassWindow,
        WindowTypes.ClanWindow,
        WindowTypes.SettingsWindow,
        WindowTypes.InboxWindow,
        WindowTypes.PlayerProfileWindow,
        WindowTypes.LeagueWindow,
    ];

    public static void _ClickPlayButton() => MatchMakingSettings.Instance.ProcessRandomGameMode();

    public static void _OpenSubscriptionPopup()
    {
        BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.MainMenu);
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(PopupSettings.Instance.SubscriptionPopup?.PopupData);
        if (popups.CurrentPopupPanel is null)
            popups.NextPopup(increaseCounter: false);
        else
            popups._CloseCurrentPopup();
    }

    public void _OpenPopupWithOneSecDelay(PopupDataHandler popupToShow) =>
        this.Invoke(() => PopupWindow.Show(popupToShow.PopupData), 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        UITranscationSettings.Instance.PlayerInfoBar = _playerInfoBar;
        _subscriptionDailyRewardButton.Clicked.Add(_OpenSubscriptionPopup).AddTo(this);
        EventManager.Subscribe<EventLocalLayerDataUpdate>(_ => ShowPlayer()).AddTo(this);
        AnalyticsSettings.FirstOpenAnalytics(
            Marrow_Library.PlayerPrefs.Analytics_First_Open_MainMenu,
            "first_open_mainmenu"
        );
        if (DebugSettings.LogsActive)
            Log.Info($"Main menu open time{Clock.Time}");
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        if (targetWindowState != WindowStates.Opened)
            return;
        InventorySettings.Instance.LatestViewedItemId = "";
        // Back from a window: the glyphs and pictures that it alone showed need not hold the atlas's pages any longer;
        // the store built ahead is painted ahead again at once, before the player can reach it.
        if (_openedBefore && InterfacePainter.StartAtlasAfreshIfGrown())
            WindowSettings.Instance.PaintAheadAgain(WindowTypes.StoreWindow);
        _openedBefore = true;
        // The bar stepped aside as home, or a window over it, began to open.
        _playerInfoBar.Object.SetActive(true);
        ShowPlayer();
        CelebrateLevel();
        // Once home has settled, what the player's card opens on is painted on a spare core, and the store is built.
        Routine.After(PaintAheadSeconds, PlayerProfileWindow.PaintLoadoutAhead, owner: this);
        Routine.After(BuildAheadSeconds, BuildStoreAhead, owner: this);
        // Back from windows or a match, the memory settles once home has stood a moment: a window closed again at once
        // puts it off until home is left alone.
        _settling.Stop();
        if (_hasOpened)
            _settling = Routine.After(MemoryManagerMono.MenuSettleSeconds, SettleIfResting, owner: this);
        _hasOpened = true;
        // Without a window nothing is shown, and so nothing needs to be ready to show.
        if (!_buildingAhead && Display.Device is not null)
            Routine.Start(BuildAheadWhileResting(), owner: this);
    }

    private bool _buildingAhead;

    private void SettleIfResting()
    {
        if (IsResting)
            MemoryManagerMono.SettleMenu();
    }

    private static void BuildStoreAhead()
    {
        if (!WindowSettings.IsReadyStatic || RoomLoadingCanvas.Instance.Exists())
            return;
        WindowSettings.Instance.BuildAhead(WindowTypes.StoreWindow);
        // Its buttons ask for their prices as it opens.
        TestStore.Instance.ReadPricesAhead();
    }

    /// <summary>
    /// After the store, one at a time while nothing stands over home: the arsenal, the chest screen that the free chest
    /// at its foot opens, the popup that tells what the chest holds, then <see cref="WindowsBuiltAhead"/>. A screen built already
    /// is passed over.
    /// </summary>
    private IEnumerable<Wait> BuildAheadWhileResting()
    {
        _buildingAhead = true;
        Action[] builds =
        [
            // The arsenal first: a player heads there soonest, and it is the heaviest window to build.
            () =>
                WindowSettings.Instance.BuildAhead(
                    WindowTypes.ArsenalWindow,
                    window => (window as ArsenalWindow)?.MakeCardsAhead()
                ),
            () =>
            {
                // The screen lies under the menu's root, which is not made only for it.
                if (ChestControllerSettings.IsLoaded && MainMenuSceneAllMono.IsLoaded)
                    ChestControllerSettings.Instance.BuildAhead(WindowSettings.GraphicsPaintedAheadAFrame);
            },
            () =>
            {
                if (PopupSettings.Instance.ChestInfoPopup?.PopupData is { } chestInfo)
                    WindowSettings.Instance.BuildAhead(chestInfo);
            },
            .. WindowsBuiltAhead.Select(type => (Action)(() => WindowSettings.Instance.BuildAhead(type))),
        ];
        yield return Wait.Seconds(BuildAheadSeconds);
        foreach (var build in builds)
        {
            yield return Wait.Seconds(BetweenBuildsSeconds);
            while (!IsResting)
                yield return Wait.Seconds(BetweenBuildsSeconds);
            build();
        }
        _buildingAhead = false;
    }

    /// <summary>Home alone on the screen, with no popup, chest, search or match's load over it.</summary>
    private bool IsResting =>
        WindowSettings.IsReadyStatic
        && !RoomLoadingCanvas.Instance.Exists()
        && WindowSettings.Instance.GetCurrentWindow() == this
        && PopupWindow.Current is null
        && !(ChestControllerSettings.IsLoaded && ChestControllerSettings.Instance.IsShowing)
        && MatchMakingSettings.Instance is not { MatchMakingEnabled: true };

    /// <summary>A level that a match has raised is celebrated once the player is home and the menu has settled.</summary>
    private void CelebrateLevel()
    {
        if (!PlayfabLocalLayer.Instance.LevelRoseInLastMatch)
            return;
        PlayfabLocalLayer.Instance.LevelRoseInLastMatch = false;
        Routine.Start(OpenLevelUpWhenReady(), owner: this);
    }

    /// <summary>After the match's rewards, which tell of the experience that raised it.</summary>
    private static IEnumerable<Wait> OpenLevelUpWhenReady()
    {
        yield return Wait.Until(() =>
            WindowSettings.IsReadyStatic && !WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow)
        );
        WindowSettings.Instance.OpenWindow(WindowTypes.LevelUpWindow);
    }

    private static void AskToQuit() =>
        PopupWindow.Show(PopupSettings.Instance.QuitPopup.PopupData, increaseCounter: false);

    private void ShowPlayer()
    {
        ShowLeague(MonetizationSettings.Instance, PlayfabLocalLayer.Instance.TotalLeaguePoint);
    }

    private void ShowLeague(MonetizationSettings leagues, int points)
    {
        _league.Text = leagues.CurrentLeague.ToLocalizedName();
        _leagueIcon.Sprite = leagues.GetLeagueIcon(leagues.CurrentLeague);
        if (leagues.CurrentLeagueData is not { } band)
            return;
        _leagueProgress.Value = Num.InverseLerp(band.leagueStartPoint, band.leagueEndPoint, points);
        _leagueProgress.Label.Text = points < band.leagueEndPoint ? $"{points} / {band.leagueEndPoint}" : $"{points}";
    }
}
