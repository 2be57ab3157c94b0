namespace Fenwick.Game.Core.Widgets;

/// <summary>Moves a rectangle, by default its own, with the pointer that drags it.</summary>
public sealed class SimpleDragDrop : Element, IDragHandler
{
    public UiRect? _transformToMove;

    public void OnDrag(PointerEvent pointer) => (_transformToMove ?? Rect).MoveToScreenPoint(pointer.Position);
}

/// <summary>Gives the keyboard to a text field when something else is clicked.</summary>
public sealed class FocusDifferentObject : Element, IPressHandler
{
    public TextField Target = null!;

    public void OnPointerClick(PointerEvent pointer) => Target.Activate();
}

/// <summary>Closes a hint when the mouse button is next released.</summary>
public sealed class InfoBubbleHelper : Component
{
    private int _shownFrame;

    protected override void OnEnable() => _shownFrame = Clock.Frame;

    protected override void OnUpdate()
    {
        // The click that opened it is not the release that closes it.
        if (Input.WasReleased(Key.MouseLeft) && Clock.Frame > _shownFrame)
            Object.SetActive(false);
    }
}
