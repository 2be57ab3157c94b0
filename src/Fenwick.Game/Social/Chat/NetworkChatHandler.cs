namespace Fenwick.Game.Social.Chat;

// TODO(Social/Chat): everything.
/// <summary>The game's connection to the chat service.</summary>
public sealed partial class NetworkChatHandler : Component
{
    public static bool IsInitialized => false;
}
