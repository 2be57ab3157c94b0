/*
 * Answers an event in a fight with an action of its own: extra damage, healing, ammunition or a
 * delayed explosion. ActivateAbility is the entry in each class, and ActivationType names the
 * event that it answers. The two that deal damage send it just from the client that controls the
 * source, while the healing and ammunition abilities make no such test. Their fields are fixed at
 * construction and nothing is kept between calls, so MainMenuReset has nothing to do.
 */
using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Now and then follows a hit with a share of the weapon's damage.</summary>
public sealed class CriticalDamageWeaponAbility : AbstractPvPWeaponAbility
{
    public readonly float AbilityChance;

    public CriticalDamageWeaponAbility(float value, float chance)
    {
        (Value, AbilityChance) = (value, chance);
        RegisterType<CriticalDamageWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    public override string Description => Describe(("[Value]", Value), ("[Chance]", AbilityChance));
    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        // Control is tested first, so one client makes the draw and others cannot reach a
        // different result. With AbilityChance 25, a draw of 25 or less strikes. The damage comes
        // from the weapon's own stat, not from the hit just dealt: a stat of 40 with Value 50
        // sends 20.
        if (
            source.IsControlledHere
            && IsStanding(target)
            && weaponItem is { } weapon
            // A weapon whose card reads a 0% chance never strikes, though a draw of 0 would pass the next test.
            && AbilityChance > 0
            && AbilityChance >= Rng.Range(0, 100)
        )
            SendDamage(source, target, weapon, weapon.LevelData.DamageStat.Value * Value / 100);
    }

    /// <summary>
    /// Shows the effect when the damage is reported, so it needs no knowledge of the draw.
    /// </summary>
    public override void OnAbilityDamage(PlayerStats target) => Flash(target, VFXTypes.Start | VFXTypes.Loop);

    public override void MainMenuReset() { }
}

/// <summary>Heals the shooter with each hit.</summary>
public sealed class VampirismWeaponAbility : AbstractPvPWeaponAbility
{
    public VampirismWeaponAbility(float value)
    {
        Value = value;
        RegisterType<VampirismWeaponAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    public override string Description => Describe(("[Value]", Value));
    public override float Value { get; }

    public override void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem)
    {
        // A shooter who is not hurt sends no heal event either.
        if (!IsHurt(source))
            return;
        EventManager.Send(EventPlayerHealVampire.Create(source, target));
        // The share is taken from the shooter's own maximum, not from the damage dealt: Value 5
        // with a maximum of 200 heals 10 per hit.
        source.IncreaseHealthAndArmor(Value / 100 * source.MaxHealthAndArmor);
    }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }
}

/// <summary>Heals the wearer with each hit to the head, fatal or not.</summary>
public sealed class HeadshotKillRegeneratorArmorAbility : AbstractPvPArmorAbility
{
    public HeadshotKillRegeneratorArmorAbility(float value)
    {
        Value = value;
        RegisterType<HeadshotKillRegeneratorArmorAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnGiveDamageHeadshot;
    public override string Description => Describe(("[Value]", Value));
    public override float Value { get; }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem)
    {
        if (!IsHurt(source))
            return;
        // Computed once, so that the event and the heal carry the same amount: 200 * 10 / 100 =
        // 20.
        var amount = source.MaxHealthAndArmor * Value / 100;
        EventManager.Send(EventPlayerHeal.Create(source.PlayerId, amount, null));
        source.IncreaseHealthAndArmor(amount);
    }
}

/// <summary>A kill refills a fraction of the weapon's ammunition.</summary>
public sealed class ScavengerCharacterAbility : AbstractPvPCharacterAbility
{
    public ScavengerCharacterAbility(float value)
    {
        Value = value;
        RegisterType<ScavengerCharacterAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnKill;
    /// <summary>
    /// Value is a fraction here, not a percentage, hence the conversion for the text.
    /// </summary>
    public override string Description => Describe(("[Value]", Utility.ToPercentageString(Value)));
    public override float Value { get; }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }

    public override void ActivateAbility(
        PlayerStats source,
        PlayerStats? target,
        PlayerWeaponItem? weaponItem,
        PlayerCharacterItem? characterItem
    )
    {
        // Without a weapon there is nothing to refill, and no flash is shown either.
        if (weaponItem is not { AmmoData: var ammo })
            return;
        // Rounds up, so any positive Value yields at least one round, and caps at the maximum:
        // 0.25 of 30 is 7.5, so 8, and 26 owned becomes 30, not 34.
        ammo.CurrentlyOwnedAmmo = Math.Min(ammo.MaxAmmo, ammo.CurrentlyOwnedAmmo + Num.CeilToInt(Value * ammo.MaxAmmo));
        ammo.OnAmmoChange?.Execute(Unit.Default);
        // Other clients refill without the flash, and target may be null.
        if (source.IsLocal && target is not null)
            Flash(target);
    }
}

/// <summary>Explodes a while after its wearer dies.</summary>
public sealed class LastWordArmorAbility : AbstractPvPArmorAbility
{
    public readonly float RangeValue;
    public readonly float TimeValue;

    public LastWordArmorAbility(float value, float rangeValue, float timeValue)
    {
        (Value, RangeValue, TimeValue) = (value, rangeValue, timeValue);
        RegisterType<LastWordArmorAbility>();
    }

    public override AbilityActivationTypes ActivationType => OnDeath;
    public override string Description =>
        Describe(("[Value]", Value), ("[TimeValue]", TimeValue), ("[Range]", RangeValue));
    public override float Value { get; }

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem) =>
        Run(Explode(source));

    private IEnumerable<Wait> Explode(PlayerStats wearer)
    {
        // The body is looked up after the wait, so the blast is centred where it lies then; with
        // no body left, nothing happens.
        yield return Wait.Seconds(TimeValue);
        if (BodyOf(wearer) is not { } body)
            yield break;
        Flash(wearer);
        // The flash above runs on each client that gets here, but the damage is sent from one.
        if (!wearer.IsControlledHere)
            yield break;
        var damage = Num.RoundToInt(Value);
        // Iterates over a copy, so a change to the player list during the loop cannot break the
        // enumeration. The range includes its edge, and the damage does not fall with distance.
        foreach (var other in PlayerStatManager.Instance.PlayerStatList.ToArray())
            if (
                other.IsEnemyOf(wearer)
                && !other.IsClone
                && IsStanding(other)
                && BodyOf(other) is { } near
                && Vector3.Distance(near.Position, body.Position) <= RangeValue
            )
                SendDamage(wearer, other, null, damage, damage);
    }
}
