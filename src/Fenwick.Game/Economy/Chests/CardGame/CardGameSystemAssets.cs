/*
 * Supplies the settings that CardGameSystem.CreateAsset starts with and that Initialize later
 * replaces whole, without merging the two. Each call builds new objects, so changing one result
 * leaves the others as they were.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>The ladder as it plays before the title's document arrives: money, gold and upgrade cards, never an empty place.</summary>
public static class CardGameSystemAssets
{
    /// <summary>
    /// Fields that are not set here keep the starting values of CardGameSettings, such as the
    /// prizes of levels 30 and 60 and the lose chances.
    /// </summary>
    public static CardGameSettings Defaults() =>
        new()
        {
            CardGameLevelData = new()
            {
                AvaibleCardData =
                [
                    new()
                    {
                        // The range is scaled before the draw and its upper end is left out: with
                        // the multiplier 1 of level 2 this entry gives 40 to 80, and with the 3 of
                        // level 1 it gives 120 to 242.
                        ItemId = Keys.Currency.ItemId_SoftCurrency,
                        _minCount = 40,
                        _maxCount = 81,
                    },
                    new()
                    {
                        ItemId = Keys.Currency.ItemId_HardCurrency,
                        _minCount = 1,
                        _maxCount = 3,
                    },
                    new()
                    {
                        ItemId = Keys.ItemClass.WeaponPoint,
                        _minCount = 2,
                        _maxCount = 5,
                    },
                    new()
                    {
                        ItemId = Keys.ItemId.CharacterPoint,
                        _minCount = 1,
                        _maxCount = 3,
                    },
                ],
                LowTierSafeZoneCards =
                [
                    new() { ItemClass = Keys.Currency.ItemId_SoftCurrency, Amount = 2 },
                    new() { ItemClass = Keys.ItemClass.WeaponPoint, Amount = 1 },
                    new() { ItemClass = Keys.Currency.ItemId_HardCurrency, Amount = 1 },
                ],
                HighTierSafeZoneCards =
                [
                    new() { ItemClass = Keys.Currency.ItemId_SoftCurrency, Amount = 1 },
                    new() { ItemClass = Keys.ItemClass.WeaponPoint, Amount = 1 },
                    new() { ItemClass = Keys.Currency.ItemId_HardCurrency, Amount = 2 },
                ],
            },
            HardCurrencyAmounts = [10, 20, 40],
        };
}
