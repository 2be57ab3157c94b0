namespace Fenwick.Game.Backend;

/// <summary>
/// A caller's callbacks, which travel with a call as its custom data. A queued call tells its error callback only when
/// the server refused it for good, and is then dropped; calls that can be sent again are, and never report.
/// </summary>
/// <param name="Id">The account that the call is about, unless its sender says otherwise.</param>
public sealed record RequestData<T>(
    string Id,
    Action<T>? ResultCallback,
    Action<string>? ErrorCallback = null,
    params object[] CustomDataArray
) : IRequestError;

/// <summary>Whom to tell that a queued call was refused for good.</summary>
public interface IRequestError
{
    Action<string>? ErrorCallback { get; }
}

public sealed record RequestData(Action? ResultCallback, Action? ErrorCallback = null);

public sealed record RequestDataGeneric<T>(T Data, Action? ResultCallback, Action? ErrorCallback = null);

public sealed record RequestDataAllGeneric<T>(T Data, Action<T>? ResultCallback, Action<string>? ErrorCallback = null);

public sealed record ItemUpgradeCustomDataRequestData(
    int WeaponId,
    Action<int, string>? ResultCallback,
    Action<int, string>? ErrorCallback = null
) : IRequestError
{
    Action<string>? IRequestError.ErrorCallback => ErrorCallback is { } told ? error => told(WeaponId, error) : null;
}
