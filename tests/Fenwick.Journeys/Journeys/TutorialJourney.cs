using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A new player is led through the course and to the arsenal, and then plays online. A start in the middle of the course
/// begins it again; one at home's highlight has nothing left to do, since that tutorial counted once it began.
/// </summary>
internal sealed class TutorialJourney : Journey
{
    private const float AimAssistAfter = TutorialSettings.NOOBS_AIM_ASSIST_ACTIVATION_IN_SECONDS;
    private const float NextStepAfterTheLast = 1;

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
            default:
                await ReturnAsGraduate();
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
        Shot("look");
        CheckLayout();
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
        Shot("highlight");
        CheckLayout();
        Assert.Equal("FW_Arsenal/Title button", HighlightUIController.Target!.Object.Name);
        await FollowHighlight();
        Assert.True(TutorialSettings.Finished);
        Assert.True(PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey("IsTutorialsFinished"));
        await GoHome();
        Shot("home");

        Assert.False(GameModeSettings.Instance.SelectedGameMode.IsOfflineGame);
        await ClickPlay();
        await Until(() => IsPlaying, within: 60);
        Assert.NotEqual(GameModeIdConverting.TutorialMap, RunningMatch.Mode.Id);
        Assert.False(RunningMatch.Mode.IsOfflineGame);
        await Relaunch();
    }

    private async Task ReturnAsGraduate()
    {
        StartGame();
        await FinishLoading();
        Assert.True(TutorialSettings.Finished);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.All(
            Tutorials.OrderedNewUserTutorialArray,
            tutorial => Assert.Equal(TutorialState.Finished, tutorial.RuntimeCurrentTutorialState)
        );
    }
}
