namespace Fenwick.Game.Data.Players;

/// <summary>A price in one currency.</summary>
public readonly record struct PriceAndCurrency
{
    /// <summary>The currency, kept as its number.</summary>
    public readonly int ObscuredCurrencyType;
    public readonly int Value;

    public PriceAndCurrency(CurrencyTypes currencyType, int value) =>
        (ObscuredCurrencyType, Value) = ((int)currencyType, value);

    public CurrencyTypes CurrencyType => (CurrencyTypes)ObscuredCurrencyType;
}

/// <summary>A price in upgrade cards.</summary>
public readonly record struct PriceAndWeaponPoint(ItemUpgradeCardTypes weaponCardType, int Value);
