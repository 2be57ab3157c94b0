using System.Globalization;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Inventory;

public static partial class PlayerInventoryHelper
{
    private const int SkinsPerMerge = 5;

    /// <summary>Gives the record what the player owns, and a level-0 record of every other item of the catalog.</summary>
    public static void FillInventoryForLocalPlayer(PlayerPlayfabData data, List<ItemInstance> userInventory)
    {
        data.Weapons.Clear();
        data.WeaponSkins.Clear();
        var owner = new OwnerProfile(OwnerProfile.NoPlayer);
        var subscriptionSkins = new List<string>();

        // Making a record can add to the local inventory, which is this very list.
        foreach (var item in userInventory.ToArray().Where(IsInCatalog))
        {
            try
            {
                AddOwned(data, item, owner, subscriptionSkins);
            }
            catch (Exception error) when (IsBadItemData(error))
            {
                Log.Error($"Skipped inventory item {item.ItemId} ({item.ItemClass}): {error.Message}");
            }
        }

        foreach (var (skinId, count) in subscriptionSkins.CountBy(id => id).Where(skin => skin.Value > 1))
            for (var merged = 0; merged < count; merged += SkinsPerMerge)
                PlayfabStoreSettings.Instance.RequestUpgradeSkinsWithMerge(skinId, null, null);

        AddNotOwned(data);
        foreach (var weapon in data.PlayerWeaponDataList)
            weapon.UpdatePlayerPrefsForLocalPlayer();
    }

    public static void CheckPlayerGloveBought(PlayerPlayfabData data)
    {
        foreach (var glove in data.Gloves.Values)
            glove.CheckIsBought();
    }

    private static bool IsInCatalog(ItemInstance item)
    {
        var catalog = StoreSettings.Instance.PlayfabStoreItems;
        if (catalog.ContainsKey(item.ItemId))
            return true;
        if (DebugSettings.LogsActive)
            Log.Error(
                $"The item isnt exist in current catalog : {item.ItemId}. Catalog Version : {CloudScript.ExecutionSettings.CatalogVersion}"
            );
        // Old accounts hold weapons under padded ids such as "07".
        return item.ItemClass == ItemClass.Weapon
            && byte.TryParse(item.ItemId, out var id)
            && catalog.ContainsKey(id.ToString(CultureInfo.InvariantCulture));
    }

    private static void AddOwned(
        PlayerPlayfabData data,
        ItemInstance item,
        OwnerProfile owner,
        List<string> subscriptionSkins
    )
    {
        var (id, custom) = (item.ItemId, item.CustomData);
        ConsumableItemBase Stack() => new(id, item.ItemInstanceId, item.RemainingUses ?? 0);

        switch (item.ItemClass)
        {
            case ItemClass.Weapon or ItemClass.WeaponNew or ItemClass.ConsumableWeapon:
                data.AddWeaponToInventory(id, new PlayerWeaponItem(id, wielderId: 1, owner, custom));
                break;
            case ItemClass.WeaponSkin or ItemClass.WeaponSkinNew:
                var skin = new PlayerWeaponSkinItem(id, custom, item);
                data.AddSkinToInventory(skin);
                if (skin.CatalogSkin.WeaponSkinData.ItemRarity == ItemRarity.Subscription)
                    subscriptionSkins.Add(id);
                break;
            case ItemClass.Glove:
                data.AddGloveToInventory(id, new(id, custom));
                break;
            case ItemClass.GloveSkin:
                data.AddGloveSkinToInventory(new(id));
                break;
            case ItemClass.Armor:
                data.AddArmorToInventory(new(id, custom));
                break;
            case ItemClass.Helmet:
                data.AddHelmetToInventory(new(id, custom));
                break;
            case ItemClass.BootArmor:
                data.AddBootToInventory(new(id, custom));
                break;
            case ItemClass.Character
                when InventorySettings.Instance.GetCharacter(byte.Parse(id, CultureInfo.InvariantCulture)) != null:
                data.AddCharacterToInventory(new(id, custom));
                break;
            case ItemClass.Attachment when InventorySettings.Instance.GetAttachment(id) != null:
                data.AddAttachmentsToInventory(new(id, custom));
                break;
            case ItemClass.Perk when item.RemainingUses > 0:
                data.AddPerkToInventory(new(Stack(), CatalogPerkData.GetCatalogPerkData(ConsumableId(id))));
                break;
            case ItemClass.Spray when item.RemainingUses > 0:
                data.AddSprayToInventory(new(Stack(), CatalogSprayData.GetCatalogSprayData(ConsumableId(id))));
                break;
            case ItemClass.Chest:
                data.AddChestToInventory(new(id, item.RemainingUses));
                break;
            case ItemClass.News:
                data.AddInboxItemToInventory(item);
                break;
        }
    }

    private static void AddNotOwned(PlayerPlayfabData data)
    {
        var catalog = PlayfabDataManager.Instance;
        var isLocal = data.PlayFabId == PlayfabDataManager.LocalPlayerPlayfabID;
        byte OwnedIfFree(ItemLevelData level) => (byte)(isLocal && level.Price.Amount == UpgradePrice.NotSold ? 1 : 0);

        foreach (var id in catalog.WeaponCatalogItems.Keys)
        {
            if (!data.Weapons.ContainsKey(id))
                data.AddWeaponToInventory(
                    new PlayerWeaponItem(id, wielderId: 0, level: 0, [], new OwnerProfile(OwnerProfile.NoPlayer))
                );
            data.AddSkinToInventory(new(id, 0));
        }
        foreach (var id in catalog.ArmorCatalogItemDataDic.Keys)
            data.Armors.TryAdd(id, new(id, 0));
        foreach (var (id, helmet) in catalog.HelmetCatalogItemDataDic)
            data.Helmets.TryAdd(id, new(id, OwnedIfFree(helmet.Levels[0])));
        foreach (var (id, boots) in catalog.BootCatalogItemDataDic)
            data.Boots.TryAdd(id, new(id, OwnedIfFree(boots.Levels[0])));
        foreach (var id in catalog.CharacterCatalogItemDataDic.Keys)
            data.Characters.TryAdd(id, new(id, 0));
        foreach (var (weaponId, attachments) in catalog.AttachmentCatalogItemDataDic)
        foreach (var id in attachments.Keys)
            data.Attachments.TableOf(weaponId).TryAdd(id, new(weaponId, id, 0));
    }
}
