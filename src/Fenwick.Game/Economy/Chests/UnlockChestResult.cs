namespace Fenwick.Game.Economy.Chests;

// TODO(Economy/Chests): everything beyond what other areas already name.
/// <summary>What came out of a chest.</summary>
public class UnlockChestResult
{
    public ChestTypes ChestType { get; set; }
}
