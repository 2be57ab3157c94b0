namespace Fenwick.Online.Chat;

public enum ChatState
{
    Uninitialized,
    Connecting,
    Connected,
    Disconnected,
}

/// <summary>How much a note of the client's own matters.</summary>
public enum ChatDebugLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>What a <see cref="ChatClient"/> tells its owner, always inside <see cref="ChatClient.Service"/>.</summary>
public interface IChatListener
{
    void OnChatStateChange(ChatState state);

    /// <summary>Messages that followed each other on one channel. A subscriber also gets his own.</summary>
    void OnGetMessages(string channel, string[] senders, byte[][] payloads);

    /// <summary>Both ends get a private message, each under his name for the conversation.</summary>
    void OnPrivateMessage(string sender, byte[] payload, string channel);
    void OnSubscribed(string[] channels, bool[] results);
    void OnUnsubscribed(string[] channels);
    void OnStatusUpdate(string user, int status);
    void OnUserSubscribed(string channel, string user);
    void OnUserUnsubscribed(string channel, string user);

    /// <summary>A notice that another player's game had the server send to this account.</summary>
    void OnPush(byte[] payload);

    /// <summary>Why a connection failed, or a message was not sent.</summary>
    void DebugReturn(ChatDebugLevel level, string message);
}
