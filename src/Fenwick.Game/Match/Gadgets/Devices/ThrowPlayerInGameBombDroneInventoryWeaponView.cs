namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A flying charge that locks on to the first enemy ahead of it, and dives at him for good. A bot's only flies where it was thrown.</summary>
public sealed class ThrowPlayerInGameBombDroneInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    public const float DISTANCE_TO_EXPLODE = 1.5f;
    public const float TARGETTING_ANGLE_X = 90;
    private const float GravityForce = 3;
    private const float RotationLerpSpeed = 9;
    private const float DiveSpeed = 15;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameBombDroneInventoryWeaponView>(
        "bomb-drone",
        item =>
        {
            item._disableOnExplode = [item.AddModel("gadget/bomb-drone")];
            item.AddFlight(0.2f, "trail/grenade");
            (item.Rigidbody!.FreezeRotation, item._useHitNormalForExplosion) = (true, true);
        }
    );

    private AimAssistTarget? _currentEnemyInSight;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        PlayHere("gadget/flyby");
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        Rigidbody!.UseGravity = false;
        StartEnemyDetection();
    }

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (
            _currentEnemyInSight is null
            && IsWorthAttacking(target)
            && MathF.Abs(Utility.LookAtAngleHorizontal(Transform.Position, Transform.Forward, target.Spine.Position))
                <= TARGETTING_ANGLE_X
            && Sees(Transform.Position, target, target.Spine)
        )
        {
            _currentEnemyInSight = target;
            PlayHere("gadget/beep");
        }
    }

    protected override void OnUpdate()
    {
        if (!IsLive)
            return;
        Rigidbody!.AddForce(-Transform.Up * GravityForce);
        if (!_currentEnemyInSight.Exists())
            return;
        var way = _currentEnemyInSight.Spine.Position - Transform.Position;
        var arrived = way.Length() <= DISTANCE_TO_EXPLODE;
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Quaternion.LookRotation(way),
            arrived ? 1 : Num.Clamp01(RotationLerpSpeed * Clock.Delta)
        );
        Rigidbody.Velocity = Transform.Forward * DiveSpeed;
        if (arrived)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }
}
