using Fenwick.Art.Gadgets;

namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A drone that hovers beside its owner and fires volleys of rockets.</summary>
public sealed class ThrowPlayerInGameDroneTurretInventoryWeaponView : SentryView
{
    public const float SHOOTING_ANGLE = 45;
    private const float RocketInterval = 0.35f;
    private const float HoverHeight = 2.1f;

    /// <summary>In metres a second; reached when the owner swings round.</summary>
    private const float FlybySpeed = 12;
    private static readonly Vector3 HoverOffset = new(1.3f, 0, 2);

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameDroneTurretInventoryWeaponView>(
        "drone-turret",
        item => item.Assemble()
    );

    private Transform[] _rocketParents = [];
    private Transform _rotationYTransform = null!;
    private bool _movementActive;

    protected override bool FollowsOwner => true;

    [Rpc(From = RpcParty.Authority)]
    public void Rpc_Shoot()
    {
        if (Dispatch() || !IsLive)
            return;
        ShowShot();
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        PutToGround();
        base.OnInitialized(item, controller);
        // Only a weapon's id travels, so every client must know the rocket's level beforehand.
        ThrowerStats.Inventory.UpdateWeaponDictionary(
            new(item.WeaponId - 1, item.WielderId, item.Level, null, new OwnerProfile(OwnerId))
        );
        if (HasAuthority)
            NetworkRotationY = OwnerBody?.EulerAngles.Y ?? 0;
    }

    protected override void OnStartAnimationCompleted() => _movementActive = true;

    protected override void PutToGround()
    {
        if (OwnerBody is not { } owner)
            return;
        var (from, offset) = (owner.Position + Vector3.Up * HoverHeight, owner.TransformDirection(HoverOffset));
        // Inside a wall it could neither see nor be shot.
        if (Physics.SphereCast(from, 0.2f, offset.Normalized, out var wall, offset.Length(), Scenery))
            offset = offset.Normalized * wall.Distance;
        Transform.SetPose(from + offset, Quaternion.Identity);
    }

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (IsWorthAttacking(target))
            Watch(
                target,
                Sees(_rocketParents[0].Position, target, target.TopTransform)
                    || Sees(_rocketParents[0].Position, target, target.Spine)
            );
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        var before = Transform.Position;
        PutToGround();
        if (_movementActive && CanControl)
        {
            if (
                Vector3.Distance(before, Transform.Position) > FlybySpeed * Clock.Delta
                && SoundSettings.Instance?.IsAvailableToPlay(AudioComponent.Of("gadget/flyby")) == true
            )
                PlayHere("gadget/flyby");
            if (ThrowerStats.IsDead)
                SendExplode(ConsumableItemExplosionTypes.Kill);
            else
                Aim();
        }
        if (float.IsFinite(NetworkRotationY))
            _rotationYTransform.LocalRotation = Quaternion.LerpClamped(
                _rotationYTransform.LocalRotation,
                Quaternion.Euler(0, NetworkRotationY, 0),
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
        NetworkRotationY = Quaternion.LookRotation(enemy.TargetTransform.Position - Transform.Position).EulerAngles.Y;
        if (
            Clock.Time < _nextFireTime
            || MathF.Abs(Num.DeltaAngle(_rotationYTransform.EulerAngles.Y, NetworkRotationY)) > SHOOTING_ANGLE
        )
            return;
        _nextFireTime = Clock.Time + FireDelay;
        Rpc_Shoot();
        Routine.Start(ShootCoroutine(enemy.TargetTransform.Position), owner: Object);
    }

    private IEnumerable<Wait> ShootCoroutine(Vector3 enemyPosition)
    {
        foreach (var mount in _rocketParents)
        {
            var aim = enemyPosition - Vector3.Up * Rng.Range(0f, 1f);
            FenwickNetworkManager.Instance?.UseConsumable(
                mount.Position,
                aim - mount.Position,
                ThrowerStats.Inventory.GetWeaponItem(WeaponId - 1),
                OwnerId,
                enemyPosition
            );
            mount.Object.SetActive(false);
            yield return Wait.Seconds(RocketInterval);
        }
        yield return Wait.Seconds(RocketInterval);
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
