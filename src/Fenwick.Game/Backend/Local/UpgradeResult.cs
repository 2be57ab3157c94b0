namespace Fenwick.Game.Backend.Local;

/// <summary>Whether an upgrade was made, or what the player is short of.</summary>
public enum UpgradeResult
{
    Success = 0,
    InsufficentCurrency = 1,
    InsufficentPoint = 2,
    InsufficentSpecialWeaponCard = 3,
    InsufficentCharacterCard = 4,
}
