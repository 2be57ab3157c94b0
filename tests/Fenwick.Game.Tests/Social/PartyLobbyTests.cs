/*
 * Checks the rules of a party: how sides fill, how a lobby is packed and read back, whose chat
 * commands count, how invitations come and go, and what a member's place shows. Tests either put a
 * lobby together by hand with Member and Lobby, or let Social.CreateLobby make the player's own.
 * Commands from others enter through Private, which goes by way of the same message handler as
 * incoming chat. Social's current lobby is shared state that the handler and the invitation calls
 * work on, so it has to be set before they run.
 */
using Fenwick.Game.Tests.Backend;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Tests.Social;

public sealed class PartyLobbyTests : BackendGameTest
{
    private const string Friend = "F0000000000000F1";
    private const string Stranger = "5000000000000051";

    private static PlayfabSocializeSettings Social => PlayfabSocializeSettings.Instance;

    /// <summary>
    /// Find hands out the kept record of an id, not a fresh one, so the side and place set here are
    /// seen wherever that player is looked up, and a later call for the same id overwrites them.
    /// </summary>
    private static PlayerFriendData Member(string id, PlayerTeam team, RoomInvitationStatus place)
    {
        var record = PlayerFriendData.Find(id);
        (record.TargetTeamForPrivateRoom, record.RoomInvitationStatus) = (team, place);
        return record;
    }

    /// <summary>
    /// Four places make two a side. Passing false keeps each member on the side that his record
    /// already names, so a test decides the balance itself.
    /// </summary>
    private static NetworkChatLobbyGroupChannelData Lobby(params PlayerFriendData[] members)
    {
        var lobby = new NetworkChatLobbyGroupChannelData("L_1") { MaxPlayerCount = 4 };
        foreach (var member in members)
            lobby.AddPlayerToGroup(member, false);
        return lobby;
    }

    /// <summary>
    /// Packs the command as a private message to the player and hands it to the handler as if it
    /// had just arrived. The sender is the handler's own argument, apart from the packed text, so a
    /// test can let anyone send any command.
    /// </summary>
    private static void Private(string sender, MessageCommandTypes command, params string[] strings) =>
        NetworkChatHandler.Instance.OnPrivateMessage(
            sender,
            new NetworkChatData(PlayerId, command, true, strings).SerializedMessage,
            PlayerId
        );

    [Fact]
    public void Sides_fill_evenly_and_a_member_moves_only_to_a_side_with_room()
    {
        var (blue1, blue2, red) = (
            Member("B100000000000001", PlayerTeam.BlueTeam, RoomInvitationStatus.InLobby),
            Member("B200000000000002", PlayerTeam.BlueTeam, RoomInvitationStatus.InLobby),
            Member("R100000000000001", PlayerTeam.RedTeam, RoomInvitationStatus.InLobby)
        );
        // Blue is full with two and red has one of two. A blue member may therefore cross over,
        // while the red one may not, and asking for the change anyway has to leave him where he
        // is.
        var lobby = Lobby(blue1, blue2, red);

        Assert.True(lobby.IsAvaibleToChangePlayerTeam(blue1));
        Assert.False(lobby.IsAvaibleToChangePlayerTeam(red));
        lobby.ChangePlayerTeamInLobby(red);
        Assert.Equal(PlayerTeam.RedTeam, red.TargetTeamForPrivateRoom);

        // One against one is a tie, and the newcomer goes to blue. Adding him a second time must
        // neither count him twice nor choose again: the lobby stays at three members, two blue and
        // one red.
        var even = Lobby(blue1, red);
        var newcomer = PlayerFriendData.Find("C100000000000001");
        even.AddPlayerToGroup(newcomer, true);
        even.AddPlayerToGroup(newcomer, true);
        Assert.Equal(
            (PlayerTeam.BlueTeam, 3, 2, 1),
            (newcomer.TargetTeamForPrivateRoom, even.PlayersInGroup.Count, even.BlueTeamCount, even.RedTeamCount)
        );
    }

