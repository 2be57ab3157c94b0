/*
 * Closes windows and decides where the back button leads, by means of two lists. The last entry of
 * _windowOpenHistory is the window that going back starts from, and the last of
 * _windowCloseHistory is the one it returns to. An ordinary close moves a window from the first
 * list to the second, if its AddToHistory allows; a close by the back button only drops it from
 * the first. When no step is left, CloseWindowsAndGoBack opens the lobby or main menu.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

public sealed partial class WindowSettings
{
    /// <summary>The delay that closes even the loading window at once.</summary>
    public const float Immediately = -1;

    private const float LoadingWindowLingerSeconds = 1;

    /// <summary>Where the back button leads, the next step last.</summary>
    private readonly List<WindowBase> _windowCloseHistory = [];
    private readonly List<WindowBase> _windowOpenHistory = [];

    /// <summary>
    /// Hands out the live list, so a caller's change to it changes the history.
    /// </summary>
    public List<WindowBase> GetWindowOpenHistory() => _windowOpenHistory;

    public bool IsWindowExistInHistory(WindowTypes targetWindow) =>
        _windowCloseHistory.Exists(window => window.WindowType == targetWindow);

    public void AddToWindowHistory(WindowBase window) => _windowOpenHistory.Add(window);

    public void AddWindowToCloseHistory(WindowBase window)
    {
        // A window recorded before moves to the end and stays listed once: closing A again turns
        // [A, B] into [B, A]. It leaves the open history even when AddToHistory is off.
        if (window.AddToHistory)
        {
            _windowCloseHistory.Remove(window);
            _windowCloseHistory.Add(window);
        }
        RemoveFromOpenHistory(window);
    }

    public void AddWindowToClosedHistory<T>(bool activation = false, bool mirror = false)
        where T : WindowBase
    {
        if (FirstOf<T>(_windowList) is { } window)
            AddWindowToCloseHistory(window);
    }

    public void RemoveFromOpenHistory(WindowBase window) => RemoveFirst(_windowOpenHistory, window.WindowType);

    public void RemoveFromCloseHistory(WindowBase window) => RemoveFromCloseHistory(window.WindowType);

    /// <summary>For windows that name others by their type, as no window of the other kind need exist yet.</summary>
    public void RemoveFromCloseHistory(WindowTypes type) => RemoveFirst(_windowCloseHistory, type);

    public void ClearHistory()
    {
        _windowCloseHistory.Clear();
        _windowOpenHistory.Clear();
    }

    public void ClearHistoryAndOpenWindow<T>()
        where T : WindowBase
    {
        CloseWindows(backButton: true);
        ClearHistory();
        GetWindow<T>();
    }

    public void ClearHistoryAndOpenMainMenu()
    {
        CloseWindows(backButton: true);
        ClearHistory();
        OpenWindow(
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null
                ? WindowTypes.LobbyWindow
                : WindowTypes.MainMenuWindow
        );
    }

    public void CloseWindow(WindowTypes windowType, bool mirror = false)
    {
        if (GetCreatedWindow(windowType) is { DisableCloseOption: false } window)
            RecordAndClose(window);
    }

    /// <summary>A second delayed request replaces the first. The loading window always lingers a second, unless closed <see cref="Immediately"/>.</summary>
    public void CloseWindow<T>(float delay = 0)
        where T : WindowBase
    {
        if (DebugSettings.LogsActive)
            Log.Info($"#WINDOW SETTINGS# - Close window:{typeof(T).Name}");
        if (FirstOf<T>(_createdWindowList) is not { } window)
        {
            // Known but no longer open: closed all the same, and left out of the history.
            if (typeof(T) != typeof(LoadingWindow) && _windowTypesDictionary.GetValueOrDefault(typeof(T)) is { } known)
                known.Close();
            return;
        }
        if (window.DisableCloseOption)
            return;
        if (window is LoadingWindow loading)
        {
            loading.FillPercentage();
            if (delay != Immediately)
                delay = LoadingWindowLingerSeconds;
        }
        // Immediately is -1, so it passes this test and reaches the coroutine, whose loop ends at
        // once without waiting a frame.
        if (delay == 0)
        {
            RecordAndClose(window);
            return;
        }

        var tag = $"Close{window.WindowType}";
        Routine.Stop(tag);
        Routine.Start(CloseWindowCoroutine(window, delay), tag, this);
    }

    public void CloseWindows(bool mirror = false, bool backButton = false)
    {
        // FindAll returns a new list, so windows may leave _createdWindowList during the loop.
        foreach (var window in _createdWindowList.FindAll(IsClosable))
        {
            if (backButton)
                RemoveFromOpenHistory(window);
            else
                AddWindowToCloseHistory(window);
            // Must be set before Close, since the window reads it while closing to decide whether
            // to remember its panel.
            window.BackButtonClosing = backButton;
            window.Close();
        }
    }

    public void CloseWindowsExceptOne(WindowTypes kept) =>
        _createdWindowList.FindAll(window => IsClosable(window) && window.WindowType != kept).ForEach(RecordAndClose);

    /// <summary>Leaves windows that are still opening.</summary>
    public void CloseWindowsExceptOne<T>()
        where T : WindowBase
    {
        var others = _createdWindowList.FindAll(window =>
            IsClosable(window) && window is not T && window.WindowState == WindowStates.Opened
        );
        // All are recorded before the first one closes, so whoever hears a close finds the history
        // complete.
        others.ForEach(AddWindowToCloseHistory);
        others.ForEach(window => window.Close());
    }

    /// <summary>
    /// The current window's own back step comes first. Otherwise the latest opened window decides:
    /// with BackFunction it is gone back from; without it, it swallows the press while on screen,
    /// or is dropped as stale and the loop looks again. With [A, B] open, B hidden and lacking
    /// BackFunction, the first turn drops B and the second goes back from A.
    /// </summary>
    public void CloseWindowsAndGoBack()
    {
        while (true)
        {
            if (DebugSettings.LogsActive)
                Log.Info("Close windows and go back");
            _lastTime = Clock.Time;
            if (GetCurrentWindow()?.BackFunctionInWindow() == true)
                return;
            if (_windowCloseHistory.Count == 0 || _windowOpenHistory is not [.., var latest])
                break;
            if (latest.BackFunction)
            {
                GoBackFrom(latest);
                return;
            }
            if (latest.Exists() && latest.Object.ActiveInHierarchy)
                return;
            _windowOpenHistory.RemoveAt(_windowOpenHistory.Count - 1);
        }
        ClearHistoryAndOpenMainMenu();
    }

    /// <summary>
    /// DontCloseForCloseWindowsCommand counts only for the closings that use this test; CloseWindow
    /// for a single window does not look at it.
    /// </summary>
    private static bool IsClosable(WindowBase window) =>
        window is { IsDestroyed: false, DontCloseForCloseWindowsCommand: false, DisableCloseOption: false };

    private static void RemoveFirst(List<WindowBase> history, WindowTypes type)
    {
        if (history.Find(window => window.WindowType == type) is { } entry)
            history.Remove(entry);
    }

    private void GoBackFrom(WindowBase window)
    {
        // Removed before the destination is chosen: with [A, B, C] recorded and C connected, going
        // back leads to B.
        window.ConnectedWindows.ForEach(RemoveFromCloseHistory);
        if (_windowCloseHistory is not [.., var previous])
        {
            ClearHistoryAndOpenMainMenu();
            return;
        }

        _windowCloseHistory.Remove(previous);
        // The main menu is the root, so older steps are forgotten on reaching it.
        if (previous is MainMenuWindow && IsReadyStatic)
            ClearHistory();
        // Closing as the back button keeps the window being left out of the close history;
        // recorded, it would be the next step back, and two windows would lead to each other.
        CloseWindows(backButton: true);
        OpenWindow(previous.WindowType, mirror: true);
    }

    private void RecordAndClose(WindowBase window)
    {
        AddWindowToCloseHistory(window);
        window.Close();
    }

    private IEnumerable<Wait> CloseWindowCoroutine(WindowBase target, float delay)
    {
        // Stops waiting early if the window gets closed some other way, and the test below then
        // leaves it alone. That test also looks at DisableCloseOption again, as it may have been
        // set during the delay.
        for (; delay > 0 && target.WindowState != WindowStates.Closed; delay -= Clock.Delta)
            yield return Wait.Frame;
        if (target is { IsDestroyed: false, DisableCloseOption: false, WindowState: not WindowStates.Closed })
            RecordAndClose(target);
    }
}
