/*
 * Follows which screen the player is on and reports how long each one lasted. WatchScreens
 * subscribes the handlers, which turn changes of windows, popups, chests and the connection notice
 * into screen events. When something covers a window, the window's time is reported first; when
 * the cover goes, window times start anew, so covered time is not counted for the window. Each
 * screen event also updates the visit counts and the last screen name, and an end event carries
 * the collected actions and then clears them.
 */
namespace Fenwick.Game.Services.Analytics;

public sealed partial class AnalyticsSettings
{
    private Dictionary<string, int> _sessionVisitCountDictionary = [];
    private List<AnalyticParameter> _actionParameterList = [];
    private string _lastScreenName = "";

    /// <summary>When the no-connection notice came up; -1 while none is up.</summary>
    private float _noConnectionInitializeTime = -1;

    private float _chestInitializeTime = -1;

    /// <summary>Reports a milestone of the first session, once on each device.</summary>
    public static void FirstOpenAnalytics(string preferenceKey, string eventName)
    {
        if (Prefs.Plain.HasKey(preferenceKey))
            return;
        ServiceGate.WhenOpen(() => Send(eventName, [new("device_id", Marrow_Library.DeviceUniqueIdentifier)]));
        // Written without waiting for the gate, so a second call made before it opens does not
        // queue the event again.
        Prefs.Plain.SetString(preferenceKey, "1");
    }

    public int GetSessionScreenCount(string screen) => _sessionVisitCountDictionary.GetValueOrDefault(screen);

    /// <summary>Notes something that the player did, for the end of the screen. The first value of a name stays.</summary>
    public void AddAction(string name, string value)
    {
        if (!_actionParameterList.Exists(action => action.ParameterName == name))
            _actionParameterList.Add(new(name, value));
    }

    /// <summary>Values of one name add up.</summary>
    public void AddAction(string name, double value)
    {
        var earlier = _actionParameterList.Find(action => action.ParameterName == name);
        // The values of a parameter are read-only, so the entry is replaced: 2 followed by 3.5
        // leaves a single 5.5. A text stored under the same name counts as 0 and gives way to the
        // number.
        _actionParameterList.RemoveAll(action => action == earlier);
        _actionParameterList.Add(new(name, value + (earlier?.ParameterDoubleValue ?? 0)));
    }

    public void SendScreenStartEvent(string? screen, params AnalyticParameter[] extras)
    {
        if (IsNamed(screen))
            LogEvent("screen_start", [new(AnalyticsKeys.Screen, screen), .. CountVisit(screen), .. extras]);
    }

    /// <summary>
    /// Within one batch Send keeps the last value of a name, so an action overrides an extra of the
    /// same name, and an extra overrides the standard values.
    /// </summary>
    public void SendScreenEndEvent(string? screen, float seconds, params AnalyticParameter[] extras)
    {
        if (!IsNamed(screen))
            return;
        LogEvent(
            "screen_end",
            [
                new(AnalyticsKeys.Screen, screen),
                new("time", seconds),
                .. CountVisit(screen),
                .. extras,
                .. _actionParameterList,
            ]
        );
        // The event has its own copy in the new array, so clearing does not empty it. A screen
        // without a name returns earlier and leaves the actions for the next end.
        _actionParameterList.Clear();
    }

    private static bool IsNamed([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? screen)
    {
        if (string.IsNullOrEmpty(screen))
            Log.Error("Screen name is null or empty");
        return !string.IsNullOrEmpty(screen);
    }

    /// <summary>
    /// Popups report themselves under their own names in OnPopupClosed, and loading is not reported
    /// as a screen.
    /// </summary>
    private static bool IsScreen(WindowBase window) =>
        window.WindowType is not (WindowTypes.LoadingWindow or WindowTypes.PopupWindow);

    /// <summary>The windows that were covered count their time anew.</summary>
    private static void ResetWindowTimes()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.WindowList.ForEach(window => window.ResetOpenTime());
    }

    private void WatchScreens()
    {
        Handle<EventMainMenuWindowChange>(OnWindowChange);
        Handle<EventChestInitialize>(_ =>
        {
            // Ends the window underneath before the chest's own time begins.
            SendLatestScreen();
            _chestInitializeTime = Clock.Time;
        });
        Handle<EventChestClosed>(OnChestClosed);
        Handle<EventPlayerLevelUp>(OnLevelUp);
        MessageBroker.Subscribe<EventPopupClosedForAnalytics>(OnPopupClosed).AddTo(Compositedisposable);
        MessageBroker.Subscribe<EventNoConnectionForAnalytics>(OnNoConnection).AddTo(Compositedisposable);
    }

