/*
 * Two players run the same Play at once and part only where Me is tested: player 0 leads, player 1
 * is the friend. Each named Meet is reached by both, "alone" from inside Gather on one side and
 * Join on the other, so a Meet added to one branch needs its twin in the other. What they share is
 * the party, read through Lobby, and the server's chat, which player 0 shuts and reopens for both
 * near the end.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// Two friends make a party. Alone, the leader cannot search; the friend he asks joins on the smaller side and moves to
/// his, and may not choose the mode. The leader makes it a private room of his mode and map, and both play it on one
/// side. When the leader leaves, the friend leads; when the chat goes, both are told and get home.
/// </summary>
internal sealed class PartyJourney : Journey
{
    public override string Name => "party";
    public override int Players => 2;

    private static PlayfabSocializeSettings Social => PlayfabSocializeSettings.Instance;
    /// <summary>
    /// Read anew at each use and null while there is no party, so the waits match it against a
    /// pattern before they look inside.
    /// </summary>
    private static NetworkChatLobbyGroupChannelData? Lobby => Social.CurrentNetworkLobbyGroup;
    private static string Own => PlayfabDataManager.LocalPlayerPlayfabID;

    protected internal override async Task Play()
    {
        ExpectError("disconnect from chat handler");
        await ReachHome();
        await Until(() => NetworkChatHandler.IsConnected);
        // The ids stand in the order of Me, so 1 - Me picks the other's: player 0 reads ids[1],
        // player 1 reads ids[0].
        var ids = await Exchange("ids", Own);
        var other = ids[1 - Me];
        // One player writes the friendship into both accounts, one edit for each direction. The
        // Meet after it keeps the other from refreshing his list before both are written.
        if (Me == 0)
            await OnServer(
                (ids[0], ids[1]),
                static async (server, pair) =>
                {
                    await server.Edit(pair.Item1, account => account.SetFriend(pair.Item2, "Approve"));
                    await server.Edit(pair.Item2, account => account.SetFriend(pair.Item1, "Approve"));
                }
            );
        await Meet("friends");
        await Click("Friends");
        await Click("Refresh");
        await Until(() => Social.FindFriend(other)?.RequestStatu == FriendRequestStatus.Approve);
        await Until(() => Social.FindFriend(other)!.Statu.Value == FriendStatu.Online);

        if (Me == 0)
            await Gather(other);
        else
            await Join(other);
        // Each looks at the other, not at himself: the leader finds InLobby, the friend finds
        // Leader. The count alone would not do, as the status must also have moved on from
        // Invited.
        await Until(() =>
            Lobby is { PlayersInGroup.Count: 2 } lobby
            && lobby.GetPlayer(other)
                is { RoomInvitationStatus: RoomInvitationStatus.InLobby or RoomInvitationStatus.Leader }
        );
        await See("2/4");
        await Meet("together");

        if (Me == 1)
        {
            // He came in on the side with fewer members, and moves to his friend's.
            Assert.Equal(PlayerTeam.RedTeam, Lobby!.GetPlayer(Own)!.TargetTeamForPrivateRoom);
            await Click("Change team");
            await Until(() => Lobby!.GetPlayer(Own)!.TargetTeamForPrivateRoom == PlayerTeam.BlueTeam);
            await Click("Mode");
            await See("Only the party's leader can do that.");
            Shot("member");
        }
        // The leader waits here too, so he has seen his friend's move before he changes the kind
        // of room.
        await Until(() => Lobby!.PlayersInGroup.All(member => member.TargetTeamForPrivateRoom == PlayerTeam.BlueTeam));
        await Meet("one side");

        if (Me == 0)
            await ChoosePrivateRoom();
        // Both wait for the same three values, which shows that the leader's choice has reached
        // the friend's copy of the party.
        await Until(() =>
            Lobby
                is {
                    LobbyGroupType: LobbyGroupType.PrivateRoom,
                    GameMode: GameModeIdConverting.TeamDeathMatch,
                    MapIndex: 1
                }
        );
        await See("Kiln");
        CheckLayout();
        Shot("private-room");
        await Meet("chosen");

        if (Me == 0)
        {
            await Until(() => Lobby!.GetPlayer(other)!.Statu.Value == FriendStatu.InLobby);
            await Click("Start");
            // Either sign will do: the search may already have given way to the match when the
            // condition is first looked at.
            await Until(() => MatchMakingSettings.Instance.MatchMakingEnabled || IsPlaying);
        }
        await Until(() => IsPlaying, within: 60);
        Assert.True(NetworkLobbySettings.Instance.IsPrivateRoom);
        Assert.Equal("Kiln", GameModeSettings.Instance.SelectedMapSettings.Scene);
        await Agree("side", PlayerStatManager.Instance.LocalPlayerStats.PlayerTeamValue);
        // Being on one side is not enough, since both could be red; the side chosen in the party
        // must have held.
        Assert.Equal(PlayerTeam.BlueTeam, PlayerStatManager.Instance.LocalPlayerStats.PlayerTeamValue);
        await Meet("playing");

        await LeaveMatch();
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow), within: 60);
        await Meet("back in the party");

        if (Me == 0)
        {
            await Press(Key.Escape);
            await See("Do you want to leave the party?");
            await Click("Leave");
            await Until(() => Lobby == null && IsAtHome);
        }
        else
            await Until(() =>
                Lobby is { PlayersInGroup.Count: 1 } lobby
                && lobby.GetPlayer(Own)?.RoomInvitationStatus == RoomInvitationStatus.Leader
            );
        await Meet("handed over");

        // Both have passed "handed over" by now, so the friend has seen himself lead before the
        // chat goes.
        if (Me == 0)
            await OnServer(false, static (server, open) => server.ChatOpen = open);
        await See("No connection", within: 30);
        // The popup and the dimming beneath it fade in; the picture is of what the player then reads.
        await Until(() => Stage.FindAll<Entrance>().TrueForAll(entrance => !Tween.IsTweening(entrance)));
        CheckLayout();
        Shot("no-connection");
        await Meet("told");
        // The chat opens again only after "told"; sooner, it could take the message from the
        // slower player before he has read it.
        if (Me == 0)
            await OnServer(true, static (server, open) => server.ChatOpen = open);
        await GoHome();
        await Until(() => NetworkChatHandler.IsConnected, within: 60);
        Assert.Null(Lobby);
    }

    /// <summary>The leader alone may not search, and then asks his friend.</summary>
    private async Task Gather(string friend)
    {
        await Click("Party");
        await Until(() =>
            Lobby is { PlayersInGroup.Count: 1 } && WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow)
        );
        await See("1/4");
        await Click("Start");
        await See("The party isn't ready to start yet.");
        Assert.False(MatchMakingSettings.Instance.MatchMakingEnabled);
        // The friend stands at this Meet in Join, so the refusal above is tested before any
        // invitation is out.
        await Meet("alone");
        await Click($"Invite {friend}");
        // InLobby counts as well, because the friend may accept before Invited is ever seen here.
        await Until(() =>
            Lobby!.GetPlayer(friend)?.RoomInvitationStatus
                is RoomInvitationStatus.Invited
                    or RoomInvitationStatus.InLobby
        );
    }

    /// <summary>
    /// The friend's half of Gather: he accepts the invitation and returns once his own copy of the
    /// party names the other as Leader.
    /// </summary>
    private async Task Join(string leader)
    {
        await Meet("alone");
        await See("asks you to join the party", within: 30);
        await Seconds(0.5f);
        CheckLayout();
        Shot("invitation");
        await Click("Join");
        await Until(() => Lobby?.GetPlayer(leader)?.RoomInvitationStatus == RoomInvitationStatus.Leader);
    }
}
