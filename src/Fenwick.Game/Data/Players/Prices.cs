namespace Fenwick.Game.Data.Players;

/// <summary>A price in one currency.</summary>
public readonly record struct PriceAndCurrency(CurrencyTypes CurrencyType, int Value);

/// <summary>A price in upgrade cards.</summary>
public readonly record struct PriceAndWeaponPoint(ItemUpgradeCardTypes weaponCardType, int Value);
