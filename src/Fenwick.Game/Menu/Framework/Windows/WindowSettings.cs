namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Finds, opens and closes the menu's windows. Opening and closing are complete when the call returns.</summary>
public sealed partial class WindowSettings : SingletonMonoBehaviour<WindowSettings>
{
    public const float VISIBLE_PLANE_DISTANCE = 2.5f;
    public const float VISIBLE_PLANE_DISTANCE_POPUP = 1;

    private const float SafeCheckSeconds = 2;
    private const float LongestTimeWithoutWindow = 5;

    /// <summary>A few milliseconds of a frame at rest, so that painting a window ahead is no hitch of its own.</summary>
    public const int GraphicsPaintedAheadAFrame = 40;

    private const string PaintingAheadTag = "Painting ahead";

    /// <summary>The menu is up, at start and after every match.</summary>
    public static Subject<Unit> OnInitializedMainMenuAdditive = new();

    /// <summary>The next window that <see cref="GetWindow{T}"/> creates opens without the transition.</summary>
    public static bool DisableAnimatedOpenning;

    /// <summary>The menu's canvas view, which the scene sets.</summary>
    public MainMenuCanvasView _mainMenuCanvasViewPrefab = null!;

    /// <summary>Ids of panels that a window shows in place of its default one, the next time it opens.</summary>
    public List<string> PriorityPanels = [];

    public bool IsReady;

    private MainMenuCanvasView _instantiatedMainMenuCanvasView = null!;

    /// <summary>Every window that is loaded, open or not.</summary>
    private List<WindowBase> _windowList = [];

    /// <summary>Open or opening, the topmost last.</summary>
    private List<WindowBase> _createdWindowList = [];
    private List<WindowBase> _deactivatedWindowList = [];

    /// <summary>The window last made for each class.</summary>
    private Dictionary<Type, WindowBase> _windowTypesDictionary = [];
    private RoutineHandle _updateCoroutineHandle;
    private bool _updateCoroutineStarted;
    private bool _firstOpening;
    private float _lastTime;

    static WindowSettings() =>
        Runtime.Resetting += () =>
        {
            DisableAnimatedOpenning = false;
            OnInitializedMainMenuAdditive = new();
        };

    public static bool IsReadyStatic => IsLoaded && Instance.IsReady && Instance.Object.ActiveInHierarchy;

    public MainMenuCanvasView InstantiatedMainMenuCanvasView => _instantiatedMainMenuCanvasView;

    public List<WindowBase> WindowList => _windowList;

    public void InitializeMainMenu(WindowTypes windowType)
    {
        CloseWindows();
        ClearReferences();
        _instantiatedMainMenuCanvasView = _mainMenuCanvasViewPrefab;
        OpenWindow(windowType, firstOpenning: true);
        IsReady = true;
        Routine.Start(LateReady(), owner: this);
    }

    public void InitializeMainMenuCanvas() => _instantiatedMainMenuCanvasView = _mainMenuCanvasViewPrefab;

    public void OpenWindow(WindowTypes targetWindow, bool mirror = false, bool firstOpenning = false)
    {
        _lastTime = Clock.Time;
        if (GetCreatedWindow(targetWindow) is { } created)
        {
            created.Open();
            if (created.AddToHistory)
                AddToWindowHistory(created);
            return;
        }

        var window = GetPrefab(targetWindow);
        window.Object.Name = targetWindow.ToString();
        AddCreated(window);
        _windowTypesDictionary.TryAdd(window.GetType(), window);
        AddToWindowHistory(window);
        if (firstOpenning || targetWindow is WindowTypes.PopupWindow or WindowTypes.LoadingWindow)
            window.Open();
        else
            window.TriggerOpenningWithTranscation(mirror);
    }

    /// <summary>The window of a type that is made, open or built ahead and hidden; null where none is.</summary>
    public WindowBase? GetLoadedWindow(WindowTypes type) => FindLoaded(type);

    public WindowBase? GetCreatedWindow(WindowTypes targetWindow) =>
        _createdWindowList.Find(window => window.WindowType == targetWindow);

    public WindowBase? GetCurrentWindow() => _createdWindowList.LastOrDefault();

    public WindowBase? GetCurrentWindowExcept(params WindowTypes[] types) =>
        _createdWindowList.FindLast(window => !types.Contains(window.WindowType));

    /// <summary>The open window of a type. Null only without <paramref name="forceCreate"/>, which opens it.</summary>
    public WindowBase GetWindow(WindowTypes windowType, bool forceCreate = true, bool mirror = false) =>
        GetCreatedWindow(windowType) ?? (forceCreate ? CreateWindow(windowType, mirror) : null!);

