namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>How the game is connected.</summary>
public enum CurrentNetworkStates
{
    NONE = 0,
    Disconnected = 1,
    OfflineMode = 2,
    Online = 3,
}
