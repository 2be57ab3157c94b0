/*
 * Gives players lasting bonuses by changing modifiers on their PlayerStats or by running a routine
 * for them. Two base classes, for armour and for characters, fix the activation as AlwaysOn and
 * put Value into the description. The simple abilities change a modifier in place, so activating
 * one again without first setting the modifier back to 1 compounds it. JumpyCharacterAbility and
 * CardioCharacterAbility also keep static tables by player id, because one ability object serves
 * many players.
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Acts on its wearer at every ability reset; the modifiers start from 1 each time.</summary>
public abstract class AlwaysOnArmorAbility : AbstractPvEArmorAbility
{
    public override AbilityActivationTypes ActivationType => AbilityActivationTypes.AlwaysOn;
    public override string Description => Describe(("[Value]", Value));

    /// <summary>
    /// These abilities deal no damage of their own, so there is nothing to follow up.
    /// </summary>
    public override void OnAbilityDamage(PlayerStats target) { }

    /// <summary>
    /// Subclasses that keep tables by player id must override this to empty them.
    /// </summary>
    public override void MainMenuReset() { }
}

/// <summary>Acts on the player at every ability reset; the modifiers start from 1 each time.</summary>
public abstract class AlwaysOnCharacterAbility : AbstractPvECharacterAbility
{
    public override AbilityActivationTypes ActivationType => AbilityActivationTypes.AlwaysOn;
    public override string Description => Describe(("[Value]", Value));

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

public sealed class FastFootArmorAbility : AlwaysOnArmorAbility
{
    public FastFootArmorAbility(float value)
    {
        Value = value;
        RegisterType<FastFootArmorAbility>();
    }

    public override float Value { get; }

    /// <summary>
    /// Multiplies where the character version adds, so the order matters when both apply: from 1, a
    /// factor of 1.2 and then 0.1 added gives 1.3, but the other way round gives 1.32.
    /// </summary>
    public override void ActivateAbility(PlayerStats source) =>
        source.MovementSpeedModifierFromAbilities *= Utility.PercentageToMultiplier(Value);
}

public sealed class FastFootCharacterAbility : AlwaysOnCharacterAbility
{
    public FastFootCharacterAbility(float value)
    {
        Value = value;
        RegisterType<FastFootCharacterAbility>();
    }

    public override float Value { get; }

    /// <summary>
    /// Adds percentage points: a Value of 10 raises the modifier by 0.1, whatever it held before.
    /// </summary>
    public override void ActivateAbility(PlayerStats source) =>
        source.MovementSpeedModifierFromAbilities += Value / 100;
}

public sealed class FastHandCharacterAbility : AlwaysOnCharacterAbility
{
    public FastHandCharacterAbility(float value)
    {
        Value = value;
        RegisterType<FastHandCharacterAbility>();
    }

    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source) =>
        source.ReloadTimeModifierFromAbilities *= Utility.PercentageToMultiplier(Value);
}

public sealed class ExplosiveSpecialistCharacterAbility : AlwaysOnCharacterAbility
{
    public ExplosiveSpecialistCharacterAbility(float value)
    {
        Value = value;
        RegisterType<ExplosiveSpecialistCharacterAbility>();
    }

    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source) =>
        source.ExplosiveRangeModififerFromAbilities *= Utility.PercentageToMultiplier(Value);
}

/// <summary>Its value is a fraction, not a percentage.</summary>
public sealed class ExtraClipCharacterAbility : AlwaysOnCharacterAbility
{
    public ExtraClipCharacterAbility(float value)
    {
        Value = value;
        RegisterType<ExtraClipCharacterAbility>();
    }

    public override float Value { get; }

    /// <summary>
    /// Added without dividing by 100: a Value of 0.25 takes the modifier from 1 to 1.25.
    /// </summary>
    public override void ActivateAbility(PlayerStats source) => source.ClipModififer += Value;
}

/// <summary>A longer reach with blades.</summary>
public sealed class CommanderCharacterAbility : AlwaysOnCharacterAbility
{
    public CommanderCharacterAbility(float value)
    {
        Value = value;
        RegisterType<CommanderCharacterAbility>();
    }

    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source)
    {
        source.MeleeRangeModififerFromAbilities *= Utility.PercentageToMultiplier(Value);
        // The longer reach applies whatever is in hand; only the flash depends on a melee weapon
        // being equipped at this moment.
        if (
            BodyOf(source) is not null
            && source.Inventory?.EquippedWeapon?.WeaponData.SubWeaponType == WeaponTypes.Melee
        )
            Flash(source);
    }
}

/// <summary>Higher jumps and slower falls, with an effect while in the air.</summary>
public sealed class JumpyCharacterAbility : AlwaysOnCharacterAbility
{
    /// <summary>
    /// Static, so that every level's object shares one entry per player; a null view marks an
    /// effect that was requested but has not arrived.
    /// </summary>
    public static readonly Dictionary<int, CharacterVFXRenderViewMono?> PlayerEffectDic =
        PlayerTable<CharacterVFXRenderViewMono?>();

    // A second reset of the same player model would otherwise leave two routines showing one effect.
    private static readonly Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic = PlayerTable<RoutineHandle>();

    public JumpyCharacterAbility(float value, float gravityValue)
    {
        (Value, GravityValue) = (value, gravityValue);
        RegisterType<JumpyCharacterAbility>();
    }

    public override float Value { get; }
    public readonly float GravityValue;

    /// <summary>
    /// Restart stops the old routine but leaves a shown effect in its table, where the new routine
    /// finds it and goes on to keep or end it.
    /// </summary>
    public override void ActivateAbility(PlayerStats source)
    {
        source.GravityModififer *= Utility.PercentageToMultiplier(GravityValue);
        source.JumpForceModififer *= Utility.PercentageToMultiplier(Value);
        Restart(PlayerAbilityCoroutineDic, source, ShowInAir(source));
    }

    /// <summary>
    /// Clearing drops the handles without stopping the routines; OnMainMenuInitialized stops them
    /// by tag straight afterwards.
    /// </summary>
    public override void MainMenuReset()
    {
        PlayerEffectDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
    }

    /// <summary>
    /// Has no end of its own: it runs until Restart replaces it or the routines tagged TAG_Ability
    /// are stopped.
    /// </summary>
    private IEnumerable<Wait> ShowInAir(PlayerStats player)
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            // Both calls can be repeated every frame: ShowEffect returns early while an effect is
            // showing or on its way, and EndEffect does nothing without an entry.
            if (player.MovementState == PlayerMovementState.InAir)
                ShowEffect(PlayerEffectDic, player);
            else
                EndEffect(PlayerEffectDic, player);
            yield return Wait.Frame;
        }
    }
}

/// <summary>Heals once a second while sprinting.</summary>
public sealed class CardioCharacterAbility : AlwaysOnCharacterAbility
{
    public static readonly Dictionary<int, CharacterVFXRenderViewMono?> PlayerEffectDic =
        PlayerTable<CharacterVFXRenderViewMono?>();

    // A second reset of the same player model would otherwise heal him twice a second.
    private static readonly Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic = PlayerTable<RoutineHandle>();

    public CardioCharacterAbility(float value)
    {
        Value = value;
        RegisterType<CardioCharacterAbility>();
    }

    public override float Value { get; }

    /// <summary>
    /// Restarting also starts the one-second wait again, so a new activation never heals at once.
    /// </summary>
    public override void ActivateAbility(PlayerStats source) =>
        Restart(PlayerAbilityCoroutineDic, source, Regenerate(source));

    public override void MainMenuReset()
    {
        PlayerEffectDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
    }

    private IEnumerable<Wait> Regenerate(PlayerStats player)
    {
        while (true)
        {
            // Waiting comes first, and the state is checked only at the end of each second: a
            // sprint that begins and ends between two checks heals nothing.
            yield return Wait.Seconds(1);
            // IsHurt is true while either health or armour is below 1, so full health with damaged
            // armour still heals.
            if (player.MovementState != PlayerMovementState.Sprinting || !IsHurt(player))
                EndEffect(PlayerEffectDic, player);
            else if (!player.IsDead)
            {
                // Value is a percentage of the combined maximum: with a maximum of 200 and a Value
                // of 5, each tick gives 200 * 5 / 100 = 10.
                var amount = player.MaxHealthAndArmor * Value / 100;
                ShowEffect(PlayerEffectDic, player);
                player.IncreaseHealthAndArmor(amount);
                EventManager.Send(EventPlayerHeal.Create(player.PlayerId, amount, null));
            }
        }
    }
}
