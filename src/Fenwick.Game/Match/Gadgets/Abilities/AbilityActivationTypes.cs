/*
 * AbilitySettings compares these values, in most lookups together with the ability's type, to
 * decide which passive abilities a hit, a kill or a shot sets off.
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>When a passive ability acts.</summary>
public enum AbilityActivationTypes
{
    AlwaysOn = 0,
    GivenDamageCalculation = 1,
    GivenDamageCalculationHeadshot = 2,
    TakenDamageCalculationHeadshot = 3,
    TakenDamageCalculationLeg = 4,
    TakenDamageCalculationExplosive = 5,
    OnGiveDamage = 6,
    OnGiveDamageHeadshot = 7,
    OnTakeDamage = 8,
    OnDeath = 9,
    OnKill = 10,
    AlwaysOnButEffectOnShoot = 11,
    OnShoot = 12,
    OnButton = 13,
}
