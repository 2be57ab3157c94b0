namespace Fenwick.Game.Core.Events;

/// <summary>
/// Where every event object comes from. It hands out a new object each time and takes nothing back, so a sender may
/// read its event after sending it and a handler never sees one event twice.
/// </summary>
public static class EventPool<EventType>
    where EventType : CustomEvent, new()
{
    /// <summary>Never filled. Made over the base class, it is one kind of queue for every event class rather than one each.</summary>
    private static readonly Queue<CustomEvent> _pool = new();

    public static EventType Create() => new();

    /// <summary>An event outlives its dispatch in its sender's hands, so it is never taken back.</summary>
    public static void Release(EventType customEvent) { }

    public static void Reset() => _pool.Clear();
}
