namespace Fenwick.Protocol.Items;

/// <summary>A stack of one item in an account's inventory.</summary>
public sealed class ItemInstance
{
    public string ItemId { get; set; } = "";
    public string ItemInstanceId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public string DisplayName { get; set; } = "";

    /// <summary>The size of the stack. The server always sets it.</summary>
    public int? RemainingUses { get; set; }

    /// <summary>Facts about this stack, such as its "Level".</summary>
    public Dictionary<string, string> CustomData { get; set; } = [];

    public DateTime? PurchaseDate { get; set; }
}

/// <summary>When a currency that refills by itself next does so.</summary>
public sealed class CurrencyRecharge
{
    public int RechargeMax { get; set; }
    public DateTime RechargeTime { get; set; }
    public int SecondsToRecharge { get; set; }
}
