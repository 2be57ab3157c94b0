/*
 * Numbers the store's sections explicitly from 1, so a default value of 0 matches none, not even
 * NONE.
 */
namespace Fenwick.Game.Economy.Store;

/// <summary>The sections of the store.</summary>
public enum StoreCategory
{
    SoftCurrency = 1,
    HardCurrency = 2,
    Case = 3,
    Subscription = 4,
    Chests = 5,
    Promotion = 6,
    GenericToken = 7,
    NONE = 8,
    DailyPacks = 9,
    WeaponPoints = 10,
    LuckyLoons = 11,
}
