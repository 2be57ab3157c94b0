/*
 * Relays each pointer call to the matching listener list, so code can subscribe without writing a
 * handler. While enabled it counts as a press and hover handler even with no listeners, so presses
 * stop here instead of reaching a handler on a parent.
 */
namespace Fenwick.Engine.Interface.Pointing;

/// <summary>Passes the pointer's events on to listeners, for objects that need no component of their own.</summary>
public sealed class PointerArea : Component, IHoverHandler, IPressHandler, IDragHandler
{
    public Listeners Entered { get; } = new();
    public Listeners Exited { get; } = new();
    public Listeners<PointerEvent> Pressed { get; } = new();
    public Listeners<PointerEvent> Released { get; } = new();
    public Listeners<PointerEvent> Clicked { get; } = new();
    public Listeners<PointerEvent> DragStarted { get; } = new();
    public Listeners<PointerEvent> Dragged { get; } = new();
    public Listeners<PointerEvent> DragEnded { get; } = new();

    void IHoverHandler.OnPointerEnter() => Entered.Invoke();

    void IHoverHandler.OnPointerExit() => Exited.Invoke();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed.Invoke(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released.Invoke(pointer);

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Clicked.Invoke(pointer);

    /// <summary>
    /// Accepts a drag only if someone listens for one. With just a Clicked listener inside a
    /// scrolling list the sum is 0, and the drag passes up to the list.
    /// </summary>
    bool IDragHandler.TakesDrag(Vector2 direction) => DragStarted.Count + Dragged.Count + DragEnded.Count > 0;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => DragStarted.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}
