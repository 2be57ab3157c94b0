namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>A screen of the menu, on a canvas of its own. Its template sets the flags and is listed in <see cref="MenuWindows"/>.</summary>
public abstract class WindowBase : Component
{
    private float _windowOpenTime;
    private bool _pooled;

    public WindowTypes WindowType { get; set; } = WindowTypes.NONE;
    public WindowStates WindowState { get; private set; }
    public Listeners<WindowStates> OnWindowStateChange { get; } = new();
    public Canvas Canvas => field ??= Get<Canvas>()!;
    public CloseActionTypes CloseActionType { get; set; }

    /// <summary>While set, no command of the manager closes this window.</summary>
    public bool DisableCloseOption { get; set; }
    public bool DontCloseForCloseWindowsCommand { get; set; }
    public bool DontUseTranscations { get; set; }

    public bool AddToHistory { get; set; } = true;
    public bool BackFunction { get; set; } = true;
    public bool BackButtonActivation { get; set; } = true;
    public bool BackButtonClosing { get; set; }
    public bool SavePanelWhenNotUsingBackButton { get; set; } = true;

    /// <summary>Windows that going back from this one skips.</summary>
    public List<WindowTypes> ConnectedWindows { get; } = [];

    /// <summary>Steps inside the window that the back button undoes first, the newest last.</summary>
    public List<Button> BackActions { get; } = [];

    /// <summary>Leaves the top bar as the window beneath has set it.</summary>
    public bool DontTouch { get; set; }
    public LocalizedStringMarrow MenuHeader { get; set; }
    public Color HeaderColor { get; set; } = Palette.Text;
    public bool HeaderActive { get; set; } = true;
    public bool CurrencyActive { get; set; } = true;
    public bool SoftCurrencyActive { get; set; } = true;
    public bool HardCurrencyActive { get; set; } = true;
    public bool DismantleTokenActive { get; set; }
    public bool TopBarPopupActive { get; set; } = true;
    public PopupDataHandler? InfoPopup { get; set; }

    public bool ChangeCameraPosition { get; set; }
    public bool DontTouchCameraPosition { get; set; }
    public Vector3 CameraPositionTarget { get; set; }
    public Vector3 CameraRotationTarget { get; set; }

    public float TimePassedInWindow => Clock.Time - _windowOpenTime;
    public bool IsVisible => Object.ActiveInHierarchy && Canvas.Enabled;

    protected AbstractWindowPanelBase? DefaultPanel { get; set; }
    protected List<AbstractWindowPanelBase> Panels { get; } = [];
    protected List<AbstractPoolHelperMono> ConnectedPools { get; } = [];

    /// <summary>Windows that leave the close history when this one wakes.</summary>
    protected List<WindowTypes> RemoveFromHistory { get; } = [];

    private static WindowSettings Manager => WindowSettings.Instance;

    public void Open()
    {
        BackButtonClosing = false;
        Object.SetActive(true);
        Canvas.Enabled = true;
        OnWindowStateChanged(WindowStates.Openning);
        OnWindowStateChanged(WindowStates.Opened);
    }

    public void TriggerOpenningWithTranscation() =>
        UITranscationSettings.Instance.ShowTranscation(() =>
        {
            if (WindowSettings.IsReadyStatic && this.Exists())
                Open();
            else
                Log.Error("main menu is loading");
        });

    public void Close()
    {
        // Whoever hears that this window is closing may well close every window.
        if (WindowState is WindowStates.Closing or WindowStates.Closed)
            return;
        if (DontUseTranscations || this is LoadingWindow)
            CompleteClose();
        else
            UITranscationSettings.Instance.ShowTranscation(CompleteClose);
    }

    public void ResetOpenTime() => _windowOpenTime = Clock.Time;

    public T? GetPanel<T>()
        where T : AbstractWindowPanelBase => (T?)Panels.Find(panel => panel.GetType() == typeof(T));

