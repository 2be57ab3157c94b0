using Newtonsoft.Json;

namespace Fenwick.Game.Economy.Offers;

/// <summary>A promotion that lifts the level of some items for a while.</summary>
public sealed class ItemBoostData
{
    public string[] ItemIdArray { get; set; } = [];
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }
    public int BoostToLevel { get; set; }

    [JsonIgnore]
    public ItemRaritySettings? BoostToRarity { get; set; }
}
