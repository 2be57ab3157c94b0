/*
 * Adding and removing replace the entry array instead of editing it, so a round of Invoke keeps
 * walking the array it began with. Removing also nulls the entry's callback, which is how a round
 * already under way skips it. MessageBroker keeps one such set for each message type.
 */
using R3;

namespace Fenwick.Engine.Loop;

internal interface IListeners;

/// <summary>
/// Callbacks that may be added and removed while they are being called: one removed meanwhile is skipped, and one
/// added waits for the next round. A callback that throws is logged.
/// </summary>
public abstract class ListenerSet<TCallback> : IListeners
    where TCallback : Delegate
{
    private protected Entry[] Entries { get; private set; } = [];
    public int Count => Entries.Length;

    public IDisposable Add(TCallback callback)
    {
        var entry = new Entry(this, callback);
        Entries = [.. Entries, entry];
        return entry;
    }

    /// <summary>
    /// Takes out the first match only, so a callback added twice needs two calls.
    /// </summary>
    public void Remove(TCallback callback) => Array.Find(Entries, entry => entry.Callback == callback)?.Dispose();

    public void Clear()
    {
        // A round under way still holds the old array, so emptying Entries alone would not stop
        // it.
        foreach (var entry in Entries)
            entry.Callback = null;
        Entries = [];
    }

    private protected sealed class Entry(ListenerSet<TCallback> owner, TCallback callback) : IDisposable
    {
        public TCallback? Callback { get; set; } = callback;

        public void Dispose()
        {
            Callback = null;
            // Compares entries, not callbacks, so of two equal registrations the other stays.
            owner.Entries = Array.FindAll(owner.Entries, entry => entry != this);
        }
    }
}

public sealed class Listeners : ListenerSet<Action>
{
    public void Invoke()
    {
        foreach (var entry in Entries)
            Log.Guard(entry.Callback);
    }
}

public sealed class Listeners<T> : ListenerSet<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var entry in Entries)
        {
            try
            {
                // Null once removed, even by an earlier callback of this round.
                entry.Callback?.Invoke(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public Observable<T> AsObservable() => Observable.Create<T>(observer => Add(observer.OnNext));
}
