/*
 * Holds the rules and numbers of a weapon and answers what the local player may do with it. The
 * fixed values sit in fields; level, tiers and stacks come from PlayfabLocalLayer, and rarity and
 * subscription from the catalog, each looked up at the time of the call. Tier checks and
 * requirement texts go by WeaponType, whereas SubWeaponType serves where a special weapon should
 * act as another class. Two definitions are equal when their IDs are, whatever else differs.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a gun, a blade, the bomb, a consumable or the gadget of an active ability.</summary>
public sealed partial class WeaponData
    : UpgradableItemData,
        IEquatable<WeaponData>,
        IUpgradableScrollableData<PlayerWeaponItem>
{
    public ItemTiers _weaponTier;
    public override ItemTiers ItemTier => _weaponTier;

    public const ItemTiers MaxWeaponTier = ItemTiers.Tier8;
    public const SlotTypes MaxSlotTypeForEquippingNextWeapon = SlotTypes.Support;

    public WeaponTypes _weaponType;
    public WeaponTypes WeaponType => _weaponType;

    /// <summary>
    /// Has an effect only while _weaponType is SpecialWeapon; otherwise SubWeaponType ignores it.
    /// </summary>
    public WeaponTypes _subWeaponTypeForSpecialWeapons;

    /// <summary>The class that the weapon counts as. Only a special weapon's differs from its own.</summary>
    public WeaponTypes SubWeaponType =>
        _weaponType == WeaponTypes.SpecialWeapon ? _subWeaponTypeForSpecialWeapons : _weaponType;
    public SlotTypes _slotType;
    public SlotTypes SlotType
    {
        get => _slotType;
        set => _slotType = value;
    }
    public DamageTypes DamageType;
    public bool HasAlternativeDamageType;
    public DamageTypes[] AlternativeDamageTypes = [];
    public bool IsConsumable;

    /// <summary>Bots may carry it below its required level.</summary>
    public bool InitialItem;
    public bool _showInWeaponsWindow = true;
    public bool ShowInWeaponsWindow => _showInWeaponsWindow;
    public bool CanBeRented = true;
    public bool AvaibleToSwitchInControllerCanvas = true;
    public bool IsAvaibleToDrop = true;
    public int _price;
    public int Price => _price;

    // Firing
    public bool _canAffordFire = true;
    public bool CanAffordFire => _canAffordFire;
    public bool _unlimitedAmmo;
    public bool Unlimited => _unlimitedAmmo;
    public bool LockAmmoClip;
    public ReloadTypes _reloadType;
    public ReloadTypes ReloadType => _reloadType;
    public ScopeType _scopeType;
    public ScopeType ScopeType => _scopeType;
    public float _scopeFireRateDecreaseModifier = 1;
    public float ScopeFireRateDecreaseModifier => _scopeFireRateDecreaseModifier;
    public float _delayForRaycastShoot;
    public float DelayForRaycastShoot => _delayForRaycastShoot;
    public float _ragdollForceMultiplier = 0.5f;
    public float RagdollForceMultiplier => _ragdollForceMultiplier;
    public WeaponRaycastData _weaponRaycastData = new();
    public WeaponRaycastData WeaponRaycastData => _weaponRaycastData;
    public bool IsAimAssistActive = true;
    public WeaponAutoFireSettings AutoFireSettings = new();

    // Throwing
    public bool ThrowableItem = true;
    public bool CreateNetworkPrefab;

    /// <summary>The thrown item.</summary>
    public NetTemplate? NetworkPrefab;
    public bool GiveExplosionDamage = true;
    public RigidbodyTypes RigidbodyType;
    public ExplosionTypes ExplosionType;
    public float ThrowableForce = 1;

    /// <summary>The launch speed of the arc that previews a throw.</summary>
    public float VelocityInArch = 25;
    public bool IgnoreArchSystem;
    public bool DontShowGrenadeIndicator;
    public float AIEquipToPrimaryDelay;
    public WeaponData? Detenator;

    /// <summary>The local player's record, completed anew so that it has his current attachments.</summary>
    public PlayerWeaponItem PlayerItem
    {
        get
        {
            var item = PlayfabLocalLayer.Instance.Weapons[ID];
            // Runs at every read, so IsUnlocked and CanEquipConsumable trigger it too. Keep the
            // record in a local when several of its values are needed.
            item.UpdatePlayerPrefsForLocalPlayer();
            return item;
        }
    }
    /// <summary>
    /// DisplayName is "" when the term has no translation; the key then stands in, so that some
    /// name is shown.
    /// </summary>
    public string WeaponDisplayName => DisplayName is { Length: > 0 } name ? name : NameKey;
    public bool IsSecondaryInArsenal => SlotType.IsSecondaryInArsenal();
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override bool CanRented => CanBeRented;
    public override bool IsSubscriptionOnly => CatalogWeaponData.GetCatalogWeaponData(ID).IsSubscriberOnly;
    public override ItemRaritySettings RaritySettings =>
        PlayfabDataManager.Instance.GetSkinRarity(CatalogWeaponData.GetCatalogWeaponData(ID).Rarity);

    /// <summary>
    /// All three conditions must hold, and the "or" list belongs to the damage type alone. An
    /// explosive with OnTriggerOnlyLaserMode thus gives false despite DamageTypes.Explode.
    /// </summary>
    public bool CanHarmLocalPlayer =>
        ExplosionType != ExplosionTypes.OnTriggerOnlyLaserMode
        && SlotType != SlotTypes.ActiveAbilityCharacterSlot
        && DamageType is DamageTypes.Flash or DamageTypes.Explode or DamageTypes.Molotov or DamageTypes.ExplosiveBullet;

    /// <summary>A consumable that is still locked can be equipped only from a stack of it.</summary>
    public bool CanEquipConsumable =>
        (PlayerItem.LevelData.AllRequirementsCompleted && OfferableItemCategory == null)
        || PlayfabLocalLayer.Instance.GetItem(ID.ToString(CultureInfo.InvariantCulture)).RemainingUses > 0;

    /// <summary>
    /// Guns are open at or below the player's best tier in any class. Melee weapons are left out of
    /// that: a good gun must not open every knife below it, so they depend on the offer rule alone.
    /// </summary>
    public override bool IsTierAvaible =>
        IsTierOfferAvaible
        || (WeaponType != WeaponTypes.Melee && PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier >= ItemTier);

    /// <summary>Offers stay at the player's best tier, or go one above it in the class that holds it.</summary>
    public bool IsTierOfferAvaible
    {
        get
        {
            var best = PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier;
            // A class without an entry counts as NONE, which is 0.
            var bestOfType = PlayfabLocalLayer.Instance.WeaponMaxTiers.GetValueOrDefault(WeaponType);
            // Comes before the split by class, so a weapon exactly at the overall best tier is
            // offered whatever its class, melee included.
            if (best == ItemTier)
                return true;
            // Melee climbs its own ladder: with no entry yet, 0 + 1 opens Tier1. For guns, say the
            // best is Tier4, held by a pistol, and the best shotgun is Tier3: the Tier5 pistol is
            // offered, the Tier5 shotgun is not.
            return WeaponType == WeaponTypes.Melee
                ? bestOfType + 1 >= ItemTier
                : bestOfType == best && ItemTier == best + 1;
        }
    }

    public override string GetPreviousItemDisplayName
    {
        get
        {
            // Subscriber weapons are passed over, so the text does not name one as the step before
            // this weapon. Among several matches, the first in the list is named.
            var previous = InventorySettings.Instance.AllWeaponData.FirstOrDefault(other =>
                other.WeaponType == WeaponType && other.ItemTier == ItemTier - 1 && !other.IsSubscriptionOnly
            );
            if (previous != null)
                return previous.DisplayName;
            // Types past Objective in the enum's order have no category term here, so a visible
            // marker is returned in place of an empty name.
            if (WeaponType > WeaponTypes.Objective)
                return $"NON LOCALIZED WEAPON DATA TYPE: {WeaponType}";
            // Maps types to the names used in the terms, which differ for some. A Tier3 machine
            // gun with no Tier2 one before it reads as the translated "Rifle" category with the
            // text of Tier2.
            var category = WeaponType switch
            {
                WeaponTypes.SniperRifle => "Sniper",
                WeaponTypes.Melee or WeaponTypes.Objective => "Others",
                WeaponTypes.Machinegun => "Rifle",
                _ => WeaponType.ToString(),
            };
            return ItemText.WithTier(ItemText.Translate($"FW_Arsenal/WeaponCategory/{category}"), ItemTier - 1);
        }
    }

    protected override string TermGroup => "Weapons";

    public void ShowInMainMenu()
    {
        // Does nothing when there is no menu soldier. Otherwise he is given the weapon in its skin
        // number 0.
        if (MainMenuSoldier.Instance is { } soldier)
            Routine.Start(soldier.InstantiateTargetWeapon(InventorySettings.Instance.GetSkin(ID, 0)), owner: soldier);
    }

    /// <summary>
    /// A null never equals a weapon. The == operator is not overloaded, so it still compares
    /// references.
    /// </summary>
    public bool Equals(WeaponData? other) => other?.ID == ID;

    public override bool Equals(object? obj) => Equals(obj as WeaponData);

    /// <summary>
    /// Must rest on the same ID as Equals. Do not change _id while the weapon is a key in a
    /// dictionary or set, or it will no longer be found.
    /// </summary>
    public override int GetHashCode() => ID;
}
