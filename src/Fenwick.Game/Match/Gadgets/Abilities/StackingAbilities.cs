using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Raises its owner's rate of fire by a step at a time, up to a limit, until a pause ends the run.</summary>
public abstract class FireRateStackAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvEWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
    protected override IEnumerable<(string, object)> Placeholders =>
        [("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue)];

    protected void Raise(PlayerStats player, int stack) =>
        Tables.Hold(player, Value / 100 * stack, TimeValue, change => player.FireRateModififerFromAbilities += change);
}

/// <summary>A step for each shot; at the limit, shooting on keeps the bonus.</summary>
public sealed class AcceleratorWeaponAbility(float value, float timeValue, int maxStackValue)
    : FireRateStackAbility(value, timeValue, maxStackValue)
{
    public override AbilityActivationTypes ActivationType => OnShoot;

    public override void ActivateAbility(PlayerStats source) =>
        Raise(source, Math.Min(Tables.Count(source), MaxStackValue));
}

/// <summary>A step for each kill; at the limit, more kills do not prolong it.</summary>
public sealed class SerialkillerWeaponAbility(float value, float timeValue, int maxStackValue)
    : FireRateStackAbility(value, timeValue, maxStackValue)
{
    public override AbilityActivationTypes ActivationType => OnKill;

    public override void ActivateAbility(PlayerStats source)
    {
        if (Tables.Count(source) is var stack && stack <= Math.Max(MaxStackValue, 1))
            Raise(source, stack);
    }
}

/// <summary>Builds up on the player who is hit, whoever hits him.</summary>
public abstract class OnHitStackAbility(float value, float timeValue, int maxStackValue)
    : AbstractPvPWeaponAbility(value)
{
    public float TimeValue { get; } = timeValue;
    public int MaxStackValue { get; } = maxStackValue;
    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    protected override IEnumerable<(string, object)> Placeholders =>
        [("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue)];

    /// <summary>Counts a hit; false when the stack was already full.</summary>
    protected bool TryStack(PlayerStats target, out int stack) =>
        (stack = Tables.Count(target)) <= Math.Max(MaxStackValue, 1);

    protected void Slow(PlayerStats target, float percent) =>
        Tables.Hold(
            target,
            percent / 100,
            TimeValue,
            change => target.MovementSpeedModifierFromAbilities -= change,
            () => EndEffect(target)
        );
}

public sealed class SlowingshotWeaponAbility(float value, float timeValue, int maxStackValue)
    : OnHitStackAbility(value, timeValue, maxStackValue)
{
    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (!IsStanding(target) || !TryStack(target, out var stack))
            return;
        ShowEffect(target);
        Slow(target, Value * stack);
    }
}
