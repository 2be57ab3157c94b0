namespace Fenwick.Game.Progression;

/// <summary>What one weapon did in a match, in the local player's hands or against him.</summary>
public sealed class WeaponAnalyticStats
{
    public int Level { get; set; }
    public int SkinId { get; set; }
    public int KillCount { get; set; }
    public int ShotCount { get; set; }
    public int HitCount { get; set; }
    public float SecondsPlayed { get; set; }

    /// <summary>How the player came by it.</summary>
    public string State { get; set; } = "owner";

    /// <summary>In per cent, rounded up.</summary>
    public int Accuracy => ShotCount == 0 ? 0 : (int)Math.Ceiling(100.0 * HitCount / ShotCount);
}
