using Fenwick.Art.Gadgets;

namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A drone that hovers beside its owner and fires volleys of rockets.</summary>
public sealed class ThrowPlayerInGameDroneTurretInventoryWeaponView : SentryView
{
    public const float SHOOTING_ANGLE = 45;

    /// <summary>Makes a speed of 35 of what the fly-by listens for out of about 12 m/s.</summary>
    private const float VELOCITY_MULTIPLIER = 35f / 12;
    private const float FlybySpeed = 35;

    /// <summary>Above the owner's feet, where his head is.</summary>
    private const float HoverHeight = 2.1f;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameDroneTurretInventoryWeaponView>(
        "drone-turret",
        item => item.Assemble()
    );

    private float _offsetForward = 2,
        _offsetRight = 2;
    private Transform[] _rocketParents = [];
    private float _rocketInterval = 0.35f;
    private Transform _rotationYTransform = null!;
    private AudioComponent _droneTurretFlybySound = AudioComponent.Of("gadget/flyby");
    private bool _movementActive;
    private Vector3 _enemyPosition;
    private Transform? _ownerTransform;
    private Vector3 _lastPosition;
    private Vector3 _localVelocity;
    private int _localVelocityFrame = -1;

    protected override bool FollowsOwner => true;

    /// <summary>How fast the drone moves, in its own axes, worked out once a frame.</summary>
    public Vector3 LocalVelocity
    {
        get
        {
            if (_localVelocityFrame == Clock.Frame)
                return _localVelocity;
            _localVelocityFrame = Clock.Frame;
            var moved = Transform.Position - _lastPosition;
            _lastPosition = Transform.Position;
            return _localVelocity =
                Clock.Delta > 0
                    ? Transform.InverseTransformDirection(moved) / Clock.Delta * VELOCITY_MULTIPLIER
                    : Vector3.Zero;
        }
    }

    /// <summary>Each client lets through one volley in each fire delay; the holder's fires it.</summary>
    [Rpc(From = RpcParty.Authority)]
    public void Rpc_Shoot()
    {
        if (Dispatch() || !IsLive || !_movementActive || Clock.Time < _nextFireTime)
            return;
        _nextFireTime = Clock.Time + FireDelay;
        ShowShot();
        if (HasAuthority)
            Routine.Start(ShootCoroutine(), owner: Object);
    }

    public override void ClearEnemyInSight()
    {
        base.ClearEnemyInSight();
        Log.Info("Enemy Cleared");
    }

    public void EnableFlybySound()
    {
        if (
            (int)LocalVelocity.Length() > FlybySpeed
            && SoundSettings.Instance?.IsAvailableToPlay(_droneTurretFlybySound) == true
        )
            SoundSettings.Instance.PlaySound(_droneTurretFlybySound, Transform.Position);
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        _ownerTransform = OwnerBody;
        PutToGround();
        _lastPosition = Transform.Position;
        base.OnInitialized(item, controller);
        _movementActive = false;
        // Only a weapon's id travels, so every client must know the rocket's level beforehand.
        ThrowerStats.Inventory.UpdateWeaponDictionary(
            new(item.WeaponId - 1, item.WielderId, item.Level, null, new OwnerProfile(OwnerId))
        );
        if (HasAuthority)
            NetworkRotationY = _ownerTransform?.EulerAngles.Y ?? 0;
    }

