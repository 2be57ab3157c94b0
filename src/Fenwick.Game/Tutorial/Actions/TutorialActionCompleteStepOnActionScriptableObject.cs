namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes whatever step is current a moment after its own starts.</summary>
public sealed class TutorialActionCompleteStepOnActionScriptableObject : AbstractTutorialActionScriptableObject
{
    public float _delay = 1;

    // The routine outlives its step; a tutorial that ended meanwhile (cut short as its screen closed) leaves the one
    // that came after it alone.
    public override void Action(TutorialItemMono? anchor)
    {
        var started = Tutorials.CurrentTutorial;
        Routine.After(
            _delay,
            () =>
            {
                if (Tutorials.CurrentTutorial == started)
                    CompleteStep();
            }
        );
    }

    public override void ActionEnd(TutorialItemMono? anchor) { }
}
