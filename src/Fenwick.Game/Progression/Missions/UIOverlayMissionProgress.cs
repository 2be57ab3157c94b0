/*
 * Turns a list of missions into progress cells and decides when the whole list is finished. Init
 * stores the callback and starts Filling, which sorts the missions and makes the cells through
 * MakeCell, either spaced out in time or sorted into pages at once. A list that keeps its cells
 * completes at the end of Filling; one that lets them go completes in CloseIfNoElements, which
 * each cell calls through OnClose. The routines share _progressedMissions, the missions still
 * waiting to close, while _allMissionProgressItemList also keeps cells that have already gone.
 */
namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The missions that moved, one cell each, the furthest first. Alone it lies over the menu, its cells following one
/// another and going once played, and it goes after the last; in the reward window it keeps them, in a list or in pages.
/// </summary>
public sealed partial class UIOverlayMissionProgress : Component
{
    /// <summary>
    /// Serves as state name and trigger name alike in BackgroundGraph, and Init fires it by this
    /// constant.
    /// </summary>
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>Near enough to come before the popups, which share its sort order.</summary>
    private const float PlaneDistance = 2.5f;

    /// <summary>The overlay's own canvas; inside the reward window it has none and lies on the window's.</summary>
    private Canvas? _canvas;
    private UiRect _missionPanel = null!;
    private Animator? _backgroundAnimator;
    /// <summary>
    /// Pause between two cells, as long as a bar takes to fill, so the next cell comes when the one
    /// before has had its time.
    /// </summary>
    private float _delayInterval = MissionProgressItem.FillSeconds;
    /// <summary>
    /// Also copied to every cell in MakeCell. It decides who reports completion: CloseIfNoElements
    /// when true, the end of Filling when false.
    /// </summary>
    private bool _destroyOnFinish = true;
    private SceneObject? _missionProgressHeaderPanel;
    private SceneObject? _missionInfoParent;
    private UIRectSizeHandler? _scrollViewPortRectSizeHandler = null;
    private ScrollView? _scrollRect = null;
    private bool _pagedView;
    private bool _moveScrollEachTime = false;
    private float _scrollMoveTime = 0.5f;
    private int _pageItemCount = 3;
    private Label? _currentPageText;
    private Button? _nextPageButton;
    private Button? _prevPageButton;
    private Label? _missionsProgressedCountText;
    private Label? _missionsCompletedCountText;
    private Func<MissionProgressItem> _missionProgressItemTemplate = MissionProgressItem.Build;
    private Label? _empty;

    /// <summary>
    /// Counted from 1. While Filling runs it is the page being filled, afterwards the page being
    /// shown.
    /// </summary>
    private int _currentPage = 1;
    private int _maxPageCount;
    private readonly Dictionary<int, List<MissionProgressItem>> _pageDictionary = [];
    private readonly List<MissionProgressItem> _allMissionProgressItemList = [];
    private List<MissionDataBase>? _progressedMissions;
    private Action? _onCompleted;

    public IReadOnlyList<MissionProgressItem> Cells => _allMissionProgressItemList;
    public int CurrentPage => _currentPage;
    public int MaxPageCount => _maxPageCount;

    /// <summary>How many bars have filled.</summary>
    public int Filled => _allMissionProgressItemList.Count(cell => cell.IsProgressAnimationAlreadyPlayed);

