namespace Fenwick.Game.Match.Player;

/// <summary>A component that is bound to one player when his views are set up.</summary>
public interface IPlayerStatsObject
{
    void InitializeStats(PlayerStats stats);
}
