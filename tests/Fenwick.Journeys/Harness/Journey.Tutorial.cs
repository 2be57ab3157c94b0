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

    /// <summary>
    /// Follows the tutorial that home's highlight begins, as a new player does: looks along the arrow and presses what
    /// it points at, step after step, and closes the day's deals that it ends on.
    /// </summary>
    protected async Task FollowHighlight()
    {
        while (TutorialStep is { TutorialIndex: TutorialSettings.ArsenalIndex } step)
        {
            if (step._showHighlight)
                await PressWhatTheArrowPointsAt();
            await Until(() => TutorialStep != step, what: $"the step {step.Name} to end");
        }
        await CloseDailyDeals();
    }

    /// <summary>Presses the control that the highlight's arrow points at, once it has zoomed in; nothing if the step ends first.</summary>
    protected async Task PressWhatTheArrowPointsAt()
    {
        const float Reach = 200;
        const float Stride = 4;
        var step = TutorialStep;
        await Until(
            () => TutorialStep != step || HighlightUIController.Target is { } ringed && IsClickable(ringed),
            what: "the highlight to ring something"
        );
        await Seconds(1.5f);
        if (
            TutorialStep != step
            || HighlightUIController.Target is not { } target
            || TutorialArrow is not { } arrow
            || Stage.FindNamed(HighlightUIController.RingName)?.Get<UiRect>() is not { } ring
        )
            return;
        var (tail, tip) = (arrow.WorldPoint(Anchor.Left), arrow.WorldPoint(Anchor.Right));
        var along = Vector2.Normalize(tip - tail);
        for (var reach = 0f; reach < Reach; reach += Stride)
        {
            var point = tip + along * reach;
            // The arrow stands outside the ring, over whatever lies beside what it rings.
            if (!ring.ContainsScreenPoint(point))
                continue;
            // A list that the target lies in is dragged, not pressed.
            if (Pointer.HitTest(point)?.GetInParent<IPressHandler>() is not Component pressed || pressed is ScrollView)
                continue;
            Assert.Same(target, pressed.Rect);
            await ClickAt(point);
            return;
        }
        Assert.Fail($"The arrow of {step?.Name} points at nothing. {DescribeScreen()}");
    }

    /// <summary>The highlight's arrow, while it shows.</summary>
    protected static UiRect? TutorialArrow =>
        HighlightUIController.IsShowing
            ? Stage.FindNamed(HighlightUIController.ArrowName) is { ActiveInHierarchy: true } arrow
                ? arrow.Get<UiRect>()
                : null
            : null;

    /// <summary>The deals that greet the player once a day, while they are shown.</summary>
    protected static bool DailyDealsShown =>
        PopupWindow.Current?.CurrentPopupData?.PopupName == PopupRenderViewMonoDailyOffer.OnceADayName;

    private async Task CloseDailyDeals()
    {
        const int PatienceFrames = 240;
        for (var frame = 0; frame < PatienceFrames && !DailyDealsShown; frame++)
            await Frames();
        if (!DailyDealsShown)
            return;
        await Click("Close button");
        await Until(() => !DailyDealsShown, what: "the day's deals to close");
    }
}
