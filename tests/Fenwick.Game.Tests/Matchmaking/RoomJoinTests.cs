using Fenwick.Game.Tests.Social;

namespace Fenwick.Game.Tests.Matchmaking;

public sealed class RoomJoinTests : SocialMenuTest
{
    private static NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;

    /// <summary>A private room is waited for behind the loading window, unless the player follows his party.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_a_private_room_waits_behind_the_loading_window(bool isPrivate)
    {
        PlayerStatManager.Build();
        Connection.JoinOrCreateRoom(
            new()
            {
                RoomName = "own",
                MapName = "Kiln",
                MaxPlayers = 4,
                GameMode = GameModeIdConverting.TeamDeathMatch,
                IsPrivate = isPrivate,
            }
        );
        var loading = WindowSettings.Instance.GetWindow<LoadingWindow>(forceCreate: false);
        Assert.Equal(isPrivate, loading is { WindowState: WindowStates.Opened or WindowStates.Openning });
        TakeErrors();
    }

    /// <summary>Each offline start answers once, a frame later, also when the same answer is given twice in one frame.</summary>
    [Fact]
    public void Every_offline_start_answers_once_in_the_next_frame()
    {
        var answers = 0;
        void Answer() => answers++;
        Connection.SetOfflineMode(Answer);
        Connection.SetOfflineMode(Answer);
        Assert.Equal(0, answers);
        Step();
        Assert.Equal(2, answers);
        Step(3);
        Assert.Equal(2, answers);

        // Switched off, the handler drops what waits for it.
        Connection.SetOfflineMode(Answer);
        Connection.AddStateAction(NetworkConnectionHandler.Callbacks.Online, Answer);
        Connection.Object.SetActive(false);
        Connection.Object.SetActive(true);
        Connection.CallStateAction(NetworkConnectionHandler.Callbacks.Online);
        Step(3);
        Assert.Equal(2, answers);
    }

    [Fact]
    public void The_handler_forgets_the_region_key_of_an_older_build()
    {
        Prefs.Plain.SetString("PUNCloudBestRegion", "eu");
        Connection.Object.Destroy();
        Step();
        Assert.NotNull(Connection);
        Assert.False(Prefs.Plain.HasKey("PUNCloudBestRegion"));
    }
}
