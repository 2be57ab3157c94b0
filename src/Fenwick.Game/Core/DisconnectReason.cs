namespace Fenwick.Game.Core;

/// <summary>Why the local player left the last match.</summary>
public enum DisconnectReason
{
    None = 0,
    Ping = 1,
    Disconnect = 2,
    EarlyExit = 3,
    GameEnd = 4,
}
