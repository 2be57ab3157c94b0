namespace Fenwick.Game.Social.Chat;

/// <summary>What a party is for. The values are on the wire.</summary>
public enum LobbyGroupType
{
    /// <summary>The party looks for a match together.</summary>
    Public = 0,

    /// <summary>The party plays a room of its own.</summary>
    PrivateRoom = 1,
}
