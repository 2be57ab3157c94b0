namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes the step when the player walks into, or out of, a volume of one kind.</summary>
public sealed class TutorialActionCompleteStepOnTriggerEnterScriptableObject : AbstractTutorialActionScriptableObject
{
    public TriggerTypes _targetTriggerType = TriggerTypes.WayPoint;

    public override void Action(TutorialItemMono? anchor) =>
        EventManager.RegisterHandler<EventTriggerMonoTriggered>(OnTriggered);

    public override void ActionEnd(TutorialItemMono? anchor) =>
        EventManager.UnregisterHandler<EventTriggerMonoTriggered>(OnTriggered);

    private void OnTriggered(EventTriggerMonoTriggered triggered)
    {
        if (triggered.TriggeredMono.TriggerType == _targetTriggerType)
            CompleteStep();
    }
}
