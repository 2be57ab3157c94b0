namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>The daily prize wheels, named as in the catalog.</summary>
public enum SpinVariant
{
    NONE = 0,
    daily_spin_bronze1 = 1,
    daily_spin_bronze2 = 2,
    daily_spin_silver1 = 3,
    daily_spin_silver2 = 4,
    daily_spin_golden1 = 5,
    daily_spin_golden2 = 6,
}
