namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Starts a tutorial of its own when its screen opens, and keeps the screen's controls locked until it is done.</summary>
public class TutorialStartDetector : Component
{
    private const float FinishedCheckSeconds = 1;

    public TutorialDataScriptableObject? _tutorial;
    public UiGroup? _disableInteraction;

    protected static bool IsBusy =>
        TutorialSettings.Instance.CurrentTutorial is not null
        || WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow);

    public virtual void CheckForTutorial()
    {
        if (_tutorial is not { } tutorial || IsBusy || !tutorial.CanShow)
            return;
        if (tutorial.RuntimeCurrentTutorialState == TutorialState.Finished)
        {
            _disableInteraction?.Interactable = true;
            return;
        }
        TutorialSettings.Instance.StartTutorial(tutorial);
        if (_disableInteraction is { } group)
            Routine.Start(ReleaseOnceFinished(tutorial, group), owner: this);
    }

    protected override void OnCreate() => _disableInteraction?.Interactable = false;

    protected override void OnEnable()
    {
        if (TutorialSettings.IsLoaded)
            CheckForTutorial();
    }

    // The tutorial points at this screen, and cannot go on without it: leaving the screen ends it, or the player
    // would be held in a tutorial that he no longer sees, and kept out of online play with it.
    protected override void OnDisable()
    {
        if (!TutorialSettings.IsLoaded || _tutorial is not { } tutorial)
            return;
        var tutorials = TutorialSettings.Instance;
        if (tutorials.CurrentTutorial != tutorial)
            return;
        for (var left = tutorial.StepArray.Length; left > 0 && tutorials.CurrentTutorial == tutorial; left--)
            tutorials.CompleteCurrentStep();
        // The steps passed through ring their places as they begin, and the highlight keeps a ring asked for in the
        // frame in which it is dismissed.
        Routine.After(
            0,
            () =>
            {
                if (tutorials.CurrentTutorial is null)
                    HighlightUIController.Dismiss();
            }
        );
    }

    protected static IEnumerable<Wait> ReleaseOnceFinished(TutorialDataScriptableObject tutorial, UiGroup group)
    {
        while (tutorial.RuntimeCurrentTutorialState != TutorialState.Finished)
            yield return Wait.Seconds(FinishedCheckSeconds);
        group.Interactable = true;
    }
}