    public AbstractWindowPanelBase? GetPanelWithId(string uniqueId) => Panels.Find(panel => panel.UniqueId == uniqueId);

    public AbstractWindowPanelBase? GetActivePanel() => Panels.Find(panel => panel.Object.ActiveInHierarchy);

    public void CloseAllPanels()
    {
        foreach (var panel in Panels)
        {
            panel.DeactiveWindowPanel();
            panel.DeactivateConnectedImage(false);
        }
    }

    public void _AddButtonBackAction(Button? button)
    {
        if (button is not null && !BackActions.Contains(button))
            BackActions.Add(button);
    }

    public void _ClearBackFunction() => BackActions.Clear();

    /// <summary>True when the window has used the back press itself.</summary>
    public virtual bool BackFunctionInWindow()
    {
        if (BackActions is not [.., var top])
            return false;
        BackActions.RemoveAt(BackActions.Count - 1);
        if (!top.Exists())
            return false;
        top.Clicked.Invoke();
        return true;
    }

    /// <summary>A whole page under the menu's top bar, which shows the back button and <see cref="MenuHeader"/>.</summary>
    protected static Canvas Page(params Node[] children) =>
        Ui.Screen((int)CanvasTypes.Window, Ui.Page("", null, top: 0, children).Appears());

    /// <summary>Makes this the passing kind of window, which lies over another and is no step of the history.</summary>
    protected void LieOverOthers()
    {
        AddToHistory = BackFunction = false;
        DontTouch = DontTouchCameraPosition = true;
    }

    protected override void OnCreate()
    {
        Canvas.PlaneDistance =
            WindowType == WindowTypes.PopupWindow
                ? WindowSettings.VISIBLE_PLANE_DISTANCE_POPUP
                : WindowSettings.VISIBLE_PLANE_DISTANCE;
        RemoveFromHistory.ForEach(Manager.RemoveFromCloseHistory);
        foreach (var panel in Panels)
            panel.Parent = this;
        OnPooled();
    }

    protected virtual void OnPooled()
    {
        if (!_pooled)
            Panels.ForEach(panel => panel.OnPooled());
        _pooled = true;
    }

    public virtual void ActiveStartPanel()
    {
        var wanted = Manager.PriorityPanels.Select(GetPanelWithId).FirstOrDefault(panel => panel is not null);
        (wanted ?? DefaultPanel)?.ActivateWindowPanel();
        if (wanted is not null)
            Manager.PriorityPanels.Remove(wanted.UniqueId);
    }

    protected virtual void OnWindowStateChanged(WindowStates targetWindowState)
    {
        switch (targetWindowState)
        {
            case WindowStates.Openning:
                ConnectedPools.ForEach(pool => pool.Retrieve());
                break;
            case WindowStates.Opened:
                ResetOpenTime();
                break;
            case WindowStates.Closing:
                ConnectedPools.ForEach(pool => pool.MoveToPool());
                break;
        }

        WindowState = targetWindowState;
        Manager.OnWindowStateChange(this, targetWindowState);

        switch (targetWindowState)
        {
            case WindowStates.Opened:
                ActiveStartPanel();
                break;
            case WindowStates.Closing:
                RememberPanel();
                break;
            case WindowStates.Closed:
                Panels.ForEach(panel => panel.DeactiveWindowPanel());
                break;
        }
        OnWindowStateChange.Invoke(targetWindowState);
    }

    private void RememberPanel()
    {
        if (
            SavePanelWhenNotUsingBackButton
            && !BackButtonClosing
            && GetActivePanel() is { } panel
            && !Manager.PriorityPanels.Contains(panel.UniqueId)
        )
            Manager.PriorityPanels.Add(panel.UniqueId);
    }

    private void CompleteClose()
    {
        OnWindowStateChanged(WindowStates.Closing);
        OnWindowStateChanged(WindowStates.Closed);
    }
}
