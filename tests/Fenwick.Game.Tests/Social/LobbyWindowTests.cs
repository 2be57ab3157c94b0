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

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Three_friends_show_whole_in_the_list(int width, int height)
    {
        Screen.Resize(width, height);
        var social = PlayfabSocializeSettings.Instance;
        social.CreateLobby();
        foreach (var id in new[] { "C100000000000001", "C100000000000002", "C100000000000003" })
        {
            var friend = PlayerFriendData.Find(id);
            (friend.RequestStatu, friend.Statu.Value) = (FriendRequestStatus.Approve, FriendStatu.Online);
            social.Friends.Add(friend);
        }
        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        EventManager.Send(EventFriendsDataUpdate.Create(false));
        Step(3);
        var list = Stage.FindAll<LobbyWindow>().Single().GetInChildren<FriendUIScrollView>()!;
        var view = list.Rect.OnScreen;
        var rows = list.GetAllInChildren<LobbyWindowFriendItem>().Select(row => row.Object.Rect.OnScreen).ToList();
        Assert.Equal(3, rows.Count);
        Assert.All(
            rows,
            row => Assert.True(row.Y >= view.Y - 0.5f && row.YMax <= view.YMax + 0.5f, $"{row} is cut by {view}")
        );
    }

    private static void Private(string sender, MessageCommandTypes command, params string[] strings) =>
        NetworkChatHandler.Instance.OnPrivateMessage(
            sender,
            new NetworkChatData(PlayerId, command, true, strings).SerializedMessage,
            PlayerId
        );

    /// <summary>
    /// The invitation names whom it says: a member who asked his leader to invite is the one named, not the leader who
    /// sent it. Over the card game an invitation is not taken at all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_names_the_player_it_carries_and_none_comes_over_the_card_game(bool cardGame)
    {
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        const string leader = "A1B2C3D4E5F60741";
        var sender = PlayerFriendData.Find(leader);
        (sender.PlayerReferance.DisplayName, sender.Statu.Value) = ("Leader", FriendStatu.InLobby);
        if (cardGame)
            CardGameView.Build();

        Private(leader, MessageCommandTypes.ReceiveLobbyInvitation, leader + "_12", "Mira");
        Step(3);
        if (cardGame)
        {
            Assert.Empty(PlayfabSocializeSettings.Instance.ReceivedLobbyInvitations);
            return;
        }
        var shown = PopupWindow.Current!.CurrentPopupPanel!.Object.GetAllInChildren<Label>();
        Assert.Contains(shown, label => label.Text == "Mira asks you to join the party.");
    }

    /// <summary>
    /// A private room shows as many places a side as the room holds, and counts every member of a side, also one
    /// beyond the places that show. The player's own place opens his popup, which offers his profile alone.
    /// </summary>
    [Fact]
    public void A_private_room_counts_each_sides_members_and_the_players_own_place_offers_his_profile()
    {
        var party = new NetworkChatLobbyGroupChannelData("room") { MaxPlayerCount = 4 };
        party.LobbyGroupType = LobbyGroupType.PrivateRoom;
        var self = PlayerFriendData.Find(PlayerId);
        (self.RoomInvitationStatus, self.TargetTeamForPrivateRoom) = (RoomInvitationStatus.Leader, PlayerTeam.BlueTeam);
        party.AddPlayerToGroup(self, chooseTeam: false);
        foreach (var id in new[] { "B100000000000001", "B200000000000002" })
        {
            var member = PlayerFriendData.Find(id);
            (member.RoomInvitationStatus, member.TargetTeamForPrivateRoom) = (
                RoomInvitationStatus.InLobby,
                PlayerTeam.BlueTeam
            );
            party.AddPlayerToGroup(member, chooseTeam: false);
        }
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = party;
        var panel = GroupLobbyPanel.Build();
        Step();

        Assert.Equal(4, panel.GetAllInChildren<GroupLobbyPlayerItem>().Count(slot => slot.Object.ActiveSelf));
        Assert.Equal(("0/2", "3/2"), panel.TeamCounts);

        var own = panel.GetAllInChildren<GroupLobbyPlayerItem>().First(slot => slot.Details == self);
        own.OnClick();
        Assert.Equal(
            [FriendFunctionTypes.ShowProfile],
            FriendDataPopupUI.Instance!.Functions.Where(slot => slot.Object.ActiveSelf).Select(slot => slot.Function)
        );
    }

    /// <summary>
    /// Only the player who invited may take his invitation back: a stranger's kick leaves it on screen, the inviter's
    /// closes it and says, a moment later, that it was cancelled.
    /// </summary>
    [Fact]
    public void A_withdrawn_invitation_on_screen_closes_and_says_so_and_a_strangers_kick_leaves_it()
    {
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        const string leader = "A1B2C3D4E5F60742";
        var lobby = leader + "_12";
        PlayerFriendData.Find(leader).Statu.Value = FriendStatu.InLobby;
        Private(leader, MessageCommandTypes.ReceiveLobbyInvitation, lobby, "Mira");
        Step(3);
        var popups = PopupWindow.Current!;
        Assert.IsType<NetworkChatData>(popups.CurrentPopupData?.ItemData);

        Private("5000000000000052", MessageCommandTypes.KickedFromLobby, lobby);
        Step(3);
        Assert.IsType<NetworkChatData>(popups.CurrentPopupData?.ItemData);

        Private(leader, MessageCommandTypes.KickedFromLobby, lobby);
        Step(3);
        Assert.Null(popups.CurrentPopupData);
        Play(2.5f);
        Assert.Contains(
            Loc.Text("FW_LobbyWindow/CancelledInvitation").Replace("[playerName]", "Mira", StringComparison.Ordinal),
            Toasts()
        );
        Assert.Empty(PlayfabSocializeSettings.Instance.ReceivedLobbyInvitations);
    }

    /// <summary>
    /// The start weighs the mode that the party plays, not the one that the leader last looked at in the mode panel
    /// without selecting it.
    /// </summary>
    [Fact]
    public void The_start_is_refused_for_the_partys_mode_that_a_member_has_not_unlocked()
    {
        var locked = GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow.First(mode =>
            mode.Id != GameModeIdConverting.TeamDeathMatch
        );
        var unlock = locked.UnlockDetail;
        try
        {
            locked.UnlockDetail = new() { LeaguePointLimit = 100 };
            PlayfabLocalLayer.Instance.TotalLeaguePoint = 500;
            PlayfabSocializeSettings.Instance.CreateLobby();
            var party = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!;
            var friend = PlayerFriendData.Find("C100000000000001");
            (friend.PlayerReferance.DisplayName, friend.LeaguePoint, friend.RoomInvitationStatus) = (
                "Mira",
                0,
                RoomInvitationStatus.InLobby
            );
            party.AddPlayerToGroup(friend, chooseTeam: false);
            party.GameMode = locked.Id;
            WindowButton._OpenWindow(WindowTypes.LobbyWindow);
            Step(2);
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);

            Stage.FindAll<LobbyWindow>().Single()._StartGame();
            Step();
            Assert.Contains("Mira has not unlocked this mode yet.", Toasts());
        }
        finally
        {
            locked.UnlockDetail = unlock;
        }
    }

    /// <summary>
    /// A member may look through the modes from the party too, but choosing one is the leader's: he is told so, and
    /// the party keeps its mode.
    /// </summary>
    [Fact]
    public void A_member_who_selects_a_mode_in_the_mode_window_is_told_that_the_leader_chooses()
    {
        var party = new NetworkChatLobbyGroupChannelData("party") { GameMode = GameModeIdConverting.TeamDeathMatch };
        var leader = PlayerFriendData.Find("A1B2C3D4E5F60743");
        leader.RoomInvitationStatus = RoomInvitationStatus.Leader;
        var self = PlayerFriendData.Find(PlayerId);
        self.RoomInvitationStatus = RoomInvitationStatus.InLobby;
        party.AddPlayerToGroup(leader, chooseTeam: false);
        party.AddPlayerToGroup(self, chooseTeam: false);
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = party;
        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        Step(2);
        Stage.FindAll<LobbyWindow>().Single().OpenModeWindow();
        Step(2);

        var window = WindowSettings.Instance.GetWindow<ModeWindow>();
        window.SetGameModeInfoPanel(
            GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow.First(mode =>
                mode.Id != GameModeIdConverting.TeamDeathMatch && !mode.IsLocked
            )
        );
        window.OnSelectButtonClick();
        Step();
        Assert.Contains(Loc.Text("FW_LobbyWindow/NotLeader"), Toasts());
        Assert.Equal(GameModeIdConverting.TeamDeathMatch, party.GameMode);
        // There is no renderer here to draw the maps' previews.
        Assert.All(TakeErrors(), error => Assert.Contains("preview", error, StringComparison.Ordinal));
    }

    /// <summary>The map's caption follows the party; a map that the mode lacks leaves the caption as it was.</summary>
    [Fact]
    public void The_maps_caption_keeps_its_map_when_the_party_names_one_that_the_mode_lacks()
    {
        PlayfabSocializeSettings.Instance.CreateLobby();
        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        Step(2);
        var party = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!;
        (party.GameMode, party.MapIndex) = (GameModeIdConverting.TeamDeathMatch, 1);
        MessageBroker.Publish(party);
        var map = GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!.Maps[1].Name;
        var window = Stage.FindAll<LobbyWindow>().Single();
        Assert.Contains(map, window.Object.GetAllInChildren<Label>().Select(label => label.Text));

        party.MapIndex = 40;
        MessageBroker.Publish(party);
        Assert.Contains(map, window.Object.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
