/*
 * Builds the fragment levels of a weapon skin, from its catalog item if that lists levels and
 * otherwise from tables by rarity. The item id gives the weapon and skin index, these find the
 * skin's settings, and the settings give the rarity and weapon type that the levels need. Both
 * LevelData constructors end by scaling the fragment count for special weapons, so readers get the
 * final number.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A weapon skin and the fragments that unlock it.</summary>
[ReadsCustomData(
    [ItemClass.WeaponSkin],
    Keys.CatalogSkinIdCustomData.TotalLevelCount,
    CatalogValues.EachLevel + Keys.CatalogSkinIdCustomData.Price,
    CatalogValues.EachLevel + Keys.CatalogSkinIdCustomData.UnitPrice,
    CatalogValues.EachLevel + Keys.CatalogSkinIdCustomData.NextLevelFragmentCount
)]
public sealed class CatalogWeaponSkinData : CatalogSkinData
{
    public CatalogWeaponSkinData(
        string itemId,
        Dictionary<CurrencyTypes, int> currencies,
        Dictionary<string, object>? data
    )
        : base(itemId, data, StatKeys.WeaponSkin)
    {
        (WeaponId, SkinIndex) = PlayerInventoryHelper.SplitPair(itemId);
        Currencies = currencies;
        // An item without a matching skin in the settings stops here, as the name, rarity and
        // levels all depend on it.
        WeaponSkinData =
            PlayfabDataManager.Instance.Settings.GetWeaponSkinData(WeaponId, SkinIndex)
            ?? throw new KeyNotFoundException($"There is no skin {itemId}.");
        CatalogDisplayName = WeaponSkinData.DisplayName;

        // The presence of the level count key decides the source for all levels; the two are not
        // mixed.
        var listsLevels = data.TextOf(Keys.CatalogSkinIdCustomData.TotalLevelCount) != null;
        // A listed 0 still gives one level, while a count outside the byte range throws in
        // LevelCount. Without the key there are two levels with equal numbers.
        var count = listsLevels ? Math.Max(1, data.LevelCount()) : 2;
        var tables = WeaponSkinSettings.Instance.SkinFragmentData;
        var rarity = WeaponSkinData.ItemRarity;
        // Levels start at 0 here, so a count of 5 fills keys 0 to 4. The count fits a byte, so the
        // cast loses nothing.
        for (var level = 0; level < count; level++)
            Levels[level] = listsLevels
                ? new LevelData(itemId, data, (byte)level, WeaponSkinData)
                : new LevelData(
                    itemId,
                    (byte)level,
                    rarity.GetRarityValue(tables.SkinRarityFragmentCount),
                    rarity.GetRarityValue(tables.SkinRarityBuyPrices),
                    rarity.GetRarityValue(tables.SkinRarityUnitPrices),
                    WeaponSkinData
                );
    }

    public readonly byte SkinIndex;
    public readonly byte WeaponId;

    /// <summary>A skin is never kept out of chests.</summary>
    public readonly bool DisableChestDrop;
    public readonly Dictionary<CurrencyTypes, int> Currencies;
    public readonly WeaponSkinData WeaponSkinData;
    public readonly Dictionary<int, LevelData> Levels = [];

    /// <summary>
    /// The result may be null, unlike the constructor's own lookup, which throws.
    /// </summary>
    public static CatalogWeaponSkinData? GetCatalogSkinData(string itemId) =>
        PlayfabDataManager.Instance.FindSkin(itemId);

    public static CatalogWeaponSkinData? GetCatalogSkinData(int weaponId, byte skinIndex) =>
        PlayfabDataManager.Instance.FindSkin(weaponId, skinIndex);

    public sealed class LevelData : IFragmentData
    {
        /// <summary>A special weapon's skin takes ten times the fragments.</summary>
        private const int SpecialWeaponFragmentFactor = 10;

        /// <summary>A level as the skin's catalog item lists it.</summary>
        public LevelData(string cardId, Dictionary<string, object>? customData, byte level, WeaponSkinData skin)
        {
            ItemId = cardId;
            // Has to come before the scaling, which multiplies the count already stored.
            PlayerInventoryHelper.FillFragmentCatalog(this, customData, level);
            ScaleForSpecialWeapon(skin);
        }

        /// <summary>A level with the numbers of the skin's rarity.</summary>
        public LevelData(
            string cardId,
            byte cardLevel,
            int cardNextLevelCount,
            int price,
            int unitPrice,
            WeaponSkinData skin
        )
        {
            ItemId = cardId;
            (Level, NextLevelCount, Price, UnitPrice) = (cardLevel, cardNextLevelCount, price, unitPrice);
            ScaleForSpecialWeapon(skin);
        }

        public string ItemId { get; }
        public byte Level { get; set; }
        /// <summary>
        /// Already multiplied for a special weapon, so callers must not scale it again.
        /// </summary>
        public int NextLevelCount { get; set; }
        public int Price { get; set; }
        public int UnitPrice { get; set; }

        /// <summary>
        /// Changes the count and leaves both prices alone: 20 fragments become 200 at the same unit
        /// price. It multiplies in place, so it may run just once per level.
        /// </summary>
        private void ScaleForSpecialWeapon(WeaponSkinData skin)
        {
            if (skin.WeaponData.WeaponType == WeaponTypes.SpecialWeapon)
                NextLevelCount *= SpecialWeaponFragmentFactor;
        }
    }
}

/// <summary>A level that is reached by collecting fragments.</summary>
public interface ILevelData
{
    /// <summary>
    /// These members are settable so that a helper can fill a level through the interface, as the
    /// catalog constructor of a skin level does.
    /// </summary>
    byte Level { get; set; }
    int NextLevelCount { get; set; }
    int Price { get; set; }

    /// <summary>The price of one fragment.</summary>
    int UnitPrice { get; set; }
}

/// <summary>A fragment level of one catalog item.</summary>
public interface IFragmentData : ILevelData
{
    string ItemId { get; }
}
