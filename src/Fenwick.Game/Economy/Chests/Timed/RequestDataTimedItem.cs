namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>One collection on its way to the server, and whom to tell of the answer.</summary>
public readonly record struct RequestDataTimedItem(
    TimedItemData Data,
    bool ChargeAll,
    bool ChargeOne,
    Action<int>? ResultCallback,
    Action<string>? ErrorCallback
);

/// <summary>A timed item was collected.</summary>
public sealed record EventTimedItemCollect(TimedItemData TimedItemData);
