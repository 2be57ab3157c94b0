/*
 * Builds the local player's record from the store inventory and the catalog.
 * FillInventoryForLocalPlayer first passes each owned item through IsInCatalog and AddOwned, then
 * asks the store to merge repeated subscription skins, and last runs the FillAll methods for what
 * the player lacks. That order matters, because those methods keep an entry that is already there:
 * run first, their level-0 records would take the place meant for owned items. The methods share
 * state only through the PlayerPlayfabData that they are given.
 */
using System.Globalization;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Inventory;

public static partial class PlayerInventoryHelper
{
    private const int SkinsPerMerge = 5;

    /// <summary>Gives the record what the player owns, and a level-0 record of every other item of the catalog.</summary>
    public static void FillInventoryForLocalPlayer(PlayerPlayfabData data, List<ItemInstance> userInventory)
    {
        // The weapon fill skips an id that is already in the table, so an entry left from an
        // earlier run would hide the change if the weapon were no longer owned.
        data.Weapons.Clear();
        data.WeaponSkins.Clear();
        var owner = new OwnerProfile(OwnerProfile.NoPlayer);
        // Holds an id once for each inventory entry, repeats included, since the repeats are what
        // is counted below.
        var subscriptionSkins = new List<string>();

        // Making a record can add to the local inventory, which is this very list.
        foreach (var item in userInventory.ToArray().Where(IsInCatalog))
        {
            // The catch sits inside the loop so that one malformed item costs only itself.
            // Exceptions that IsBadItemData does not list still end the whole fill.
            try
            {
                AddOwned(data, item, owner, subscriptionSkins);
            }
            catch (Exception error) when (IsBadItemData(error))
            {
                Log.Error($"Skipped inventory item {item.ItemId} ({item.ItemClass}): {error.Message}");
            }
        }

        // A single copy needs no merge. The loop sends one request for each started group of five:
        // 2 copies give one request, 5 give one, and 7 give two, at 0 and 5.
        foreach (var (skinId, count) in subscriptionSkins.CountBy(id => id).Where(skin => skin.Value > 1))
            for (var merged = 0; merged < count; merged += SkinsPerMerge)
                PlayfabStoreSettings.Instance.RequestUpgradeSkinsWithMerge(skinId, null, null);

        FillAllWeaponsForLocalPlayer(data);
        FillAllArmorsForLocalPlayer(data);
        FillAllHelmetsForLocalplayer(data);
        FillAllBootsForLocalplayer(data);
        FillAllCharactersForLocalPlayer(data);
        FillAllAttacmentsForLocalPlayer(data);
        foreach (var weapon in data.PlayerWeaponDataList)
            weapon.UpdatePlayerPrefsForLocalPlayer();
    }

