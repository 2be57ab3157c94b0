/*
 * Keeps one replaceable, in-memory record of the local player: profile values, owned items by id,
 * and what is equipped by slot. Callers reach it through the static Instance and read or assign
 * its properties directly. Item use goes through the inventory list, while weapon queries turn the
 * ids stored per slot into definitions from InventorySettings.
 */
namespace Fenwick.Game.Backend;

// TODO(Backend): everything beyond what other areas already name.
/// <summary>The local player's state, as the screens read and change it.</summary>
public sealed partial class PlayfabLocalLayer
{
    /// <summary>
    /// A reset swaps in a whole new object instead of clearing the old one, so a reference kept
    /// across a reset still shows the former state. Read Instance afresh each time.
    /// </summary>
    static PlayfabLocalLayer() => Runtime.Resetting += () => Instance = new();

    public static PlayfabLocalLayer Instance { get; set; } = new();
    public byte Level { get; set; }
    public int Elo { get; set; }
    public bool isSubscriber { get; set; }
    public bool IsPurchaser { get; set; }
    public string DisplayName { get; set; } = "";
    public DateTime CreatedTime { get; set; }
    public PlayerProfileData PlayerProfileData { get; set; } = new();
    public bool IsSubscriber => isSubscriber;
    public Dictionary<int, PlayerWeaponItem> Weapons { get; set; } = [];
    public Dictionary<int, PlayerArmorItem> Armors { get; set; } = [];
    public Dictionary<int, PlayerHelmetItem> Helmets { get; set; } = [];
    public Dictionary<int, PlayerBootItem> Boots { get; set; } = [];
    public Dictionary<int, PlayerCharacterItem> Characters { get; set; } = [];
    public Dictionary<int, Dictionary<byte, PlayerAttachmentItem>> Attachments { get; set; } = [];
    public Dictionary<int, Dictionary<byte, PlayerWeaponSkinItem>> WeaponSkins { get; set; } = [];
    public Dictionary<int, Dictionary<byte, PlayerGloveSkinItem>> GloveSkins { get; set; } = [];
    public Dictionary<int, byte> LocalSkinSavings { get; } = [];
    public Dictionary<int, List<byte>> LocalAttachmentSavings { get; } = [];
    public Dictionary<WeaponTypes, ItemTiers> weaponMaxTiers { get; } = [];
    public ItemTiers PlayerAllWeaponMaxTier { get; set; }
    public ItemTiers ArmorMaxTier { get; set; }
    public ItemTiers HelmetMaxTier { get; set; }
    public ItemTiers BootMaxTier { get; set; }
    public List<ItemInstance> UserInventory { get; set; } = [];

    /// <summary>
    /// Searches from the end, so the last of several entries with the same id wins. An id with no
    /// entry gives a new item with zero uses that is not added to UserInventory, so callers need no
    /// null check, but changes to it are not kept.
    /// </summary>
    public ItemInstance GetItem(string itemId) =>
        UserInventory.FindLast(item => item.ItemId == itemId) ?? new() { ItemId = itemId, RemainingUses = 0 };

    public void ModifyCurrency(CurrencyTypes currency, int amount, bool sendEvent) { }

    public bool EquipSkin(byte weaponId, byte skinId) => false;

    public bool EquipGloveSkin(byte gloveId, byte skinId) => false;

    public bool IsD0 => false;
    public ClanDataBasic? LocalPlayerClan { get; set; }

    public bool UseItem(string itemId, int count)
    {
        var item = GetItem(itemId);
        // Refuses before anything is deducted. With 3 uses left, asking for 2 leaves 1; asking for
        // 2 again returns false and still leaves 1.
        if (!(item.RemainingUses >= count))
            return false;
        item.RemainingUses -= count;
        return true;
    }

    public void UpdateLinkedAccounts(LinkedAccounts account, bool linked) { }

    public void UpdatePlayerPlayfabDataValues(PlayerPlayfabData player) { }

    public void SendCustomDataVeryInstant() { }

    public string GetConsumableObjectJsonStringData() => "";

    public Dictionary<SlotTypes, int> EquippedWeapons { get; set; } = [];

    public PlayerWeaponItem? GetPlayerWeaponData(int weaponId) => Weapons.GetValueOrDefault(weaponId);

    /// <summary>
    /// An empty slot gives null without asking InventorySettings.
    /// </summary>
    public WeaponData? GetEquippedWeaponByType(SlotTypes slot) =>
        EquippedWeapons.TryGetValue(slot, out var id) ? InventorySettings.Instance.GetWeapon(id) : null;

    /// <summary>
    /// Looks up each filled slot anew; OfType also drops null results, so the weapon test never
    /// meets one.
    /// </summary>
    public WeaponData[] GetEquippedWeaponsExceptConsumables() =>
        [
            .. EquippedWeapons
                .Keys.Select(GetEquippedWeaponByType)
                .OfType<WeaponData>()
                .Where(weapon => !weapon.IsConsumable),
        ];

    public PlayerSprayItem? CurrentSpray { get; set; }
    /// <summary>
    /// False both when no spray is set and when its count is zero.
    /// </summary>
    public bool IsSprayAvaible => CurrentSpray is { Count: > 0 };

    public void UseSpray() => CurrentSpray?.Consume();

    public CountryCode FlagCode { get; set; } = CountryCode.TR;
    public int TotalLeaguePoint { get; set; }
    public int InventoryElo => 0;
    public Dictionary<ArmorTypes, int> EquippedArmorIdDic { get; set; } = [];
    public int EquippedHelmetId { get; set; } = -1;
    /// <summary>
    /// Needs at least one entry in Characters, because First throws on an empty collection.
    /// </summary>
    public PlayerCharacterItem EquippedCharacter => Characters.Values.First();

    public CountryCode Country { get; set; }
}
