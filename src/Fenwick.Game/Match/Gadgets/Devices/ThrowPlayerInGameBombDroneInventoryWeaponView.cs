namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A flying charge that locks on to the first enemy ahead of it, and dives at him for good. A bot's only flies where it was thrown.</summary>
public sealed class ThrowPlayerInGameBombDroneInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    public const float DISTANCE_TO_EXPLODE = 1.5f;
    public const float TARGETTING_ANGLE_X = 90;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameBombDroneInventoryWeaponView>(
        "bomb-drone",
        item =>
        {
            item._disableOnExplode = [item.AddModel("gadget/bomb-drone")];
            item.AddFlight(0.2f, "trail/grenade");
            (item.Rigidbody!.FreezeRotation, item._useHitNormalForExplosion) = (true, true);
            // Our maps are small, and a dive at the full default speed would pass through its target.
            (item._gravityForce, item._rotationLerpSpeed, item._enemySpottedSpeedAddition) = (3, 9, 15);
        }
    );

    private float _gravityForce = 8;
    private float _rotationLerpSpeed = 5;
    private float _enemySpottedSpeedAddition = 100;
    private bool _enemyInSight;
    private AimAssistTarget? _currentEnemyInSight;

    /// <summary>How far, in degrees about the vertical, the last target looked at lay off the drone's heading.</summary>
    public float CurrentTargetXRotation { get; private set; }

    public void ClearEnemyInSight() => (_enemyInSight, _currentEnemyInSight) = (false, null);

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        ClearEnemyInSight();
        PlayHere("gadget/flyby");
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        Rigidbody!.UseGravity = false;
        ClearEnemyInSight();
        StartEnemyDetection();
    }

    /// <summary>A bot's drone finds its target too, but never steers for it.</summary>
    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        StartEnemyDetection();
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        ClearEnemyInSight();
    }

    /// <summary>The first enemy seen ahead is the target for good, even once he is dead or hidden.</summary>
    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (_enemyInSight || !IsWorthAttacking(target))
            return;
        CurrentTargetXRotation = MathF.Abs(
            Utility.LookAtAngleHorizontal(Transform.Position, Transform.Forward, target.Spine.Position)
        );
        if (CurrentTargetXRotation > TARGETTING_ANGLE_X || !Sees(Transform.Position, target, target.Spine))
            return;
        (_enemyInSight, _currentEnemyInSight) = (true, target);
        PlayHere("gadget/beep");
    }

    protected override void OnUpdate()
    {
        if (!IsLive)
            return;
        Rigidbody!.AddForce(-Transform.Up * _gravityForce);
        if (!ThrowerStats.IsLocal || !_enemyInSight || !_currentEnemyInSight.Exists())
            return;
        var way = _currentEnemyInSight.Spine.Position - Transform.Position;
        var arrived = way.Length() <= DISTANCE_TO_EXPLODE;
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Quaternion.LookRotation(way),
            arrived ? 1 : Num.Clamp01(_rotationLerpSpeed * Clock.Delta)
        );
        Rigidbody.Velocity = Transform.Forward * _enemySpottedSpeedAddition;
        if (arrived)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }
}
