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

    /// <summary>
    /// The kind's caption takes the colours that the effects settings give a private room and a public party, also when
    /// the party changes while the window is open.
    /// </summary>
    [Theory]
    [InlineData(LobbyGroupType.PrivateRoom, "FW_LobbyWindow/PrivateRoom")]
    [InlineData(LobbyGroupType.Public, "FW_LobbyWindow/PublicRoom")]
    public void The_kinds_caption_is_coloured_by_the_effects_settings(LobbyGroupType type, string term)
    {
        var effects = VFXSettings.Instance;
        var (privateColour, publicColour) = (effects.PrivateGameMode, effects.MatchmakingGameMode);
        try
        {
            (effects.PrivateGameMode, effects.MatchmakingGameMode) = (
                new Color(0.1f, 0.2f, 0.3f, 1),
                new Color(0.7f, 0.6f, 0.5f, 1)
            );
            PlayfabSocializeSettings.Instance.CreateLobby();
            WindowButton._OpenWindow(WindowTypes.LobbyWindow);
            Step(2);
            var party = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!;
            party.LobbyGroupType = type;
            MessageBroker.Publish(party);
            var caption = Stage
                .FindAll<LobbyWindow>()
                .Single()
                .Object.GetAllInChildren<Label>()
                .First(label => label.Text == Loc.Text(term));
            Assert.Equal(
                type == LobbyGroupType.PrivateRoom ? effects.PrivateGameMode : effects.MatchmakingGameMode,
                caption.Color
            );
        }
        finally
        {
            (effects.PrivateGameMode, effects.MatchmakingGameMode) = (privateColour, publicColour);
        }
    }
}
