/*
 * Turns a configured percentage, or the state of the target, into a damage multiplier for one hit.
 * ActivateAbility stores the result in a private field and Value reads it back, so activation has
 * to come before each read: the field keeps the last hit's result and starts at 0. Five classes
 * convert a fixed percentage and differ in when they apply; the punisher works from the target's
 * lost health, and the first-shot boost from the time of its last boost. OnAbilityDamage and
 * MainMenuReset are empty throughout, since these abilities show no effect and keep no tables.
 */
using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

// These scale one hit: the damage formula activates them, and then multiplies by the Value they report.
// Their descriptions show the percentage, since the multiplier is only known in a fight.

public sealed class FlakJacketArmorAbility : AbstractPvPArmorAbility
{
    public readonly float AbilityValue;
    /// <summary>
    /// Zero until the first activation, so reading Value before that would multiply the damage down
    /// to nothing.
    /// </summary>
    private float _realtimeDamageMultiplier;

    public FlakJacketArmorAbility(float value)
    {
        AbilityValue = value;
        RegisterType<FlakJacketArmorAbility>();
    }

    /// <summary>
    /// This type alone limits the ability to explosive damage: ActivateAbility tests neither the
    /// source, the target nor the armour.
    /// </summary>
    public override AbilityActivationTypes ActivationType => TakenDamageCalculationExplosive;
    public override string Description => Describe(("[Value]", AbilityValue));
    public override float Value => _realtimeDamageMultiplier;

    /// <summary>
    /// The result depends on AbilityValue alone, so repeated activations are harmless and target
    /// may be null.
    /// </summary>
    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem) =>
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

public sealed class TakenHeadshotDamageArmorAbility : AbstractPvPArmorAbility
{
    /// <summary>
    /// The configured percentage, kept apart from Value because Value reports the converted
    /// multiplier.
    /// </summary>
    public readonly float AbilityValue;
    private float _realtimeDamageMultiplier;

    public TakenHeadshotDamageArmorAbility(float value)
    {
        AbilityValue = value;
        RegisterType<TakenHeadshotDamageArmorAbility>();
    }

    public override AbilityActivationTypes ActivationType => TakenDamageCalculationHeadshot;
    public override string Description => Describe(("[Value]", AbilityValue));
    public override float Value => _realtimeDamageMultiplier;

    /// <summary>
    /// Uses the same conversion as the abilities for damage given, with no change of sign; whether
    /// the hit grows or shrinks is decided by the configured AbilityValue.
    /// </summary>
    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem) =>
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

public sealed class TakenLegDamageArmorAbility : AbstractPvPArmorAbility
{
    public readonly float AbilityValue;
    private float _realtimeDamageMultiplier;

    public TakenLegDamageArmorAbility(float value)
    {
        AbilityValue = value;
        RegisterType<TakenLegDamageArmorAbility>();
    }

    /// <summary>
    /// The one point of behaviour that sets this class apart from the other taken-damage abilities;
    /// a wrong type here would scale other hits.
    /// </summary>
    public override AbilityActivationTypes ActivationType => TakenDamageCalculationLeg;
    public override string Description => Describe(("[Value]", AbilityValue));
    public override float Value => _realtimeDamageMultiplier;

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem) =>
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

public sealed class GivenHeadshotDamageArmorAbility : AbstractPvPArmorAbility
{
    public readonly float AbilityValue;
    private float _realtimeDamageMultiplier;

    public GivenHeadshotDamageArmorAbility(float value)
    {
        AbilityValue = value;
        RegisterType<GivenHeadshotDamageArmorAbility>();
    }

    /// <summary>
    /// Applies to headshots given, not taken, though the formula is the same.
    /// </summary>
    public override AbilityActivationTypes ActivationType => GivenDamageCalculationHeadshot;
    public override string Description => Describe(("[Value]", AbilityValue));
    public override float Value => _realtimeDamageMultiplier;

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem) =>
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

public sealed class SharpshooterWeaponAbility : AbstractPvPWeaponAbility
{
    public readonly float AbilityValue;
    private float _realtimeDamageMultiplier;

