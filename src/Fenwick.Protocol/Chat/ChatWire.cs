namespace Fenwick.Protocol.Chat;

/// <summary>The two methods of the chat hub, and the limits that it keeps.</summary>
public static class ChatWire
{
    /// <summary>Takes the game's version and streams <see cref="ChatNotice"/> records.</summary>
    public const string Listen = "Listen";

    /// <summary>Takes a batch of <see cref="ChatOrder"/> records.</summary>
    public const string Send = "Send";

    public const int MaxPayloadBytes = 8 * 1024;
    public const int MaxNameLength = 128;
    public const int MaxOrdersPerBatch = 16;
    public const int MaxWatchedPerOrder = 512;
}

/// <summary>What a client asks of the chat service. It has no sender: the server knows who is speaking.</summary>
/// <param name="Target">The channel, or the account that a private message is for.</param>
/// <param name="Number">The status, the count of notices received, or 1 to be told of a channel's subscribers.</param>
public sealed record ChatOrder(
    ChatOrderKind Kind,
    string Target = "",
    byte[]? Payload = null,
    long Number = 0,
    string[]? Accounts = null
);

public enum ChatOrderKind
{
    Subscribe,
    Unsubscribe,
    Publish,
    Whisper,
    SetStatus,
    Watch,
    Acknowledge,
}

/// <summary>What the chat service tells a client.</summary>
public sealed record ChatNotice(
    ChatNoticeKind Kind,
    string Channel = "",
    string Account = "",
    byte[]? Payload = null,
    int Status = 0,
    string[]? Subscribers = null
);

public enum ChatNoticeKind
{
    Welcome,
    Subscribed,
    SubscriptionRefused,
    Unsubscribed,
    Joined,
    Left,
    Message,
    Whisper,
    Status,

    /// <summary>A <see cref="PushNotice"/> for the account, as JSON in the payload; from the server, not from a player.</summary>
    Push,
}
