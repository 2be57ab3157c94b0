using Fenwick.Art.Gadgets;

namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A gun on a tripod. Its angles are those of a look from the target back at the muzzle.</summary>
public sealed class ThrowPlayerInGameTurretInventoryWeaponView : SentryView
{
    public const float SHOOTING_ANGLE = 30;
    private const float ActivationDelay = 1;
    private const float AcquiringShareOfRange = 0.8f;
    private const float GunHeight = 0.8f;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameTurretInventoryWeaponView>(
        "turret",
        item =>
        {
            var model = item.AddModel("gadget/turret").Get<GadgetModel>()!;
            (item._animator, item._muzzleFlashParent, item._healthMaterialMeshArray) = (
                model.Animator!,
                model.Muzzle!,
                item.WeaponView.Renderers
            );
            item.AddHitBox(new(0, 0.5f, 0), new(0.55f, 1, 0.55f));
            item.LiveThrough("device");
        }
    );

    private float _activationTime = float.PositiveInfinity;
    private float _currentRotationX,
        _currentRotationY;

    private Vector3 Pivot => Transform.Position + Vector3.Up * GunHeight;

    public override float GetVFXDuration() => LevelDuration;

    /// <summary>Every client shows the shot and finds its hits; only the controlling one makes damage of them.</summary>
    [Rpc(From = RpcParty.Authority)]
    public void Rpc_Shoot()
    {
        if (Dispatch() || !IsLive)
            return;
        ShowShot();
        var (muzzle, direction) = (_muzzleFlashParent.Position, _muzzleFlashParent.Forward);
        EffectCatalog.PlayOnce(EffectCatalog.Of("casing"), Pivot, Quaternion.LookRotation(_muzzleFlashParent.Right));
        PlayHere("gadget/turret/shoot");
        EventManager.Send(
            EventPlayerShoot.Create(
                new ShootData(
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
                }
            )
        );
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        if (HasAuthority)
            NetworkRotationY = Transform.EulerAngles.Y + 180;
        // The body stays square to the world, so the head starts out facing where the owner did.
        Transform.Rotation = Quaternion.Identity;
        _currentRotationY = NetworkRotationY;
        TurnHead();
    }

    protected override void OnStartAnimationCompleted() => _activationTime = Clock.Time + ActivationDelay;

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        base.PlayExplodeVFX(type);
        VibrationSettings.Instance?.Vibrate("LocalPlayerAbilityTurretExplode");
    }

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
        if (!IsLive || Clock.Time <= _activationTime)
            return;
        if (HasAuthority)
            Aim();
        TurnHead();
        Transform.Rotation = Quaternion.LerpClamped(
            Transform.Rotation,
            Quaternion.Identity,
            Clock.Delta * RotationSpeed
        );
    }

    private void Aim()
    {
        if (Enemy is not { } enemy)
        {
            Sweep();
            return;
        }
        var angles = Quaternion.LookRotation(Pivot - enemy.Spine.Position).EulerAngles;
        (NetworkRotationX, NetworkRotationY) = (Num.DeltaAngle(0, angles.X), angles.Y);
        if (
            Clock.Time < _nextFireTime
            || MathF.Abs(Num.DeltaAngle(_currentRotationY, NetworkRotationY)) > SHOOTING_ANGLE
            || MathF.Abs(_currentRotationX - NetworkRotationX) > SHOOTING_ANGLE
        )
            return;
        _nextFireTime = Clock.Time + FireDelay;
        Rpc_Shoot();
    }

    private void TurnHead()
    {
        if (!float.IsFinite(NetworkRotationX + NetworkRotationY))
            return;
        var share = Num.Clamp01(Clock.Delta * RotationSpeed);
        _currentRotationX = Num.Lerp(_currentRotationX, NetworkRotationX, share);
        _currentRotationY = Num.Repeat(
            _currentRotationY + Num.DeltaAngle(_currentRotationY, NetworkRotationY) * share,
            360
        );
        _animator.SetFloat("aim_vertical", _currentRotationX);
        _animator.SetFloat("aim_horizontal", _currentRotationY);
    }
}
