using System.Globalization;

namespace Fenwick.Game.Data.Registry;

/// <summary>Every item definition of the game, and the little state that the arsenal's screens share.</summary>
public sealed partial class InventorySettings : AbstractScriptableManager<InventorySettings>
{
    private const string LastEquippedIdKey = "LastEquippedWeaponId";
    private const string LastEquippedBySlotKey = "LastEquippedWeaponDictionary";

    private string[] _withdrawnIds = [];

    /// <summary>What a weapon's picture shows until the booth has taken the weapon's own.</summary>
    public Sprite LoadingWeaponSprite = Icons.Rifle;

    /// <summary>The first is the fallback for a rarity that is not listed.</summary>
    public ItemRaritySettings[] SkinRarities = [];
    public WeaponData[] AllWeaponData
    {
        get => InUse(field);
        init;
    } = [];

    /// <summary>The weapons in the order in which the arsenal shows them.</summary>
    public List<WeaponData> OrderedAllWeaponData
    {
        get => _withdrawnIds.Length == 0 ? field : field.FindAll(IsInUse);
        init;
    } = [];
    public WeaponSkinData[] AllSkinData = [];
    public AttachmentData[] AllAttachmentData
    {
        get => InUse(field);
        init;
    } = [];
    public GloveData[] AllGloveData = [];
    public GloveSkinData[] AllGloveSkinData = [];
    public ArmorData[] AllArmorData
    {
        get => InUse(field);
        init;
    } = [];
    public HelmetData[] AllHelmetData
    {
        get => InUse(field);
        init;
    } = [];
    public BootData[] AllBootData
    {
        get => InUse(field);
        init;
    } = [];
    public CharacterData[] AllCharacterData
    {
        get => InUse(field);
        init;
    } = [];
    public SprayData[] _sprayDataArray = [];
    public PerkData[] _perkDataArray = [];

    /// <summary>The attachments of each weapon by its id, in the order of <see cref="AllAttachmentData"/>.</summary>
    public Dictionary<int, List<AttachmentData>> AttachmentDictionary = [];
    private readonly Dictionary<int, Dictionary<int, WeaponSkinData>> _weaponSkins = [];
    private readonly Dictionary<int, Dictionary<int, GloveSkinData>> _gloveSkins = [];

    public AIInventoryGeneratorData AIInventoryGeneratorData => field ??= AIInventoryGeneratorData.CreateAsset();

    /// <summary>The cells of the loadout window.</summary>
    public Func<LoadoutWindowPerkItemInInventory> PerkItemInventoryPrefab = LoadoutWindowPerkItemInInventory.Build;
    public Func<LoadoutWindowSprayItemInInventory> SprayItemInventoryPrefab = LoadoutWindowSprayItemInInventory.Build;
    public WeaponData _defaultSelectedWeapon = null!;
    public OfferableItemCategory PremiumOfferableItemCategory = null!;
    public OfferableItemCategory OnlyFromChestOfferableItemCategory = null!;

    /// <summary>The glow about an item in the arsenal while its boosted stats are shown.</summary>
    public RenderViewDataScriptableObject? BoostedFX;

    /// <summary>The slots whose weapon is remembered on this device.</summary>
    public List<SlotTypes> _equipableWeaponTypes = [];
    public List<SlotTypes> _profileWindowWeaponTypes = [];
    public WeaponData DefaultSelectedWeapon => _defaultSelectedWeapon;
    public List<SlotTypes> EquipableWeaponTypes => _equipableWeaponTypes;
    public List<SlotTypes> ProfileWindowWeaponTypes => _profileWindowWeaponTypes;

    /// <summary>How many perks a player may take into a match; the loadout's perk entries hold to it.</summary>
    public int _maxiumumPerkCountInMatch = 3;

    public int MaximumPerkCountInMatch => _maxiumumPerkCountInMatch;

