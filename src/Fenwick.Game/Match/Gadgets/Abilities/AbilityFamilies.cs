namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>A passive ability that acts on its owner.</summary>
public abstract class AbstractPvEAbility(float value) : AbstractAbility(value)
{
    public abstract void ActivateAbility(PlayerStats source);
}

public abstract class AbstractPvEArmorAbility(float value) : AbstractPvEAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEArmorAbility;
}

public abstract class AbstractPvECharacterAbility(float value) : AbstractPvEAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvECharacterAbility;
}

public abstract class AbstractPvEWeaponAbility(float value) : AbstractPvEAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEWeaponAbility;
}

public abstract class AbstractPvPArmorAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPArmorAbility;
}

public abstract class AbstractPvPCharacterAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPCharacterAbility;
}

public abstract class AbstractPvPWeaponAbility(float value) : AbstractAbility(value)
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPWeaponAbility;
}
