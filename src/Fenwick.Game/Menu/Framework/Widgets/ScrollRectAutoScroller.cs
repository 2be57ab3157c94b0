/*
 * After a first delay, OnUpdate adds a small step to the scroll position each frame, and
 * CheckDirectionChange reverses _scrollDirection once the position has passed an end. When
 * ChangeDirWithInput is on, FollowSwipes may reverse it too, testing the pointer against the
 * corners that OnEnable measured. Both write the same direction field, so the strip carries on
 * from wherever it was turned.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// Drifts a list along by itself and turns at its ends, so that a strip of offers or news is all seen without a
/// hand on it. It rests while the pointer is held, and a swipe against its way turns it.
/// </summary>
public sealed class ScrollRectAutoScroller : Component
{
    private ScrollView _scrollRect = null!;
    private float _scrollSpeed = 60;
    private float _startScrollingDelay = 1;
    private (int X, int Y) _scrollDirection = (1, 0);
    private (int X, int Y) _normalizaedStartPos = (0, 1);
    private float _minPixelDistanceForDirChange = 100;
    private float _changeDirectionControlDelay = 0.5f;
    private Vector2 _rectMinPosition;
    private Vector2 _rectMaxPosition;
    private bool _isPointerInScrollRect;
    private Vector2 _pointerStartPos;
    private bool _hasStartScrollingDelayOver;
    private float _elapsedStartScrollingDelayControlTime;
    /// <summary>
    /// Starts as true so that the first end reached can turn the strip without waiting.
    /// </summary>
    private bool _hasChangeDirectionControlDelayOver = true;
    private float _elapsedChangeDirectionControlTime;

    private bool _changeDirWithInput;

    public bool ChangeDirWithInput
    {
        get => _changeDirWithInput;
        set => _changeDirWithInput = value;
    }

    public static ScrollRectAutoScroller On(
        ScrollView scroll,
        float pixelsPerSecond,
        (int X, int Y) direction,
        float startDelay = 1,
        bool changeDirWithInput = false
    ) =>
        scroll.Object.Add(
            new ScrollRectAutoScroller
            {
                _scrollRect = scroll,
                _scrollSpeed = pixelsPerSecond,
                _scrollDirection = direction,
                _normalizaedStartPos = (direction.X < 0 ? 1 : 0, direction.Y < 0 ? 0 : 1),
                _startScrollingDelay = startDelay,
                ChangeDirWithInput = changeDirWithInput,
            }
        );

    public (int X, int Y) Direction => _scrollDirection;

    protected override void OnStart() =>
        _scrollRect.NormalizedPosition = new(_normalizaedStartPos.X, _normalizaedStartPos.Y);

    protected override void OnEnable()
    {
        if (!ChangeDirWithInput)
            return;
        // The layout is brought up to date first, so that the corners measured are the current
        // ones. They are kept until the next enable and don't follow the strip if it moves.
        _scrollRect.Rect.LayOutNow();
        var corners = _scrollRect.Rect.WorldCorners();
        (_rectMinPosition, _rectMaxPosition) = (corners[0], corners[2]);
    }

    protected override void OnUpdate()
    {
        // This comes before the early return because a swipe is made with the button held, when
        // the rest of the method is skipped.
        if (ChangeDirWithInput)
            FollowSwipes();
        if (!_hasStartScrollingDelayOver || Input.IsHeld(Key.MouseLeft))
        {
            // The time isn't reset by a press: holding the button counts towards the first delay,
            // and once that is over the strip moves again as soon as the button is up.
            _elapsedStartScrollingDelayControlTime += Clock.Delta;
            _hasStartScrollingDelayOver = _elapsedStartScrollingDelayControlTime >= _startScrollingDelay;
            return;
        }
        var content = _scrollRect.Content.Size;
        // Horizontal movement takes precedence: with both parts of the direction set, only X moves
        // the strip.
        if (_scrollDirection.X != 0)
        {
            CheckDirectionChange();
            // The position runs from 0 to 1, so pixels are divided by the content's width: 60 a
            // second over 1200 adds 0.05 a second. The floor of 1 avoids dividing by zero while
            // the content is empty.
            _scrollRect.HorizontalPosition += _scrollSpeed * Clock.Delta * _scrollDirection.X / MathF.Max(content.X, 1);
        }
        else if (_scrollDirection.Y != 0)
        {
            CheckDirectionChange();
            _scrollRect.VerticalPosition += _scrollSpeed * Clock.Delta * _scrollDirection.Y / MathF.Max(content.Y, 1);
        }
    }

    private void FollowSwipes()
    {
        var pointer = Input.Pointer;
        _isPointerInScrollRect =
            pointer.X >= _rectMinPosition.X
            && pointer.Y >= _rectMinPosition.Y
            && pointer.X <= _rectMaxPosition.X
            && pointer.Y <= _rectMaxPosition.Y;
        // A release outside the strip ends here, so such a swipe turns nothing.
        if (!_isPointerInScrollRect)
            return;
        if (Input.WasPressed(Key.MouseLeft))
            _pointerStartPos = pointer;
        if (!Input.WasReleased(Key.MouseLeft))
            return;
        // Only sideways travel counts, and it must exceed 100. Pressed at 200 and released at 350,
        // it is 150, which turns a direction of 1 into -1; a travel of -150 would leave that
        // direction alone.
        var travel = pointer.X - _pointerStartPos.X;
        if (MathF.Abs(travel) <= _minPixelDistanceForDirChange)
            return;
        // A swipe the way the strip already goes carries it back: the hand pulls the content.
        if ((travel > 0 && _scrollDirection.X >= 1) || (travel < 0 && _scrollDirection.X < 0))
            _scrollDirection.X = -_scrollDirection.X;
    }

    private void CheckDirectionChange()
    {
        // For half a second after a turn the ends aren't checked, which gives the strip time to
        // come back inside. Otherwise a position still at 1.01 in the next frame would turn it
        // outwards again.
        if (!_hasChangeDirectionControlDelayOver)
        {
            _elapsedChangeDirectionControlTime += Clock.Delta;
            _hasChangeDirectionControlDelayOver = _elapsedChangeDirectionControlTime >= _changeDirectionControlDelay;
            return;
        }
        var changed = false;
        // Exactly 0 or 1 doesn't count as past the end, so a strip starting at an end isn't turned
        // at once.
        if (_scrollRect.HorizontalPosition is > 1 or < 0)
            (_scrollDirection.X, changed) = (-_scrollDirection.X, true);
        if (_scrollRect.VerticalPosition is > 1 or < 0)
            (_scrollDirection.Y, changed) = (-_scrollDirection.Y, true);
        if (changed)
            (_hasChangeDirectionControlDelayOver, _elapsedChangeDirectionControlTime) = (false, 0);
    }
}