    /// <summary>The local player's items by their id as text.</summary>
    public readonly Dictionary<string, IUpgradableItem> UpgradableItemDictionary = [];
    public WeaponData? SelectedWeaponData;
    public int SelectedWeaponId => (SelectedWeaponData ?? _defaultSelectedWeapon).ID;
    public string? LatestViewedItemId { get; set; }
    public bool ShowBoostedStats { get; set; }
    public bool WeaponsWindowScrollInitted { get; set; }
    public bool _disableArsenalReddotLogic;
    public bool DisableArsenalReddotLogic
    {
        get => _disableArsenalReddotLogic;
        set => _disableArsenalReddotLogic = value;
    }
    public int ArsenalDisabledReddotLogicIndex { get; set; }

    /// <summary>The next opening of the arsenal is for the item at <see cref="ArsenalDisabledReddotLogicIndex"/>.</summary>
    public bool ArsenalStartsOnItem { get; set; }
    public string? ArsenalCustomReddotLogicItemId { get; set; }
    public WeaponData? LastEquippedPrimaryWeapon =>
        Prefs.Plain.HasKey(LastEquippedIdKey) ? GetWeapon(Prefs.Plain.GetInt(LastEquippedIdKey)) : null;

    /// <summary>Asked for each candidate while a bot is dressed, so it makes nothing.</summary>
    public ItemRaritySettings GetRarity(ItemRarity rarity)
    {
        foreach (var entry in SkinRarities)
            if (entry.ItemRarity == rarity)
                return entry;
        return SkinRarities[0];
    }

    public WeaponData? GetWeapon(int weaponId) => Find(AllWeaponData, weaponId);

    public ArmorData? GetArmor(int id) => Find(AllArmorData, id);

    public HelmetData? GetHelmet(int id) => Find(AllHelmetData, id);

    public BootData? GetBoot(int id) => Find(AllBootData, id);

    public CharacterData? GetCharacter(int id) => Find(AllCharacterData, id);

    public GloveData? GetGlove(int gloveId) => Array.Find(AllGloveData, glove => glove.ID == gloveId);

    public AttachmentData? GetAttachment(byte weaponId, byte attachmentId) =>
        AttachmentDictionary.GetValueOrDefault(weaponId)?.Find(attachment => attachment.ID == attachmentId);

    public AttachmentData? GetAttachment(string itemId)
    {
        var (weapon, attachment) = PlayerInventoryHelper.SplitAttachmentId(itemId);
        return GetAttachment(weapon, attachment);
    }

    /// <summary>Falls back to the weapon's default skin, and for an unknown weapon to the first skin there is.</summary>
    public WeaponSkinData GetSkin(int weaponId, int skinId)
    {
        InitializeWeaponSkins();
        if (!_weaponSkins.TryGetValue(weaponId, out var skins))
            return AllSkinData[0];
        return skins.GetValueOrDefault(skinId) ?? skins[0];
    }

    public int GetWeaponSkinCount(int weaponId)
    {
        InitializeWeaponSkins();
        return _weaponSkins.GetValueOrDefault(weaponId)?.Count ?? 0;
    }

    public WeaponSkinData GetRandomSkin(int weaponId) => GetSkin(weaponId, Rng.Range(0, GetWeaponSkinCount(weaponId)));

    /// <summary>Falls back to the glove's default skin, and for an unknown glove to that of the default glove.</summary>
    public GloveSkinData GetGloveSkin(int gloveId, int skinId)
    {
        InitializeGloveSkins();
        if (!_gloveSkins.TryGetValue(gloveId, out var skins))
            return _gloveSkins[Keys.ItemId.GloveId][0];
        return skins.GetValueOrDefault(skinId) ?? skins[0];
    }

    // The registry never changes after it is built, so the maps are made once, at the first lookup.
    private void InitializeWeaponSkins()
    {
        if (_weaponSkins.Count > 0)
            return;
        foreach (var skin in AllSkinData)
        {
            if (!_weaponSkins.TryGetValue(skin.WeaponData.ID, out var skins))
                _weaponSkins[skin.WeaponData.ID] = skins = [];
            skins.Add(skin.Index, skin);
        }
    }

