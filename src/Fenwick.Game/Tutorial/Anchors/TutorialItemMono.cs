namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>
/// Ties tutorial steps to something on screen or in the map: while one of its steps is current, its actions run with
/// it as their target.
/// </summary>
public class TutorialItemMono : Component
{
    private IDisposable? _changes;

    public UiRect? _highlightRectTransform;
    public TutorialStepScriptableObject[] _avaibleStepArray = [];
    public AbstractTutorialActionScriptableObject[] _tutorialActionArray = [];

    /// <summary>Keeps the highlight inside the screen.</summary>
    public bool fitToScreen = true;

    [RunTime]
    public TutorialStepScriptableObject? _activeStep;

    [RunTime]
    public bool _isActive;

    public UiRect? HighlightRectTransform => _highlightRectTransform;

    public UiRect? GetRectTransform() => _highlightRectTransform ?? Get<UiRect>();

    /// <summary>What its button calls to finish the step.</summary>
    public void _ClickAction() => TutorialSettings.Instance.CompleteCurrentStep();

    public virtual void ControlTutorialSteps() =>
        ChangeTutorialStepActivation(
            Array.Find(_avaibleStepArray, step => step.RuntimeCurrentStepState == TutorialState.Active)
        );

    public virtual void ChangeTutorialStepActivation(TutorialStepScriptableObject? step)
    {
        if (!IsTutorialAvailableForThisItem(step))
            return;
        _activeStep = step;
        var active = step is not null;
        if (!active)
            foreach (var action in _tutorialActionArray)
                action.StopAction(this);
        if (active != _isActive)
        {
            _isActive = active;
            if (active)
                foreach (var action in _tutorialActionArray)
                    action.StartAction(this);
        }
        else if (active)
            foreach (var action in _tutorialActionArray)
                action.Refresh(this);
    }

    public virtual bool IsTutorialAvailableForThisItem(TutorialStepScriptableObject? step) => step != _activeStep;

    /// <summary>Starts or stops every action with this anchor as its target.</summary>
    public void EDITOR_RUN_ACTIONS()
    {
        foreach (var action in _tutorialActionArray)
            action.StartAction(this);
    }

    public void EDITOR_STOP_ACTIONS()
    {
        foreach (var action in _tutorialActionArray)
            action.StopAction(this);
    }

    /// <summary>Whether it has woken and follows the tutorial's changes.</summary>
    protected bool IsAwake => _changes is not null;

    // Screens made before the settings wake without a tutorial to serve, and catch up on their first frame.
    protected override void OnCreate() => WakeUp();

    protected override void OnStart() => WakeUp();

    protected void WakeUp(bool look = true)
    {
        if (_changes is not null || !TutorialSettings.IsLoaded)
            return;
        foreach (var action in _tutorialActionArray)
            action.TutorialItemAwake(this);
        _changes = MessageBroker.Subscribe<EventTutorialChanged>(_ => ControlTutorialSteps());
        Own(_changes);
        if (look)
            ControlTutorialSteps();
    }

    /// <summary>Looks again on the next frame, once what it sits on has been filled.</summary>
    protected void ControlTutorialStepsNextFrame() =>
        Routine.After(
            0,
            () =>
            {
                if (IsAwake && Object.ActiveInHierarchy)
                    ControlTutorialSteps();
            },
            owner: this
        );

    protected override void OnDestroy()
    {
        if (TutorialSettings.IsLoaded)
            ChangeTutorialStepActivation(null);
    }
}
