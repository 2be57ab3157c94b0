/*
 * Builds the definition of each gun, blade, consumable, gadget and the bomb in code, one row of
 * All apiece. A row starts in a builder such as Gun, Blade or Gadget; these go through Weapon for
 * what is common and then add the traits of their kind. With applies a change to that same object
 * and hands it on, so steps run from left to right and a later one overwrites an earlier one.
 * Reordering them can therefore change a weapon without any error. Nothing is kept between calls:
 * All makes new objects each time.
 */
namespace Fenwick.Game.Data.Registry;

/// <summary>Every weapon, in the arsenal's order. Their numbers are in content/catalog.</summary>
internal static class WeaponDefinitions
{
    /// <summary>
    /// Scatter casts this many rays per shot and turns on DivideDamageByRaycastCount with it, so a
    /// change here also changes the share of each pellet.
    /// </summary>
    private const int ShotgunPellets = 8;

    /// <summary>
    /// Ids must stay unique, because look-ups by id such as InventorySettings.GetWeapon stop at the
    /// first match and would never reach a second weapon with the same one. The order of the With
    /// calls matters too: Rocket gets TimeOnly from Flies and only then its own ExplosionType, so
    /// swapping the two would lose Standart.
    /// </summary>
    public static WeaponData[] All() =>
        [
            Gun(9, "Harrier", WeaponTypes.Rifle, 1),
            Gun(2, "Kestrel", WeaponTypes.Rifle, 2),
            Gun(3, "Mistral", WeaponTypes.Rifle, 3),
            Gun(18, "Regent", WeaponTypes.Rifle, 3).With(NotForRent),
            Gun(46, "Paladin", WeaponTypes.Rifle, 4).With(NotForRent),
            Gun(10, "Swift", WeaponTypes.Submachine, 1),
            Gun(7, "Hornet", WeaponTypes.Submachine, 2),
            Gun(8, "Bulwark", WeaponTypes.Shotgun, 1).With(gun => gun._reloadType = ReloadTypes.One),
            Gun(11, "Thresher", WeaponTypes.Shotgun, 2),
            Gun(12, "Heron", WeaponTypes.SniperRifle, 1).With(gun => gun.BoltAction = true),
            Gun(13, "Osprey", WeaponTypes.SniperRifle, 2),
            Gun(14, "Drayhorse", WeaponTypes.Machinegun, 1),
            Gun(15, "Cyclone", WeaponTypes.Machinegun, 2).With(gun => gun._scopeType = ScopeType.CameraOnly),
            Gun(16, "Comet", WeaponTypes.Machinegun, 7).With(Launcher),
            Gun(199, "Ember", WeaponTypes.SpecialWeapon, 8)
                .With(gun => gun._subWeaponTypeForSpecialWeapons = WeaponTypes.Rifle)
                .With(NotForRent),
            Gun(19, "Wren", WeaponTypes.Pistol, 1),
            Gun(4, "Magpie", WeaponTypes.Pistol, 2),
            Gun(5, "Sovereign", WeaponTypes.Pistol, 3).With(NotForRent),
            Blade(1, "Thorn", 1),
            Blade(6, "Billhook", 2),
            Grenade(22, "Frag", DamageTypes.Explode).With(Starter),
            Grenade(25, "Sticky", DamageTypes.Explode, RigidbodyTypes.Sticky),
            Grenade(26, "Impact", DamageTypes.Explode, RigidbodyTypes.ExplodeOnHit),
            Grenade(27, "FireBottle", DamageTypes.Molotov, RigidbodyTypes.Molotov),
            Grenade(28, "Flash", DamageTypes.Flash).With(Tactical).With(Starter),
            Grenade(29, "Smoke", DamageTypes.Smoke).With(Tactical),
            Grenade(30, "LaserMine", DamageTypes.Explode, RigidbodyTypes.JustBelow).With(Tactical).With(LaserMine),
            Medkit(57, "Medkit", DamageTypes.HealAndArmorRestorePercentage).With(Starter).With(OnTheBelt),
            Medkit(63, "ArmourKit", DamageTypes.HealAndArmorRestore),
            Medkit(58, "DamageBoost", DamageTypes.DamageBoost),
            Medkit(59, "SpeedBoost", DamageTypes.SpeedBoost),
            Gadget(100, "AirStrike", DamageTypes.Explode, ThrowPlayerInGameAirStrikeInventoryWeaponView.Prefab)
                .With(Flies(0, fuse: 12)),
            Gadget(101, "BombCar", DamageTypes.Explode, ThrowPlayerInGameBombCarInventoryWeaponView.Prefab)
                .With(car => car.ExplosionType = ExplosionTypes.OnTriggerOnly),
            Gadget(102, "BombDrone", DamageTypes.Explode, ThrowPlayerInGameBombDroneInventoryWeaponView.Prefab)
                .With(Flies(0.6f, fuse: 3.4f)),
            Gadget(103, "Clone", DamageTypes.None, ThrowPlayerInGameCloneInventoryWeaponView.Prefab)
                .With(clone => clone.ExplosionType = ExplosionTypes.OnTriggerOnlyLaserMode),
            Gadget(104, "Rocket", DamageTypes.Explode, ThrowPlayerInGameDroneTurretRocketInventoryWeaponView.Prefab)
                .With(Flies(0.12f, fuse: 2))
                .With(rocket => rocket.ExplosionType = ExplosionTypes.Standart),
            Gadget(105, "DroneTurret", DamageTypes.Bullet, ThrowPlayerInGameDroneTurretInventoryWeaponView.Prefab)
                .With(drone => drone.VFXDuration = 12),
            Gadget(106, "GasMine", DamageTypes.Molotov, ThrowPlayerInGameGrenadeInventoryWeaponView.Prefabs["gas-mine"])
                .With(Lingers)
                .With(mine => mine.ExplosionType = ExplosionTypes.OnTriggerOnly),
            Gadget(107, "Invisibility", DamageTypes.None, ThrowPlayerInGameInvisibilityInventoryWeaponView.Prefab),
            Gadget(108, "Rage", DamageTypes.RageBoost, ThrowPlayerInGameRageInventoryWeaponView.Prefab),
            Gadget(109, "Shield", DamageTypes.None, ThrowPlayerInGameShieldInventoryWeaponView.Prefab),
            Gadget(110, "Turret", DamageTypes.Bullet, ThrowPlayerInGameTurretInventoryWeaponView.Prefab),
            Gadget(111, "Shift", DamageTypes.None, ThrowPlayerInGameShiftInventoryWeaponView.Prefab)
                .With(shift => shift.VFXDuration = 1.5f),
            Bomb(),
        ];

