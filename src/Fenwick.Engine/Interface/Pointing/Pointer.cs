/*
 * Once a frame, Route finds the object under the pointer and turns mouse state into hover, press,
 * drag, click and wheel calls on handlers there or above. Press fills Pressing and Focus, Drag may
 * fill Dragging and cancel the press, and Release empties both. The lists live across frames, so
 * handlers may be destroyed or disabled between calls, and the loops check for that. Hovering is
 * updated before the press or drag of the same frame, and the keyboard is served last, after focus
 * has settled.
 */
namespace Fenwick.Engine.Interface.Pointing;

/// <summary>Routes the mouse to the interface, and to the world where no interface covers it.</summary>
public static class Pointer
{
    public const float DefaultDragThreshold = 8;

    private static readonly List<IHoverHandler> Hovering = [];
    private static readonly List<IHoverHandler> NowHovering = [];
    private static readonly List<IPressHandler> Pressing = [];
    private static readonly List<IDragHandler> Dragging = [];
    /// <summary>
    /// Not null only while a press that began on an object is held; Route uses it to tell whether
    /// Drag and Release have work.
    /// </summary>
    private static SceneObject? _pressedOn;
    private static Vector2 _last;
    private static Vector2 _pressPosition;
    /// <summary>
    /// Set once the threshold is crossed, so that handlers are asked only once per press, even if
    /// all decline.
    /// </summary>
    private static bool _dragDecided;

    /// <summary>
    /// Runs once, before the first use of any member, which is why calling the empty Start is
    /// enough to join the frame.
    /// </summary>
    static Pointer()
    {
        Runtime.Always(FramePhase.Input, Route);
        Runtime.Resetting += () =>
        {
            Hovering.Clear();
            Pressing.Clear();
            Dragging.Clear();
            (_pressedOn, Over, WorldPicker) = (null, null, null);
            DragThreshold = DefaultDragThreshold;
        };
    }

    /// <summary>The pixels that a press must travel to become a drag.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The object under the pointer.</summary>
    public static SceneObject? Over { get; private set; }
    public static bool IsOverInterface => Over?.Get<UiRect>() is not null;
    public static bool IsDragging => Dragging.Count > 0;

    /// <summary>Finds the 3D object at a window pixel, for the places that no interface covers.</summary>
    public static Func<Vector2, SceneObject?>? WorldPicker { get; set; }