    /// <summary>
    /// Visits only the gloves that are in the record at the time of the call, so it belongs after
    /// they have been added. FillInventoryForLocalPlayer does not call it.
    /// </summary>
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
        // Logged before the check for padded ids, so a weapon held as "07" is reported here and
        // still kept when the catalog has "7".
        if (DebugSettings.LogsActive)
            Log.Error(
                $"The item isnt exist in current catalog : {item.ItemId}. Catalog Version : {CloudScript.ExecutionSettings.CatalogVersion}"
            );
        // Old accounts hold weapons under padded ids such as "07".
        return item.ItemClass == ItemClass.Weapon
            && byte.TryParse(item.ItemId, out var id)
            && catalog.ContainsKey(id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sorts one inventory entry into its table by item class. A class without a case, or one whose
    /// guard fails, is passed over silently. A malformed id throws, and the caller turns that into
    /// a skipped item.
    /// </summary>
    private static void AddOwned(
        PlayerPlayfabData data,
        ItemInstance item,
        OwnerProfile owner,
        List<string> subscriptionSkins
    )
    {
        var (id, custom) = (item.ItemId, item.CustomData);
        // A local function, so the stack is built only in the perk and spray cases. Their guards
        // demand more than zero uses, so the fallback to 0 does not come into play there.
        ConsumableItemBase Stack() => new(id, item.ItemInstanceId, item.RemainingUses ?? 0);

        switch (item.ItemClass)
        {
            case ItemClass.Weapon or ItemClass.WeaponNew or ItemClass.ConsumableWeapon:
                data.AddWeaponToInventory(id, new PlayerWeaponItem(id, wielderId: 1, owner, custom));
                break;
            case ItemClass.WeaponSkin or ItemClass.WeaponSkinNew:
                var skin = new PlayerWeaponSkinItem(id, custom, item);
                data.AddSkinToInventory(skin);
                // The rarity comes from the skin's definition, not from the inventory entry. An
                // entry adds its id once whatever its remaining uses, so only separate entries of
                // one skin count as copies to merge.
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
            // The guard parses the id, so text that is no byte throws from here, while a valid id
            // without a character definition is just ignored.
            case ItemClass.Character
                when InventorySettings.Instance.GetCharacter(byte.Parse(id, CultureInfo.InvariantCulture)) != null:
                data.AddCharacterToInventory(new(id, custom));
                break;
            case ItemClass.Attachment when InventorySettings.Instance.GetAttachment(id) != null:
                data.AddAttachmentsToInventory(new(id, custom));
                break;
            // A null count is not greater than 0, so a perk without a use count is left out like
            // one that is used up. Sprays follow the same rule.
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

    /// <summary>A weapon that the player lacks, at level 0, and the weapon's own skin for every weapon.</summary>
    public static void FillAllWeaponsForLocalPlayer(PlayerPlayfabData data)
    {
        foreach (var id in PlayfabDataManager.Instance.WeaponCatalogItems.Keys)
        {
            // An owned weapon keeps its record and level; only the default skin below is added for
            // it.
            if (!data.Weapons.ContainsKey(id))
            {
                var weapon = new PlayerWeaponItem(
                    id,
                    wielderId: 0,
                    level: 0,
                    [],
                    new OwnerProfile(OwnerProfile.NoPlayer)
                );
                weapon.UpdatePlayerPrefsForLocalPlayer();
                data.AddWeaponToInventory(id.ToString(CultureInfo.InvariantCulture), weapon);
            }
            data.AddSkinToInventory(new(id, 0));
        }
    }

    /// <summary>Armour is never free: what the player lacks is at level 0.</summary>
    public static void FillAllArmorsForLocalPlayer(PlayerPlayfabData data)
    {
        // TryAdd leaves an owned record alone, but its argument is evaluated first, so a level-0
        // record is built even for armour that is then not added.
        foreach (var id in PlayfabDataManager.Instance.ArmorCatalogItemDataDic.Keys)
            data.Armors.TryAdd(id, new(id, 0));
    }

    public static void FillAllHelmetsForLocalplayer(PlayerPlayfabData data)
    {
        // The level 0 price decides whether a helmet is free, so each helmet in the catalog needs
        // a level 0 entry, owned or not. This runs outside the catch for single items, so a
        // missing entry stops the whole fill.
        foreach (var (id, helmet) in PlayfabDataManager.Instance.HelmetCatalogItemDataDic)
            data.Helmets.TryAdd(id, new(id, OwnedIfFree(data, helmet.Levels[0].Price)));
    }

    public static void FillAllBootsForLocalplayer(PlayerPlayfabData data)
    {
        foreach (var (id, boots) in PlayfabDataManager.Instance.BootCatalogItemDataDic)
            data.Boots.TryAdd(id, new(id, OwnedIfFree(data, boots.Levels[0].Price)));
    }

    public static void FillAllCharactersForLocalPlayer(PlayerPlayfabData data)
    {
        foreach (var id in PlayfabDataManager.Instance.CharacterCatalogItemDataDic.Keys)
            data.Characters.TryAdd(id, new(id, 0));
    }

    public static void FillAllAttacmentsForLocalPlayer(PlayerPlayfabData data)
    {
        foreach (var (weaponId, attachments) in PlayfabDataManager.Instance.AttachmentCatalogItemDataDic)
        {
            // The inner table is made even for a weapon without owned attachments, so the check
            // below needs no null case.
            var held = data.Attachments.TableOf(weaponId);
            foreach (var (id, attachment) in attachments)
                if (!held.ContainsKey(id))
                    data.AddAttachmentsToInventory(
                        new(weaponId, id, OwnedIfFree(data, new(attachment.HCPrice, attachment.SCPrice, Cards: 0)))
                    );
        }
    }

    /// <summary>What costs nothing the local player holds from the start; another player's record owns nothing unbought.</summary>
    private static byte OwnedIfFree(PlayerPlayfabData data, UpgradePrice price) =>
        (byte)(
            data.PlayFabId == PlayfabDataManager.LocalPlayerPlayfabID && price.Amount == UpgradePrice.NotSold ? 1 : 0
        );
}
