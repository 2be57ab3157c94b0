/*
 * Runs a paged carousel whose cards and data come from a subclass. Enabling starts LateEnable,
 * which builds the cards and calls MoveToNext; that starts MoveAfter, which waits, scrolls and
 * calls MoveToNext again, so the movement keeps itself going. OnUpdate breaks this chain during a
 * drag and restarts it after snapping. The paths share _currentIndex, which must be set before the
 * dots or the next move are worked out, and _available, which is true only while cards exist.
 * Layout has to create the scroll view before any of this runs.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>
/// A carousel of cards, one page each, with a dot for every entry. It moves on by itself every few seconds, waits while
/// the player drags it and then settles on the nearest card, and builds its cards anew each time it is shown.
/// </summary>
public abstract partial class AbstractShowroomScrollViewUIController<ItemData, ScrollViewUIItem> : Component
    where ItemData : IShowroomData
    where ScrollViewUIItem : AbstractShowroomScrollViewUIItem
{
    public const float AUTO_MOVEMENT_TIME = 5;
    /// <summary>
    /// Seconds between the release of a drag and the snap, not the length of the snap itself, which
    /// takes ANIMATION_TIME.
    /// </summary>
    public const float AUTO_SNAP_TIME = 0.25f;
    public const float ANIMATION_TIME = 0.5f;

    private const string AdvanceTag = "ShowroomAdvance";

    private DraggableUIElementHelper _draggableUIElementHelper = null!;
    private UiRect _parent = null!;
    private UiRect _targetScrollRect = null!;
    private ScrollView _targetScroll = null!;
    private Func<ShowroomScrollViewUIDotItem>? _dotItemPrefab = ShowroomScrollViewUIDotItem.Build;
    private UiRect? _dotsParent;
    private bool _isDotsEnabled = true;
    /// <summary>
    /// Seconds left until the snap after a drag; exactly -1 means that no snap is pending.
    /// </summary>
    private float _timeToEdit = -1;
    private RoutineHandle? _moveToNextCoroutine;

    protected List<ItemData> _itemDataList = [];
    protected List<ScrollViewUIItem> _instantiatedItems = [];
    protected List<ShowroomScrollViewUIDotItem> _instantiatedDotItems = [];

    private bool _isAutoMoveEnable = true;
    protected int _currentIndex;
    private bool _available;

    public bool IsAutoMoveEnable
    {
        get => _isAutoMoveEnable;
        set => _isAutoMoveEnable = value;
    }

    public int CurrentIndex => _currentIndex;
    public bool Available => _available;
    public IReadOnlyList<ScrollViewUIItem> Cards => _instantiatedItems;
    public ScrollView TargetScroll => _targetScroll;

    /// <summary>
    /// Cards and dots are added to the lists without clearing them, so RemoveShowrooms must come
    /// before a second call.
    /// </summary>
    public void InstantiateShowrooms()
    {
        _itemDataList = GetItemDataList();
        _currentIndex = 0;
        foreach (var entry in _itemDataList)
        {
            if (entry.GetShowroomPrefab() is not { } template)
            {
                Log.Exception(new NullReferenceException("Null showroom for: " + entry));
                continue;
            }
            // Each card gets the width of the view, which makes card i of n sit at position i / (n
            // - 1) of the scroll range. The snapping and the automatic movement both rely on this.
            var card = Template.Under(_parent.Transform, template);
            card.RectTransform.Width(_targetScrollRect.Size.X);
            card.Init(entry);
            // A template may build another kind of card than this carousel holds; such a card is
            // destroyed so that it does not take up a page.
            if (card is ScrollViewUIItem kept)
                _instantiatedItems.Add(kept);
            else
                card.Object.Destroy();
        }
        InstantiateDots();
        _available = _instantiatedItems.Count > 0;
    }

    public void InstantiateDots()
    {
        // Hiding the row also tells UpdateActiveDot and RemoveShowrooms that there are no dots to
        // handle.
        if (_dotItemPrefab is null || !_isDotsEnabled || _dotsParent is null)
        {
            _dotsParent?.Object.SetActive(false);
            return;
        }
        _dotsParent.Object.SetActive(true);
        foreach (var (index, _) in _itemDataList.Index())
        {
            var dot = Template.Under(_dotsParent.Transform, _dotItemPrefab);
            dot.SetDotActive(index == _currentIndex);
            _instantiatedDotItems.Add(dot);
        }
    }

    public void RemoveShowrooms()
    {
        // The timer stops before the cards go, because MoveAfter divides by a number taken from
        // the card count.
        _moveToNextCoroutine?.Stop();
        _available = false;
        _instantiatedItems.ForEach(card => card.Object.Destroy());
        _instantiatedItems.Clear();
        if (_dotsParent?.Object.ActiveSelf != true)
            return;
        _instantiatedDotItems.ForEach(dot => dot.Object.Destroy());
        _instantiatedDotItems.Clear();
    }

    public void UpdateActiveDot()
    {
        if (_dotsParent?.Object.ActiveSelf != true)
            return;
        foreach (var (index, dot) in _instantiatedDotItems.Index())
            dot.SetDotActive(index == _currentIndex);
    }

    public void MoveToNext()
    {
        // At least two cards are needed: with one, the count less one is zero and MoveAfter would
        // divide by it.
        if (!_available || !_isAutoMoveEnable || _instantiatedItems.Count <= 1)
            return;
        // Stopping the earlier timer keeps a single one running, however often this is called.
        _moveToNextCoroutine?.Stop();
        // The remainder wraps the last card to the first: with 3 cards, index 2 leads to 0 and the
        // view scrolls back across the row.
        _moveToNextCoroutine = Routine.Start(
            MoveAfter((_currentIndex + 1) % _instantiatedItems.Count),
            AdvanceTag,
            owner: this
        );
    }

    /// <summary>Which card a position is nearest to; halfway between two goes to the even one.</summary>
    public static int NearestCard(float position, int count) =>
        Math.Clamp((int)MathF.Round(position * (count - 1), MidpointRounding.ToEven), 0, Math.Max(0, count - 1));

    /// <summary>Moves the view to a share of the way along the row; the view's own tween, so that a drag stops it.</summary>
    protected void ScrollToPosition(float position, float seconds)
    {
        // MaxOffset depends on the laid-out row, so the layout is brought up to date before it is
        // read.
        _targetScroll.Rect.LayOutNow();
        _targetScroll.ScrollTo(new Vector2(position * _targetScroll.MaxOffset.X, 0), seconds);
    }

    protected virtual void OnEnableHandler() => Routine.Start(LateEnable(), owner: this);

    protected abstract List<ItemData> GetItemDataList();

    /// <summary>Waits a frame for the layout, builds the cards, and once more before it starts moving.</summary>
    protected virtual IEnumerable<Wait> LateEnable()
    {
        yield return Wait.Frame;
        InstantiateShowrooms();
        yield return Wait.Frame;
        // Without cards the carousel stays still until it is enabled again or a subclass rebuilds
        // it.
        if (!_available)
            yield break;
        UpdateActiveDot();
        MoveToNext();
        _targetScroll.HorizontalPosition = 0;
    }

    protected virtual void OnDisableHandler()
    {
        // Routines stop first, so that a LateEnable still waiting for its frame cannot build cards
        // after the removal.
        Routine.StopOwnedBy(this);
        RemoveShowrooms();
    }

    protected override void OnEnable() => OnEnableHandler();

    protected override void OnDisable() => OnDisableHandler();

    protected override void OnUpdate()
    {
        if (!_available)
            return;
        // Every frame of a drag stops the timer and the running tween and sets the snap delay
        // anew, so the countdown starts only at release.
        if (_draggableUIElementHelper.IsDragging)
        {
            _moveToNextCoroutine?.Stop();
            _timeToEdit = AUTO_SNAP_TIME;
            Tween.Kill(_targetScroll);
            return;
        }
        // The exact comparison holds because -1 is assigned as such, and a countdown that runs out
        // is reset to it within the same update.
        if (_timeToEdit == -1)
            return;
        _timeToEdit -= Clock.Delta;
        if (_timeToEdit > 0)
            return;
        var count = _instantiatedItems.Count;
        // With 4 cards, position 0.6 gives 0.6 * 3 = 1.8, so card 2 is nearest and the view
        // settles at 2 / 3.
        var index = NearestCard(_targetScroll.HorizontalPosition, count);
        _timeToEdit = -1;
        // A single card has nowhere to snap to, and the division below would be by zero.
        if (count <= 1)
            return;
        ScrollToPosition(index / (float)(count - 1), ANIMATION_TIME);
        _currentIndex = index;
        UpdateActiveDot();
        MoveToNext();
    }

    private IEnumerable<Wait> MoveAfter(int next)
    {
        yield return Wait.Seconds(AUTO_MOVEMENT_TIME);
        ScrollToPosition(next / (float)(_instantiatedItems.Count - 1), ANIMATION_TIME);
        // The index changes as the scroll begins, so the dot moves at once and the next wait
        // includes the half second of animation.
        _currentIndex = next;
        UpdateActiveDot();
        MoveToNext();
    }
}
