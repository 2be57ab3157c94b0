namespace Fenwick.Game.Match.Combat.Damage;

// TODO(Match/Combat): the formula.
/// <summary>A mode's damage rules.</summary>
public sealed class DamageManager : Asset
{
    public int GetDamage(DamageCalculationStruct damage) => damage.CalculatedDamage;
}