    [Fact]
    public void A_lobby_block_comes_back_in_the_senders_order_and_a_bad_one_changes_nothing()
    {
        var sent = Lobby(
            Member("A100000000000001", PlayerTeam.RedTeam, RoomInvitationStatus.InLobby),
            Member("A200000000000002", PlayerTeam.BlueTeam, RoomInvitationStatus.Leader)
        );
        (sent.GameMode, sent.LobbyGroupType, sent.Region) = (
            GameModeIdConverting.Defuse,
            LobbyGroupType.PrivateRoom,
            "eu"
        );
        var packer = BitPacker.Instance;
        // The packer is one shared instance, so it is cleared before each block; what an earlier
        // block left would otherwise be packed along.
        packer.Clear();
        sent.SerializeIntoBitPacker(packer);
        // Packing and unpacking turns what was written into what can be read, so Deserialize below
        // works on the block as a receiver gets it.
        packer.Unpack(packer.Pack());
        var read = new NetworkChatLobbyGroupChannelData("L_1");
        read.Deserialize(packer);

        Assert.Equal(["A100000000000001", "A200000000000002"], read.PlayersInGroup.Select(member => member.PlayfabId));
        // The new lobby was given only its channel name, so the values checked here come by way of
        // the block. The test sets no map, and 255 is the index that then comes back.
        Assert.Equal(
            (GameModeIdConverting.Defuse, 255, 4, LobbyGroupType.PrivateRoom, "eu", 1, 1),
            (
                read.GameMode,
                read.MapIndex,
                read.MaxPlayerCount,
                read.LobbyGroupType,
                read.Region,
                read.RedTeamCount,
                read.BlueTeamCount
            )
        );

        // The first block puts a path where a member's id belongs, the second ends after a single
        // byte, and the third names no member. The same lobby reads all three in turn, so damage
        // done by one would still show after the next.
        foreach (
            var forged in new Action<BitPacker>[]
            {
                bad =>
                {
                    bad.WriteByte(1);
                    bad.WriteStringUTF8("../../x");
                },
                bad =>
                {
                    bad.WriteByte(200);
                },
                bad =>
                {
                    bad.WriteByte(0);
                    bad.WriteByte(77);
                    bad.WriteByte(0);
                    bad.WriteByte(4);
                    bad.WriteByte(0);
                    bad.WriteStringASCII("");
                },
            }
        )
        {
            packer.Clear();
            forged(packer);
            packer.Unpack(packer.Pack());
            // Assert.Throws takes this exact exception type and no other. The two members must
            // outlast the throw, so Deserialize may not touch the list until the block has proved
            // good.
            Assert.Throws<InvalidDataException>(() => read.Deserialize(packer));
            Assert.Equal(2, read.PlayersInGroup.Count);
        }
    }

