namespace Fenwick.Game.Social.Chat;

/// <summary>A room of the global chat: its id, which names its channels, and its name.</summary>
public sealed class NetworkChatRoomTypeScriptableObject(string id, LocalizedStringMarrow localization)
{
    /// <summary>The first is where a player comes in.</summary>
    public static readonly NetworkChatRoomTypeScriptableObject[] All =
    [
        new("General", "FW_GlobalChat/Room_General"),
        new("Party", "FW_GlobalChat/Room_Party"),
    ];

    public string Id = id;
    public LocalizedStringMarrow Localization = localization;
}
