using Newtonsoft.Json;

namespace Fenwick.Game.Economy.Offers;

/// <summary>A promotion that lifts the level of some items for a while.</summary>
public sealed class ItemBoostData
{
    public string[] ItemIdArray = [];
    public DateTime StartDate;
    public DateTime EndDate;
    public int BoostToLevel;

    [JsonIgnore]
    public ItemRaritySettings? BoostToRarity;
}
