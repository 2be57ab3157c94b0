namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>One collection on its way to the server, and whom to tell of the answer.</summary>
public readonly record struct RequestDataTimedItem : IRequestError
{
    public readonly TimedItemData Data;
    public readonly bool ChargeAll;
    public readonly bool ChargeOne;
    public readonly Action<int>? ResultCallback;
    public readonly Action<string>? ErrorCallback;

    public RequestDataTimedItem(
        TimedItemData data,
        bool chargeAll,
        bool chargeOne,
        Action<int>? resultCallback,
        Action<string>? errorCallback
    ) =>
        (Data, ChargeAll, ChargeOne, ResultCallback, ErrorCallback) = (
            data,
            chargeAll,
            chargeOne,
            resultCallback,
            errorCallback
        );

    Action<string>? IRequestError.ErrorCallback => ErrorCallback;
}

/// <summary>A timed item was collected.</summary>
public sealed class EventTimedItemCollect(TimedItemData timedItemData)
{
    public readonly TimedItemData TimedItemData = timedItemData;
}
