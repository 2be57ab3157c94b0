namespace Fenwick.Game.DevTools.Overlay;

/// <summary>
/// The developer's overlay: the frame rate, the matchmaking panel with its progress lines and read-outs, a panel of
/// match states, the point panel, and a column of grouped debug buttons. Made once at start-up when a panel switch is on,
/// and kept across scenes.
/// </summary>
public sealed partial class DebugCanvas : Component
{
    private const string GroupEntries = "Parent";
    private const string OnlyMasterCreatesBots = "Only master client can create AI";

    private readonly Dictionary<string, Button> _buttonTitleParentDic = [];
    private int index;

    public static DebugCanvas? Instance { get; private set; }

    /// <summary>Most matchmaking lines kept; the oldest goes first.</summary>
    public int _stateTextShowLimit = 12;

    public Label? _inventoryOverrideButtonText;

    public IReadOnlyList<Label> StateLines =>
        [.. _statePanel.Transform.Children.Select(child => child.Object.Get<Label>()!)];

    public void SetFPSText(string text) => _fpsText.Text = text;

    public void SetMatchmakingDebugPanel(bool active)
    {
        _matchmakingDebugPanel.Object.SetActive(active);
        if (!active)
            _DestoryInParent(_statePanel);
    }

    public void OpenStatePanel() => _inGameStateParent.Object.SetActive(true);

    /// <summary>A progress line of matchmaking, white unless told otherwise.</summary>
    public void AddStateText(string text, Color? color = null)
    {
        var line = Template.Under(_statePanel.Transform, _stateTextPrefab);
        (line.Text, line.Color) = (text, color ?? Color.White);
        // At once, since a later line in the same frame counts what is left.
        if (_statePanel.Transform.ChildCount > _stateTextShowLimit)
            _statePanel.Transform.Children[0].Object.DestroyNow();
    }

    public void SetEloRangeText(string text) => _eloRangeText.Text = text;

    public void SetRoomPropsText(string text) => _roomPropsText.Text = text;

    public void SetMyEloText(string text) => _myEloText.Text = text;

    public void SetTimePassedText(string text) => _timePassedText.Text = text;

    public void SetSqlQueryText(string text) => _sqlQueryText.Text = text;

    public void SetMegacoolPointText(int point) => _megacoolPointText.Text = "MG Point: " + point;

    /// <summary>A line of the match's states, which also goes to the log.</summary>
    public void AddStateToInGame(string text, Color color)
    {
        var line = Template.Under(_inGameStatePanel.Transform, _stateTextPrefab);
        (line.Text, line.Color) = (text, color);
        Log.Info(text);
    }

    public void AddButton(string groupTitle, string text, Action action) => AddButton(groupTitle, text, action, false);

    public void AddButton(string groupTitle, string text, Action action, bool isInventoryOverride)
    {
        var entry = Template.Under(Group(groupTitle), () => _buttonPrefab(text, action));
        if (isInventoryOverride)
            _inventoryOverrideButtonText = entry.GetInChildren<Label>();
    }

    public void AddTextInput(string groupTitle, string text, params TextValueButtonFieldProperty[] fields) =>
        Template.Under(Group(groupTitle), () => _textValueButtonPrefab(text, fields));

    /// <summary>The lines of a panel as one text, for the developer to paste elsewhere.</summary>
    public void _Share(UiRect container)
    {
        var text = string.Concat(
            container.Transform.Children.Select(child => child.Object.Get<Label>()?.PlainText + "\n")
        );
        Input.Clipboard = text;
        Log.Error("share :  " + text);
    }

    public void _DestoryOne(UiRect container) => container.Transform.Children.FirstOrDefault()?.Object.Destroy();

    public void _DestoryInParent(UiRect container)
    {
        foreach (var child in container.Transform.Children.ToList())
            child.Object.Destroy();
    }

    /// <summary>Hides the match's canvases one by one, and brings the touch controls back after the last.</summary>
    public void _DisableOneByOne()
    {
        if (DebugSettings.Instance is not { FPSPanelClosesUI: true } || MapInitializer.Instance is not { } map)
            return;
        var canvases = map.InGameCanvases;
        if (canvases.Count == 0)
            return;
        canvases[index].Object.SetActive(false);
        index = (index + 1) % canvases.Count;
        if (index == 0)
            ControllerCanvas.Instance?.Object.SetActive(true);
    }

