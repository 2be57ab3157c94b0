namespace Fenwick.Game.Backend.Local;

/// <summary>The player has bought more of a consumable weapon.</summary>
public readonly record struct EventConsumableBuy(PlayerWeaponItem Target);

/// <summary>The subscription has been worked out anew, or has run out.</summary>
public readonly record struct EventSubscriptionUpdate;
