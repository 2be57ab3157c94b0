namespace Fenwick.Game.Core.Events;

/// <summary>A channel that a match state writes to and its displays listen on, neither knowing the other.</summary>
public sealed class ScriptableEvent<T>
{
    private readonly Subject<T> _channel = new();

    public T? LastInvokedObject { get; private set; }

    public IDisposable Register(Action<T> callback) => _channel.Subscribe(callback);

    public void Invoke(T value)
    {
        _channel.OnNext(value);
        LastInvokedObject = value;
    }

    /// <summary>Drops the last value, which may point into a match that is over.</summary>
    public void ForgetLast() => LastInvokedObject = default;
}

/// <summary>The seconds left of a timed state, and whether they are few enough to be shown as urgent.</summary>
public readonly record struct OnTimeTickInGameTimedState(float Duration, bool IsImportant);