    /// <summary>Puts the item trial's opponent panel into any match, for trying a bot out.</summary>
    public void CreateEnemyTest()
    {
        if (!RunningMatch.IsMaster)
        {
            Log.Exception(new InvalidOperationException(OnlyMasterCreatesBots));
            return;
        }
        if (TrialModeEnemySelectionArea.Instance is null && DebugSettings.Instance.EnemyTestCanvas is { } panel)
            Template.Build(panel);
    }

    protected override void OnStart()
    {
        var settings = DebugSettings.Instance;
        _fpsPanel.Object.SetActive(settings.ShowFPSPanel || settings.ShowRAM);
        _megacoolPointPanel.Object.SetActive(settings.ShowMegacoolPoint);
        EventManager.Subscribe<EventMatchMakingStart>(_ => ShowMatchmaking(true)).AddTo(this);
        EventManager.Subscribe<EventMatchMakingCancel>(_ => ShowMatchmaking(false)).AddTo(this);
        EventManager.Subscribe<EventMatchMakingComplete>(_ => ShowMatchmaking(false)).AddTo(this);
        AddButton("Match", "Create enemy", CreateEnemyTest);
        AddButton("Match", "Hide a canvas", _DisableOneByOne);
        AddButton("Match", "Log canvases", WatchCanvases);
        AddButton("Tools", "Free camera", ToggleFreeCamera);
        AddButton("Tools", "Memory", ShowMemory);
        AddButton("Tools", "Stopwatch", ToggleStopwatch);
    }

    /// <summary>Each of the match's canvases logs from now on when it is switched on or off.</summary>
    private static void WatchCanvases()
    {
        foreach (var canvas in MapInitializer.Instance?.InGameCanvases ?? [])
            if (canvas.Object.Get<MonoEventsDebugger>() is null)
                canvas.Object.Add<MonoEventsDebugger>();
    }

    /// <summary>The first press starts a stopwatch; the next stops it, writes it down and shows its time.</summary>
    private void ToggleStopwatch()
    {
        const string name = "Stopwatch";
        var measurer = Object.Get<TimeMeasurer>() ?? Object.Add<TimeMeasurer>();
        if (measurer.TimeTrackers.Find(tracker => tracker.Name == name) is not { } running)
        {
            measurer.Track(name, "started from the overlay");
            return;
        }
        measurer.Stop(name);
        AddStateToInGame($"{name}: {running.ElapsedTime} ms", Color.White);
        OpenStatePanel();
    }

    /// <summary>Lets the camera that draws the screen fly free of what holds it, or gives it back.</summary>
    private static void ToggleFreeCamera()
    {
        if (Camera.Main?.Object is not { } camera)
            return;
        if (camera.Get<CameraController>() is { } flying)
            flying.Remove();
        else
            camera.Add<CameraController>();
    }

    /// <summary>A line of the state panel that shows the memory in use from now on.</summary>
    private void ShowMemory()
    {
        var line = Template.Under(_inGameStatePanel.Transform, _stateTextPrefab);
        line.Object.Add<RamHelper>(helper => helper.RamValueText = line);
        OpenStatePanel();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void ShowMatchmaking(bool shown)
    {
        if (DebugSettings.Instance.ShowMatchmakingPanel)
            Instance?.SetMatchmakingDebugPanel(shown);
    }

    /// <summary>A group's header, made on first use; pressing it opens and closes the group's entries.</summary>
    private Transform Group(string title)
    {
        if (!_buttonTitleParentDic.TryGetValue(title, out var header))
        {
            header = Template.Under(_buttonParent.Transform, () => _buttonParentPrefab(title));
            header.Clicked.Add(() => Toggle(header));
            _buttonTitleParentDic[title] = header;
        }
        return header.Transform.Find(GroupEntries)!;
    }

    private void Toggle(Button header)
    {
        var entries = header.Transform.Find(GroupEntries)!.Object;
        entries.SetActive(!entries.ActiveSelf);
        this.StartRoutine(Reflow(entries));
    }

    /// <summary>The column is shown anew a frame later, so that the groups under an opened one move down for it.</summary>
    private IEnumerable<Wait> Reflow(SceneObject entries)
    {
        yield return Wait.Frame;
        _buttonParent.Object.SetActive(false);
        yield return Wait.Frame;
        _buttonParent.Object.SetActive(true);
        var rect = entries.Get<UiRect>();
        for (var level = 0; level < 3 && rect is not null; level++, rect = rect.Parent)
            rect.LayOutNow();
    }
}
