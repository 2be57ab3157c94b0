namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Finds, opens and closes the menu's windows. Opening and closing are complete when the call returns.</summary>
public sealed partial class WindowSettings : SingletonMonoBehaviour<WindowSettings>
{
    public const float VISIBLE_PLANE_DISTANCE = 2.5f;
    public const float VISIBLE_PLANE_DISTANCE_POPUP = 1;

    private const float SafeCheckSeconds = 2;
    private const float LongestTimeWithoutWindow = 5;

    /// <summary>Open or opening, the topmost last.</summary>
    private readonly List<WindowBase> _createdWindowList = [];
    private readonly List<WindowBase> _deactivatedWindowList = [];
    private float _lastTime;

    static WindowSettings() =>
        Runtime.Resetting += () =>
        {
            DisableAnimatedOpenning = false;
            OnInitializedMainMenuAdditive = new();
        };

    /// <summary>The menu is up, at start and after every match.</summary>
    public static Subject<Unit> OnInitializedMainMenuAdditive { get; private set; } = new();

    /// <summary>The next window that <see cref="GetWindow{T}"/> creates opens without the transition.</summary>
    public static bool DisableAnimatedOpenning { get; set; }

    public static bool IsReadyStatic => IsLoaded && Instance.IsReady && Instance.Object.ActiveInHierarchy;

    public bool IsReady { get; private set; }
    public MainMenuCanvasView InstantiatedMainMenuCanvasView { get; set; } = null!;

    /// <summary>Every window that is loaded, open or not.</summary>
    public List<WindowBase> WindowList { get; } = [];

    /// <summary>Ids of panels that a window shows in place of its default one, the next time it opens.</summary>
    public List<string> PriorityPanels { get; } = [];

    public void InitializeMainMenu(WindowTypes windowType)
    {
        CloseWindows();
        IsReady = false;
        foreach (var forgotten in WindowList)
            Discard(forgotten);
        WindowList.Clear();
        _createdWindowList.Clear();
        ClearHistory();

        OpenWindow(windowType, firstOpenning: true);
        IsReady = true;
        Routine.Start(LateReady(), owner: this);
    }

    public void OpenWindow(WindowTypes targetWindow, bool firstOpenning = false)
    {
        _lastTime = Clock.Time;
        if (GetCreatedWindow(targetWindow) is { } created)
        {
            created.Open();
            if (created.AddToHistory)
                AddToWindowHistory(created);
            return;
        }

        var window = FindOrLoad(targetWindow);
        AddToWindowHistory(window);
        Show(window, firstOpenning);
    }

    public WindowBase? GetCreatedWindow(WindowTypes targetWindow) =>
        _createdWindowList.Find(window => window.WindowType == targetWindow);

    public WindowBase? GetCurrentWindow() => _createdWindowList.LastOrDefault();

    public WindowBase? GetCurrentWindowExcept(params WindowTypes[] types) =>
        _createdWindowList.FindLast(window => !types.Contains(window.WindowType));

    /// <summary>The open window of a type. Null only without <paramref name="forceCreate"/>, which opens it.</summary>
    public WindowBase GetWindow(WindowTypes windowType, bool forceCreate = true) =>
        GetCreatedWindow(windowType) ?? (forceCreate ? CreateWindow(FindOrLoad(windowType)) : null!);

    /// <inheritdoc cref="GetWindow(WindowTypes, bool)"/>
    public T GetWindow<T>(bool forceCreate = true)
        where T : WindowBase =>
        FirstOf<T>(_createdWindowList)
        ?? (forceCreate ? CreateWindow(FirstOf<T>(WindowList) ?? (T)Load(typeof(T).Name)) : null!);

    public WindowBase GetWindowWithCloseOption(WindowTypes windowType, bool closeOthers = true, bool forceCreate = true)
    {
        if (closeOthers)
            CloseWindowsExceptOne(windowType);
        return Reopen(FindLoaded(windowType)) ?? GetWindow(windowType, forceCreate);
    }

    public T GetWindowWithCloseOption<T>(bool closeOthers = true, bool forceCreate = true)
        where T : WindowBase
    {
        if (closeOthers)
            CloseWindowsExceptOne<T>();
        return Reopen(FirstOf<T>(WindowList)) ?? GetWindow<T>(forceCreate);
    }

    public bool IsWindowExist(WindowTypes targetWindow) =>
        GetCreatedWindow(targetWindow)
            is { IsDestroyed: false, WindowState: WindowStates.Opened or WindowStates.Openning };

