namespace Fenwick.Game.Core.Events;

/// <summary>A channel that a match state writes to and its displays listen on, neither knowing the other.</summary>
public sealed class ScriptableEvent<T>
{
    /// <summary>The channel itself; subscribers hear each value in the order they came.</summary>
    public readonly Subject<T> Command = new();

    public T? LastInvokedObject;

    public IDisposable Register(Action<T> callback) => Command.Subscribe(callback);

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
