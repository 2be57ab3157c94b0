using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A new player is led through the course and, along the highlight's arrow, into the arsenal. A start in the middle of
/// the course begins it again; one in the middle of the arsenal's tutorial has nothing left to do, since that tutorial
/// counted once it began, and the player then plays online. The day's deals greet him at the first start of each day.
/// </summary>
internal sealed class TutorialJourney : Journey
{
    private const float AimAssistAfter = TutorialSettings.NOOBS_AIM_ASSIST_ACTIVATION_IN_SECONDS;
    private const float NextStepAfterTheLast = 1;
    private const float SafeAreaSettle = 1.2f;

    public override string Name => "tutorial";

    protected internal override async Task Play()
    {
        switch (Launch)
        {
            case 0:
                await LeaveMidCourse();
                break;
            case 1:
                await FinishCourse();
                break;
            case 2:
                await ResumeAfterTheArsenal();
                break;
            case 3:
                await ReturnTheSameDay();
                break;
            default:
                await ReturnTheNextDay();
                break;
        }
    }

    private static TutorialSettings Tutorials => TutorialSettings.Instance;

    private async Task LeaveMidCourse()
    {
        StartGame();
        await Click("Accept");
        await Until(() => IsPlaying && AtStep(TutorialSettings.LookStep), within: 90);
        Assert.False(TutorialSettings.Finished);
        Assert.True(RunningMatch.Mode.IsOfflineGame);
        Assert.Equal(GameModeIdConverting.TutorialMap, RunningMatch.Mode.Id);
        await Seconds(1);
        await Look("look");
        await Until(
            () =>
            {
                MoveMouse(6, 0);
                return AtStep(TutorialSettings.MoveStep);
            },
            what: "looking about to count"
        );
        await Relaunch();
    }

    private async Task FinishCourse()
    {
        StartGame();
        float? lastFall = null,
            done = null;
        var stood = false;
        using var watch = EveryFrame(() =>
        {
            var standing = AtStep(TutorialSettings.ShootStep) && StandingDummies.Any();
            stood |= standing;
            if (stood && !standing)
                lastFall ??= Clock.Time;
            if (AtStep(TutorialSettings.DoneStep))
                done ??= Clock.Time;
        });
        await PlayCourse(
            step =>
            {
                // The course begins again from its first step: nothing of it was kept.
                if (step == TutorialSettings.LookStep)
                    Assert.True(AtStep(TutorialSettings.LookStep));
                if (step == TutorialSettings.ShootStep)
                    Assert.False(QualityManager.Instance.GameplaySettings.AutoAimEnabled);
                if (step == TutorialSettings.DoneStep)
                {
                    Shot("done");
                    Assert.True(QualityManager.Instance.GameplaySettings.AutoAimEnabled);
                }
            },
            hesitate: AimAssistAfter + 1
        );
        Assert.NotNull(lastFall);
        Assert.InRange(done!.Value - lastFall!.Value, NextStepAfterTheLast, NextStepAfterTheLast + 0.2f);

        await Until(() => HighlightUIController.Target is not null, what: "home's highlight");
        await Seconds(1.5f);
        await Look("highlight");
        Assert.Equal("FW_Arsenal/Title button", HighlightUIController.Target!.Object.Name);
        await FollowTo(TutorialSettings.RifleStep);
        await Look("rifle");
        Assert.Equal(
            TutorialSettings.StarterRifle,
            HighlightUIController.Target?.Get<ArsenalCard_Weapon>()?.Item?.WeaponId
        );
        await FollowTo(TutorialSettings.AttachmentStep);
        await Look("attachment");
        Assert.NotNull(HighlightUIController.Target?.Get<AttachmentUIItem>());
        await FollowTo(TutorialSettings.DealsStep);
        Assert.Equal(WindowTypes.AttachmentWindow, WindowSettings.Instance.GetCurrentWindow()?.WindowType);
        // The player leaves before the day's deals come up.
        Assert.False(TutorialSettings.Finished);
        await Relaunch();
    }

    /// <summary>
    /// Checks the tutorial's words and what they lie over at the journey's size and at the one the screens are laid out
    /// at, and keeps a picture of each. The highlight fits its words to the safe area, which is sampled once a second.
    /// </summary>
    private async Task Look(string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        Shot(name);
        CheckLayout();
        Screen.Resize(1920, 1080);
        await Seconds(SafeAreaSettle);
        Shot($"{name}-1920x1080");
        CheckLayout();
        Screen.Resize(width, height);
        await Seconds(SafeAreaSettle);
    }

    /// <summary>Presses what the arrow points at until the arsenal's tutorial reaches the step, and lets it ring.</summary>
    private async Task FollowTo(int step)
    {
        await PressWhatTheArrowPointsAt();
        await Until(
            () => TutorialStep is { TutorialIndex: TutorialSettings.ArsenalIndex } now && now.StepIndex == step,
            what: $"the arsenal's step {step}"
        );
        if (TutorialStep!._showHighlight)
            await Until(
                () => HighlightUIController.Target is { } ringed && Pointer.CanReach(ringed),
                what: "the highlight to ring something"
            );
        await Seconds(1.5f);
    }

    private async Task ResumeAfterTheArsenal()
    {
        var seen = false;
        using var watch = EveryFrame(() => seen |= DailyDealsShown);
        StartGame();
        await FinishLoading(closeStartOffers: false);
        Assert.True(TutorialSettings.Finished);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.False(HighlightUIController.IsShowing);
        Assert.True(PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey("IsTutorialsFinished"));
        // The tutorial that would have shown them was left: the first start of the day does.
        await CloseOffersUntil(() => DailyDealsShown, within: 60);
        await Seconds(1);
        Shot("deals");
        CheckLayout();
        await CloseStartOffers();
        await GoHome();
        Shot("home");

        Assert.False(GameModeSettings.Instance.SelectedGameMode.IsOfflineGame);
        await ClickPlay();
        await Until(() => IsPlaying, within: 60);
        Assert.NotEqual(GameModeIdConverting.TutorialMap, RunningMatch.Mode.Id);
        Assert.False(RunningMatch.Mode.IsOfflineGame);
        await Relaunch();
    }

    private async Task ReturnTheSameDay()
    {
        var seen = false;
        using var watch = EveryFrame(() => seen |= DailyDealsShown);
        StartGame();
        await FinishLoading();
        await Seconds(3);
        Assert.False(seen);
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        await SkipTime(now.Date.AddDays(1) - now + TimeSpan.FromMinutes(5));
        await Relaunch();
    }

    private async Task ReturnTheNextDay()
    {
        var seen = false;
        using var watch = EveryFrame(() => seen |= DailyDealsShown);
        StartGame();
        await FinishLoading();
        Assert.True(seen);
        Assert.True(TutorialSettings.Finished);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.All(
            Tutorials.OrderedNewUserTutorialArray,
            tutorial => Assert.Equal(TutorialState.Finished, tutorial.RuntimeCurrentTutorialState)
        );
    }
}
