namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>A weapon view has played its shot.</summary>
public sealed class EventPlayerShootAnimation : CustomEvent
{
    public PlayerStats ShooterStats { get; set; } = null!;

    public static EventPlayerShootAnimation Create(PlayerStats shooterStats) => new() { ShooterStats = shooterStats };
}
