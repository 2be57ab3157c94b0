/*
 * Tracks who is online and whom the player has blocked. SetStatus keeps the player's own state,
 * which OnConnected announces again after a reconnection. UpdatePlayerFriendList asks the service
 * to watch party members and friends, and the answers come back through OnStatusUpdate, which
 * updates the player's entry and raises events. The block list is loaded in OnCreate and written
 * out whole on every change.
 */
namespace Fenwick.Game.Social.Chat;

// Presence, and the block list.
public sealed partial class NetworkChatHandler
{
    private const string BlockedUsersKey = Marrow_Library.PlayerPrefs.BlockedUsers;

    /// <summary>Those added while the chat was down; each connection hands them over again.</summary>
    private readonly List<string> _addedFriendsForOfflineAdding = [];
    private List<string> _blockedUsers = [];
    private FriendStatu _localPlayerState = FriendStatu.Online;

    /// <summary>The party members and friends whose status this connection already reports.</summary>
    public readonly List<string> LastUpdatedFriends = [];

    private static NetworkChatLobbyGroupChannelData? CurrentLobby =>
        PlayfabSocializeSettings.IsLoaded ? PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup : null;

    /// <summary>
    /// Someone who is both in the party and a friend comes out once. The result is empty until the
    /// social settings are loaded.
    /// </summary>
    private static IEnumerable<string> PartyAndFriends =>
        PlayfabSocializeSettings.IsLoaded
            ? (CurrentLobby?.PlayersInGroup ?? [])
                .Concat(PlayfabSocializeSettings.Instance.ApprovedFriends)
                .Select(friend => friend.PlayfabId)
                .Distinct()
            : [];

    public static void SetStatus(FriendStatu status)
    {
        if (!IsInitialized)
            return;
        // The state is kept whether or not the connection is up, so a change made offline goes out
        // with the next connection.
        PlayerFriendData.Find(LocalId).Statu.Value = Instance._localPlayerState = status;
        Instance.ChatClient!.SetOnlineStatus((int)status);
    }

    /// <summary>Has a player's status reported: at once, or from the next connection on.</summary>
    public static void AddFriend(string playfabId)
    {
        if (!IsInitialized)
            return;
        if (IsConnected)
        {
            Instance.ChatClient!.Watch([playfabId]);
            return;
        }
        if (!Instance._addedFriendsForOfflineAdding.Contains(playfabId))
            Instance._addedFriendsForOfflineAdding.Add(playfabId);
        Connect();
        Trace("cant AddFriend while not connected");
    }

    public bool IsUserBlocked(string playfabId) => _blockedUsers.Contains(playfabId);

    public void BlockUser(string playfabId)
    {
        _blockedUsers.Add(playfabId);
        SaveBlockedUsers();
    }

    public void UnBlockUser(string playfabId)
    {
        _blockedUsers.Remove(playfabId);
        SaveBlockedUsers();
    }

    void IChatListener.OnPush(byte[] payload) => Guard(() => PushNotices.Arrived(payload));

    void IChatListener.OnStatusUpdate(string user, int status) =>
        Guard(() =>
        {
            var player = PlayerFriendData.Find(user);
            player.Statu.Value = (FriendStatu)status;
            // Only a change to Online moves LastSeen; other states leave the earlier time in
            // place.
            if (player.Statu.Value == FriendStatu.Online)
                player.LastSeen = Clock.UtcNow;
            Trace($"Player statu update : {player.Name}...{player.Statu.Value}");
            Trace($"Real Player statu update : {player.Name}...{(FriendStatu)status}");
            // This handler listens to the event too, so a status report leads back to
            // UpdatePlayerFriendList. The filter there keeps that from asking for the same players
            // again.
            EventManager.Send(EventFriendsDataUpdate.Create(false));
            MessageBroker.Publish(new EventPlayerStatusUpdate(player));
        });

    private void UpdatePlayerFriendList()
    {
        if (!IsConnected || ChatClient is not { CanChat: true } client)
            return;
        // Copied into an array before the list below grows, since a lazy query would then find its
        // own ids already listed. With A and B watched and A, B and C wanted, only C is asked for.
        // OnDisconnected clears the list when it starts a reconnection, so the next connection
        // asks for all of them.
        string[] fresh = [.. PartyAndFriends.Where(id => !LastUpdatedFriends.Contains(id))];
        LastUpdatedFriends.AddRange(fresh);
        client.Watch(fresh);
    }

    /// <summary>
    /// With nothing saved, or a saved null, the list starts out empty.
    /// </summary>
    private void LoadBlockedUsers() =>
        _blockedUsers = JsonHelper.Deserialize<List<string>>(Prefs.Plain.GetString(BlockedUsersKey, "[]")) ?? [];

    private void SaveBlockedUsers() => Prefs.Plain.SetString(BlockedUsersKey, JsonHelper.Serialize(_blockedUsers));
}
