namespace Fenwick.Game.Services.Analytics;

/// <summary>Whether a resource was spent or earned.</summary>
public enum GAResourceFlowType
{
    Sink = 0,
    Source = 1,
}

/// <summary>One resource movement waiting to be sent. Records that differ only in their amount are equal.</summary>
public sealed class ResourceEventCache : IEquatable<ResourceEventCache>
{
    public GAResourceFlowType FlowType;
    public string ItemName = "";

    /// <summary>Always the absolute amount: the flow says which way it went.</summary>
    public float Amount;

    public string ItemType = "";
    public string ItemId = "";

    public bool Equals(ResourceEventCache? other) =>
        other is not null
        && FlowType == other.FlowType
        && ItemName == other.ItemName
        && ItemType == other.ItemType
        && ItemId == other.ItemId;

    public override bool Equals(object? obj) => Equals(obj as ResourceEventCache);

    public override int GetHashCode() => HashCode.Combine(FlowType, ItemName, ItemType, ItemId);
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
