/*
 * Builds the AbilitySettings asset in code, with one entry of effect data for each listed ability
 * class. An entry is tied to its class only by name: Entry and AbstractAbility.RegisterType build
 * the same key, and GetAbilityVFXData matches the two. A class without an entry registers with
 * null VFXData, so RequestEffect returns false for it and nothing is shown.
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

public sealed partial class AbilitySettings
{
    /// <summary>
    /// The lookup takes the first entry whose name matches, so a second entry for the same class
    /// would have no effect. A class that calls Flash or ShowEffect needs the effect argument here,
    /// as JumpyCharacterAbility does with "boost/speed".
    /// </summary>
    public static AbilitySettings CreateAsset() =>
        new()
        {
            _abilityVFXList =
            [
                Entry<FastFootArmorAbility>(Icons.Run),
                Entry<FastFootCharacterAbility>(Icons.Run),
                Entry<FastHandCharacterAbility>(Icons.Reload),
                Entry<ExplosiveSpecialistCharacterAbility>(Icons.Grenade),
                Entry<CommanderCharacterAbility>(Icons.Knife, "boost/damage"),
                Entry<ExtraClipCharacterAbility>(Icons.Magazine),
                Entry<JumpyCharacterAbility>(Icons.Jump, "boost/speed"),
                Entry<CardioCharacterAbility>(Icons.Heart, "heal"),
                Entry<FlakJacketArmorAbility>(Icons.Armour),
                Entry<TakenHeadshotDamageArmorAbility>(Icons.Helmet),
                Entry<TakenLegDamageArmorAbility>(Icons.Boot),
                Entry<GivenHeadshotDamageArmorAbility>(Icons.Headshot),
                Entry<SharpshooterWeaponAbility>(Icons.Scope),
                Entry<PunisherWeaponAbility>(Icons.Skull),
                Entry<FirstShootBoostWeaponAbility>(Icons.Target),
                Entry<CriticalDamageWeaponAbility>(Icons.Burst, "impact/head"),
                Entry<VampirismWeaponAbility>(Icons.Health),
                Entry<HeadshotKillRegeneratorArmorAbility>(Icons.Medkit),
                Entry<ScavengerCharacterAbility>(Icons.Ammo, "spawn"),
                Entry<LastWordArmorAbility>(Icons.Bomb, "explosion"),
                Entry<AcceleratorWeaponAbility>(Icons.FireRate),
                Entry<SerialkillerWeaponAbility>(Icons.Swords),
                Entry<SlowingshotWeaponAbility>(Icons.Weight, "armour"),
                Entry<IncendiaryWeaponAbility>(Icons.Fire, "burning"),
                Entry<PoisonWeaponAbility>(Icons.Poison, "poisoned"),
                Entry<ElectroShotWeaponAbility>(Icons.Power, "shocked"),
                Entry<AirStrikeActiveAbility>(Icons.Jet),
                Entry<BombCarActiveAbility>(Icons.Car),
                Entry<BombDroneActiveAbility>(Icons.Drone),
                Entry<CloneActiveAbility>(Icons.Friends),
                Entry<DroneTurretActiveAbility>(Icons.Rocket),
                Entry<GasMineActiveAbility>(Icons.Mine),
                Entry<InvisibilityActiveAbility>(Icons.Ghost),
                Entry<RageActiveAbility>(Icons.Damage),
                Entry<ShieldActiveAbility>(Icons.Shield),
                Entry<TurretActiveAbility>(Icons.Turret),
                Entry<ShiftActiveAbility>(Icons.Undo),
            ],
        };

    /// <summary>
    /// Entry&lt;TurretActiveAbility&gt;(Icons.Turret) gets a preview path starting
    /// "previews/TurretActiveAbility." and a null effect. A passive class such as
    /// FastFootArmorAbility gets an empty VideoURL, because only subclasses of
    /// AbstractActiveAbility have a preview path built here.
    /// </summary>
    private static AbilityVFXData Entry<T>(Sprite icon, string? effect = null)
        where T : AbstractAbility =>
        new()
        {
            // Must stay equal to the AbilityName that RegisterType builds, since the comparison is
            // ordinal and case counts.
            Name = AbstractAbility.NamePrefix + typeof(T).Name,
            AdressableIcon = icon,
            VideoURL = typeof(T).IsAssignableTo(typeof(AbstractActiveAbility))
                ? $"previews/{typeof(T).Name}.{VideoManager.Container}"
                : "",
            ThirdPersonEffect = effect is null
                ? null
                : AbilityRenderViewDataScriptableObject.Showing(EffectCatalog.Of(effect)),
        };
}
