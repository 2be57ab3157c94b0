namespace Fenwick.Game.Services;

/// <summary>The kinds of notification between players.</summary>
public enum NotificationTypes
{
    FriendSystem_FriendOnline = 0,
    LobbySystem_BeKicked = 10,
}
