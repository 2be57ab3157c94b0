/*
 * Puts a burn on a hit player: ActivateAbility counts the hit as a stack and starts Burn, which
 * sends damage, waits, and lowers the stack until its time is spent. The local player's
 * first-person view runs apart from that, in ShowWhileBurning, and is kept open by the ticks that
 * reach OnAbilityDamage. Static fields exist once per closed generic type, so instances of one
 * subclass share their stacks, while different subclasses can burn the same player independently.
 * The fire and poison classes add just an interval and a routine table; the electric one also runs
 * Slow, which shares the stack table with Burn.
 */
using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>
/// Takes a share of the target's full health once a second. Every client keeps the stacks and shows the effect; the one
/// that controls the shooter sends the damage. Each class keeps its own tables, as the type argument says.
/// </summary>
public abstract class BurnWeaponAbility<TSelf> : AbstractPvPWeaponAbility
    where TSelf : BurnWeaponAbility<TSelf>
{
    /// <summary>
    /// Seconds, not a count of hits: how long the local view lasts by itself before a tick has to
    /// extend it.
    /// </summary>
    protected const float FirstStackedHitCountInterval = 0.2f;

    protected static readonly Dictionary<int, int> PlayerStackAmountDic = PlayerTable<int>();
    protected static readonly Dictionary<int, CharacterVFXRenderViewMono?> AffectingPlayerEffectDic =
        PlayerTable<CharacterVFXRenderViewMono?>();
    protected static CharacterVFXRenderViewMono? PlayerLocalEffect;
    protected static RoutineHandle PlayerLocalEffectCoroutine;
    /// <summary>
    /// Tells that a handle has been stored, not that its routine is still running.
    /// </summary>
    private static bool _hasLocalEffectCoroutine;
    /// <summary>
    /// The view arrives through a callback, so "wanted" and "loading" are tracked apart: a burn can
    /// end or start again while the request is pending.
    /// </summary>
    private static bool _localEffectWanted,
        _localEffectLoading;

    /// <summary>
    /// Seconds of first-person view left. ShowWhileBurning sets it to 0.2 and counts it down by
    /// Clock.Delta, and each tick on the local player adds 1, so one early tick leaves about 1.2
    /// seconds.
    /// </summary>
    private float _stackedHitCount;

    /// <summary>
    /// Runs once per closed type, so each subclass hooks the reset of its own local view state a
    /// single time, however many instances are built.
    /// </summary>
    static BurnWeaponAbility() => Runtime.Resetting += ForgetLocalEffect;

    protected BurnWeaponAbility(float value, float timeValue, int maxStackValue)
    {
        (Value, TimeValue, MaxStackValue) = (value, timeValue, maxStackValue);
        RegisterType<TSelf>();
    }

    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    public override string Description =>
        Describe(("[Value]", Value), ("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue));
    public override float Value { get; }
    public readonly float TimeValue;
    public readonly int MaxStackValue;

    /// <summary>The seconds between two ticks of the burn.</summary>
    protected abstract float DamageTimeInterval { get; }

    /// <summary>The table of the burn routines, by the burning player.</summary>
    protected abstract Dictionary<int, RoutineHandle> BurnRoutines { get; }

    /// <summary>
    /// Gives 0 for a player without an entry, so callers need no check of their own.
    /// </summary>
    internal static int StackOf(PlayerStats player) => PlayerStackAmountDic.GetValueOrDefault(player.PlayerId);

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        if (!IsStanding(target))
            return;
        if (target.IsLocal)
        {
            // The old routine must stop first, or its end would close the view that the new
            // routine is keeping open.
            if (_hasLocalEffectCoroutine)
                PlayerLocalEffectCoroutine.Stop();
            (PlayerLocalEffectCoroutine, _hasLocalEffectCoroutine) = (Run(ShowWhileBurning(target)), true);
        }

        // The burning player's own client runs the burn only when it has to send it: for a bot of its own.
        var burnsHere = !target.IsLocal || source.IsControlledHere;
        if (!burnsHere)
        {
            // The shooter's client sends this damage, so no Burn runs here; a subclass can still
            // react to the hit.
            OnLocalHit(target);
            return;
        }
        // When TryStack declines the hit, the running burn keeps its remaining time and strength.
        if (!TryStack(PlayerStackAmountDic, target, MaxStackValue, out var stack))
            return;
        // The new routine carries the new stack, because Burn fixes its damage when it starts.
        Restart(BurnRoutines, target, Burn(source, target, weaponItem, stack));
        OnCountedHit(target, stack);
    }

    /// <summary>A counted hit on any player, the local one included.</summary>
    protected virtual void OnCountedHit(PlayerStats target, int stack) { }

    /// <summary>A hit on the local player by a shooter that another client controls.</summary>
    protected virtual void OnLocalHit(PlayerStats target) { }

    public override void OnAbilityDamage(PlayerStats target)
    {
        // One second is also the wait between ticks in the subclasses, so the view stays open
        // while ticks keep coming and closes soon after the last.
        if (target.IsLocal)
            _stackedHitCount += 1;
        // A tick that arrives after the burn has ended would bring back an effect that nobody ends.
        else if (PlayerStackAmountDic.ContainsKey(target.PlayerId))
            ShowEffect(AffectingPlayerEffectDic, target);
    }

    /// <summary>
    /// Called on one instance, but it empties the tables shared by all instances of the same
    /// subclass.
    /// </summary>
    public override void MainMenuReset()
    {
        PlayerStackAmountDic.Clear();
        AffectingPlayerEffectDic.Clear();
        BurnRoutines.Clear();
        ForgetLocalEffect();
    }

    /// <summary>
    /// A view still loading at this point later finds _localEffectWanted false and is ended by its
    /// callback.
    /// </summary>
    private static void ForgetLocalEffect() =>
        (PlayerLocalEffect, _hasLocalEffectCoroutine, _localEffectWanted, _localEffectLoading) = (
            null,
            false,
            false,
            false
        );

    private IEnumerable<Wait> Burn(PlayerStats source, PlayerStats target, PlayerWeaponItem? weapon, int stack)
    {
        // The tick is fixed for the whole routine, even while the stack count falls: with 200 full
        // health, Value 2 and stack 3, each tick is 200 * 6 / 100 = 12.
        var amount = target.MaxHealthAndArmor * (Value * stack / 100);
        // The burning player sees his own view of it, which the hits keep up.
        if (!target.IsLocal)
            ShowEffect(AffectingPlayerEffectDic, target);
        for (var remaining = TimeValue; remaining > 0; )
        {
            // Each tick uses up one unit of TimeValue, and the first comes without a wait. A
            // TimeValue of 3 gives three ticks, and 2.5 also gives three (1.5, 0.5, -0.5 left).
            remaining -= 1;
            // Leaving the loop instead of the routine still runs the cleanup below.
            if (target.IsDead)
                break;
            // Each client that runs the routine keeps time and stacks, but just the shooter's
            // controller sends, or the damage would arrive once per client.
            if (amount > 0 && source.IsControlledHere)
                SendDamage(source, target, weapon, amount);
            yield return Wait.Seconds(DamageTimeInterval);
            // The entry may have been removed during the wait, by a reset or by Slow; writing
            // without this test would bring it back.
            if (PlayerStackAmountDic.TryGetValue(target.PlayerId, out var count))
                PlayerStackAmountDic[target.PlayerId] = count - 1;
        }
        PlayerStackAmountDic.Remove(target.PlayerId);
        EndEffect(AffectingPlayerEffectDic, target);
    }

    private IEnumerable<Wait> ShowWhileBurning(PlayerStats target)
    {
        _stackedHitCount = FirstStackedHitCountInterval;
        ShowAffectedEffect(target);
        // These two frames pass without counting down, so the 0.2 seconds begin after them.
        yield return Wait.Frame;
        yield return Wait.Frame;
        for (; _stackedHitCount > 0 && !target.IsDead; _stackedHitCount -= Clock.Delta)
            yield return Wait.Frame;
        EndAffectedEffect();
    }

    /// <summary>The local player's own view of his burn, in first person.</summary>
    private void ShowAffectedEffect(PlayerStats player)
    {
        // Set before the early return, so a hit during a pending load tells the callback to keep
        // the view.
        _localEffectWanted = true;
        if (PlayerLocalEffect is { IsDestroyed: false, Pooled: false } || _localEffectLoading)
            return;
        _localEffectLoading = RequestEffect(
            player,
            firstPerson: true,
            view =>
            {
                _localEffectLoading = false;
                view.StartVFX(
                    new CharacterRuntimeVFXData
                    {
                        VFXPlayType = VFXTypes.Start | VFXTypes.Loop,
                        VFXTerminateType = VFXTerminateTypes.AfterEndParticle,
                        OnTerminated = _ =>
                        {
                            // A view can finish after a newer one has taken its place, and must
                            // not clear the newer reference.
                            if (PlayerLocalEffect == view)
                                PlayerLocalEffect = null;
                        },
                    }
                );
                // If the burn ended during loading, the view is ended at once and never stored.
                if (_localEffectWanted)
                    PlayerLocalEffect = view;
                else
                    view.EndVFX();
            }
        );
    }

    private static void EndAffectedEffect()
    {
        _localEffectWanted = false;
        if (PlayerLocalEffect.Exists())
            PlayerLocalEffect.EndVFX();
        // Dropped without waiting for the closing particles, so the next hit requests a fresh view
        // instead of reusing one that is ending.
        PlayerLocalEffect = null;
    }
}

public sealed class IncendiaryWeaponAbility : BurnWeaponAbility<IncendiaryWeaponAbility>
{
    public const float IncendiaryDamageTimeInterval = 1;

    private static readonly Dictionary<int, RoutineHandle> AffectingPlayerAbilityCoroutineDic =
        PlayerTable<RoutineHandle>();

    public IncendiaryWeaponAbility(float value, float timeValue, int maxStackValue)
        : base(value, timeValue, maxStackValue) { }

    /// <summary>
    /// Burn waits this long between ticks but takes 1 off its remaining time per tick; the two
    /// agree because the interval is 1.
    /// </summary>
    protected override float DamageTimeInterval => IncendiaryDamageTimeInterval;
    protected override Dictionary<int, RoutineHandle> BurnRoutines => AffectingPlayerAbilityCoroutineDic;
}

public sealed class PoisonWeaponAbility : BurnWeaponAbility<PoisonWeaponAbility>
{
    public const float PoisonDamageTimeInterval = 1;

    private static readonly Dictionary<int, RoutineHandle> AffectingPlayerAbilityCoroutineDic =
        PlayerTable<RoutineHandle>();

    public PoisonWeaponAbility(float value, float timeValue, int maxStackValue)
        : base(value, timeValue, maxStackValue) { }

    protected override float DamageTimeInterval => PoisonDamageTimeInterval;
    /// <summary>
    /// Poison needs its own table: sharing one with another burn would let either overwrite the
    /// other's routine for the same player.
    /// </summary>
    protected override Dictionary<int, RoutineHandle> BurnRoutines => AffectingPlayerAbilityCoroutineDic;
}

/// <summary>A burn that also slows, by <see cref="Value2"/> percent a step.</summary>
public sealed class ElectroShotWeaponAbility : BurnWeaponAbility<ElectroShotWeaponAbility>
{
    public const float ElectroShotDamageTimeInterval = 1;

    private static readonly Dictionary<int, RoutineHandle> DamageAffectingPlayerAbilityCoroutineDic =
        PlayerTable<RoutineHandle>();
    private static readonly Dictionary<int, RoutineHandle> SlowingAffectingPlayerAbilityCoroutineDic =
        PlayerTable<RoutineHandle>();

    // What each player's slow has taken from him. The ticks lower the stack count, so giving back by the count of the
    // next hit would leave a player slowed for the rest of the match.
    private static readonly Dictionary<int, float> SlowingAffectingPlayerAmountDic = PlayerTable<float>();

    public ElectroShotWeaponAbility(float value, float value2, float timeValue, int maxStackValue)
        : base(value, timeValue, maxStackValue) => Value2 = value2;

    public readonly float Value2;
    public override string Description =>
        Describe(("[Value]", Value), ("[Value2]", Value2), ("[MaxStack]", MaxStackValue), ("[TimeValue]", TimeValue));
    protected override float DamageTimeInterval => ElectroShotDamageTimeInterval;
    protected override Dictionary<int, RoutineHandle> BurnRoutines => DamageAffectingPlayerAbilityCoroutineDic;

    public override void MainMenuReset()
    {
        base.MainMenuReset();
        SlowingAffectingPlayerAbilityCoroutineDic.Clear();
        SlowingAffectingPlayerAmountDic.Clear();
    }

    protected override void OnCountedHit(PlayerStats target, int stack) =>
        Restart(SlowingAffectingPlayerAbilityCoroutineDic, target, Slow(target, stack));

    /// <summary>
    /// No Burn runs on this path, so the stack is counted here; otherwise the local player would
    /// not be slowed on his own client.
    /// </summary>
    protected override void OnLocalHit(PlayerStats target)
    {
        if (TryStack(PlayerStackAmountDic, target, MaxStackValue, out var stack))
            OnCountedHit(target, stack);
    }

    private IEnumerable<Wait> Slow(PlayerStats target, int stack)
    {
        // A fraction of speed: with Value2 10 and stack 2, 10 / 100 * 2 = 0.2.
        var decrease = Value2 / 100 * stack;
        // Swaps the old slow for the new in one step: going from 0.1 to 0.2 adds 0.1 - 0.2 = -0.1.
        // The replaced routine must not resume, or its share would be given back twice.
        target.MovementSpeedModifierFromAbilities +=
            SlowingAffectingPlayerAmountDic.GetValueOrDefault(target.PlayerId) - decrease;
        SlowingAffectingPlayerAmountDic[target.PlayerId] = decrease;
        yield return Wait.Seconds(TimeValue);
        // Where Burn does not run, this is what ends the count, so the next hit starts a new
        // stack.
        PlayerStackAmountDic.Remove(target.PlayerId);
        target.MovementSpeedModifierFromAbilities += decrease;
        SlowingAffectingPlayerAmountDic.Remove(target.PlayerId);
        SlowingAffectingPlayerAbilityCoroutineDic.Remove(target.PlayerId);
        EndEffect(AffectingPlayerEffectDic, target);
    }
}
