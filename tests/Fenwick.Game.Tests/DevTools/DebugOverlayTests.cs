/*
 * Exercises the developer overlay, from its state lines and grouped buttons to its meters and its
 * dragging. The constructor requests the panel switches and loads settings made from them, which
 * brings the overlay into being, so a test can take DebugCanvas.Instance straight away. Most then
 * press entries by their text or call the overlay directly, step frames to let the interface
 * follow, and read labels or objects back. The overlay is persistent, so it also has to survive a
 * scene load.
 */
namespace Fenwick.Game.Tests.DevTools;

public sealed class DebugOverlayTests : GameTest
{
    public DebugOverlayTests()
    {
        // Requested must be set before CreateAsset, which turns the switches into settings.
        DeveloperSwitches.Requested = ["ShowFPSPanel", "ShowMatchmakingPanel"];
        Load(DebugSettings.CreateAsset());
    }

    public override void Dispose()
    {
        DeveloperSwitches.Requested = [];
        base.Dispose();
    }

    [Fact]
    public void The_switches_make_the_overlay_which_keeps_the_newest_lines_up_to_its_limit()
    {
        var overlay = DebugCanvas.Instance!;
        // Lowered so that a fourth line goes over the limit; the oldest line is the one that drops
        // out.
        overlay._stateTextShowLimit = 3;
        foreach (var line in new[] { "one", "two", "three", "four" })
            overlay.AddStateText(line);

        Assert.Equal(["two", "three", "four"], overlay.StateLines.Select(line => line.Text));
        Assert.True(Stage.IsPersistent(overlay.Object));
    }

    [Fact]
    public void Entries_of_one_title_share_one_group()
    {
        var overlay = DebugCanvas.Instance!;
        var pressed = new List<string>();
        overlay.AddButton("Match", "Win", () => pressed.Add("win"));
        overlay.AddButton("Match", "Lose", () => pressed.Add("lose"), isInventoryOverride: true);

        // A group is recognised by its child named "Parent", which holds the entries. Two buttons
        // under one title must give one such group with two children.
        var group = Assert.Single(
            overlay.Object.GetAllInChildren<Button>(includeInactive: true),
            button => button.Transform.Find("Parent") != null
        );
        Assert.Equal(2, group.Transform.Find("Parent")!.ChildCount);
        Assert.Equal("Lose", overlay._inventoryOverrideButtonText?.Text);
    }

