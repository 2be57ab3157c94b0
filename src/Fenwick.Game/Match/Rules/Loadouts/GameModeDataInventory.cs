/*
 * Supplies the common loadout rules that a mode can adjust through fields or a derived class can
 * replace. On spawn, weapons are bought by id into a player's inventory, while a separate step
 * swaps an item for the skin and level that the mode prescribes. The custom and tournament
 * loadouts override both the local spawn and the item swap without calling the base, so changes to
 * those two methods do not reach them.
 */
namespace Fenwick.Game.Match.Rules.Loadouts;

/// <summary>A mode's loadout rules: what players spawn with, which gear is prescribed, and what happens to dropped weapons.</summary>
public class GameModeDataInventory : Asset
{
    private const byte CampaignWeaponLevel = 10;

    private static readonly SlotTypes[] SideSlots =
    [
        SlotTypes.ConsumableGrenadeSlot,
        SlotTypes.ConsumableTacticalGrenadeSlot,
        SlotTypes.ConsumableMedkitSlot,
        SlotTypes.Melee,
        SlotTypes.Backup,
    ];

    /// <summary>
    /// Order matters: the item swap takes the last matching entry, while GetWeaponOverridePackage
    /// takes the first.
    /// </summary>
    public List<GameModeData.WeaponPackage> InventoryOverrideList = [];
    public List<WeaponSkinData> SkinOverrideList = [];
    public List<GloveSkinData> gloveOverrideList = [];
    public bool RandomCharacters;
    public bool ForceCharacterLevel;
    public GameModeData.ArmorPackage[] ArmorOverride = [];
    public GameModeData.HelmetPackage? HelmetOverride;
    public GameModeData.BootPackage? BootOverride;
    public bool WeaponsDrop = true;
    public bool WeaponsPickup = true;
    public bool UseRagdollForce = true;

    /// <summary>An override covers every weapon of its type, not only its own weapon.</summary>
    public bool OverrideByType = true;

    /// <summary>Dropped weapons lie until the mode removes them.</summary>
    public bool CustomDropWeaponRemoval;
    public bool BuyFromEachWeaponType;
    public bool UnlimitedAmmo;

    protected static PlayerInGameInventory LocalInventory => RunningMatch.LocalPlayer.Inventory;

    /// <summary>
    /// Hands out a new list, so a caller may change it without touching the settings; null means
    /// characters are not randomized.
    /// </summary>
    public virtual List<CharacterData>? GetRandomizeCharactersPool() =>
        RandomCharacters ? [.. InventorySettings.Instance.AllCharacterData] : null;

    public virtual void OnGameModeStarted() { }

    public virtual void OnGameModeStoped() { }

    public virtual GameModeData.ArmorPackage[] GetArmorPackage() => ArmorOverride;

    public virtual void HandleBuyMenu(bool isFirstSpawn)
    {
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn, onlyConsumable: false);
    }

    /// <summary>
    /// Buys either all equipped weapons, in which case the primary argument is ignored, or the side
    /// slots followed by the given primary.
    /// </summary>
    public virtual void EquipWeaponOnSpawnLocal(WeaponData? primary)
    {
        var layer = PlayfabLocalLayer.Instance;
        int[] weaponIds = BuyFromEachWeaponType
            ? [.. layer.EquippedWeapons.Values]
            :
            [
                .. SideSlots
                    .Select(layer.GetEquippedWeaponByType)
                    .Append(primary)
                    .OfType<WeaponData>()
                    .Select(weapon => weapon.ID),
            ];
        foreach (var weaponId in weaponIds)
            LocalInventory.BuyWeapon(weaponId);
        // Selects a slot only after the purchases, and the trial weapon comes last, on top of the
        // normal loadout.
        LocalInventory.EquipLastEquippedWeaponSlot();
        if (ItemTrialSettings.ItemOnLoan is not null)
            ItemTrialSettings.Instance.EquipTrialWeapon();
    }

    /// <summary>
    /// Bots get exactly the ids passed in; neither the side slots nor BuyFromEachWeaponType plays a
    /// part.
    /// </summary>
    public virtual void EquipWeaponOnSpawnAI(PlayerStats bot, int[] weaponIds)
    {
        foreach (var weaponId in weaponIds)
            bot.Inventory.BuyWeapon(weaponId);
    }

    public virtual PlayerWeaponItem GetOverridedPlayerWeaponItem(PlayerStats stats, PlayerWeaponItem item)
    {
        // The tutorial's campaign weapon takes precedence over the override list. The two-part
        // pattern fails on null, so without a campaign the code falls through to the list.
        if (
            GameConfig.IsTutorialGameMode
            && item.WeaponData.SlotType == SlotTypes.Primary
            && CampaignWeapon() is var (weaponId, skin)
        )
            return new(weaponId, stats.PlayerId, CampaignWeaponLevel, skin, null, item.OwnerProfile);
        // By type, an override for one rifle changes every rifle to its skin and level; otherwise
        // only the weapon with the same id changes. An item without a match is returned as it is.
        var package = InventoryOverrideList.FindLast(package =>
            OverrideByType
                ? package.WeaponSkin.WeaponData.WeaponType == item.WeaponData.WeaponType
                : package.WeaponSkin.WeaponData.ID == item.WeaponId
        );
        return package is null ? item : new(item, package.WeaponSkin.Index, package.WeaponLevel);
    }

    /// <summary>
    /// Compares ids only, whatever OverrideByType says, and falls back to the first entry. The list
    /// must not be empty, or that fallback throws.
    /// </summary>
    public GameModeData.WeaponPackage GetWeaponOverridePackage(int weaponId) =>
        InventoryOverrideList.Find(package => package.WeaponSkin.WeaponData.ID == weaponId) ?? InventoryOverrideList[0];

    private static (int WeaponId, byte Skin)? CampaignWeapon() =>
        RemoteConfigSettings.Instance?.CurrentCampaing is { } campaign
            ? (campaign.TutorialPrimaryWeaponId, campaign.TutorialPrimaryWeaponSkinIndex)
            : null;
}
