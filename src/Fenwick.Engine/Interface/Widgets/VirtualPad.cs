/*
 * Feeds drag movement, scaled by Sensitivity, to two input axes and sets them back to zero after
 * layout, so each movement lasts one frame. Feed writes both axes and notes in _feeding whether a
 * reset is due.
 */
namespace Fenwick.Engine.Interface.Widgets;

/// <summary>An area whose drags feed two named axes with each frame's movement.</summary>
public sealed class VirtualPad : Control, IDragHandler
{
    /// <summary>
    /// -1 matches no frame before the first press.
    /// </summary>
    private int _pressFrame = -1;
    private int _releaseFrame = -1;
    private bool _feeding;

    public VirtualPad() => ShowsState = false;

    public string HorizontalAxis { get; set; } = "Mouse X";
    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>The axis value for one canvas unit of movement.</summary>
    public float Sensitivity { get; set; } = 0.1f;
    public bool JustPressed => _pressFrame == Clock.Frame;
    public bool JustReleased => _releaseFrame == Clock.Frame;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            Feed(
                (Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta))
                    * Sensitivity
            );
    }

    protected override void OnPress(PointerEvent pointer) => _pressFrame = Clock.Frame;

    protected override void OnRelease() => _releaseFrame = Clock.Frame;

    protected override void OnAfterLayout()
    {
        // An idle pad leaves the axes to other sources.
        if (_feeding)
            Feed(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Resets the axes at once, without waiting for another layout.
        OnAfterLayout();
    }

    private void Feed(Vector2 value)
    {
        _feeding = value != Vector2.Zero;
        Input.SetAxis(HorizontalAxis, value.X);
        Input.SetAxis(VerticalAxis, value.Y);
    }
}
