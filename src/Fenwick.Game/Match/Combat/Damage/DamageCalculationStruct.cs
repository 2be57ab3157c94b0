namespace Fenwick.Game.Match.Combat.Damage;

/// <summary>One damage to one player, with all that the formula needs.</summary>
public sealed class DamageCalculationStruct
{
    public int TargetPlayerId;
    public BodyProfile? Profile;
    public BodyParts BodyPart;
    public ShootData ShootData;
    public Vector3 HitPosition;
    public Vector3 DamageSourcePosition;

    /// <summary>No earlier pellet of the shot hit this player.</summary>
    public bool FirstDamageToPlayer;

    /// <summary>From the shot's origin. For the damage of an ability, the amount itself.</summary>
    public float Distance;

    /// <summary>The penetration already spent on other players.</summary>
    public int BodyBlock;

    /// <summary>The penetration already spent on scenery.</summary>
    public int EnvironmentBlock;
    public AbilityTypes AbilityType;
    private PlayerStats? _shooterStats;
    private PlayerStats? _targetStats;

    /// <summary>0 until the result has been stored.</summary>
    public int CalculatedDamage;

    public PlayerStats ShooterStats => _shooterStats ??= PlayerStatManager.Instance.Find(ShootData.ShooterID)!;
    public PlayerStats TargetStats => _targetStats ??= PlayerStatManager.Instance.Find(TargetPlayerId)!;
}
