namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A copy of its owner that keeps near him and fights with his gun. To the rest of the match it is a player, with a record of its own.</summary>
public sealed class ThrowPlayerInGameCloneInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView,
        IShootDirectionCalculator,
        IDamageReceiver
{
    public const float SHOOTING_ANGLE = 20;
    private const float LevelPitch = 90,
        PlacementReach = 5;
    private const int FallbackWeaponId = 9;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameCloneInventoryWeaponView>(
        "clone",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("clone");
            item._infoTransform = item.Object.Child("Info", Vector3.Up * 2.1f).Transform;
            // The agent stays off until the clone has been placed, and its turning speed is zero
            // because OnUpdate sets the heading.
            item._navMeshAgent = item.Object.Add<NavAgent>(agent => (agent.Enabled, agent.AngularSpeed) = (false, 0));
        }
    );

    private NavAgent _navMeshAgent = null!;
    private PlayerInGameCharacterItemRenderViewMono? _character;
    private PlayerWeaponItem? _equippedWeapon;
    private float _waitToEnableMovementDelay = 1,
        _movementTickTime = 1;
    private float _offsetForward = 2,
        _offsetRight = 2;
    private Vector3 _offsetGlobal = new(0, -1, 0);
    private float _offsetRightEnemy = 2,
        _maxDistanceFromLocalPlayer = 10,
        _autoRotationSpeed = 15;
    private Vector3 _vectorUP = Vector3.Up;
    private bool _movementActive;
    private bool _enemyInSight;
    private AimAssistTarget? _currentEnemyInSight;
    private PlayerStats? _currentEnemyInSightStats;

    /// <summary>The clone's own record, under the id that its owner's gives it.</summary>
    internal PlayerStats _cloneStats = null!;

    /// <summary>The heading, in degrees, that the holder turns the clone to. Every other client has it from the transform.</summary>
    private float RotationY { get; set; }

    /// <summary>0 is straight down, 90 level.</summary>
    [Synced]
    public float NetworkRotationX { get; set; } = LevelPitch;

    /// <summary>
    /// Aims from the muzzle straight at the enemy, so a shot does not wait for the model's pose to
    /// line up. Without an enemy it follows the barrel.
    /// </summary>
    public Vector3 GetCalculatedShootDirection =>
        Enemy is { } enemy ? (enemy.TargetTransform.Position - Barrel.Position).Normalized : Barrel.Forward;
    public Vector3 GetCalculatedShootDirectionUp => Barrel.Up;
    public Vector3 GetCalculatedShootDirectionRight => Barrel.Right;
    public Vector3 GetCalculatedShootStartPosition => Barrel.Position;

    /// <summary>
    /// Falls back to the clone's own transform while no weapon view exists, as before the model
    /// arrives or after Dissolve has detached the inventory.
    /// </summary>
    private Transform Barrel =>
        _cloneStats.Inventory.InventoryController?.EquippedWeaponView?.RaycastStartTransform ?? Transform;
    /// <summary>
    /// Asks IsWorthAttacking again at each read, so a target can stay locked and yet be neither
    /// chased nor shot at.
    /// </summary>
    private AimAssistTarget? Enemy => _currentEnemyInSight is { } enemy && IsWorthAttacking(enemy) ? enemy : null;
    private float WeaponRange => _equippedWeapon?.RangeWithModifiersAndAttachments(ThrowerStats) ?? 0;
    private bool HasBlade => _equippedWeapon?.WeaponData.WeaponType == WeaponTypes.Melee;

    public override float GetVFXDuration() => LevelDuration;

    public void ReceiveDamage(DamageCalculationStruct damage)
    {
        if (IsLive)
            Rpc_Damage(RunningMatch.Mode.DamageManager.GetDamage(damage));
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        // Placed before the base initialization runs, and only with authority; elsewhere the agent
        // is never switched on.
        if (HasAuthority)
            StandBeforeOwner();
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        // Its tag would give it away.
        _isThrowableInfoActive = !ThrowerStats.IsEnemyToLocalPlayer;
        _cloneStats = PlayerStatManager.Instance.Create(
            ThrowerStats.GetCloneAbilityId(),
            ThrowerStats.PlayfabData,
            "CLONETrue",
            isAI: true,
            isClone: true
        )!;
        _cloneStats.SetPlayfabData(ThrowerStats.PlayfabData);
        _cloneStats.ChangeTeam(ThrowerStats.PlayerTeamValue, resetData: true);
        // The previous clone's Dissolve leaves the record at zero health, so it has to be revived
        // before it is used again.
        _cloneStats.ResetHealth();
        _cloneStats.Inventory.InitializeWeaponDictionary(
            ThrowerStats.PlayfabData?.PlayerWeaponDataList ?? [],
            ThrowerStats.EquippedCharacterItem
        );
        // Makes the clone's id lead to this body. Dissolve compares this entry with its own
        // transform to tell whether the record still belongs to it.
        FenwickNetworkManager.Instance.AllTransformList[_cloneStats.PlayerId] = Transform;
        // Comes after the record is filled, because the callback hands that record to the model
        // and its inventory.
        CharacterInstantiateSettings.Instance.GetThirdPersonViewHolder(
            ThrowerStats,
            Transform,
            OnCharacterInstantiated
        );
        Routine.Start(Walk(), owner: Object);
    }

    /// <summary>
    /// StandBeforeOwner and the agent settle where the clone stands, so the base class's step is
    /// left empty.
    /// </summary>
    protected override void PutToGround() { }

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (!IsWorthAttacking(target) || _character is null)
            return;
        // From its gun and not its feet, lest a step or a kerb hide the enemy.
        var isSeen = Sees(Barrel.Position, target, target.Spine);
        // The first enemy seen is kept until he is lost from sight or dies; others seen meanwhile
        // are ignored.
        if (isSeen && !_enemyInSight)
        {
            (_enemyInSight, _currentEnemyInSight, _currentEnemyInSightStats) = (true, target, target.Stats);
            _character?.ThirdPersonViewHolderMono.AnimatorControllerVadedu.ChangeAimTarget(target.TargetTransform);
        }
        else if (!isSeen && target == _currentEnemyInSight)
            ClearEnemyInSight();
    }

    public void ClearEnemyInSight()
    {
        (_enemyInSight, _currentEnemyInSight, _currentEnemyInSightStats) = (false, null, null);
        _character?.ThirdPersonViewHolderMono.AnimatorControllerVadedu.ChangeAimTarget(null);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Stands ahead of the movement check, so the owner's death ends the clone even during its
        // first second or before its model has come.
        if (IsLive && ThrowerStats.IsDead)
            SendExplode(ConsumableItemExplosionTypes.Kill);
        if (!IsLive || !_movementActive || _character is null)
            return;
        // The synced value is checked before use, since Math.Clamp would let NaN through to the
        // animator. Anything not finite counts as level, and the rest is held between 0 and 180.
        _cloneStats.CameraRotationX = float.IsFinite(NetworkRotationX)
            ? Math.Clamp(NetworkRotationX, 0, 2 * LevelPitch)
            : LevelPitch;
        _cloneStats.MovementState = PlayerMovementState.Standing;
        _character.ThirdPersonViewHolderMono.AnimatorControllerVadedu.ChangeAnglePitch(_cloneStats.CameraRotationX);
        // Runs on all clients, as it stands before the control check. Comparing ids keeps the
        // weapon from being rebuilt each frame, and the slot check leaves the clone its gun while
        // the owner holds something else.
        if (
            ThrowerStats.Inventory.EquippedWeapon is { } held
            && held.WeaponId != _equippedWeapon?.WeaponId
            && Utility.IsSlotPrimaryWeapon(held.WeaponData.SlotType)
        )
            Mirror(held);
        if (!CanControl)
            return;
        // Closes a share of the remaining angle: about a quarter per frame at 60 frames a second,
        // and all of it once a frame lasts a fifteenth of a second or more.
        Transform.Rotation = Quaternion.LerpClamped(
            Transform.Rotation,
            Quaternion.Euler(0, RotationY, 0),
            Clock.Delta * _autoRotationSpeed
        );
        // SendRaycastToTarget returns early for a target not worth attacking and so does not
        // release him. Without this check a dead enemy could hold the lock and keep the clone from
        // taking another.
        if (_enemyInSight && _currentEnemyInSightStats is { IsDead: true })
            ClearEnemyInSight();
        if (Enemy is { } enemy && _equippedWeapon is not null)
            Attack(enemy.TargetTransform.Position);
        else
            (NetworkRotationX, RotationY) = (LevelPitch, OwnerBody?.EulerAngles.Y ?? RotationY);
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        Dissolve();
        VibrateOwner("LocalPlayerAbilityCloneExplode");
        base.PlayExplodeVFX(type);
    }

    // The clone never puts its owner's weapon bar or health bar away, so it does not bring them back either:
    // they are the owner's own death screen's and a steered gadget's to show, and showing them here would put
    // the health bar over a bomb car's or an air strike's view that still has his controls.
    protected override void OnDespawned()
    {
        // Before initialization there is no record yet, and Dissolve would fail on reading its id.
        if (_localInitialized)
            Dissolve();
        base.OnDespawned();
    }

    private void StandBeforeOwner()
    {
        if (OwnerBody is not { } owner)
            return;
        // Two units ahead of the owner and one below his position: from (0, 1, 0) with forward (0,
        // 0, 1) that is (0, 0, 2). The nearest walkable point within 5 replaces it, and if there
        // is none the place stands as computed.
        var place = owner.Position + owner.Forward * _offsetForward + _offsetGlobal;
        if (NavMesh.Current is { } mesh && mesh.TryGetNearest(place, PlacementReach, out var walkable))
            place = walkable;
        // Setting RotationY here too keeps the first updates from turning the clone away towards
        // zero.
        Transform.SetPose(place, Quaternion.Euler(0, RotationY = owner.EulerAngles.Y, 0));
        _navMeshAgent.Enabled = true;
        _navMeshAgent.Warp(place);
    }

    private void OnCharacterInstantiated(PlayerInGameCharacterItemRenderViewMono model)
    {
        // The model can arrive after the clone has exploded or despawned. It then goes straight
        // back to the pool, as Dissolve has already run and would not collect it.
        if (!IsSpawned || _isExploded)
        {
            model.MoveToPool();
            return;
        }
        var holder = (_character = model).ThirdPersonViewHolderMono;
        holder.Transform.ResetLocal();
        holder.InitializeThirdPersonView(_cloneStats, this, this, null);
        model.Initialize(ThrowerStats.EquippedCharacterItem!, holder.InGameInventoryController);
        model.ChangeRenderActivation(true);
        // Only the controlling client's inventory gets the network manager; the others get null.
        _cloneStats.Inventory.Initialize(
            holder.InGameInventoryController,
            _cloneStats,
            CanControl ? FenwickNetworkManager.Instance : null
        );
        _cloneStats.ResetStatDeserializerList();
        EventManager.Send(EventPlayerSpawn.Create(new(_cloneStats.PlayerId)));
        model.Respawn();
        // Has to follow the inventory's initialization, since Mirror equips the weapon through it.
        UpdateWeapon();
    }

    /// <summary>The gun its owner last held, or else his primary: never a grenade, a medkit or an ability.</summary>
    private void UpdateWeapon()
    {
        var owned = ThrowerStats.Inventory;
        var weapon =
            owned.GetSlotWeapon(owned.LastEquippedSlotType) is { } last
            && Utility.IsSlotPrimaryWeapon(last.WeaponData.SlotType)
                ? last
                : owned.GetSlotWeapon(SlotTypes.Primary);
        if (weapon is null)
        {
            // The catalogue may lack this id as well. The clone then stays unarmed: its range is
            // zero and OnUpdate does not call Attack.
            weapon = PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(FallbackWeaponId);
            if (DebugSettings.LogsActive)
                Log.Exception(
                    new InvalidOperationException(
                        $"No weapon found for clone:{ThrowerStats.Name} - {ThrowerStats.PlayerId}"
                    )
                );
        }
        if (weapon is not null)
            Mirror(weapon);
    }

    private void Mirror(PlayerWeaponItem weapon)
    {
        // A new item that names the clone as its owner, so that the ammunition set up next is not
        // set up on the owner's item.
        _equippedWeapon = new(weapon) { OwnerProfile = new(_cloneStats.PlayerId) };
        _equippedWeapon.InitializeAmmoData(null);
        _cloneStats.Inventory.UpdateWeaponDictionary(_equippedWeapon);
        _cloneStats.Inventory.EquipWeapon(_equippedWeapon);
        UpdateSpeed(weapon);
    }

    /// <summary>
    /// The weapon's movement speed is a percentage: 90 turns a standing speed of 5 into 4.5, before
    /// the clone's own modifier.
    /// </summary>
    private void UpdateSpeed(PlayerWeaponItem weapon) =>
        _navMeshAgent.Speed =
            _cloneStats.SpeedModifier
            * RunningMatch.Mode.FPSControllerSettings.GetCurrentMovementSpeed(
                PlayerMovementState.Standing,
                isScopeOn: false
            )
            * weapon.LevelData.MovementSpeed
            / 100;

    private void Attack(Vector3 point)
    {
        var angles = Quaternion.LookRotation(point - Barrel.Position, _vectorUP).EulerAngles;
        // DeltaAngle makes the angle signed before it is taken from level. Looking 10 degrees down
        // gives 80; looking 10 up reads as 350, becomes -10 and gives 100.
        NetworkRotationX = LevelPitch - Num.DeltaAngle(0, angles.X);
        RotationY = Quaternion.LookRotation(point - Transform.Position, _vectorUP).EulerAngles.Y;
        // A gun waits until the body has turned to within 20 degrees of the enemy, measured the
        // short way round, so 350 against 5 counts as 15. A blade needs only the range.
        if (
            Vector3.Distance(Transform.Position, point) <= WeaponRange
            && (HasBlade || MathF.Abs(Num.DeltaAngle(Transform.EulerAngles.Y, RotationY)) <= SHOOTING_ANGLE)
        )
            _cloneStats.Inventory.Shoot();
    }

    private IEnumerable<Wait> Walk()
    {
        yield return Wait.Seconds(_waitToEnableMovementDelay);
        // Set on all clients, since OnUpdate waits for it before it shows any pose. Only the loop
        // below needs authority, and once it ends it does not start again.
        _movementActive = true;
        while (HasAuthority && _movementActive && OwnerBody is { } owner)
        {
            _navMeshAgent.SetDestination(Destination(owner));
            yield return Wait.Seconds(_movementTickTime);
        }
    }

    private Vector3 Destination(Transform owner)
    {
        // At 10 units or more from the owner the chase is dropped and the clone heads back to his
        // side. It may still shoot on the way, as Attack does not look at this distance.
        if (
            Enemy?.Transform.Position is not { } enemy
            || Vector3.Distance(Transform.Position, owner.Position) >= _maxDistanceFromLocalPlayer
        )
            return owner.Position + owner.Right * _offsetRight + owner.Forward * _offsetForward + _offsetGlobal;
        var sidestep = Transform.Right * Rng.Range(-_offsetRightEnemy, _offsetRightEnemy);
        // Within range it only shifts sideways, up to 2 units either way, with a new draw at each
        // tick.
        if (Vector3.Distance(Transform.Position, enemy) <= WeaponRange)
            return Transform.Position + sidestep;
        var onwards = (enemy - owner.Position).Normalized;
        return HasBlade ? enemy + onwards : enemy + onwards * WeaponRange + sidestep;
    }

    /// <summary>The record stays for the owner's next clone, dead and empty-handed. Safe to call again.</summary>
    private void Dissolve()
    {
        (_movementActive, _navMeshAgent.Enabled) = (false, false);
        // Must come before the model is let go, because it resets the animator's aim through it.
        ClearEnemyInSight();
        // Fails on a second call, as the entry is gone by then. It also fails once the owner's
        // next clone has registered under the same id, so a late despawn does not empty that
        // clone's inventory or kill its record.
        if (FenwickNetworkManager.Instance is { } match && match.GetTransform(_cloneStats.PlayerId) == Transform)
        {
            match.AllTransformList.Remove(_cloneStats.PlayerId);
            _cloneStats.Inventory.ClearInventory();
            _cloneStats.Inventory.Initialize(null, _cloneStats, null);
            _cloneStats.ChangeArmorAndHealth(0);
        }
        // Only a model that still hangs under this clone is returned, so one that has already been
        // moved elsewhere is left alone.
        if (_character.Exists() && _character.Transform.IsChildOf(Transform))
            _character.MoveToPool();
        _character = null;
    }
}