    /// <inheritdoc cref="GetWindow(WindowTypes, bool, bool)"/>
    public T GetWindow<T>(bool forceCreate = true, bool mirror = false)
        where T : WindowBase => FirstOf<T>(_createdWindowList) ?? (forceCreate ? CreateWindow<T>(mirror) : null!);

    public WindowBase GetWindowWithCloseOption(
        WindowTypes windowType,
        bool closeOthers = true,
        bool forceCreate = true,
        bool mirror = false
    )
    {
        if (closeOthers)
            CloseWindowsExceptOne(windowType);
        return Reopen(FindLoaded(windowType)) ?? (forceCreate ? CreateWindow(windowType, mirror) : null!);
    }

    public T GetWindowWithCloseOption<T>(bool closeOthers = true, bool forceCreate = true, bool mirror = false)
        where T : WindowBase
    {
        if (closeOthers)
            CloseWindowsExceptOne<T>();
        return Reopen(FirstOf<T>(_windowList)) ?? (forceCreate ? CreateWindow<T>(mirror) : null!);
    }

    public bool IsWindowExist(WindowTypes targetWindow) =>
        GetCreatedWindow(targetWindow)
            is { IsDestroyed: false, WindowState: WindowStates.Opened or WindowStates.Openning };

    public bool IsWindowExist<T>(bool checkOnlyIfCreated = false)
        where T : WindowBase =>
        FirstOf<T>(_createdWindowList) is { } window
        && (checkOnlyIfCreated || window.WindowState == WindowStates.Opened);

    /// <summary>Every window may open: nothing in this game holds one back.</summary>
    public bool CanOpenWindow() => true;

    /// <summary>Names every loaded window after its type, as the window list is read when it is looked through.</summary>
    public void ConvertForResources()
    {
        foreach (var window in _windowList)
            window.Object.Name = window.WindowType.ToString();
    }

    public void RemoveWindowFromCreated(WindowBase window) => _createdWindowList.Remove(window);

    public void DeactiveWindow(WindowBase window)
    {
        _deactivatedWindowList.Add(window);
        window.Canvas.Enabled = false;
    }

    /// <summary>Hides the menu while something plays over it, or brings it back. With <paramref name="onlyChest"/> it only announces the top window again.</summary>
    public void ChangeMenuActivityForChestsAndPopups(bool activity, bool isFromChest = false, bool onlyChest = false)
    {
        if (!onlyChest)
        {
            InstantiatedMainMenuCanvasView.Object.SetActive(activity);
            if (activity)
                RestoreWindows();
            else
                HideWindows();
        }
        EventManager.Send(EventMainMenuWindowChange.Create(GetCurrentWindow(), WindowStates.Opened));
    }

