/*
 * Turns raw catalog items into typed tables and answers lookups on them. OnResultCatalogItems
 * holds a result back until the title data is there, then LoadCatalog clears the tables, files the
 * items one by one through AddCatalogItemToSystem, tells its callback and converts the bundles
 * last. An item with bad data is logged and skipped without stopping the rest. The dictionaries
 * are refilled in place, so a reference to a table outlives a load, but an entry taken from it may
 * be out of date.
 */
using System.Globalization;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Backend;

// The catalog as typed definitions. A load replaces every table at once; after that they are only read.
public sealed partial class PlayfabDataManager
{
    private PlayfabDataSettings _settings = new();

    public PlayfabDataSettings Settings
    {
        get => _settings;
        set => _settings = value;
    }
    private readonly Dictionary<int, CatalogWeaponData> _weaponCatalogItems = [];
    /// <summary>
    /// Keyed by weapon id, then by skin index: the skin 12_3 is found under 12 and then 3.
    /// </summary>
    private readonly Dictionary<int, Dictionary<byte, CatalogWeaponSkinData>> _skinCatalogItems = [];
    private readonly Dictionary<int, CatalogGloveData> _gloveCatalogItems = [];
    private readonly Dictionary<int, Dictionary<byte, CatalogGloveSkinData>> _gloveSkinCatalogItems = [];
    private readonly Dictionary<int, CatalogArmorData> _armorDatas = [];
    private readonly Dictionary<int, CatalogHelmetData> _helmetDatas = [];
    private readonly Dictionary<int, CatalogBootData> _bootDatas = [];
    private readonly Dictionary<int, CatalogCharacterData> _characterDatas = [];
    /// <summary>
    /// Keyed by the weapon's id, then by the attachment's own, so an attachment id need be unique
    /// only within its weapon.
    /// </summary>
    private readonly Dictionary<byte, Dictionary<byte, CatalogAttachmentData>> _attachmentDatas = [];
    private readonly Dictionary<byte, CatalogSprayData> _catalogSprayDataDic = [];
    private readonly Dictionary<byte, CatalogPerkData> _catalogPerkDataDic = [];
    private readonly Dictionary<string, CatalogBundleData> _bundleDatas = [];
    private readonly Dictionary<string, CatalogLeaderboardPrizeBundleData> _leaderboardPrizeBundleDatas = [];
    private readonly Dictionary<string, StoreItemData> _storeItemDatas = [];

    /// <summary>
    /// Holds the same skill objects as the table by string id below. If two catalog items share a
    /// skill type, the later one stays here while both stay in the other table.
    /// </summary>
    public Dictionary<ClanSkillsTypes, CatalogClanSkillData> CatalogClanSkillDataDic = [];
    public Dictionary<string, CatalogClanSkillData> CatalogClanSkillDataDicString = [];

    /// <summary>
    /// These properties hand out the live dictionaries, not copies, so a change made by a caller is
    /// seen by all other readers.
    /// </summary>
    public Dictionary<int, CatalogWeaponData> WeaponCatalogItems => _weaponCatalogItems;
    public Dictionary<int, Dictionary<byte, CatalogWeaponSkinData>> SkinCatalogItems => _skinCatalogItems;
    public Dictionary<byte, Dictionary<byte, CatalogAttachmentData>> AttachmentCatalogItemDataDic => _attachmentDatas;
    public Dictionary<int, CatalogGloveData> CatalogGloveData => _gloveCatalogItems;
    public Dictionary<int, Dictionary<byte, CatalogGloveSkinData>> GloveSkinCatalogItems => _gloveSkinCatalogItems;
    public Dictionary<int, CatalogArmorData> ArmorCatalogItemDataDic => _armorDatas;
    public Dictionary<int, CatalogHelmetData> HelmetCatalogItemDataDic => _helmetDatas;
    public Dictionary<int, CatalogBootData> BootCatalogItemDataDic => _bootDatas;
    public Dictionary<int, CatalogCharacterData> CharacterCatalogItemDataDic => _characterDatas;
    public Dictionary<byte, CatalogSprayData> CatalogSprayDataDic => _catalogSprayDataDic;
    public Dictionary<byte, CatalogPerkData> CatalogPerkDataDic => _catalogPerkDataDic;
    public Dictionary<string, CatalogBundleData> BundleDatas => _bundleDatas;
    public Dictionary<string, CatalogLeaderboardPrizeBundleData> LeaderboardPrizeBundleDatas =>
        _leaderboardPrizeBundleDatas;
    public Dictionary<string, StoreItemData> StoreItemDatas => _storeItemDatas;

