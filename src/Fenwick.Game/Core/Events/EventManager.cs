namespace Fenwick.Game.Core.Events;

/// <summary>The typed, synchronous bus through which the areas hear of each other. Owners register and unregister in pairs.</summary>
public static class EventManager
{
    public static void RegisterHandler<T>(Action<T> handler)
        where T : CustomEvent => EventHandlers<T>.List.Add(handler);

    public static void UnregisterHandler<T>(Action<T> handler)
        where T : CustomEvent => EventHandlers<T>.List.Remove(handler);

    /// <summary>Registers a handler until the result is disposed: <c>EventManager.Subscribe&lt;EventX&gt;(OnX).AddTo(this)</c>.</summary>
    public static IDisposable Subscribe<T>(Action<T> handler)
        where T : CustomEvent
    {
        RegisterHandler(handler);
        return Disposable.Create(handler, UnregisterHandler);
    }

    public static int GetHandlerCount<T>()
        where T : CustomEvent => EventHandlers<T>.List.Count;

    /// <summary>
    /// Calls the handlers of exactly this class in order. The list is live: a handler added meanwhile is called too,
    /// and one that removes itself makes its successor miss this event.
    /// </summary>
    public static void Send<T>(T message)
        where T : CustomEvent
    {
        var handlers = EventHandlers<T>.List;
        for (var i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i](message);
            }
            catch (Exception exception)
            {
                Log.Error("CRTICAL ERROR REPORT IT : " + exception);
                CrashlyticsEventSettings.LogException(exception);
            }
        }
    }

    private static class EventHandlers<T>
    {
        public static readonly List<Action<T>> List = [];

        static EventHandlers() => Runtime.Resetting += List.Clear;
    }
}
