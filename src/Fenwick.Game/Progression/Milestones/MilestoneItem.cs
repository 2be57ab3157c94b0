using Newtonsoft.Json;

namespace Fenwick.Game.Progression.Milestones;

/// <summary>
/// One step of a milestone track: the progress that reaches it and what it pays. Its place, price, premium twin and way
/// of being taken are worked out when the definitions load, never stored.
/// </summary>
public sealed class MilestoneItem
{
    [JsonConstructor]
    public MilestoneItem(int milestoneId, string itemId, int itemCount, int neededProgress) =>
        (MilestoneId, ItemId, ItemCount, NeededProgress) = (milestoneId, itemId ?? "", itemCount, neededProgress);

    [JsonIgnore]
    public int MilestoneId { get; set; }

    [JsonIgnore]
    public int Price { get; set; }

    [JsonIgnore]
    public MilestoneItem? PassItem { get; set; }

    [JsonIgnore]
    public LiveMilestoneProgressionTypes LiveEventProgressionType { get; set; } = LiveMilestoneProgressionTypes.NONE;

    /// <summary>"EMPTY_ITEM" marks a step that pays nothing.</summary>
    [CatalogItemId(Others = [Keys.ItemId.EMPTY_ITEM])]
    public string ItemId { get; }

    public int ItemCount { get; }
    public int NeededProgress { get; }

    public bool IsEmpty => ItemId == Keys.ItemId.EMPTY_ITEM;

    /// <summary>A step like this one, reached on another day of a track that has run past its end.</summary>
    public MilestoneItem CopyFor(int milestoneId, int neededProgress) =>
        new(milestoneId, ItemId, ItemCount, neededProgress);
}

/// <summary>The hard-currency price of each level numbered From to To, both included.</summary>
public sealed record MilestoneLevelPriceData(int From, int To, int Price);
