/*
 * Each message type has one Listeners channel, made on first use, and Publish runs its handlers
 * before it returns.
 */
using R3;

namespace Fenwick.Engine.Loop;

/// <summary>Synchronous, re-entrant messages, keyed by the type that they are declared with.</summary>
public static class MessageBroker
{
    private static readonly Dictionary<Type, object> Channels = [];

    public static void Publish<T>(T message) => Channel<T>().Invoke(message);

    public static Observable<T> Receive<T>() => Channel<T>().AsObservable();

    public static IDisposable Subscribe<T>(Action<T> handler) => Channel<T>().Add(handler);

    /// <summary>
    /// Earlier subscriptions stay on the dropped channels, so messages published later, through new
    /// ones, do not reach them.
    /// </summary>
    internal static void Clear() => Channels.Clear();

    private static Listeners<T> Channel<T>()
    {
        if (!Channels.TryGetValue(typeof(T), out var channel))
            Channels[typeof(T)] = channel = new Listeners<T>();
        return (Listeners<T>)channel;
    }
}
