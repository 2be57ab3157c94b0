/*
 * Keeps a short memory of newly unlocked and last equipped items, mirrored in Prefs.Plain, and
 * turns it into the item an offer shows. Unlocking and equipping write to the memory, and the
 * offer queries read it back. Those queries change state: a remembered item is taken out as it is
 * returned, so a second call can give a different answer. When no item is remembered, upgrade
 * offers fall back on the red dots' recommendation. Items travel as GlobalID numbers for equipment
 * and as catalog ids for unlocks.
 */
namespace Fenwick.Game.Economy.Offers;

// Which item an unlock or upgrade offer is about: the one equipped last, the one the red dots recommend, or the best
// equipped one that can still grow.
public sealed partial class MonetizationSettings
{
    private const string OfferRedDotPrefix = "UnlockOrUpgradeOffer_";
    private const int NoItem = -1;

    /// <summary>
    /// Weapons and consumable weapons share this one field, so equipping either kind displaces the
    /// other. Upgrade offers reach the red dots only if the inventory finds nothing under NoItem.
    /// </summary>
    private int _lastEquippedWeapon = NoItem;
    private int _lastEquippedArmor = NoItem;

    /// <summary>The latest unlocked item of each class, newest first.</summary>
    public List<string> UnlockedItemList = [];

