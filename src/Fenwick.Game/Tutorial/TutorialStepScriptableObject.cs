namespace Fenwick.Game.Tutorial;

/// <summary>One step of a tutorial, known by its two indices: what the highlight shows while it is current, and what runs.</summary>
public sealed class TutorialStepScriptableObject : Asset, IEquatable<TutorialStepScriptableObject>
{
    public int TutorialIndex = -1;
    public int StepIndex = -1;
    public bool _showHighlight;
    public HighlightUIController.OverlayShape _overlayShape = HighlightUIController.OverlayShape.Rect;
    public bool _showTutorialText;
    public bool _showAnimation;

    /// <summary>A term.</summary>
    public string _tutorialText = "";
    public HighlightUITextPosition _highlightUITextPosition;
    public HighlightUIArrowPosition _highlightUIArrowPosition;

    /// <summary>What runs, with no anchor, while the step is current.</summary>
    public AbstractTutorialActionScriptableObject[] _tutorialActionArray = [];

    /// <summary>What the step's begin and end are called where the tutorials are written; the game does not read them.</summary>
    public string _analyticsNameBegin = "";
    public string _analyticsNameEnd = "";

    /// <summary>The analytics events that the step's analytics action sends as it begins and ends.</summary>
    public string _analyticsNameFirebaseBegin = "";
    public string _analyticsNameFirebaseEnd = "";
    public TutorialState SavedCurrentStepState;
    public TutorialState RuntimeCurrentStepState => TutorialSettings.Instance.GetCurrentStepState(this);

    public void StartAction()
    {
        foreach (var action in _tutorialActionArray)
            action.Action(null);
    }

    public void StopAction()
    {
        foreach (var action in _tutorialActionArray)
            action.ActionEnd(null);
    }

    public bool Equals(TutorialStepScriptableObject? other) =>
        other is not null && TutorialIndex == other.TutorialIndex && StepIndex == other.StepIndex;

    public override bool Equals(object? obj) => obj is TutorialStepScriptableObject step && Equals(step);

    public override int GetHashCode() => HashCode.Combine(TutorialIndex, StepIndex);

    public static bool operator ==(TutorialStepScriptableObject? left, TutorialStepScriptableObject? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(TutorialStepScriptableObject? left, TutorialStepScriptableObject? right) =>
        !(left == right);
}
