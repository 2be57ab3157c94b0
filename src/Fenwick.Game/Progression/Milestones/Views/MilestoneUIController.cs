/*
 * Turns a track's definition and the player's saved state into a road of cells and a progress
 * header. Init looks up the track, resets the chosen step and calls InstantiateItems, which builds
 * the contents, fills the list and decides where the road comes to rest; ShowHeader then fills the
 * labels and bars. The chosen step is shared state: BuildContents sets it only while it is -1, so
 * it survives later rebuilds until Init runs again. Subclasses replace InstantiateItems and reuse
 * BuildContents.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// Shows one track: its road of cells, and a header with the progress towards the next step. The road opens on the
/// first step worth looking at.
/// </summary>
public class MilestoneUIController : Component
{
    public const string DefaultSeason = "2020NewYearEvent";
    public const float ViewedItemSeconds = 2;

    /// <summary>
    /// Index into the track's steps, without the list's _indexAddition; -1 means that none is
    /// chosen yet.
    /// </summary>
    protected int _firstFinishedButNotCollectedItem = -1;

    /// <summary>Shows the track named by <see cref="_season"/> whenever the controller is enabled.</summary>
    public bool _autoInitialize;
    public string _season = DefaultSeason;
    public MilestoneScrollViewUIController? _milestoneScrollViewUIController;
    public bool _isPreium;

    /// <summary>The header counts progress from the previous step's need rather than from nothing.</summary>
    public bool _setProgressTextsWithPrevDifference;
    public Label? _currentProgress;
    public Label? _neededProgress;
    public Label? _milestoneCurrentLevel;
    public Label? _milestoneNextLevel;
    public List<Label> _currentLevelTextArray = [];
    public SceneObject? _firstLevelIcon;
    public List<SceneObject> _progressEndObjects = [];
    public ProgressBar? _progressSlider;
    public Image? _slicedFillSlider;

    public MilestoneItem[] MilestoneItemContentArray = [];
    /// <summary>
    /// Receives the index the road opens on, but is not called when the road opens on a recently
    /// viewed item instead.
    /// </summary>
    public Action<int>? OnLatestViewedItemIdFound;
    public string Season => _season;
    public MilestoneScrollViewUIController? MilestoneScrollViewUIController => _milestoneScrollViewUIController;
    public int FirstFinishedButNotCollectedItem => _firstFinishedButNotCollectedItem;

    protected override void OnEnable()
    {
        if (_autoInitialize)
            Init(_season);
    }

    public virtual void Init(string season)
    {
        var milestones = MilestoneSettings.Instance;
        // An unknown season leaves the season, the chosen step and the road as they were.
        if (!milestones.MilestoneData.TryGetValue(season, out var definition))
        {
            Log.Error("Milestone doesnt have this key for season: " + season);
            return;
        }
        _season = season;
        _firstFinishedButNotCollectedItem = -1;
        var state = milestones.GetUserMilestoneData(season);
        InstantiateItems(season, definition.ItemArray, state.Index, state.IndexPass, false);
        // The progress label decides for the whole header: without it, neither the other labels
        // nor the bars are filled.
        if (_currentProgress is not null)
            ShowHeader(definition.ItemArray, state.CurrentProgress);
    }

    public virtual void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    )
    {
        var (contents, lastCollected) = BuildContents(season, steps, collected, collectedPass);
        var list = _milestoneScrollViewUIController;
        list?.UpdateData(contents);
        MilestoneItemContentArray = steps;

        // A recently viewed item takes precedence. The road goes to its start and then glides to
        // the first step that pays the item, on its free or its pass side; without a match the
        // usual choice below applies.
        if (InventorySettings.Instance?.LatestViewedItemId is { Length: > 0 } viewed)
        {
            list?.SelectCellDirect(0);
            var match = Array.FindIndex(
                steps,
                step => Pays(step, viewed) || step.PassItem is { } pass && Pays(pass, viewed)
            );
            if (match >= 0)
            {
                if (!deactivateSelectingCell)
                    list?.SelectCell(match, ViewedItemSeconds);
                // Leaving here keeps the usual choice from pulling the road away from the matched
                // step.
                return;
            }
        }

        // Still -1 after BuildContents means that no finished step was found, so the index that
        // the build gave as last collected stands in.
        if (_firstFinishedButNotCollectedItem == -1)
            _firstFinishedButNotCollectedItem = lastCollected;
        // An index equal to the length lies past the last step and wraps to the start: with 5
        // steps, 5 becomes 0 while 4 stays.
        if (_firstFinishedButNotCollectedItem == steps.Length)
            _firstFinishedButNotCollectedItem = 0;
        if (!deactivateSelectingCell)
            list?.SelectCell(_firstFinishedButNotCollectedItem, MilestoneScrollViewUIController.SelectSeconds);
        OnLatestViewedItemIdFound?.Invoke(_firstFinishedButNotCollectedItem);
    }

    /// <summary>
    /// The track's contents at the player's progress, each collected through <see cref="OnCollectButtonClicked"/>. The
    /// first step reached and not collected becomes the one to show, unless one is chosen already.
    /// </summary>
    protected (List<MilestoneContent> Contents, int LastCollected) BuildContents(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass
    )
    {
        var progress = MilestoneSettings.Instance.GetUserMilestoneData(season).CurrentProgress;
        var (contents, firstFinished, lastCollected) = MilestoneContent.Build(
            steps,
            collected,
            collectedPass,
            progress,
            OnCollectButtonClicked
        );
        // A step chosen earlier is kept, so drawing the road again does not move the choice.
        if (_firstFinishedButNotCollectedItem == -1)
            _firstFinishedButNotCollectedItem = firstFinished;
        return (contents, lastCollected);
    }

    public virtual void OnCollectButtonClicked(MilestoneUIItem cell)
    {
        // The cell's IsPremium tells which side of the step is collected; a cell that has no step
        // yet does nothing.
        if (cell.MilestoneItem is { } step)
            MilestoneSettings.Instance.CollectMilestoneItem(_season, step, cell.IsPremium);
    }

    /// <summary>The header: the progress made towards the first step not yet reached, or the end of the track.</summary>
    protected void ShowHeader(IReadOnlyList<MilestoneItem> steps, int progress)
    {
        // Finds the first step whose need exceeds the progress, so needs must rise along the
        // track. With needs 10, 30 and 60 and progress 40, it stops at i = 2 with from = 30 and
        // need = 60; the texts read 10 of 30 with the difference flag on, or 40 of 60 with it off.
        for (var i = 0; i < steps.Count; i++)
        {
            var from = i == 0 ? 0 : steps[i - 1].NeededProgress;
            var need = steps[i].NeededProgress;
            var difference = _setProgressTextsWithPrevDifference;
            if (progress < need)
            {
                _firstLevelIcon?.SetActive(false);
                _milestoneCurrentLevel?.Object.SetActive(true);
                _currentProgress?.Text = Number(difference ? progress - from : progress);
                if (_neededProgress is not null)
                {
                    _neededProgress.Text = Number(difference ? need - from : need);
                    // The bars run from the previous need whatever the flag says: 40 between 30
                    // and 60 gives 10 / 30, about 0.33. The cast prevents integer division, and
                    // equal needs give a full bar instead of dividing by zero.
                    var fraction = need == from ? 1 : (progress - from) / (float)(need - from);
                    _progressSlider?.Value = fraction;
                    _slicedFillSlider?.FillAmount = fraction;
                }
                if (_milestoneNextLevel is not null)
                {
                    _milestoneNextLevel.Text = Number(i);
                    // On the second step the icon takes the place of the current level's number,
                    // undoing what was set above.
                    if (i == 1 && _firstLevelIcon is not null)
                    {
                        _firstLevelIcon.SetActive(true);
                        _milestoneCurrentLevel?.Object.SetActive(false);
                    }
                }
                _milestoneCurrentLevel?.Text = Number(i);
                foreach (var text in _currentLevelTextArray)
                    text.Text = Number(i);
                return;
            }
            // Reached only when the progress meets every need. The surplus is not cut off: needs
            // 10 and 30 with progress 35 show 35 of 30, or 25 of 20 as differences.
            if (i == steps.Count - 1)
            {
                _currentProgress?.Text = Number(difference ? progress - from : progress);
                MilestoneUIItem.ShowObjectArray(_progressEndObjects, true);
                _milestoneCurrentLevel?.Object.SetActive(false);
                _neededProgress?.Text = Number(difference ? need - from : need);
                _milestoneNextLevel?.Object.SetActive(false);
            }
        }
    }

    /// <summary>
    /// A step also matches when it pays a bundle that holds the item, which is checked only once
    /// the store is loaded.
    /// </summary>
    private static bool Pays(MilestoneItem step, string itemId) =>
        step.ItemId == itemId
        || StoreSettings.IsLoaded && StoreSettings.Instance.IsBundleContainsItem(step.ItemId, itemId);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
