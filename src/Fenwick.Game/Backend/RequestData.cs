namespace Fenwick.Game.Backend;

/// <summary>A caller's callbacks, which travel with a call as its custom data. A queued call never uses the error callback.</summary>
/// <param name="Id">The account that the call is about, unless its sender says otherwise.</param>
public sealed record RequestData<T>(
    string Id,
    Action<T>? ResultCallback,
    Action<string>? ErrorCallback = null,
    params object[] CustomDataArray
);

public sealed record RequestData(Action? ResultCallback, Action? ErrorCallback = null);

public sealed record RequestDataGeneric<T>(T Data, Action? ResultCallback, Action? ErrorCallback = null);

public sealed record RequestDataAllGeneric<T>(T Data, Action<T>? ResultCallback, Action<string>? ErrorCallback = null);

public sealed record ItemUpgradeCustomDataRequestData(
    int WeaponId,
    Action<int, string>? ResultCallback,
    Action<int, string>? ErrorCallback = null
);
