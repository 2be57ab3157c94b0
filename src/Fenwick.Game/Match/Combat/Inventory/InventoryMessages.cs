namespace Fenwick.Game.Match.Combat.Inventory;

/// <summary>A player has been given an item.</summary>
public sealed record EventPlayerInGameInventoryAddWeapon(PlayerStats Stats, PlayerWeaponItem WeaponItem);

/// <summary>Everything that the local player had thrown or deployed is gone.</summary>
public sealed record EventLocalPlayerInGameInventoryClearThrowable(PlayerStats Stats);
