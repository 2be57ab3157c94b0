namespace Fenwick.Game.Core.Widgets;

/// <summary>Moves a rectangle, by default its own, with the pointer that drags it.</summary>
public sealed class SimpleDragDrop : Element, IDragHandler
{
    public UiRect? Moved { get; set; }

    public void OnDrag(PointerEvent pointer) => (Moved ?? Rect).MoveToScreenPoint(pointer.Position);
}

/// <summary>Gives the keyboard to a text field when something else is clicked.</summary>
public sealed class FocusDifferentObject : Element, IPressHandler
{
    public TextField Target { get; set; } = null!;

    public void OnPointerClick(PointerEvent pointer) => Target.Activate();
}

/// <summary>Closes a hint when the mouse button is next released.</summary>
public sealed class InfoBubbleHelper : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.MouseLeft))
            Object.SetActive(false);
    }
}