    [Fact]
    public void A_strangers_forged_lobby_commands_change_nothing()
    {
        Social.CreateLobby();
        var lobby = Social.CurrentNetworkLobbyGroup!;
        PlayerFriendData.Find(Friend).Statu.Value = FriendStatu.Online;
        Social.InvitePlayerToLobby(Friend);
        // Kept as text because the records can change in place: a saved list of them would be
        // compared with itself and match whatever had happened. It is taken after the invitation,
        // so that this is part of what must not change.
        var before = string.Join(
            ",",
            lobby.PlayersInGroup.Select(member => $"{member.PlayfabId}{member.RoomInvitationStatus}")
        );

        Private(Stranger, KickedFromLobby, lobby.ChannelName);
        Private(Stranger, SendLobbyInvitationRequestToMaster, "F0000000000000F9", "x", "y");
        Private(Stranger, SendTeamChangeToMaster);
        Private(Stranger, MasterAcceptingPlayer);
        Private(Stranger, MasterAcceptedPlayer, lobby.ChannelName);
        // The forged lobby bears the real channel's name and calls the stranger its leader, so a
        // matching name alone must not be enough for an update to be taken.
        var forged = new NetworkChatLobbyGroupChannelData(lobby.ChannelName);
        forged.AddPlayerToGroup(Member(Stranger, PlayerTeam.BlueTeam, RoomInvitationStatus.Leader), false);
        NetworkChatHandler.Instance.OnPrivateMessage(
            Stranger,
            new NetworkChatData(forged, MasterLobbyUpdate, true, PlayerId).SerializedMessage,
            PlayerId
        );
        // The stranger is subscribed first, so the start command comes from somebody in the
        // channel. It goes through the channel's messages and not the private ones, which makes it
        // a second way in.
        lobby.SubscribeUser(Stranger);
        NetworkChatHandler.Instance.OnGetMessages(
            lobby.ChannelName,
            [Stranger],
            [new NetworkChatData(lobby.ChannelName, StartMatchmaking, false, "1", "eu", "0").SerializedMessage]
        );

        // Same compares the object itself, so a replaced lobby is caught even if it had equal
        // members.
        Assert.Same(lobby, Social.CurrentNetworkLobbyGroup);
        Assert.Equal(
            before,
            string.Join(",", lobby.PlayersInGroup.Select(member => $"{member.PlayfabId}{member.RoomInvitationStatus}"))
        );
        // The text above holds ids and places but no sides, so the side needs a check of its own.
        Assert.Equal(PlayerTeam.BlueTeam, lobby.GetPlayer(PlayerId)!.TargetTeamForPrivateRoom);
        Assert.False(MatchMakingSettings.Instance.MatchMakingEnabled);
    }

    [Fact]
    public void A_leaving_leader_withdraws_the_invitations_and_leaves_the_joined_members()
    {
        Social.CreateLobby();
        var lobby = Social.CurrentNetworkLobbyGroup!;
        var joined = Member("J100000000000001", PlayerTeam.RedTeam, RoomInvitationStatus.InLobby);
        lobby.AddPlayerToGroup(joined, false);
        var invited = Member("I100000000000001", PlayerTeam.BlueTeam, RoomInvitationStatus.Invited);
        lobby.AddPlayerToGroup(invited, false);

        // The lobby has three members here: the player, one who joined and one only invited.
        // Leaving drops the first and the last; the local variable still holds the lobby after
        // Social has let go of it.
        Social.LeaveOrDestroyLobby();

        Assert.Null(Social.CurrentNetworkLobbyGroup);
        Assert.Equal(["J100000000000001"], lobby.PlayersInGroup.Select(member => member.PlayfabId));
    }

    [Fact]
    public void A_pasted_code_brings_an_invitation_only_while_it_is_the_partys_own()
    {
        Social.CreateLobby();
        var lobby = Social.CurrentNetworkLobbyGroup!;
        // A party that never made a code has none, and 0 does not stand for one.
        Private(Stranger, DynamicLinks_RequestLobbyInvitation, "0", "Guess");
        Assert.Null(lobby.GetPlayer(Stranger));
        // Asking for the code is what gives the party one, so this has to come after the check
        // with 0. The number that a request carries is the part behind the dash.
        var number = Social.LobbyLinkCode().Split('-')[1];
        PlayerFriendData.Find(Friend).Statu.Value = FriendStatu.Online;

        Private(Stranger, DynamicLinks_RequestLobbyInvitation, "12345", "Stale");
        Assert.Null(lobby.GetPlayer(Stranger));
        Private(Friend, DynamicLinks_RequestLobbyInvitation, number, "Wren");
        Assert.Equal(RoomInvitationStatus.Invited, lobby.GetPlayer(Friend)?.RoomInvitationStatus);

        Assert.False(Social.RequestLobbyInvitationWithCode("not a code"));
        // The code is valid but belongs to the player's own party, so there is nobody to ask.
        Assert.False(Social.RequestLobbyInvitationWithCode(Social.LobbyLinkCode()));
        Social.LeaveOrDestroyLobby();
        // Leaving puts the number back to 0, the state in which no request is answered, so the old
        // code ends with the party.
        Assert.Equal(0, Social.LobbyLinkGenerationId);
    }

