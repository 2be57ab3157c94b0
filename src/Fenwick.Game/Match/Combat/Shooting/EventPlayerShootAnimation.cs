/*
 * Carries the shooter of one played shot to the listeners of this event; Create takes the instance
 * from EventPool and sets its field through Init.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>A weapon view has played its shot.</summary>
public sealed class EventPlayerShootAnimation : CustomEvent
{
    public PlayerStats ShooterStats = null!;

    public static EventPlayerShootAnimation Create(PlayerStats shooterStats)
    {
        var shot = EventPool<EventPlayerShootAnimation>.Create();
        shot.Init(shooterStats);
        return shot;
    }

    public void Init(PlayerStats shooterStats) => ShooterStats = shooterStats;
}