    public bool IsWindowExist<T>(bool checkOnlyIfCreated = false)
        where T : WindowBase =>
        FirstOf<T>(_createdWindowList) is { } window
        && (checkOnlyIfCreated || window.WindowState == WindowStates.Opened);

    public void RemoveWindowFromCreated(WindowBase window) => _createdWindowList.Remove(window);

    public void DeactiveWindow(WindowBase window)
    {
        _deactivatedWindowList.Add(window);
        window.Canvas.Enabled = false;
    }

    /// <summary>Hides the menu while something plays over it, or brings it back. With <paramref name="onlyChest"/> it only announces the top window again.</summary>
    public void ChangeMenuActivityForChestsAndPopups(bool activity, bool onlyChest = false)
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
            RemoveFromOpenHistory(window.WindowType);
        }
        else if (state == WindowStates.Opened && window is MainMenuWindow)
            ClearHistory();
    }

    protected override void OnCreate()
    {
        if (!InitSingleton(this, false))
            return;
        Routine.Start(SafeCheckOfWindows(), owner: this);
        MessageBroker.Subscribe<PlayfabFunctionHandlerExecutionUpdate>(_ => LoadingWindow.OnQueueChanged()).AddTo(this);
    }

    private static T? FirstOf<T>(List<WindowBase> windows)
        where T : WindowBase => (T?)windows.Find(window => window is T && window.Exists());

    private static void Discard(WindowBase window)
    {
        window.Object.SetActive(false);
        window.Object.Destroy();
    }

    private WindowBase? FindLoaded(WindowTypes type) =>
        WindowList.Find(window => window.Exists() && window.WindowType == type);

    private WindowBase FindOrLoad(WindowTypes type) => FindLoaded(type) ?? Load(type.ToString());

    private WindowBase Load(string name)
    {
        var window = Template.Under(Transform, () => MenuWindows.Build(name).Hidden());
        window.WindowType = Enum.TryParse<WindowTypes>(name, out var type) ? type : WindowTypes.NONE;
        WindowList.Add(window);
        if (DebugSettings.LogsActive)
            Log.Info($"#WINDOW SETTINGS# - Instantiated prefab: {name}");
        return window;
    }

    private T CreateWindow<T>(T window)
        where T : WindowBase
    {
        Show(window, DisableAnimatedOpenning);
        DisableAnimatedOpenning = false;
        AddToWindowHistory(window);
        return window;
    }

    private T? Reopen<T>(T? window)
        where T : WindowBase
    {
        if (window is { Object.ActiveInHierarchy: false })
            OpenWindow(window.WindowType);
        return window;
    }

    private void Show(WindowBase window, bool directly)
    {
        _createdWindowList.Add(window);
        window.Transform.SetAsLastSibling();
        if (directly || window is PopupWindow or LoadingWindow)
            window.Open();
        else
            window.TriggerOpenningWithTranscation();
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
                WindowList.Remove(window);
                Discard(window);
                break;
            case CloseActionTypes.RemoveFromWindowList:
                WindowList.Remove(window);
                break;
        }
    }

    private void HideWindows()
    {
        var popupToo = MainMenuFlowSettings.Instance.CurrentPopupFlow == PopupType.CharacterPointPurchasePopup;
        var covered = _createdWindowList.FindAll(window =>
            window.Object.ActiveSelf && (popupToo || window is not PopupWindow)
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

    private void RestoreWindows()
    {
        if (ChestControllerSettings.IsLoaded && ChestControllerSettings.Instance.IsShowing)
            return;
        foreach (var window in _deactivatedWindowList.Where(window => window.Exists()))
            window.Canvas.Enabled = true;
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

    /// <summary>Never leaves the player in an empty menu.</summary>
    private IEnumerable<Wait> SafeCheckOfWindows()
    {
        while (true)
        {
            yield return Wait.Seconds(SafeCheckSeconds);
            var isEmpty = IsReadyStatic && _createdWindowList.Count == 0 && _windowCloseHistory.Count > 0;
            if (
                isEmpty
                && Clock.Time - _lastTime > LongestTimeWithoutWindow
                && MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.None
                && MatchMakingSettings.Instance is not { MatchMakingEnabled: true }
                && !RoomLoadingCanvas.Instance.Exists()
            )
                ClearHistoryAndOpenMainMenu();
        }
    }
}
