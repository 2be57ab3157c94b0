namespace Fenwick.Game.Menu.Framework;

/// <summary>Menu features that open as the player levels up.</summary>
public enum GameFeatures
{
    Missions = 0,
    Leaderboard = 1,
    Socialize = 2,
    FreeReward = 3,
    Clan = 4,
    Event = 5,
}
