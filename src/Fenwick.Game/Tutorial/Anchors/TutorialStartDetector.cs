namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Starts a tutorial of its own when its screen opens, and keeps the screen's controls locked until it is done.</summary>
public class TutorialStartDetector : Component
{
    private const float FinishedCheckSeconds = 1;

    public TutorialDataScriptableObject? _tutorial { get; set; }
    public UiGroup? _disableInteraction { get; set; }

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

    protected static IEnumerable<Wait> ReleaseOnceFinished(TutorialDataScriptableObject tutorial, UiGroup group)
    {
        while (tutorial.RuntimeCurrentTutorialState != TutorialState.Finished)
            yield return Wait.Seconds(FinishedCheckSeconds);
        group.Interactable = true;
    }
}
