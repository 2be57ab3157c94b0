namespace Fenwick.Game.Backend.Local;

// Balances, stacks and owned items. An item of level 0 is in the catalog but not the player's.
public sealed partial class PlayfabLocalLayer
{
    private const string UnknownItemClass = "UndefinedClass";

    // Every currency and every kind of point has its balance from the start, so that no caller meets a missing one.
    public readonly Dictionary<CurrencyTypes, int> PlayerCurrencies = Enum.GetValues<CurrencyTypes>()
        .ToDictionary(type => type, _ => 0);
    public readonly Dictionary<ItemUpgradeCardTypes, int> PlayerWeaponPoints = Enum.GetValues<ItemUpgradeCardTypes>()
        .ToDictionary(type => type, _ => 0);
    public Dictionary<string, CurrencyRecharge> VirtualCurrencyRechargeTime { get; set; } = [];
    public List<ItemInstance> UserInventory = [];

    public Dictionary<int, PlayerWeaponItem> Weapons = [];
    public Dictionary<int, PlayerArmorItem> Armors = [];
    public Dictionary<int, PlayerHelmetItem> Helmets = [];
    public Dictionary<int, PlayerBootItem> Boots = [];
    public Dictionary<int, PlayerCharacterItem> Characters = [];
    public Dictionary<int, PlayerGloveItem> Gloves = [];
    public Dictionary<int, Dictionary<byte, PlayerAttachmentItem>> Attachments = [];
    public Dictionary<int, Dictionary<byte, PlayerWeaponSkinItem>> WeaponSkins = [];
    public Dictionary<int, Dictionary<byte, PlayerGloveSkinItem>> GloveSkins = [];

    // The highest tiers ever owned in this run: losing an item does not lower them.
    private readonly Dictionary<WeaponTypes, ItemTiers> _weaponMaxTiers = Enum.GetValues<WeaponTypes>()
        .ToDictionary(type => type, _ => ItemTiers.NONE);

    public Dictionary<WeaponTypes, ItemTiers> WeaponMaxTiers => _weaponMaxTiers;
    public ItemTiers PlayerAllWeaponMaxTier { get; set; }
    public ItemTiers ArmorMaxTier { get; set; }
    public ItemTiers HelmetMaxTier { get; set; }
    public ItemTiers BootMaxTier { get; set; }
    public bool IsSpecialWeaponsAvailable => PlayerAllWeaponMaxTier > ItemTiers.Tier6;

    /// <summary>A spend beyond the balance changes nothing. Telling the backend is up to the caller.</summary>
    public void ModifyCurrency(CurrencyTypes currency, int amount, bool sendEvent)
    {
        if (amount < 0 && PlayerCurrencies[currency] + amount < 0)
            return;
        PlayerCurrencies[currency] += amount;
        if (sendEvent)
            SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Currency);
    }

    public void ModifyWeaponPoints(ItemUpgradeCardTypes type, int amount)
    {
        if (amount < 0 && PlayerWeaponPoints[type] + amount < 0)
            return;
        PlayerWeaponPoints[type] += amount;
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.WeaponPoints);
    }

    /// <summary>The stack of an item; an empty one is added for an item that the player has never had.</summary>
    public ItemInstance GetItem(string itemId)
    {
        if (FindItem(itemId) is { } held)
            return held;
        // The empty slot is no item of the catalog, so asking for it would only report a missing one.
        var empty = itemId == Keys.ItemId.EMPTY_ITEM;
        var listed = !empty && StoreSettings.IsLoaded ? StoreSettings.Instance.GetCatalogItemById(itemId) : null;
        var placeholder = new ItemInstance
        {
            ItemId = itemId,
            RemainingUses = 0,
            ItemClass = listed?.ItemClass ?? UnknownItemClass,
            DisplayName = listed?.DisplayName ?? "",
        };
        if (!empty)
            UserInventory.Add(placeholder);
        return placeholder;
    }

    public bool HasItem(string itemId) => FindItem(itemId)?.RemainingUses > 0;

    public bool UseItem(string itemId, int count)
    {
        var item = GetItem(itemId);
        if (!(item.RemainingUses >= count))
            return false;
        item.RemainingUses -= count;
        return true;
    }

    public void AddItem(string itemId) => GetItem(itemId).RemainingUses++;

    public void AddRemainingUsesToItem(string itemId, int amount)
    {
        GetItem(itemId).RemainingUses += amount;
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Chest);
    }

    /// <summary>The spare uses of an item, which for gear leaves out the piece itself. Text after a comma is ignored.</summary>
    public int GetRemainingUsageByDisplayNameOrId(string nameOrId)
    {
        var name = nameOrId.Split(',')[0];
        if (
            name == ""
            || UserInventory.Find(item => item.DisplayName == name || item.ItemId == name)
                is not { RemainingUses: { } uses } found
        )
            return 0;
        return found.ItemClass is Keys.ItemClass.Character or Keys.ItemClass.Weapon or Keys.ItemClass.Armor
            ? uses - 1
            : uses;
    }

    public PlayerWeaponItem? GetPlayerWeaponData(int weaponId) => Weapons.GetValueOrDefault(weaponId);

    public PlayerCharacterItem? GetPlayerCharacterData(int characterId) => Characters.GetValueOrDefault(characterId);

    public PlayerHelmetItem? GetPlayerHelmetData(int helmetId) => Helmets.GetValueOrDefault(helmetId);

    public PlayerBootItem? GetPlayerBootData(int bootId) => Boots.GetValueOrDefault(bootId);

    public PlayerArmorItem? GetPlayerArmorData(int armorId) => Armors.GetValueOrDefault(armorId);

    public int GetHighestCharacterLevel() => Characters.Values.Max(character => (int?)character.Level) ?? 0;

    public int GetHighestWeaponLevel() => Weapons.Values.Max(weapon => (int?)weapon.Level) ?? 0;

    public ItemTiers GetWeaponMaxTier(WeaponTypes type) => _weaponMaxTiers.GetValueOrDefault(type);

    public void UpdateTierLevels()
    {
        foreach (var weapon in Weapons.Values)
        {
            var data = weapon.WeaponData;
            if (weapon.Level == 0 || weapon.CatalogItemData.IsSubscriberOnly || data.IsConsumable)
                continue;
            _weaponMaxTiers[data.WeaponType] = Higher(GetWeaponMaxTier(data.WeaponType), data.ItemTier);
            if (data.WeaponType != WeaponTypes.Melee)
                PlayerAllWeaponMaxTier = Higher(PlayerAllWeaponMaxTier, data.ItemTier);
        }
        HelmetMaxTier = Highest(HelmetMaxTier, Helmets.Values);
        ArmorMaxTier = Highest(ArmorMaxTier, Armors.Values);
        BootMaxTier = Highest(BootMaxTier, Boots.Values);

        static ItemTiers Higher(ItemTiers one, ItemTiers other) => one > other ? one : other;

        static ItemTiers Highest(ItemTiers known, IEnumerable<IUpgradableItem> items) =>
            items.Where(item => item.Level > 0).Select(item => item.ItemTier).Aggregate(known, Higher);
    }

    private ItemInstance? FindItem(string itemId)
    {
        for (var i = UserInventory.Count - 1; i >= 0; i--)
            if (UserInventory[i].ItemId == itemId)
                return UserInventory[i];
        return null;
    }
}
