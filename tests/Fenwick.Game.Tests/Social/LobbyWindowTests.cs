namespace Fenwick.Game.Tests.Social;

public sealed class LobbyWindowTests : SocialMenuTest
{
    /// <summary>
    /// A member waits to enter a moment after the window opens, and then is in the party, unless he went off to the card
    /// game meanwhile, which keeps him as busy as a match does.
    /// </summary>
    [Theory]
    [InlineData(false, FriendStatu.InLobby)]
    [InlineData(true, FriendStatu.InGame)]
    public void A_member_shows_as_in_the_party_once_the_window_has_opened_unless_he_plays_the_card_game(
        bool cardGame,
        FriendStatu status
    )
    {
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        var party = new NetworkChatLobbyGroupChannelData("party");
        var leader = PlayerFriendData.Find("A1B2C3D4E5F60740");
        leader.RoomInvitationStatus = RoomInvitationStatus.Leader;
        var self = PlayerFriendData.Find(PlayerId);
        self.RoomInvitationStatus = RoomInvitationStatus.InLobby;
        party.AddPlayerToGroup(leader, chooseTeam: false);
        party.AddPlayerToGroup(self, chooseTeam: false);
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = party;

        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        Step(2);
        Assert.Equal(FriendStatu.WaitingToEnterLobby, self.Statu.Value);
        if (cardGame)
            CardGameView.Build();
        Play(3.5f);
        Assert.Equal(status, self.Statu.Value);
    }
}