    public SharpshooterWeaponAbility(float value)
    {
        AbilityValue = value;
        RegisterType<SharpshooterWeaponAbility>();
    }

    /// <summary>
    /// Shares its activation type with GivenHeadshotDamageArmorAbility but is carried by a weapon,
    /// so each reports its own multiplier.
    /// </summary>
    public override AbilityActivationTypes ActivationType => GivenDamageCalculationHeadshot;
    public override string Description => Describe(("[Value]", AbilityValue));
    public override float Value => _realtimeDamageMultiplier;

    /// <summary>
    /// The weapon is not read, so a null weaponItem gives the same result.
    /// </summary>
    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem) =>
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

/// <summary>One percent more damage for every <see cref="Range"/> percent that the target has lost.</summary>
public sealed class PunisherWeaponAbility : AbstractPvPWeaponAbility
{
    public readonly float AbilityValue;
    /// <summary>
    /// Percent of health the target must lose for each extra percent of damage; a smaller Range
    /// makes the bonus grow faster.
    /// </summary>
    public readonly float Range;
    private float _realtimeDamageMultiplier;

    public PunisherWeaponAbility(float value, float range)
    {
        (AbilityValue, Range) = (value, range);
        RegisterType<PunisherWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => GivenDamageCalculation;

    // Its value takes no part in the bonus, so the text shows the rate at which the bonus grows.
    public override string Description => Describe(("[Value]", 1), ("[Range]", Range));
    public override float Value => _realtimeDamageMultiplier;

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        // Health and armour count together, as a share of their joint maximum: 120 left of 200
        // gives 100 - 60 = 40 percent missing.
        var missing = 100 - target.HealthAndArmor / target.MaxHealthAndArmor * 100;
        // With 40 missing and Range 10, (4 + 100) / 100 = 1.04. A Range of zero or less gives no
        // bonus and avoids the division, and the lower bound of 1 keeps a target above his maximum
        // from weakening the hit.
        _realtimeDamageMultiplier = Range <= 0 ? 1 : MathF.Max(1, (missing / Range + 100) / 100);
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

/// <summary>Boosts the first shot at each target, with all its pellets, and then rests.</summary>
public sealed class FirstShootBoostWeaponAbility : AbstractPvPWeaponAbility
{
    public readonly float AbilityValue;
    /// <summary>
    /// Seconds of rest after a boost, counted separately for each target.
    /// </summary>
    public readonly float TimeValue;
    private float _realtimeDamageMultiplier;

    public FirstShootBoostWeaponAbility(float value, float timeValue)
    {
        (AbilityValue, TimeValue) = (value, timeValue);
        RegisterType<FirstShootBoostWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => GivenDamageCalculation;
    public override string Description => Describe(("[Value]", AbilityValue), ("[TimeValue]", TimeValue));
    public override float Value => _realtimeDamageMultiplier;

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        // The times are kept on the shooter, by target id, so the ability has nothing of its own
        // to clear and its instances share one record per shooter.
        var times = source.FirstShootBoostWeaponAbilityAppliedTime;
        // A target without an entry counts as last boosted at time 0.
        if (!times.TryGetValue(target.PlayerId, out var last))
            times[target.PlayerId] = last = 0;
        var now = Clock.Time;
        // Both tests must hold to refuse the boost. With TimeValue 5 and a boost at 100, another
        // pellet at 100 has a gap of 0, not above Clock.Delta, and is boosted too; a hit at 103 is
        // refused, and one at 106 is boosted again.
        if (now <= last + TimeValue && Clock.Delta < MathF.Abs(last - now))
        {
            // Must be written, not skipped, since the field may still hold the boost from an
            // earlier hit.
            _realtimeDamageMultiplier = 1;
            return;
        }
        _realtimeDamageMultiplier = Utility.PercentageToMultiplier(AbilityValue);
        // Stamped just for boosted hits, so hits during the rest do not prolong it.
        times[target.PlayerId] = now;
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}
