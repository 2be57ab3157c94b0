namespace Fenwick.Game.Match.Gadgets.Abilities;

// TODO(Match/Gadgets): activation, effects and descriptions of every ability in this folder.
/// <summary>What one level of an item can do beyond its stats. One object serves every player who carries it.</summary>
public abstract class AbstractAbility(float value)
{
    public abstract AbilityTypes AbilityType { get; }
    public virtual AbilityActivationTypes ActivationType => AbilityActivationTypes.AlwaysOn;
    public virtual float Value { get; } = value;

    public virtual void ActivateAbility(PlayerStats shooter, PlayerStats? target, IUpgradableItem item) { }
}

/// <summary>An ability that charges up and is set off with a button.</summary>
public abstract class AbstractActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractAbility(0)
{
    public override AbilityTypes AbilityType => AbilityTypes.ActiveWeaponUseAbility;
    public float TimeValue { get; } = time;
    public int WeaponId { get; } = weaponId;
    public byte WeaponLevel { get; } = weaponLevel;
    public float FillTarget { get; } = fillTarget;

    public PlayerWeaponItem GetWeaponItem(PlayerStats owner) =>
        new(WeaponId, owner.PlayerId, WeaponLevel, null, new OwnerProfile(owner.PlayerId));
}

/// <summary>A passive armor ability that acts on its owner.</summary>
public abstract class AbstractPvEArmorAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEArmorAbility;

    public virtual void ActivateAbility(PlayerStats player) { }
}

/// <summary>A passive character ability that acts on its owner.</summary>
public abstract class AbstractPvECharacterAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvECharacterAbility;

    public virtual void ActivateAbility(PlayerStats player) { }
}

/// <summary>A passive armor ability that acts in fights.</summary>
public abstract class AbstractPvPArmorAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPArmorAbility;
}

/// <summary>A passive character ability that acts in fights.</summary>
public abstract class AbstractPvPCharacterAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPCharacterAbility;
}

/// <summary>A passive weapon ability that acts on its owner.</summary>
public abstract class AbstractPvEWeaponAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEWeaponAbility;
}

/// <summary>A passive weapon ability that acts in fights.</summary>
public abstract class AbstractPvPWeaponAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPWeaponAbility;
}