    [Fact]
    public void A_members_place_offers_friendship_only_for_a_member_who_is_neither_the_player_nor_a_friend()
    {
        var (own, friend, stranger) = (
            Member(PlayerId, PlayerTeam.BlueTeam, RoomInvitationStatus.Leader),
            Member(Friend, PlayerTeam.BlueTeam, RoomInvitationStatus.InLobby),
            Member(Stranger, PlayerTeam.RedTeam, RoomInvitationStatus.InLobby)
        );
        friend.RequestStatu = FriendRequestStatus.Approve;
        Social.Friends.Add(friend);
        var lobby = Lobby(own, friend, stranger);
        // One slot serves all four cases, so each Init also has to clear what the last one showed.
        // The empty place comes right after the stranger, where a leftover offer would be seen.
        var slot = GroupLobbyPlayerItem.Build(PlayerTeam.None);

        bool Offers(PlayerFriendData? member)
        {
            slot.Init(lobby, member);
            return slot.ShowsAddFriend;
        }

        Assert.Equal([false, false, true, false], new[] { own, friend, stranger, null }.Select(Offers));
    }

    /// <summary>A member in the party's window is marked as there; one who is away, or offline, is marked away and not there.</summary>
    [Theory]
    [InlineData(FriendStatu.InLobby, "FW_LobbyWindow/InParty")]
    [InlineData(FriendStatu.InGame, "FW_LobbyWindow/Away")]
    [InlineData(FriendStatu.Offline, "FW_LobbyWindow/Away")]
    public void A_members_place_marks_him_away_while_he_is_not_in_the_partys_window(FriendStatu status, string mark)
    {
        var (own, friend) = (
            Member(PlayerId, PlayerTeam.BlueTeam, RoomInvitationStatus.Leader),
            Member(Friend, PlayerTeam.BlueTeam, RoomInvitationStatus.InLobby)
        );
        friend.Statu.Value = status;
        var slot = GroupLobbyPlayerItem.Build(PlayerTeam.None);

        slot.Init(Lobby(own, friend), friend);

        // Hidden badges are left out, and the list must hold exactly one text, so showing both
        // marks at once fails as well.
        Assert.Equal(
            [Loc.Text(mark)],
            slot.GetAllInChildren<Badge>().Where(badge => badge.Object.ActiveSelf).Select(badge => badge.Text)
        );
    }

    /// <summary>
    /// A member who is not the leader asks the leader to invite a friend, under the friend's own name: the leader keeps
    /// it as the friend's name, so it carries no clan tag of the member's view.
    /// </summary>
    [Fact]
    public void A_member_asks_the_leader_to_invite_a_friend_under_the_friends_own_name()
    {
        // Here the friend leads and the player is a plain member, so inviting cannot add anybody
        // directly and has to become a request to the leader.
        var lobby = Lobby(
            Member(Friend, PlayerTeam.BlueTeam, RoomInvitationStatus.Leader),
            Member(PlayerId, PlayerTeam.RedTeam, RoomInvitationStatus.InLobby)
        );
        Social.CurrentNetworkLobbyGroup = lobby;
        var wren = PlayerFriendData.Find(Stranger);
        wren.PlayerReferance.DisplayName = "Wren";
        (wren.ClanDataBasic, wren.RoleInClan) = (new ClanDataBasic { Tag = "OWL" }, (int)ClanRoles.Member);

        Social.InvitePlayerToLobby(Stranger);

        // The request is read from the messages not yet sent, and the last one is the newest. It
        // has to be private and addressed to the leader's id, not to the player who is to be
        // invited.
        var asked = NetworkChatHandler.Instance.Unsent.Last();
        Assert.Equal(
            (SendLobbyInvitationRequestToMaster, Friend, true),
            (asked.MessageCommandType, asked.NetworkChatChannel, asked.IsPrivate)
        );
        // The order is the invited player's id, the name of the member who asks, then the invited
        // player's name. The last is Wren without OWL, though his record has a clan.
        Assert.Equal([Stranger, PlayfabLocalLayer.Instance.DisplayName, "Wren"], asked.StringMessages);
        // The asking member's own copy of the lobby stays as it was.
        Assert.Null(lobby.GetPlayer(Stranger));
    }
}
