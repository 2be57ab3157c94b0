/*
 * Runs a timer routine beside the step and completes the step when it runs out; the kept handle
 * lets a restart or the step's end stop it.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Completes its step after a while, unless something else has completed it first.</summary>
public sealed class TutorialActionCompleteStepAfterTime : AbstractTutorialActionScriptableObject
{
    public float _delayAmount = 1.2f;
    public bool _waitStartingTimerUntilRoomLoadingCanvasClosed;

    [RunTime]
    public RoutineHandle _autoCompleteCoroutineHandle;

    public override void Action(TutorialItemMono? anchor)
    {
        _autoCompleteCoroutineHandle.Stop();
        // The index is taken now and compared after the wait: a timer started at step 2 does
        // nothing if step 3 is current by then.
        _autoCompleteCoroutineHandle = Routine.Start(Complete(Tutorials.CurrentTutorialStep?.StepIndex ?? -1));
    }

    public override void ActionEnd(TutorialItemMono? anchor) => _autoCompleteCoroutineHandle.Stop();

    private IEnumerable<Wait> Complete(int stepIndex)
    {
        if (_waitStartingTimerUntilRoomLoadingCanvasClosed)
            yield return Wait.While(() => RoomLoadingCanvas.Instance is { Object.ActiveInHierarchy: true });
        yield return Wait.Seconds(_delayAmount);
        if (Tutorials.CurrentTutorialStep?.StepIndex == stepIndex)
            CompleteStep();
    }
}
