using System.Runtime.CompilerServices;

namespace Fenwick.Game.Core.Events;

/// <summary>The typed, synchronous bus through which the areas hear of each other. Owners register and unregister in pairs.</summary>
/// <remarks>
/// Only the registry of an event class is made for that class. What it keeps and hands out is made once for every class:
/// a list, a closure or a subscription made for each of the game's hundred events is a type of its own that the runtime
/// keeps for the rest of the process, with its code and its arrays.
/// </remarks>
public static class EventManager
{
    public static void RegisterHandler<EventType>(Action<EventType> handler)
        where EventType : CustomEvent => EventHandlers<EventType>.Instance.Register(handler);

    public static void UnregisterHandler<EventType>(Action<EventType> handler)
        where EventType : CustomEvent => EventHandlers<EventType>.Instance.Unregister(handler);

    /// <summary>Registers a handler until the result is disposed: <c>EventManager.Subscribe&lt;EventX&gt;(OnX).AddTo(this)</c>.</summary>
    public static IDisposable Subscribe<EventType>(Action<EventType> handler)
        where EventType : CustomEvent
    {
        RegisterHandler(handler);
        return new Subscription(EventHandlers<EventType>.Instance.m_handlers, handler);
    }

    public static int GetHandlerCount<EventType>()
        where EventType : CustomEvent => EventHandlers<EventType>.Instance.GetHandlerCount();

    public static void Send<EventType>(EventType message)
        where EventType : CustomEvent, new()
    {
        EventHandlers<EventType>.Instance.Handle(message);
        EventPool<EventType>.Release(message);
    }

    /// <summary>Takes its handler out of the list that it joined, once, however often it is disposed.</summary>
    private sealed class Subscription(List<Delegate> handlers, Delegate handler) : IDisposable
    {
        private Delegate? _handler = handler;

        public void Dispose()
        {
            if (_handler is null)
                return;
            handlers.Remove(_handler);
            _handler = null;
        }
    }

    /// <summary>The handlers of one event class, in the order they came, duplicates and all.</summary>
    private sealed class EventHandlers<EventType>
        where EventType : CustomEvent
    {
        private static EventHandlers<EventType>? _instance;

        /// <summary>Each an <see cref="Action{EventType}"/>, which only <see cref="Register"/> adds.</summary>
        internal readonly List<Delegate> m_handlers = [];

        static EventHandlers() => Runtime.Resetting += new Action(Reset);

        public static EventHandlers<EventType> Instance => _instance ??= new();

        private static void Reset() => _instance = null;

        public void Register(Action<EventType> handler) => m_handlers.Add(handler);

        public void Unregister(Action<EventType> handler) => m_handlers.Remove(handler);

        public int GetHandlerCount() => m_handlers.Count;

        /// <summary>
        /// Calls the handlers in order. The list is live: a handler added meanwhile is called too, and one that removes
        /// itself makes its successor miss this event.
        /// </summary>
        public void Handle(EventType message)
        {
            for (var i = 0; i < m_handlers.Count; i++)
            {
                try
                {
                    Unsafe.As<Action<EventType>>(m_handlers[i])(message);
                }
                catch (Exception exception)
                {
                    Log.Error("CRTICAL ERROR REPORT IT : " + exception);
                    CrashlyticsEventSettings.LogException(exception);
                }
            }
        }
    }
}
