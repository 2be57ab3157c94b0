namespace Fenwick.Engine.Loading;

/// <summary>An asset that is being loaded. A failure is reported here and not logged.</summary>
public sealed class AssetHandle<T>(string address)
    where T : class
{
    private Action<AssetHandle<T>>? _completed;

    public string Address => address;
    public bool IsDone { get; private set; }
    public bool IsReleased { get; private set; }
    public T? Value { get; private set; }
    public Exception? Error { get; private set; }
    public bool Succeeded => Value is not null;

    /// <summary>Calls back when the load has ended; at once if it already has.</summary>
    public AssetHandle<T> OnCompleted(Action<AssetHandle<T>> callback)
    {
        if (IsDone)
            callback(this);
        else
            _completed += callback;
        return this;
    }

    /// <summary>Gives the asset up. A load that is under way calls nobody back.</summary>
    public void Release()
    {
        IsReleased = true;
        Value = null;
        _completed = null;
    }

    internal void Load()
    {
        if (IsReleased)
            return;
        try
        {
            Value = AssetLibrary.Get<T>(address);
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        IsDone = true;
        _completed?.Invoke(this);
        _completed = null;
    }
}
