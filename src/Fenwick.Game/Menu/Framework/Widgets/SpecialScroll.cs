/*
 * Snaps a horizontal scroll view to its pages by steering its normalised position, where 0 is the
 * first page and 1 the last. InitSpecialScroll takes the active pages in order; OnUpdate then
 * watches for a drag to begin or end, tracks the nearest page during it and otherwise glides to
 * the target page. Clicks, finished drags and outside callers choose that target through
 * MoveToTargetButtonNormal, while MoveToTargetButtonInstant jumps without telling the page.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// A row of pages that always comes to rest with one of them in the middle. A short flick moves one page on; a
/// longer drag settles on whichever page is nearest the middle when it ends.
/// </summary>
public sealed class SpecialScroll : Component
{
    private const float CloseEnough = 0.001f;

    private string _onCentered = "event:/ui/tick";
    private string _onQuickMove = "event:/ui/toggle";
    private SpecialScrollButton[] _specialScrollButtons = [];
    private ScrollView _scrollRect = null!;
    private float _lerpSpeed = 9;

    /// <summary>How far, in pixels, a drag that ends on the page it began on must go to move one page on.</summary>
    private float _centerOverrideSensivity = 10;
    private SpecialScrollButton? _startedItem;
    private Vector2 _dragStart;
    private SpecialScrollButton? _targetScrollButton;
    private SpecialScrollButton? _centerScrollButton;
    private bool _dragging;
    /// <summary>
    /// True from the choice of a page until the glide arrives, when the centred page is worked out
    /// once more; a new drag clears it.
    /// </summary>
    private bool _overrided;
    private SpecialScrollButton? _lastCentedSound;
    private IDisposable? _purchases;

    public SpecialScrollButton? Centred => _centerScrollButton;
    public IReadOnlyList<SpecialScrollButton> Buttons => _specialScrollButtons;

    /// <summary>Makes a horizontal list of pages snap; each page gets a <see cref="SpecialScrollButton"/>.</summary>
    public static SpecialScroll On(ScrollView scroll)
    {
        foreach (var child in scroll.Content.Transform.Children)
            if (child.Object.Get<SpecialScrollButton>() is null)
                child.Object.Add<SpecialScrollButton>();
        return scroll.Object.Add(new SpecialScroll { _scrollRect = scroll });
    }

    /// <summary>
    /// The pages are a snapshot: call this again after pages are shown, hidden or reordered. A
    /// child without a SpecialScrollButton is left out.
    /// </summary>
    public void InitSpecialScroll(bool resetPosition)
    {
        _specialScrollButtons =
        [
            .. _scrollRect
                .Content.Transform.Children.Where(child => child.Object.ActiveSelf)
                .Select(child => child.Object.Get<SpecialScrollButton>())
                .OfType<SpecialScrollButton>()
                .OrderBy(button => button.Position.X),
        ];
        foreach (var button in _specialScrollButtons)
            button.SpecialScroll = this;
        (_dragging, _overrided) = (false, true);
        if (!resetPosition)
            return;
        _scrollRect.HorizontalPosition = 0;
        _scrollRect.Rect.LayOutNow();
        _scrollRect.Velocity = Vector2.Zero;
    }

    public void MoveToTargetButton(ISpecialScrollButton button) => MoveToTargetButtonNormal(button.SpecialScrollButton);

    public void MoveToTargetButtonNormal(SpecialScrollButton button)
    {
        _targetScrollButton = button;
        _overrided = true;
        button.Page?.Click();
    }

    /// <summary>
    /// The index counts pages and may be a fraction: 1.5 of 4 pages puts the row at 0.5 but targets
    /// page 1, so later updates glide on to 1/3.
    /// </summary>
    public void MoveToTargetButtonInstant(float index)
    {
        var count = _specialScrollButtons.Length;
        if (count > 0)
            _targetScrollButton = _specialScrollButtons[Math.Clamp((int)MathF.Floor(index), 0, count - 1)];
        _scrollRect.HorizontalPosition = count > 1 ? index / (count - 1) : 0;
        _scrollRect.Rect.LayOutNow();
        _scrollRect.Velocity = Vector2.Zero;
    }

    public void MoveToCenterInstant() => MoveToTargetButtonInstant(0.5f);

    protected override void OnStart() => InitSpecialScroll(resetPosition: true);

    protected override void OnEnable() =>
        _purchases = EventManager.Subscribe<EventPurchaseCompleted>(_ => InitSpecialScroll(resetPosition: false));

    protected override void OnDisable() => _purchases?.Dispose();

    protected override void OnUpdate()
    {
        if (_specialScrollButtons.Length == 0)
            return;
        // The last seen state is compared with the scroll view's, so each handler runs once per
        // change, and a glide can start in the frame the drag ends.
        if (_scrollRect.IsDragging != _dragging)
        {
            if (_scrollRect.IsDragging)
                OnBeginDrag();
            else
                OnEndDrag();
        }
        if (_dragging && !_overrided)
            Centre(0, move: false);
        else if (!_dragging && _targetScrollButton is not null)
            MoveToCentre();
    }

    private void OnBeginDrag()
    {
        _dragStart = Input.Pointer;
        _startedItem = _centerScrollButton = _targetScrollButton;
        (_dragging, _overrided) = (true, false);
    }

    private void OnEndDrag()
    {
        var travel = Input.Pointer.X - _dragStart.X;
        // Still on the starting page, a drag 15 pixels to the left gives -15, past the default 10,
        // and steps to the next page. At either end there is no such page, so the unchanged target
        // draws the row back.
        if (_dragging && _centerScrollButton == _startedItem && MathF.Abs(travel) > _centerOverrideSensivity)
        {
            Ui.Play(_onQuickMove);
            Centre(travel > 0 ? -1 : 1, move: true);
        }
        else if (_centerScrollButton is not null)
            MoveToTargetButtonNormal(_centerScrollButton);
        // Cleared last, because the test above reads it.
        _dragging = false;
    }

    private void Centre(int offset, bool move)
    {
        var count = _specialScrollButtons.Length;
        // With 5 pages, position 0.6 gives 2.4 and so page 2. An exact half goes to the even page:
        // 1.5 gives 2, and 2.5 also gives 2.
        var index = (int)MathF.Round(_scrollRect.HorizontalPosition * (count - 1), MidpointRounding.ToEven) + offset;
        if (index >= count || index < 0)
            return;
        var button = _specialScrollButtons[index];
        if (move)
        {
            _centerScrollButton = button;
            MoveToTargetButtonNormal(button);
            return;
        }
        // Ticks once on reaching another page, not on every frame spent there.
        if (button != _lastCentedSound)
        {
            Ui.Play(_onCentered);
            _lastCentedSound = button;
        }
        _centerScrollButton = button;
    }

    private void MoveToCentre()
    {
        var count = _specialScrollButtons.Length;
        var goal = count > 1 ? Array.IndexOf(_specialScrollButtons, _targetScrollButton) / (float)(count - 1) : 0;
        var position = _scrollRect.HorizontalPosition;
        if (MathF.Abs(position - goal) > CloseEnough)
        {
            // Covers a share of what is left, 9/60 or 15% at 60 frames a second. The cap of 1
            // keeps a long frame from overshooting.
            _scrollRect.HorizontalPosition = position - (position - goal) * MathF.Min(1, Clock.Delta * _lerpSpeed);
            return;
        }
        _scrollRect.HorizontalPosition = goal;
        if (_overrided)
            Centre(0, move: false);
        _overrided = false;
    }
}