    /// <summary>
    /// Runs for start and end events alike. A screen counted twice this session and seven times in
    /// all reports 3 and 8. The lifetime counts are saved on each call, so they survive a restart.
    /// </summary>
    private AnalyticParameter[] CountVisit(string screen)
    {
        // Has to be read before the name is overwritten below, or the screen would be reported as
        // its own predecessor.
        var previous = _lastScreenName;
        var session = _sessionVisitCountDictionary[screen] = GetSessionScreenCount(screen) + 1;
        var lifetime = _lifeTimeVisitCountDictionary[screen] = GetLifeTimeScreenCount(screen) + 1;
        _lastScreenName = screen;
        Prefs.Plain.SetString(LifetimeVisitsKey, JsonHelper.Serialize(_lifeTimeVisitCountDictionary));
        return
        [
            new("prev_screen", previous),
            new("session_visit_count", session),
            new("lifetime_visit_count", lifetime),
            new("utc_time", Clock.UtcNow.ToString("u")),
        ];
    }

    private void SendLatestScreen()
    {
        if (
            WindowSettings.IsReadyStatic
            && WindowSettings.Instance.GetCurrentWindowExcept([WindowTypes.LoadingWindow, WindowTypes.PopupWindow])
                is { } window
        )
            SendScreenEndEvent(window.WindowType.ToString(), window.TimePassedInWindow);
    }

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowBase is not { } window)
            return;
        var name = window.WindowType.ToString();
        if (window.WindowType == WindowTypes.PopupWindow && change.WindowState == WindowStates.Openning)
            SendLatestScreen();
        else if (IsScreen(window) && change.WindowState == WindowStates.Closed && name != _lastScreenName)
            SendScreenEndEvent(name, window.TimePassedInWindow);
    }

    private void OnPopupClosed(EventPopupClosedForAnalytics closed)
    {
        if (closed.Data is not { } popup)
            return;
        var product = popup.RuntimeIAPItemId ?? "";
        // The product goes by its catalog name, or by its raw id when the catalog does not have
        // it.
        List<AnalyticParameter> extras =
        [
            .. popup.ExtraParameters,
            new("product_id", StoreSettings.Instance.GetCatalogItemById(product)?.DisplayName ?? product),
            new("placement", popup.CurrentPlacement.ToString()),
        ];
        if (PopupWindow.Current is { } queue)
            extras.Add(new("remaining_popup", queue.CurrentPopupDataList.Count));
        SendScreenEndEvent($"popup_{popup.AnalyticName}", closed.TimePassedInPopup, [.. extras]);
        ResetWindowTimes();
    }

    /// <summary>The notice tells of itself twice: when it comes up, and when it goes.</summary>
    private void OnNoConnection(EventNoConnectionForAnalytics notice)
    {
        // The start time doubles as the state, so the same event means "came up" or "went" in
        // turn. It rests at -1 because 0 is a valid clock time. A notice up at 100 and gone at 130
        // reports 30 seconds.
        if (_noConnectionInitializeTime >= 0)
        {
            SendScreenEndEvent(notice.ConnectionPopupName, Clock.Time - _noConnectionInitializeTime);
            ResetWindowTimes();
            _noConnectionInitializeTime = -1;
            return;
        }
        _noConnectionInitializeTime = Clock.Time;
        // The covered window is ended before the notice starts, so that the notice names that
        // window as its previous screen.
        SendLatestScreen();
        SendScreenStartEvent(notice.ConnectionPopupName, notice.Parameters);
    }

    private void OnChestClosed(EventChestClosed closed)
    {
        ResetWindowTimes();
        SendScreenEndEvent(
            "chest",
            Clock.Time - _chestInitializeTime,
            new AnalyticParameter("chest_type", closed.UnlockChestResult.ChestId.ToString())
        );
    }

    /// <summary>
    /// An event of its own and not a screen: visit counts and collected actions stay as they are.
    /// </summary>
    private void OnLevelUp(EventPlayerLevelUp levelUp)
    {
        var local = PlayfabLocalLayer.Instance;
        LogEvent(
            "level_up",
            new("level", levelUp.Level),
            new("elo", local.Elo),
            new("inventory_elo", local.InventoryElo),
            new("league_point", local.TotalLeaguePoint)
        );
    }
}
