namespace Fenwick.Engine.Interface.Pointing;

/// <summary>The pointer, in window pixels from the bottom left. <c>Delta</c> is its movement in this frame.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>A component that reacts to the pointer. An event goes to the nearest object, from the one hit upwards, that handles it.</summary>
public interface IPointerHandler
{
    bool IsActiveAndEnabled { get; }
}

/// <summary>Told when the pointer comes over its object, or anything below it, and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter() { }
    void OnPointerExit() { }
}

/// <summary>Every down is followed by an up. A click follows when the pointer is still there and nothing else took the drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }
    void OnPointerUp(PointerEvent pointer) { }
    void OnPointerClick(PointerEvent pointer) { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Declining a drag in this direction passes it to the handler above.</summary>
    bool TakesDrag(Vector2 direction) => true;
    void OnBeginDrag(PointerEvent pointer) { }
    void OnDrag(PointerEvent pointer) { }
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
