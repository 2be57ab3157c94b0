/*
 * Looks up a localization term and writes the result on the anchor's label when the step starts.
 * Refresh takes the same path again, and the step's end leaves the text in place.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Writes the step's text, or its own, on its anchor's label.</summary>
public sealed class TutorialActionChangeTextScriptableObject : AbstractTutorialActionScriptableObject
{
    public bool _useTutorialStepLocalization = true;

    /// <summary>A term.</summary>
    public string _localizedString = "";

    public override void Action(TutorialItemMono? anchor)
    {
        if (anchor?.Get<Label>() is not { } label)
            return;
        var term = _useTutorialStepLocalization ? Tutorials.CurrentTutorialStep?._tutorialText : _localizedString;
        // A missing or empty term blanks the label and is not looked up.
        label.Text = string.IsNullOrEmpty(term) ? "" : Loc.Text(term);
    }

    public override void ActionEnd(TutorialItemMono? anchor) { }

    public override void Refresh(TutorialItemMono? anchor) => Action(anchor);
}
