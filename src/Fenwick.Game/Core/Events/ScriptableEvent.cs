namespace Fenwick.Game.Core.Events;

/// <summary>A channel that a match state writes to and its displays listen on, neither knowing the other.</summary>
public sealed class ScriptableEvent<T>
{
    /// <summary>Keeps a record of who registers, to find a display that listens on after its match has gone.</summary>
    public bool _debug;

    /// <summary>Who sends on the channel and who listens, for whoever reads the settings.</summary>
    public string _description = "Write Description here";

    /// <summary>The channel itself; subscribers hear each value in the order they came.</summary>
    public readonly Subject<T> Command = new();

    public T? LastInvokedObject;

    /// <summary>The live objects that have registered, kept only while <see cref="_debug"/> is set.</summary>
    public readonly List<Entity> RegisteredObjects = [];
    public Entity? _registerFrom;

    /// <summary>
    /// Subscribes the callback and returns the subscription, which the caller keeps: the set it names is where the
    /// caller puts it, so the channel leaves it alone.
    /// </summary>
    public IDisposable Register(Action<T> callback, Entity? registerFrom, ICollection<IDisposable>? compositeDisposable)
    {
        var subscription = Command.Subscribe(callback);
        if (_debug)
        {
            _registerFrom = registerFrom;
            if (registerFrom is not null)
                RegisteredObjects.Add(registerFrom);
            RegisteredObjects.RemoveAll(registered => !registered.Exists());
        }
        return subscription;
    }

    public void Invoke(T value)
    {
        Command.OnNext(value);
        LastInvokedObject = value;
    }

    /// <summary>Drops the last value, which may point into a match that is over.</summary>
    public void ForgetLast() => LastInvokedObject = default;
}

/// <summary>The seconds left of a timed state, and whether they are few enough to be shown as urgent.</summary>
public readonly record struct OnTimeTickInGameTimedState(float Duration, bool IsImportant);
