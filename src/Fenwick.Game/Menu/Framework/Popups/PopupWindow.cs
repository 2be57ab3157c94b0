namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>Shows queued popups one at a time, and closes when none is left. What is still queued when it closes is dropped.</summary>
public sealed class PopupWindow : WindowBase
{
    private const float SafeCloseSeconds = 1;

    /// <summary>The dimming behind the popup, which the end of a purchase hides and shows.</summary>
    public SceneObject BackgroundImageObj = null!;
    private readonly List<PopupData> _currentPopupDataList = [];

    /// <summary>Every view shown since the window last emptied.</summary>
    private readonly List<PopupRenderViewMono> _currentPopupPanelList = [];
    private Image _backgroundImage = null!;
    private PopupRenderViewMono? _currentPopupPanel;
    private Color _backgroundTintDefaultColor = Palette.Dim;

    /// <summary>Views built ahead and still hidden, by the template that built each; the next popup of that template opens on it.</summary>
    private readonly Dictionary<Func<PopupRenderViewMono>, PopupRenderViewMono> _builtAhead = [];

    static PopupWindow() => Runtime.Resetting += () => LatestCurrentPopupData = null;

    /// <summary>The popup last shown, or the offer that a purchase came from.</summary>
    public static PopupData? LatestCurrentPopupData { get; set; }

    /// <summary>The popup window, if it is open.</summary>
    public static PopupWindow? Current => WindowSettings.Instance?.GetWindow<PopupWindow>(forceCreate: false);

    public PopupData? CurrentPopupData { get; private set; }
    public PopupRenderViewMono? CurrentPopupPanel => _currentPopupPanel;

    /// <summary>What waits, in the order of showing.</summary>
    public List<PopupData> CurrentPopupDataList => _currentPopupDataList;

    public static PopupWindow Build() =>
        Ui.Build<PopupWindow>(window =>
        {
            window.LieOverOthers();
            return Ui.Screen(
                (int)CanvasTypes.Popup,
                (window._backgroundImage = Ui.Backdrop()).AsObject(out window.BackgroundImageObj)
            );
        });

