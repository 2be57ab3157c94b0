namespace Fenwick.Game.Backend.Local;

/// <summary>What a request about an item tells the server.</summary>
public enum WeaponCustomDataRequestType
{
    UpgradeRequest = 0,
    SkinEquipRequest = 1,
}