    /// <summary>
    /// The common base of all builders. The name is also the key to the art: ArtKey turns it into
    /// the address of the model and of the four animators, so renaming a weapon here means renaming
    /// its assets. The tier is cast to ItemTiers without a check that such a member exists. Only
    /// melee weapons get a hit shake; for the others it is null.
    /// </summary>
    private static WeaponData Weapon(
        byte id,
        string name,
        WeaponTypes type,
        SlotTypes slot,
        ItemUpgradeCardTypes card,
        int tier = 1
    ) =>
        new()
        {
            _id = id,
            Name = name,
            _displayName = name,
            ArtAddress = "weapon/" + ArtKey(name),
            _cameraAnimator = Controller("camera", name),
            _thirdPersonAnimator = Controller("third-person", name),
            _victoryPoseAnimator = Controller("victory", name),
            _menuAnimator = Controller("menu", name),
            _weaponType = type,
            SlotType = slot,
            weaponCardType = card,
            _weaponTier = (ItemTiers)tier,
            ThrowableItem = false,
            _weaponFireSettings = WeaponFireSettings.For(type),
            _weaponViewSettings = WeaponViewSettings.For(type),
            _shootCameraSettings = CameraShakeSettings.ForUseOf(type),
            _hitCameraShakeSettings = type == WeaponTypes.Melee ? CameraShakeSettings.Hit() : null,
            _damageCameraShake = CameraShakeSettings.Hurt(),
            _killShake = CameraShakeSettings.Kill(),
            _sprintShakeLeft = CameraShakeSettings.SprintStep(-1),
            _sprintShakeRight = CameraShakeSettings.SprintStep(1),
        };

