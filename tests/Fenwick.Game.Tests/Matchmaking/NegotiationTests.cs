/*
 * Drives one search channel as the player "M" with no network behind it. Search starts the room
 * finding and subscribes the players; Propose, Register and Receive feed in other players'
 * messages, and Pass lets time go by. The outcome comes back through three lists: _sent holds what
 * the channel publishes, _joined the rooms entered either way, and _calledInto those entered on
 * another leader's call. Search has to come before Propose, which dates its rooms from
 * LocalPlayerRoom.
 */
using Fenwick.Game.Tests.Match.Rules;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Tests.Matchmaking;

/// <summary>The local player "M" in a search channel, among players who are nothing but their messages.</summary>
public sealed class NegotiationTests : RosterTest
{
    private readonly List<NetworkChatData> _sent = [];
    private readonly List<RoomCreationProperties> _joined = [];

    /// <summary>The rooms that another leader called the player into; his own room he opens himself.</summary>
    private readonly List<RoomCreationProperties> _calledInto = [];
    private readonly NetworkChatMatchmakingEloGroupChannelData _channel;

    public NegotiationTests()
    {
        MatchMakingSettings.Instance.MatchMakingEnabled = true;
        _channel = new()
        {
            ChannelName = "search",
            Publish = _sent.Add,
            Join = (room, _, _) => _joined.Add(room),
        };
        // Join above reports the player's own room, JoinRoom a call from another leader. A call is
        // added to both lists, so one entry in _joined beside an empty _calledInto means that he
        // opened his own room.
        _channel.JoinRoom.Subscribe(room =>
        {
            _joined.Add(room);
            _calledInto.Add(room);
        });
    }

    /// <summary>
    /// The room with the earlier time wins, and equal times fall to the lower name: at 0 ticks M
    /// gives way to A but not to Z. A single tick outweighs the name, as Z one tick older wins and
    /// A one tick younger loses.
    /// </summary>
    [Theory]
    [InlineData("Z", -1, true)]
    [InlineData("A", 1, false)]
    [InlineData("A", 0, true)]
    [InlineData("Z", 0, false)]
    public void Only_an_older_room_is_approved_and_waited_for(string other, int ticksYounger, bool givesWay)
    {
        Search(other);
        Propose(other, ticksYounger);
        MatchMakingSettings.Instance.CanCancelMatchmaking = false;
        // Eight seconds outlast the MaxTime of 5 set in Search, so a room that nothing holds back
        // has opened by now.
        Pass(8);
        Assert.Equal(givesWay, _sent.Exists(message => message.MessageCommandType == MM_ApproveRoom));
        Assert.Equal(givesWay ? 0 : 1, _joined.Count);
        Assert.Empty(_calledInto);
        // While it waits for the older room the player may still give up.
        Assert.Equal(givesWay, MatchMakingSettings.Instance.CanCancelMatchmaking);

        // With the older room's leader gone, the next tick opens the player's own room; where he
        // had opened it already, the count must stay at one.
        _channel.UnsubscribeUser(other);
        Pass(1.1f);
        Assert.Single(_joined);
    }

    /// <summary>The play button searches for any mode: the channel draws one that the player has unlocked, and its map.</summary>
    [Fact]
    public void A_search_for_any_mode_draws_an_unlocked_one_and_a_map_of_it()
    {
        var modes = GameModeSettings.Instance;
        modes.ChangeSelectedGameMode(GameModeIdConverting.RANDOM);
        _channel.InitializeRoomFinding(
            new(),
            "M",
            null,
            null,
            NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP,
            (int)GameModeIdConverting.RANDOM
        );
        Assert.Contains(modes.SelectedGameMode, modes.AvaibleGameModeDetailsInPublicMode);
        Assert.Equal(modes.SelectedGameMode.Id, modes.SelectedGameModeType);
        Assert.Contains(_channel.SelectedMap, modes.SelectedGameMode.Maps);
    }

    /// <summary>
    /// A room stamped by its leader's own clock waits for an older one through the whole search, but opens regardless once
    /// twenty seconds more have gone by without the older room calling.
    /// </summary>
    [Fact]
    public void A_room_held_back_by_an_older_one_opens_regardless_twenty_seconds_after_the_longest_search()
    {
        Search("A");
        Assert.Equal(Clock.UtcNow, _channel.LocalPlayerRoom.Time);
        Propose("A", -1);
        // The limit is the MaxTime of 5 plus 20 seconds: nothing has opened at 24.5, and the room
        // is there at 26.
        Pass(24.5f);
        Assert.Empty(_joined);
        Pass(1.5f);
        Assert.Single(_joined);
        TakeErrors();
    }

