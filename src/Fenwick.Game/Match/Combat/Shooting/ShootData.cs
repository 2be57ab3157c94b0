namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>One shot or explosion, with its final values.</summary>
public struct ShootData
{
    private int _shooterID;
    public PlayerStats ShooterStats;
    private PlayerTeam _shooterTeam;
    private PlayerWeaponItem _weapon;
    private Vector3 _effectStartPosition;
    private bool _leaveBulletTrace;
    private Vector3 _origin;
    private Vector3[] _directions = [];
    private Vector3 _effectDirection;
    private float _maxDistance;
    private bool _isLocal;
    private bool _isShootEffectLocal;
    private bool _leaveDecal;

    /// <summary>This client, and no other, turns the hits into damage.</summary>
    public bool AbilityToControlDamage;

    /// <summary>Hits are found at once even if the weapon fires projectiles.</summary>
    public bool ByPassPhsyicalBullet;

    /// <summary>A shot that goes nowhere, for damage that needs only a shooter and a weapon.</summary>
    public ShootData(int shooterID, PlayerTeam shooterTeam, PlayerWeaponItem? weapon)
    {
        (_shooterID, _shooterTeam, _weapon) = (shooterID, shooterTeam, weapon!);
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
        : this(
            shooterID,
            shooterTeam,
            weapon,
            effectStartPosition,
            leaveBulletTrace,
            origin,
            directions,
            maxDistance,
            isLocal,
            isLocal,
            leaveDecal,
            effectDirection,
            abilityToControl,
            bypassPhysicalBullet
        ) { }

    /// <summary>For a shot whose effects are not those of the shooter's own view, such as his turret's.</summary>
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
        bool shootEffectLocal,
        bool leaveDecal,
        Vector3 effectDirection,
        bool abilityToControl,
        bool bypassPhysicalBullet
    )
        : this(shooterID, shooterTeam, weapon)
    {
        (_effectStartPosition, _effectDirection, _leaveBulletTrace, _leaveDecal) = (
            effectStartPosition,
            effectDirection,
            leaveBulletTrace,
            leaveDecal
        );
        (_origin, _directions, _maxDistance) = (origin, directions, maxDistance);
        (_isLocal, _isShootEffectLocal) = (isLocal, shootEffectLocal);
        (AbilityToControlDamage, ByPassPhsyicalBullet) = (abilityToControl, bypassPhysicalBullet);
    }

    public int ShooterID
    {
        readonly get => _shooterID;
        init => _shooterID = value;
    }
    public PlayerTeam ShooterTeam
    {
        readonly get => _shooterTeam;
        init => _shooterTeam = value;
    }

    /// <summary>Null only in damage that no weapon dealt.</summary>
    public PlayerWeaponItem Weapon
    {
        readonly get => _weapon;
        init => _weapon = value;
    }

    /// <summary>Where the muzzle flash and the traces start.</summary>
    public Vector3 EffectStartPosition
    {
        readonly get => _effectStartPosition;
        init => _effectStartPosition = value;
    }
    public Vector3 EffectDirection
    {
        readonly get => _effectDirection;
        init => _effectDirection = value;
    }
    public bool LeaveBulletTrace
    {
        readonly get => _leaveBulletTrace;
        init => _leaveBulletTrace = value;
    }
    public bool LeaveDecal
    {
        readonly get => _leaveDecal;
        init => _leaveDecal = value;
    }

    /// <summary>Where the casts start.</summary>
    public Vector3 Origin
    {
        readonly get => _origin;
        init => _origin = value;
    }

    /// <summary>One for each pellet, not of unit length.</summary>
    public Vector3[] Directions
    {
        readonly get => _directions;
        init => _directions = value;
    }
    public float MaxDistance
    {
        readonly get => _maxDistance;
        init => _maxDistance = value;
    }
    public bool IsLocal
    {
        readonly get => _isLocal;
        init => _isLocal = value;
    }

    /// <summary>The effects are those of the first-person view. A turret of the local player clears this.</summary>
    public bool IsShootEffectLocal
    {
        readonly get => _isShootEffectLocal;
        init => _isShootEffectLocal = value;
    }
}