    /// <summary>
    /// Controller("camera", "FireBottle") points to "animator/camera/fire-bottle".
    /// </summary>
    private static AssetRef<AnimatorGraph> Controller(string kind, string name) =>
        AssetRef<AnimatorGraph>.At($"animator/{kind}/{ArtKey(name)}");

    /// <summary>"FireBottle" is drawn as "fire-bottle".</summary>
    private static string ArtKey(string name) =>
        string.Concat(name.Select((letter, i) => i > 0 && char.IsUpper(letter) ? $"-{letter}" : $"{letter}"))
            .ToLowerInvariant();

    /// <summary>
    /// Sets up a firearm in three steps: the type picks slot, card, grip and spread, Weapon makes
    /// the base, and the rest fills in what guns share. Whatever a single gun does differently is
    /// left to the With calls in All, which run after this method has returned.
    /// </summary>
    private static WeaponData Gun(byte id, string name, WeaponTypes type, int tier)
    {
        // The last arm takes any type not named above it, which in All is only Ember's
        // SpecialWeapon. Machineguns have no card kind of their own and use the rifle's. The
        // spread multiplier runs from 0.01 for a sniper rifle to 0.8 for a shotgun.
        var (slot, card, grip, aimingSpread) = type switch
        {
            WeaponTypes.Rifle => (SlotTypes.Primary, ItemUpgradeCardTypes.RiflePoint, WeaponIKType.RifleNormal, 0.3f),
            WeaponTypes.Submachine => (
                SlotTypes.Support,
                ItemUpgradeCardTypes.SMGPoint,
                WeaponIKType.RifleForegrip,
                0.55f
            ),
            WeaponTypes.Shotgun => (
                SlotTypes.Support,
                ItemUpgradeCardTypes.ShotgunPoint,
                WeaponIKType.RifleNormal,
                0.8f
            ),
            WeaponTypes.SniperRifle => (
                SlotTypes.Ranged,
                ItemUpgradeCardTypes.SniperPoint,
                WeaponIKType.RifleNormal,
                0.01f
            ),
            WeaponTypes.Pistol => (SlotTypes.Backup, ItemUpgradeCardTypes.PistolPoint, WeaponIKType.Pistol, 0.4f),
            WeaponTypes.Machinegun => (SlotTypes.Unique, ItemUpgradeCardTypes.RiflePoint, WeaponIKType.Heavy, 0.45f),
            _ => (SlotTypes.Unique, ItemUpgradeCardTypes.SpecialItem, WeaponIKType.RifleNormal, 0.3f),
        };
        var gun = Weapon(id, name, type, slot, card, tier);
        // The lowest tier of a class is what marks a starting gun: Harrier with tier 1 is an
        // initial item, Kestrel with tier 2 is not.
        gun.InitialItem = tier == 1;
        gun.WeaponIKType = grip;
        // The back has room for two long guns.
        gun.HolsterType = type switch
        {
            WeaponTypes.Pistol => HolsterTypes.BeltRight,
            WeaponTypes.Rifle or WeaponTypes.SniperRifle => HolsterTypes.Back,
            _ => HolsterTypes.NONE,
        };
        // Only a default: Cyclone and Comet replace it with CameraOnly afterwards.
        gun._scopeType = type == WeaponTypes.SniperRifle ? ScopeType.ScopeAds : ScopeType.ADS;
        gun._hasCrosshair = true;
        gun._crosshairMovementSizeMultiplier = 1.5f;
        gun._crosshairFireSize = 1.5f;
        gun.ReloadAnimationFinalizePercantage = 0.85f;
        gun.MuzzleFlashVFXPlayType = VFXTypes.Start;
        gun.BulletTraceWeaponData = new() { BulletTraceTime = 0.1f, BulletTraceSpeed = 300 };
        // A much narrower window than a blade's, which allows 15 and 20 where a gun allows 2 and
        // 4.
        gun.AutoFireSettings = new()
        {
            ActiveInAimAssist = true,
            ShootActivationYaw = 2,
            ShootActivationPitch = 4,
        };
        // A mouse aims exactly, so a bullet is barely wider than a ray.
        gun._weaponRaycastData = new() { RaycastThickness = 0.02f, AimingSpreadMultiplier = aimingSpread };
        // Scatter has to come last, since it adds to the raycast data that the line above has just
        // created. Run earlier, its settings would be thrown away with the old object.
        return type == WeaponTypes.Shotgun ? gun.With(Scatter) : gun;
    }

