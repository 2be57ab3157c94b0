namespace Fenwick.Game.Match.Player.Model;

/// <summary>Whether a player takes part, and lives.</summary>
public enum PlayerState
{
    Disabled = 0,
    Alive = 1,
    Dead = 2,
}

/// <summary>What the round panel shows of one player.</summary>
public readonly record struct PlayerStateData(PlayerTeam PlayerTeam, PlayerState PlayerState);
