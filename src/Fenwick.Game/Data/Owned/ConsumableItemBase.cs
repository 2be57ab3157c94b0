using Newtonsoft.Json;

namespace Fenwick.Game.Data.Owned;

/// <summary>Something that is used up.</summary>
public interface IConsumableData
{
    string ItemId { get; }
}

/// <summary>A stack that is used up in matches. As JSON it is the report of what was used.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ConsumableItemBase(string itemId, string itemInstanceId, int count) : IConsumableData
{
    public ConsumableItemBase(ConsumableItemBase source)
        : this(source.ItemId, source.ItemInstanceId, source.Count) => Consumed = source.Consumed;

    [JsonConstructor]
    public ConsumableItemBase(int consumed, string itemInstanceId)
        : this("", itemInstanceId, 0) => Consumed = consumed;

    public string ItemId { get; } = itemId;

    [JsonProperty]
    public string ItemInstanceId { get; } = itemInstanceId;
    public int Count { get; private set; } = count;

    /// <summary>Uses that the backend has not been told of yet.</summary>
    [JsonProperty]
    public int Consumed { get; private set; }

    public void Consume()
    {
        Count--;
        Consumed++;
    }

    public void EditCount(int count) => Count = count;

    public void ClearConsumed() => Consumed = 0;
}

/// <summary>A player's stack of one perk.</summary>
public sealed class PlayerPerkItem(ConsumableItemBase itemBase, CatalogPerkData perk)
    : ConsumableItemBase(itemBase.ItemId, itemBase.ItemInstanceId, itemBase.Count)
{
    public CatalogPerkData CatalogPerkData { get; } = perk;
}

/// <summary>A player's stack of one spray.</summary>
public sealed class PlayerSprayItem(ConsumableItemBase itemBase, CatalogSprayData spray)
    : ConsumableItemBase(itemBase.ItemId, itemBase.ItemInstanceId, itemBase.Count)
{
    public CatalogSprayData CatalogSprayData { get; } = spray;
    public byte SelectedColor
    {
        get => (byte)Prefs.Plain.GetInt(ColorKey, 0);
        set => Prefs.Plain.SetInt(ColorKey, value);
    }
    private string ColorKey => $"SprayColor_{CatalogSprayData.SprayData.Id}";
}
