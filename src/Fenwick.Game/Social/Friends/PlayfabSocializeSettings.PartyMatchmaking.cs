/*
 * Carries a lobby group from the start command into a match search. On the leader's side the
 * league points are averaged, the loading window opens, and FinalizeMatchmakingStart collects the
 * party, picks the map, starts the search and publishes the start. A member enters through
 * OnMatchmakingStartReceived and runs the same steps, except that he neither picks a map nor
 * publishes. Both sides share the lobby's average and CurrentMatchMakingMapIndex, which must be
 * set before the search starts.
 */
using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Friends;

// A party looks for a match, or opens its private room, together: the leader starts and tells the members, who follow
// with the same league points, region and map; the leader of the search then names the room on the lobby's channel.
public sealed partial class PlayfabSocializeSettings
{
    private const float StartResendSeconds = 2;
    private const float StartLoadingSeconds = 3;
    private const int PartyTryCount = -5;

    /// <summary>The map of the selected mode that a private room is played on; 255 until a party has started.</summary>
    public int CurrentMatchMakingMapIndex = NetworkChatLobbyGroupChannelData.RandomMap;

    public void SendMatchmakingStart()
    {
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return;
        // Summed as double, so the division keeps its fraction and the result rounds up: 100 and
        // 101 points give 100.5, stored as 101.
        lobby.LeaguePointAverage = (int)
            Math.Ceiling(lobby.PlayersInGroup.Sum(member => (double)member.LeaguePoint) / lobby.PlayersInGroup.Count);
        StartFriendMatchmaking();
    }

    public void StartFriendMatchmaking()
    {
        if (IsMatchmaking)
            return;
        WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
        // The window closes by time alone, whatever the search is doing by then.
        WindowSettings.Instance.CloseWindow<LoadingWindow>(StartLoadingSeconds);
        FinalizeMatchmakingStart();
    }

    public void FinalizeMatchmakingStart()
    {
        // Checked again here because a completed reconnect calls this method directly, without
        // StartFriendMatchmaking.
        if (IsMatchmaking || NetworkConnectionHandler.Instance.IsInRoom || CurrentNetworkLobbyGroup is not { } lobby)
            return;
        var master = lobby.MasterPlayer;
        var party = new List<string>();
        if (master != null)
            party.Add(master.PlayfabId);
        foreach (var member in lobby.PlayersInGroup)
        {
            if (member.RoomInvitationStatus == RoomInvitationStatus.InLobby)
                party.Add(member.PlayfabId);
            if (member.RequestStatu == FriendRequestStatus.Approve)
                LatestPlayedPlayers.AddRange(party);
        }
        SaveLatestPlayerPlayers();
        var isMaster = lobby.IsMasterLocalPlayer;
        var modes = GameModeSettings.Instance;
        // Only the leader picks; a member keeps the index that the start message brought.
        if (isMaster)
            CurrentMatchMakingMapIndex = modes.SelectedGameMode.GetMapIndex(
                modes.SelectedGameMode.RandomMapOrSelectedLobbyMap
            );
        MatchMakingSettings.Instance.StartMatchMaking(
            [.. party],
            master?.PlayfabId ?? LocalId,
            isMaster,
            PartyTryCount,
            lobby.LeaguePointAverage
        );
        if (!isMaster)
            return;
        PublishStart(lobby);
        Routine.After(
            StartResendSeconds,
            () =>
            {
                // The party may have been left or changed during the delay, and then nothing is
                // resent. A member already searching is not started twice, as
                // StartFriendMatchmaking returns early.
                if (CurrentNetworkLobbyGroup == lobby)
                    PublishStart(lobby);
            }
        );
    }

    /// <summary>Connects again, and then hands the party over.</summary>
    public void OnDisconnectCompletedForResettings() =>
        NetworkConnectionHandler.Instance.Connect(FinalizeMatchmakingStart);

    /// <summary>
    /// The order of the texts is a contract with OnMatchmakingStartReceived: 0 is the league
    /// points, 1 the region, 2 the map index.
    /// </summary>
    private void PublishStart(NetworkChatLobbyGroupChannelData lobby) =>
        NetworkChatHandler.PublishMessage(
            new(
                lobby.ChannelName,
                StartMatchmaking,
                false,
                lobby.LeaguePointAverage.ToString(CultureInfo.InvariantCulture),
                NetworkConnectionHandler.Instance.CloudRegion,
                CurrentMatchMakingMapIndex.ToString(CultureInfo.InvariantCulture)
            )
        );

    private void OnMatchmakingStartReceived(NetworkChatData data)
    {
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return;
        // Checked before anything is stored, so a bad message changes nothing: map "255" passes,
        // "256" drops the whole start.
        if (
            !TryNumber(data, 0, out var leaguePoint)
            || !TryNumber(data, 2, out var mapIndex)
            || mapIndex is < 0 or > byte.MaxValue
        )
            return;
        CurrentMatchMakingMapIndex = mapIndex;
        lobby.Region = data.StringMessages[1];
        lobby.LeaguePointAverage = leaguePoint;
        StartFriendMatchmaking();
    }

    private static void OnRoomAnnounced(RoomCreationProperties room)
    {
        // An announcement that arrives while a room is loading or a match is running is ignored.
        if (RoomLoadingCanvas.IsLoaded || SceneChangeHelper.IsInGame)
            return;
        if (IsMatchmaking)
            MatchMakingSettings.Instance.OnJoinRoom(room);
        else
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(false);
    }
}
