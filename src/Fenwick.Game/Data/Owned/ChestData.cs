namespace Fenwick.Game.Data.Owned;

/// <summary>A player's unopened chests of one kind.</summary>
public sealed class ChestData(string itemId, int? remainingUses)
{
    public readonly string ItemId = itemId;
    public int? RemainingUses = remainingUses;
}
