namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>A screen of the menu, on a canvas of its own. Its template sets the flags and is listed in <see cref="MenuWindows"/>.</summary>
public abstract class WindowBase : Component
{
    public WindowTypes WindowType = WindowTypes.NONE;

    /// <summary>What becomes of this window once it has closed.</summary>
    public CloseActionTypes CloseActionType;

    /// <summary>Whether the window may enter the close history.</summary>
    public bool AddToHistory = true;

    /// <summary>Whether going back may return from this window to the one before.</summary>
    public bool BackFunction = true;
    public bool BackButtonActivation = true;
    public bool DontCloseForCloseWindowsCommand;
    public bool SavePanelWhenNotUsingBackButton = true;

    /// <summary>Set while the back button closes this window, which then keeps no panel for next time.</summary>
    public bool BackButtonClosing;

    /// <summary>Windows that going back from this one skips.</summary>
    public List<WindowTypes> ConnectedWindows = [];
    public PopupDataHandler? InfoPopup;

    public LocalizedStringMarrow MenuHeader;
    public Color HeaderColor = Palette.Text;
    public bool HeaderActive = true;
    public bool CurrencyActive = true;
    public bool SoftCurrencyActive = true;
    public bool HardCurrencyActive = true;
    public bool TopBarPopupActive = true;
    public bool DismantleTokenActive;

    /// <summary>Leaves the top bar as the window beneath has set it.</summary>
    public bool DontTouch;
    public bool ChangeCameraPosition;
    public bool DontTouchCameraPosition;
    public Vector3 CameraPositionTarget;

    /// <summary>In degrees.</summary>
    public Vector3 CameraRotationTarget;

    /// <summary>Raised after every change of state.</summary>
    public Listeners<WindowStates> OnWindowStateChange = new();

    /// <summary>Shown when the window opens and no panel asked for has priority.</summary>
    protected AbstractWindowPanelBase? _defaultPanel;
    protected List<AbstractWindowPanelBase> _serializedPanels = [];
    protected List<AbstractPoolHelperMono> _connectedPoolArray = [];

    /// <summary>Windows that leave the close history when this one wakes.</summary>
    protected List<WindowTypes> _removeFromHistory = [];

    private Canvas? _canvas;
    private Animator? _animator;
    private bool _dontUseTranscations;
    private bool _pooled;
    private float _windowOpenTime;

    public Canvas Canvas => _canvas ??= Get<Canvas>()!;
    public WindowStates WindowState { get; private set; }

    /// <summary>While set, no command of the manager closes this window.</summary>
    public bool DisableCloseOption { get; set; }

    /// <summary>Closes without the transition and without the close animation.</summary>
    public bool DontUseTranscations
    {
        get => _dontUseTranscations;
        set => _dontUseTranscations = value;
    }

    /// <summary>Steps inside the window that the back button undoes first, the newest last.</summary>
    public List<Button> BackActions { get; private set; } = [];

    public float TimePassedInWindow => Clock.Time - _windowOpenTime;
    public bool IsVisible => Object.ActiveInHierarchy && Canvas.Enabled;

    private static WindowSettings Manager => WindowSettings.Instance;

    public void Open(bool mirror = false)
    {
        BackButtonClosing = false;
        Object.SetActive(true);
        Canvas.Enabled = true;
        OnWindowStateChanged(WindowStates.Openning);
        OnWindowStateChanged(WindowStates.Opened);
    }

    public void TriggerOpenningWithTranscation(bool useMirror = false) =>
        UITranscationSettings.Instance.ShowTranscation(OnOpenActionTranscationCompleted);

    public void Close(bool mirror = false)
    {
        // Whoever hears that this window is closing may well close every window.
        if (WindowState is WindowStates.Closing or WindowStates.Closed)
            return;
        if (_dontUseTranscations || this is LoadingWindow)
            RaiseClose();
        else
            UITranscationSettings.Instance.ShowTranscation(OnTranscationCompleted);
    }

    /// <summary>Finishes a close that the window's own animation or button began.</summary>
    public void _CompleteClose()
    {
        if (WindowState != WindowStates.Closing)
            OnWindowStateChanged(WindowStates.Closing);
        OnWindowStateChanged(WindowStates.Closed);
    }

    public void ResetOpenTime() => _windowOpenTime = Clock.Time;

    public T? GetPanel<T>()
        where T : AbstractWindowPanelBase => (T?)_serializedPanels.Find(panel => panel.GetType() == typeof(T));

    public AbstractWindowPanelBase? GetPanel(AbstractWindowPanelBase target) => GetPanelWithId(target.UniqueId);

    public AbstractWindowPanelBase? GetPanelWithId(string uniqueId) =>
        _serializedPanels.Find(panel => panel.UniqueId == uniqueId);

    public AbstractWindowPanelBase? GetActivePanel() => _serializedPanels.Find(panel => panel.Object.ActiveInHierarchy);

    public void CloseAllPanels()
    {
        foreach (var panel in _serializedPanels)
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

    public void _ClearBackFunction() => BackActions = [];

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
        BackActions = [];
        _animator ??= Get<Animator>();
        _removeFromHistory.ForEach(Manager.RemoveFromCloseHistory);
        foreach (var panel in _serializedPanels)
            panel._parent = this;
        OnPooled();
    }

    protected virtual void OnPooled()
    {
        if (!_pooled)
            _serializedPanels.ForEach(panel => panel.OnPooled());
        _pooled = true;
    }

    public virtual void ActiveStartPanel()
    {
        var wanted = Manager.PriorityPanels.Select(GetPanelWithId).FirstOrDefault(panel => panel is not null);
        (wanted ?? _defaultPanel)?.ActivateWindowPanel();
        if (wanted is not null)
            Manager.PriorityPanels.Remove(wanted.UniqueId);
    }

    protected virtual void OnWindowStateChanged(WindowStates targetWindowState)
    {
        switch (targetWindowState)
        {
            case WindowStates.Openning:
                _connectedPoolArray.ForEach(pool => pool.Retrieve());
                break;
            case WindowStates.Opened:
                ResetOpenTime();
                break;
            case WindowStates.Closing:
                _connectedPoolArray.ForEach(pool => pool.MoveToPool());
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
                _serializedPanels.ForEach(panel => panel.DeactiveWindowPanel());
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

    private void OnOpenActionTranscationCompleted()
    {
        if (WindowSettings.IsReadyStatic && this.Exists())
            Open();
        else
            Log.Error("main menu is loading");
    }

    private void OnTranscationCompleted()
    {
        (_animator ??= Get<Animator>())?.SetBool("Close", true);
        RaiseClose();
    }

    private void RaiseClose()
    {
        OnWindowStateChanged(WindowStates.Closing);
        OnWindowStateChanged(WindowStates.Closed);
    }
}
