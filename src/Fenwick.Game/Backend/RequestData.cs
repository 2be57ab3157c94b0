namespace Fenwick.Game.Backend;

/// <summary>
/// A caller's callbacks, which travel with a call as its custom data. A queued call tells its error callback only when
/// the server refused it for good, and is then dropped; calls that can be sent again are, and never report.
/// </summary>
public readonly record struct RequestData<T> : IRequestError
{
    /// <summary>The account that the call is about, unless its sender says otherwise.</summary>
    public readonly string Id;
    public readonly object[] CustomDataArray;
    public readonly Action<T>? ResultCallback;
    public readonly Action<string>? ErrorCallback;

    public RequestData(
        string id,
        Action<T>? resultCallback,
        Action<string>? errorCallback = null,
        params object[] customDataArray
    ) => (Id, ResultCallback, ErrorCallback, CustomDataArray) = (id, resultCallback, errorCallback, customDataArray);

    Action<string>? IRequestError.ErrorCallback => ErrorCallback;
}

/// <summary>Whom to tell that a queued call was refused for good.</summary>
public interface IRequestError
{
    Action<string>? ErrorCallback { get; }
}

public readonly record struct RequestData : IRequestError
{
    public readonly Action? ResultCallback;
    public readonly Action? ErrorCallback;

    public RequestData(Action? resultCallback, Action? errorCallback = null) =>
        (ResultCallback, ErrorCallback) = (resultCallback, errorCallback);

    Action<string>? IRequestError.ErrorCallback
    {
        get
        {
            if (ErrorCallback is not { } told)
                return null;
            return _ => told();
        }
    }
}

public readonly record struct RequestDataGeneric<T>
{
    public readonly Action? ResultCallback;
    public readonly Action? ErrorCallback;
    public readonly T Data;

    public RequestDataGeneric(T data, Action? resultCallback, Action? errorCallback = null) =>
        (Data, ResultCallback, ErrorCallback) = (data, resultCallback, errorCallback);
}

public readonly record struct RequestDataAllGeneric<T>
{
    public readonly Action<T>? ResultCallback;
    public readonly Action<string>? ErrorCallback;
    public readonly T Data;

    public RequestDataAllGeneric(T data, Action<T>? resultCallback, Action<string>? errorCallback = null) =>
        (Data, ResultCallback, ErrorCallback) = (data, resultCallback, errorCallback);
}

public readonly record struct ItemUpgradeCustomDataRequestData : IRequestError
{
    public readonly int WeaponId;
    public readonly Action<int, string>? ResultCallback;
    public readonly Action<int, string>? ErrorCallback;

    public ItemUpgradeCustomDataRequestData(
        int weaponId,
        Action<int, string>? resultCallback,
        Action<int, string>? errorCallback = null
    ) => (WeaponId, ResultCallback, ErrorCallback) = (weaponId, resultCallback, errorCallback);

    Action<string>? IRequestError.ErrorCallback
    {
        get
        {
            if (ErrorCallback is not { } told)
                return null;
            var weaponId = WeaponId;
            return error => told(weaponId, error);
        }
    }
}
