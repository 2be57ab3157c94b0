namespace Fenwick.Server.Chat;

/// <summary>What happened in the chat that members on any instance may have to hear of.</summary>
/// <param name="Account">Who it is about: the sender, the one who came or went, or whose presence changed.</param>
/// <param name="Target">The channel, or the account that a private message is for.</param>
/// <param name="Connection">The connection that replaces the account's others.</param>
internal sealed record ChatEvent(
    ChatEventKind Kind,
    string Version,
    string Account,
    string Target = "",
    byte[]? Payload = null,
    int Status = 0,
    string Connection = ""
);

internal enum ChatEventKind
{
    Message,
    Joined,
    Left,
    Whisper,
    Status,
    Replaced,
    Expelled,
    Push,
}
