namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what other areas already name.
/// <summary>Remote settings of offers.</summary>
public class OfferConfigData
{
    public int LockPreviousWeaponMatchCount { get; set; }
    public int LockPreviousWeaponKillCount { get; set; }
    public int LockWithPreviousWeaponLevel { get; set; }
}
