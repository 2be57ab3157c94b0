namespace Fenwick.Game.Tutorial;

/// <summary>One step of a tutorial, known by its two indices: what the highlight shows while it is current, and what runs.</summary>
public sealed class TutorialStepScriptableObject : Asset, IEquatable<TutorialStepScriptableObject>
{
    public int TutorialIndex { get; set; } = -1;
    public int StepIndex { get; set; } = -1;
    public bool _showHighlight { get; init; }
    public HighlightUIController.OverlayShape _overlayShape { get; init; } = HighlightUIController.OverlayShape.Rect;
    public bool _showTutorialText { get; init; }
    public bool _showAnimation { get; init; }

    /// <summary>A term.</summary>
    public string _tutorialText { get; init; } = "";
    public HighlightUITextPosition _highlightUITextPosition { get; init; }
    public HighlightUIArrowPosition _highlightUIArrowPosition { get; init; }

    /// <summary>What runs, with no anchor, while the step is current.</summary>
    public AbstractTutorialActionScriptableObject[] _tutorialActionArray { get; init; } = [];

    /// <summary>What the step's begin and end are called where the tutorials are written; the game does not read them.</summary>
    public string _analyticsNameBegin { get; init; } = "";
    public string _analyticsNameEnd { get; init; } = "";
    public string _analyticsNameFirebaseBegin { get; init; } = "";
    public string _analyticsNameFirebaseEnd { get; init; } = "";
    public TutorialState SavedCurrentStepState { get; set; }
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
