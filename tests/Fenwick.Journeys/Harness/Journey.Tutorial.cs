namespace Fenwick.Journeys.Harness;

// A new player's first start: the course on the training map, then the arsenal's entry that home points at.
internal abstract partial class Journey
{
    private const float CoursePatience = 90;
    private const float LookAside = 3;

    protected static TutorialStepScriptableObject? TutorialStep =>
        TutorialSettings.IsLoaded ? TutorialSettings.Instance.CurrentTutorialStep : null;

    protected static bool InTutorial(int tutorial) => TutorialStep?.TutorialIndex == tutorial;

    protected static bool AtStep(int step) =>
        InTutorial(TutorialSettings.CourseIndex) && TutorialStep!.StepIndex == step;

    /// <summary>The dummies of the course that still stand.</summary>
    protected static IEnumerable<DummyTarget> StandingDummies =>
        Stage.FindAll<DummyTarget>().Where(dummy => dummy.Stats is { IsDead: false });

    /// <summary>
    /// Plays the course as a new player does: looks about, walks through the gate that the arrow points at, shoots the
    /// dummies until they are all down, and waits for home. <paramref name="seen"/> is told of each step as it starts;
    /// a slow beginner lets the dummies stand for <paramref name="hesitate"/> seconds before he shoots.
    /// </summary>
    protected async Task PlayCourse(Action<int>? seen = null, float hesitate = 0)
    {
        await Until(() => IsPlaying && OwnRig is not null, CoursePatience, "the course to start");
        seen?.Invoke(TutorialSettings.LookStep);
        var ahead = Eye + OwnRig!.Camera.Transform.Forward * 10;
        await LookAt(ahead + OwnRig.Camera.Transform.Right * LookAside);
        await LookAt(ahead);
        await Until(() => !AtStep(TutorialSettings.LookStep), what: "looking about to count");

        seen?.Invoke(TutorialSettings.MoveStep);
        var gate = Stage.FindAll<TriggerMono>().First(volume => volume.TriggerType == TriggerTypes.WayPoint);
        await RunTo(gate.Transform.Position);
        await Until(() => !AtStep(TutorialSettings.MoveStep), what: "the gate to be passed");

        seen?.Invoke(TutorialSettings.ShootStep);
        await Until(() => StandingDummies.Any() || !AtStep(TutorialSettings.ShootStep), what: "the dummies to stand");
        await Seconds(hesitate);
        var deadline = Clock.UnscaledTime + CoursePatience;
        while (AtStep(TutorialSettings.ShootStep))
        {
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"The dummies still stand. {DescribeScreen()}");
            if (StandingDummies.FirstOrDefault() is not { } dummy)
            {
                await Seconds(0.2f);
                continue;
            }
            var chest = dummy.Model.HitZones[0].Collider.Transform.Position;
            await LookAt(chest);
            Hold(Key.MouseLeft);
            await Until(() => dummy.Stats.IsDead || AimAt(chest) > 3, what: "the dummy to fall");
            Release(Key.MouseLeft);
        }

        seen?.Invoke(TutorialSettings.DoneStep);
        await Until(() => WindowSettings.IsReadyStatic && IsAtHome, CoursePatience, "home after the course");
    }

    /// <summary>Presses the entry that home's highlight rings, once it has zoomed in on it.</summary>
    protected async Task FollowHighlight()
    {
        await Until(
            () => HighlightUIController.Target is { } ringed && IsClickable(ringed),
            what: "the highlight to ring something"
        );
        await Seconds(1.5f);
        await ClickAt(HighlightUIController.Target!.WorldPoint(Anchor.Centre));
        await Until(() => !InTutorial(TutorialSettings.ArsenalIndex), what: "the pressed entry to end the tutorial");
    }
}
