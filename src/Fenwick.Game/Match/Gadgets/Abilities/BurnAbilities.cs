namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Takes a share of the target's full health once a second. Every client shows it; the one that controls the shooter sends the damage.</summary>
public abstract class BurnAbility(float value, float timeValue, int maxStackValue)
    : OnHitStackAbility(value, timeValue, maxStackValue)
{
    private const float TickInterval = 1,
        FirstStackedHitCountInterval = 0.2f;

    private float _stackedHitCount;
    private RoutineHandle _localEffect;

    /// <summary>The percentage by which each step of the stack slows the target.</summary>
    public virtual float Value2 => 0;
    protected override IEnumerable<(string, object)> Placeholders => [("[Value2]", Value2), .. base.Placeholders];

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (!IsStanding(target))
            return;
        if (target.IsLocal)
        {
            _localEffect.Stop();
            _localEffect = Run(ShowWhileBurning(target));
        }

        // The burning player's own client runs the burn only when it has to send it: for a bot of its own.
        var burnsHere = !target.IsLocal || source.IsControlledHere;
        if ((!burnsHere && Value2 == 0) || !TryStack(target, out var stack))
            return;
        if (burnsHere)
            Tables.Restart(target, Burn(source, target, item as PlayerWeaponItem, stack));
        if (Value2 != 0)
            Slow(target, Value2 * stack);
    }

    public override void OnAbilityDamage(PlayerStats target)
    {
        if (target.IsLocal)
            _stackedHitCount += TickInterval;
        else if (Tables.PlayerStackAmountDic.ContainsKey(target.PlayerId))
            ShowEffect(target);
    }

    private IEnumerable<Wait> Burn(PlayerStats source, PlayerStats target, PlayerWeaponItem? weapon, int stack)
    {
        var amount = target.MaxHealthAndArmor * (Value * stack) / 100;
        var stacks = Tables.PlayerStackAmountDic;
        ShowEffect(target);
        for (var remaining = TimeValue; remaining > 0 && !target.IsDead; remaining -= TickInterval)
        {
            if (amount > 0 && source.IsControlledHere)
                SendDamage(source, target, weapon, amount);
            yield return Wait.Seconds(TickInterval);
            if (stacks.GetValueOrDefault(target.PlayerId) > 0)
                stacks[target.PlayerId]--;
        }
        stacks.Remove(target.PlayerId);
        EndEffect(target);
    }

    private IEnumerable<Wait> ShowWhileBurning(PlayerStats target)
    {
        _stackedHitCount = FirstStackedHitCountInterval;
        ShowEffect(target);
        yield return Wait.Frame;
        yield return Wait.Frame;
        for (; _stackedHitCount > 0 && !target.IsDead; _stackedHitCount -= Clock.Delta)
            yield return Wait.Frame;
        EndEffect(target);
    }
}

public sealed class IncendiaryWeaponAbility(float value, float timeValue, int maxStackValue)
    : BurnAbility(value, timeValue, maxStackValue);

public sealed class PoisonWeaponAbility(float value, float timeValue, int maxStackValue)
    : BurnAbility(value, timeValue, maxStackValue);

public sealed class ElectroShotWeaponAbility(float value, float value2, float timeValue, int maxStackValue)
    : BurnAbility(value, timeValue, maxStackValue)
{
    public override float Value2 => value2;
}
