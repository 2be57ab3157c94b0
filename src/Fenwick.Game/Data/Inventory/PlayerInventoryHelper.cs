/*
 * Translates the catalog's text ids, currency codes and custom data into numbers, enums and
 * definitions, and holds the small rules for levels, fragments and bundles. The id readers build
 * on each other: SplitAttachmentId cuts its prefix and calls SplitPair, which calls SplitToByte.
 * They throw on malformed text instead of returning a default, and IsBadItemData names those
 * exceptions so that a caller can skip one item and go on. The class keeps no state of its own;
 * the Fill methods write into the objects they are given.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Inventory;

/// <summary>The conversions and look-ups that the catalog, owned items and the store share.</summary>
public static partial class PlayerInventoryHelper
{
    /// <summary>
    /// The prefix, the level and the name are joined with no separator, so level 3 of
    /// "AbilityValue" ends in "3AbilityValue". Catalog keys have to be written the same way to be
    /// found.
    /// </summary>
    public static string LevelKey(string valueName, int level) =>
        $"{Keys.CatalogCustomData.LevelPrefix}{level}{valueName}";

    public static string GetValue(Dictionary<string, object>? data, string key, string defaultValue) =>
        data.TextOf(key) ?? defaultValue;

    /// <summary>
    /// The default covers null data, a missing key and a null value. An empty text that is present
    /// is returned as it is.
    /// </summary>
    public static string GetValue(Dictionary<string, string>? data, string key, string defaultValue) =>
        data?.GetValueOrDefault(key) ?? defaultValue;

    /// <summary>
    /// Codes match exactly, case included, and an unknown one becomes None instead of throwing.
    /// ToKey does not reverse each case: LuckyDrawNew and LuckyLoonsOld come back as their enum
    /// names, not as codes.
    /// </summary>
    public static CurrencyTypes ToCurrency(string code) =>
        code switch
        {
            Keys.Currency.HC => CurrencyTypes.HardCurrency,
            Keys.Currency.SC => CurrencyTypes.SoftCurrency,
            Keys.Currency.ST => CurrencyTypes.SpinTicket,
            Keys.Currency.DT => CurrencyTypes.DismantleToken,
            Keys.Currency.LD => CurrencyTypes.LuckyDrawNew,
            Keys.Currency.LL => CurrencyTypes.LuckyLoonsOld,
            Keys.Currency.GT => CurrencyTypes.GenericToken,
            _ => CurrencyTypes.None,
        };

    /// <summary>The code of a currency that catalog items are priced in; the name of any other.</summary>
    public static string ToKey(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.HardCurrency => Keys.Currency.HC,
            CurrencyTypes.SoftCurrency => Keys.Currency.SC,
            CurrencyTypes.SpinTicket => Keys.Currency.ST,
            CurrencyTypes.DismantleToken => Keys.Currency.DT,
            CurrencyTypes.GenericToken => Keys.Currency.GT,
            _ => currency.ToString(),
        };

    /// <summary>
    /// Null prices give an empty table, so callers need no null check.
    /// </summary>
    public static Dictionary<CurrencyTypes, int> GetCurrencies(Dictionary<string, uint>? prices)
    {
        var currencies = new Dictionary<CurrencyTypes, int>();
        // Unknown codes share the key None, and TryAdd keeps the first amount: two unknown codes
        // leave one entry, not a sum.
        foreach (var (code, amount) in prices ?? [])
            currencies.TryAdd(ToCurrency(code), (int)amount);
        return currencies;
    }

    /// <summary>
    /// Any tag other than these two counts as soft currency, so a misspelt tag raises no error.
    /// </summary>
    public static StoreCategory ToStoreItemType(string tag) =>
        tag switch
        {
            "Gold" => StoreCategory.HardCurrency,
            "Case" => StoreCategory.Chests,
            _ => StoreCategory.SoftCurrency,
        };

    /// <summary>
    /// The name must match in case. An unknown one throws ArgumentException, which IsBadItemData
    /// accepts as bad item data.
    /// </summary>
    public static ChestTypes ToChestType(string name) => Enum.Parse<ChestTypes>(name);

    /// <summary>
    /// Each piece must be a number, so an empty piece, as in "3,,4" split at the comma, throws
    /// FormatException.
    /// </summary>
    public static int[] SplitToInt(string value, char splitValue) => [.. value.Split(splitValue).Select(int.Parse)];

    /// <summary>
    /// Each piece must lie within 0 to 255. In SplitPair, "12_3" gives 12 and 3, while "12_300"
    /// throws OverflowException. A third piece is dropped there, but it still has to parse, since
    /// the whole text is converted first.
    /// </summary>
    public static byte[] SplitToByte(string value, char splitValue) => [.. value.Split(splitValue).Select(byte.Parse)];

    /// <summary>Reads an id such as "12_3".</summary>
    public static (byte Item, byte Skin) SplitPair(string itemId) =>
        SplitToByte(itemId, Keys.CatalogSkinIdCustomData.SplitValue) is [var item, var skin, ..]
            ? (item, skin)
            : throw new FormatException($"\"{itemId}\" is not a pair of ids.");

    /// <summary>Reads an id such as "att_12_3".</summary>
    public static (byte Weapon, byte Attachment) SplitAttachmentId(string itemId) =>
        SplitPair(itemId[Math.Min(itemId.Length, Keys.ItemId.AttachmentPrefix.Length)..]);

    /// <summary>Reads the id of a perk or a spray, such as "perk_2".</summary>
    public static byte ConsumableId(string itemId) =>
        byte.Parse(
            itemId.Split(Keys.CatalogSkinIdCustomData.SplitValue).ElementAtOrDefault(1) ?? "",
            CultureInfo.InvariantCulture
        );

    /// <summary>Whether an exception says that an item's id or values are wrong, as opposed to the code.</summary>
    public static bool IsBadItemData(Exception error) =>
        error is FormatException or OverflowException or KeyNotFoundException or ArgumentException;

    /// <summary>
    /// Null means that the catalog has no such level, for instance one past the last. The overloads
    /// for armour, helmets, boots and characters do the same, so their callers must handle null.
    /// </summary>
    public static CatalogWeaponData.LevelData? GetLevel(this CatalogWeaponData item, int level) =>
        item.Levels.GetValueOrDefault(level);

    public static CatalogArmorData.LevelData? GetLevel(this CatalogArmorData item, int level) =>
        item.Levels.GetValueOrDefault(level);

    public static CatalogHelmetData.LevelData? GetLevel(this CatalogHelmetData item, int level) =>
        item.Levels.GetValueOrDefault(level);

    public static CatalogBootData.LevelData? GetLevel(this CatalogBootData item, int level) =>
        item.Levels.GetValueOrDefault(level);

    public static CatalogCharacterData.LevelData? GetLevel(this CatalogCharacterData item, int level) =>
        item.Levels.GetValueOrDefault(level);

    /// <summary>
    /// Unlike the look-ups above, this falls back to level 0 and does not return null: with levels
    /// 0 to 2, asking for 5 gives level 0. The table must therefore hold a level 0.
    /// </summary>
    public static CatalogWeaponSkinData.LevelData GetLevel(this CatalogWeaponSkinData skin, byte level) =>
        skin.Levels.GetValueOrDefault(level) ?? skin.Levels[0];

    /// <summary>
    /// Clan skills fall back to level 1, so that is the entry each skill must have.
    /// </summary>
    public static CatalogClanSkillData.LevelData GetLevel(this CatalogClanSkillData skill, int level) =>
        skill.Levels.GetValueOrDefault(level) ?? skill.Levels[1];

    /// <summary>
    /// Overwrites the object's level, prices and count with those of one catalog level. The keys
    /// are built from the full number but Level is stored as a byte, so the level must stay within
    /// 0 to 255.
    /// </summary>
    public static void FillFragmentCatalog(
        IFragmentData fragmentData,
        Dictionary<string, object>? customData,
        int level
    )
    {
        fragmentData.Level = (byte)level;
        fragmentData.Price = customData.WholeAt(level, Keys.CatalogSkinIdCustomData.Price);
        fragmentData.UnitPrice = customData.WholeAt(level, Keys.CatalogSkinIdCustomData.UnitPrice);
        fragmentData.NextLevelCount = customData.WholeAt(level, Keys.CatalogSkinIdCustomData.NextLevelFragmentCount, 1);
    }

    /// <summary>Counts an inventory stack as fragments, less the one use that is a skin granted whole.</summary>
    public static void FillCardItemBase(IFragmentItem card, Dictionary<string, string>? customData, ItemInstance item)
    {
        // Without a stored level, an entry that has no use count is taken as a whole skin, level
        // 1, and a counted stack as level 0, nothing but fragments.
        card.LevelFromOldSystem = byte.Parse(
            GetValue(customData, Keys.PlayerItemCustomData.Level, item.RemainingUses == null ? "1" : "0"),
            CultureInfo.InvariantCulture
        );
        // With 6 uses, a level of 1 adds 5 fragments and a level of 0 adds all 6. Null or zero
        // uses add nothing. The amount is added to what the card already holds, so running the
        // same entry twice counts it twice.
        if (item.RemainingUses is > 0 and var uses)
            card.CurrentFragmentCount += card.LevelFromOldSystem == 1 ? uses - 1 : uses;
        card.CurrentFragmentCount += card.ExtraCount;
        // Cleared once it has been moved into the count, so that a later call for the same card
        // does not add it again.
        card.ExtraCount = 0;
    }

    /// <summary>The skin that a catalog item stands for; for a weapon, its default skin.</summary>
    public static WeaponSkinData? GetSkinData(CatalogItem item)
    {
        // A weapon's id is a single number, which SplitPair would reject, so it is parsed here and
        // paired with skin 0: "12" gives 12 and 0, "12_3" gives 12 and 3. An item of any other
        // class must carry a pair, or this throws.
        var (weapon, skin) = item.ItemClass is Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon
            ? (byte.Parse(item.ItemId, CultureInfo.InvariantCulture), (byte)0)
            : SplitPair(item.ItemId);
        return PlayfabDataManager.Instance.Settings.GetWeaponSkinData(weapon, skin);
    }

    public static GloveSkinData? GetGloveSkinData(CatalogItem item)
    {
        // The same rule as for weapons: a glove stands for its skin 0, and anything else must have
        // a pair as its id.
        var (glove, skin) =
            item.ItemClass == Keys.ItemClass.Glove
                ? (byte.Parse(item.ItemId, CultureInfo.InvariantCulture), (byte)0)
                : SplitPair(item.ItemId);
        return PlayfabDataManager.Instance.Settings.GetGloveSkinData(glove, skin);
    }

    /// <summary>
    /// Expects a plain number as id. A pair such as "12_3" throws FormatException and "300" throws
    /// OverflowException. The look-ups for armour, helmets and boots below parse in the same way.
    /// </summary>
    public static WeaponData? GetWeaponData(CatalogItem item) =>
        InventorySettings.Instance.GetWeapon(byte.Parse(item.ItemId, CultureInfo.InvariantCulture));

    public static ArmorData? GetArmorData(CatalogItem item) =>
        InventorySettings.Instance.GetArmor(byte.Parse(item.ItemId, CultureInfo.InvariantCulture));

    public static HelmetData? GetHelmetData(CatalogItem item) =>
        InventorySettings.Instance.GetHelmet(byte.Parse(item.ItemId, CultureInfo.InvariantCulture));

    public static BootData? GetBootData(CatalogItem item) =>
        InventorySettings.Instance.GetBoot(byte.Parse(item.ItemId, CultureInfo.InvariantCulture));

    /// <summary>Adds what one catalog item gives to a reward. Items join their lines; currencies get new ones.</summary>
    public static void FillPlayfabItemContentFromBundle(List<PlayfabItemContent> chestContents, string itemId)
    {
        // An id that the catalog lacks and an item without a bundle are treated alike: the id
        // itself becomes a new line with a count of 1.
        if (StoreSettings.Instance.GetCatalogItemById(itemId)?.Bundle is not { } bundle)
        {
            chestContents.Add(new(itemId, 1));
            return;
        }
        // The search covers lines from earlier calls on the same list too. Starting from an empty
        // list, a bundle of a, a and b leaves a with 2 and b with 1. A bundled id that is itself a
        // bundle is listed as it is, not opened.
        foreach (var id in bundle.BundledItems)
        {
            if (chestContents.Find(line => line.ItemId == id) is { } line)
                line.Count++;
            else
                chestContents.Add(new(id, 1));
        }
        // The currency's raw code goes into the line's id after "Currency_", and the amount takes
        // the place of the count.
        foreach (var (code, amount) in bundle.BundledVirtualCurrencies)
            chestContents.Add(new($"Currency_{code}", (int)amount));
    }
}
