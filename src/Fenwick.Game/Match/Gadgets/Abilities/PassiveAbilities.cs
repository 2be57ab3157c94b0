/*
 * Carries the numbers of each ability as plain data: a primary constructor hands the main value to
 * the base class, and further parameters become get-only properties. There is no logic here, so an
 * ability is told apart by its type, its base class and its numbers. The base class sorts each one
 * by mode (PvE or PvP) and by carrier (armour, character or weapon).
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

// TODO(Match/Gadgets): what these abilities do.
public sealed class FastFootArmorAbility(float value) : AbstractPvEArmorAbility(value);

public sealed class CardioCharacterAbility(float value) : AbstractPvECharacterAbility(value);

public sealed class CommanderCharacterAbility(float value) : AbstractPvECharacterAbility(value);

public sealed class ExplosiveSpecialistCharacterAbility(float value) : AbstractPvECharacterAbility(value);

public sealed class ExtraClipCharacterAbility(float value) : AbstractPvECharacterAbility(value);

/// <summary>
/// Separate from FastFootArmorAbility, with another carrier, so a type test for one does not match
/// the other.
/// </summary>
public sealed class FastFootCharacterAbility(float value) : AbstractPvECharacterAbility(value);

public sealed class FastHandCharacterAbility(float value) : AbstractPvECharacterAbility(value);

public sealed class JumpyCharacterAbility(float value, float gravityValue) : AbstractPvECharacterAbility(value)
{
    /// <summary>
    /// The initializer runs before the base constructor. The parameter is used nowhere else;
    /// reading it in a member would make the class keep a second copy beside the property.
    /// </summary>
    public float GravityValue { get; } = gravityValue;
}

public sealed class FlakJacketArmorAbility(float value) : AbstractPvPArmorAbility(value);

public sealed class GivenHeadshotDamageArmorAbility(float value) : AbstractPvPArmorAbility(value);

public sealed class HeadshotKillRegeneratorArmorAbility(float value) : AbstractPvPArmorAbility(value);

public sealed class TakenHeadshotDamageArmorAbility(float value) : AbstractPvPArmorAbility(value);

public sealed class TakenLegDamageArmorAbility(float value) : AbstractPvPArmorAbility(value);

/// <summary>
/// Three floats in a row: swapping range and time at a call still compiles, so check the order
/// value, range, time.
/// </summary>
public sealed class LastWordArmorAbility(float value, float rangeValue, float timeValue)
    : AbstractPvPArmorAbility(value)
{
    public float RangeValue { get; } = rangeValue;
    public float TimeValue { get; } = timeValue;
}

/// <summary>
/// The one character ability here on a PvP base; the others are PvE.
/// </summary>
public sealed class ScavengerCharacterAbility(float value) : AbstractPvPCharacterAbility(value);

/// <summary>
/// This and SerialkillerWeaponAbility are the weapon abilities here on a PvE base.
/// </summary>
public sealed class AcceleratorWeaponAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvEWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
}

public sealed class SerialkillerWeaponAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvEWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
}

public sealed class SharpshooterWeaponAbility(float value) : AbstractPvPWeaponAbility(value);

public sealed class VampirismWeaponAbility(float value) : AbstractPvPWeaponAbility(value);

public sealed class CriticalDamageWeaponAbility(float value, float chance) : AbstractPvPWeaponAbility(value)
{
    /// <summary>
    /// Stored as passed, with no range check, so zero or a negative number is kept.
    /// </summary>
    public float AbilityChance { get; } = chance;
}

public sealed class FirstShootBoostWeaponAbility(float value, float timeValue) : AbstractPvPWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
}

public sealed class PunisherWeaponAbility(float value, float range) : AbstractPvPWeaponAbility(value)
{
    public float Range { get; } = range;
}

public sealed class IncendiaryWeaponAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvPWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    /// <summary>
    /// An int, unlike the two floats before it, so a float passed in its place does not compile.
    /// </summary>
    public int MaxStackValue { get; } = maxStackValue;
}

public sealed class PoisonWeaponAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvPWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
}

public sealed class SlowingshotWeaponAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvPWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
}

/// <summary>
/// The order is value, value2, time, stacks; the first three are floats and can be swapped
/// unnoticed.
/// </summary>
public sealed class ElectroShotWeaponAbility(float value, float value2, float timeValue, int maxStackValue)
    : AbstractPvPWeaponAbility(value)
{
    public float Value2 { get; } = value2;
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
}
