namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes whatever step is current a moment after its own starts.</summary>
public sealed class TutorialActionCompleteStepOnActionScriptableObject : AbstractTutorialActionScriptableObject
{
    public float _delay { get; init; } = 1;

    public override void Action(TutorialItemMono? anchor) => Routine.After(_delay, CompleteStep);

    public override void ActionEnd(TutorialItemMono? anchor) { }
}