    /// <summary>Lets the pointer reach the colliders on these layers, as the main camera sees them.</summary>
    public static void PickColliders(LayerMask layers) =>
        WorldPicker = pixel =>
            Camera.Main?.ScreenRay(pixel) is { } ray
            && Physics.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, layers)
                ? hit.Transform.Object
                : null;

    /// <summary>The frontmost rectangle that stops the pointer at a window pixel.</summary>
    public static UiRect? HitTest(Vector2 pixel)
    {
        for (int i = Canvas.Layers.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.Layers[i];
            bool open = canvas.IsActiveAndEnabled;
            // The recursive test starts at the canvas itself, so a see-through group further up
            // has to be looked for here.
            for (var above = canvas.Rect.Parent; open && above is not null; above = above.Parent)
                open = !IsSeeThrough(above);
            if (open && HitTest(canvas.Rect, pixel) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a click in the middle of a rectangle would arrive there.</summary>
    public static bool CanReach(UiRect rect)
    {
        var middle = rect.WorldPoint(Anchor.Centre);
        return Screen.SafeArea.Contains(middle) && HitTest(middle)?.Transform.IsChildOf(rect.Transform) == true;
    }

    /// <summary>Makes sure that the routing has joined the frame.</summary>
    internal static void Start() { }

    private static bool IsSeeThrough(UiRect rect) => rect.Get<UiGroup>() is { Enabled: true, BlocksInput: false };

    private static UiRect? HitTest(UiRect rect, Vector2 pixel)
    {
        if (
            !rect.Object.ActiveInHierarchy
            || IsSeeThrough(rect)
            || (rect.ClipsChildren && !rect.ContainsScreenPoint(pixel))
        )
            return null;
        // Later siblings are tested first, and children before their parent, so the frontmost
        // wins. A child outside its parent's bounds can still be hit unless the parent clips.
        for (int i = rect.Children.Count - 1; i >= 0; i--)
        {
            var child = rect.Children[i];
            // A canvas with its own sorting is skipped here because HitTest reaches it through
            // Canvas.Layers, at its own depth.
            if (
                child.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false }
                && HitTest(child, pixel) is { } hit
            )
                return hit;
        }
        return
            (rect.BlocksPointer || rect.Get<IPointerHandler>() is { IsActiveAndEnabled: true })
            && rect.ContainsScreenPoint(pixel)
            ? rect
            : null;
    }

    private static void Route()
    {
        var position = Input.Pointer;
        bool free = !Input.PointerCaptured;
        // While the pointer is captured nothing is under it, so hovering ends, and a held press is
        // released below without a click.
        Over = free ? HitTest(position)?.Object ?? WorldPicker?.Invoke(position) : null;
        bool pressed = free && Input.WasPressed(Key.MouseLeft);
        // Resetting the last position as well makes the movement zero in the frame of the press.
        if (pressed)
            _pressPosition = _last = position;
        var pointer = new PointerEvent(position, position - _last, _pressPosition);
        _last = position;

        Hover();
        if (pressed)
            Press(pointer);
        else if (_pressedOn is not null)
        {
            Drag(pointer);
            if (!free || !Input.IsHeld(Key.MouseLeft))
                Release(pointer);
        }
        if (Input.Wheel != 0)
            Nearest<IWheelHandler>(Over)?.OnWheel(Input.Wheel);
        Focus.Update();
    }

    private static void Hover()
    {
        NowHovering.Clear();
        // All ancestors count as hovered, so moving between two children of a panel sends the
        // panel no exit. During a drag the set is empty.
        for (var at = IsDragging ? null : Over?.Transform; at is not null; at = at.Parent)
            Gather(at.Object, NowHovering);
        foreach (var handler in Hovering)
        {
            if (!NowHovering.Contains(handler) && handler.Exists())
                handler.OnPointerExit();
        }
        foreach (var handler in NowHovering)
        {
            if (!Hovering.Contains(handler))
                handler.OnPointerEnter();
        }
        Hovering.Clear();
        Hovering.AddRange(NowHovering);
    }

    private static void Press(PointerEvent pointer)
    {
        (_pressedOn, _dragDecided) = (Over, false);
        // A press on a menu button must never also fire a weapon, not even when play resumes under it.
        if (Over is not null)
            Input.Take(Key.MouseLeft);
        Pressing.Clear();
        Dragging.Clear();
        if (Nearest<IPressHandler>(Over) is Component nearest)
            Gather(nearest.Object, Pressing);
        // A press on anything without a willing focus target, empty space included, takes the
        // keyboard from its holder.
        Focus.Current = Pressing.OfType<IFocusable>().FirstOrDefault(target => target.CanFocus);
        foreach (var handler in Pressing)
            handler.OnPointerDown(pointer);
    }

    private static void Drag(PointerEvent pointer)
    {
        var travelled = pointer.Position - pointer.PressPosition;
        if (!_dragDecided && travelled.Length() >= DragThreshold)
        {
            _dragDecided = true;
            // Climbs until one object has a handler that accepts the direction; those that decline
            // are dropped before the next parent is tried.
            for (var at = _pressedOn!.Transform; at is not null && !IsDragging; at = at.Parent)
            {
                Gather(at.Object, Dragging);
                Dragging.RemoveAll(handler => !handler.TakesDrag(_last - _pressPosition));
            }
            // A list that starts to scroll takes the press away from the button in it.
            if (
                Dragging is [Component dragged, ..]
                && Pressing is [Component pressed, ..]
                && pressed.Object != dragged.Object
            )
                LetGo(pointer, click: false);
            foreach (var handler in Dragging)
                handler.OnBeginDrag(pointer);
            // The first OnDrag carries the whole way since the press, so the distance spent on
            // reaching the threshold is not lost: pressed at (100, 100) and now at (106, 108), it
            // gets (6, 8).
            pointer = pointer with { Delta = travelled };
        }
        if (pointer.Delta == Vector2.Zero)
            return;
        foreach (var handler in Dragging)
        {
            if (handler.IsActiveAndEnabled)
                handler.OnDrag(pointer);
        }
    }

    private static void Release(PointerEvent pointer)
    {
        _pressedOn = null;
        // The click is decided before LetGo empties Pressing and while Dragging still shows
        // whether a drag took place. A long movement that no handler took can still click.
        LetGo(
            pointer,
            click: !IsDragging
                && Pressing is [Component pressed, ..]
                && Over?.Transform.IsChildOf(pressed.Transform) == true
        );
        // The list is copied and cleared first, so IsDragging is already false inside OnEndDrag.
        // Disabled handlers are told too, unlike in OnDrag, so that a begun drag gets its end.
        IDragHandler[] ended = [.. Dragging];
        Dragging.Clear();
        foreach (var handler in ended)
        {
            if (handler.Exists())
                handler.OnEndDrag(pointer);
        }
    }

    /// <summary>
    /// Ends the press for its handlers. Emptying Pressing first means that a press given up to a
    /// drag gets no second up and no click on release.
    /// </summary>
    private static void LetGo(PointerEvent pointer, bool click)
    {
        IPressHandler[] released = [.. Pressing];
        Pressing.Clear();
        foreach (var handler in released)
        {
            if (handler.Exists())
                handler.OnPointerUp(pointer);
        }
        // A separate loop, so every handler has had its up before any click runs; a handler
        // destroyed meanwhile is skipped.
        foreach (var handler in released)
        {
            if (click && handler.Exists())
                handler.OnPointerClick(pointer);
        }
    }

    private static T? Nearest<T>(SceneObject? from)
        where T : class, IPointerHandler
    {
        for (var at = from?.Transform; at is not null; at = at.Parent)
        {
            if (at.Object.Get<T>() is { IsActiveAndEnabled: true } handler)
                return handler;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing, so Hover can collect from several objects into one list.
    /// </summary>
    private static void Gather<T>(SceneObject target, List<T> into)
        where T : IPointerHandler
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is T { IsActiveAndEnabled: true } handler)
                into.Add(handler);
        }
    }
}
