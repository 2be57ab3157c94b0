namespace Fenwick.Game.Tutorial;

/// <summary>How far a tutorial or one of its steps has come.</summary>
public enum TutorialState
{
    Unfinished = 0,
    Active = 1,
    Finished = 2,
}

/// <summary>One tutorial. Only its completion is saved, so an interrupted one starts again.</summary>
public sealed class TutorialDataScriptableObject : Asset
{
    /// <summary>Its place among all tutorials.</summary>
    public int TutorialIndex = -1;

    /// <summary>For whoever writes the tutorials; the game does not read it.</summary>
    public string _tutorialName = "";
    public string TutorialName => _tutorialName;

    /// <summary>The key under which its completion is kept, on the device and on the account.</summary>
    public string _tutorialSaveName = "";
    public string TutorialSaveName => _tutorialSaveName;

    /// <summary>It counts as seen as soon as it starts.</summary>
    public bool _finishOnStart = true;
    public bool FinishOnStart => _finishOnStart;

    /// <summary>For the analytics' readers; the game does not read it.</summary>
    public string _analyticsName = "";
    public string AnalyticsName => _analyticsName;
    public TutorialStepScriptableObject[] _stepArray = [];
    public TutorialStepScriptableObject[] StepArray => _stepArray;

    /// <summary>What a start detector asks before it starts this tutorial; none lets it start.</summary>
    public OnBoardCheckBase[]? _onboardChecks;
    public TutorialState SavedCurrentStepState;
    public TutorialState RuntimeCurrentTutorialState => TutorialSettings.Instance.GetCurrentTutorialState(this);
    public bool CanShow => _onboardChecks is null || _onboardChecks.All(rule => rule.Show);

    internal void Rewind(TutorialState state)
    {
        SavedCurrentStepState = state;
        foreach (var step in StepArray)
            step.SavedCurrentStepState = TutorialState.Unfinished;
    }
}