    /// <summary>Loads the catalog, once the title data on which it rests has been applied.</summary>
    public void OnResultCatalogItems(CatalogResult result)
    {
        if (!TitleDataReceived)
        {
            // The routine calls this method again with the same result once the flag is set.
            StartRoutine(WaitForCatalogDependincies(result));
            return;
        }
        // The answer carries the number of weapons filed and goes out before the bundles are
        // converted.
        LoadCatalog(result.Catalog, () => Answer(result, _weaponCatalogItems.Count));
    }

    /// <summary>Builds the tables. The price document and the league table must have been applied.</summary>
    /// <param name="loaded">Told once every item is filed, before the bundles are counted out.</param>
    public void LoadCatalog(IEnumerable<CatalogItem> catalog, Action? loaded = null)
    {
        // The non-generic interface lets tables with different key types be cleared in one loop. A
        // table left out of this list would keep entries from the previous load.
        System.Collections.IDictionary[] tables =
        [
            StoreSettings.Instance.PlayfabStoreItems,
            WeaponCatalogItems,
            SkinCatalogItems,
            AttachmentCatalogItemDataDic,
            CatalogGloveData,
            GloveSkinCatalogItems,
            ArmorCatalogItemDataDic,
            HelmetCatalogItemDataDic,
            BootCatalogItemDataDic,
            CharacterCatalogItemDataDic,
            CatalogSprayDataDic,
            CatalogPerkDataDic,
            BundleDatas,
            LeaderboardPrizeBundleDatas,
            StoreItemDatas,
            CatalogClanSkillDataDic,
            CatalogClanSkillDataDicString,
        ];
        foreach (var table in tables)
            table.Clear();
        InventorySettings.Instance.Withdraw();
        List<string> broken = [];
        foreach (var item in catalog)
        {
            // The try surrounds a single item, so bad data costs only that item. An exception that
            // the filter does not accept ends the load and reaches the caller, with the tables
            // only partly filled.
            try
            {
                AddCatalogItemToSystem(item);
            }
            catch (Exception error) when (PlayerInventoryHelper.IsBadItemData(error))
            {
                Log.Error($"Skipped catalog item {item.ItemId} ({item.DisplayName}): {error.Message}");
                broken.Add(item.ItemId);
            }
        }
        // The failed ids are handed over before the callback runs, so whoever it tells finds them
        // already passed on.
        InventorySettings.Instance.Withdraw(broken);
        loaded?.Invoke();
        // Bundles wait until the whole catalog is filed, because an item that a bundle holds may
        // stand after it in the list.
        foreach (var bundle in BundleDatas.Values.Concat(LeaderboardPrizeBundleDatas.Values))
            bundle.ConvertBundleToSmartObject();
    }

    public ItemRaritySettings GetSkinRarity(int rarity) => InventorySettings.Instance.GetRarity((ItemRarity)rarity);

    /// <summary>
    /// The name must match the enum member exactly, case included. Null or an unknown name gives
    /// the first entry, so SkinRarities must not be empty.
    /// </summary>
    public ItemRaritySettings GetSkinRarity(string? name) =>
        Array.Find(InventorySettings.Instance.SkinRarities, entry => entry.ItemRarity.ToString() == name)
        ?? InventorySettings.Instance.SkinRarities[0];

    /// <summary>
    /// Whole-number division groups the levels: if LevelsPerStar were 5, levels 0 to 4 would give
    /// rarity 0 and levels 5 to 9 rarity 1.
    /// </summary>
    public ItemRaritySettings GetSkinRarityByLevel(int level) => GetSkinRarity(level / CatalogValues.LevelsPerStar);

    /// <summary>
    /// Null means that the id does not read or that the weapon has neither this skin nor a default
    /// one.
    /// </summary>
    public CatalogWeaponSkinData? FindSkin(string itemId) =>
        TryReadPair(itemId, out var weapon, out var skin) ? FindSkin(weapon, skin) : null;

