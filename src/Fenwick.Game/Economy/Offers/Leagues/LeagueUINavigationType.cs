namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>Where the player's place on the league track lies from the screen.</summary>
public enum LeagueUINavigationType
{
    Left = 0,
    Center = 1,
    Right = 2,
}
