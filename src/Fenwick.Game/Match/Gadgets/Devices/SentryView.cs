namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>A device that watches for enemies, and keeps to the first that it sees until he hides or dies.</summary>
public abstract class SentryView : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    protected const float RotationSpeed = 20;
    protected const float AutoRotationSpeed = 15;

    protected AimAssistTarget? _currentEnemyInSight;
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

    /// <summary>Null also when he has died since the last look.</summary>
    protected AimAssistTarget? Enemy => _currentEnemyInSight is { } enemy && IsWorthAttacking(enemy) ? enemy : null;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        if (HasAuthority)
            StartEnemyDetection();
    }

    protected void Watch(AimAssistTarget target, bool isSeen)
    {
        if (isSeen && Enemy is null)
            _currentEnemyInSight = target;
        else if (!isSeen && target == _currentEnemyInSight)
            _currentEnemyInSight = null;
    }

    protected void Sweep() =>
        (NetworkRotationX, NetworkRotationY) = (0, NetworkRotationY + AutoRotationSpeed * Clock.Delta);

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
