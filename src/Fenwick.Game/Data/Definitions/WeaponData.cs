using System.Globalization;

namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a gun, a blade, the bomb, a consumable or the gadget of an active ability.</summary>
public sealed partial class WeaponData
    : UpgradableItemData,
        IEquatable<WeaponData>,
        IUpgradableScrollableData<PlayerWeaponItem>
{
    public const ItemTiers MaxWeaponTier = ItemTiers.Tier8;
    public const SlotTypes MaxSlotTypeForEquippingNextWeapon = SlotTypes.Support;

    public WeaponTypes WeaponType { get; init; }

    /// <summary>The class that the weapon counts as. Only a special weapon's differs from its own.</summary>
    public WeaponTypes SubWeaponType
    {
        get => WeaponType == WeaponTypes.SpecialWeapon ? field : WeaponType;
        set;
    }
    public SlotTypes SlotType { get; set; }
    public DamageTypes DamageType { get; set; }
    public bool HasAlternativeDamageType => AlternativeDamageTypes.Length > 0;
    public DamageTypes[] AlternativeDamageTypes { get; set; } = [];
    public bool IsConsumable { get; set; }

    /// <summary>Bots may carry it below its required level.</summary>
    public bool InitialItem { get; set; }
    public bool ShowInWeaponsWindow { get; set; } = true;
    public bool CanBeRented { get; set; } = true;
    public bool AvaibleToSwitchInControllerCanvas { get; set; } = true;
    public bool IsAvaibleToDrop { get; set; } = true;
    public int Price { get; set; }

    // Firing
    public bool CanAffordFire { get; set; } = true;
    public bool Unlimited { get; set; }
    public bool LockAmmoClip { get; set; }
    public ReloadTypes ReloadType { get; set; }
    public ScopeType ScopeType { get; set; }
    public float ScopeFireRateDecreaseModifier { get; set; } = 1;
    public float DelayForRaycastShoot { get; set; }
    public float RagdollForceMultiplier { get; set; } = 0.5f;
    public WeaponRaycastData WeaponRaycastData { get; set; } = new();
    public bool IsAimAssistActive { get; set; } = true;
    public WeaponAutoFireSettings AutoFireSettings { get; set; } = new();

    // Throwing
    public bool ThrowableItem { get; set; } = true;
    public bool CreateNetworkPrefab { get; set; }

    /// <summary>The thrown item.</summary>
    public NetTemplate? NetworkPrefab { get; set; }
    public bool GiveExplosionDamage { get; set; } = true;
    public RigidbodyTypes RigidbodyType { get; set; }
    public ExplosionTypes ExplosionType { get; set; }
    public float ThrowableForce { get; set; } = 1;

    /// <summary>The launch speed of the arc that previews a throw.</summary>
    public float VelocityInArch { get; set; } = 25;
    public bool IgnoreArchSystem { get; set; }
    public bool DontShowGrenadeIndicator { get; set; }
    public float AIEquipToPrimaryDelay { get; set; }
    public WeaponData? Detenator { get; set; }

    /// <summary>The local player's record, completed anew so that it has his current attachments.</summary>
    public PlayerWeaponItem PlayerItem
    {
        get
        {
            var item = PlayfabLocalLayer.Instance.Weapons[ID];
            item.UpdatePlayerPrefsForLocalPlayer();
            return item;
        }
    }
    public string WeaponDisplayName => DisplayName is { Length: > 0 } name ? name : NameKey;
    public bool IsSecondaryInArsenal => SlotType.IsSecondaryInArsenal();
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override bool CanRented => CanBeRented;
    public override bool IsSubscriptionOnly => CatalogWeaponData.GetCatalogWeaponData(ID).IsSubscriberOnly;
    public override ItemRaritySettings RaritySettings =>
        PlayfabDataManager.Instance.GetSkinRarity(CatalogWeaponData.GetCatalogWeaponData(ID).Rarity);

    public bool CanHarmLocalPlayer =>
        ExplosionType != ExplosionTypes.OnTriggerOnlyLaserMode
        && SlotType != SlotTypes.ActiveAbilityCharacterSlot
        && DamageType is DamageTypes.Flash or DamageTypes.Explode or DamageTypes.Molotov or DamageTypes.ExplosiveBullet;

    /// <summary>A consumable that is still locked can be equipped only from a stack of it.</summary>
    public bool CanEquipConsumable =>
        (PlayerItem.LevelData.AllRequirementsCompleted && OfferableItemCategory == null)
        || PlayfabLocalLayer.Instance.GetItem(ID.ToString(CultureInfo.InvariantCulture)).RemainingUses > 0;

    public override bool IsTierAvaible =>
        IsTierOfferAvaible
        || (WeaponType != WeaponTypes.Melee && PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier >= ItemTier);

    /// <summary>Offers stay at the player's best tier, or go one above it in the class that holds it.</summary>
    public bool IsTierOfferAvaible
    {
        get
        {
            var best = PlayfabLocalLayer.Instance.PlayerAllWeaponMaxTier;
            var bestOfType = PlayfabLocalLayer.Instance.WeaponMaxTiers.GetValueOrDefault(WeaponType);
            if (best == ItemTier)
                return true;
            return WeaponType == WeaponTypes.Melee
                ? bestOfType + 1 >= ItemTier
                : bestOfType == best && ItemTier == best + 1;
        }
    }

    public override string GetPreviousItemDisplayName
    {
        get
        {
            var previous = InventorySettings.Instance.AllWeaponData.FirstOrDefault(other =>
                other.WeaponType == WeaponType && other.ItemTier == ItemTier - 1 && !other.IsSubscriptionOnly
            );
            if (previous != null)
                return previous.DisplayName;
            if (WeaponType > WeaponTypes.Objective)
                return $"NON LOCALIZED WEAPON DATA TYPE: {WeaponType}";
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
        if (MainMenuSoldier.Instance is { } soldier)
            Routine.Start(soldier.InstantiateTargetWeapon(InventorySettings.Instance.GetSkin(ID, 0)), owner: soldier);
    }

    public bool Equals(WeaponData? other) => other?.ID == ID;

    public override bool Equals(object? obj) => Equals(obj as WeaponData);

    public override int GetHashCode() => ID;
}
