namespace Fenwick.Game.Data.Definitions;

/// <summary>The class of a weapon.</summary>
public enum WeaponTypes
{
    Pistol = 0,
    Shotgun = 1,
    Submachine = 2,
    Rifle = 3,
    Machinegun = 4,
    SniperRifle = 5,
    Melee = 6,
    Objective = 7,
    Grenade = 8,
    Medkit = 9,
    Detanator = 10,
    Tactical = 11,
    SpecialWeapon = 12,
}

/// <summary>The places of the in-match inventory.</summary>
public enum SlotTypes
{
    Primary = 0,
    Backup = 1,
    Melee = 2,
    Objective = 3,
    ConsumableMedkitSlot = 4,
    ConsumableGrenadeSlot = 5,
    ConsumableTacticalGrenadeSlot = 6,
    Unique = 8,
    Ranged = 9,
    Support = 10,
    ActiveAbilityCharacterSlot = 99,
}

/// <summary>What a weapon does to its target.</summary>
public enum DamageTypes
{
    None = -100,
    Molotov = -3,
    Flash = -2,
    Smoke = -1,
    Bullet = 0,
    Explode = 1,
    Heal = 2,
    HealAndArmorRestore = 3,
    DamageBoost = 4,
    InstantHeal = 5,
    SpeedBoost = 6,
    DamageReduction = 7,
    NeutralizeArea = 8,
    AreaHealAndArmor = 9,
    HealAndArmorRestorePercentage = 10,
    RageBoost = 11,
    ExplosiveBullet = 12,
}

/// <summary>What sets a thrown item off.</summary>
public enum ExplosionTypes
{
    Standart = 0,
    Detonation = 1,
    OnTriggerOnly = 2,
    OnTriggerOnlyLaserMode = 3,
    TimeOnly = 4,
}

/// <summary>How a thrown item flies and lands.</summary>
public enum RigidbodyTypes
{
    Classic = 0,
    Sticky = 1,
    JustBelow = 2,
    Molotov = 3,
    ExplodeOnHit = 4,
}

/// <summary>The shape of the crosshair.</summary>
public enum CrosshairTypes
{
    Cross = 0,
    Circular = 1,
    CrossWide = 2,
}

/// <summary>Whether a reload fills the clip or adds one cartridge.</summary>
public enum ReloadTypes
{
    Full = 0,
    One = 1,
}

/// <summary>What aiming down the sights does.</summary>
public enum ScopeType
{
    None = 0,
    ScopeAds = 1,
    CameraOnly = 2,
    ADS = 3,
}

/// <summary>How a weapon is held.</summary>
public enum WeaponHoldStyles
{
    Standart = 0,
    DualMode = 1,
    SwordMode = 2,
}

/// <summary>Where a weapon hangs while it is not held.</summary>
public enum HolsterTypes
{
    NONE = -1,
    Back = 0,
    BeltRight = 1,
}

/// <summary>The hand pose of a menu character who holds the weapon.</summary>
public enum WeaponIKType
{
    Dual = 0,
    Heavy = 1,
    OneHandedMelee = 2,
    TwoHandedMelee = 3,
    Pistol = 4,
    RifleForegrip = 5,
    RifleNormal = 6,
}

/// <summary>The pattern of the pellets of one shot.</summary>
public enum WeaponRaycastTypes
{
    Point = 0,
    Horizontal = 1,
    Vertical = 2,
    HorizontalAndVertical = 3,
}

/// <summary>From where a weapon is seen.</summary>
public enum ViewType
{
    FirstPerson = 0,
    ThirdPerson = 1,
    PopupView = 2,
}
