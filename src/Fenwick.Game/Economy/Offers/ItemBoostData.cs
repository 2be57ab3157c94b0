namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond what other areas already name.
/// <summary>A promotion that lifts an item's level for a while.</summary>
public sealed class ItemBoostData
{
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }
    public int BoostToLevel { get; set; }
}
