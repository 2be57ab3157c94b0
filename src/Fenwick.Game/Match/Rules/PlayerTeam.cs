namespace Fenwick.Game.Match.Rules;

/// <summary>The side a player is on.</summary>
public enum PlayerTeam
{
    None = 0,
    BlueTeam = 1,
    RedTeam = 2,
    Spectator = 3,
}
