using Fenwick.Game.Tests.Social;

namespace Fenwick.Game.Tests.Matchmaking;

/// <summary>A party's search, with the chat connected and nobody else about.</summary>
public sealed class MatchmakingControllerTests : SocialMenuTest
{
    private const string Leader = "A1B2C3D4E5F60741";

    private static MatchMakingSettings Matchmaking => MatchMakingSettings.Instance;

    private void StartAsMember()
    {
        ConnectChat();
        Matchmaking.StartMatchMaking([Leader, PlayerId], Leader, false, -5, 10);
        Assert.True(Matchmaking.MatchMakingEnabled);
    }

    private void ConnectChat()
    {
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        for (var round = 0; round < 200 && !NetworkChatHandler.IsConnected; round++)
        {
            Assert.True(
                SpinWait.SpinUntil(() => ChatClient.InFlight == 0 && Server.MessagesInFlight == 0, Wires.Patience)
            );
            Play(0.1f);
        }
        Assert.True(NetworkChatHandler.IsConnected);
    }

    /// <summary>Starts the local player's search as the leader of a party, and plays until he is in a search channel.</summary>
    private NetworkChatMatchmakingEloGroupChannelData SearchAsLeader(bool solo = false)
    {
        if (solo)
            Matchmaking.StartMatchmakingWithDefaultValues();
        else
            Matchmaking.StartMatchMaking([PlayerId, Leader], PlayerId, true, -5, 10);
        // The region probe goes to the relay first.
        Wires.StepUntil(() => Matchmaking.EloGroupChannelData is not null);
        return Matchmaking.EloGroupChannelData!;
    }

    /// <summary>
    /// The leader asks the search channel for the map that his lobby chose, whatever his own last pick for a room of
    /// friends alone; for any map when the lobby leaves it open or names one that the mode lacks.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(NetworkChatLobbyGroupChannelData.RandomMap, -1)]
    [InlineData(40, -1)]
    public void A_party_leader_searches_for_the_map_his_lobby_chose_or_for_any(int lobbyMap, int searched)
    {
        var mode = GameModeSettings.Instance.SelectedGameMode;
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = new()
        {
            ChannelName = "lobby",
            GameMode = mode.Id,
            MapIndex = lobbyMap,
            Region = "zz",
        };
        PlayfabSocializeSettings.Instance.CurrentMatchMakingMapIndex = 0;
        ConnectChat();
        // The first search names the channel; the second finds there a channel that notes what it says.
        var name = SearchAsLeader().ChannelName;
        Assert.StartsWith("zz", name);
        Matchmaking.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);
        List<NetworkChatData> said = [];
        NetworkChatHandler.Instance.GlobalChannels[name] = new NetworkChatMatchmakingEloGroupChannelData
        {
            ChannelName = name,
            PublishSubscribers = true,
            Publish = said.Add,
        };
        SearchAsLeader();
        Wires.StepUntil(() => said.Exists(IsMapOfParty));

        Assert.Equal(
            [searched < 0 ? NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP : mode.Maps[searched].Name],
            said.Find(IsMapOfParty).StringMessages
        );

        static bool IsMapOfParty(NetworkChatData message) =>
            message.MessageCommandType == MessageCommandTypes.MM_RegisterLobbyMatchmakingMap;
    }

    /// <summary>A player who starts alone while he still keeps a lobby searches in the lobby's region.</summary>
    [Fact]
    public void A_player_alone_with_a_lobby_searches_in_its_region()
    {
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = new()
        {
            ChannelName = "lobby",
            GameMode = GameModeSettings.Instance.SelectedGameMode.Id,
            Region = "zz",
        };
        NetworkLobbySettings.Instance.Data.OpenAIPingLimit = 300;
        ConnectChat();

        Assert.StartsWith("zz", SearchAsLeader(solo: true).ChannelName);
    }

    /// <summary>
    /// Once the search should have found a room, a party watches its leader for up to ten seconds while he still
    /// searches, and gives up ten seconds after that.
    /// </summary>
    [Theory]
    [InlineData(FriendStatu.Online, 10)]
    [InlineData(FriendStatu.InGame, 20)]
    public void A_party_gives_up_ten_seconds_after_it_stops_watching_its_leader(FriendStatu leader, int afterPatience)
    {
        PlayerFriendData.Find(Leader).Statu.Value = leader;
        StartAsMember();
        var patience =
            NetworkLobbySettings.Instance.Data.GetEloGroup(10).MaxTime
            + NetworkChatMatchmakingEloGroupChannelData.EXTRA_ROOM_WAITING_TIME;

        Play(patience + afterPatience - 1);
        Assert.True(Matchmaking.MatchMakingEnabled);
        Play(2);
        Assert.False(Matchmaking.MatchMakingEnabled);
        Assert.True(Matchmaking.MatchmakingCancelled);
    }

    [Theory]
    [InlineData(ChatState.Connecting, true)]
    [InlineData(ChatState.Uninitialized, true)]
    [InlineData(ChatState.Disconnected, false)]
    public void Only_a_chat_that_has_disconnected_stops_a_partys_search(ChatState state, bool searching)
    {
        StartAsMember();
        MessageBroker.Publish(new EventNetworkChatStatusChanged { ChatState = state });
        Assert.Equal(searching, Matchmaking.MatchMakingEnabled);
    }
}
