namespace Fenwick.Game.Tutorial;

/// <summary>A tutorial anchor has woken up, so what it points at may have come on screen.</summary>
public sealed class EventTutorialAwakeFunctionCalled : CustomEvent
{
    public static EventTutorialAwakeFunctionCalled Create() => EventPool<EventTutorialAwakeFunctionCalled>.Create();
}
