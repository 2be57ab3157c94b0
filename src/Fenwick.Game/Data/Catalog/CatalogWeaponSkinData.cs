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
    private const int SpecialWeaponFragmentFactor = 10;

    public CatalogWeaponSkinData(
        string itemId,
        Dictionary<CurrencyTypes, int> currencies,
        Dictionary<string, object>? data
    )
        : base(itemId, "", data, StatKeys.WeaponSkin)
    {
        (WeaponId, SkinIndex) = PlayerInventoryHelper.SplitPair(itemId);
        Currencies = currencies;
        WeaponSkinData =
            PlayfabDataManager.Instance.Settings.GetWeaponSkinData(WeaponId, SkinIndex)
            ?? throw new KeyNotFoundException($"There is no skin {itemId}.");
        CatalogDisplayName = WeaponSkinData.DisplayName;

        var listsLevels = data.TextOf(Keys.CatalogSkinIdCustomData.TotalLevelCount) != null;
        var count = listsLevels ? Math.Max(1, data.LevelCount()) : 2;
        for (var level = 0; level < count; level++)
        {
            var levelData = Levels[level] = new LevelData(itemId) { Level = (byte)level };
            if (listsLevels)
                PlayerInventoryHelper.FillFragmentCatalog(levelData, data, level);
            else
                FillFromRarity(levelData);
            if (WeaponSkinData.WeaponData.WeaponType == WeaponTypes.SpecialWeapon)
                levelData.NextLevelCount *= SpecialWeaponFragmentFactor;
        }
    }

    public readonly byte SkinIndex;
    public readonly byte WeaponId;

    /// <summary>A skin is never kept out of chests.</summary>
    public readonly bool DisableChestDrop;
    public readonly Dictionary<CurrencyTypes, int> Currencies;
    public readonly WeaponSkinData WeaponSkinData;
    public readonly Dictionary<int, LevelData> Levels = [];

    public static CatalogWeaponSkinData? GetCatalogSkinData(string itemId) =>
        PlayfabDataManager.Instance.FindSkin(itemId);

    public static CatalogWeaponSkinData? GetCatalogSkinData(int weaponId, byte skinIndex) =>
        PlayfabDataManager.Instance.FindSkin(weaponId, skinIndex);

    private void FillFromRarity(LevelData level)
    {
        var tables = WeaponSkinSettings.Instance.SkinFragmentData;
        level.NextLevelCount = Utility.GetRarityValue(WeaponSkinData.ItemRarity, tables.SkinRarityFragmentCount);
        level.Price = Utility.GetRarityValue(WeaponSkinData.ItemRarity, tables.SkinRarityBuyPrices);
        level.UnitPrice = Utility.GetRarityValue(WeaponSkinData.ItemRarity, tables.SkinRarityUnitPrices);
    }

    public sealed class LevelData(string itemId) : IFragmentData
    {
        public string ItemId { get; } = itemId;
        public byte Level { get; set; }
        public int NextLevelCount { get; set; }
        public int Price { get; set; }
        public int UnitPrice { get; set; }
    }
}

/// <summary>A level that is reached by collecting fragments.</summary>
public interface ILevelData
{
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
