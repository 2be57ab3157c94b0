using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Now and then follows a hit with a share of the weapon's damage.</summary>
public sealed class CriticalDamageWeaponAbility(float value, float chance) : AbstractPvPWeaponAbility(value)
{
    public float AbilityChance { get; } = chance;
    public override AbilityActivationTypes ActivationType => OnGiveDamage;
    protected override IEnumerable<(string, object)> Placeholders => [("[Chance]", AbilityChance)];

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (
            source.IsControlledHere
            && IsStanding(target)
            && item is PlayerWeaponItem weapon
            && AbilityChance > 0
            && AbilityChance >= Rng.Range(0, 100)
        )
            SendDamage(source, target, weapon, weapon.LevelData.DamageStat.Value * Value / 100);
    }

    public override void OnAbilityDamage(PlayerStats target) => Flash(target);
}

/// <summary>Heals the shooter with each hit.</summary>
public sealed class VampirismWeaponAbility(float value) : AbstractPvPWeaponAbility(value)
{
    public override AbilityActivationTypes ActivationType => OnGiveDamage;

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (target is null || source.IsDead || !IsHurt(source))
            return;
        EventManager.Send(EventPlayerHealVampire.Create(source, target));
        source.IncreaseHealthAndArmor(Value / 100 * source.MaxHealthAndArmor);
    }
}

/// <summary>Heals the wearer with each hit to the head, fatal or not.</summary>
public sealed class HeadshotKillRegeneratorArmorAbility(float value) : AbstractPvPArmorAbility(value)
{
    public override AbilityActivationTypes ActivationType => OnGiveDamageHeadshot;

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (source.IsDead || !IsHurt(source))
            return;
        var amount = source.MaxHealthAndArmor * Value / 100;
        EventManager.Send(EventPlayerHeal.Create(source.PlayerId, amount, null));
        source.IncreaseHealthAndArmor(amount);
    }
}

/// <summary>A kill refills a fraction of the weapon's ammunition.</summary>
public sealed class ScavengerCharacterAbility(float value) : AbstractPvPCharacterAbility(value)
{
    public override AbilityActivationTypes ActivationType => OnKill;
    protected override IEnumerable<(string, object)> Placeholders => [("[Value]", Utility.ToPercentageString(Value))];

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item)
    {
        if (item is not PlayerWeaponItem { AmmoData: var ammo })
            return;
        ammo.CurrentlyOwnedAmmo = Math.Min(ammo.MaxAmmo, ammo.CurrentlyOwnedAmmo + Num.CeilToInt(Value * ammo.MaxAmmo));
        ammo.OnAmmoChange?.Execute(Unit.Default);
        if (source.IsLocal && target is not null)
            Flash(target);
    }
}

/// <summary>Explodes a while after its wearer dies.</summary>
public sealed class LastWordArmorAbility(float value, float rangeValue, float timeValue)
    : AbstractPvPArmorAbility(value)
{
    public float RangeValue { get; } = rangeValue;
    public float TimeValue { get; } = timeValue;
    public override AbilityActivationTypes ActivationType => OnDeath;
    protected override IEnumerable<(string, object)> Placeholders =>
        [("[TimeValue]", TimeValue), ("[Range]", RangeValue)];

    public override void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item) =>
        Run(Explode(source));

    private IEnumerable<Wait> Explode(PlayerStats wearer)
    {
        yield return Wait.Seconds(TimeValue);
        if (BodyOf(wearer) is not { } body)
            yield break;
        Flash(wearer);
        if (!wearer.IsControlledHere)
            yield break;
        var damage = Num.RoundToInt(Value);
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