    public void OnWindowStateChange(WindowBase window, WindowStates state)
    {
        if (!window.Exists())
            return;
        if (DebugSettings.LogsActive)
            Log.Info($"WINDOW STATE CHANGE. {window.Object.Name}: {state}");
        EventManager.Send(EventMainMenuWindowChange.Create(window, state));

        if (state == WindowStates.Closed)
        {
            WindowClosedAction(window);
            RemoveFromOpenHistory(window);
        }
        else if (state == WindowStates.Opened && window.GetType() == typeof(MainMenuWindow))
            ClearHistory();
    }

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        if (Instance != this)
            return;
        if (_updateCoroutineStarted)
            _updateCoroutineHandle.Stop();
        _updateCoroutineHandle = Routine.Start(UpdateCoroutine(), owner: this);
        _updateCoroutineStarted = true;
        _firstOpening = true;
        if (!IsReadyStatic)
            ClearReferences();
        MessageBroker.Subscribe<PlayfabFunctionHandlerExecutionUpdate>(_ => LoadingWindow.OnQueueChanged()).AddTo(this);
        EventManager.Subscribe<EventPreLoadSceneChange>(_ => OnPreLoadSceneChange()).AddTo(this);
    }

    private static T? FirstOf<T>(List<WindowBase> windows)
        where T : WindowBase => (T?)windows.Find(window => window is T && window.Exists());

    /// <summary>
    /// Destroys a window, and lets the class's entry go if it is this window: a destroyed window is only ever passed
    /// over, and its entry would keep everything it showed, and keep its class from the next window made for it.
    /// </summary>
    private void Discard(WindowBase window)
    {
        window.Object.SetActive(false);
        window.Object.Destroy();
        foreach (var (type, known) in _windowTypesDictionary)
            if (known == window)
                _windowTypesDictionary.Remove(type);
    }

    /// <summary>Forgets every window. Those forgotten are destroyed, as nothing could reach them again. The canvas view stays, as the scene keeps only the one.</summary>
    private void ClearReferences()
    {
        IsReady = false;
        foreach (var forgotten in _windowList)
            Discard(forgotten);
        _windowList.Clear();
        _createdWindowList.Clear();
        ClearHistory();
    }

    /// <summary>
    /// Builds a window that has not been, hidden, and then paints it over the next frames, so that its first opening
    /// only opens it: for a menu at rest to do ahead of a window that is heavy to build. <paramref name="fill"/> makes
    /// what the window itself makes only as it opens, before the painting.
    /// </summary>
    public void BuildAhead(WindowTypes type, Action<WindowBase>? fill = null)
    {
        if (FindLoaded(type) is not null)
            return;
        var window = Load(type.ToString());
        fill?.Invoke(window);
        PaintAhead(window);
    }

    /// <summary>
    /// Lets go of every window that is loaded and not open, those built ahead and those closed and hidden, and of the
    /// chest screen that waits for the next chest. The menu makes each window afresh once it comes back from a match,
    /// and home builds ahead again as it rests: through the match these would only hold their objects, models and
    /// pictures.
    /// </summary>
    public void LetGoOfHiddenWindows()
    {
        foreach (var window in _windowList.FindAll(window => !_createdWindowList.Contains(window)))
        {
            _windowList.Remove(window);
            _deactivatedWindowList.Remove(window);
            Discard(window);
        }
        if (ChestControllerSettings.IsLoaded && !ChestControllerSettings.Instance.IsShowing)
            ChestControllerSettings.Instance.LetGoOfScreenBuiltAhead();
    }

    /// <summary>
    /// Only the way from the menu into a map finds the menu up as a scene begins to load: what waits hidden goes before
    /// the load adds its own, and the rest once the map stands and the windows have closed.
    /// </summary>
    private void OnPreLoadSceneChange()
    {
        if (IsReadyStatic)
            LetGoOfHiddenWindows();
    }

    /// <summary>Builds a popup's view ahead in the popup window, which is loaded for it, hidden, where it is not yet.</summary>
    public void BuildAhead(PopupData popup)
    {
        if (GetPrefab(WindowTypes.PopupWindow) is PopupWindow window)
            window.BuildAhead(popup);
    }

    /// <summary>Paints a window built ahead and still hidden again, for an atlas that has started afresh since.</summary>
    public void PaintAheadAgain(WindowTypes type)
    {
        if (FindLoaded(type) is { Object.ActiveSelf: false } window)
            PaintAhead(window);
    }

    private static void PaintAhead(WindowBase window)
    {
        Routine.StopOwnedBy(window, PaintingAheadTag);
        Routine.Start(
            InterfacePainter.PaintAhead(window.Rect, GraphicsPaintedAheadAFrame),
            owner: window,
            tag: PaintingAheadTag
        );
    }

    private WindowBase? FindLoaded(WindowTypes type) =>
        _windowList.Find(window => window.Exists() && window.WindowType == type);

    /// <summary>The loaded window of a type, or a new one from its template.</summary>
    private WindowBase GetPrefab(WindowTypes type) => FindLoaded(type) ?? Load(type.ToString());

    /// <summary>The loaded window of exactly that class, or a new one from the template named after it.</summary>
    private WindowBase GetPrefab(Type windowClass) =>
        _windowList.Find(window => window.Exists() && window.GetType() == windowClass) ?? Load(windowClass.Name);

    private WindowBase Load(string name)
    {
        var window = Template.Under(
            Transform,
            () => MenuWindows.Build(SkinnableGameSystem.Flavour.WindowResourcePrefabNamePrefix + name).Hidden()
        );
        // A window loaded by a class name that is not its type's keeps the type its template gives it.
        if (Enum.TryParse<WindowTypes>(name, out var type))
            window.WindowType = type;
        _windowList.Add(window);
        if (DebugSettings.LogsActive)
            Log.Info($"#WINDOW SETTINGS# - Instantiated prefab: {window.Object.Name}");
        return window;
    }

    private WindowBase CreateWindow(WindowTypes type, bool mirror)
    {
        var window =
            FindLoaded(type)
            ?? _windowTypesDictionary.Values.LastOrDefault(made => made.Exists() && made.WindowType == type)
            ?? GetPrefab(type);
        _windowTypesDictionary.TryAdd(window.GetType(), window);
        AdjustedWindow(mirror, window);
        return window;
    }

    private T CreateWindow<T>(bool mirror)
        where T : WindowBase
    {
        var window = FirstOf<T>(_windowList);
        if (window is null && _windowTypesDictionary.TryGetValue(typeof(T), out var registered))
        {
            window = registered.Exists() ? (T)registered : (T)GetPrefab(typeof(T));
            _windowTypesDictionary[typeof(T)] = window;
        }
        if (window is null)
        {
            window = (T)GetPrefab(typeof(T));
            _windowTypesDictionary[typeof(T)] = window;
        }
        AdjustedWindow(mirror, window);
        return window;
    }

    /// <summary>Opens a window that <see cref="GetWindow{T}"/> made, and only then enters it in the open history.</summary>
    private void AdjustedWindow(bool mirror, WindowBase window)
    {
        if (_firstOpening)
        {
            AddCreated(window);
            if (window is PopupWindow or LoadingWindow || DisableAnimatedOpenning)
                window.Open();
            else
                window.TriggerOpenningWithTranscation(mirror);
            DisableAnimatedOpenning = false;
        }
        AddToWindowHistory(window);
    }

    private T? Reopen<T>(T? window)
        where T : WindowBase
    {
        if (window is { Object.ActiveInHierarchy: false })
            OpenWindow(window.WindowType);
        return window;
    }

    private void AddCreated(WindowBase window)
    {
        _createdWindowList.Add(window);
        window.Transform.SetAsLastSibling();
    }

    private void WindowClosedAction(WindowBase window)
    {
        window.Canvas.Enabled = false;
        _createdWindowList.Remove(window);
        switch (window.CloseActionType)
        {
            case CloseActionTypes.Hide:
                window.Object.SetActive(false);
                break;
            case CloseActionTypes.Destroy:
                _windowList.Remove(window);
                Discard(window);
                break;
            case CloseActionTypes.RemoveFromWindowList:
                _windowList.Remove(window);
                break;
        }
    }

    private void HideWindows()
    {
        var popupToo = MainMenuFlowSettings.Instance.CurrentPopupFlow == PopupType.CharacterPointPurchasePopup;
        var covered = _createdWindowList.FindAll(window =>
            window.Object.ActiveSelf
            && window.Canvas.PlaneDistance is VISIBLE_PLANE_DISTANCE or VISIBLE_PLANE_DISTANCE_POPUP
            && (popupToo || window is not PopupWindow)
        );
        covered.ForEach(DeactiveWindow);
        Routine.Start(KeepHidden(), owner: this);

        // A window that opens again within this frame switches its canvas back on.
        IEnumerable<Wait> KeepHidden()
        {
            yield return Wait.Frame;
            foreach (var window in covered.Intersect(_deactivatedWindowList).Where(window => window.Exists()))
                window.Canvas.Enabled = false;
        }
    }

    /// <summary>Brings back what a chest or the card game hid, once neither stands over the menu.</summary>
    private void RestoreWindows()
    {
        if (ChestControllerSettings.IsLoaded && ChestControllerSettings.Instance.IsShowing)
            return;
        foreach (var window in _deactivatedWindowList.Where(window => window.Exists()))
            window.Canvas.Enabled = true;
        // Once, however many windows return: the same loop started again over itself would be heard twice.
        if (_deactivatedWindowList.Count > 0)
            FirstOf<PopupWindow>(_createdWindowList)?.CurrentPopupPanel?.PlayLoopMusic();
        _deactivatedWindowList.Clear();
    }

    private IEnumerable<Wait> LateReady()
    {
        do yield return Wait.Frame;
        while (_createdWindowList.Count == 0);
        OnInitializedMainMenuAdditive.OnNext(Unit.Default);
    }

    private IEnumerable<Wait> UpdateCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(SafeCheckSeconds);
            SafeCheckOfWindows();
        }
    }

    /// <summary>Never leaves the player in an empty menu.</summary>
    private void SafeCheckOfWindows()
    {
        if (
            !IsReadyStatic
            || MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.None
            || MatchMakingSettings.Instance is { MatchMakingEnabled: true }
            || RoomLoadingCanvas.Instance.Exists()
        )
            return;
        if (
            Clock.Time - _lastTime > LongestTimeWithoutWindow
            && _createdWindowList.Count == 0
            && _windowCloseHistory.Count > 0
        )
            ClearHistoryAndOpenMainMenu();
    }
}
