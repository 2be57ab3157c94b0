using Fenwick.Game.Tests.Social;

namespace Fenwick.Game.Tests.Matchmaking;

/// <summary>A party member's search, with the chat connected and nobody else about.</summary>
public sealed class MatchmakingControllerTests : SocialMenuTest
{
    private const string Leader = "A1B2C3D4E5F60741";

    private static MatchMakingSettings Matchmaking => MatchMakingSettings.Instance;

    private void StartAsMember()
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
        Matchmaking.StartMatchMaking([Leader, PlayerId], Leader, false, -5, 10);
        Assert.True(Matchmaking.MatchMakingEnabled);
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
