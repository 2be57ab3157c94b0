namespace Fenwick.Engine.Interface.Widgets;

/// <summary>An on-screen stick that feeds two named axes. Its own rectangle is the region in which it can be taken hold of.</summary>
public sealed class VirtualStick : Control, IDragHandler
{
    private const float FadeRate = 6;

    private Vector2? _home;
    private Vector2 _push;

    public VirtualStick() => ShowsState = false;

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>A child of the region; the knob is a child of the base.</summary>
    public UiRect Base { get; set; } = null!;
    public UiRect Knob { get; set; } = null!;

    /// <summary>The base jumps to where the region is pressed.</summary>
    public bool Dynamic { get; set; }

    /// <summary>The base is pulled along once the knob reaches its rim.</summary>
    public bool Sticky { get; set; }
    public bool StaysInRegion { get; set; } = true;
    public bool FadesWhenReleased { get; set; }
    public float FadedAlpha { get; set; } = 0.35f;

    /// <summary>How fast the axes follow the knob, a second; 0 for at once.</summary>
    public float Smoothing { get; set; }
    public Vector2 Value { get; private set; }

    private float Radius => Base.Width / 2;

    /// <summary>Centres the knob and puts the base back.</summary>
    public void ResetStick()
    {
        OnRelease();
        Feed(Vector2.Zero);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            Push(pointer);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        _home ??= Base.AnchoredPosition;
        if (Dynamic)
            MoveBase(FromBase(pointer));
        Push(pointer);
    }

    protected override void OnRelease()
    {
        if (_home is { } home)
            Base.AnchoredPosition = home;
        (_home, _push) = (null, Vector2.Zero);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetStick();
    }

    protected override void OnUpdate()
    {
        if (Value != _push)
            Feed(
                Smoothing > 0 && Vector2.Distance(Value, _push) > 0.01f
                    ? Vector2.Lerp(Value, _push, Num.Clamp01(Smoothing * Clock.Delta))
                    : _push
            );
        // The knob also mirrors the keys that feed the same axes.
        var shown = IsPressed ? _push : new Vector2(Input.GetAxis(HorizontalAxis), Input.GetAxis(VerticalAxis));
        Knob.AnchoredPosition = shown / Math.Max(1, shown.Length()) * (Radius - Knob.Width / 2);
        Base.Group.Alpha = Num.MoveTowards(
            Base.Group.Alpha,
            FadesWhenReleased && !IsPressed ? FadedAlpha : 1,
            FadeRate * Clock.UnscaledDelta
        );
    }

    private Vector2 FromBase(PointerEvent pointer) =>
        Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(Base.WorldPoint(Anchor.Centre));

    private void Push(PointerEvent pointer)
    {
        var away = FromBase(pointer);
        if (Sticky && away.Length() > Radius)
            MoveBase(away * (1 - Radius / away.Length()));
        away = FromBase(pointer);
        _push = away / Math.Max(Radius, away.Length());
    }

    private void MoveBase(Vector2 by)
    {
        var centre = Rect.ScreenToLocal(Base.WorldPoint(Anchor.Centre));
        var room = Vector2.Max(Vector2.Zero, Rect.Size / 2 - new Vector2(Radius));
        var wanted = StaysInRegion
            ? Vector2.Clamp(centre + by, Rect.Local.Centre - room, Rect.Local.Centre + room)
            : centre + by;
        Base.AnchoredPosition += wanted - centre;
    }

    private void Feed(Vector2 value)
    {
        Value = value;
        Input.SetAxis(HorizontalAxis, value.X);
        Input.SetAxis(VerticalAxis, value.Y);
    }
}
