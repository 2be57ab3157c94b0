using Fenwick.Game.Tests.Social;

namespace Fenwick.Game.Tests.Matchmaking;

public sealed class RoomJoinTests : SocialMenuTest
{
    private static NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;

    /// <summary>A private room says what is being waited for while it is opened, unless the player follows his party.</summary>
    [Theory]
    [InlineData(true, "Opening the room")]
    [InlineData(false, null)]
    public void Opening_a_private_room_says_so_on_the_loading_window(bool isPrivate, string? shown)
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
        var isOpen = loading is { WindowState: WindowStates.Opened or WindowStates.Openning };
        Assert.Equal(shown is not null, isOpen);
        if (shown is not null)
            Assert.Contains(shown, loading!.Object.GetAllInChildren<Label>().Select(label => label.Text));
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
