/*
 * Adds the anchor's own _ClickAction to its button's click handlers while the step lasts, and
 * passes over an anchor that has no button.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes the step when the anchor's button is pressed.</summary>
public sealed class TutorialActionCompleteStepOnClickScriptableObject : AbstractTutorialActionScriptableObject
{
    public override void Action(TutorialItemMono? anchor) => anchor?.Get<Button>()?.Clicked.Add(anchor._ClickAction);

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        if (anchor.Exists())
            anchor.Get<Button>()?.Clicked.Remove(anchor._ClickAction);
    }
}
