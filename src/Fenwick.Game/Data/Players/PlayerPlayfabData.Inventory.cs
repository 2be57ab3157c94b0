/*
 * Keeps what a player owns and wears in tables keyed by id, with a second level for skins and
 * attachments. The Add methods fill the tables, and the equip methods only choose from them, so an
 * item must be added before it can be put on. To be worn, an armour piece, character, helmet or
 * pair of boots must be above level 0 or rented. Weapons, gloves, sprays and perks also go into
 * lists beside their tables, which the Add methods update together. The properties hand out the
 * live tables, so a change made through them skips that bookkeeping.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Players;

public sealed partial class PlayerPlayfabData
{
    /// <summary>In place of an id, takes the helmet or the boots off.</summary>
    public const int Nothing = -1;

    /// <summary>The pistol that every player carries into a match, owned or not.</summary>
    private const int FallbackWeaponId = 19;
    /// <summary>
    /// Names the local preference that AddSprayToInventory reads to recognise the spray chosen
    /// earlier.
    /// </summary>
    private const string SelectedSprayKey = "SelectedSprayId";

    public Dictionary<int, PlayerWeaponItem> Weapons => _weapons;
    public Dictionary<int, PlayerGloveItem> Gloves => _gloves;
    public Dictionary<int, Dictionary<byte, PlayerGloveSkinItem>> GloveSkins => _gloveSkins;
    public Dictionary<int, Dictionary<byte, PlayerWeaponSkinItem>> WeaponSkins => _weaponSkins;
    public Dictionary<int, PlayerArmorItem> Armors => _armors;
    public Dictionary<int, PlayerCharacterItem> Characters => _characters;
    public Dictionary<int, PlayerHelmetItem> Helmets => _helmets;
    public Dictionary<int, PlayerBootItem> Boots => _boots;
    public Dictionary<int, Dictionary<byte, PlayerAttachmentItem>> Attachments => _attachments;
    public Dictionary<byte, PlayerSprayItem> Sprays => _sprays;
    public Dictionary<byte, PlayerPerkItem> Perks => _perks;
    public List<CatalogPerkData> Boosters => _boosters;
    public Dictionary<string, ChestData> Chests => _chests;
    public Dictionary<string, ItemInstance> InboxItems => _inboxItems;

    public PlayerGloveItem EquippedGloveItem
    {
        get
        {
            if (PlayerGloveItemList.Count == 0)
                PlayerGloveItemList.Add(new(Keys.ItemId.GloveId, 0));
            return PlayerGloveItemList[0];
        }
    }

    /// <summary>Adds a weapon from the backend, which is asked to merge it with any copy already held.</summary>
    public void AddWeaponToInventory(string itemId, PlayerWeaponItem weapon)
    {
        // Throws on text that is not a number from 0 to 255.
        var id = byte.Parse(itemId, CultureInfo.InvariantCulture);
        if (Weapons.TryGetValue(id, out var held))
        {
            // The request's outcome is not used here; the local record is merged at once by the
            // lines below.
            PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(id, null, null);
            // Keeps the higher level and at least 1: held 3 and incoming 5 give 5, while 0 and 0
            // give 1. Everything else comes from the incoming copy.
            var level = Math.Max((byte)1, Math.Max(held.Level, weapon.Level));
            weapon = new(id, weapon.WielderId, level, weapon.SkinId, weapon.ActiveAttachmentIds, weapon.OwnerProfile);
        }
        AddWeaponToInventory(id, weapon);
    }

    /// <summary>
    /// Overwrites the table entry but appends to the list, so after a second copy of an id the list
    /// is longer than the table.
    /// </summary>
    public void AddWeaponToInventory(byte weaponId, PlayerWeaponItem weapon)
    {
        Weapons[weaponId] = weapon;
        PlayerWeaponDataList.Add(weapon);
    }

    /// <summary>
    /// The id must fit in a byte, because the cast does not report a larger one.
    /// </summary>
    public void AddWeaponToInventory(PlayerWeaponItem weapon) => AddWeaponToInventory((byte)weapon.WeaponId, weapon);

    /// <summary>Makes the list this player's weapons for a match. Of two with one id the first counts.</summary>
    public void EditWeaponInventoryDirectly(List<PlayerWeaponItem> weapons, int playerId)
    {
        Weapons.Clear();
        for (var i = 0; i < weapons.Count; i++)
        {
            // A fallback pistol at level 0 is swapped for a copy at level 1 with the same skin.
            // Other weapons at level 0 stay as they are.
            if (weapons[i] is { WeaponId: FallbackWeaponId, Level: 0 } fallback)
                weapons[i] = new(fallback, fallback.SkinId, 1);
            // Set after the swap above, so that the new copy gets its owner too. The player id
            // must fit in a short.
            weapons[i].OwnerProfile = new((short)playerId);
            Weapons.TryAdd(weapons[i].WeaponId, weapons[i]);
        }
        // The caller's own list is kept, duplicates included, so its changed entries and any
        // weapon added later show up there as well.
        PlayerWeaponDataList = weapons;
    }

    /// <summary>
    /// The first copy of a skin is stored; a later one can only unlock the held record and is then
    /// dropped. Null is ignored.
    /// </summary>
    public void AddSkinToInventory(PlayerWeaponSkinItem? skin)
    {
        if (skin == null)
            return;
        var skins = WeaponSkins.TableOf(skin.CatalogSkin.WeaponId);
        if (skins.TryGetValue(skin.CatalogSkin.SkinIndex, out var held))
        {
            // A held skin at level 0 becomes level 1 when the incoming copy has any level, even a
            // higher one: 0 held and 4 incoming give 1.
            if (held.Level == 0 && skin.Level != 0)
                held.Level = 1;
            held.CheckLevel();
            return;
        }
        skins[skin.CatalogSkin.SkinIndex] = skin;
        // Reached for a first copy only, so a repeat does not add its fragments again.
        skin.ConsumingForDismantleList.Add(skin.CurrentFragmentCount);
    }

    public void AddGloveToInventory(string itemId, PlayerGloveItem glove)
    {
        // Only the part before the first underscore is the id: "7_2" is stored under 7.
        Gloves[byte.Parse(itemId.Split('_')[0], CultureInfo.InvariantCulture)] = glove;
        var same = PlayerGloveItemList.FindIndex(held => held.GloveId == glove.GloveId);
        // Removing the older record first keeps one entry per glove id. The new one goes to the
        // end, and EquippedGloveItem reads the front.
        if (same >= 0)
            PlayerGloveItemList.RemoveAt(same);
        PlayerGloveItemList.Add(glove);
    }

    public void AddGloveSkinToInventory(PlayerGloveSkinItem? skin)
    {
        // Does nothing when the skin or its catalogue entry is null.
        if (skin?.CatalogSkin is { } catalog)
            GloveSkins.TableOf(catalog.GloveId)[catalog.SkinId] = skin;
    }

    /// <summary>
    /// The outer key is the weapon that the attachment fits, the inner one the attachment's own id.
    /// </summary>
    public void AddAttachmentsToInventory(PlayerAttachmentItem attachment) =>
        Attachments.TableOf(attachment.CatalogItemData.AttachmentData.Weapon.ID)[attachment.ID] = attachment;

    /// <summary>
    /// Chests are keyed by item id, so a second of the same kind replaces the first.
    /// </summary>
    public void AddChestToInventory(ChestData chest) => Chests[chest.ItemId] = chest;

    public void AddArmorToInventory(PlayerArmorItem armor) => Armors[armor.ID] = armor;

    public void AddCharacterToInventory(PlayerCharacterItem character) => Characters[character.ID] = character;

    public void AddHelmetToInventory(PlayerHelmetItem helmet) => Helmets[helmet.ID] = helmet;

    public void AddBootToInventory(PlayerBootItem boots) => Boots[boots.ID] = boots;

    /// <summary>
    /// Keyed by instance id, so two copies of one item stay apart.
    /// </summary>
    public void AddInboxItemToInventory(ItemInstance item) => InboxItems[item.ItemInstanceId] = item;

    public void AddSprayToInventory(PlayerSprayItem spray)
    {
        var id = spray.CatalogSprayData.SprayData.Id;
        // The first spray added becomes current, and a later one takes over only if it is the
        // saved choice. Without the HasKey test the default of 0 would pass for a saved choice of
        // spray 0.
        if (
            CurrentSpray == null
            || (Prefs.Plain.HasKey(SelectedSprayKey) && (byte)Prefs.Plain.GetInt(SelectedSprayKey, 0) == id)
        )
            CurrentSpray = spray;
        AddStack(Sprays, id, spray);
    }

    public void AddPerkToInventory(PlayerPerkItem perk) => AddStack(Perks, perk.CatalogPerkData.PerkData.Id, perk);

    public void AddPerkToUsingInGame(CatalogPerkData perk)
    {
        // A perk already in the list is not added twice.
        if (!Boosters.Contains(perk))
            Boosters.Add(perk);
    }

    /// <summary>
    /// An id not held is ignored silently, and a piece that is neither owned nor rented is logged.
    /// Either way the slot keeps what it had.
    /// </summary>
    public void SetEquippedArmor(int armorId)
    {
        if (!Armors.TryGetValue(armorId, out var armor))
            return;
        if (IsAvailable(armor))
            EquippedArmorDic[armor.CatalogItemData.ItemData.ArmorType] = armor;
        else
            Log.Error($"{armorId} armor set to null : False level {armor.Level}");
    }

    public void UnequipArmor(ArmorTypes armorType) => EquippedArmorDic.Remove(armorType);

    /// <summary>
    /// On an unknown or unavailable id it logs and keeps the present character. There is no way
    /// here to take a character off.
    /// </summary>
    public void SetEquippedCharacter(int characterId)
    {
        if (!Characters.TryGetValue(characterId, out var character))
            Log.Error($"character not found on {DisplayName} {characterId}");
        else if (!IsAvailable(character))
            Log.Error($"{DisplayName}-{characterId} character set to null : False level {character.Level}");
        else
            EquippedCharacter = character;
    }

    public void SetEquippedHelmet(int helmetId) => EquippedHelmet = Choose(Helmets, helmetId, EquippedHelmet);

    public void SetEquippedBoot(int bootId) => EquippedBoot = Choose(Boots, bootId, EquippedBoot);

    /// <summary>
    /// Returns what should be worn afterwards: null for Nothing, the item if it is held and
    /// available, otherwise the current one. With helmet 40 on, asking for a helmet not held leaves
    /// 40 on.
    /// </summary>
    private static T? Choose<T>(Dictionary<int, T> held, int id, T? current)
        where T : class, IUpgradableItem
    {
        if (id == Nothing)
            return null;
        return held.TryGetValue(id, out var item) && IsAvailable(item) ? item : current;
    }

    /// <summary>
    /// Level 0 marks an item that is listed but not owned, which counts only while rented. The rent
    /// data is looked up only at level 0.
    /// </summary>
    private static bool IsAvailable(IUpgradableItem item) =>
        item.Level != 0
        || RentingSystem.Instance.GetRentData(item.GlobalID.ToString(CultureInfo.InvariantCulture)).RentEnabled;

    private void AddStack<T>(Dictionary<byte, T> stacks, byte id, T stack)
        where T : ConsumableItemBase
    {
        // Must run before the table is written, or the id would look known and the stack would
        // never reach ConsumableItems.
        if (!stacks.ContainsKey(id))
            ConsumableItems.Add(stack);
        stacks[id] = stack;
    }
}
