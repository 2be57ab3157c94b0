/*
 * Checks when and where a player comes back into a match: the reservation and placing of spawn
 * points, the wait after a death, and the countdown displays. The respawn tests build their canvas
 * and rules through Countdown, which also sends the match's first spawn request, and then start a
 * wait with PrepareRespawn. Time moves by steps of a sixtieth of a second, so the expected moments
 * are given as ranges. The settings belong to the running mode and are looked up at each use, so a
 * change of mode calls for setting them up again.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class SpawnRuleTests : RosterTest
{
    private static SpawnSettings Rules => RunningMatch.Mode.GameModeSpawnSettings;

    [Fact]
    public void A_reservation_runs_out_on_the_points_own_timer()
    {
        var point = Template.Of<SpawnPoint>();
        point.StartTimer(PlayerTeam.RedTeam);
        // 114 steps leave a little of the reservation, and the 12 that follow run past its end,
        // 2.1 seconds in all. The exact zero at the end also demands that the timer does not go
        // below zero.
        Pass(1.9f);
        Assert.Equal(PlayerTeam.RedTeam, point.TeamWillSpawn);
        Assert.InRange(point.SpawnTimer, 0.01f, 0.2f);
        Pass(0.2f);
        Assert.Equal((PlayerTeam.None, 0f), (point.TeamWillSpawn, point.SpawnTimer));
    }

    [Theory]
    [InlineData(-1f, 0.25f)]
    [InlineData(1.5f, 0.25f)]
    public void A_point_is_stood_on_the_ground_of_its_layers_and_not_on_what_lies_above_it(float height, float lift)
    {
        const int ground = 3;
        // The top of the floor lies at height 0, as the box is 1 high around -0.5. The starting
        // height of -1 is level with its underside and 1.5 is above it, yet both must end at 0
        // plus the lift.
        new SceneObject("Floor") { Layer = ground }.Add<BoxCollider>(box =>
            (box.Center, box.Size) = (new(0, -0.5f, 0), new(20, 1, 20))
        );
        // Hangs between 2.4 and 2.6, above both starting heights, on a layer that the point's mask
        // leaves out.
        new SceneObject("Awning") { Layer = ground + 1, Transform = { Position = Vector3.Up * 2.5f } }.Add<BoxCollider>(
            box => box.Size = new(20, 0.2f, 20)
        );
        var point = Template.Of<SpawnPoint>(point =>
            (point.layerMask, point.offSet, point.Transform.Position) = (
                LayerMask.Of(ground),
                lift,
                new Vector3(1, height, 2)
            )
        );
        // No step runs between placing the boxes and looking for the ground, so the physics is
        // told of their places by hand.
        Physics.SyncTransforms();
        point.PutToGround();
        Assert.Equal(new Vector3(1, lift, 2), point.Transform.Position);
    }

    /// <summary>Seconds from the death at which the button shows, and at which the request goes.</summary>
    [Theory]
    [InlineData(3f, 10f, null, 3f, 10f)]
    [InlineData(3f, 10f, 5f, 3f, 5f)]
    [InlineData(0f, 2f, null, 1f, 2f)]
    public void After_a_death_the_button_comes_at_its_time_and_the_spawn_at_the_press_or_the_longest_wait(
        float buttonTime,
        float maxWait,
        float? pressAt,
        float buttonShownBy,
        float requestBy
    )
    {
        var canvas = Countdown(buttonTime, maxWait);
        // Starts from a hidden canvas, so that a button seen later was brought up by the wait
        // itself.
        canvas.SetCanvasActive(false);
        Rules.PrepareRespawn();
        float? shown = null,
            requested = null;
        // Runs one second beyond the longest wait, 660 frames for a wait of 10. If nothing happens
        // by then, the values stay null and the 99 below falls out of range.
        for (var frame = 1; frame <= 60 * (maxWait + 1) && requested is null; frame++)
        {
            Step();
            var time = frame / 60f;
            if (pressAt is { } press && time >= press && canvas.SpawnButton.Object.ActiveInHierarchy)
                canvas.SpawnButton.Click();
            if (canvas.SpawnButton.Object.ActiveInHierarchy)
                shown ??= time;
            // The canvas going away is taken as the sign of the request. It was hidden at the
            // start too, so this counts only once the button has been seen.
            if (shown is not null && !canvas.IsActive)
                requested = time;
        }
        // Allows three frames either way. A button time of 0 is still expected to show the button
        // after 1 second.
        Assert.InRange(shown ?? 99, buttonShownBy - 0.05f, buttonShownBy + 0.05f);
        Assert.InRange(requested ?? 99, requestBy - 0.05f, requestBy + 0.05f);
    }

    [Fact]
    public void The_spawn_button_asks_the_rules_once_however_often_they_are_set_up()
    {
        var canvas = Countdown(buttonTime: 1, maxWait: 5);
        // Countdown has done both setups once already; a second listener on the button would make
        // one press ask twice.
        canvas.InitCanvas();
        Rules.Init();
        Assert.Equal(1, canvas.SpawnButton.Clicked.Count);
    }

    [Fact]
    public void In_the_tutorial_the_countdown_is_not_shown_and_the_spawn_comes_unasked()
    {
        var canvas = Countdown(buttonTime: 1, maxWait: 3);
        canvas.SetCanvasActive(false);
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TutorialMap);
        (Rules.SpawnButtonActivateTime, Rules.MaxWaitTimeBeforeSpawn) = (1, 3);
        Rules.Init();
        Rules.SendSpawnRequest();
        Rules.PrepareRespawn();
        // Half of the 3 seconds is left here, and after 3.5 seconds in all the remaining time must
        // rest at exactly 0.
        Pass(1.5f);
        Assert.False(canvas.IsActive);
        Assert.InRange(Rules.RemainingRespawnTime, 1, 2);
        Pass(2);
        Assert.False(canvas.IsActive);
        Assert.Equal(0, Rules.RemainingRespawnTime);
    }

    [Fact]
    public void Hiding_the_countdown_stops_its_bar_where_it_stands_and_the_next_wait_fills_it_again()
    {
        var canvas = SpawnTimerCanvas.Build();
        canvas.InitCanvas();
        canvas.SetCanvasActive(true);
        canvas.StartAutoSpawnUI(4);
        Pass(1);
        // After 1 of 4 seconds the bar stands at about 0.75, and it is found by that: an image
        // that is full or at most half full does not match, and a second match would fail the
        // test.
        var bar = canvas.Object.GetAllInChildren<Image>().Single(image => image.FillAmount is > 0.5f and < 1);
        canvas.SetCanvasActive(false);
        Pass(1);
        // A bar that ran on while hidden would be near 0.5 by now.
        Assert.InRange(bar.FillAmount, 0.7f, 0.8f);
        canvas.SetCanvasActive(true);
        canvas.StartAutoSpawnUI(4);
        Assert.Equal((1f, true), (bar.FillAmount, bar.Object.ActiveInHierarchy));
    }

    [Fact]
    public void The_warm_up_counts_down_in_capitals_and_goes_at_the_first_tick_of_another_state()
    {
        var warm = new GameModeWarmupState { IndexInGameModeData = 0 };
        (RunningMatch.Mode.States, RunningMatch.Mode.CurrentStateIndex) = ([warm, new GameModeTimedState()], 0);
        var warmup = WarmupCountdownTimer.Build();
        var text = warmup.Object.GetInChildren<Label>()!;
        // 9.7 seconds must read as 9, so the display cuts the fraction off and does not round.
        ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(new(9.7f, false));
        Assert.Equal(Loc.Text("FW_InGame/Info/StartingIn").ToUpperInvariant() + " 9", text.Text);
        RunningMatch.Mode.CurrentStateIndex++;
        ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(new(30, false));
        Assert.False(warmup.Object.ActiveSelf);
    }

    /// <summary>The match's first spawn is behind the player, so the next death waits.</summary>
    private static SpawnTimerCanvas Countdown(float buttonTime, float maxWait)
    {
        var canvas = SpawnTimerCanvas.Build();
        canvas.InitCanvas();
        Template.Of<SpawnPointsHolder>();
        (Rules.SpawnButtonActivateTime, Rules.MaxWaitTimeBeforeSpawn) = (buttonTime, maxWait);
        Rules.Init();
        Rules.SendSpawnRequest();
        return canvas;
    }
}
