namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>One shot or explosion, with its final values.</summary>
public struct ShootData
{
    /// <summary>A shot that goes nowhere, for damage that needs only a shooter and a weapon.</summary>
    public ShootData(int shooterID, PlayerTeam shooterTeam, PlayerWeaponItem? weapon)
    {
        (ShooterID, ShooterTeam, Weapon) = (shooterID, shooterTeam, weapon!);
        ShooterStats = PlayerStatManager.Instance.Find(shooterID)!;
    }

    public ShootData(
        int shooterID,
        PlayerTeam shooterTeam,
        PlayerWeaponItem weapon,
        Vector3 effectStartPosition,
        bool leaveBulletTrace,
        Vector3 origin,
        Vector3[] directions,
        float maxDistance,
        bool isLocal,
        bool leaveDecal,
        Vector3 effectDirection,
        bool abilityToControl,
        bool bypassPhysicalBullet
    )
        : this(shooterID, shooterTeam, weapon)
    {
        (EffectStartPosition, EffectDirection, LeaveBulletTrace, LeaveDecal) = (
            effectStartPosition,
            effectDirection,
            leaveBulletTrace,
            leaveDecal
        );
        (Origin, Directions, MaxDistance) = (origin, directions, maxDistance);
        (IsLocal, IsShootEffectLocal) = (isLocal, isLocal);
        (AbilityToControlDamage, ByPassPhsyicalBullet) = (abilityToControl, bypassPhysicalBullet);
    }

    public int ShooterID { get; init; }
    public PlayerStats ShooterStats { get; init; }
    public PlayerTeam ShooterTeam { get; init; }

    /// <summary>Null only in damage that no weapon dealt.</summary>
    public PlayerWeaponItem Weapon { get; init; }

    /// <summary>Where the muzzle flash and the traces start.</summary>
    public Vector3 EffectStartPosition { get; init; }
    public Vector3 EffectDirection { get; init; }
    public bool LeaveBulletTrace { get; init; }
    public bool LeaveDecal { get; init; }

    /// <summary>Where the casts start.</summary>
    public Vector3 Origin { get; init; }

    /// <summary>One for each pellet, not of unit length.</summary>
    public Vector3[] Directions { get; init; } = [];
    public float MaxDistance { get; init; }
    public bool IsLocal { get; init; }

    /// <summary>The effects are those of the first-person view. A turret of the local player clears this.</summary>
    public bool IsShootEffectLocal { get; init; }

    /// <summary>This client, and no other, turns the hits into damage.</summary>
    public bool AbilityToControlDamage { get; set; }

    /// <summary>Hits are found at once even if the weapon fires projectiles.</summary>
    public bool ByPassPhsyicalBullet { get; set; }
}