    [Theory]
    [InlineData("A", "Kiln", GameModeIdConverting.DeathMatch, true)]
    [InlineData("B", "Kiln", GameModeIdConverting.DeathMatch, false)]
    [InlineData("A", "Hangar", GameModeIdConverting.DeathMatch, false)]
    [InlineData("A", "Kiln", (GameModeIdConverting)99, false)]
    public void Only_an_approved_leader_can_call_the_player_into_a_known_map(
        string sender,
        string map,
        GameModeIdConverting mode,
        bool joins
    )
    {
        Search("A", "B");
        // A's older proposal makes M approve A. B is in the channel but proposed nothing, so the
        // same call from B is ignored.
        Propose("A", -1);
        MatchMakingSettings.Instance.CanCancelMatchmaking = true;
        var call = new NetworkChatData(
            "M",
            true,
            new RoomCreationProperties
            {
                RoomName = "R",
                MapName = map,
                GameMode = mode,
                MaxPlayers = 8,
            }
        );
        Receive(sender, call);
        // The repeat must not join a second time, since a leader sends his call more than once.
        Receive(sender, call);
        Assert.Equal(joins ? 1 : 0, _calledInto.Count);
        Assert.Equal(!joins, MatchMakingSettings.Instance.CanCancelMatchmaking);
    }

    [Fact]
    public void A_room_opens_early_once_bots_can_fill_it_and_calls_those_who_approved()
    {
        string[] others = [.. "ABCDEFG".Select(letter => $"{letter}")];
        Search(others);
        foreach (var player in others[..5])
            Receive(player, new("M", MM_ApproveRoom, true, "M"));
        // Five approvals and M himself make six players, and at 2.5 seconds, past the Time of 2,
        // that still leaves more seats than the three bots allowed. The sixth approval opens the
        // room at once, without another tick; G, who did not approve, is not called.
        Pass(2.5f);
        Assert.Empty(_joined);

        Receive("F", new("M", MM_ApproveRoom, true, "M"));
        Assert.Single(_joined);
        Assert.Equal(others[..6], SentTo(MM_FinalizeRoom));
        // The call goes once more two seconds later, while the room is still being opened.
        Pass(2.1f);
        Assert.Equal([.. others[..6], .. others[..6]], SentTo(MM_FinalizeRoom));
    }

    [Fact]
    public void A_party_is_invited_whole_with_its_map_and_one_that_wants_another_is_not()
    {
        Search("A", "X");
        Register("A", "Kiln", "A", "A2");
        // The party list alone proposes nothing: the next tick invites the party.
        Assert.DoesNotContain("A2", SentTo(MM_TryToCreateRoom));
        Pass(1.1f);
        Assert.Contains("A2", SentTo(MM_TryToCreateRoom));
        Register("X", "Harbour", "X", "X2");
        // A's approval speaks for his party: A2 neither subscribed nor approved, yet is called
        // too. Distinct below drops the repeats of the call.
        Receive("A", new("M", MM_ApproveRoom, true, "M"));
        Pass(7);

        Assert.Equal("Kiln", Assert.Single(_joined).MapName);
        Assert.Equal(["A", "A2"], SentTo(MM_FinalizeRoom).Distinct());
        Assert.DoesNotContain("X2", SentTo(MM_TryToCreateRoom));
    }

    private IEnumerable<string> SentTo(MessageCommandTypes command) =>
        _sent.Where(message => message.MessageCommandType == command).Select(message => message.NetworkChatChannel);

    private void Search(params string[] others)
    {
        _channel.InitializeRoomFinding(
            new()
            {
                Time = 2,
                MaxTime = 5,
                MaxAICount = 3,
            },
            "M",
            null,
            null,
            NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP,
            (int)GameModeIdConverting.TeamDeathMatch
        );
        foreach (var player in others.Append("M"))
            _channel.SubscribeUser(player);
    }

    private void Propose(string leader, int ticksYounger) =>
        Receive(
            leader,
            new("M", MM_TryToCreateRoom, true, _channel.LocalPlayerRoom.Time.AddTicks(ticksYounger), "false")
        );

    private void Register(string leader, string map, params string[] party)
    {
        Receive(leader, new("M", MM_RegisterLobbyMatchmakingMap, true, map));
        Receive(leader, new("M", MM_RegisterLobbyMatchmaking, true, party));
    }

    /// <summary>
    /// Wraps the message anew under the sender's name from its serialized form, so the channel has
    /// to read the content back out of that form.
    /// </summary>
    private void Receive(string sender, NetworkChatData message) =>
        _channel.PrivateCommand(new(sender, "M", message.SerializedMessage, isPrivate: true));
}
