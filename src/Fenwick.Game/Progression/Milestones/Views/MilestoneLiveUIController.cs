namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// A live track's road, whose steps are each taken in their own way: free, after an ad, a wait or a purchase. The road
/// is always one step ahead of the player: taking a step makes the next one reachable. It rests on the current step,
/// and the player may look back along it but not past it.
/// </summary>
public class MilestoneLiveUIController : MilestoneUIController
{
    /// <summary>The cells that fill the road's view; the road never scrolls so far that fewer show.</summary>
    private const int CellsInView = 4;
    private const int RoadGap = 24;
    public const float RoadWidth = CellsInView * MilestoneLiveUIItem.Width + (CellsInView - 1) * RoadGap;

    protected readonly List<MilestoneLiveUIItem> _instantiatedItemList = [];
    private float _targetX;
    private bool _isMoving;

    /// <summary>The live or playtime road that was shown last; its cells name their saved timers after it.</summary>
    public static MilestoneLiveUIController? ActiveLiveMilestone { get; protected set; }

    /// <summary>The start of the names of the steps' saved timers.</summary>
    public string TimerPrefix = "";
    public int _layoutSpacing = 35;
    public UiRect? _scrollRect;
    public ScrollView? _scrollView;
    public UiRect? _itemParent;
    public Func<MilestoneLiveUIItem> _itemTemplate = MilestoneLiveUIItem.Build;
    public float _scrollAnimationTime = 1;

    public IReadOnlyList<MilestoneLiveUIItem> Cells => _instantiatedItemList;
    public float TargetX => _targetX;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    /// <summary>A road of this kind in a scroll view that shows four steps.</summary>
    public static T Build<T>()
        where T : MilestoneLiveUIController, new()
    {
        var road = Ui.ScrollRow()
            .Gap(RoadGap)
            .Size(RoadWidth, MilestoneLiveUIItem.Height + 2 * RoadGap)
            .Named("Live road");
        return road.Object.Add<T>(controller =>
        {
            controller._layoutSpacing = RoadGap;
            (controller._scrollView, controller._scrollRect, controller._itemParent) = (
                road,
                road.Content,
                road.Content
            );
        });
    }

    public override void Init(string season)
    {
        if (!Milestones.MilestoneData.TryGetValue(season, out var track))
        {
            Log.Error("Milestone doesnt have this key for season: " + season);
            return;
        }
        ActiveLiveMilestone = this;
        _season = season;
        var state = Milestones.GetUserMilestoneData(season);
        if (state.CurrentProgress == 0)
            Milestones.IncreaseProgress(season, 1);
        _firstFinishedButNotCollectedItem = -1;
        InstantiateItems(season, track.ItemArray, state.Index, state.IndexPass, false);
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.LiveMilestoneUI, ItemType.None);
    }

    public override void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    )
    {
        MilestoneItemContentArray = steps;
        var (contents, lastCollected) = BuildContents(season, steps, collected, collectedPass);
        ShowContents(contents);
        if (_firstFinishedButNotCollectedItem == -1 && collected.Count < steps.Length)
        {
            Milestones.IncreaseProgress(season, 1);
            _firstFinishedButNotCollectedItem = collected.Count;
            var state = Milestones.GetUserMilestoneData(season);
            InstantiateItems(season, steps, state.Index, state.IndexPass, deactivateSelectingCell);
            return;
        }
        if (_firstFinishedButNotCollectedItem == -1)
            _firstFinishedButNotCollectedItem = lastCollected;
        _scrollView?.ScrollTo(Vector2.Zero);
        if (_firstFinishedButNotCollectedItem != steps.Length)
            MoveToTargetItem(0);
    }

    public override void OnCollectButtonClicked(MilestoneUIItem cell)
    {
        if (cell.MilestoneItem is not { } step)
            return;
        Milestones.CollectMilestoneItem(_season, step, isPremium: false);
        var state = Milestones.GetUserMilestoneData(_season);
        if (state.CurrentProgress == step.NeededProgress)
            Milestones.IncreaseProgress(_season, 1, save: true);
        InstantiateItems(_season, MilestoneItemContentArray, state.Index, state.IndexPass, false);
        _firstFinishedButNotCollectedItem++;
        Routine.Start(MoveWhenRewardShown(), owner: this);
        EventManager.Send(EventLiveMilestonedCollected.Create());
    }

    /// <summary>Brings the current step to the left of the view, keeping the last cells filling it.</summary>
    public void MoveToTargetItem(float time)
    {
        if (_scrollView is not { } view)
            return;
        // A scroll still on its way ends where it was going, so that it cannot pull the road past the new target.
        Tween.Complete(view);
        view.Stop();
        var target = Math.Max(_firstFinishedButNotCollectedItem, 0);
        target = Math.Min(target, _instantiatedItemList.Count - CellsInView);
        _firstFinishedButNotCollectedItem = target;
        _targetX = -_instantiatedItemList.Take(Math.Max(target, 0)).Sum(cell => cell.Rect.Width + _layoutSpacing);
        var to = new Vector2(-_targetX, 0);
        if (time <= 0)
        {
            view.Offset = to;
            return;
        }
        _isMoving = true;
        Tween
            .To(view, () => view.Offset, offset => view.Offset = offset, to, time)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => _isMoving = false);
    }

    /// <summary>For trying the road out: one step on, scrolled to as a collection would.</summary>
    public void Test()
    {
        _firstFinishedButNotCollectedItem++;
        MoveToTargetItem(_scrollAnimationTime);
    }

    /// <summary>For trying the road out: back to its first step.</summary>
    public void TestReset()
    {
        _firstFinishedButNotCollectedItem = 0;
        MoveToTargetItem(_scrollAnimationTime);
    }

    /// <summary>The player may look back along the road, never past the current step.</summary>
    public void OnValueChanged(Vector2 position)
    {
        if (_isMoving || _scrollView is not { } view || -view.Offset.X >= _targetX)
            return;
        view.Velocity = Vector2.Zero;
        view.Offset = new(-_targetX, 0);
    }

    protected override void OnCreate() => _scrollView?.Scrolled.Add(OnValueChanged);

    protected override void OnDestroy() => _scrollView?.Scrolled.Remove(OnValueChanged);

    /// <summary>Each step in its own cell, made once and handed new content on every rebuild.</summary>
    protected void ShowContents(List<MilestoneContent> contents)
    {
        for (var i = 0; i < contents.Count; i++)
        {
            if (i >= _instantiatedItemList.Count)
            {
                var cell = _itemTemplate();
                (_itemParent ?? _scrollRect ?? Object.Rect).Holding(cell);
                _instantiatedItemList.Add(cell);
            }
            _instantiatedItemList[i].UpdateContent(contents[i]);
            _instantiatedItemList[i].Transform.SiblingIndex = i;
        }
    }

    private IEnumerable<Wait> MoveWhenRewardShown()
    {
        yield return Wait.Frame;
        while (UITranscationSettings.Instance.isShowingClassicOverlay)
            yield return Wait.Frame;
        MoveToTargetItem(_scrollAnimationTime);
    }
}
