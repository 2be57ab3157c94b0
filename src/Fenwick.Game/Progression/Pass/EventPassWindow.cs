/*
 * Runs the pass window: two tabs, the ticket stake and match start handed on to EventTickets, and
 * a separator kept in step with the scrolling road. Cells report through the static
 * MilestoneEventUIItem.OnCellUpdated, from which the window learns which cell holds the reached
 * level; after each layout SetSeperatorPositions puts the separator on that cell. Until such a
 * cell is known, the separator is parked at one edge of the band. A pass update drops the
 * remembered cells, and a level purchase also starts MoveSeparator, which holds off the placing
 * after layout until its slide ends. Cell reports are heard from OnCreate to OnDestroy, pass
 * updates only between OnEnable and OnDisable.
 */
namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The numbers are the indexes that ChangeMenuTabs compares with, so a caller that passes a bare
/// index depends on them.
/// </summary>
public enum EventPassTabs
{
    FenwickPass = 0,
    Missions = 1,
}

public sealed record TabMenuButtons(EventPassTabs Tab, List<SceneObject> ObjectsToActivate);

/// <summary>
/// The season's pass: its road of levels, the pass to get while it is not owned, and a separator that marks where the
/// player stands on the road, sliding to the next level in a second when one is bought.
/// </summary>
public partial class EventPassWindow : WindowBase
{
    public const string OnboardShowCountPrefix = "onboard_showcount_";
    public const float SeparatorSeconds = 1;

    private IDisposable? _passEvents;
    /// <summary>
    /// The cell that the separator follows. While it is null, SetSeperatorPositions leaves the
    /// separator where it was last put.
    /// </summary>
    private MilestoneEventUIItem? _seperatorPanelTargetMilestoneUIItem;
    /// <summary>
    /// Kept even when the target above is dropped; while it is set, OnCellUpdated no longer parks
    /// the separator by comparing needs.
    /// </summary>
    private MilestoneEventUIItem? _lastMilestoneItemInProgress;
    private int _eventProgressAmount;
    /// <summary>
    /// True while MoveSeparator runs; the placing after layout, the finished placing and the
    /// navigation update in OnCellUpdated are then skipped.
    /// </summary>
    private bool _seperatorLerpActive;
    /// <summary>
    /// The highest need among the cells reported while the reached level's cell was unknown; lower
    /// cells have no say in the parking edge.
    /// </summary>
    private float _maxNeededProgress;
    /// <summary>
    /// Set once the separator stands at the end of a finished road, so that the next layout does
    /// not pull it back to a cell; a pass update lifts it.
    /// </summary>
    private bool _deactivateSeperatorPanelMovement;

    public static EventPassWindow? Instance { get; private set; }

    public UiRect _canvasRectTransform = null!;
    public UiGroup? _graphicRaycaster;
    public MilestoneEventPassUIController _milestoneUIController = null!;
    public SceneObject? _activateButton;
    public Label? _valueTagText;
    public string _valueTagLoc = "FW_EventPass/ValueTag";
    public UiRect _canvasLeftBoundaryTransform = null!;
    public UiRect _canvasRightBoundaryTransform = null!;
    public UiRect _separatorPanel = null!;

    /// <summary>Marks the levels unlocked so far; it stays where it is across and rides with the reached level's cell.</summary>
    public UiRect? _unlockedSeperatorPanel;

    /// <summary>A backdrop behind the top bar's balances, as wide as they are and a margin more.</summary>
    public UiRect? _currencyBackground;
    public float _currencyBackgroundMargin = 50;
    public List<TabMenuButtons> _tabMenuButtons = [];
    public Label? _priceText;
    public Image? _eventTicketIcon;
    public Label? _eventTicketCount;
    public Label? _subscriberActiveText;
    public BattlepassNavigationUIController? _navigationUIController;

    /// <summary>The season's missions, listed on the missions tab.</summary>
    public UiRect? _missionList;

    public Image? EventTicketIcon => _eventTicketIcon;
    public Label? EventTicketCount => _eventTicketCount;

    public UiRect CanvasLeftBoundaryTransform => _canvasLeftBoundaryTransform;
    public UiRect CanvasRightBoundaryTransform => _canvasRightBoundaryTransform;
    public UiRect CanvasRectTransform => _canvasRectTransform;
    public MilestoneEventUIItem? SeperatorPanelTargetMilestoneUIItem => _seperatorPanelTargetMilestoneUIItem;
    public bool IsLastFinishedItemOnTheScreen => _seperatorPanelTargetMilestoneUIItem is not null;
    public bool SeperatorLerpActive => _seperatorLerpActive;

