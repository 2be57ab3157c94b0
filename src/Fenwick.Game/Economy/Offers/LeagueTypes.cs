namespace Fenwick.Game.Economy.Offers;

/// <summary>The leagues, lowest first. The catalog writes -1 for no league.</summary>
public enum LeagueTypes
{
    League_0 = 0,
    League_1 = 1,
    League_2 = 2,
    League_3 = 3,
    League_4 = 4,
    League_5 = 5,
    League_6 = 6,
    League_7 = 7,
    League_8 = 8,
    League_9 = 9,
}
