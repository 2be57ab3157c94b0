using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Social;

public sealed class MapChoiceTests : BackendGameTest
{
    private const int Random = NetworkChatLobbyGroupChannelData.RandomMap;

    /// <summary>
    /// A public party searches for half a map's players and a private room fills all of it; a random map must fit the
    /// mode's smallest map, and then takes its player count from the first. A refused choice changes nothing, also for
    /// a party that was on a random map already.
    /// </summary>
    [Theory]
    [InlineData(LobbyGroupType.Public, 6, new[] { 10 }, Random, 0, false, Random, 5)]
    [InlineData(LobbyGroupType.PrivateRoom, 6, new[] { 10 }, 0, 0, true, 0, 10)]
    [InlineData(LobbyGroupType.PrivateRoom, 2, new[] { 10, 8, 6 }, 0, 4, true, 1, 8)]
    [InlineData(LobbyGroupType.Public, 3, new[] { 10, 6 }, 0, Random, true, Random, 5)]
    [InlineData(LobbyGroupType.Public, 4, new[] { 10, 6 }, 0, Random, false, 0, 0)]
    [InlineData(LobbyGroupType.Public, 4, new[] { 10, 6 }, Random, Random, false, Random, 0)]
    public void The_party_takes_a_map_only_when_it_fits_it(
        LobbyGroupType type,
        int players,
        int[] limits,
        int from,
        int chosen,
        bool taken,
        int mapIndex,
        int maxPlayers
    )
    {
        var mode = GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!;
        var maps = mode.Maps;
        try
        {
            // No pictures: there is no renderer here to draw the maps' previews.
            mode.Maps =
            [
                .. limits.Select(
                    (limit, index) =>
                    {
                        var map = MapCatalog.MatchMaps(limit)[index % maps.Length];
                        map.AdressablePreviews = [];
                        return map;
                    }
                ),
            ];
            PlayfabSocializeSettings.Instance.CreateLobby();
            var lobby = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!;
            (lobby.LobbyGroupType, lobby.GameMode, lobby.MapIndex, lobby.MaxPlayerCount) = (
                type,
                GameModeIdConverting.TeamDeathMatch,
                from,
                0
            );
            for (var i = 1; i < players; i++)
                lobby.AddPlayerToGroup(PlayerFriendData.Find($"F00000000000000{i}"), false);
            var caption = Ui.Caption();
            var panel = MapSelectionPanel.Build(caption);
            panel.Object.SetActive(true);

            if (chosen == Random)
                panel._UseRandom();
            else
            {
                panel.SetMapIndex(chosen);
                panel.FinalizeSelection();
            }

            Assert.Equal((mapIndex, maxPlayers), (lobby.MapIndex, lobby.MaxPlayerCount));
            if (taken)
                Assert.Equal(chosen == Random ? Loc.Text("FW_General/Random") : mode.Maps[mapIndex].Name, caption.Text);
        }
        finally
        {
            mode.Maps = maps;
        }
    }

    [Fact]
    public void A_mode_button_shown_again_marks_the_mode_that_the_party_plays_now()
    {
        PlayfabSocializeSettings.Instance.CreateLobby();
        var lobby = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!;
        lobby.GameMode = GameModeIdConverting.TeamDeathMatch;
        var button = ModeButton.Build();
        button.Init(GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!);
        Assert.True(button.IsSelected);

        button.Object.SetActive(false);
        lobby.GameMode = GameModeSettings
            .Instance.AvaibleGameModeDetailsInModeWindow.First(mode => mode.Id != GameModeIdConverting.TeamDeathMatch)
            .Id;
        button.Object.SetActive(true);
        Assert.False(button.IsSelected);
    }

    /// <summary>
    /// A locked mode's button says what it waits for in a public party and in a private room alike, where the room
    /// offers it anyway; the same button given an unlocked mode then shows no lock.
    /// </summary>
    [Theory]
    [InlineData(LobbyGroupType.Public)]
    [InlineData(LobbyGroupType.PrivateRoom)]
    public void A_locked_modes_button_shows_its_lock_in_either_kind_of_party(LobbyGroupType type)
    {
        var modes = GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow;
        var (locked, open) = (modes[0], modes[1]);
        var unlock = locked.UnlockDetail;
        try
        {
            locked.UnlockDetail = new() { LeaguePointLimit = 100 };
            PlayfabLocalLayer.Instance.TotalLeaguePoint = 0;
            PlayfabSocializeSettings.Instance.CreateLobby();
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup!.LobbyGroupType = type;
            var button = ModeButton.Build();
            string[] Texts() => [.. button.Object.GetAllInChildren<Label>().Select(label => label.Text)];

            button.Init(locked);
            Assert.Contains(locked.LockLocalization.ToUpperInvariant(), Texts());
            Assert.NotEqual("", locked.LockLocalization);

            button.Init(open);
            Assert.DoesNotContain(locked.LockLocalization.ToUpperInvariant(), Texts());
        }
        finally
        {
            locked.UnlockDetail = unlock;
        }
    }
}
