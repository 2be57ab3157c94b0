/*
 * Follows a room from connecting to leaving, mostly with a simulated guest beside the local
 * player: who is listed, what each publishes, who is master and who takes over. Network tests
 * enter through Enter or EnterWithGuest, inject messages with Say, let traffic run with Exchange,
 * and then read Lobby, Hub or Connection. The theories near the end call single rules directly,
 * such as ping truncation, the choice of master and the search group, and need no guest.
 */
using System.Reflection;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Game.Tests.Matchmaking;

public sealed class LobbyTests : RoomTest
{
    [Fact]
    public void The_region_is_learnt_once_for_all_who_wait()
    {
        var calls = 0;
        Assert.NotNull(Connection.Connect(() => calls++));
        // Asked while the first request is still pending; both callbacks must run once the region
        // is known.
        Connection.Connect(() => calls++);
        Until(() => calls == 2);
        Assert.NotEmpty(Connection.CloudRegion);
        Assert.False(Connection.IsInRoom);
        // With the region known nothing is left to wait for: the call returns null and has run its
        // callback before returning, which the count of 3 shows without another wait.
        Assert.Null(Connection.Connect(() => calls++));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void The_handler_lets_go_of_the_room_object_that_it_opened_its_room_with_once_it_leaves_the_room()
    {
        Enter();
        var opened = typeof(NetworkConnectionHandler).GetField(
            "_matchMakingLobbyHandler",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        // Checked before leaving as well, so that the null at the end proves a release and not a
        // field that was never set.
        Assert.Same(Lobby, opened.GetValue(Connection));

        Connection.Disconnect();
        Exchange();
        Assert.Null(opened.GetValue(Connection));
    }

    [Fact]
    public void A_guest_is_listed_once_under_the_account_he_signed_in_with_until_he_leaves()
    {
        // Recording begins before the guest enters, so Assert.Single below also rules out a
        // disconnect reported early or twice.
        var left = Record<EventPlayerDisconnect>();
        EnterWithGuest();
        PublishGuestRecord();
        Assert.Equal("Bare", Stage.Active!.Name);
        Assert.Equal((true, "Bare", 5), (Lobby.IsMaster, Lobby.MapName, Lobby.AVGLeaguePoint));
        Assert.Equal(
            [(Host, PlayerId), (Guest, GuestAccount)],
            Lobby.LobbyPlayers.Select(record => (record.PlayerId, record.PlayfabId))
        );
        Assert.Contains(9, Hub.FindPlayerPlayfabData(Guest)!.Weapons.Keys);
        Assert.Same(Manager.LocalPlayerData, Manager.PlayfabDataDictionary[PlayerId]);

        // The team call that arrives as a message must leave the local player's team at None,
        // while the same kind of change made locally takes effect at once.
        Say(new Call(Lobby.LocalPlayer.Net.Id, 0, 1, false, Host, Words((int)PlayerTeam.RedTeam)));
        Assert.Equal(PlayerTeam.None, Lobby.LocalPlayer.PlayerTeam);
        Lobby.LocalPlayer.Rpc_SetPlayerTeam(PlayerTeam.BlueTeam);
        Assert.Equal(PlayerTeam.BlueTeam, Lobby.LocalPlayer.PlayerTeam);

        PlayerStatManager.Instance.Find(Guest);
        GuestLeaves();
        Assert.Equal(GuestAccount, Assert.Single(left).PlayerDisconnectedData.PlayfabId);
        Assert.Single(Lobby.LobbyPlayers);
    }

    [Theory]
    [InlineData("full")]
    [InlineData("cancelled")]
    public void A_join_that_fails_or_is_cancelled_never_reports_success(string why)
    {
        // With one place, the guest who connects first fills the room and the join fails; with
        // four, only the cancellation can stop it.
        Room.MaxPlayers = why == "full" ? 1 : 4;
        ConnectGuest();
        var outcomes = new List<string>();
        Connection.JoinOrCreateRoom(Room, () => outcomes.Add("joined"), () => outcomes.Add("failed"));
        // Cancelled before any traffic is exchanged. Neither callback may run then, so the
        // expected list is empty, whereas a full room must report failure exactly once.
        if (why == "cancelled")
            Connection.StopMatchmakingCoroutines();
        Until(() => !Connection.IsInRoom && Traffic.IsIdle);
        Exchange();
        Assert.Equal(why == "full" ? ["failed"] : [], outcomes);
        Assert.Null(Lobby);
        TakeErrors();
    }

    [Fact]
    public void A_skin_stays_with_its_owner_who_alone_sees_it_in_the_match()
    {
        var weapons = PlayfabLocalLayer.Instance.Weapons;
        // The skin is put on before entering, so it is already there when the local player's data
        // reaches the room; the guest's weapon with the same id must stay at skin 0.
        weapons[9] = new PlayerWeaponItem(weapons[9], 2, weapons[9].Level);
        EnterWithGuest();
        Assert.Equal(2, Lobby.LocalPlayer.PlayfabData!.Weapons[9].SkinId);
        Assert.Equal(0, Hub.FindPlayerPlayfabData(Guest)!.Weapons[9].SkinId);
    }

    [Fact]
    public void A_silent_master_is_replaced_but_only_by_a_player_who_is_in_the_match()
    {
        EnterWithGuest();
        Lobby.LocalPlayer.L_MapLoaded = true;
        GuestTakesOver();
        // The guest is now master and silent, but the local player is not yet ready in the match,
        // so even this long wait may not make him master.
        Exchange(240);
        Assert.False(Lobby.IsMaster);

        var changes = Record<EventMasterChange>();
        Hub.LocalPlayerReady = true;
        Say(new State(Lobby.Net.Id, [new(1, Words(Guest)), new(2, Words(1))]));
        // Brackets the takeover: not within 160 steps after the message, but by 200. Clearing the
        // list in between makes sure that the recorded change belongs to the last 40.
        Exchange(160);
        Assert.False(Lobby.IsMaster);
        changes.Clear();
        Exchange(40);
        Assert.True(Lobby.IsMaster && Hub.HasAuthority);
        Assert.NotEmpty(changes);
    }

    [Fact]
    public void The_room_object_watches_for_a_leaving_master_only_while_it_is_enabled()
    {
        EnterWithGuest();
        // Other objects may listen to the same event, so the test compares against this starting
        // count and expects exactly one handler to go and come back.
        var listening = EventManager.GetHandlerCount<EventPlayerDisconnect>();
        Lobby.Object.SetActive(false);
        Assert.Equal(listening - 1, EventManager.GetHandlerCount<EventPlayerDisconnect>());
        Lobby.Object.SetActive(true);
        Assert.Equal(listening, EventManager.GetHandlerCount<EventPlayerDisconnect>());
    }

    [Fact]
    public void A_party_player_publishes_his_party_and_a_leader_cut_to_sixteen_characters()
    {
        var settings = MatchMakingSettings.Instance;
        var fields = typeof(MatchMakingSettings);
        const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        // Twenty characters, of which the last four, WXYZ, must be cut. Both private fields are
        // set before entering, because the guest's record checked below is made on the way in.
        fields.GetField("_leaderId", Own)!.SetValue(settings, "0123456789abcdefWXYZ");
        fields.GetField("_friendsToPlay", Own)!.SetValue(settings, new[] { "friendA", "friendB" });
        EnterWithGuest();
        var copy = Lobby.LobbyPlayers.Single(record => record.PlayerId == Guest);
        Assert.Equal((true, "0123456789abcdef"), (copy.IsSquadMatchmaking, copy.SquadLeaderId));
        Assert.Equal(["friendA", "friendB"], copy.SquadPlayerList);
    }

    /// <summary>
    /// Cut, not rounded: 1.9 gives 1. An infinite round trip must give int.MinValue and not throw.
    /// </summary>
    [Theory]
    [InlineData(0.049, 0)]
    [InlineData(1.9, 1)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    public void The_published_ping_is_the_round_trip_cut_to_whole_units(double roundTrip, int ping) =>
        Assert.Equal(ping, LobbyPlayerDataNetworkBehaviour.TruncatePing(roundTrip));

    [Fact]
    public void The_room_averages_truncate_and_an_empty_room_averages_nothing()
    {
        EnterWithGuest();
        PublishGuestRecord();
        // With 6 and 8 fixed, the average of three records is 6 only if the first holds 4 to 6
        // points: 18 / 3 is 6, and 20 / 3 is cut to 6.
        Lobby.LobbyPlayers.Add(new LobbyPlayerDataNetworkBehaviour { LeaguePoint = 8 });
        Lobby.LobbyPlayers[1].LeaguePoint = 6;
        Lobby.CalculateRoomStatistics();
        Assert.Equal(6, Lobby.AVGLeaguePoint);

        // With no records there is nothing to divide by, so the averages must become 0 and not
        // keep their last values.
        Lobby.LobbyPlayers.Clear();
        Lobby.CalculateRoomStatistics();
        Assert.Equal((0, 0), (Lobby.AVGLeaguePoint, Lobby.AVGInventoryElo));
    }

    /// <summary>
    /// The result is the id of the player to switch to, or -1 to keep the master. An equal rival
    /// changes nothing, a stronger one wins only once his map is loaded, and a master silent for
    /// three seconds loses even to a weaker machine.
    /// </summary>
    [Theory]
    [InlineData(Qualities.High, Qualities.High, 0, true, -1)]
    [InlineData(Qualities.Low, Qualities.Medium, 0, true, 3)]
    [InlineData(Qualities.Low, Qualities.Medium, 0, false, -1)]
    [InlineData(Qualities.Ultra, Qualities.VeryLow, 3, true, 3)]
    public void The_best_master_is_the_strongest_machine_that_is_alive(
        Qualities master,
        Qualities rival,
        int masterSilence,
        bool rivalLoaded,
        int best
    )
    {
        LobbyPlayerDataNetworkBehaviour Of(int id, Qualities quality, int silence, bool loaded) =>
            new()
            {
                PlayerId = id,
                Quality = quality,
                MapLoadedLocal = loaded,
                LastUpdatedTime = Clock.UtcNow.AddSeconds(-silence - 0.01).ToFileTimeUtc(),
            };

        Assert.Equal(
            best,
            PhotonMasterSwitcher.GetBestMasterId(
                [Of(1, master, masterSilence, true), Of(3, rival, 0, rivalLoaded)],
                masterId: 1
            )
        );
    }

    /// <summary>
    /// A group is reached at its MinLeaguePoint: 1500 passes 1000 but not 2000. Points below every
    /// group, such as -5, still get the first one.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1500, 1000)]
    [InlineData(9000, 2000)]
    public void A_player_searches_in_the_highest_group_he_has_reached(int points, int groupStart) =>
        Assert.Equal(
            groupStart,
            new NetworkLobbySettingsForJson
            {
                LobbyEloGroupData = [new(), new() { MinLeaguePoint = 1000 }, new() { MinLeaguePoint = 2000 }],
            }
                .GetEloGroup(points)
                .MinLeaguePoint
        );
}