    [Fact]
    public void The_memory_entry_opens_the_state_panel_with_a_line_that_reads_the_memory()
    {
        var overlay = DebugCanvas.Instance!;
        Step();
        // Finds an entry by its text, ignoring case, and includes hidden ones because entries of a
        // closed group are inactive. First throws when there is no match.
        Button Entry(string text) =>
            overlay
                .Object.GetAllInChildren<Button>(includeInactive: true)
                .First(button => string.Equals(button.Label?.Text, text, StringComparison.OrdinalIgnoreCase));
        Entry("Tools").Click();
        // Opening a group takes some frames, so its entries are checked only after stepping.
        Step(3);
        Assert.True(Entry("Memory").Object.ActiveInHierarchy);
        Entry("Memory").Click();
        Step(2);

        var line = Assert.Single(overlay.Object.GetAllInChildren<RamHelper>()).RamValueText!;
        Assert.Matches(@"^TOTAL MEMORY : \d+$", line.Text);
        Assert.True(line.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Presses one to three hide the three canvases in order. The first is then shown again by
    /// hand, and the fourth press must hide it, which proves that the turn went back to the start
    /// and not past the end.
    /// </summary>
    [Fact]
    public void The_match_canvases_are_hidden_one_a_press_and_the_turn_starts_again_after_the_last()
    {
        Load(new GameModeSettings());
        GameModeSettings.Instance.SelectedGameMode = new GameModeData { Id = GameModeIdConverting.TeamDeathMatch };
        var map = new SceneObject("Map").Add<MapInitializer>();
        var canvases = Enumerable.Range(0, 3).Select(_ => new SceneObject("Canvas").Add<TestCanvas>()).ToList();
        canvases.ForEach(map.RegisterInGameCanvas);
        var overlay = DebugCanvas.Instance!;

        overlay._DisableOneByOne();
        overlay._DisableOneByOne();
        Assert.Equal([false, false, true], canvases.Select(canvas => canvas.Object.ActiveSelf));
        overlay._DisableOneByOne();
        canvases[0].Object.SetActive(true);
        overlay._DisableOneByOne();
        Assert.All(canvases, canvas => Assert.False(canvas.Object.ActiveSelf));
    }

    private sealed class TestCanvas : InGameCanvasBase;

    [Fact]
    public void The_frame_rate_meter_writes_its_line_to_the_overlay_and_keeps_it_across_a_scene()
    {
        // Looks the label up afresh at each call, so the check after the scene change does not
        // rest on a label that may be gone.
        Label? Line() =>
            DebugCanvas
                .Instance!.Object.GetAllInChildren<Label>(includeInactive: true)
                .FirstOrDefault(label => label.Text.StartsWith("FPS: ", StringComparison.Ordinal));
        // The meter writes only when its measuring window closes, so more than a second has to
        // pass first.
        Runtime.StepFor(1.5f);
        Assert.Matches(@"^FPS: \d+_Scale: [\d.]+\.\.Fenwick ", Line()?.Text);

        // Registered only if absent, so that a scene already known under this name is not
        // registered a second time.
        if (!Stage.Has("Proving ground"))
            Stage.Register("Proving ground", () => { });
        DebugCanvas.Instance!.SetMatchmakingDebugPanel(true);
        Stage.Load("Proving ground");
        Step();
        // The scene change clears the state lines, but the frame rate line is not one of them and
        // must remain.
        Assert.Empty(DebugCanvas.Instance!.StateLines);
        Assert.NotNull(Line());
    }

    [Fact]
    public void The_stopwatch_entry_times_from_one_press_to_the_next_and_the_canvases_can_log_their_switching()
    {
        var overlay = DebugCanvas.Instance!;
        Step();
        Button Entry(string text) =>
            overlay
                .Object.GetAllInChildren<Button>(includeInactive: true)
                .First(button => string.Equals(button.Label?.Text, text, StringComparison.OrdinalIgnoreCase));
        Entry("Tools").Click();
        Entry("Match").Click();
        Step(3);
        Entry("Stopwatch").Click();
        Runtime.StepFor(0.5f);
        Entry("Stopwatch").Click();

        var written = JsonHelper.ReadFromDisk<TimeTracker>(TimeMeasurer.FileName)!;
        // Half a second of stepped time is about 500 ms; the range leaves 100 either way for frame
        // lengths.
        Assert.InRange(written.ElapsedTime, 400, 600);
        Assert.Contains(
            overlay.Object.GetAllInChildren<Label>(),
            line => line.Text == $"Stopwatch: {written.ElapsedTime} ms"
        );

        Load(new GameModeSettings());
        GameModeSettings.Instance.SelectedGameMode = new GameModeData { Id = GameModeIdConverting.TeamDeathMatch };
        var map = new SceneObject("Map").Add<MapInitializer>();
        var canvas = new SceneObject("Scores").Add<TestCanvas>();
        map.RegisterInGameCanvas(canvas);
        Entry("Log canvases").Click();
        // The second press must not attach another logger to the same canvas, or its switching
        // would be logged twice.
        Entry("Log canvases").Click();
        Assert.Single(canvas.Object.GetAllInChildren<MonoEventsDebugger>(includeInactive: true));
    }

    [Fact]
    public void Matchmaking_writes_its_progress_lines_to_the_overlay_and_to_no_file()
    {
        MatchMakingSettings.ShowDeveloper("Matchmaking Started");
        MatchMakingSettings.ShowDeveloperRoom("Map : NONE \nElo : ");
        // Only the progress line lands among the state lines; the room text goes through its own
        // call and is not listed there.
        Assert.Equal(["Matchmaking Started"], DebugCanvas.Instance!.StateLines.Select(line => line.Text));
        Assert.Empty(Directory.EnumerateFiles(DataFolder.Root, "logs_*"));
    }

    [Fact]
    public void Off_the_master_the_create_enemy_command_only_says_that_it_cannot()
    {
        // No room is joined here, so the player is not the master: the command reports an error
        // and opens no enemy selection.
        DebugCanvas.Instance!.CreateEnemyTest();
        Assert.Contains(
            TakeErrors(),
            error => error.Contains("Only master client can create AI", StringComparison.Ordinal)
        );
        Assert.Null(TrialModeEnemySelectionCanvas.Instance);
    }

    [Fact]
    public void The_overlay_goes_wherever_its_frame_rate_is_dragged()
    {
        var overlay = DebugCanvas.Instance!;
        Step(2);
        var frameRate = overlay.GetAllInChildren<UiRect>().Single(rect => rect.Object.Name == "Frame rate");
        // The handle that is dragged is the frame rate, but the thing measured is its parent
        // column, which has to move along.
        var start = frameRate.OnScreen.Centre;
        var column = frameRate.Parent!;
        var before = column.OnScreen.Centre;
        // The press needs a frame of its own at the starting point before the pointer moves, so
        // that the movement counts as a drag from there.
        Input.FeedPointer(start);
        Input.FeedKey(Key.MouseLeft, down: true);
        Step();
        Input.FeedPointer(start + new Vector2(300, -200));
        Step(2);
        Input.FeedKey(Key.MouseLeft, down: false);
        Step();

        // The pointer travels about 360 units, the root of 300² + 200². The loose bound of 100
        // asks for a real move without fixing the exact distance.
        Assert.True(Vector2.Distance(before, column.OnScreen.Centre) > 100);
    }
}
