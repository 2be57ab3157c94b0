using System.Runtime;
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Matchmaking;

public sealed class WaitWindowTests : MenuTest
{
    /// <summary>
    /// The day's best come in on the second board that arrives, or at once with the day's kills, unless the mode pays
    /// event points at its end and their board is awaited as well.
    /// </summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, new[] { Statistics.KillDaily }, true)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, new[] { Statistics.Kill }, false)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, new[] { Statistics.Kill, Statistics.LeaguePoint }, true)]
    [InlineData(GameModeIdConverting.ArmsRace, new[] { Statistics.KillDaily }, false)]
    [InlineData(GameModeIdConverting.ArmsRace, new[] { Statistics.KillDaily, Statistics.EventPointDaily }, true)]
    public void The_days_best_come_in_once_their_boards_have_arrived(
        GameModeIdConverting mode,
        Statistics[] boards,
        bool shown
    )
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        Windows.OpenWindow(WindowTypes.NetworkLobbyWindow);
        var window = Assert.IsType<NetworkLobbyWindow>(Windows.GetCreatedWindow(WindowTypes.NetworkLobbyWindow));
        Step(30);
        Assert.Equal(0, window.BoardShown);

        foreach (var board in boards)
            window.OnLeaderBoardUpdate(new(board));
        Step(30);
        Assert.Equal(shown ? 1 : 0, window.BoardShown);
    }

    /// <summary>
    /// The thorough collection that the way to a match asks for is made by the load itself as it ends: taken while the
    /// loading screen still covers the map, it held the collector off in the middle of the load, and the room kept for
    /// a life came on top of the most that the load holds.
    /// </summary>
    [Fact]
    public void The_collection_asked_for_on_the_way_to_a_match_waits_for_the_end_of_its_load()
    {
        new SceneObject("Memory").Add<MemoryManagerMono>();
        Step(1);
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        MemoryManagerMono.UnloadUnusedAssets();
        EventManager.Send(EventSceneChange.Create(new Scene(5, "Harbour", () => { })));

        var held = false;
        for (var second = 0; second < 20 && !held; second++)
        {
            var whole = WholeCollectionWatch.Start();
            Runtime.StepFor(1);
            // A collection in the background ends in its own time, and the hold comes in the frame after it.
            Assert.True(
                SpinWait.SpinUntil(() => !whole.IsRunning, TimeSpan.FromMinutes(2)),
                "A collection in the background was still running two minutes after it began."
            );
            Step(2);
            held = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
        }
        Assert.False(held, "The collector was held off while the match was still loading.");

        RoomLoadingCanvas.DeactivateStatic();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        TakeErrors();
    }

    /// <summary>Once play begins, the loading screen plays itself out over the match for a second, and only then goes.</summary>
    [Fact]
    public void The_loading_screen_fades_out_for_a_second_before_it_goes()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        Step(3);
        var screen = RoomLoadingCanvas.Instance!;
        Assert.Equal(1, screen.Object.Group.Alpha);

        RoomLoadingCanvas.DeactivateStatic();
        Step(30);
        Assert.True(screen.Exists() && screen.Object.Group.Alpha is > 0 and < 1);
        Step(40);
        Assert.False(screen.Exists());
        // There is no renderer here to draw the map's pictures.
        Assert.All(TakeErrors(), error => Assert.StartsWith("Could not load 'map/", error, StringComparison.Ordinal));
    }

    /// <summary>
    /// The map's picture covers the screen at its own size, from a copy that takes its pixels over and goes with the
    /// screen: the map's own is not drawn, so that the driver would keep none of it through the match.
    /// </summary>
    [Fact]
    public void The_loading_screen_draws_the_maps_picture_at_its_size_from_a_copy_of_its_own()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        var painted = Texture.Paint(1280, 720, (u, v) => new Color(u, v, 0.5f, 1));
        var pixels = painted.Pixels.ToArray();
        var picture = new Texture(1280, 720, painted.Pixels) { ReadAgain = () => [.. pixels] };
        foreach (var address in GameModeSettings.Instance.SelectedMapSettings.AdressablePreviews)
            AssetLibrary.Register(address, () => Sprite.FromTexture(address, new(1280, 720), () => picture));
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        Step(3);

        var image = Assert.Single(RoomLoadingCanvas.Instance!.GetAllInChildren<Image>(), image => image.OwnTexture);
        var copy = image.Texture!;
        Assert.NotSame(picture, copy);
        Assert.Same(copy, image.Texture);
        Assert.Equal((1280, 720, false), (copy.Width, copy.Height, picture.HoldsPixels));
        Assert.Equal(pixels, copy.Pixels);
        TakeErrors();
    }

    /// <summary>
    /// The copy of the map's picture is let go of in the driver as the screen goes, where the collector, held off for each
    /// life, left it there through the fight.
    /// </summary>
    [Fact]
    public void The_loading_screen_frees_its_copy_of_the_maps_picture_in_the_driver_as_it_goes()
    {
        var driver = new Driver();
        Display.Device = driver;
        try
        {
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
            var picture = Texture.Paint(64, 36, (u, v) => new Color(u, v, 0.5f, 1));
            foreach (var address in GameModeSettings.Instance.SelectedMapSettings.AdressablePreviews)
                AssetLibrary.Register(address, () => Sprite.FromTexture(address, new(64, 36), () => picture));
            MainMenuFlowSettings.Instance.InitLoadingScreen();
            Step(3);
            var image = Assert.Single(RoomLoadingCanvas.Instance!.GetAllInChildren<Image>(), image => image.OwnTexture);
            var copy = image.Texture!;
            Assert.Empty(driver.Released);

            RoomLoadingCanvas.DeactivateStatic();
            Step(70);
            Assert.Null(RoomLoadingCanvas.Instance);
            Assert.Equal([copy], driver.Released);
            TakeErrors();
        }
        finally
        {
            Display.Device = null;
        }
    }

    private sealed class Driver : IDrawingDevice
    {
        public List<Texture> Released { get; } = [];

        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) => Released.Add(texture);

        public void Release(Texture texture) => Released.Add(texture);
    }

    /// <summary>The lines of the mode's rules swell in one by one, and a line that another mode lacks goes when it is shown.</summary>
    [Fact]
    public void The_loading_screen_shows_the_rules_the_mode_has_each_swelling_in()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        Step(3);
        var screen = RoomLoadingCanvas.Instance!;
        TakeErrors();
        var rules = screen.GetAllInChildren<ChestPanelView>(includeInactive: true);
        Assert.Equal(4, rules.Count);
        ChestPanelView[] Shown() => [.. rules.Where(rule => rule.Object.ActiveSelf)];
        Assert.Equal(3, Shown().Length);
        Assert.All(Shown(), rule => Assert.True(rule.Object.Group.Alpha < 1));
        Step(30);
        Assert.All(Shown(), rule => Assert.Equal(1, rule.Object.Group.Alpha, 0.01f));

        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        screen.UpdatePanel();
        Step(30);
        Assert.Equal([rules[0]], Shown());
        TakeErrors();
    }

    /// <summary>
    /// The cancel button is decided on once an attempt, when the mode's wait for it is over: an attempt that could not be
    /// given up at that moment offers none, until the next attempt decides again.
    /// </summary>
    [Fact]
    public void An_attempt_that_could_not_be_cancelled_when_its_wait_was_over_offers_no_cancel_until_the_next()
    {
        var matchmaking = MatchMakingSettings.Instance;
        matchmaking.CanCancelMatchmaking = false;
        Windows.OpenWindow(WindowTypes.NetworkLobbyWindow);
        var window = Assert.IsType<NetworkLobbyWindow>(Windows.GetCreatedWindow(WindowTypes.NetworkLobbyWindow));
        Step(2);
        matchmaking.CanCancelMatchmaking = true;
        Step(2);
        Assert.False(window.OffersCancel);

        window.Init(10);
        Step(2);
        Assert.True(window.OffersCancel);
        matchmaking.CanCancelMatchmaking = false;
        Step();
        Assert.False(window.OffersCancel);

        // Shown again without a new attempt, the window keeps its decision taken and offers nothing.
        matchmaking.CanCancelMatchmaking = true;
        window.Object.SetActive(false);
        window.Object.SetActive(true);
        Step(2);
        Assert.False(window.OffersCancel);
    }

    /// <summary>The loading screen stays up through a notice of a lost connection while the game is still online.</summary>
    [Fact]
    public void The_loading_screen_outlasts_a_disconnect_notice_while_online()
    {
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        Step(3);
        var screen = RoomLoadingCanvas.Instance!;
        EventManager.Send(EventMainMenuOnDisconnectedFromPhoton.Create(offlineMode: false));
        Step();
        Assert.True(screen.Exists());
        EventManager.Send(EventMatchMakingCancel.Create(MatchMakingCancelReason.ClickedCancel));
        Step();
        Assert.False(screen.Exists());
        TakeErrors();
    }
}
