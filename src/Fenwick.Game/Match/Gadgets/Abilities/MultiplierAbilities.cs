using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Scales one hit: the damage formula activates it, and then multiplies by <see cref="Value"/>.</summary>
public abstract class DamageMultiplierAbility(float value, AbilityTypes type, AbilityActivationTypes activation)
    : AbstractAbility(value)
{
    private float _realtimeDamageMultiplier;

    public override AbilityTypes AbilityType => type;
    public override AbilityActivationTypes ActivationType => activation;
    public override float Value => _realtimeDamageMultiplier;

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item) =>
        _realtimeDamageMultiplier = target is null ? 1 : Multiplier(source, target);

    protected virtual float Multiplier(PlayerStats source, PlayerStats target) =>
        Utility.PercentageToMultiplier(AbilityValue);
}

public sealed class FlakJacketArmorAbility(float value)
    : DamageMultiplierAbility(value, AbilityTypes.PvPArmorAbility, TakenDamageCalculationExplosive);

public sealed class TakenHeadshotDamageArmorAbility(float value)
    : DamageMultiplierAbility(value, AbilityTypes.PvPArmorAbility, TakenDamageCalculationHeadshot);

public sealed class TakenLegDamageArmorAbility(float value)
    : DamageMultiplierAbility(value, AbilityTypes.PvPArmorAbility, TakenDamageCalculationLeg);

public sealed class GivenHeadshotDamageArmorAbility(float value)
    : DamageMultiplierAbility(value, AbilityTypes.PvPArmorAbility, GivenDamageCalculationHeadshot);

public sealed class SharpshooterWeaponAbility(float value)
    : DamageMultiplierAbility(value, AbilityTypes.PvPWeaponAbility, GivenDamageCalculationHeadshot);

/// <summary>One percent more damage for every <see cref="Range"/> percent that the target has lost.</summary>
public sealed class PunisherWeaponAbility(float value, float range)
    : DamageMultiplierAbility(value, AbilityTypes.PvPWeaponAbility, GivenDamageCalculation)
{
    public float Range { get; } = range;
    protected override IEnumerable<(string, object)> Placeholders => [("[Value]", 1), ("[Range]", Range)];

    protected override float Multiplier(PlayerStats source, PlayerStats target) =>
        Range <= 0
            ? 1
            : MathF.Max(
                1,
                Utility.PercentageToMultiplier((100 - target.HealthAndArmor / target.MaxHealthAndArmor * 100) / Range)
            );
}

/// <summary>Boosts the first shot at each target, with all its pellets, and then rests.</summary>
public sealed class FirstShootBoostWeaponAbility(float value, float timeValue)
    : DamageMultiplierAbility(value, AbilityTypes.PvPWeaponAbility, GivenDamageCalculation)
{
    public float TimeValue { get; } = timeValue;
    protected override IEnumerable<(string, object)> Placeholders => [("[TimeValue]", TimeValue)];

    protected override float Multiplier(PlayerStats source, PlayerStats target)
    {
        var last = source.FirstShootBoostWeaponAbilityAppliedTime.GetValueOrDefault(target.PlayerId);
        if (Clock.Time <= last + TimeValue && Clock.Delta < MathF.Abs(last - Clock.Time))
            return 1;
        source.FirstShootBoostWeaponAbilityAppliedTime[target.PlayerId] = Clock.Time;
        return base.Multiplier(source, target);
    }
}
