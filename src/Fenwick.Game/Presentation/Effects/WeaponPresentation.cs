/*
 * Fills in a weapon's sounds and effects from its type, slot and damage. Dress asks KindOf for a
 * voice, a muzzle flash and a trace, then BurstOf and AuraOf for the effects of its damage, and
 * writes them into the weapon it was given. Where it assigns with ??=, a value already set is
 * kept; the trace, the network prefab and the melee impact, where they apply, are written over.
 */
namespace Fenwick.Game.Presentation.Effects;

/// <summary>Gives each weapon the sounds and effects of its kind, where its definition names none.</summary>
internal static class WeaponPresentation
{
    /// <summary>Long enough for a trace to cross any map.</summary>
    private const float TraceSeconds = 0.6f;
    /// <summary>
    /// Together with TraceSeconds this gives a reach of 0.6 × 180 = 108 units.
    /// </summary>
    private const float TraceSpeed = 180;

    /// <summary>
    /// Changes the object passed in and returns that same object, so the result is not a separate
    /// copy.
    /// </summary>
    public static WeaponData Dress(WeaponData weapon)
    {
        var (voice, flash, trace) = KindOf(weapon);
        weapon.WeaponSoundsFP ??= AudioComponent.Of($"weapon/{voice}/fp");
        weapon.WeaponSoundsTP ??= AudioComponent.Of($"weapon/{voice}/tp");
        if (flash is not null)
        {
            weapon._muzzleFlashEffect ??= EffectCatalog.Of($"muzzle/{flash}");
            weapon._decalEffect ??= EffectCatalog.BulletImpact;
            // A physical trace keeps its own settings and only takes the rocket effect; any other
            // is replaced whole with the kind's trace and the constants above.
            weapon.BulletTraceWeaponData = weapon.BulletTraceWeaponData.PhysicalBulletTrace
                ? weapon.BulletTraceWeaponData with
                {
                    BulletTraceEffect = EffectCatalog.Of(EffectCatalog.Rocket),
                }
                : new(EffectCatalog.Of(trace), PhysicalBulletTrace: false, TraceSeconds, TraceSpeed);
        }
        // Outside the block above, so a weapon without a flash also gets the prefab if its trace
        // is physical.
        if (weapon.BulletTraceWeaponData.PhysicalBulletTrace)
            (weapon.CreateNetworkPrefab, weapon.NetworkPrefab) = (true, NetworkBulletTraceBehaviour.Prefab);
        if (weapon.WeaponType == WeaponTypes.Melee)
            (weapon._decalEffect, weapon._weaponHitSound) = (
                EffectCatalog.Of("impact/blade"),
                AudioComponent.Of("hit/blade")
            );
        if (BurstOf(weapon) is { } burst)
            weapon._bulletEffect ??= EffectCatalog.Of(burst);
        if (AuraOf(weapon.DamageType) is { } aura)
            weapon.HealingEffect ??= EffectCatalog.Of(aura);
        return weapon;
    }

    /// <summary>
    /// The first matching arm wins, so the order matters: a rifle with ExplosiveBullet damage
    /// sounds like a launcher, and an ability with Bullet damage must be caught before the general
    /// device arm. A null flash makes Dress skip flash, bullet decal and trace, so the empty trace
    /// names are not looked up.
    /// </summary>
    private static (string Voice, string? Flash, string Trace) KindOf(WeaponData weapon) =>
        weapon switch
        {
            { DamageType: DamageTypes.ExplosiveBullet } => ("launcher", "heavy", EffectCatalog.Rocket),
            { WeaponType: WeaponTypes.Rifle } => ("rifle", "rifle", "tracer"),
            { WeaponType: WeaponTypes.Submachine } => ("smg", "pistol", "tracer"),
            { WeaponType: WeaponTypes.Shotgun } => ("shotgun", "shotgun", "tracer"),
            { WeaponType: WeaponTypes.SniperRifle } => ("sniper", "sniper", "tracer/sniper"),
            { WeaponType: WeaponTypes.Pistol } => (
                weapon.ItemTier == ItemTiers.Tier1 ? "pistol" : "magnum",
                "pistol",
                "tracer"
            ),
            { WeaponType: WeaponTypes.Machinegun } => (
                weapon.ScopeType == ScopeType.ADS ? "machinegun" : "minigun",
                "heavy",
                "tracer"
            ),
            { WeaponType: WeaponTypes.SpecialWeapon } => ("special", "energy", "tracer/energy"),
            { WeaponType: WeaponTypes.Melee } => ("melee", null, ""),
            { WeaponType: WeaponTypes.Medkit } => ("kit", null, ""),
            { SlotType: SlotTypes.ActiveAbilityCharacterSlot, DamageType: DamageTypes.Bullet } => (
                "device",
                "rifle",
                "tracer"
            ),
            { SlotType: SlotTypes.ActiveAbilityCharacterSlot or SlotTypes.Objective } => ("device", null, ""),
            _ => ("throwable", null, ""),
        };

    /// <summary>
    /// The narrow arms stand first: Explode on an Objective weapon gives the large explosion, and
    /// Molotov from an ability slot gives Gas instead of Fire. Null leaves the bullet effect as the
    /// weapon defined it.
    /// </summary>
    private static string? BurstOf(WeaponData weapon) =>
        weapon switch
        {
            { DamageType: DamageTypes.Explode, WeaponType: WeaponTypes.Objective } => "explosion/large",
            { DamageType: DamageTypes.Explode } => "explosion",
            { DamageType: DamageTypes.Molotov, SlotType: SlotTypes.ActiveAbilityCharacterSlot } => EffectCatalog.Gas,
            { DamageType: DamageTypes.Molotov } => EffectCatalog.Fire,
            { DamageType: DamageTypes.Flash } => "flash",
            { DamageType: DamageTypes.Smoke } => EffectCatalog.Smoke,
            { SlotType: SlotTypes.ActiveAbilityCharacterSlot, DamageType: DamageTypes.Bullet } => "break",
            _ => null,
        };

    /// <summary>
    /// Null, as for Bullet damage, leaves HealingEffect as it was.
    /// </summary>
    private static string? AuraOf(DamageTypes effect) =>
        effect switch
        {
            DamageTypes.Heal or DamageTypes.HealAndArmorRestorePercentage => "heal",
            DamageTypes.HealAndArmorRestore => "armour",
            DamageTypes.DamageBoost => "boost/damage",
            DamageTypes.SpeedBoost => "boost/speed",
            DamageTypes.RageBoost => "rage",
            _ => null,
        };
}