    /// <summary>
    /// False when the event has no steps. The last step stands for the whole road, so the array
    /// must run in rising order: with a last need of 5000, 4999 points is unfinished and 5000 is
    /// finished.
    /// </summary>
    public bool IsBattlePassFinished =>
        Steps is { Length: > 0 } steps && PlayfabLocalLayer.Instance.TotalBattlePassPoint >= steps[^1].NeededProgress;

    private static MilestoneItem[]? Steps =>
        MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(MilestoneSettings.CurrentEventId)?.ItemArray;

    private static MilestoneUserData Season =>
        MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentEventId);

    public void ChangeMenuTabs(int index)
    {
        // An index that matches none of the tabs switches the objects of them all off.
        foreach (var tab in _tabMenuButtons)
            MilestoneUIItem.ShowObjectArray(tab.ObjectsToActivate, (int)tab.Tab == index);
        if (index == (int)EventPassTabs.Missions)
            ShowMissions();
    }

    /// <summary>One stake fewer or more; the price follows.</summary>
    public void ChangeTicketUsage(bool next)
    {
        EventTickets.ChangeTicketUsage(next);
        UpdateButton();
    }

    /// <summary>The event's match on the chosen stake; the search starts only once the stake is set.</summary>
    public void PlayButtonClick() => _ = EventTickets.PlayButtonClick(StartMatchMaking);

    public void StartMatchMaking() => EventTickets.StartMatchMaking();

    public void UpdateButton()
    {
        // Both labels or nothing, because Show writes to the two of them without a null check.
        if (_priceText is not null && _eventTicketCount is not null)
            EventTickets.Show(_priceText, _eventTicketCount);
    }

    public void SetGraphicRaycaster(bool active)
    {
        if (_graphicRaycaster is { } input)
            input.Interactable = active;
    }

    /// <summary>A cell of the road has come into the visible band or left it.</summary>
    public void OnCellUpdated(MilestoneEventUIItem cell, UiRect? rect)
    {
        if (cell.MilestoneItem is not { } step || Steps is not { Length: > 0 } steps)
            return;
        if (!_seperatorLerpActive)
            _navigationUIController?.UpdateNavigationButtonsCheckIDs(cell);
        var reached = MilestoneSettings.Instance.GetLastMilestoneItemID(MilestoneSettings.CurrentEventId);
        if (step.MilestoneId == reached?.MilestoneId)
        {
            _lastMilestoneItemInProgress = cell;
            // The last level returns before a target is chosen, as the separator belongs at the
            // right edge then. During a slide MoveSeparator does the finishing itself.
            if (step.MilestoneId == steps[^1].MilestoneId)
            {
                if (!_seperatorLerpActive)
                    SetSeperatorPanelFinished();
                return;
            }
            // With no target the reported cell becomes it; a target that counts as on screen is
            // dropped instead, and the separator rests until another is taken.
            if (_seperatorPanelTargetMilestoneUIItem is null)
                _seperatorPanelTargetMilestoneUIItem = cell;
            else if (_seperatorPanelTargetMilestoneUIItem.IsOnScreen)
                _seperatorPanelTargetMilestoneUIItem = null;
        }
        else if (_seperatorPanelTargetMilestoneUIItem is { } target && !target.Object.ActiveInHierarchy)
            _seperatorPanelTargetMilestoneUIItem = null;

        if (_lastMilestoneItemInProgress is not null || step.NeededProgress < _maxNeededProgress)
            return;
        _maxNeededProgress = step.NeededProgress;
        // With 250 points, a highest reported need of 200 gives true and the right edge, since the
        // player stands further on; a need of 300 gives false and the left edge, and so does a
        // need of exactly 250.
        var behind = _maxNeededProgress < _eventProgressAmount;
        ParkSeparator(behind ? _canvasRightBoundaryTransform : _canvasLeftBoundaryTransform);
        _navigationUIController?.HandleNavigationButtonsForSingleItem(step.MilestoneId, behind);
    }

    public void OnPassUpdate(EventMilestonePassUpdate update)
    {
        _eventProgressAmount = Season.CurrentProgress;
        _activateButton?.SetActive(!Season.Pass);
        if (update.SeperatorPanelUpdateState == SeperatorPanelState.Hide)
            ParkSeparator(_canvasRightBoundaryTransform);
        // Cleared before the routine starts, because it waits for both to be set: the old cells
        // would end that wait at once and send the slide to the level just left.
        _seperatorPanelTargetMilestoneUIItem = _lastMilestoneItemInProgress = null;
        _deactivateSeperatorPanelMovement = false;
        if (update.PassUpdateType == PassUpdateTypes.LevelPurchase)
            Routine.Start(MoveSeparator(SeparatorSeconds), owner: this);
    }

    public void SetSeperatorPanelFinished()
    {
        _separatorPanel.MoveToScreenPoint(new(_canvasRightBoundaryTransform.WorldPoint(Anchor.Centre).X, SeparatorY));
        _deactivateSeperatorPanelMovement = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ChangeMenuTabs((int)EventPassTabs.FenwickPass);
        _eventProgressAmount = Season.CurrentProgress;
        // The event is static, so OnDestroy has to take the handler off, or cells would go on
        // calling a destroyed window and keep it in memory.
        MilestoneEventUIItem.OnCellUpdated += OnCellUpdated;
        MilestoneEventUIItem.Band = () => (_canvasLeftBoundaryTransform, _canvasRightBoundaryTransform);
        Instance = this;
        _activateButton?.SetActive(!Season.Pass);
        _subscriberActiveText?.Text = PlayfabLocalLayer.Instance.IsSubscriber ? "ACTIVE" : "INACTIVE";
        // Without an offer of the pass there is no value to claim: the tag is left off rather than reading "x0".
        if (_valueTagText is { } tag)
        {
            var offer = MonetizationSettings.Instance.BattlePassOfferData;
            tag.Object.SetActive(offer is not null);
            tag.Text = Loc.Text(_valueTagLoc)
                .Replace(
                    "[VALUE]",
                    (offer?.Value ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    StringComparison.Ordinal
                );
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The pass's two windows share the road's cells, which follow whichever of them is open.
        Instance = this;
        MilestoneEventUIItem.Band = () => (_canvasLeftBoundaryTransform, _canvasRightBoundaryTransform);
        _passEvents = EventManager.Subscribe<EventMilestonePassUpdate>(OnPassUpdate);
        var key = OnboardShowCountPrefix + MilestoneSettings.CurrentEventId;
        // Written once for each event id; a count that is already there stays as it is.
        if (!Prefs.Plain.HasKey(key))
            Prefs.Plain.SetInt(key, 1);
        UpdateButton();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // OnEnable subscribes anew, so without this each reopening would add a handler and one
        // update would run OnPassUpdate several times.
        _passEvents?.Dispose();
        SoundSettings.Instance?.RunMainMenuMusic();
    }

    protected override void OnDestroy()
    {
        MilestoneEventUIItem.OnCellUpdated -= OnCellUpdated;
        MilestoneEventUIItem.Band = () => null;
        // The pass's other window may have taken Instance over by now, and then it must keep it.
        if (Instance == this)
            Instance = null;
        SoundSettings.Instance?.RunMainMenuMusic();
        base.OnDestroy();
    }

    /// <summary>
    /// Placed after layout because it reads the world points that layout settles.
    /// </summary>
    protected override void OnAfterLayout() => SetSeperatorPositions();

    /// <summary>The balances may change width as they count; the backdrop keeps up with them.</summary>
    protected override void OnUpdate()
    {
        if (_currencyBackground is not { } back || !TopBar.IsLoaded)
            return;
        var width = TopBar.Instance.CurrencyPanel.Width;
        // Written only on a difference: with a panel 300 wide and a margin of 50 the backdrop
        // settles at 350, and later updates leave it alone.
        if (back.Width - _currencyBackgroundMargin != width)
            back.Width = width + _currencyBackgroundMargin;
    }

    /// <summary>The separator follows the cell of the level the player stands on, unless it slides or is parked.</summary>
    public void SetSeperatorPositions()
    {
        if (
            _seperatorPanelTargetMilestoneUIItem is not { SeperatorPanelParent: { } anchor }
            || _seperatorLerpActive
            || _deactivateSeperatorPanelMovement
        )
            return;
        _separatorPanel.MoveToScreenPoint(new(anchor.WorldPoint(Anchor.Centre).X, SeparatorY));
        if (_unlockedSeperatorPanel is not { } unlocked)
            return;
        // The mark's pivot stays where it is across; its middle comes level with the anchor, within the road.
        var (top, bottom) = (
            _canvasLeftBoundaryTransform.WorldPoint(Anchor.Top).Y,
            _canvasLeftBoundaryTransform.WorldPoint(Anchor.Bottom).Y
        );
        var pivot = unlocked.WorldPoint(unlocked.Pivot);
        // The way from the centre to the pivot, added back at the end because the move is given
        // the pivot's place: pivot 300 and centre 280 make a lift of 20, so a middle of 660 puts
        // the pivot at 680.
        var lift = pivot.Y - unlocked.WorldPoint(Anchor.Centre).Y;
        var half = MathF.Abs(unlocked.WorldPoint(Anchor.Top).Y - unlocked.WorldPoint(Anchor.Bottom).Y) / 2;
        // Keeps the whole mark inside the band, whichever way Y runs. A band from 100 to 700 and a
        // mark 80 high allow 140 to 660, so an anchor at 680 gives 660. The mark must not be
        // taller than the band, since Math.Clamp throws when its lower bound exceeds the upper.
        var middle = Math.Clamp(
            anchor.WorldPoint(Anchor.Centre).Y,
            Math.Min(top, bottom) + half,
            Math.Max(top, bottom) - half
        );
        unlocked.MoveToScreenPoint(new(pivot.X, middle + lift));
    }

    /// <summary>
    /// Null when there is no scroll view, or when the reached level's cell is off screen or has no
    /// anchor; MoveSeparator would have nowhere to slide to without one.
    /// </summary>
    private MilestoneEventUIItem? ReachedCellInSight()
    {
        var reached = MilestoneSettings.Instance.GetLastMilestoneItemID(MilestoneSettings.CurrentEventId);
        return _milestoneUIController
            .MilestoneScrollViewUIController?.Cells.OfType<MilestoneEventUIItem>()
            .FirstOrDefault(cell =>
                cell.MilestoneItem?.MilestoneId == reached?.MilestoneId
                && cell.IsOnScreen
                && cell.SeperatorPanelParent is not null
            );
    }

    private void ShowMissions()
    {
        if (_missionList is not { } list || !MissionSettings.IsLoaded)
            return;
        // Emptied first because the cells are built again on each opening of the tab and would
        // otherwise pile up.
        list.Emptied();
        // A lazy query: the filter runs when it is enumerated, and once more for the Any below.
        var shown = (MissionSettings.Instance.PlayerSeasonalMissions ?? []).Where(mission =>
            mission.Show && mission.IsAvailable
        );
        foreach (var mission in MissionPanel.InShowingOrder(shown))
        {
            var cell = MissionItem.Build();
            list.Holding(cell);
            cell.Init(mission);
        }
        if (!shown.Any())
            list.Holding(Ui.Paragraph("FW_EventPass/NoMissions", TextSize.Body, Palette.Quiet));
    }

    /// <summary>
    /// Each placing of the separator takes its height from here, so it moves only across.
    /// </summary>
    private float SeparatorY => _canvasLeftBoundaryTransform.WorldPoint(Anchor.Centre).Y;

    private void ParkSeparator(UiRect boundary) =>
        _separatorPanel.MoveToScreenPoint(new(boundary.WorldPoint(Anchor.Centre).X, SeparatorY));

    private IEnumerable<Wait> MoveSeparator(float seconds)
    {
        SetGraphicRaycaster(false);
        _seperatorLerpActive = true;
        if (IsBattlePassFinished)
        {
            yield return Slide(_canvasRightBoundaryTransform.WorldPoint(Anchor.Centre).X, seconds);
            // Besides placing it, this sets the flag that holds the separator at the end once the
            // slide's own flag falls.
            SetSeperatorPanelFinished();
        }
        else
        {
            // The road rebuilds its cells first; the separator waits for the cell of the new level.
            while (_lastMilestoneItemInProgress is null || _seperatorPanelTargetMilestoneUIItem is null)
            {
                yield return Wait.Frame;
                // A cell in sight tells of itself only as it crosses the band's edges; one that stays in sight is
                // looked up.
                if (ReachedCellInSight() is { } reached)
                    _lastMilestoneItemInProgress = _seperatorPanelTargetMilestoneUIItem ??= reached;
            }
            // The anchor is read once, so the slide aims at where the cell stood when it began; a
            // cell without an anchor gets no slide.
            if (_seperatorPanelTargetMilestoneUIItem.SeperatorPanelParent is { } anchor)
                yield return Slide(anchor.WorldPoint(Anchor.Centre).X, seconds);
            _navigationUIController?.HandleNavButtonsForLastFinishedItem(_lastMilestoneItemInProgress);
        }
        SetGraphicRaycaster(true);
        // From here the next layout places the separator on its target, taking over where the
        // slide ended.
        _seperatorLerpActive = false;
    }

    private Wait Slide(float toX, float seconds)
    {
        var fromX = _separatorPanel.WorldPoint(Anchor.Centre).X;
        var y = SeparatorY;
        Tween
            .Value(this, fromX, toX, seconds, x => _separatorPanel.MoveToScreenPoint(new(x, y)))
            .SetEase(Ease.InOutCubic);
        // The tween runs by itself; waiting for the same time keeps the routine, and with it the
        // blocked input, until the tween is due to end.
        return Wait.Seconds(seconds);
    }
}
