namespace Fenwick.Game.Tutorial;

/// <summary>One step of a tutorial, known by its two indices.</summary>
public sealed partial class TutorialStepScriptableObject : Asset
{
    public int TutorialIndex { get; set; } = -1;
    public int StepIndex { get; set; } = -1;
    public TutorialState SavedCurrentStepState { get; set; }
    public TutorialState RuntimeCurrentStepState => TutorialSettings.Instance.GetCurrentStepState(this);

    // TODO(Tutorial/Actions): the step's text, highlight and analytics names, and its actions, which these two start and end.
    public void StartAction() { }

    public void StopAction() { }
}
