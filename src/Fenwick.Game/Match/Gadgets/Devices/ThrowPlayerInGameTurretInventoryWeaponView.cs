using Fenwick.Art.Gadgets;

namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A gun on a tripod. Its angles are those of a look from the target back at the muzzle.</summary>
public sealed class ThrowPlayerInGameTurretInventoryWeaponView : SentryView
{
    public const float SHOOTING_ANGLE = 30;
    private const float AcquiringShareOfRange = 0.8f;
    private const float GunHeight = 0.8f;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameTurretInventoryWeaponView>(
        "turret",
        item =>
        {
            var model = item.AddModel("gadget/turret").Get<GadgetModel>()!;
            (item._animator, item._muzzleFlashParent, item._bulletEjectParnet, item._healthMaterialMeshArray) = (
                model.Animator!,
                model.Muzzle!,
                item.Transform,
                item.WeaponView.Renderers
            );
            item.AddHitBox(new(0, 0.5f, 0), new(0.55f, 1, 0.55f));
            item.LiveThrough("device");
        }
    );

    private float _activationDelay = 1;
    private Vector3 _vectorUP = Vector3.Up;
    private RenderViewDataScriptableObject _bulletEjectVFXData = EffectCatalog.Of("casing");
    private Transform _bulletEjectParnet = null!;
    private AudioComponent _consTurretShootSound = AudioComponent.Of("gadget/turret/shoot");
    private float _currentRotationX;
    private Quaternion _lerpedQuaternion = Quaternion.Identity;
    private bool _activated;
    private float _activationTime = float.PositiveInfinity;

    /// <summary>Where the gun's head turns, and what its sight starts from.</summary>
    private Vector3 Pivot => Transform.Position + Vector3.Up * GunHeight;

    public override float GetVFXDuration() => LevelDuration;

    /// <summary>
    /// Every client shows the shot and finds its hits; only the controlling one makes damage of them. The holder calls
    /// it at every frame of aim, and each client's own gate lets through one shot in each fire delay.
    /// </summary>
    [Rpc(From = RpcParty.Authority)]
    public void Rpc_Shoot()
    {
        if (Dispatch() || !IsLive || Clock.Time < _nextFireTime)
            return;
        _nextFireTime = Clock.Time + FireDelay;
        ShowShot();
        var (muzzle, direction) = (_muzzleFlashParent.Position, _muzzleFlashParent.Forward);
        EffectCatalog.PlayOnce(_bulletEjectVFXData, Pivot, Quaternion.LookRotation(_bulletEjectParnet.Right));
        var shot = new ShootData(
            OwnerId,
            ThrowerStats.PlayerTeamValue,
            TargetInventoryObject,
            muzzle,
            leaveBulletTrace: true,
            muzzle,
            [direction],
            TargetInventoryObject.LevelData.Range,
            isLocal: true,
            leaveDecal: true,
            direction,
            abilityToControl: CanControl,
            bypassPhysicalBullet: false
        )
        {
            IsShootEffectLocal = false,
        };
        EventManager.Send(EventPlayerShoot.Create(shot));
        SoundSettings.Instance?.PlaySound(_consTurretShootSound, Transform.Position);
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        _activationTime = float.PositiveInfinity;
        base.OnInitialized(item, controller);
        _activated = false;
        if (HasAuthority)
            NetworkRotationY = Transform.EulerAngles.Y + 180;
        // The body stays square to the world, so the head starts out facing where the owner did.
        Transform.Rotation = Quaternion.Identity;
        _lerpedQuaternion = Quaternion.Euler(0, NetworkRotationY, 0);
        TurnHead();
    }

    protected override void StartRemoteNetworkService()
    {
        base.StartRemoteNetworkService();
        _activated = false;
    }

    protected override void OnStartAnimationCompleted() => _activationTime = Clock.Time + _activationDelay;

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        base.PlayExplodeVFX(type);
        (_activated, _activationTime) = (false, float.PositiveInfinity);
        // The feel of one's own turret breaking: another player's is nothing to the hand that holds this device.
        VibrateOwner("LocalPlayerAbilityTurretExplode");
    }

    /// <summary>One who walks out of reach while in sight stays the target.</summary>
    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        var inReach =
            Vector3.Distance(target.Spine.Position, Pivot)
            <= AcquiringShareOfRange * TargetInventoryObject.LevelData.Range;
        if (IsWorthAttacking(target) && (inReach || target == _currentEnemyInSight))
            Watch(target, Sees(Pivot, target, target.Spine));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        if (!_activated)
        {
            if (Clock.Time <= _activationTime)
                return;
            _activated = true;
        }
        if (HasAuthority && !Aim())
            return;
        TurnHead();
        Transform.Rotation = Quaternion.LerpClamped(
            Transform.Rotation,
            Quaternion.Identity,
            Clock.Delta * _rotationSpeed
        );
    }

    /// <summary>False when the enemy in sight has died, which ends the frame.</summary>
    private bool Aim()
    {
        if (_enemyInSight && _currentEnemyInSight is { } enemy)
        {
            if (!IsWorthAttacking(enemy))
            {
                ClearEnemyInSight();
                return false;
            }
            var angles = Quaternion
                .LookRotation(_muzzleFlashParent.Position - enemy.Spine.Position, _vectorUP)
                .EulerAngles;
            (NetworkRotationX, NetworkRotationY) = (angles.X > 180 ? angles.X - 360 : angles.X, angles.Y);
            // Folded round the circle: a head at 359 degrees that is to turn to 1 is on target.
            if (
                MathF.Abs(Num.DeltaAngle(_lerpedQuaternion.EulerAngles.Y, NetworkRotationY)) <= SHOOTING_ANGLE
                && MathF.Abs(_currentRotationX - NetworkRotationX) <= SHOOTING_ANGLE
            )
                Rpc_Shoot();
        }
        else
            Sweep();
        return true;
    }

    private void TurnHead()
    {
        if (!float.IsFinite(NetworkRotationX + NetworkRotationY))
            return;
        var share = Clock.Delta * _rotationSpeed;
        _currentRotationX = Num.Lerp(_currentRotationX, NetworkRotationX, share);
        _lerpedQuaternion = Quaternion.LerpClamped(_lerpedQuaternion, Quaternion.Euler(0, NetworkRotationY, 0), share);
        _animator.SetFloat("aim_vertical", _currentRotationX);
        _animator.SetFloat("aim_horizontal", _lerpedQuaternion.EulerAngles.Y);
    }
}
