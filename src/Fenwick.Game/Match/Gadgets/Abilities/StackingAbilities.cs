/*
 * Turns repeated shots, kills or hits into a growing modifier on a player, which falls away once
 * no further one counts in time. In all three classes ActivateAbility raises a count in a static
 * dictionary and hands the new step to Timer through Restart. Timer normally swaps the previous
 * step's share for its own, waits TimeValue seconds, then takes its share off and removes the
 * count, so that the next activation begins at one. Because a new timer undoes the previous step
 * itself, a superseded timer must not run to its end, or that share would come off twice.
 */
using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>A step of fire rate for each shot; at the limit, shooting on only keeps the bonus.</summary>
public sealed class AcceleratorWeaponAbility : AbstractPvEWeaponAbility
{
    public static readonly Dictionary<int, int> PlayerStackAmountDic = PlayerTable<int>();
    public static readonly Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic = PlayerTable<RoutineHandle>();

    public readonly float TimeValue;
    public readonly int MaxStackValue;
    private readonly int _maxStackForCalculation;

    public AcceleratorWeaponAbility(float value, float timeValue, int maxStackValue)
    {
        (Value, TimeValue, MaxStackValue) = (value, timeValue, maxStackValue);
        // One past the real limit serves as a marker: a count of MaxStackValue + 1 means that the
        // bonus is full and only its time is renewed. With a limit of 3 the counts run 1, 2, 3, 4,
        // 4 for as long as the shots keep coming in time.
        _maxStackForCalculation = MaxStackValue + 1;
        RegisterType<AcceleratorWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnShoot;
    public override string Description =>
        Describe(("[Value]", Value), ("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue));
    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source)
    {
        var key = source.PlayerId;
        var stack = PlayerStackAmountDic.TryGetValue(key, out var count)
            ? Math.Min(count + 1, _maxStackForCalculation)
            : 1;
        PlayerStackAmountDic[key] = stack;
        Restart(PlayerAbilityCoroutineDic, source, Timer(source, stack));
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset()
    {
        PlayerStackAmountDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
    }

    private IEnumerable<Wait> Timer(PlayerStats shooter, int stack)
    {
        var increase = Value / 100 * stack;
        // The marker step puts nothing on, since the share of step MaxStackValue is already in the
        // modifier.
        var held = stack == MaxStackValue + 1;
        if (!held)
        {
            // Value is a percentage. At 5, the third shot takes off the second's 0.10 and puts on
            // 0.15, so the total is 0.15 and not the sum of the steps.
            if (stack > 1)
                shooter.FireRateModififerFromAbilities -= Value / 100 * (stack - 1);
            shooter.FireRateModififerFromAbilities += increase;
        }
        yield return Wait.Seconds(TimeValue);
        PlayerStackAmountDic.Remove(shooter.PlayerId);
        // At the marker step increase is one share too large. With Value 5 and a limit of 3 the
        // stack is 4 and increase 0.20, but only 0.15 is on the modifier, which is what stack - 1
        // gives.
        shooter.FireRateModififerFromAbilities -= held ? Value / 100 * (stack - 1) : increase;
    }
}

/// <summary>A step of fire rate for each kill; at the limit, more kills do not prolong it.</summary>
public sealed class SerialkillerWeaponAbility : AbstractPvEWeaponAbility
{
    public static readonly Dictionary<int, int> PlayerStackAmountDic = PlayerTable<int>();
    public static readonly Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic = PlayerTable<RoutineHandle>();

    public readonly float TimeValue;
    public readonly int MaxStackValue;

    public SerialkillerWeaponAbility(float value, float timeValue, int maxStackValue)
    {
        (Value, TimeValue, MaxStackValue) = (value, timeValue, maxStackValue);
        RegisterType<SerialkillerWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnKill;
    public override string Description =>
        Describe(("[Value]", Value), ("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue));
    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source)
    {
        // A kill that TryStack refuses leaves the running timer as it is, so the full bonus ends
        // TimeValue seconds after the last kill that counted.
        if (!TryStack(PlayerStackAmountDic, source, MaxStackValue, out var stack))
            return;
        Restart(PlayerAbilityCoroutineDic, source, Timer(source, stack));
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset()
    {
        PlayerStackAmountDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
    }

    private IEnumerable<Wait> Timer(PlayerStats killer, int stack)
    {
        if (stack > 1)
            killer.FireRateModififerFromAbilities -= Value / 100 * (stack - 1);
        // Kept across the wait, so that what comes off at the end is the same amount that went on.
        var increase = Value / 100 * stack;
        killer.FireRateModififerFromAbilities += increase;
        yield return Wait.Seconds(TimeValue);
        PlayerStackAmountDic.Remove(killer.PlayerId);
        killer.FireRateModififerFromAbilities -= increase;
    }
}

/// <summary>Builds up on the player who is hit, whoever hits him.</summary>
public sealed class SlowingshotWeaponAbility : AbstractPvPWeaponAbility
{
    /// <summary>
    /// Keyed by the player who was hit, so hits from different shooters raise the same count.
    /// </summary>
    public static readonly Dictionary<int, int> PlayerStackAmountDic = PlayerTable<int>();
    public static readonly Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic = PlayerTable<RoutineHandle>();
    public static readonly Dictionary<int, CharacterVFXRenderViewMono?> PlayerEffectDic =
        PlayerTable<CharacterVFXRenderViewMono?>();

    public readonly float TimeValue;
    public readonly int MaxStackValue;

    public SlowingshotWeaponAbility(float value, float timeValue, int maxStackValue)
    {
        (Value, TimeValue, MaxStackValue) = (value, timeValue, maxStackValue);
        RegisterType<SlowingshotWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    public override string Description =>
        Describe(("[Value]", Value), ("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue));
    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        if (!TryStack(PlayerStackAmountDic, target, MaxStackValue, out var stack))
            return;
        Restart(PlayerAbilityCoroutineDic, target, Timer(target, stack));
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset()
    {
        PlayerStackAmountDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
        PlayerEffectDic.Clear();
    }

    private IEnumerable<Wait> Timer(PlayerStats target, int stack)
    {
        // The signs are the reverse of the fire rate abilities', as this modifier is lowered. At
        // Value 10 a second hit gives back 0.10 and then takes 0.20, leaving the target 0.20 down.
        if (stack > 1)
            target.MovementSpeedModifierFromAbilities += Value / 100 * (stack - 1);
        ShowEffect(PlayerEffectDic, target);
        var decrease = Value / 100 * stack;
        target.MovementSpeedModifierFromAbilities -= decrease;
        yield return Wait.Seconds(TimeValue);
        PlayerStackAmountDic.Remove(target.PlayerId);
        target.MovementSpeedModifierFromAbilities += decrease;
        // Only a timer that runs its full time gets here, so the effect lasts through a chain of
        // hits and ends together with the slowdown.
        EndEffect(PlayerEffectDic, target);
        PlayerAbilityCoroutineDic.Remove(target.PlayerId);
    }
}