    /// <summary>Falls back to the weapon's default skin.</summary>
    public CatalogWeaponSkinData? FindSkin(int weaponId, byte skinIndex) =>
        SkinCatalogItems.TryGetValue(weaponId, out var skins)
            ? skins.GetValueOrDefault(skinIndex) ?? skins.GetValueOrDefault((byte)0)
            : null;

    public CatalogGloveSkinData? FindGloveSkin(string itemId) =>
        TryReadPair(itemId, out var glove, out var skin) ? FindGloveSkin(glove, skin) : null;

    /// <summary>
    /// Unlike a weapon skin, an unknown glove skin has no default to fall back on and gives null.
    /// </summary>
    public CatalogGloveSkinData? FindGloveSkin(byte gloveId, byte skinId) =>
        GloveSkinCatalogItems.GetValueOrDefault(gloveId)?.GetValueOrDefault(skinId);

    private IEnumerable<Wait> WaitForCatalogDependincies(CatalogResult result)
    {
        yield return Wait.EndOfFrame;
        while (!TitleDataReceived)
            yield return Wait.EndOfFrame;
        // One more frame passes after the flag is seen, so the rest of the frame that set it can
        // run before the catalog is read.
        yield return Wait.EndOfFrame;
        OnResultCatalogItems(result);
    }

    /// <summary>
    /// Reads 12_3 as 12 and 3 and ignores further parts, so 12_3_x gives the same pair. Both
    /// numbers must fit a byte: 300_1 is refused. After a refusal the out values mean nothing, as
    /// 12_x still leaves 12 in the first.
    /// </summary>
    private static bool TryReadPair(string itemId, out byte first, out byte second)
    {
        first = second = 0;
        return itemId.Split('_') is [var left, var right, ..]
            && byte.TryParse(left, out first)
            && byte.TryParse(right, out second);
    }

