namespace Fenwick.Game.Presentation.Effects;

/// <summary>What a caller says when it starts an effect: which phases run by themselves, and after which the effect ends.</summary>
public abstract class AbstractRuntimeVFXData
{
    /// <summary>Seconds of the start and the loop together.</summary>
    public float Duration { get; set; }
    public VFXTypes VFXPlayType { get; set; }
    public VFXTerminateTypes VFXTerminateType { get; set; }
    public Action<AbstractVFXRenderViewMonoBase>? OnTerminated { get; set; }
}

/// <summary>For an effect in the world.</summary>
public sealed class ClassicRuntimeVFXData : AbstractRuntimeVFXData;

/// <summary>For an effect on a character.</summary>
public sealed class CharacterRuntimeVFXData : AbstractRuntimeVFXData;

/// <summary>For a muzzle flash.</summary>
public sealed class MuzzleFlashRuntimeVFXData : AbstractRuntimeVFXData;

/// <summary>For the blast or the area of a thrown item.</summary>
public sealed class ThrowPlayerWeaponItemRuntimeVFXData : AbstractRuntimeVFXData
{
    public PlayerWeaponItem PlayerWeaponItem { get; set; } = null!;
    public bool MoveToPoolAfterEndAnimation { get; set; }
}

/// <summary>For a bullet's trace, whose lifetime is the duration.</summary>
public sealed class BulletTracedeRuntimeVFXData : AbstractRuntimeVFXData
{
    public BulletTracedeRuntimeVFXData() =>
        (VFXPlayType, VFXTerminateType) = (VFXTypes.Start, VFXTerminateTypes.AfterEndParticle);

    public ShootData ShootData { get; set; }
    public PlayerWeaponItem PlayerWeaponItem => ShootData.Weapon;
    public PlayerStats ShooterStats => ShootData.ShooterStats;
    public BulletTraceRenderData BulletTraceRenderData { get; set; }
    public int NetworkUniqueId { get; set; }
}

/// <summary>How a trace flies. A first-person one may start a little to the right, where the gun is seen.</summary>
public readonly record struct BulletTraceRenderData(
    float Speed,
    Vector3 End,
    bool IsLocal = false,
    bool SwipeToRight = false,
    float LocalPlayerRightAddition = 0
);
