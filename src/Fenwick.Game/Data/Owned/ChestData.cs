namespace Fenwick.Game.Data.Owned;

/// <summary>A player's unopened chests of one kind.</summary>
public sealed class ChestData(string itemId, int? remainingUses)
{
    public string ItemId { get; } = itemId;
    public int? RemainingUses { get; set; } = remainingUses;
}
