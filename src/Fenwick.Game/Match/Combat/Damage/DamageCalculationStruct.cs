namespace Fenwick.Game.Match.Combat.Damage;

/// <summary>One damage to one player, with all that the formula needs.</summary>
public sealed class DamageCalculationStruct
{
    public int TargetPlayerId { get; set; }
    public BodyProfile? Profile { get; set; }
    public BodyParts BodyPart { get; set; }
    public ShootData ShootData { get; set; }
    public Vector3 HitPosition { get; set; }
    public Vector3 DamageSourcePosition { get; set; }

    /// <summary>No earlier pellet of the shot hit this player.</summary>
    public bool FirstDamageToPlayer { get; set; }

    /// <summary>From the shot's origin. For the damage of an ability, the amount itself.</summary>
    public float Distance { get; set; }

    /// <summary>The penetration already spent on other players.</summary>
    public int BodyBlock { get; set; }

    /// <summary>The penetration already spent on scenery.</summary>
    public int EnvironmentBlock { get; set; }
    public AbilityTypes AbilityType { get; set; }

    /// <summary>0 until the result has been stored.</summary>
    public int CalculatedDamage { get; set; }

    public PlayerStats ShooterStats => field ??= PlayerStatManager.Instance.Find(ShootData.ShooterID)!;
    public PlayerStats TargetStats => field ??= PlayerStatManager.Instance.Find(TargetPlayerId)!;
}