    private void InitializeGloveSkins()
    {
        if (_gloveSkins.Count > 0)
            return;
        foreach (var skin in AllGloveSkinData)
        {
            if (!_gloveSkins.TryGetValue(skin.GloveData.ID, out var skins))
                _gloveSkins[skin.GloveData.ID] = skins = [];
            skins.Add(skin.ID, skin);
        }
    }

    public GloveSkinData FindGloveSkin(string itemId)
    {
        var (glove, skin) = PlayerInventoryHelper.SplitPair(itemId);
        return GetGloveSkin(glove, skin);
    }

    public SprayData GetSprayData(byte id) =>
        Array.Find(_sprayDataArray, spray => spray.Id == id) ?? _sprayDataArray[0];

    public PerkData GetPerkData(byte id) => Array.Find(_perkDataArray, perk => perk.Id == id) ?? _perkDataArray[0];

    /// <summary>The weapons of these slots, less those for subscribers unless the local player is one.</summary>
    public WeaponData[] GetAllWeapons(params SlotTypes[] slotTypes) =>
        [
            .. slotTypes
                .SelectMany(slot => AllWeaponData.Where(weapon => weapon.SlotType == slot))
                .Where(weapon => PlayfabLocalLayer.Instance.IsSubscriber || !weapon.IsSubscriptionOnly),
        ];

    public void ChangeSelectedWeapon(WeaponData weapon) => SelectedWeaponData = weapon;

    public void SetLastEquippedWeapon(WeaponData weapon)
    {
        var saved = Prefs.Plain.HasKey(LastEquippedBySlotKey)
            ? JsonHelper.Deserialize<Dictionary<SlotTypes, int>>(Prefs.Plain.GetString(LastEquippedBySlotKey))
            : null;
        saved ??= [];
        saved[weapon.SlotType] = weapon.ID;
        Prefs.Plain.SetString(LastEquippedBySlotKey, JsonHelper.Serialize(saved));
    }

    /// <summary>Makes the arsenal open on the selected weapon, not on the first with a red dot.</summary>
    public void UpdateReddotLogicIndexWithSelectedWeapon()
    {
        var selected = SelectedWeaponData ?? _defaultSelectedWeapon;
        ArsenalDisabledReddotLogicIndex = OrderedAllWeaponData
            .TakeWhile(weapon => weapon.ID != selected.ID)
            .Count(weapon => !weapon.IsConsumable && weapon.IsSecondaryInArsenal == selected.IsSecondaryInArsenal);
        _disableArsenalReddotLogic = true;
        ArsenalStartsOnItem = true;
    }

    /// <summary>Hides the items whose catalog entries are broken, so that no bot draws one and no list shows one. Any others come back.</summary>
    public void Withdraw(params IEnumerable<string> catalogIds)
    {
        _withdrawnIds = [.. catalogIds];
        IndexAttachments();
    }

    protected override void OnInitilaztionComplete() => IndexAttachments();

    private T[] InUse<T>(T[] items)
        where T : OfferableItemData => _withdrawnIds.Length == 0 ? items : Array.FindAll(items, IsInUse);

    private bool IsInUse(OfferableItemData item) =>
        item is AttachmentData { Weapon: var weapon }
            ? IsInUse(weapon) && !_withdrawnIds.Contains($"{Keys.ItemId.AttachmentPrefix}{weapon.ID}_{item.ID}")
            : !_withdrawnIds.Contains(item.ID.ToString(CultureInfo.InvariantCulture));

    private void IndexAttachments() =>
        AttachmentDictionary = AllAttachmentData
            .GroupBy(attachment => (int)attachment.Weapon.ID)
            .ToDictionary(group => group.Key, group => group.ToList());

    // A plain loop: the match looks weapons up on every hit.
    private static T? Find<T>(T[] items, int id)
        where T : OfferableItemData
    {
        foreach (var item in items)
            if (item.ID == id)
                return item;
        return null;
    }
}