    /// <summary>Shows a popup now, or in its turn when another is on screen.</summary>
    public static void Show(PopupData popupData, bool increaseCounter = true)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(popupData);
        if (window.CurrentPopupData is null)
            window.NextPopup(increaseCounter);
    }

    public bool IsPopUpExists() => CurrentPopupDataList.Count > 0;

    /// <param name="ignoreOnboards">Not read: whether a popup's rules are asked is the showing's to say.</param>
    public void EnqueuePopup(PopupData? popupData, bool ignoreOnboards = false)
    {
        if (popupData is null)
            return;
        if (DebugSettings.LogsActive)
            Log.Info($"Enqueue Popup:{popupData.PopupName}");
        if (CurrentPopupDataList.Exists(queued => ReferenceEquals(queued, popupData)))
        {
            Log.Error($"Cancelled Enqueue Popup:{popupData.PopupName}");
            return;
        }

        CurrentPopupDataList.Add(popupData);
        OrderAndLimitPopupGroups();
        DontUseTranscations = false;
    }

    /// <summary>
    /// Puts the queue in the order of showing: by order, and among equal orders as they came. No popup is dropped for
    /// its group here; the offers choose one of a group before they queue it.
    /// </summary>
    public void OrderAndLimitPopupGroups()
    {
        var sorted = CurrentPopupDataList.OrderBy(queued => queued.Order).ToList();
        CurrentPopupDataList.Clear();
        CurrentPopupDataList.AddRange(sorted);
    }

    /// <inheritdoc cref="NextPopupDirectly"/>
    public void NextPopup(bool increaseCounter = true, bool ignoreOnboards = false) =>
        NextPopupDirectly(increaseCounter, ignoreOnboards);

    /// <summary>Shows the first queued popup whose rules allow it, dropping those before it; with none left, the window closes.</summary>
    public void NextPopupDirectly(bool increaseCounter = true, bool ignoreOnboards = false)
    {
        if (_currentPopupPanel.Exists() || CurrentPopupData is not null)
        {
            Log.Error("there is popup already");
            return;
        }

        while (CurrentPopupDataList is [var next, ..])
        {
            CurrentPopupDataList.RemoveAt(0);
            if (ignoreOnboards || PassesRules(next))
            {
                Present(next, increaseCounter);
                return;
            }
        }
        _CloseWindowDirectly();
        CurrentPopupData = null;
    }

    public void ForceOpenPopupWithoutOnboard(PopupDataHandler popupData)
    {
        EnqueuePopup(popupData.PopupData, false);
        NextPopupDirectly(increaseCounter: false, ignoreOnboards: true);
    }

    public void _CloseCurrentPopup()
    {
        if (CurrentPopupPanel.Exists())
            CurrentPopupPanel.ClosePopup();
        else
            ClearReferance();
    }

    public void ClearReferance()
    {
        if (CurrentPopupPanel.Exists())
            CurrentPopupPanel.MoveToPool();
        (CurrentPopupData, _currentPopupPanel) = (null, null);
    }

    public static void _CloseWindowDirectly() => WindowSettings.Instance.CloseWindow<PopupWindow>(0);

    public static void _ClearMatchBeforeFlow()
    {
        MainMenuFlowSettings.Instance.ClearMatchBeforeFlow();
        _CloseWindowDirectly();
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        if (targetWindowState == WindowStates.Opened)
            Routine.After(SafeCloseSeconds, CloseIfIdle, owner: this);
        if (targetWindowState != WindowStates.Closed)
            return;

        CurrentPopupPanel?.SoundClose();
        ClearReferance();
        CurrentPopupDataList.Clear();
        _currentPopupPanelList.Clear();
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.ChangeMenuActivityForChestsAndPopups(true, onlyChest: true);
    }

    private static bool PassesRules(PopupData popup)
    {
        var rules = (popup.OnBoardCheckBases ?? []).OfType<OnBoardCheckBase>().ToList();
        if (!rules.TrueForAll(rule => rule.Show))
            return false;
        rules.ForEach(rule => rule.ParentPopupOpened());
        return true;
    }

    private void Present(PopupData popup, bool increaseCounter)
    {
        var template = popup.Prefab ?? throw new InvalidOperationException($"The popup {popup.PopupName} has no view.");
        CurrentPopupData = LatestCurrentPopupData = popup;
        if (increaseCounter)
        {
            var key = Marrow_Library.Prefix.OnboardShowCount + popup.PopupName;
            Prefs.Plain.SetInt(key, Prefs.Plain.GetInt(key) + 1);
        }
        if (
            popup.Type == PopupType.SystemMessage
            || MainMenuFlowSettings.Instance.CurrentFlow is not (FlowTypes.MatchBefore or FlowTypes.MatchReward)
        )
            DontUseTranscations = true;

        OnPopupInstantiated(
            _builtAhead.Remove(template, out var ahead) && ahead.Exists()
                ? ahead
                : Template.Under(Transform, () => template().Hidden())
        );
    }

    /// <summary>
    /// Builds a popup's view, hidden, and paints it ahead, so that the popup's next opening only fills it in and shows
    /// it. A template whose view built ahead still waits is passed over.
    /// </summary>
    public void BuildAhead(PopupData popup)
    {
        if (popup.Prefab is not { } template || _builtAhead.GetValueOrDefault(template).Exists())
            return;
        var view = Template.Under(Transform, () => template().Hidden());
        _builtAhead[template] = view;
        Routine.Start(InterfacePainter.PaintAhead(view.Rect, WindowSettings.GraphicsPaintedAheadAFrame), owner: view);
    }

    /// <summary>Presents a view just made for the popup now current; one made for no popup, or while the window is away, is dropped.</summary>
    public void OnPopupInstantiated(PopupRenderViewMono obj)
    {
        if (!Object.ActiveInHierarchy || CurrentPopupData is not { } popup)
        {
            obj.MoveToPool();
            NextPopupDirectly(true, false);
            return;
        }
        WindowSettings.Instance.ChangeMenuActivityForChestsAndPopups(false, onlyChest: true);
        _currentPopupPanel = obj;
        obj.PreInit(popup);
        obj.Object.SetActive(true);
        obj.Init(popup);
        _currentPopupPanelList.Add(obj);
        _backgroundImage.Color = popup.UseCustomBackgroundTintColor
            ? popup.BackgroundTintColor
            : _backgroundTintDefaultColor;
        MessageBroker.Publish(new EventPopupOpened(popup));
    }

    private void CloseIfIdle()
    {
        if (CurrentPopupPanel is null && !IsPopUpExists())
            WindowSettings.Instance.CloseWindow(WindowTypes.PopupWindow);
    }
}