    private static void Scatter(WeaponData gun)
    {
        gun._crossHairType = CrosshairTypes.Circular;
        gun._ragdollForceMultiplier = 1;
        // This is the gun's own object and not a copy, so the writes below take effect on the gun
        // while the thickness and the spread set by Gun stay as they are.
        var shot = gun.WeaponRaycastData;
        shot.RaycastCount = ShotgunPellets;
        shot.PenetrationCap = 1;
        shot.DamageSamePlayerWithEachRaycast = true;
        shot.DivideDamageByRaycastCount = true;
    }

    /// <summary>
    /// Turns a finished gun into one that fires a visible, slow projectile. It overwrites the scope
    /// and the bullet trace that Gun has set, so it must be applied to Gun's result.
    /// </summary>
    private static void Launcher(WeaponData gun)
    {
        gun.DamageType = DamageTypes.ExplosiveBullet;
        gun._crossHairType = CrosshairTypes.Circular;
        gun._scopeType = ScopeType.CameraOnly;
        gun.LockAmmoClip = true;
        gun._ragdollForceMultiplier = 1.5f;
        // Replaces the whole trace object. The shot moves at 40 instead of 300 and its trace time
        // is 3 instead of 0.1.
        gun.BulletTraceWeaponData = new()
        {
            PhysicalBulletTrace = true,
            BulletTraceTime = 3,
            BulletTraceSpeed = 40,
        };
        // Here the existing object is edited, so Comet keeps the thickness of 0.02 and the
        // machinegun's spread of 0.45.
        gun.WeaponRaycastData.PenetrationCap = 1;
        gun.WeaponRaycastData.DontPenetrateEnvironment = true;
    }

    /// <summary>
    /// Blades do not pass through Tool, so anything Tool would switch off, such as renting, keeps
    /// the default of WeaponData unless it is set here.
    /// </summary>
    private static WeaponData Blade(byte id, string name, int tier) =>
        Weapon(id, name, WeaponTypes.Melee, SlotTypes.Melee, ItemUpgradeCardTypes.MeleePoint, tier)
            .With(blade =>
            {
                // The same rule as for guns: Thorn with tier 1 is an initial item, Billhook with
                // tier 2 is not.
                blade.InitialItem = tier == 1;
                blade._unlimitedAmmo = true;
                blade.LockAmmoClip = true;
                blade.IsAvaibleToDrop = false;
                blade.WeaponIKType = WeaponIKType.OneHandedMelee;
                blade._hasCrosshair = true;
                blade._crossHairType = CrosshairTypes.CrossWide;
                blade._delayForRaycastShoot = 0.1f;
                blade.AutoFireSettings = new()
                {
                    ActiveInAimAssist = true,
                    ShootActivationYaw = 15,
                    ShootActivationPitch = 20,
                };
                // A swing is three rays side by side, each ten times as thick as a gun's (0.2
                // against 0.02). The object is new, so nothing carries over from the base.
                blade._weaponRaycastData = new()
                {
                    RaycastType = WeaponRaycastTypes.Horizontal,
                    RaycastCount = 3,
                    RotationAngle = 12,
                    RaycastThickness = 0.2f,
                    PenetrationCap = 1,
                    DontPenetrateEnvironment = true,
                };
            });

