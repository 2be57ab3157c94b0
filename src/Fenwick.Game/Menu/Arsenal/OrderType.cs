namespace Fenwick.Game.Menu.Arsenal;

/// <summary>The orders in which the arsenal lists items.</summary>
public enum OrderType
{
    NONE = -1,
    Power = 0,
    RarityDescending = 1,
    League = 2,
    Rarity = 3,
    PowerDescending = 4,
    LeagueDescending = 5,
}
