namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A copy of its owner that keeps near him and fights with his gun. To the rest of the match it is a player, with a record of its own.</summary>
public sealed class ThrowPlayerInGameCloneInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView,
        IShootDirectionCalculator,
        IDamageReceiver
{
    public const float SHOOTING_ANGLE = 20;
    private const float LevelPitch = 90,
        MovementDelay = 1,
        MovementTickTime = 1,
        AutoRotationSpeed = 15;
    private const float OffsetForward = 2,
        OffsetRight = 2,
        LargestSidestep = 2,
        MaxDistanceFromOwner = 10,
        PlacementReach = 5;
    private const int FallbackWeaponId = 9;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameCloneInventoryWeaponView>(
        "clone",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("clone");
            item._infoTransform = item.Object.Child("Info", Vector3.Up * 2.1f).Transform;
            item._navMeshAgent = item.Object.Add<NavAgent>(agent => (agent.Enabled, agent.AngularSpeed) = (false, 0));
        }
    );

    private NavAgent _navMeshAgent = null!;
    private PlayerInGameCharacterItemRenderViewMono? _character;
    private PlayerWeaponItem? _equippedWeapon;
    private AimAssistTarget? _currentEnemyInSight;
    private bool _movementActive;
    private float _rotationY;

    /// <summary>0 is straight down, 90 level.</summary>
    [Synced]
    public float NetworkRotationX { get; set; } = LevelPitch;

    public PlayerStats CloneStats { get; private set; } = null!;
    public Vector3 GetCalculatedShootDirection =>
        Enemy is { } enemy ? (enemy.TargetTransform.Position - Barrel.Position).Normalized : Barrel.Forward;
    public Vector3 GetCalculatedShootDirectionUp => Barrel.Up;
    public Vector3 GetCalculatedShootDirectionRight => Barrel.Right;
    public Vector3 GetCalculatedShootStartPosition => Barrel.Position;

    private Transform Barrel =>
        CloneStats.Inventory.InventoryController?.EquippedWeaponView?.RaycastStartTransform ?? Transform;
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
        if (HasAuthority)
            StandBeforeOwner();
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        // Its tag would give it away.
        _isThrowableInfoActive = !ThrowerStats.IsEnemyToLocalPlayer;
        CloneStats = PlayerStatManager.Instance.Create(
            ThrowerStats.GetCloneAbilityId(),
            ThrowerStats.PlayfabData,
            "CLONETrue",
            isAI: true,
            isClone: true
        )!;
        CloneStats.SetPlayfabData(ThrowerStats.PlayfabData);
        CloneStats.ChangeTeam(ThrowerStats.PlayerTeamValue, resetData: true);
        CloneStats.ResetHealth();
        CloneStats.Inventory.InitializeWeaponDictionary(
            ThrowerStats.PlayfabData?.PlayerWeaponDataList ?? [],
            ThrowerStats.EquippedCharacterItem
        );
        FenwickNetworkManager.Instance.AllTransformList[CloneStats.PlayerId] = Transform;
        CharacterInstantiateSettings.Instance.GetThirdPersonViewHolder(
            ThrowerStats,
            Transform,
            OnCharacterInstantiated
        );
        Routine.Start(Walk(), owner: Object);
    }

    protected override void PutToGround() { }

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (!IsWorthAttacking(target) || _character is null)
            return;
        var isSeen = Sees(Barrel.Position, target, target.Spine);
        if (isSeen && Enemy is null)
            _currentEnemyInSight = target;
        else if (!isSeen && target == _currentEnemyInSight)
            _currentEnemyInSight = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsLive && ThrowerStats.IsDead)
            SendExplode(ConsumableItemExplosionTypes.Kill);
        if (!IsLive || !_movementActive || _character is null)
            return;
        CloneStats.CameraRotationX = float.IsFinite(NetworkRotationX)
            ? Math.Clamp(NetworkRotationX, 0, 2 * LevelPitch)
            : LevelPitch;
        CloneStats.MovementState = PlayerMovementState.Standing;
        _character.ThirdPersonViewHolderMono.AnimatorControllerVadedu.ChangeAnglePitch(CloneStats.CameraRotationX);
        if (
            ThrowerStats.Inventory.EquippedWeapon is { } held
            && held.WeaponId != _equippedWeapon?.WeaponId
            && Utility.IsSlotPrimaryWeapon(held.WeaponData.SlotType)
        )
            Mirror(held);
        if (!CanControl)
            return;
        Transform.Rotation = Quaternion.LerpClamped(
            Transform.Rotation,
            Quaternion.Euler(0, _rotationY, 0),
            Clock.Delta * AutoRotationSpeed
        );
        if (Enemy is { } enemy && _equippedWeapon is not null)
            Attack(enemy.TargetTransform.Position);
        else
            (NetworkRotationX, _rotationY) = (LevelPitch, OwnerBody?.EulerAngles.Y ?? _rotationY);
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        Dissolve();
        VibrateOwner("LocalPlayerAbilityCloneExplode");
        base.PlayExplodeVFX(type);
    }

    protected override void OnDespawned()
    {
        if (_localInitialized)
            Dissolve();
        base.OnDespawned();
    }

    private void StandBeforeOwner()
    {
        if (OwnerBody is not { } owner)
            return;
        var place = owner.Position + owner.Forward * OffsetForward;
        if (NavMesh.Current is { } mesh && mesh.TryGetNearest(place, PlacementReach, out var walkable))
            place = walkable;
        Transform.SetPose(place, Quaternion.Euler(0, _rotationY = owner.EulerAngles.Y, 0));
        _navMeshAgent.Enabled = true;
        _navMeshAgent.Warp(place);
    }

    private void OnCharacterInstantiated(PlayerInGameCharacterItemRenderViewMono model)
    {
        if (!IsSpawned || _isExploded)
        {
            model.MoveToPool();
            return;
        }
        var holder = (_character = model).ThirdPersonViewHolderMono;
        holder.Transform.ResetLocal();
        holder.InitializeThirdPersonView(CloneStats, this, this, null);
        model.Initialize(ThrowerStats.EquippedCharacterItem!, holder.InGameInventoryController);
        model.ChangeRenderActivation(true);
        CloneStats.Inventory.Initialize(
            holder.InGameInventoryController,
            CloneStats,
            CanControl ? FenwickNetworkManager.Instance : null
        );
        CloneStats.ResetStatDeserializerList();
        EventManager.Send(EventPlayerSpawn.Create(new(CloneStats.PlayerId)));
        model.Respawn();
        var owned = ThrowerStats.Inventory;
        if (
            (
                owned.GetSlotWeapon(owned.LastEquippedSlotType)
                ?? owned.GetSlotWeapon(SlotTypes.Primary)
                ?? PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(FallbackWeaponId)
            ) is
            { } weapon
        )
            Mirror(weapon);
    }

    private void Mirror(PlayerWeaponItem weapon)
    {
        _equippedWeapon = new(weapon) { OwnerProfile = new(CloneStats.PlayerId) };
        _equippedWeapon.InitializeAmmoData(null);
        CloneStats.Inventory.UpdateWeaponDictionary(_equippedWeapon);
        CloneStats.Inventory.EquipWeapon(_equippedWeapon);
        _navMeshAgent.Speed =
            CloneStats.SpeedModifier
            * RunningMatch.Mode.FPSControllerSettings.GetCurrentMovementSpeed(
                PlayerMovementState.Standing,
                isScopeOn: false
            )
            * weapon.LevelData.MovementSpeed
            / 100;
    }

    private void Attack(Vector3 point)
    {
        var angles = Quaternion.LookRotation(point - Barrel.Position).EulerAngles;
        NetworkRotationX = LevelPitch - Num.DeltaAngle(0, angles.X);
        _rotationY = Quaternion.LookRotation(point - Transform.Position).EulerAngles.Y;
        if (
            Vector3.Distance(Transform.Position, point) <= WeaponRange
            && (HasBlade || MathF.Abs(Num.DeltaAngle(Transform.EulerAngles.Y, _rotationY)) <= SHOOTING_ANGLE)
        )
            CloneStats.Inventory.Shoot();
    }

    private IEnumerable<Wait> Walk()
    {
        yield return Wait.Seconds(MovementDelay);
        _movementActive = true;
        while (HasAuthority && OwnerBody is { } owner)
        {
            _navMeshAgent.SetDestination(Destination(owner));
            yield return Wait.Seconds(MovementTickTime);
        }
    }

    private Vector3 Destination(Transform owner)
    {
        if (
            Enemy?.Transform.Position is not { } enemy
            || Vector3.Distance(Transform.Position, owner.Position) >= MaxDistanceFromOwner
        )
            return owner.Position + owner.Right * OffsetRight + owner.Forward * OffsetForward;
        var sidestep = Transform.Right * Rng.Range(-LargestSidestep, LargestSidestep);
        if (Vector3.Distance(Transform.Position, enemy) <= WeaponRange)
            return Transform.Position + sidestep;
        var onwards = (enemy - owner.Position).Normalized;
        return HasBlade ? enemy + onwards : enemy + onwards * WeaponRange + sidestep;
    }

    /// <summary>The record stays for the owner's next clone, dead and empty-handed. Safe to call again.</summary>
    private void Dissolve()
    {
        (_movementActive, _navMeshAgent.Enabled, _currentEnemyInSight) = (false, false, null);
        if (FenwickNetworkManager.Instance is { } match && match.GetTransform(CloneStats.PlayerId) == Transform)
        {
            match.AllTransformList.Remove(CloneStats.PlayerId);
            CloneStats.Inventory.ClearInventory();
            CloneStats.Inventory.Initialize(null, CloneStats, null);
            CloneStats.ChangeArmorAndHealth(0);
        }
        if (_character.Exists() && _character.Transform.IsChildOf(Transform))
            _character.MoveToPool();
        _character = null;
    }
}
