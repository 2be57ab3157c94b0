namespace Fenwick.Game.Social.Friends;

/// <summary>Broker message: the player's friend list has arrived, clan entries included.</summary>
public sealed record EventFriendsListResult(List<FriendEntry> Friends);