    public void LoadUnlockedItems()
    {
        // Without a saved value the list in memory stays as it is; a saved JSON null becomes an
        // empty list.
        if (Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.MonetizationUnlockedItems))
            UnlockedItemList =
                JsonHelper.Deserialize<List<string>>(
                    Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.MonetizationUnlockedItems)
                ) ?? [];
    }

    public void LoadOfferEquippedItems()
    {
        _lastEquippedWeapon = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.MonetizationEquippedOfferWeapon, NoItem);
        _lastEquippedArmor = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.MonetizationEquippedOfferArmor, NoItem);
    }

    public void SaveUnlockedItems() =>
        Prefs.Plain.SetString(
            Marrow_Library.PlayerPrefs.MonetizationUnlockedItems,
            JsonHelper.Serialize(UnlockedItemList)
        );

    /// <summary>Remembers the newest unlocked item of its class, for the offers that follow a new item.</summary>
    public void AddUnlockedItem(string itemId)
    {
        var store = StoreSettings.Instance;
        // Only an item that the catalog knows replaces the one of its class; any other still goes in front.
        if (store.PlayfabStoreItems.GetValueOrDefault(itemId) is { } unlocked)
        {
            var index = UnlockedItemList.FindIndex(id =>
                store.PlayfabStoreItems.GetValueOrDefault(id)?.ItemClass == unlocked.ItemClass
            );
            // The older entry must go before the insert, or the class would be listed twice. With
            // a rifle and a vest listed, a new rifle gives the new rifle, then the vest. Adding a
            // listed catalog item again just moves it to the front.
            if (index >= 0)
                UnlockedItemList.RemoveAt(index);
        }
        UnlockedItemList.Insert(0, itemId);
        SaveUnlockedItems();
    }

    public void AddLastEquippedOfferItem(IUpgradableItem item)
    {
        // Each assignment inside the call sets field and preference to the same id, so this run
        // and the next agree. Items of other classes are ignored.
        if (item.ItemClass is Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon)
            Prefs.Plain.SetInt(
                Marrow_Library.PlayerPrefs.MonetizationEquippedOfferWeapon,
                _lastEquippedWeapon = item.GlobalID
            );
        else if (item.ItemClass == Keys.ItemClass.Armor)
            Prefs.Plain.SetInt(
                Marrow_Library.PlayerPrefs.MonetizationEquippedOfferArmor,
                _lastEquippedArmor = item.GlobalID
            );
    }

    public IUpgradableItem? GetNextItemForUnlockOffer(string itemClass) =>
        itemClass switch
        {
            Keys.ItemClass.Weapon => Recommended(itemClass, RedDotMainCategory.WeaponUnlock),
            Keys.ItemClass.Character => Recommended(itemClass, RedDotMainCategory.CharacterUnlock),
            Keys.ItemClass.Armor => Recommended(itemClass, RedDotMainCategory.ArmorUnlock),
            Keys.ItemClass.ConsumableWeapon => Recommended(itemClass, RedDotMainCategory.ConsumableWeaponUnlock),
            _ => null,
        };

    /// <summary>An item that was equipped last is offered once, then forgotten.</summary>
    public IUpgradableItem? GetNextItemForUpgradeOffer(string itemClass)
    {
        var inventory = InventorySettings.Instance;
        switch (itemClass)
        {
            case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                var consumable = itemClass == Keys.ItemClass.ConsumableWeapon;
                // The shared field may hold a weapon of the other kind. It is then left in place
                // for a call with its own class, and this call asks the red dots.
                if (inventory.GetWeapon(_lastEquippedWeapon) is { } weapon && weapon.IsConsumable == consumable)
                {
                    ForgetEquipped(Marrow_Library.PlayerPrefs.MonetizationEquippedOfferWeapon, ref _lastEquippedWeapon);
                    return weapon.PlayerItem;
                }
                return Recommended(
                    itemClass,
                    consumable
                        ? RedDotMainCategory.EquippedConsumableWeaponUpgrade
                        : RedDotMainCategory.EquippedWeaponUpgrade
                );
            case Keys.ItemClass.Character:
                // No equipped character is remembered, so this answer comes from the red dots
                // alone.
                return Recommended(itemClass, RedDotMainCategory.EquippedCharacterUpgrade);
            case Keys.ItemClass.Armor:
                if (inventory.GetArmor(_lastEquippedArmor) is { } armor)
                {
                    ForgetEquipped(Marrow_Library.PlayerPrefs.MonetizationEquippedOfferArmor, ref _lastEquippedArmor);
                    return armor.PlayerItem;
                }
                return Recommended(itemClass, RedDotMainCategory.EquippedArmorUpgrade);
            default:
                return null;
        }
    }

    /// <summary>
    /// The newest unlocked item of a class, taken off the list for this run; or else the best equipped one of the class
    /// that still has room for the levels an upgrade offer sells. Empty when there is none.
    /// </summary>
    public string GetLastUnlockedItem(string itemClass, bool fromUnlocked)
    {
        var store = StoreSettings.Instance;
        var layer = PlayfabLocalLayer.Instance;
        if (fromUnlocked)
        {
            // New ids are inserted at the front, so the first match is the newest of the class.
            var index = UnlockedItemList.FindIndex(id =>
                store.PlayfabStoreItems.GetValueOrDefault(id)?.ItemClass == itemClass
            );
            if (index < 0)
                return "";
            var id = UnlockedItemList[index];
            // Only the list in memory shrinks here. The saved one still holds the id until the
            // next SaveUnlockedItems, so loading before that brings the item back.
            UnlockedItemList.RemoveAt(index);
            // This path returns the catalog's ItemId, whereas the weapon and character paths below
            // return a GlobalID as text, so a caller must read the result according to
            // fromUnlocked.
            return store.PlayfabStoreItems[id].ItemId;
        }
        // Missing upgrade settings count as zero levels, which leaves only the item's own maximum
        // as the limit.
        var room =
            ItemUpgradePointSettings.Instance.UpgradeSettingsData?.UpgradeOfferSettingsData.TargetLevelIncreaseForOffer
            ?? 0;
        SlotTypes[] consumableSlots =
        [
            SlotTypes.ConsumableGrenadeSlot,
            SlotTypes.ConsumableMedkitSlot,
            SlotTypes.ConsumableTacticalGrenadeSlot,
        ];
        // Weapons are picked from all slots by their consumable flag, consumables by slot. The
        // ContainsKey filter keeps the indexer from throwing on an empty slot.
        IEnumerable<int> weapons = itemClass switch
        {
            Keys.ItemClass.Weapon => layer.EquippedWeapons.Values.Where(id =>
                InventorySettings.Instance.GetWeapon(id) is { IsConsumable: false }
            ),
            Keys.ItemClass.ConsumableWeapon => consumableSlots
                .Where(layer.EquippedWeapons.ContainsKey)
                .Select(slot => layer.EquippedWeapons[slot]),
            _ => [],
        };
        switch (itemClass)
        {
            case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                // OfType drops ids that the inventory doesn't know. The upper bound is strict:
                // with MaxLevel 10 and room 3, levels 1 to 6 qualify and 7 does not. MaxBy gives
                // null when nothing qualifies and the first weapon on a tie.
                var best = weapons
                    .Select(id => InventorySettings.Instance.GetWeapon(id)?.PlayerItem)
                    .OfType<PlayerWeaponItem>()
                    .Where(weapon => weapon.Level > 0 && weapon.Level < weapon.MaxLevel - room)
                    .MaxBy(weapon => weapon.Level);
                return best is null ? "" : $"{best.GlobalID}";
            case Keys.ItemClass.Armor:
                // The cast to a nullable int lets FirstOrDefault return null for no armor; a plain
                // int would give 0, which reads like an id. Here ArmorUpgradeControl decides what
                // qualifies, and room is not used.
                var armor = layer
                    .EquippedArmorIdDic.Values.Where(layer.ArmorUpgradeControl)
                    .OrderByDescending(layer.GetArmorOrder)
                    .Select(id => (int?)id)
                    .FirstOrDefault();
                return armor is null ? "" : $"{armor}";
            case Keys.ItemClass.Character:
                // The equipped character is returned without any check of its level.
                return $"{layer.GetEquippedCharacter(inMatch: false).GlobalID}";
            default:
                return "";
        }
    }

    private static void ForgetEquipped(string key, ref int id)
    {
        // Field and preference must be cleared together: the field alone would be refilled by the
        // next load, and the preference alone would leave the item on offer during this run.
        id = NoItem;
        Prefs.Plain.DeleteKey(key);
    }

    private static IUpgradableItem? Recommended(string itemClass, RedDotMainCategory category)
    {
        // Text that is not a whole number means no recommendation and gives null, as does an id
        // missing from the inventory. Both weapon classes use the default arm below.
        if (!int.TryParse(RedDotSettings.Instance.GetAvaibleItemId(OfferRedDotPrefix, category), out var id))
            return null;
        var inventory = InventorySettings.Instance;
        return itemClass switch
        {
            Keys.ItemClass.Character => inventory.GetCharacter(id)?.PlayerItem,
            Keys.ItemClass.Armor => inventory.GetArmor(id)?.PlayerItem,
            _ => inventory.GetWeapon(id)?.PlayerItem,
        };
    }

    /// <summary>
    /// Has to run before AddUnlockedItem, which saves the whole list: from a list not yet loaded it
    /// would overwrite the stored ids with just the new one.
    /// </summary>
    private void LoadOfferItems()
    {
        LoadUnlockedItems();
        LoadOfferEquippedItems();
    }
}
