/*
 * Gives watching devices their shared target lock, idle turning and shot effects. Initialization
 * registers the enemies to track, and a local or a bot's throw starts the detection. Subclasses
 * report what they see to Watch, which alone takes a target, and turn the device through the two
 * synced angles. The flag and the target are set and cleared together, so either one tells whether
 * there is a lock.
 */
namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A device that watches for enemies, and keeps to the first that it sees until he hides or dies.</summary>
public abstract class SentryView : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    protected float _rotationSpeed = 20;
    protected float _autoRotationSpeed = 15;
    protected bool _enemyInSight;
    protected AimAssistTarget? _currentEnemyInSight;
    /// <summary>
    /// This and the animator are null until a subclass sets them, which it must do before it calls
    /// ShowShot.
    /// </summary>
    protected Transform _muzzleFlashParent = null!;
    protected Animator _animator = null!;
    protected float _nextFireTime;

    /// <summary>Pitch in degrees.</summary>
    [Synced]
    public float NetworkRotationX { get; set; }

    /// <summary>Yaw in degrees.</summary>
    [Synced]
    public float NetworkRotationY { get; set; }

    protected float FireDelay => TargetInventoryObject.LevelData.FireRateDelayInSecondsWithModififers(ThrowerStats);

    public virtual void ClearEnemyInSight() => (_enemyInSight, _currentEnemyInSight) = (false, null);

    /// <summary>Those who join later are never watched for.</summary>
    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        TrackAllEnemies();
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        StartEnemyDetection();
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        StartEnemyDetection();
    }

    /// <summary>The holder turns it; here it only stands square to the world.</summary>
    protected override void StartRemoteNetworkService()
    {
        base.StartRemoteNetworkService();
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        ClearEnemyInSight();
    }

    protected void Watch(AimAssistTarget target, bool isSeen)
    {
        // While A is held, seeing B changes nothing and losing B changes nothing. Only losing A
        // frees the lock, and the next enemy reported as seen then takes it.
        if (isSeen && !_enemyInSight)
            (_enemyInSight, _currentEnemyInSight) = (true, target);
        else if (!isSeen && target == _currentEnemyInSight)
            ClearEnemyInSight();
    }

    /// <summary>
    /// Levels the pitch and adds to the yaw by frame time, so the turn does not depend on the frame
    /// rate: at 15 degrees a second a full circle takes 24 seconds.
    /// </summary>
    protected void Sweep() =>
        (NetworkRotationX, NetworkRotationY) = (0, NetworkRotationY + _autoRotationSpeed * Clock.Delta);

    protected void ShowShot()
    {
        _animator.SetTrigger("fire");
        EffectCatalog.PlayOnce(
            EffectCatalog.Of("muzzle/heavy"),
            _muzzleFlashParent.Position,
            _muzzleFlashParent.Rotation
        );
    }
}
