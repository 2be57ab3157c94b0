namespace Fenwick.Game.Match.Gadgets.Abilities;

public sealed class FastFootArmorAbility(float value) : AbstractPvEArmorAbility(value)
{
    public override void ActivateAbility(PlayerStats source) =>
        source.MovementSpeedModifierFromAbilities *= Utility.PercentageToMultiplier(Value);
}

public sealed class FastFootCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source) =>
        source.MovementSpeedModifierFromAbilities += Value / 100;
}

public sealed class FastHandCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source) =>
        source.ReloadTimeModifierFromAbilities *= Utility.PercentageToMultiplier(Value);
}

public sealed class ExplosiveSpecialistCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source) =>
        source.ExplosiveRangeModififerFromAbilities *= Utility.PercentageToMultiplier(Value);
}

/// <summary>Its value is a fraction, not a percentage.</summary>
public sealed class ExtraClipCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source) => source.ClipModififer += Value;
}

/// <summary>A longer reach with blades.</summary>
public sealed class CommanderCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source)
    {
        source.MeleeRangeModififerFromAbilities *= Utility.PercentageToMultiplier(Value);
        if (BodyOf(source) is not null && source.Inventory?.EquippedWeapon?.WeaponData.SlotType == SlotTypes.Melee)
            Flash(source);
    }
}

/// <summary>Higher jumps and slower falls.</summary>
public sealed class JumpyCharacterAbility(float value, float gravityValue) : AbstractPvECharacterAbility(value)
{
    public float GravityValue { get; } = gravityValue;

    public override void ActivateAbility(PlayerStats source)
    {
        source.GravityModififer *= Utility.PercentageToMultiplier(GravityValue);
        source.JumpForceModififer *= Utility.PercentageToMultiplier(Value);
        Tables.Restart(source, ShowInAir(source));
    }

    private IEnumerable<Wait> ShowInAir(PlayerStats player)
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            if (player.MovementState == PlayerMovementState.InAir)
                ShowEffect(player);
            else
                EndEffect(player);
            yield return Wait.Frame;
        }
    }
}

/// <summary>Heals once a second while sprinting.</summary>
public sealed class CardioCharacterAbility(float value) : AbstractPvECharacterAbility(value)
{
    public override void ActivateAbility(PlayerStats source) => Tables.Restart(source, Regenerate(source));

    private IEnumerable<Wait> Regenerate(PlayerStats player)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (player.MovementState != PlayerMovementState.Sprinting || !IsHurt(player))
                EndEffect(player);
            else if (!player.IsDead)
            {
                var amount = player.MaxHealthAndArmor * Value / 100;
                ShowEffect(player);
                player.IncreaseHealthAndArmor(amount);
                EventManager.Send(EventPlayerHeal.Create(player.PlayerId, amount, null));
            }
        }
    }
}