    protected override void OnStartAnimationCompleted() => _movementActive = true;

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        base.PlayExplodeVFX(type);
        _movementActive = false;
    }

    /// <summary>Hovers ahead of its owner and to his right, by this client's copy of him; never inside a wall.</summary>
    protected override void PutToGround()
    {
        // One who joined late may meet the drone before its owner's body.
        if (!_ownerTransform.Exists() && (_ownerTransform = OwnerBody) is null)
            return;
        var from = _ownerTransform.Position + Vector3.Up * HoverHeight;
        var offset = _ownerTransform.Forward * _offsetForward + _ownerTransform.Right * _offsetRight;
        if (Physics.SphereCast(from, 0.2f, offset.Normalized, out var wall, offset.Length(), Scenery))
            offset = offset.Normalized * wall.Distance;
        Transform.SetPose(from + offset, Quaternion.Identity);
    }

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (IsWorthAttacking(target))
            Watch(target, Sees(_rocketParents[0].Position, target, target.TopTransform));
    }

    /// <summary>Detection only finds it targets; it never sets the drone off.</summary>
    protected override void OnEnemyDetected(AimAssistTarget target, float distance) { }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        PutToGround();
        if (_movementActive && CanControl)
        {
            if (ThrowerStats.IsDead)
            {
                SendExplode(ConsumableItemExplosionTypes.Kill);
                return;
            }
            EnableFlybySound();
            if (!Aim())
                return;
        }
        if (float.IsFinite(NetworkRotationY))
            _rotationYTransform.LocalRotation = Quaternion.LerpClamped(
                _rotationYTransform.LocalRotation,
                Quaternion.Euler(0, NetworkRotationY, 0),
                Clock.Delta * _rotationSpeed
            );
        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>False when the frame ends here: the enemy in sight has died, or the last volley is still cooling.</summary>
    private bool Aim()
    {
        if (!_enemyInSight || _currentEnemyInSight is not { } enemy)
        {
            Sweep();
            return true;
        }
        if (!IsWorthAttacking(enemy))
        {
            (_enemyInSight, _currentEnemyInSight) = (false, null);
            return false;
        }
        var towards = enemy.TargetTransform.Position - _muzzleFlashParent.Position;
        (NetworkRotationX, NetworkRotationY) = (
            0,
            towards.Length() > 1e-5f ? Quaternion.LookRotation(towards.Normalized).EulerAngles.Y : 0
        );
        if (Clock.Time < _nextFireTime)
            return false;
        // Folded round the circle, so that a swivel at 359 degrees is on a target at 1.
        if (MathF.Abs(Num.DeltaAngle(_rotationYTransform.EulerAngles.Y, NetworkRotationY)) <= SHOOTING_ANGLE)
        {
            _enemyPosition = enemy.TargetTransform.Position;
            Rpc_Shoot();
        }
        return true;
    }

    private IEnumerable<Wait> ShootCoroutine()
    {
        foreach (var mount in _rocketParents)
        {
            if (!_movementActive)
                yield break;
            var aim = _enemyPosition - Vector3.Up * Rng.Range(0f, 1f);
            FenwickNetworkManager.Instance?.UseConsumable(
                mount.Position,
                aim - mount.Position,
                ThrowerStats.Inventory.GetWeaponItem(WeaponId - 1),
                OwnerId,
                _enemyPosition
            );
            mount.Object.SetActive(false);
            yield return Wait.Seconds(_rocketInterval);
        }
        yield return Wait.Seconds(_rocketInterval);
        if (IsLive && _movementActive)
            foreach (var mount in _rocketParents)
                mount.Object.SetActive(true);
    }

    private void Assemble()
    {
        var model = AddModel("gadget/drone-turret").Get<GadgetModel>()!;
        (_animator, _muzzleFlashParent, _rotationYTransform, _healthMaterialMeshArray) = (
            model.Animator!,
            model.Muzzle!,
            model.Swivel!,
            WeaponView.Renderers
        );
        _rocketParents = [Mount(0, -0.12f), Mount(-0.14f, -0.03f), Mount(0.14f, -0.03f)];
        // Closer in at the side than the default, so that it keeps clear of the walls of a narrow lane.
        _offsetRight = 1.3f;
        _disableOnExplode = [_rotationYTransform.Object];
        AddHitBox(new(0, -0.1f, 0), new(0.8f, 0.6f, 0.8f));
        LiveThrough("device/drone");

        Transform Mount(float x, float y)
        {
            var rocket = AssetLibrary.Instantiate("gadget/rocket").Transform;
            rocket.SetParent(_rotationYTransform, keepWorldPose: false);
            (rocket.LocalPosition, rocket.LocalScale) = (new(x, y, 0.05f), new(0.5f));
            return rocket;
        }
    }
}
