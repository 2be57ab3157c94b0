/*
 * Scrolls Content by moving its anchored position; Offset is that position with x negated, so it
 * grows rightward and downward. Drag handlers move the content directly and gather the movement,
 * the wheel only leaves a distance to cover, and ScrollTo jumps or runs a tween. Once a frame
 * OnLateUpdate either measures the speed of a drag or lets Coast apply wheel, fling and spring,
 * then places the thumb and raises Scrolled. Stop ends fling, wheel and tween, so a new movement
 * calls it first.
 */
namespace Fenwick.Engine.Interface.Widgets;

/// <summary>A clipped window onto larger content: dragged, flung, wheeled, and springing back from an overshoot.</summary>
public class ScrollView : Element, IDragHandler, IWheelHandler, IPressHandler
{
    private const float WheelStep = 140;
    private const float Friction = 2.6f;
    private const float SpringRate = 16;
    private const float RestSpeed = 8;
    private const float OvershootGrip = 0.35f;
    private const float ShortestThumb = 40;

    /// <summary>
    /// Content movement since TrackVelocity last ran, with y up like Velocity.
    /// </summary>
    private Vector2 _dragged;
    /// <summary>
    /// Offset units the wheel has asked for and Coast has yet to cover.
    /// </summary>
    private Vector2 _wheelLeft;
    private Vector2 _reported;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public Listeners<Vector2> Scrolled { get; } = new();

    /// <summary>A child, anchored at the top left on each axis that scrolls.</summary>
    public UiRect Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Overshoots { get; set; } = true;

    /// <summary>The player cannot move it, by drag or wheel; code still scrolls it along its axes.</summary>
    public bool Locked { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>A child that shows where the view is; it is hidden while everything fits.</summary>
    public UiRect? Thumb { get; set; }

    /// <summary>How far it is scrolled from the left and from the top, in units.</summary>
    public Vector2 Offset
    {
        // With y up, scrolling down lifts the content and scrolling right moves it left: offset
        // (50, 100) is position (-50, 100).
        get => Content.AnchoredPosition * new Vector2(-1, 1);
        set => Content.AnchoredPosition = value * new Vector2(-1, 1);
    }
    /// <summary>
    /// Zero on an axis that does not scroll, so clamping pins the offset there to 0.
    /// </summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, Content.Size - Rect.Size) * Axes;

    /// <summary>0 is the left.</summary>
    public float HorizontalPosition
    {
        get => Share(0);
        set => ScrollToShare(0, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => 1 - Share(1);
        set => ScrollToShare(1, 1 - value);
    }
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void Stop()
    {
        Velocity = _wheelLeft = Vector2.Zero;
        Tween.Kill(this);
    }

    /// <summary>Brings something in the content to the middle, as far as the ends allow.</summary>
    public void ScrollTo(UiRect target, float seconds = 0)
    {
        // Sizes and places are measured next, so pending layout has to be done first.
        Rect.LayOutNow();
        var away = Rect.ScreenToLocal(target.WorldPoint(Anchor.Centre)) - Rect.Local.Centre;
        ScrollTo(Offset + away * new Vector2(1, -1), seconds);
    }

    public void ScrollTo(Vector2 offset, float seconds = 0, Ease ease = Ease.OutCubic)
    {
        Stop();
        offset = Clamped(offset);
        if (seconds > 0)
            Tween.To(this, () => Offset, value => Offset = value, offset, seconds).SetEase(ease);
        else
            Offset = offset;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Stop();

    /// <summary>
    /// A nested view refuses drags mainly across its axis, or any drag while locked, leaving them
    /// to a handler above. A view with none above takes every drag. Equal parts count as vertical.
    /// </summary>
    bool IDragHandler.TakesDrag(Vector2 direction) =>
        Locked ? !IsNested()
        : Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal || !IsNested()
        : Vertical || !IsNested();

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (Locked)
            return;
        var moved =
            (Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta)) * Axes;
        // Tested before this move is applied, so the event that crosses an edge counts in full and
        // later ones at 0.35: 10 units of drag then move 3.5.
        if (Offset != Clamped(Offset))
            moved *= OvershootGrip;
        _dragged += moved;
        Content.AnchoredPosition += moved;
        if (!Overshoots)
            Offset = Clamped(Offset);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        // Counts movement since the last frame's update, so that Coast starts from the speed at
        // release.
        TrackVelocity();
        IsDragging = false;
    }

    void IWheelHandler.OnWheel(float notches)
    {
        // The search starts at the parent, since starting here would find this view again.
        if (Locked || MaxOffset == Vector2.Zero)
        {
            Transform.Parent?.Object.GetInParent<IWheelHandler>()?.OnWheel(notches);
            return;
        }
        // Must be read before Stop clears the remainder, so that quick notches add up: at offset 0
        // with 100 left, a notch of -1 aims at 240. Vertical wins when both axes scroll.
        var wanted = Offset + _wheelLeft - (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
        Stop();
        _wheelLeft = Clamped(wanted) - Offset;
    }

    protected override void OnCreate() => Rect.ClipsChildren = true;

    protected override void OnDisable()
    {
        Stop();
        IsDragging = false;
    }

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            TrackVelocity();
        else
            Coast(Clock.UnscaledDelta);
        ShowThumb();
        // Compares once a frame, so drags, tweens and assignments from code are all reported here,
        // however many moves they made.
        if (Offset == _reported)
            return;
        _reported = Offset;
        Scrolled.Invoke(NormalizedPosition);
    }

    private bool IsNested() => Transform.Parent?.Object.GetInParent<IDragHandler>() is not null;

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, MaxOffset);

