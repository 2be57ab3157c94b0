namespace Fenwick.Game.Startup.Config;

/// <summary>What locks an item's offer, and how many offers may follow a match.</summary>
public sealed class OfferConfigData
{
    public bool LockWithLevel { get; set; }
    public int LockPreviousWeaponMatchCount { get; set; }
    public int LockPreviousWeaponKillCount { get; set; }
    public int LockWithPreviousWeaponLevel { get; set; }
    public int GameEnd_PurchaserMaxOfferCount { get; set; } = 5;
    public int GameEnd_NonPurchaserMaxOfferCount { get; set; } = 5;
}
