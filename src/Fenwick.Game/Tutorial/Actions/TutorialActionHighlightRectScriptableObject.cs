/*
 * Puts the highlight on the anchor at once or, when _addDelay is above zero, through a routine
 * that ends in the same Show. Show joins the current step's shape, arrow and text with this
 * action's own settings and hands them to HighlightUIController. ActionEnd takes the highlight
 * down.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Darkens all but its anchor, with the step's shape, arrow and text.</summary>
public sealed class TutorialActionHighlightRectScriptableObject : AbstractTutorialActionScriptableObject
{
    public bool _overlayCanvas;
    public bool _blockerActive;
    public bool _disableBlockerWhileObjectNotActivated;
    public float _highlightAlpha = 0.95f;
    public float _addDelay;

    [RunTime]
    public RoutineHandle _coroutineHandle;

    public override void Action(TutorialItemMono? anchor)
    {
        if (anchor is null)
            return;
        if (_addDelay > 0)
            _coroutineHandle = Routine.Start(ShowLater(anchor));
        else
            Show(anchor);
    }

    public override void Refresh(TutorialItemMono? anchor) => Action(anchor);

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        HighlightUIController.Dismiss();
        // A delayed highlight still waiting here would otherwise go up over whichever step comes
        // next.
        _coroutineHandle.Stop();
    }

    private IEnumerable<Wait> ShowLater(TutorialItemMono anchor)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(_addDelay);
        Show(anchor);
    }

    private void Show(TutorialItemMono anchor)
    {
        // The step is read now, not when the delay began; by this time the tutorial may have ended
        // or the anchor may be gone.
        if (Tutorials.CurrentTutorialStep is not { } step || !anchor.Exists())
            return;
        // The step itself must allow a highlight; if it doesn't, the mismatch is logged with both
        // names and nothing is shown.
        if (!step._showHighlight)
        {
            Log.Error(
                "tutorial doesnt have highlight but this object : "
                    + anchor.Object.Name
                    + " has action highlight with name : "
                    + Name
            );
            return;
        }
        HighlightUIController.HighlightThis(
            anchor.GetRectTransform(),
            step._showTutorialText && step._tutorialText.Length > 0 ? Loc.Text(step._tutorialText) : "",
            step._highlightUIArrowPosition,
            step._highlightUITextPosition,
            step._overlayShape,
            _overlayCanvas,
            _blockerActive,
            _disableBlockerWhileObjectNotActivated,
            _highlightAlpha,
            anchor.fitToScreen,
            step._showAnimation
        );
    }
}
