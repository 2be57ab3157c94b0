namespace Fenwick.Game.Services.Analytics;

/// <summary>Whether a resource was spent or earned.</summary>
public enum GAResourceFlowType
{
    Sink = 0,
    Source = 1,
}

/// <summary>One resource movement waiting to be sent. Records that differ only in their amount are one record.</summary>
public sealed class ResourceEventCache
{
    public GAResourceFlowType FlowType { get; init; }
    public string ItemName { get; init; } = "";
    public float Amount { get; set; }
    public string ItemType { get; init; } = "";
    public string ItemId { get; init; } = "";

    public bool IsSameAs(ResourceEventCache other) =>
        FlowType == other.FlowType
        && ItemName == other.ItemName
        && ItemType == other.ItemType
        && ItemId == other.ItemId;
}

/// <summary>The resources that the analytics tell apart by name.</summary>
public enum ResourceCurrencies
{
    NONE = -1,
    XP = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    DismantleToken = 3,
    SkinFragment = 4,
    RiflePoint = 5,
    PistolPoint = 6,
    MeleePoint = 7,
    ArmorPoint = 8,
    CharacterPoint = 9,
    ShotgunPoint = 10,
    SniperPoint = 11,
    SMGPoint = 12,
}
