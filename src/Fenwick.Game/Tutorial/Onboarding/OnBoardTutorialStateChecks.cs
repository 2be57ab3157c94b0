namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds while the listed tutorials are in this state: all of them, or any one.</summary>
public sealed class OnBoardTutorialDataStateCheck : OnBoardCheckBase
{
    public TutorialDataScriptableObject[] _tutorialDataScriptableObjects = [];
    public TutorialState _targetState;
    public bool _returnOnlyTrueWhenAllOfThemInSameState;

    public override bool Show =>
        _returnOnlyTrueWhenAllOfThemInSameState
            ? _tutorialDataScriptableObjects.All(tutorial => tutorial.RuntimeCurrentTutorialState == _targetState)
            : _tutorialDataScriptableObjects.Any(tutorial => tutorial.RuntimeCurrentTutorialState == _targetState);
}

/// <summary>Holds while the listed tutorial steps are in this state: all of them, or any one.</summary>
public sealed class OnBoardTutorialStepStateCheck : OnBoardCheckBase
{
    public TutorialStepScriptableObject[] _tutorialStepScriptableObjects = [];
    public TutorialState _targetState;
    public bool _returnOnlyTrueWhenAllOfThemInSameState;

    public override bool Show =>
        _returnOnlyTrueWhenAllOfThemInSameState
            ? _tutorialStepScriptableObjects.All(step => step.RuntimeCurrentStepState == _targetState)
            : _tutorialStepScriptableObjects.Any(step => step.RuntimeCurrentStepState == _targetState);
}