    /// <summary>
    /// The page count is taken now but Filling reads the list a frame later, so the caller must
    /// leave the list unchanged until then.
    /// </summary>
    public void Init(List<MissionDataBase> progressedMissions, Action? onCompleted)
    {
        _empty?.Object.SetActive(false);
        _onCompleted = onCompleted;
        if (_pagedView)
        {
            // Rounds up: 7 missions at 3 a page give 3 pages. No missions give 0, hence the
            // Math.Max below, as Math.Clamp throws when its upper bound is under its lower.
            _maxPageCount = (int)Math.Ceiling((double)progressedMissions.Count / _pageItemCount);
            _currentPage = Math.Clamp(_currentPage, 1, Math.Max(_maxPageCount, 1));
        }
        // The opening animation is left out while the reward window exists.
        if (!WindowSettings.IsReadyStatic || !WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow))
            _backgroundAnimator?.SetTrigger(Open);
        Routine.Start(Filling(progressedMissions), owner: this);
    }

    public void DeleteAllMissions()
    {
        // Cells that closed by themselves are still listed here, so each is checked before it is
        // destroyed.
        foreach (var cell in _allMissionProgressItemList)
            if (cell.Exists())
                cell.Object.Destroy();
        _allMissionProgressItemList.Clear();
        _pageDictionary.Clear();
    }

    public RoutineHandle RestartTestAnimationRoutine(Action? onCompleted) =>
        Routine.Start(Replay(onCompleted), owner: this);

    public RoutineHandle InitProgressedTestItem(MissionDataBase mission) =>
        Routine.Start(TestItem(mission, 2), owner: this);

    public RoutineHandle InitCompletedTestItem(MissionDataBase mission) =>
        Routine.Start(TestItem(mission, 6), owner: this);

    public void NextPage()
    {
        ShowPage(_currentPage + 1);
        UpdatePageButtons();
    }

    public void PrevPage()
    {
        ShowPage(_currentPage - 1);
        UpdatePageButtons();
    }

    /// <summary>
    /// Out of range pages are clamped, so stepping past either end stays put. All cells are hidden
    /// first, then those of the page are shown; a page without an entry shows none.
    /// </summary>
    public void ShowPage(int page)
    {
        _currentPage = Math.Clamp(page, 1, Math.Max(_maxPageCount, 1));
        foreach (var cell in _allMissionProgressItemList)
            cell.Object.SetActive(false);
        foreach (var cell in _pageDictionary.GetValueOrDefault(_currentPage) ?? [])
            cell.Object.SetActive(true);
        _currentPageText?.Text = $"{_currentPage} / {_maxPageCount}";
    }

    public void UpdatePageButtons()
    {
        if (_nextPageButton is not null)
        {
            _nextPageButton.Interactable = _currentPage < _maxPageCount;
            // This runs after every page change, so old handlers are cleared first; otherwise they
            // would pile up and one click would skip pages.
            _nextPageButton.Clicked.Clear();
            _nextPageButton.Clicked.Add(NextPage);
        }
        if (_prevPageButton is not null)
        {
            _prevPageButton.Interactable = _currentPage > 1;
            _prevPageButton.Clicked.Clear();
            _prevPageButton.Clicked.Add(PrevPage);
        }
    }

    /// <summary>Once the last cell has gone from a list that goes by itself, so does the overlay.</summary>
    public void CloseIfNoElements(MissionDataBase mission)
    {
        // With pages the mission is still removed, but completion is not reported from here.
        _progressedMissions?.Remove(mission);
        if (!_pagedView)
            Routine.Start(FitListOnceGone(), owner: this);
        if (_pagedView || _progressedMissions is { Count: > 0 })
            return;
        if (_destroyOnFinish)
        {
            Object.Destroy();
            _backgroundAnimator?.SetTrigger(Close);
        }
        _onCompleted?.Invoke();
    }

    protected override void OnCreate()
    {
        _missionInfoParent?.SetActive(false);
        _missionProgressHeaderPanel?.SetActive(false);
        _canvas?.PlaneDistance = PlaneDistance;
    }

    private IEnumerable<Wait> Filling(List<MissionDataBase> missions)
    {
        yield return Wait.Frame;
        var completed = missions.Count(mission => mission.CurrentProgress >= mission.TargetValue);
        // Sorted by share done: 4 of 5 (0.8) comes before 1 of 2 (0.5), and equal shares keep
        // their given order. The Math.Max avoids dividing by a target of zero.
        _progressedMissions =
        [
            .. missions.OrderByDescending(mission => (float)mission.CurrentProgress / Math.Max(mission.TargetValue, 1)),
        ];
        // A copy, because cells may close during the waits below and CloseIfNoElements then
        // removes their missions from _progressedMissions, which would shift the indexes.
        var shown = _progressedMissions.ToList();
        for (var index = 0; index < shown.Count; index++)
        {
            var cell = MakeCell(shown[index]);
            if (_moveScrollEachTime && _scrollRect is not null)
                ScrollTo(0);
            if (_delayInterval > 0 && !_pagedView && index < shown.Count - 1)
                yield return Wait.Seconds(_delayInterval);
            if (!_pagedView)
                continue;
            if (!_pageDictionary.TryGetValue(_currentPage, out var page))
                _pageDictionary[_currentPage] = page = [];
            page.Add(cell);
            // At 3 a page, index 2 gives 3 >= 3 and moves on to page 2, index 5 to page 3.
            if (index + 1 >= _currentPage * _pageItemCount)
                _currentPage++;
        }
        if (_pagedView)
        {
            _missionInfoParent?.SetActive(_maxPageCount > 1);
            _missionsProgressedCountText?.Text = (shown.Count - completed).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            _missionsCompletedCountText?.Text = completed.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A full last page has pushed the number one past the end, so it goes back to 1 before
            // the page is shown.
            _currentPage = 1;
            ShowPage(1);
            UpdatePageButtons();
        }
        _missionProgressHeaderPanel?.SetActive(true);
        yield return Wait.Frame;
        _scrollViewPortRectSizeHandler?.Resize();
        if (!_destroyOnFinish)
            _onCompleted?.Invoke();
    }

    private IEnumerable<Wait> Replay(Action? onCompleted)
    {
        if (_progressedMissions is not { } missions)
        {
            onCompleted?.Invoke();
            yield break;
        }
        var shown = missions.ToList();
        for (var index = 0; index < shown.Count; index++)
        {
            // Whole-number half, so 5 starts again from 2. Missions whose cells have closed are no
            // longer in the list and are not replayed.
            shown[index].PreviousProgress = shown[index].CurrentProgress / 2;
            MakeCell(shown[index]);
            if (_moveScrollEachTime && _scrollRect is not null)
                ScrollTo(1);
            if (_delayInterval > 0 && !_pagedView && index < shown.Count - 1)
                yield return Wait.Seconds(_delayInterval);
        }
        if (!_destroyOnFinish)
            onCompleted?.Invoke();
    }

    private IEnumerable<Wait> TestItem(MissionDataBase mission, int progress)
    {
        yield return Wait.Frame;
        mission.PreviousProgress = 0;
        mission.CurrentProgress = progress;
        mission.PreviousProgress = 0;
        // Replaces the waiting missions, so in a list that goes by itself closing this one cell
        // finishes the overlay.
        _progressedMissions = [mission];
        MakeCell(mission);
    }

    private MissionProgressItem MakeCell(MissionDataBase mission)
    {
        var cell = _missionProgressItemTemplate();
        cell._destroyOnFinish = _destroyOnFinish;
        // A page's cells come in when their page is first shown.
        cell.Object.SetActive(!_pagedView);
        _missionPanel.Holding(cell);
        cell.Init(mission);
        cell.OnClose = CloseIfNoElements;
        _allMissionProgressItemList.Add(cell);
        if (!_pagedView)
            FitList();
        return cell;
    }

    /// <summary>The overlay's list is as tall as its cells, up to its limit, past which it scrolls.</summary>
    private void FitList()
    {
        // Layout comes first so that the handler measures the content with the new cell in it.
        _scrollRect?.Content.LayOutNow();
        _scrollViewPortRectSizeHandler?.Resize();
    }

    private IEnumerable<Wait> FitListOnceGone()
    {
        // The closing cell may still take up room at this moment, so the list is measured a frame
        // later.
        yield return Wait.Frame;
        FitList();
    }

    private void ScrollTo(float position)
    {
        // Callers check for null first, as the paged list has no scroll view.
        var scroll = _scrollRect!;
        var from = scroll.VerticalPosition;
        // Held by the overlay: a scroll view stops what is tweened on it whenever its position is set.
        Tween.Kill(this);
        Tween.Value(this, from, position, _scrollMoveTime, value => scroll.VerticalPosition = value);
    }
}
