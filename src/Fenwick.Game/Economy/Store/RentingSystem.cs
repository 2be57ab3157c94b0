namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>Items lent to the player.</summary>
public sealed partial class RentingSystem : AbstractScriptableManager<RentingSystem>
{
    // TODO(Economy/Store): the rents of RentingSettings; until then nothing is rented.
    public RentData GetRentData(string itemId) => new();

    public static RentingSystem CreateAsset() => new();
}

public sealed class RentData
{
    public bool RentEnabled { get; set; }
    public bool RentReady { get; set; }
    public string ItemId { get; set; } = "";
}
