namespace Fenwick.Game.Social.Chat;

/// <summary>The connection to the chat service has changed its state. The handler reuses one, so keep no copy of it.</summary>
public sealed class EventNetworkChatStatusChanged
{
    public ChatState ChatState;
}

/// <summary>A connection to the chat service has been set up.</summary>
public readonly record struct EventNetworkChatHandlerConnect;

/// <summary>The service has reported the status of a watched player.</summary>
public readonly record struct EventPlayerStatusUpdate(PlayerFriendData PlayerFriendData);

/// <summary>Another player has sent a command to this one alone.</summary>
public readonly record struct EventPrivateNetworkChatDataCommand(NetworkChatData NetworkChatData);

/// <summary>Someone, perhaps the local player, has made an announcement.</summary>
public readonly record struct EventAnnoucementNetworkChatData(NetworkChatData NetworkChatData);

public readonly record struct EventPlayerSubscribedToChannel(string PlayerPlayfabId, string ChannelName);

public readonly record struct EventPlayerUnsubscribedFromChannel(string PlayerPlayfabId, string ChannelName);
