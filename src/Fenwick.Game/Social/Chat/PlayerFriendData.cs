namespace Fenwick.Game.Social.Chat;

// TODO(Social/Chat): everything beyond what the chat transport names.
/// <summary>Another player as the friends list knows him.</summary>
public sealed partial class PlayerFriendData(string playfabId)
{
    private static readonly Dictionary<string, PlayerFriendData> Known = [];

    static PlayerFriendData() => Runtime.Resetting += Known.Clear;

    public string PlayfabId => playfabId;
    public FriendStatu Status { get; set; }
    public DateTime LastSeen { get; set; }

    public static PlayerFriendData Find(string playfabId) =>
        Known.GetValueOrDefault(playfabId) ?? (Known[playfabId] = new(playfabId));
}

/// <summary>What a player is doing. The chat service stores the number.</summary>
public enum FriendStatu
{
    Offline = 0,
    Online = 2,
    InLobby = 5,
    InGame = 6,
    WaitingToEnterLobby = 7,
}

/// <summary>Something about the player's friends has changed.</summary>
public sealed class EventFriendsDataUpdate : CustomEvent
{
    public bool IsFromBackend { get; set; }

    public static EventFriendsDataUpdate Create(bool isFromBackend) => new() { IsFromBackend = isFromBackend };
}
