using System.Globalization;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Backend;

// The catalog as typed definitions. A load replaces every table at once; after that they are only read.
public sealed partial class PlayfabDataManager
{
    public PlayfabDataSettings Settings { get; set; } = new();
    public Dictionary<int, CatalogWeaponData> WeaponCatalogItems { get; } = [];
    public Dictionary<int, Dictionary<byte, CatalogWeaponSkinData>> SkinCatalogItems { get; } = [];
    public Dictionary<byte, Dictionary<byte, CatalogAttachmentData>> AttachmentCatalogItemDataDic { get; } = [];
    public Dictionary<int, CatalogGloveData> CatalogGloveData { get; } = [];
    public Dictionary<int, Dictionary<byte, CatalogGloveSkinData>> GloveSkinCatalogItems { get; } = [];
    public Dictionary<int, CatalogArmorData> ArmorCatalogItemDataDic { get; } = [];
    public Dictionary<int, CatalogHelmetData> HelmetCatalogItemDataDic { get; } = [];
    public Dictionary<int, CatalogBootData> BootCatalogItemDataDic { get; } = [];
    public Dictionary<int, CatalogCharacterData> CharacterCatalogItemDataDic { get; } = [];
    public Dictionary<byte, CatalogSprayData> CatalogSprayDataDic { get; } = [];
    public Dictionary<byte, CatalogPerkData> CatalogPerkDataDic { get; } = [];
    public Dictionary<string, CatalogBundleData> BundleDatas { get; } = [];
    public Dictionary<string, CatalogLeaderboardPrizeBundleData> LeaderboardPrizeBundleDatas { get; } = [];
    public Dictionary<string, StoreItemData> StoreItemDatas { get; } = [];
    public Dictionary<ClanSkillsTypes, CatalogClanSkillData> CatalogClanSkillDataDic { get; } = [];
    public Dictionary<string, CatalogClanSkillData> CatalogClanSkillDataDicString { get; } = [];

    /// <summary>Loads the catalog, once the title data on which it rests has been applied.</summary>
    public void OnResultCatalogItems(CatalogResult result)
    {
        if (!TitleDataReceived)
        {
            StartRoutine(WaitForCatalogDependincies(result));
            return;
        }
        LoadCatalog(result.Catalog);
        Answer(result, WeaponCatalogItems.Count);
    }

    /// <summary>Builds the tables. The price document and the league table must have been applied.</summary>
    public void LoadCatalog(IEnumerable<CatalogItem> catalog)
    {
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
        InventorySettings.Instance.Withdraw(broken);
        foreach (var bundle in BundleDatas.Values.Concat(LeaderboardPrizeBundleDatas.Values))
            bundle.ConvertBundleToSmartObject();
    }

    public ItemRaritySettings GetSkinRarity(int rarity) => InventorySettings.Instance.GetRarity((ItemRarity)rarity);

    public ItemRaritySettings GetSkinRarity(string? name) =>
        Array.Find(InventorySettings.Instance.SkinRarities, entry => entry.ItemRarity.ToString() == name)
        ?? InventorySettings.Instance.SkinRarities[0];

    public ItemRaritySettings GetSkinRarityByLevel(int level) => GetSkinRarity(level / CatalogValues.LevelsPerStar);

    public CatalogWeaponSkinData? FindSkin(string itemId) =>
        TryReadPair(itemId, out var weapon, out var skin) ? FindSkin(weapon, skin) : null;

    /// <summary>Falls back to the weapon's default skin.</summary>
    public CatalogWeaponSkinData? FindSkin(int weaponId, byte skinIndex) =>
        SkinCatalogItems.TryGetValue(weaponId, out var skins)
            ? skins.GetValueOrDefault(skinIndex) ?? skins.GetValueOrDefault((byte)0)
            : null;

    public CatalogGloveSkinData? FindGloveSkin(string itemId) =>
        TryReadPair(itemId, out var glove, out var skin) ? FindGloveSkin(glove, skin) : null;

    public CatalogGloveSkinData? FindGloveSkin(byte gloveId, byte skinId) =>
        GloveSkinCatalogItems.GetValueOrDefault(gloveId)?.GetValueOrDefault(skinId);

    private IEnumerable<Wait> WaitForCatalogDependincies(CatalogResult result)
    {
        yield return Wait.Until(() => TitleDataReceived);
        yield return Wait.EndOfFrame;
        OnResultCatalogItems(result);
    }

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
        StoreSettings.Instance.PlayfabStoreItems[id] = item;
        var data = string.IsNullOrEmpty(item.CustomData)
            ? []
            : JsonHelper.Deserialize<Dictionary<string, object>>(item.CustomData)
                ?? throw new FormatException("Its custom data is not a JSON object.");

        switch (item.ItemClass)
        {
            case ItemClass.Weapon
            or ItemClass.ConsumableWeapon when PlayerInventoryHelper.GetWeaponData(item) is { } weapon:
                WeaponCatalogItems[weapon.ID] = new(id, name, weapon, tags, data);
                if (Settings.GetWeaponSkinData(weapon.ID, 0) != null)
                    AddSkin(new($"{weapon.ID}_0", PlayerInventoryHelper.GetCurrencies(prices), null));
                break;
            case ItemClass.WeaponSkin when PlayerInventoryHelper.GetSkinData(item) is { } skin:
                skin.RaritySettings = GetSkinRarity(tags.FirstOrDefault());
                AddSkin(new(id, PlayerInventoryHelper.GetCurrencies(prices), data));
                break;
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
            case ItemClass.Attachment when registry.GetAttachment(id) is { } attachment:
                AttachmentCatalogItemDataDic.TableOf(attachment.Weapon.ID)[attachment.ID] = new(
                    id,
                    name,
                    attachment,
                    tags,
                    data,
                    prices
                );
                break;
            case ItemClass.Spray:
                var sprayId = PlayerInventoryHelper.ConsumableId(id);
                CatalogSprayDataDic[sprayId] = new(id, registry.GetSprayData(sprayId));
                break;
            case ItemClass.Perk:
                var perkId = PlayerInventoryHelper.ConsumableId(id);
                CatalogPerkDataDic[perkId] = new(id, registry.GetPerkData(perkId), data);
                break;
            case ItemClass.Bundle or ItemClass.IAP or ItemClass.HelmetBundle or ItemClass.WeaponBundle:
                BundleDatas[id] = new(id, item.Bundle?.BundledItems, item.Bundle?.BundledVirtualCurrencies);
                break;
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

    private void AddSkin(CatalogWeaponSkinData skin) => SkinCatalogItems.TableOf(skin.WeaponId)[skin.SkinIndex] = skin;
}