    /// <summary>
    /// Goes outside 0 to 1 during an overshoot, and is 0 when everything fits, which makes
    /// VerticalPosition 1.
    /// </summary>
    private float Share(int axis) => MaxOffset[axis] > 0 ? Offset[axis] / MaxOffset[axis] : 0;

    private void ScrollToShare(int axis, float share)
    {
        Rect.LayOutNow();
        Stop();
        Offset = Offset.WithElement(axis, share * MaxOffset[axis]);
    }

    /// <summary>
    /// Blends in this frame's speed by a share that depends on elapsed time, about 0.41 at 60
    /// frames a second. Frames without movement blend in zero, so holding still before letting go
    /// kills the fling.
    /// </summary>
    private void TrackVelocity()
    {
        if (Clock.UnscaledDelta > 0)
            Velocity = Vector2.Lerp(
                Velocity,
                _dragged / Clock.UnscaledDelta,
                1 - MathF.Exp(-SpringRate * 2 * Clock.UnscaledDelta)
            );
        _dragged = Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        if (Velocity == Vector2.Zero && _wheelLeft == Vector2.Zero && Offset == Clamped(Offset))
            return;
        float spring = 1 - MathF.Exp(-SpringRate * seconds);
        // An exponential approach never arrives, so the last half unit is taken at once.
        var wheeled = _wheelLeft.Length() < 0.5f ? _wheelLeft : _wheelLeft * spring;
        _wheelLeft -= wheeled;
        var offset = Offset + wheeled + Velocity * new Vector2(-1, 1) * seconds;
        var excess = offset - Clamped(offset);
        // Past an edge the speed dies at rate 32 instead of 2.6, so that the spring soon wins.
        Velocity *= MathF.Exp(-(excess == Vector2.Zero ? Friction : SpringRate * 2) * seconds);
        if (Velocity.Length() < RestSpeed)
            Velocity = Vector2.Zero;
        // At 60 frames a second the spring removes about 0.23 of the excess each frame, 10 units
        // becoming 7.7, and the last half unit snaps to the edge.
        Offset = !Overshoots || excess.Length() < 0.5f ? Clamped(offset) : offset - excess * spring;
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;
        int axis = Vertical ? 1 : 0;
        Thumb.Object.SetActive(MaxOffset[axis] > 1);
        if (!Thumb.Object.ActiveSelf)
            return;
        // The thumb is to the view as the view is to the content: 400 over 1600 gives 100, while
        // 400 over 8000 would give 20 and is raised to 40.
        float view = Rect.Size[axis],
            length = Math.Max(ShortestThumb, view * view / Content.Size[axis]);
        Thumb.SizeDelta = Thumb.SizeDelta.WithElement(axis, length);
        // The share is clamped so that an overshoot does not push the thumb off its track; y is
        // negative because the track runs downward.
        Thumb.AnchoredPosition = Thumb.AnchoredPosition.WithElement(
            axis,
            Num.Clamp01(Share(axis)) * (view - length) * (Vertical ? -1 : 1)
        );
    }
}
