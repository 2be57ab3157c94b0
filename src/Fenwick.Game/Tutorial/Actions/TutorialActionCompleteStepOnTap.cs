namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes the step on a tap anywhere, once the step has been up long enough to be read.</summary>
public sealed class TutorialActionCompleteStepOnTap : AbstractTutorialActionScriptableObject
{
    public float _detectionStartDelay = 0.5f;

    [RunTime]
    public float _actionStartTime;

    public override void Action(TutorialItemMono? anchor)
    {
        _actionStartTime = Clock.Time;
        EventManager.RegisterHandler<EventMenuScreenTap>(OnTap);
    }

    public override void ActionEnd(TutorialItemMono? anchor) =>
        EventManager.UnregisterHandler<EventMenuScreenTap>(OnTap);

    private void OnTap(EventMenuScreenTap tap)
    {
        if (Clock.Time - _actionStartTime >= _detectionStartDelay)
            CompleteStep();
    }
}
