/*
 * Runs the recording tools frame by frame: the recorder's clock, the start of its scene on a
 * spawn, its on-screen readout, its sequencer tracks and the edits made while authoring. The
 * constructor requests the record switch and then loads the settings asset. Tests that need a
 * running recorder make one with Driver, which gives it the shared _scene data. They then move
 * time with Step or Runtime.Step and read the recorder's static state, the text shown or the
 * starts counted by TestStep.
 */
namespace Fenwick.Game.Tests.DevTools;

public sealed class RecorderTests : GameTest
{
    // With no room, the local player's id is the one of no player.
    private const int LocalWithoutRoom = PlayerStats.NoPlayer;

    private readonly RecorderMonoData _scene = new();
    /// <summary>
    /// Counts the runs of the factory registered in the constructor, which tells a scene started
    /// once from one started twice.
    /// </summary>
    private int _made;

    public RecorderTests()
    {
        // Stands before Load so that the request is already in place when the settings are loaded.
        DeveloperSwitches.Requested = ["RecordModeActive"];
        Load(DebugSettings.CreateAsset());
        _scene.InstantiateTargetList.Add(() =>
        {
            _made++;
            return new SceneObject("Prop");
        });
    }

    public override void Dispose()
    {
        // The list is static and would otherwise carry over into whichever test runs next in the
        // process.
        DeveloperSwitches.Requested = [];
        base.Dispose();
    }

    private RecorderMono Driver() => new SceneObject("Recorder").Add<RecorderMono>(driver => driver.Data = _scene);

    private static void Spawn(int playerId) => EventManager.Send(EventPlayerSpawn.Create(new(playerId)));

    /// <summary>
    /// 0.149 holds two whole twentieths, so it gives 0.1, where rounding to the nearest would give
    /// 0.15. 0.17 holds three and gives 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 0.1f)]
    [InlineData(0.149f, 0.1f)]
    [InlineData(0.17f, 0.15f)]
    [InlineData(1.234f, 1.2f)]
    public void The_clamped_time_is_the_recording_time_rounded_down_to_a_twentieth(float seconds, float clamped)
    {
        Driver();
        // A single frame is never longer than a third of a second.
        for (var left = seconds; left > 0; left -= 0.1f)
            Runtime.Step(MathF.Min(left, 0.1f));
        // Compared at four decimals because the time is a sum of float slices: 0.17 goes in as 0.1
        // and then about 0.07.
        Assert.Equal(seconds, RecorderMono.GetCurveKey(), 4);
        Assert.Equal(clamped, RecorderMono.CurrentTimeClamped, 4);
    }

    [Fact]
    public void A_bot_spawning_first_speeds_the_frames_up_and_the_scene_starts_once_on_the_local_players_spawn()
    {
        // Set beforehand so that the next assertion shows the new driver clearing the flag, not
        // finding it false already.
        _scene.IsCreated = true;
        var driver = Driver();
        Assert.False(_scene.IsCreated);

        Step(3);
        Spawn(7);
        // Id 7 is not the local one, so its spawn raises the target frame rate and leaves the
        // scene uncreated.
        Assert.Equal(300, Clock.TargetFrameRate);
        Assert.False(_scene.IsCreated);

        Step(2);
        Spawn(LocalWithoutRoom);
        Assert.True(_scene.IsCreated);
        // The clock restarts with the scene: the five frames stepped before this spawn no longer
        // count.
        Assert.Equal(0, RecorderMono.GetCurveKey());
        Assert.Equal(1, _made);
        var prop = Assert.Single(driver.CreatedObjectList);

        Step(5);
        Assert.Equal(5, RecorderMono.CurrentFrame);
        // A second local spawn must not run the factory again. Assert.Same below also rules out
        // that the prop was replaced by a new one.
        Spawn(LocalWithoutRoom);
        Assert.Equal(1, _made);
        Assert.Same(prop, Assert.Single(driver.CreatedObjectList));
    }

