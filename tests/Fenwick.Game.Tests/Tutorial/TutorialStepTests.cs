/*
 * Drives the tutorial manager through two small tutorials, a three-step course and a one-step
 * home, and checks how steps, their actions and the scene anchors follow one another. Most tests
 * replace a step in the course before starting it, then move on with CompleteCurrentStep or let
 * frames pass. Progress is saved in preferences, which outlive the settings object, so calling
 * Restart imitates a new launch of the game.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class TutorialStepTests : GameTest
{
    private readonly TutorialDataScriptableObject[] _tutorials;

    /// <summary>
    /// Restart comes after LoadAll because it replaces the tutorial settings with the two test
    /// tutorials.
    /// </summary>
    public TutorialStepTests()
    {
        LoadAll();
        PlayfabDataManager.Build();
        _tutorials = Restart();
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.UserCreatedVersion, GameConfig.AppVersion);
    }

    /// <summary>A course of three steps saved at its end, then one step at home saved as it starts; made afresh, as at a start.</summary>
    private TutorialDataScriptableObject[] Restart()
    {
        TutorialDataScriptableObject[] tutorials =
        [
            new()
            {
                TutorialIndex = 0,
                _tutorialSaveName = "course",
                _finishOnStart = false,
                _stepArray = [Step(0, 0), Step(0, 1), Step(0, 2)],
            },
            new()
            {
                TutorialIndex = 1,
                _tutorialSaveName = "home",
                _stepArray = [Step(1, 0)],
            },
        ];
        // The old instance must go first, so that Instance leads to the settings loaded next.
        // Preferences are left alone, and so a tutorial saved earlier still counts as saved.
        TutorialSettings.DestroyInstance();
        Load(
            new TutorialSettings
            {
                RUN_TUTORIAL = true,
                _allTutorialArray = tutorials,
                _orderedNewUserTutorialArray = tutorials,
            }
        );
        return tutorials;
    }

    private static TutorialSettings Tutorials => TutorialSettings.Instance;

    /// <summary>
    /// Needs at least two numbers, so calls such as Step() and Step(31) still reach the base class
    /// and advance frames.
    /// </summary>
    private static TutorialStepScriptableObject Step(
        int tutorial,
        int step,
        params AbstractTutorialActionScriptableObject[] actions
    ) =>
        new()
        {
            TutorialIndex = tutorial,
            StepIndex = step,
            _tutorialActionArray = actions,
        };

    /// <summary>
    /// Makes an anchor that is present in the given steps of the course, tutorial 0, and carries
    /// one action. Passing the same action to two anchors makes them share its list of active
    /// anchors.
    /// </summary>
    private static TutorialItemMono Anchor(AbstractTutorialActionScriptableObject action, params int[] steps) =>
        Template.Of<TutorialItemMono>(anchor =>
        {
            anchor._avaibleStepArray = [.. steps.Select(step => TutorialSettings.Step(0, step))];
            anchor._tutorialActionArray = [action];
        });

    /// <summary>
    /// The first anchor belongs to steps 0 and 1, the second to step 0 alone. Both start at step 0;
    /// on the move to step 1 the first is refreshed and the second ended; at step 2 the first ends
    /// too. The refresh comes before the end.
    /// </summary>
    [Fact]
    public void Anchors_of_one_step_start_and_stop_together_and_a_move_between_their_steps_refreshes()
    {
        var action = new Recording();
        var (first, second) = (Anchor(action, 0, 1), Anchor(action, 0));
        Assert.Equal("", action.Said);

        Tutorials.StartOrContinueOrderedTutorial();
        Assert.Equal("start start ", action.Said);
        Assert.Equal([first, second], action._activeTutorialItemMonoList);

        Tutorials.CompleteCurrentStep();
        Assert.Equal("start start refresh end ", action.Said);
        Assert.Equal([first], action._activeTutorialItemMonoList);

        Tutorials.CompleteCurrentStep();
        Assert.Equal("start start refresh end end ", action.Said);
        Assert.Empty(action._activeTutorialItemMonoList);
    }

    /// <summary>
    /// Three completions finish the course and bring up home, whose key is written on starting, not
    /// on finishing. After the restart both tutorials are found saved, so nothing is left to run
    /// and the finished flag goes to the account data as well.
    /// </summary>
    [Fact]
    public void A_tutorial_saved_as_it_starts_counts_as_done_at_the_next_start_and_the_sequence_then_ends()
    {
        Tutorials.InitializeTutorial();
        Tutorials.CompleteCurrentStep();
        Tutorials.CompleteCurrentStep();
        Tutorials.CompleteCurrentStep();
        Assert.Same(_tutorials[1], Tutorials.CurrentTutorial);
        Assert.True(Prefs.Plain.HasKey("home"));

        // The game is left at home's step, and started again.
        Restart();
        Tutorials.InitializeTutorial();
        Assert.True(TutorialSettings.Finished);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.Equal("1", PlayfabLocalLayer.Instance.GetCustomData("IsTutorialsFinished"));
    }

    [Fact]
    public void A_tap_completes_its_step_only_once_the_step_has_been_up_for_a_moment()
    {
        _tutorials[0].StepArray[0] = Step(0, 0, new TutorialActionCompleteStepOnTap());
        Tutorials.StartOrContinueOrderedTutorial();
        EventManager.Send(EventMenuScreenTap.Create());
        Assert.Equal(0, Tutorials.CurrentTutorialStep!.StepIndex);

        // Waits just over half a second; at 60 frames a second that would be 31 frames. The tap
        // sent before this was ignored because the step had only just appeared.
        Step(Num.CeilToInt(0.5f * Clock.TargetFrameRate) + 1);
        EventManager.Send(EventMenuScreenTap.Create());
        Assert.Equal(1, Tutorials.CurrentTutorialStep!.StepIndex);
        // The next step does not hear taps: the first stopped listening as it ended.
        EventManager.Send(EventMenuScreenTap.Create());
        Assert.Equal(1, Tutorials.CurrentTutorialStep!.StepIndex);
    }

    /// <summary>
    /// The timer of step 0 is due after 1 second and the action of step 1 after 5, so the 2 seconds
    /// run here let only the first come due. If it acted on whatever step was current, the course
    /// would be at step 2.
    /// </summary>
    [Fact]
    public void A_timed_completion_leaves_alone_a_step_that_something_else_completed_first()
    {
        var timed = new TutorialActionCompleteStepAfterTime { _delayAmount = 1 };
        _tutorials[0].StepArray[0] = Step(0, 0, timed);
        _tutorials[0].StepArray[1] = Step(0, 1, new TutorialActionCompleteStepOnActionScriptableObject { _delay = 5 });
        Tutorials.StartOrContinueOrderedTutorial();
        Tutorials.CompleteCurrentStep();

        Step(Num.CeilToInt(2 * Clock.TargetFrameRate));
        Assert.Equal(1, Tutorials.CurrentTutorialStep!.StepIndex);
    }

    /// <summary>
    /// The third completion ends the course while its last step still has a 1 second completion
    /// pending. Were that to land on home, its only step would be completed and the tutorial would
    /// end.
    /// </summary>
    [Fact]
    public void A_delayed_completion_leaves_alone_the_tutorial_after_one_that_ended_first()
    {
        _tutorials[0].StepArray[2] = Step(0, 2, new TutorialActionCompleteStepOnActionScriptableObject { _delay = 1 });
        Tutorials.StartOrContinueOrderedTutorial();
        Tutorials.CompleteCurrentStep();
        Tutorials.CompleteCurrentStep();
        Tutorials.CompleteCurrentStep();
        Assert.Equal(1, Tutorials.CurrentTutorial!.TutorialIndex);

        Step(Num.CeilToInt(2 * Clock.TargetFrameRate));
        // The conditional reads give nulls if home has ended, so the assertion fails with a plain
        // comparison instead of an exception.
        Assert.Equal((1, 0), (Tutorials.CurrentTutorial?.TutorialIndex, Tutorials.CurrentTutorialStep?.StepIndex));
    }

    /// <summary>
    /// The pushes are added up and must exceed 1, not merely reach it: 0.25 and 0.75 make exactly 1
    /// and leave the step in place, while 0.5, 0.5 and 0.01 make 1.01 and complete it. A single
    /// push of 2 is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.75f }, 0)]
    [InlineData(new[] { 0.5f, 0.5f, 0.01f }, 1)]
    [InlineData(new[] { 2f }, 1)]
    public void Looking_about_completes_its_step_the_frame_after_the_sum_passes_its_target(float[] frames, int stepNow)
    {
        _tutorials[0].StepArray[0] = Step(
            0,
            0,
            new TutorialActionPlayerJoystickBehaviorScriptableObject
            {
                _playerJoystickBehavior = PlayerJoystickBehavior.RotationJoystick,
            }
        );
        Tutorials.StartOrContinueOrderedTutorial();
        foreach (var push in frames)
        {
            GameConfig.RotationJoystickInput = new(push, 0);
            Step();
        }
        // One more frame with no push gives the completion its turn, as it comes the frame after
        // the sum passes. It also clears the shared input.
        GameConfig.RotationJoystickInput = Vector2.Zero;
        Step();
        Assert.Equal(stepNow, Tutorials.CurrentTutorialStep!.StepIndex);
    }

    [Fact]
    public void The_players_own_fire_and_aim_come_back_when_the_tutorial_is_over_unless_a_dummy_helped_him()
    {
        var settings = QualityManager.Instance.GameplaySettings;
        (settings.AutoFireEnabled, settings.AutoAimEnabled) = (false, false);
        _tutorials[0].StepArray[0] = Step(
            0,
            0,
            new TutorialActionControlsOverrideScriptableObject
            {
                _autoFireActivation = true,
                _aimAssistActivation = true,
            }
        );
        Tutorials.StartOrContinueOrderedTutorial();
        Assert.True(settings.AutoFireEnabled && settings.AutoAimEnabled);

        // Three completions end the course and the fourth ends home, which finishes the whole
        // sequence and brings back the player's own settings.
        for (var step = 0; step < 4; step++)
            Tutorials.CompleteCurrentStep();
        Assert.True(TutorialSettings.Finished);
        Assert.False(settings.AutoFireEnabled || settings.AutoAimEnabled);

        (settings.AutoFireEnabled, settings.AutoAimEnabled) = (true, false);
        // Started directly, the course does not lead on to home, so three completions end it this
        // time.
        Tutorials.StartTutorial(_tutorials[0]);
        // Aim was off before this start, so restoring the saved values would turn it off. With the
        // noob mode active it must stay on.
        GameConfig.NoobModeActive = settings.AutoAimEnabled = true;
        for (var step = 0; step < 3; step++)
            Tutorials.CompleteCurrentStep();
        Assert.True(settings.AutoFireEnabled && settings.AutoAimEnabled);
    }

    /// <summary>
    /// The step's own action sends the plain begin and end names, while the anchor's action sends
    /// the begin name with its object's name added, giving look_eyes. The anchor is not asked to
    /// report the end, so looked_ occurs once.
    /// </summary>
    [Fact]
    public void The_analytics_action_reports_a_step_as_it_begins_and_ends_with_its_anchors_name_if_asked()
    {
        var (sink, kept) = (new Sink(), DeviceServices.Analytics);
        (DeviceServices.Analytics, InitializerFirebase.IsReadyDependency) = (sink, true);
        _tutorials[0].StepArray[0] = new()
        {
            TutorialIndex = 0,
            StepIndex = 0,
            _analyticsNameFirebaseBegin = "look_",
            _analyticsNameFirebaseEnd = "looked_",
            _tutorialActionArray =
            [
                new TutorialActionSendAnalyticEventScriptableObject { _sendOnAction = true, _sendOnActionEnd = true },
            ],
        };
        Anchor(
            new TutorialActionSendAnalyticEventScriptableObject { _sendOnAction = true, _addSuffixOnAction = true },
            0
        ).Object.Name = "eyes";
        Tutorials.StartOrContinueOrderedTutorial();
        Tutorials.CompleteCurrentStep();
        // The real sink goes back before the assertion, so that a failed comparison does not leave
        // the test's sink in the static property.
        DeviceServices.Analytics = kept;
        Assert.Equal(
            ["look_", "look_eyes", "looked_"],
            sink.Names.Where(name => name.StartsWith("look", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The handler notes the finished flag at the moment of each event. It is still true when the
    /// start is announced and turns false only afterwards; at the end it is true again before the
    /// second announcement. Sending either event on the other side of the change would put a false
    /// in the list.
    /// </summary>
    [Fact]
    public void A_tutorial_off_the_road_is_announced_before_the_game_counts_as_in_it_and_its_end_after_it_no_longer_does()
    {
        Tutorials.IsTutorialsFinished = true;
        var seen = new List<bool>();
        using var listening = MessageBroker.Subscribe<EventTutorialChanged>(_ =>
            seen.Add(Tutorials.IsTutorialsFinished)
        );

        Tutorials.StartTutorial(_tutorials[1]);
        Assert.Equal([true], seen);
        Assert.False(TutorialSettings.Finished);

        Tutorials.CompleteCurrentStep();
        Assert.Equal([true, true], seen);
        Assert.Null(Tutorials.CurrentTutorial);
    }

    /// <summary>What the tutorials' assets hold, and what the manager keeps while one runs, are fields under their own names.</summary>
    [Theory]
    [InlineData(
        typeof(TutorialSettings),
        "RUN_TUTORIAL,IsTutorialsFinished,_allTutorialArray,_orderedNewUserTutorialArray,_orderedTutorial,CurrentTutorial,_currentTutorialStepIndex"
    )]
    [InlineData(
        typeof(TutorialDataScriptableObject),
        "TutorialIndex,_tutorialName,_tutorialSaveName,_finishOnStart,_analyticsName,_stepArray,_onboardChecks,SavedCurrentStepState"
    )]
    [InlineData(
        typeof(TutorialStepScriptableObject),
        "TutorialIndex,StepIndex,_showHighlight,_overlayShape,_showTutorialText,_showAnimation,_tutorialText,_highlightUITextPosition,_highlightUIArrowPosition,_tutorialActionArray,_analyticsNameBegin,_analyticsNameEnd,_analyticsNameFirebaseBegin,_analyticsNameFirebaseEnd,SavedCurrentStepState"
    )]
    public void Tutorials_keep_their_settings_and_state_in_fields(Type type, string names) =>
        Assert.All(
            names.Split(','),
            name =>
                Assert.NotNull(
                    type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                )
        );

    /// <summary>
    /// Keeps event names in the order sent and drops the service and parameters, so the test can
    /// compare one plain sequence.
    /// </summary>
    private sealed class Sink : IAnalyticsSink
    {
        public List<string> Names { get; } = [];

        public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) =>
            Names.Add(name);

        public void SetUserProperty(string name, string? value) { }
    }

    /// <summary>Writes down what it is asked to do.</summary>
    private sealed class Recording : AbstractTutorialActionScriptableObject
    {
        /// <summary>
        /// Grows by one word for each call, so a comparison covers the whole history and its order.
        /// The words do not tell which anchor was meant; the test reads that from the action's
        /// active list.
        /// </summary>
        public string Said { get; private set; } = "";

        public override void Action(TutorialItemMono? anchor) => Said += "start ";

        public override void ActionEnd(TutorialItemMono? anchor) => Said += "end ";

        public override void Refresh(TutorialItemMono? anchor) => Said += "refresh ";
    }
}
