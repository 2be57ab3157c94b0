/*
 * Builds the table of upgrade card kinds and finds a card by its type or its id. CreateAsset fills
 * the table through Point, and both look-ups scan it from the start, so the first of two equal
 * entries would win. To draw a card, LoadItemUpgradePointSpriteInto goes from the id to its entry
 * and lets IconFor pick an address by amount. UpgradeSettingsData is set separately and is null
 * until then.
 */
namespace Fenwick.Game.Data.Registry;

/// <summary>The kinds of upgrade card, and the table that prices upgrades.</summary>
public sealed class ItemUpgradePointSettings : AbstractScriptableManager<ItemUpgradePointSettings>
{
    public ItemUpgradePoint[] _itemUpgradePointArray = [];
    public ItemUpgradePoint[] WeaponPointArray => _itemUpgradePointArray;

    /// <summary>From the title data. It has to be here before the catalog is built.</summary>
    public UpgradeSettingsData? UpgradeSettingsData { get; set; }

    public static ItemUpgradePointSettings CreateAsset() =>
        new()
        {
            _itemUpgradePointArray =
            [
                Point(ItemUpgradeCardTypes.MeleePoint, "weapon/thorn"),
                Point(ItemUpgradeCardTypes.PistolPoint, "weapon/wren"),
                Point(ItemUpgradeCardTypes.ShotgunPoint, "weapon/bulwark"),
                Point(ItemUpgradeCardTypes.SMGPoint, "weapon/swift"),
                Point(ItemUpgradeCardTypes.RiflePoint, "weapon/harrier"),
                Point(ItemUpgradeCardTypes.SniperPoint, "weapon/heron"),
                Point(ItemUpgradeCardTypes.ArmorPoint, "armour/24"),
                Point(ItemUpgradeCardTypes.CharacterPoint, "character/rook"),
            ],
        };

    /// <summary>
    /// Null for a type without a row. With the table from CreateAsset that holds for SpecialItem,
    /// the card type that Gun gives to special weapons.
    /// </summary>
    public ItemUpgradePoint? GetItemUpgradePointByType(ItemUpgradeCardTypes type) =>
        Array.Find(_itemUpgradePointArray, point => point.itemUpgradeCardType == type);

    public ItemUpgradePoint? GetItemUpgradePointById(string weaponPointId) =>
        Array.Find(_itemUpgradePointArray, point => point.ItemUpgradePointId == weaponPointId);

    public void LoadItemUpgradePointSpriteInto(Image image, string id, int amount)
    {
        // An id without an entry leaves the image untouched, so a reused image keeps its earlier
        // picture.
        if (GetItemUpgradePointById(id) is { } point)
            Utility.LoadSpriteInto(image, point.IconFor(amount));
    }

    /// <summary>
    /// The id and the text key both come from the enum member's name, so renaming RiflePoint would
    /// change what GetItemUpgradePointById matches and also the key "FW_Arsenal/Points/RiflePoint".
    /// </summary>
    private static ItemUpgradePoint Point(ItemUpgradeCardTypes type, string emblem) =>
        new()
        {
            ItemUpgradePointId = type.ToString(),
            itemUpgradeCardType = type,
            AdressableIcon = $"icon/{emblem}",
            LocalizedString = $"FW_Arsenal/Points/{type}",
        };
}

/// <summary>One kind of upgrade card.</summary>
public sealed class ItemUpgradePoint
{
    public string ItemUpgradePointId { get; init; } = "";
    public ItemUpgradeCardTypes itemUpgradeCardType { get; init; }
    public LocalizedStringMarrow LocalizedString { get; init; }
    public string AdressableIcon { get; init; } = "";
    public string? AdressableIconx1 { get; set; }
    public string? AdressableIconx5 { get; set; }
    public string? AdressableIconx20 { get; set; }
    public string? AdressableIconx50 { get; set; }
    public string? AdressableIconx100 { get; set; }
    public RenderViewDataScriptableObject? Icon3DRenderData { get; set; }

    /// <summary>The address of the card's material in chest views.</summary>
    public string? ChestViewPrefab { get; set; }

    /// <summary>
    /// The first bound above the amount wins: 7 is not below 5 but is below 20, so it gives
    /// AdressableIconx5. If that address is null, AdressableIcon is used, the one that Point fills
    /// in.
    /// </summary>
    public string IconFor(int amount) =>
        amount switch
        {
            < 5 => AdressableIconx1,
            < 20 => AdressableIconx5,
            < 50 => AdressableIconx20,
            < 99 => AdressableIconx50,
            _ => AdressableIconx100,
        } ?? AdressableIcon;
}
