namespace Fenwick.Game.Economy.Store.Window;

/// <summary>
/// The store: one long row of blocks that scrolls sideways, with a tab for each. It opens on the block that
/// <see cref="StoreSettings.TargetStoreCategory"/> names, and the tab of the block in view stays lit.
/// </summary>
public sealed partial class StoreWindow : WindowBase
{
    public const float SCROLL_GO_TIME = 0.75f;
    private const float SettleSeconds = 0.375f;

    private readonly List<StoreItemTypeAnimator> _storeIteMenuTypes = [];
    private ScrollView _targetScroll = null!;
    private UiRect _targetScrollRect = null!;
    private UiRect _targetForWidth = null!;
    private OnBoardCheckBase? _storeTutorialFinished;
    private StoreCategory _targetStoreCategory = StoreCategory.Chests;
    private StoreCategory _currentStoreCategory = StoreCategory.NONE;
    private IDisposable? _scrollBinding;

    // A tab pressed while the store is still settling is the player's choice, which the opening scroll then leaves be.
    private bool _tabPressed;

    private static bool TutorialsFinished => TutorialSettings.Finished;

    /// <summary>
    /// How far the row is scrolled, as a share of its whole width: a block's own x over that width puts the block at the
    /// left edge, and the tab probe's spans are in the same measure.
    /// </summary>
    private float Position
    {
        get => _targetScroll.Offset.X / Math.Max(1, _targetScrollRect.Size.X);
        set =>
            _targetScroll.Offset = new(
                Math.Clamp(value * _targetScrollRect.Size.X, 0, _targetScroll.MaxOffset.X),
                _targetScroll.Offset.Y
            );
    }

    /// <summary>Scrolls to the block of a category. True when the category was not the chosen one already.</summary>
    public bool ChangeMenu(StoreCategory category, bool instantUpdate)
    {
        if (!TutorialsFinished)
            category = StoreCategory.Chests;
        StoreSettings.Instance.TargetStoreCategory = category;
        LabelPurchases(category);
        var entry = _storeIteMenuTypes.FindLast(block => block.StoreItemType == category);
        var block = entry.TargetRect ?? _targetScrollRect;
        var x = LeftOf(block);
        var viewWidth = _targetForWidth.Size.X;
        if (block.Size.X <= viewWidth)
            x += (block.Size.X - viewWidth) / 2;
        else if (FirstLitDot(entry) is { } item)
            x += item.AnchoredPosition.X - viewWidth + item.Size.X / 2;
        var target = Num.Clamp01(x / _targetScrollRect.Size.X);
        Tween.Kill(_targetScroll);
        if (!TutorialsFinished || instantUpdate)
            Position = target;
        else
            Tween.To(_targetScroll, () => Position, value => Position = value, target, SCROLL_GO_TIME);
        if (category == _currentStoreCategory)
            return false;
        _currentStoreCategory = category;
        LightTabs(category);
        return true;
    }

    public void _ChangeMenu(int category)
    {
        _tabPressed = true;
        ChangeMenu((StoreCategory)category, false);
    }

    public void ChangeSibling(bool last)
    {
        if (last)
            Transform.SetAsLastSibling();
        else
            Transform.SiblingIndex = 1;
    }

    public void _OpenURL(string address) => MenuLinks.Open(address);

    protected override void OnCreate()
    {
        base.OnCreate();
        _scrollBinding = _targetScroll.Scrolled.Add(_ => HighlightByScroll());
        // The player may not scroll sideways yet, but the row still goes to the block it opens on.
        if (_storeTutorialFinished is { Show: false })
            _targetScroll.Locked = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _tabPressed = false;
        StartRoutine(GoToTarget());
        StartRoutine(RefreshLayout());
    }

    protected override void OnDestroy()
    {
        _scrollBinding?.Dispose();
        base.OnDestroy();
    }

    private static void LabelPurchases(StoreCategory category)
    {
        if (category == StoreCategory.Subscription)
            BusinessAnalytics.CurrentSubscriptionCardType = SubscriptionCardType.Store;
        else if (category == StoreCategory.Promotion && BusinessAnalytics.CurrentCardType == CardTypes.MainMenuShowRoom)
            return;
        (BusinessAnalytics.CurrentCardType, BusinessAnalytics.CurrentItemType) = (CardTypes.Store, ItemType.None);
    }

    /// <summary>Where a block begins in the row: the blocks lie side by side from its left edge, in the list's order.</summary>
    private float LeftOf(UiRect block)
    {
        var left = 0f;
        foreach (var entry in _storeIteMenuTypes)
        {
            if (entry.TargetRect == block)
                return left;
            left += entry.TargetRect.Size.X;
        }
        return 0;
    }

    private static UiRect? FirstLitDot(StoreItemTypeAnimator entry)
    {
        for (var index = 0; index < (entry.ReddotObjects?.Length ?? 0); index++)
            if (entry.ReddotObjects![index].ActiveInHierarchy && index < entry.ReddotRectsParent.Length)
                return entry.ReddotRectsParent[index];
        return null;
    }

    private void LightTabs(StoreCategory lit)
    {
        foreach (var entry in _storeIteMenuTypes)
        foreach (var image in entry.ActiveImage)
            image.SetActive(entry.StoreItemType == lit);
    }

    /// <summary>The blocks lie side by side from the left, in the order of the list.</summary>
    private void HighlightByScroll()
    {
        // The probe is the middle of the view, and the row's first or last block once the row can scroll no further
        // that way, so that the lit tab is the block that the player looks at, however wide the blocks are.
        var width = Math.Max(1, _targetScrollRect.Size.X);
        var (offset, end) = (_targetScroll.Offset.X, _targetScroll.MaxOffset.X);
        var probe =
            offset <= 0 ? 0
            : offset >= end ? 1
            : (offset + _targetForWidth.Size.X / 2) / width;
        var sum = 0f;
        foreach (var entry in _storeIteMenuTypes)
        {
            var blockWidth = entry.TargetRect.Size.X;
            if (probe >= sum / width && probe <= (sum + blockWidth) / width)
            {
                _targetStoreCategory = entry.StoreItemType;
                break;
            }
            sum += blockWidth;
        }
        LightTabs(_targetStoreCategory);
    }

    private IEnumerable<Wait> GoToTarget()
    {
        var target = TutorialsFinished ? StoreSettings.Instance.TargetStoreCategory : StoreCategory.Chests;
        ChangeMenu(StoreCategory.Chests, true);
        yield return Wait.Frame;
        if (!TutorialsFinished)
        {
            ChangeMenu(target, true);
            yield break;
        }
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.Frame;
        if (!_tabPressed)
            ChangeMenu(target, false);
    }

    private IEnumerable<Wait> RefreshLayout()
    {
        yield return Wait.Frame;
        _targetScrollRect.LayOutNow();
    }
}