    /// <summary>
    /// The shared part of grenades, medkits and gadgets. Weapon is called without a tier, so they
    /// are all tier 1, but unlike Gun and Blade this does not make them initial items; Starter does
    /// that.
    /// </summary>
    private static WeaponData Consumable(byte id, string name, WeaponTypes type, SlotTypes slot, DamageTypes damage) =>
        Weapon(id, name, type, slot, ItemUpgradeCardTypes.MeleePoint)
            .With(Tool)
            .With(item =>
            {
                // InventorySettings leaves consumables out when it counts the arsenal index of the
                // selected weapon.
                item.IsConsumable = true;
                item.DamageType = damage;
                item.AvaibleToSwitchInControllerCanvas = false;
                item.AIEquipToPrimaryDelay = 0.4f;
            });

    /// <summary>
    /// The damage type decides most of the behaviour, and the flight is Classic unless a row says
    /// otherwise. The slot is the ordinary grenade slot; Tactical moves an item out of it
    /// afterwards.
    /// </summary>
    private static WeaponData Grenade(
        byte id,
        string name,
        DamageTypes damage,
        RigidbodyTypes flight = RigidbodyTypes.Classic
    ) =>
        Consumable(id, name, WeaponTypes.Grenade, SlotTypes.ConsumableGrenadeSlot, damage)
            .With(Thrown)
            .With(item =>
            {
                item.RigidbodyType = flight;
                item.DontShowGrenadeIndicator = damage == DamageTypes.Smoke;
                // Only smoke is excluded, so Flash and FireBottle have this set as well.
                item.GiveExplosionDamage = damage != DamageTypes.Smoke;
                // The prefab is found by the art key, so a new grenade needs an entry in Prefabs
                // under the key made from its name.
                item.NetworkPrefab = ThrowPlayerInGameGrenadeInventoryWeaponView.Prefabs[item.ArtKey];
                // This has to follow Thrown, which sets the effect to end after its start
                // particle. Lingers overwrites that for Smoke and FireBottle, and the other
                // grenades keep it.
                if (damage is DamageTypes.Smoke or DamageTypes.Molotov)
                    Lingers(item);
                item._ragdollForceMultiplier = 1.5f;
            });

    /// <summary>
    /// Medkits skip Thrown, so ThrowableItem stays false as Weapon has set it and no network prefab
    /// is asked for.
    /// </summary>
    private static WeaponData Medkit(byte id, string name, DamageTypes effect) =>
        Consumable(id, name, WeaponTypes.Medkit, SlotTypes.ConsumableMedkitSlot, effect)
            .With(item => item.IgnoreArchSystem = true);

    /// <summary>Unless it is changed further, it is put down and lasts as long as the effect that it starts with.</summary>
    private static WeaponData Gadget(byte id, string name, DamageTypes damage, NetTemplate prefab) =>
        Consumable(id, name, WeaponTypes.Grenade, SlotTypes.ActiveAbilityCharacterSlot, damage)
            .With(Thrown)
            .With(item =>
            {
                item._showInWeaponsWindow = false;
                item.LockAmmoClip = true;
                item.IgnoreArchSystem = true;
                item.DontShowGrenadeIndicator = true;
                // Narrower than for grenades: BombCar deals explosion damage, while GasMine with
                // its Molotov type does not.
                item.GiveExplosionDamage = damage == DamageTypes.Explode;
                // The row passes the prefab itself, as each kind of gadget has its own view.
                // GasMine borrows the grenade view's "gas-mine" entry.
                item.NetworkPrefab = prefab;
                (item.RigidbodyType, item.ExplosionType) = (RigidbodyTypes.JustBelow, ExplosionTypes.Detonation);
                (item.ExplosiveVFXPlayType, item.ExplosiveVFXTerminateType) = (
                    VFXTypes.Start | VFXTypes.Loop,
                    VFXTerminateTypes.AfterLoopParticle
                );
            });

    /// <summary>
    /// The id comes from Keys, so code that looks for the bomb by that constant finds this
    /// definition. It is neither consumable nor thrown, and it is kept out of the weapons window.
    /// </summary>
    private static WeaponData Bomb() =>
        Weapon(Keys.ItemId.C4Id, "Bomb", WeaponTypes.Objective, SlotTypes.Objective, ItemUpgradeCardTypes.MeleePoint)
            .With(Tool)
            .With(bomb =>
            {
                bomb.DamageType = DamageTypes.Explode;
                bomb._showInWeaponsWindow = false;
                bomb._canAffordFire = false;
                // Tool has just forbidden dropping, and the bomb has to allow it again, so this
                // must stay after Tool.
                bomb.IsAvaibleToDrop = true;
                bomb._unlimitedAmmo = true;
            });