    [Fact]
    public void The_readout_shows_the_inputs_and_the_clock_in_the_scenes_colour_only_when_asked_for()
    {
        var driver = Driver();
        driver.FontSize = 20;
        Step();
        Assert.Empty(ImmediateText.Shown);

        _scene.ShowGUI = true;
        _scene.GUIColor = new Color(0, 1, 0, 1);
        Step();
        var lines = ImmediateText.Shown.ToList();
        // Cutting after the first colon fixes the labels and their order while leaving out the
        // values, which change with the clock.
        Assert.Equal(
            ["Rotation:", "Movement:", "Time:", "Time Clamped:", "Frame:", "FPS:"],
            lines.Select(line => line.Text[..(line.Text.IndexOf(':', StringComparison.Ordinal) + 1)])
        );
        Assert.All(lines, line => Assert.Equal(new Color(0, 1, 0, 1), line.Color));
        // With a font size of 20, the sixth line at -100 matches five rows of 20 above it, and the
        // height of 40 is twice the font size.
        Assert.Equal(new Vector2(0, -100), lines[5].Rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), lines[1].Rect.SizeDelta);
        // The content colour is shared, so drawing in green has to put white back or later text
        // would be tinted.
        Assert.Equal(Color.White, ImmediateText.ContentColor);
    }

    [Fact]
    public void A_tracks_steps_run_one_after_another_a_frame_and_their_delay_after_the_last_one_ended()
    {
        var first = new TestStep { IsLocalPlayerSequence = true };
        var second = new TestStep { IsLocalPlayerSequence = true, StartDelay = 0.5f };
        var track = new Sequencer { IsLocalPlayerSequence = true, SequenceList = [first, second] };

        track.StartSequenceForLocalPlayer();
        // Starting the track does not start its first step within the call; that happens on the
        // next frame.
        Assert.Equal(0, first.Starts);
        Step();
        Assert.Equal((1, 0), (first.Starts, second.Starts));
        Assert.Same(track, first.MonoSequencerForLocalPlayer);

        first.CompleteSequence();
        // Ten frames fall short of the 0.5 s delay and forty in all go past it, counted from the
        // moment the first step completed.
        Step(10);
        Assert.Equal(0, second.Starts);
        Step(30);
        Assert.Equal((1, 1), (first.Starts, second.Starts));

        second.CompleteSequence();
        // The list is used up, so sixty more frames must start nothing: the track does not loop.
        Step(60);
        Assert.Equal((1, 1), (first.Starts, second.Starts));
    }

    [Fact]
    public void A_track_runs_only_when_it_is_active_and_marked_as_the_local_players()
    {
        var step = new TestStep { IsLocalPlayerSequence = true };
        new Sequencer
        {
            IsLocalPlayerSequence = true,
            IsActive = false,
            SequenceList = [step],
        }.StartSequenceForLocalPlayer();
        Step(3);
        Assert.Equal(0, step.Starts);

        var unmarked = new Sequencer { SequenceList = [step] };
        // The refusal comes out of the call itself, not on a later frame, so no Step is needed to
        // see it.
        var thrown = Assert.Throws<InvalidOperationException>(unmarked.StartSequenceForLocalPlayer);
        Assert.Equal("You have to mark it as local player first", thrown.Message);
    }

    [Fact]
    public void The_authoring_tools_number_bots_down_from_thirty_and_mark_a_local_actors_steps()
    {
        _scene.AllSequencers.AddRange([new(), new(), new()]);
        _scene.UpdateIdsAndSequencers();
        // Ids follow the position in the list: index 0 gets 30, index 1 gets 29 and index 2 gets
        // 28.
        Assert.Equal([30, 29, 28], _scene.AllSequencers.Select(actor => (int)actor.PlayerId));

        var actor = _scene.AllSequencers[0];
        // The mark is set on the actor alone. UpdateSequenceList has to carry it down two levels,
        // to the track and then to the track's step.
        actor.IsLocalPlayerSequence = true;
        actor.AllSequencerList.Add(new() { SequenceList = [new TestStep()] });
        actor.UpdateSequenceList();
        Assert.True(actor.AllSequencerList[0].IsLocalPlayerSequence);
        Assert.True(actor.AllSequencerList[0].SequenceList[0].IsLocalPlayerSequence);
    }

    [Fact]
    public void While_recording_the_timed_presses_are_emptied_rather_than_played()
    {
        _scene.IsRecording = true;
        Driver();
        // One press in each list, so that finding them empty afterwards means StartSequence
        // cleared them.
        var input = new RecorderMode_InputSequence { LocalPlayerReloadTimes = [1], LocalPlayerCrouchTimes = [2] };
        input.StartSequence(0, _ => { });
        Assert.Empty(input.LocalPlayerReloadTimes);
        Assert.Empty(input.LocalPlayerCrouchTimes);
    }

    [Fact]
    public void An_aim_step_made_by_the_library_holds_its_aim_assist_for_its_whole_time()
    {
        AssetLibrary.Register(
            "test/aim",
            () => new RecorderMode_AimSequence { TotalTime = 4, DefaultAimAssistAmount = 0.3f }
        );
        // The curve is filled in on the way through the library, from TotalTime and
        // DefaultAimAssistAmount: keys at 0 and 4, both 0.3. A step made with plain new keeps an
        // empty curve, as the last assertion shows.
        var aim = AssetLibrary.Get<RecorderMode_AimSequence>("test/aim");

        Assert.True(aim.UseAimAssistTarget);
        Assert.Equal([(0f, 0.3f), (4f, 0.3f)], aim.AimAssistCurve.Keys.Select(key => (key.Time, key.Value)));
        Assert.Empty(new RecorderMode_AimSequence().AimAssistCurve.Keys);
    }

    [Fact]
    public void A_filmed_scene_reads_its_own_hud_layout_and_a_players_match_his()
    {
        // The two layouts are told apart by their length: one scale under the plain name, two
        // under the name ending in Vertical.
        JsonHelper.WriteToDiskNonSecure(
            Marrow_Library.HudSystem.HUD_DATA_NAME,
            new CustomHudSaveData { ScaleList = [1] }
        );
        JsonHelper.WriteToDiskNonSecure(
            Marrow_Library.HudSystem.HUD_DATA_NAME + "Vertical",
            new CustomHudSaveData { ScaleList = [0.5f, 0.5f] }
        );
        Assert.Single(CustomHudUI.CustomHudData.ScaleList);

        var driver = Driver();
        Assert.Equal(2, CustomHudUI.CustomHudData.ScaleList.Count);
        // Destroyed at once, so the very next read must fall back to the match layout with its
        // single scale.
        driver.Object.DestroyNow();
        Assert.Single(CustomHudUI.CustomHudData.ScaleList);
    }

    /// <summary>
    /// A step that counts its starts and does not complete by itself, so the test decides through
    /// CompleteSequence when the track may go on.
    /// </summary>
    private sealed class TestStep : RecordMode_AbstractSequenceBase
    {
        public int Starts { get; private set; }

        public override SequenceTypes TypeOfSequence => SequenceTypes.Move;

        public override void StartSequence(int sequenceId, Action<int> onCompleted)
        {
            base.StartSequence(sequenceId, onCompleted);
            Starts++;
        }
    }
}