    // An item for which this version of the game has no definition keeps only its raw record.
    private void AddCatalogItemToSystem(CatalogItem item)
    {
        var (id, name, tags, prices) = (item.ItemId, item.DisplayName, item.Tags, item.VirtualCurrencyPrices);
        var registry = InventorySettings.Instance;
        // Filed before the custom data is parsed, so a failure further down does not keep the raw
        // record out.
        StoreSettings.Instance.PlayfabStoreItems[id] = item;
        // No custom data counts as an empty set, while text that deserializes to null, such as the
        // JSON literal null, is an error.
        var data = string.IsNullOrEmpty(item.CustomData)
            ? []
            : JsonHelper.Deserialize<Dictionary<string, object>>(item.CustomData)
                ?? throw new FormatException("Its custom data is not a JSON object.");

        // Each guard looks up the game's own definition; when there is none the guard fails, no
        // other case fits and the item is passed over silently. Entries are set by key, so a
        // repeated id replaces the earlier entry instead of throwing.
        switch (item.ItemClass)
        {
            case ItemClass.Weapon
            or ItemClass.ConsumableWeapon when PlayerInventoryHelper.GetWeaponData(item) is { } weapon:
                WeaponCatalogItems[weapon.ID] = new(id, name, weapon, tags, data);
                // A weapon with a skin at index 0 gets a default skin entry at the weapon's own
                // prices; weapon 12 yields 12_0. FindSkin relies on that entry as its fallback.
                if (Settings.GetWeaponSkinData(weapon.ID, 0) != null)
                    AddSkin(new($"{weapon.ID}_0", PlayerInventoryHelper.GetCurrencies(prices), null));
                break;
            case ItemClass.WeaponSkin when PlayerInventoryHelper.GetSkinData(item) is { } skin:
                // The first tag names the rarity, and without tags the first configured rarity is
                // used. It is written to the skin definition itself, not to the catalog entry.
                skin.RaritySettings = GetSkinRarity(tags.FirstOrDefault());
                AddSkin(new(id, PlayerInventoryHelper.GetCurrencies(prices), data));
                break;
            // An id that is not a number from 0 to 255 throws here, and the filter in LoadCatalog
            // decides whether the item is skipped.
            case ItemClass.Glove when Settings.GetGloveData(byte.Parse(id, CultureInfo.InvariantCulture)) is { } glove:
                CatalogGloveData[glove.ID] = new(id, name, glove, tags);
                break;
            case ItemClass.GloveSkin when PlayerInventoryHelper.GetGloveSkinData(item) is { } skin:
                skin.RaritySettings = GetSkinRarity(tags.FirstOrDefault());
                GloveSkinCatalogItems.TableOf(skin.GloveData.ID)[skin.ID] = new(name, id, data);
                break;
            case ItemClass.Armor when PlayerInventoryHelper.GetArmorData(item) is { } armor:
                ArmorCatalogItemDataDic[armor.ID] = new(id, name, armor, tags, data);
                break;
            case ItemClass.Helmet when PlayerInventoryHelper.GetHelmetData(item) is { } helmet:
                HelmetCatalogItemDataDic[helmet.ID] = new(id, name, helmet, tags, data, prices);
                break;
            case ItemClass.BootArmor when PlayerInventoryHelper.GetBootData(item) is { } boots:
                BootCatalogItemDataDic[boots.ID] = new(id, name, boots, tags, data);
                break;
            case ItemClass.Character
                when registry.GetCharacter(byte.Parse(id, CultureInfo.InvariantCulture)) is { } character:
                CharacterCatalogItemDataDic[character.ID] = new(id, name, character, tags, data);
                break;
            // AttachmentOf handles bad ids itself and returns null, so such an item never joins
            // the broken ids that LoadCatalog hands over.
            case ItemClass.Attachment when AttachmentOf(item) is { } attachment:
                AttachmentCatalogItemDataDic.TableOf(attachment.Weapon.ID)[attachment.ID] = new(
                    id,
                    attachment.ID,
                    name,
                    attachment,
                    tags,
                    data,
                    prices
                );
                break;
            case ItemClass.Spray
                when Array.Find(registry._sprayDataArray, spray => spray.Id == PlayerInventoryHelper.ConsumableId(id))
                    is { } spray:
                _catalogSprayDataDic[spray.Id] = new(id, spray);
                break;
            case ItemClass.Perk
                when Array.Find(registry._perkDataArray, perk => perk.Id == PlayerInventoryHelper.ConsumableId(id))
                    is { } perk:
                _catalogPerkDataDic[perk.Id] = new(id, perk, data);
                break;
            // These four classes share one table. An item without bundle data passes null for both
            // contents and currencies.
            case ItemClass.Bundle or ItemClass.IAP or ItemClass.HelmetBundle or ItemClass.WeaponBundle:
                BundleDatas[id] = new(id, item.Bundle?.BundledItems, item.Bundle?.BundledVirtualCurrencies);
                break;
            // Kept apart from the ordinary bundles and given the custom data as well, but
            // converted in the same final pass.
            case ItemClass.PrizeTable:
                LeaderboardPrizeBundleDatas[id] = new(
                    id,
                    item.Bundle?.BundledItems,
                    item.Bundle?.BundledVirtualCurrencies,
                    data
                );
                break;
            case ItemClass.StoreWindow:
                StoreItemDatas[id] = new(id, name, item.Description, Settings.GetStoreSprite(id), tags, prices);
                break;
            case ItemClass.ClanSkill:
                // A skill without its picture is left out, and so never offered.
                if (new CatalogClanSkillData(id, tags, data) is { IsCatalogReady: true } skill)
                {
                    CatalogClanSkillDataDic[skill.SkillType] = skill;
                    CatalogClanSkillDataDicString[id] = skill;
                }
                break;
        }
    }

    /// <summary>An id that does not read is reported and its item left out; the rest of the catalog loads.</summary>
    private static AttachmentData? AttachmentOf(CatalogItem item)
    {
        try
        {
            // Only errors that the filter accepts as bad data become null; others travel on to
            // LoadCatalog, whose identical filter lets them through too.
            return InventorySettings.Instance.GetAttachment(item.ItemId);
        }
        catch (Exception error) when (PlayerInventoryHelper.IsBadItemData(error))
        {
            Log.Error($"Attachment Error: {item.ItemId}({item.DisplayName})");
            Log.Error(error.ToString());
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Files the skin under the ids that it reports itself, whether or not its weapon is in the
    /// catalog. A later skin with the same pair replaces the earlier, which includes the default
    /// entry made for a weapon.
    /// </summary>
    private void AddSkin(CatalogWeaponSkinData skin) => SkinCatalogItems.TableOf(skin.WeaponId)[skin.SkinIndex] = skin;
}