    /// <summary>Held in one hand and never aimed.</summary>
    private static void Tool(WeaponData item)
    {
        // Consumable and Bomb both apply this before their own settings, which lets them take back
        // single values.
        item.CanBeRented = false;
        item.IsAvaibleToDrop = false;
        item.IsAimAssistActive = false;
        item.CanShowDistanceIndicator = false;
        item.WeaponIKType = WeaponIKType.OneHandedMelee;
    }

    /// <summary>
    /// Applied to grenades and gadgets right after Consumable. It turns ThrowableItem on, which
    /// Weapon has set to false, and gives an effect ending that suits a single burst; Gadget and
    /// Lingers replace that ending where the effect goes on.
    /// </summary>
    private static void Thrown(WeaponData item)
    {
        item.ThrowableItem = true;
        item.CreateNetworkPrefab = true;
        item.ExplosiveVFXTerminateType = VFXTerminateTypes.AfterStartParticle;
        // A blast may start inside the body that it hits, which a ray without width would miss.
        item.WeaponRaycastData.RaycastThickness = 0.02f;
    }

    /// <summary>A cloud or a fire, which stays for the level's duration and then dies down.</summary>
    private static void Lingers(WeaponData item) =>
        (item.ExplosiveVFXPlayType, item.ExplosiveVFXTerminateType) = (
            VFXTypes.Start | VFXTypes.Loop | VFXTypes.End,
            VFXTerminateTypes.AfterEndParticle
        );

    /// <summary>A gadget that is launched, and bursts on whatever it hits.</summary>
    private static Action<WeaponData> Flies(float force, float fuse) =>
        item =>
        {
            (item.RigidbodyType, item.ExplosionType, item.ThrowableForce, item.VFXDuration) = (
                RigidbodyTypes.ExplodeOnHit,
                ExplosionTypes.TimeOnly,
                force,
                fuse
            );
            (item.ExplosiveVFXPlayType, item.ExplosiveVFXTerminateType) = (
                VFXTypes.Start,
                VFXTerminateTypes.AfterStartParticle
            );
        };

    /// <summary>
    /// Applied after Grenade, which has left the indicator on for an Explode type; the last line
    /// turns it off.
    /// </summary>
    private static void LaserMine(WeaponData mine)
    {
        mine.ExplosionType = ExplosionTypes.OnTriggerOnlyLaserMode;
        mine.IgnoreArchSystem = true;
        mine.DontShowGrenadeIndicator = true;
    }

    /// <summary>
    /// Changes only the slot: the weapon type stays Grenade. It must follow Grenade, which sets the
    /// ordinary slot.
    /// </summary>
    private static void Tactical(WeaponData item) => item.SlotType = SlotTypes.ConsumableTacticalGrenadeSlot;

    /// <summary>
    /// Needed for consumables because their builder never looks at the tier. Frag, Flash and Medkit
    /// are the ones that use it.
    /// </summary>
    private static void Starter(WeaponData item) => item.InitialItem = true;

    /// <summary>The medkit that every player carries hangs at his hip, and is heard there while he heals.</summary>
    private static void OnTheBelt(WeaponData item) => item.HolsterType = HolsterTypes.BeltRight;

    /// <summary>
    /// Meant for guns; consumables and the bomb already get this from Tool.
    /// </summary>
    private static void NotForRent(WeaponData item) => item.CanBeRented = false;

    /// <summary>
    /// Changes the weapon in place and returns the same object, so calls can be chained inside an
    /// expression and the array holds the changed weapon, not a copy.
    /// </summary>
    private static WeaponData With(this WeaponData weapon, Action<WeaponData> change)
    {
        change(weapon);
        return weapon;
    }
}
