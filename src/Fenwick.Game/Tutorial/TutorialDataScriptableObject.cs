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
    public int TutorialIndex { get; set; } = -1;

    /// <summary>For whoever writes the tutorials; the game does not read it.</summary>
    public string TutorialName { get; init; } = "";
    public string TutorialSaveName { get; init; } = "";

    /// <summary>It counts as seen as soon as it starts.</summary>
    public bool FinishOnStart { get; init; } = true;
    public TutorialStepScriptableObject[] StepArray { get; init; } = [];
    public OnBoardCheckBase[] OnboardChecks { get; set; } = [];
    public TutorialState SavedCurrentStepState { get; set; }
    public TutorialState RuntimeCurrentTutorialState => TutorialSettings.Instance.GetCurrentTutorialState(this);
    public bool CanShow => OnboardChecks.All(rule => rule.Show);

    internal void Rewind(TutorialState state)
    {
        SavedCurrentStepState = state;
        foreach (var step in StepArray)
            step.SavedCurrentStepState = TutorialState.Unfinished;
    }
}
